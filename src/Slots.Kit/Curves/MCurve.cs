namespace Slots.Kit;

/// <summary>A curve given by handles in a node's space, with cumulative distances so that it can be sampled by distance.</summary>
public class MCurve : ICopiedWithNode
{
    /// <summary>Local positions of curve handles</summary>
    public List<Vector3> handlesPositions = [];
    public List<Vector3> controlPositions = [];
    public float[] distances = [];

    public float Length => distances is { Length: > 0 } ? distances[^1] : 0;

    public int HandlesCount => handlesPositions?.Count ?? 0;

    public Vector3 GetHandlePosition(int index) => handlesPositions[index];

    public virtual void RemovePoint(int selectedIndex)
    {
        Log.Info("Remove point: " + selectedIndex);
        handlesPositions.RemoveAt(selectedIndex);
        HandlesChanged();
    }

    public virtual void AddPoint(int selectedIndex)
    {
        Log.Info("Add point: " + selectedIndex);
        handlesPositions.Insert(selectedIndex + 1, (handlesPositions[selectedIndex] + handlesPositions[selectedIndex + 1]) / 2);
        HandlesChanged();
    }

    public virtual void ChangePoint(int selectedIndex, Vector3 position)
    {
        handlesPositions[selectedIndex] = position;
        HandlesChanged();
    }

    public virtual void AddPoint(Vector3 position)
    {
        handlesPositions.Add(position);
        HandlesChanged();
    }

    public virtual Vector3 GetPosition(float dist) => Vector3.Zero;

    public virtual List<Vector3> GetPositions(int count) => [];

    /// <summary>Draws the curve into the debug lines, in world space through <paramref name="transform"/>.</summary>
    public virtual void Display(Node transform) => Log.Info("base display");

    /// <summary>Draws the curve in a colour of its owner's; the plain form draws it white.</summary>
    public virtual void Display(Node transform, Color color) => Display(transform);

    /// <summary>Runs after every edit of the handles, for the kinds that measure themselves.</summary>
    protected virtual void HandlesChanged() { }

    protected static int ClampListPos(int pos, int count) => CatmullRom.ClampListPos(pos, count);
}
