namespace Engine.Graphics;

/// <summary>
/// A line through points of its node's space (or of the world), in their x-y plane: its width and colour go evenly from
/// <see cref="StartWidth"/> and <see cref="StartColor"/> at the first point to the end ones at the last, along its length, and its
/// corners are mitred (a very sharp one is cut at <see cref="MiterLimit"/> half widths). <see cref="Sprite"/>, when set, is stretched
/// along it.
/// </summary>
public class Polyline : Graphic
{
    public List<Vector3> Points { get; } = [];

    /// <summary>Takes <see cref="Points"/> as world positions, such as the cells a pay line runs through, rather than the node's.</summary>
    public bool WorldSpace { get; set; }

    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Sets both widths.</summary>
    public float Width
    {
        set => (StartWidth, EndWidth) = (value, value);
    }

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public float MiterLimit { get; set; } = 4;
    public Sprite? Sprite { get; set; }

    /// <summary>The length along the points, in the node's units.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < Points.Count; i++)
                length += Vector3.Distance(Points[i - 1], Points[i]);
            return length;
        }
    }

    /// <summary>
    /// The two edge points at point <paramref name="index"/>, left and right of the way the line runs, in the node's space; the same
    /// point twice where the line has no direction.
    /// </summary>
    public (Vector3 Left, Vector3 Right) Edges(int index, float width)
    {
        var point = Points[index];
        var (before, after) = (Direction(index, -1), Direction(index, 1));
        var (n0, n1) = (Normal(before ?? after), Normal(after ?? before));
        if (n0 is not { } first || n1 is not { } second)
            return (point, point);
        var miter = first + second;
        miter = miter.LengthSquared() < 1e-12f ? second : Vector2.Normalize(miter);
        var half = width / 2;
        var reach = MathF.Min(half / MathF.Max(Vector2.Dot(miter, second), 1e-6f), half * MathF.Max(MiterLimit, 1));
        var offset = new Vector3(miter * reach, 0);
        return (point + offset, point - offset);
    }

    protected internal override void Paint(Painter painter)
    {
        if (Points.Count < 2)
            return;
        var total = Length;
        if (!(total > 0))
            return;
        AtlasRegion region;
        if (Sprite is null)
            region = painter.White;
        else if (!painter.Region(Sprite, new Vector2(total, MathF.Max(StartWidth, EndWidth)) * painter.Density, out region))
            return;

        var world = WorldSpace ? Matrix4x4.Identity : Node.WorldMatrix;
        var along = 0f;
        var (left, right, color) = At(0, 0);
        for (var i = 1; i < Points.Count; i++)
        {
            var step = Vector3.Distance(Points[i - 1], Points[i]);
            if (step <= 0)
                continue;
            var start = along / total;
            along += step;
            var (nextLeft, nextRight, nextColor) = At(i, along / total);
            painter.WorldQuad(
                Vector3.Transform(right, world), Vector3.Transform(left, world), Vector3.Transform(nextLeft, world),
                Vector3.Transform(nextRight, world), new(start, 0), new(start, 1), new(along / total, 1), new(along / total, 0), region,
                color, color, nextColor, nextColor);
            (left, right, color) = (nextLeft, nextRight, nextColor);
        }

        (Vector3, Vector3, uint) At(int index, float share)
        {
            var (l, r) = Edges(index, StartWidth + (EndWidth - StartWidth) * share);
            return (l, r, painter.ColorOf(Color * Color.Lerp(StartColor, EndColor, share)));
        }
    }

    // The unit direction from a point to its neighbour before (-1) or after (1) it that lies elsewhere, pointing the way the line runs.
    private Vector2? Direction(int index, int way)
    {
        for (var other = index + way; other >= 0 && other < Points.Count; other += way)
        {
            var step = (Points[other] - Points[index]).AsVector2() * way;
            if (step.LengthSquared() > 1e-12f)
                return Vector2.Normalize(step);
        }
        return null;
    }

    private static Vector2? Normal(Vector2? direction) => direction is { } d ? new Vector2(-d.Y, d.X) : null;
}
