namespace Engine.Graphics;

/// <summary>
/// A picture laid over a grid of vertices in its node's space, which code may move every frame to bend, wave or squash it. Vertices
/// run along rows from the bottom left: the one in column c of row r is at <c>r * Columns + c</c>; the picture's fractions at each
/// are in <see cref="Uvs"/>.
/// </summary>
public class GridMesh : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Vertices across and up: at least two each.</summary>
    public int Columns { get; private set; }

    public int Rows { get; private set; }

    /// <summary>The vertices, written to in place; what they hold when a frame is drawn is what it shows.</summary>
    public Vector3[] Vertices { get; private set; } = [];

    /// <summary>The picture's fractions, from its bottom left, at each vertex.</summary>
    public Vector2[] Uvs { get; private set; } = [];

    /// <summary>Leaves out the cells whose back is to the camera.</summary>
    public bool CullBack { get; set; }

    /// <summary>
    /// Makes a flat grid of <paramref name="columns"/> by <paramref name="rows"/> vertices spread evenly over <paramref name="area"/>,
    /// with the whole picture across it.
    /// </summary>
    public void Build(int columns, int rows, Rect area)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(columns, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(rows, 2);
        (Columns, Rows) = (columns, rows);
        Vertices = new Vector3[columns * rows];
        Uvs = new Vector2[columns * rows];
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var fraction = new Vector2((float)c / (columns - 1), (float)r / (rows - 1));
                Uvs[r * columns + c] = fraction;
                Vertices[r * columns + c] = new(area.Min + fraction * area.Size, 0);
            }
        }
    }

    /// <summary>The vertex in column <paramref name="column"/> of row <paramref name="row"/>.</summary>
    public ref Vector3 Vertex(int column, int row) => ref Vertices[row * Columns + column];

    protected internal override void Paint(Painter painter)
    {
        if (Columns < 2 || Rows < 2)
            return;
        var color = painter.ColorOf(Color);
        if (color == 0)
            return;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var vertex in Vertices)
            (min, max) = (Vector2.Min(min, vertex.AsVector2()), Vector2.Max(max, vertex.AsVector2()));
        AtlasRegion region;
        if (Sprite is null)
            region = painter.White;
        else if (!painter.Region(Sprite, (max - min) * painter.Density, out region))
            return;

        ref readonly var world = ref Node.WorldMatrix;
        for (var r = 0; r + 1 < Rows; r++)
        {
            for (var c = 0; c + 1 < Columns; c++)
            {
                var (i, j) = (r * Columns + c, (r + 1) * Columns + c);
                var a = Vector3.Transform(Vertices[i], world);
                var b = Vector3.Transform(Vertices[j], world);
                var d = Vector3.Transform(Vertices[i + 1], world);
                var e = Vector3.Transform(Vertices[j + 1], world);
                if (CullBack && painter.FacesAway(a, b, e))
                    continue;
                painter.WorldQuad(a, b, e, d, Uvs[i], Uvs[j], Uvs[j + 1], Uvs[i + 1], region, color);
            }
        }
    }
}
