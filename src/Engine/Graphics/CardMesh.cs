namespace Engine.Graphics;

/// <summary>A fold in a card: past <see cref="At"/> the card turns by <see cref="Angle"/> degrees, curving over <see cref="Width"/>.</summary>
public sealed class Bend
{
    /// <summary>Where the fold starts, as a fraction of the card from its bottom edge, or its left edge for an upright fold.</summary>
    public float At { get; set; } = 0.5f;

    /// <summary>Degrees; positive lifts the far part towards the viewer.</summary>
    public float Angle { get; set; }

    /// <summary>How much of the card the curve takes, as a fraction of its length.</summary>
    public float Width { get; set; } = 0.25f;

    /// <summary>A fold along an upright line, which bends the right part; otherwise the line runs across and bends the top.</summary>
    public bool Upright { get; set; }
}

/// <summary>
/// A playing card drawn as a strip of quads, so that it can bend. The face shows to a viewer in front (looking down +z), the back to
/// one behind, mirrored as a real card's would be.
/// </summary>
public sealed class CardMesh : Graphic
{
    private readonly List<Bend> _bends = [];

    public Sprite? Face { get; set; }
    public Sprite? Back { get; set; }

    /// <summary>How many strips a bent card is cut into along each bending direction.</summary>
    public int Segments { get; set; } = 12;

    public IReadOnlyList<Bend> Bends => _bends;

    public Bend AddBend(Bend bend)
    {
        _bends.Add(bend);
        return bend;
    }

    public void RemoveBend(Bend bend) => _bends.Remove(bend);

    public void ClearBends() => _bends.Clear();

    protected internal override void Paint(Painter painter)
    {
        var rect = Node.Rect;
        if (rect.IsEmpty)
            return;
        var color = painter.ColorOf(Color);
        var pixels = rect.Size * painter.Density;
        AtlasRegion faceRegion = default, backRegion = default;
        var hasFace = Face is not null && painter.Region(Face, pixels, out faceRegion);
        var hasBack = Back is not null && painter.Region(Back, pixels, out backRegion);
        if (!hasFace && !hasBack)
            return;

        var (across, upright) = (false, false);
        foreach (var bend in _bends)
        {
            if (bend.Angle == 0)
                continue;
            if (bend.Upright)
                upright = true;
            else
                across = true;
        }
        var segments = Math.Clamp(Segments, 1, 64);
        var columns = upright ? segments : 1;
        var rows = across ? segments : 1;

        // The profiles: where each grid line lands along the card and how far it rises towards the viewer.
        Span<Vector2> xs = stackalloc Vector2[columns + 1];
        Span<Vector2> ys = stackalloc Vector2[rows + 1];
        Profile(xs, rect.X, rect.Width, upright: true);
        Profile(ys, rect.Y, rect.Height, upright: false);

        ref readonly var world = ref Node.WorldMatrix;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var a = Corner(xs[column], ys[row], world);
                var b = Corner(xs[column], ys[row + 1], world);
                var c = Corner(xs[column + 1], ys[row + 1], world);
                var d = Corner(xs[column + 1], ys[row], world);
                var (u0, u1) = ((float)column / columns, (float)(column + 1) / columns);
                var (v0, v1) = ((float)row / rows, (float)(row + 1) / rows);
                if (!painter.FacesAway(a, b, c))
                {
                    if (hasFace)
                        painter.WorldQuad(a, b, c, d, new(u0, v0), new(u0, v1), new(u1, v1), new(u1, v0), faceRegion, color);
                }
                else if (hasBack)
                {
                    painter.WorldQuad(a, b, c, d, new(1 - u0, v0), new(1 - u0, v1), new(1 - u1, v1), new(1 - u1, v0), backRegion, color);
                }
            }
        }
    }

    private static Vector3 Corner(Vector2 x, Vector2 y, in Matrix4x4 world) =>
        Vector3.Transform(new Vector3(x.X, y.X, -(x.Y + y.Y)), world);

    // Walks along the card adding up the turn of every fold, so that any number of folds on one direction chain smoothly.
    private void Profile(Span<Vector2> points, float start, float length, bool upright)
    {
        var steps = points.Length - 1;
        var place = new Vector2(start, 0);
        points[0] = place;
        for (var i = 1; i <= steps; i++)
        {
            var middle = (i - 0.5f) / steps;
            var turn = 0f;
            foreach (var bend in _bends)
            {
                if (bend.Upright != upright || bend.Angle == 0)
                    continue;
                var spread = MathF.Max(bend.Width, 0.001f);
                turn += float.DegreesToRadians(bend.Angle) * Math.Clamp((middle - bend.At) / spread, 0, 1);
            }
            place += length / steps * new Vector2(MathF.Cos(turn), MathF.Sin(turn));
            points[i] = place;
        }
    }
}
