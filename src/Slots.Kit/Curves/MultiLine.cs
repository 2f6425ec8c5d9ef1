using Engine.Graphics;

namespace Slots.Kit;

/// <summary>The straight polyline through its handles. Its length follows every edit of its handles.</summary>
public class MultiLine : MCurve
{
    public MultiLine() { }

    public MultiLine(List<Vector3> handles)
    {
        handlesPositions = handles;
        Measure();
    }

    public override void RemovePoint(int selectedIndex)
    {
        base.RemovePoint(selectedIndex);
        Measure();
    }

    public override void AddPoint(int selectedIndex)
    {
        base.AddPoint(selectedIndex);
        Measure();
    }

    public override void ChangePoint(int selectedIndex, Vector3 position)
    {
        base.ChangePoint(selectedIndex, position);
        Measure();
    }

    public override void AddPoint(Vector3 position)
    {
        base.AddPoint(position);
        Measure();
    }

    public override void Display(Node transform)
    {
        for (var i = 1; i < HandlesCount; i++)
            DebugDraw.Line(transform.ToWorld(handlesPositions[i - 1]), transform.ToWorld(handlesPositions[i]), Color.White);
    }

    private void Measure() => distances = CatmullRom.Distances(handlesPositions);
}
