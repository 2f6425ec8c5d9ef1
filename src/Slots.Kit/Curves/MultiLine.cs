/*
 * Joins its handles with straight lines and keeps the running distances along them, measured on
 * construction from handles and again after each edit made through the base class.
 */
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

    public override void Display(Node transform) => Display(transform, Color.White);

    public override void Display(Node transform, Color color)
    {
        for (var i = 1; i < HandlesCount; i++)
            DebugDraw.Line(transform.ToWorld(handlesPositions[i - 1]), transform.ToWorld(handlesPositions[i]), color);
    }

    protected override void HandlesChanged() => Measure();

    /// <summary>
    /// Handles at (0, 0), (3, 0) and (3, 4) give 0, 3 and 7, so Length is 7.
    /// </summary>
    private void Measure() => distances = CatmullRom.Distances(handlesPositions);
}
