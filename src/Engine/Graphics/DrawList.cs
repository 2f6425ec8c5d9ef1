using System.Runtime.InteropServices;

namespace Engine.Graphics;

/// <summary>A corner of a textured triangle: a world position, a premultiplied colour and a place in an atlas page.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct DrawVertex
{
    public Vector3 Position;

    /// <summary>R, G, B, A bytes, premultiplied, red in the lowest byte.</summary>
    public uint Color;

    public Vector2 Uv;
}

/// <summary>A run of triangles that share a page, a view and a clip.</summary>
public struct DrawBatch
{
    /// <summary>The page of batches that show the window's picture so far, blurred as <see cref="Blur"/> says.</summary>
    public const int Behind = int.MinValue;

    /// <summary>An atlas page; a negative one, -1 - N, is the picture of target N; <see cref="Behind"/> is the blurred window.</summary>
    public int Page;

    /// <summary>For <see cref="Behind"/> batches: how the window's picture is blurred.</summary>
    public BlurConfig? Blur;
    public int View;
    public int FirstIndex;
    public int IndexCount;

    /// <summary>The visible part in window pixels from the top left, or empty for none.</summary>
    public ScissorRect Scissor;
}

/// <summary>A rectangle of whole window pixels counted from the top left.</summary>
public readonly record struct ScissorRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;
}

/// <summary>
/// How one set of batches reaches the window: world positions times <see cref="Transform"/> give clip space (x and y from -1 to 1,
/// y up), drawn in <see cref="Viewport"/>.
/// </summary>
public struct DrawView
{
    public Matrix4x4 Transform;
    public ScissorRect Viewport;

    /// <summary>The picture drawn into, in <see cref="DrawList.Targets"/>; -1 for the window.</summary>
    public int Target;
}

/// <summary>
/// Everything one frame draws, in order. Its arrays only grow, so that a frame like the last one allocates nothing; the counts say how
/// much of each is in use.
/// </summary>
public sealed class DrawList
{
    public DrawVertex[] Vertices { get; private set; } = new DrawVertex[4096];
    public int[] Indices { get; private set; } = new int[6144];
    public DrawBatch[] Batches { get; private set; } = new DrawBatch[64];
    public DrawView[] Views { get; private set; } = new DrawView[4];

    /// <summary>
    /// The pixel sizes of the pictures that cameras draw into, for images that show them. Their batches come before the window's, so
    /// each is complete when it is shown.
    /// </summary>
    public List<(int Width, int Height)> Targets { get; } = [];

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public int BatchCount { get; private set; }
    public int ViewCount { get; private set; }

    /// <summary>The window size the list was made for.</summary>
    public Vector2 Pixels { get; internal set; }

    public IReadOnlyList<AtlasPage> Pages { get; internal set; } = [];

    private int _page = -1;
    private int _view = -1;
    private ScissorRect _scissor;

    internal void Clear()
    {
        (VertexCount, IndexCount, BatchCount, ViewCount) = (0, 0, 0, 0);
        Targets.Clear();
        (_page, _view, _scissor) = (-1, -1, default);
    }

    internal int AddView(in Matrix4x4 transform, ScissorRect viewport, int target = -1)
    {
        if (ViewCount == Views.Length)
            Views = Grow(Views);
        Views[ViewCount] = new DrawView { Transform = transform, Viewport = viewport, Target = target };
        return ViewCount++;
    }

    /// <summary>Starts a new batch when the page, view or clip differs from the last one.</summary>
    internal void Use(int page, int view, ScissorRect scissor)
    {
        if (page == _page && view == _view && scissor == _scissor && BatchCount > 0)
            return;
        (_page, _view, _scissor) = (page, view, scissor);
        if (BatchCount > 0 && Batches[BatchCount - 1].IndexCount == 0)
            BatchCount--;
        if (BatchCount == Batches.Length)
            Batches = Grow(Batches);
        Batches[BatchCount++] = new DrawBatch { Page = page, View = view, FirstIndex = IndexCount, Scissor = scissor };
    }

    /// <summary>Starts a batch that shows the window's picture so far, blurred; each such batch blurs what came before it.</summary>
    internal void UseBehind(int view, ScissorRect scissor, BlurConfig blur)
    {
        Use(DrawBatch.Behind, view, scissor);
        Batches[BatchCount - 1].Blur = blur;
    }

    /// <summary>Whether any batch shows the blurred window.</summary>
    public bool HasBehind
    {
        get
        {
            for (var i = 0; i < BatchCount; i++)
            {
                if (Batches[i].Page == DrawBatch.Behind)
                    return true;
            }
            return false;
        }
    }

    internal void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD, uint color) =>
        Quad(a, b, c, d, uvA, uvB, uvC, uvD, color, color, color, color);

    /// <summary>A quad whose corners have colours of their own, blended across it.</summary>
    internal void Quad(
        Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD,
        uint colorA, uint colorB, uint colorC, uint colorD)
    {
        var first = Reserve(4, 6);
        Vertices[first] = new DrawVertex { Position = a, Color = colorA, Uv = uvA };
        Vertices[first + 1] = new DrawVertex { Position = b, Color = colorB, Uv = uvB };
        Vertices[first + 2] = new DrawVertex { Position = c, Color = colorC, Uv = uvC };
        Vertices[first + 3] = new DrawVertex { Position = d, Color = colorD, Uv = uvD };
        var i = IndexCount;
        (Indices[i], Indices[i + 1], Indices[i + 2]) = (first, first + 1, first + 2);
        (Indices[i + 3], Indices[i + 4], Indices[i + 5]) = (first, first + 2, first + 3);
        IndexCount += 6;
        Batches[BatchCount - 1].IndexCount += 6;
    }

    internal void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, uint color) =>
        Triangle(a, b, c, uvA, uvB, uvC, color, color, color);

    internal void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, uint colorA, uint colorB, uint colorC)
    {
        var first = Reserve(3, 3);
        Vertices[first] = new DrawVertex { Position = a, Color = colorA, Uv = uvA };
        Vertices[first + 1] = new DrawVertex { Position = b, Color = colorB, Uv = uvB };
        Vertices[first + 2] = new DrawVertex { Position = c, Color = colorC, Uv = uvC };
        (Indices[IndexCount], Indices[IndexCount + 1], Indices[IndexCount + 2]) = (first, first + 1, first + 2);
        IndexCount += 3;
        Batches[BatchCount - 1].IndexCount += 3;
    }

    internal void Finish()
    {
        if (BatchCount > 0 && Batches[BatchCount - 1].IndexCount == 0)
            BatchCount--;
    }

    private int Reserve(int vertices, int indices)
    {
        if (VertexCount + vertices > Vertices.Length)
            Vertices = Grow(Vertices);
        if (IndexCount + indices > Indices.Length)
            Indices = Grow(Indices);
        var first = VertexCount;
        VertexCount += vertices;
        return first;
    }

    private static T[] Grow<T>(T[] array)
    {
        var larger = new T[array.Length * 2];
        array.CopyTo(larger, 0);
        return larger;
    }

    /// <summary>A premultiplied colour made that much more transparent.</summary>
    public static uint Fade(uint color, float amount)
    {
        if (amount >= 1)
            return color;
        if (!(amount > 0))
            return 0;
        uint Byte(int shift) => (uint)MathF.Round((color >> shift & 0xFF) * amount) << shift;
        return Byte(0) | Byte(8) | Byte(16) | Byte(24);
    }

    /// <summary>Packs a straight colour as premultiplied bytes.</summary>
    public static uint Pack(Color color, float alpha)
    {
        var a = Math.Clamp(color.A * alpha, 0, 1);
        static uint Byte(float v) => (uint)MathF.Round(Math.Clamp(v, 0, 1) * 255);
        return Byte(color.R * a) | Byte(color.G * a) << 8 | Byte(color.B * a) << 16 | Byte(a) << 24;
    }
}
