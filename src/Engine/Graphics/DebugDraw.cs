namespace Engine.Graphics;

/// <summary>A line for the developer's eyes, between two world points.</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color);

/// <summary>
/// Lines that tools and curves draw to show their shape while a scene is made, such as a path's points and the way between them. They
/// are kept, in the order drawn, until the frame that shows them is painted (so that what draws them each frame does not pile them
/// up) or until cleared; a <see cref="DebugLines"/> graphic shows them, and tests read them.
/// </summary>
public static class DebugDraw
{
    public static IReadOnlyList<DebugLine> Lines => Stage.Current.Service<Sink>().Lines;

    public static void Line(Vector3 from, Vector3 to, Color color) => Stage.Current.Service<Sink>().Lines.Add(new(from, to, color));

    /// <summary>Lines joining the points in turn, back to the first when <paramref name="closed"/>.</summary>
    public static void Path(ReadOnlySpan<Vector3> points, Color color, bool closed = false)
    {
        for (var i = 1; i < points.Length; i++)
            Line(points[i - 1], points[i], color);
        if (closed && points.Length > 2)
            Line(points[^1], points[0], color);
    }

    public static void Clear() => Stage.Current.Service<Sink>().Lines.Clear();

    /// <summary>A frame of <paramref name="stage"/> has been painted with the lines drawn so far.</summary>
    internal static void Shown(Stage stage) => stage.Service<Sink>().Lines.Clear();

    private sealed class Sink
    {
        public List<DebugLine> Lines { get; } = [];
    }
}

/// <summary>Shows the lines of <see cref="DebugDraw"/>, two window pixels wide, wherever its node is; it takes no pointer.</summary>
public sealed class DebugLines : Graphic
{
    public DebugLines() => RaycastTarget = false;

    protected internal override void Paint(Painter painter)
    {
        var half = 1 / MathF.Max(painter.Density.X, 0.0001f);
        var white = painter.White;
        var lines = DebugDraw.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var along = (line.To - line.From).AsVector2();
            if (along.LengthSquared() < 1e-12f)
                continue;
            var side = new Vector3(Vector2.Normalize(new(-along.Y, along.X)) * half, 0);
            var color = painter.ColorOf(Color * line.Color);
            painter.WorldQuad(line.From - side, line.From + side, line.To + side, line.To - side, new(0, 0), new(0, 1), new(1, 1), new(1, 0), white, color);
        }
    }
}
