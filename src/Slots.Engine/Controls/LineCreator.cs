/*
 * Builds and edits the list of points that shapes a line. On start SetInitial seeds it from the
 * cells of the LineBehavior it looks up, and curveCreated keeps later calls from overwriting
 * points already there. AddPoint and RemovePoint work by index and ignore one that is out of
 * range.
 */
namespace Game.Slots;

/// <summary>Bend points that a line is drawn through in place of its cells, kept in the line's own space.</summary>
public class LineCreator : Component
{
    public bool curveCreated;
    public List<Vector3> handlesPositions = [];
    public bool useLineInfoColor;
    public bool extendLine;

    public int HandlesCount => handlesPositions.Count;

    public void SetInitial()
    {
        if (curveCreated)
            return;
        Log.Info("create initial curve");
        var line = Get<LineBehavior>();
        handlesPositions = [.. (line?.rayCasters ?? []).Where(cell => cell is { IsAlive: true }).Select(cell => Node.ToLocal(cell!.Node.Position))];
        if (extendLine && handlesPositions.Count >= 2)
        {
            // Half the X gap of the first two points is added at both ends: X values 0, 2, 4
            // become -1, 0, 2, 4, 5.
            var half = (handlesPositions[1].X - handlesPositions[0].X) / 2;
            handlesPositions.Insert(0, handlesPositions[0] - new Vector3(half, 0, 0));
            handlesPositions.Add(handlesPositions[^1] + new Vector3(half, 0, 0));
        }
        curveCreated = true;
    }

    public void AddPoint(int selectedIndex)
    {
        Log.Info("Add point: " + selectedIndex);
        // The new point lies midway to the next one, so the last index, having no next, adds
        // nothing.
        if (selectedIndex >= 0 && selectedIndex + 1 < handlesPositions.Count)
            handlesPositions.Insert(selectedIndex + 1, (handlesPositions[selectedIndex] + handlesPositions[selectedIndex + 1]) / 2);
    }

    public void RemovePoint(int selectedIndex)
    {
        Log.Info("Remove point: " + selectedIndex);
        if (selectedIndex >= 0 && selectedIndex < handlesPositions.Count)
            handlesPositions.RemoveAt(selectedIndex);
    }

    public Color GetLineColor() => useLineInfoColor && Get<LineBehavior>() is { } line ? line.lineInfoColor : Color.White;

    protected override void OnStart() => SetInitial();
}
