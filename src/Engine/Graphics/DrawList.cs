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

    /// <summary>
    /// Whether batches <paramref name="from"/> to <paramref name="to"/> of this list draw what <paramref name="other"/>'s batches from
    /// <paramref name="otherFrom"/> on draw: the same pictures, views and clips, and the same corners in the same order. The views and
    /// the cameras' pictures are compared whole.
    /// </summary>
    public bool SameBatches(int from, int to, DrawList other, int otherFrom)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (Pixels != other.Pixels || ViewCount != other.ViewCount || otherFrom + (to - from) > other.BatchCount
            || !CollectionsMarshal.AsSpan(Targets).SequenceEqual(CollectionsMarshal.AsSpan(other.Targets)))
            return false;
        for (var i = 0; i < ViewCount; i++)
        {
            ref readonly var mine = ref Views[i];
            ref readonly var theirs = ref other.Views[i];
            if (mine.Transform != theirs.Transform || mine.Viewport != theirs.Viewport || mine.Target != theirs.Target)
                return false;
        }
        for (var i = from; i < to; i++)
        {
            ref readonly var mine = ref Batches[i];
            ref readonly var theirs = ref other.Batches[otherFrom + i - from];
            if (mine.Page != theirs.Page || mine.View != theirs.View || mine.IndexCount != theirs.IndexCount || mine.Scissor != theirs.Scissor
                || !Equals(mine.Blur, theirs.Blur))
                return false;
            var corners = Indices.AsSpan(mine.FirstIndex, mine.IndexCount);
            var others = other.Indices.AsSpan(theirs.FirstIndex, theirs.IndexCount);
            for (var k = 0; k < corners.Length; k++)
            {
                ref readonly var a = ref Vertices[corners[k]];
                ref readonly var b = ref other.Vertices[others[k]];
                if (a.Position != b.Position || a.Color != b.Color || a.Uv != b.Uv)
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The topmost of the frosted batches that cover the whole window, when every frosted batch of the frame does: a quad over every
    /// pixel whose corners look at the window's corners, as a dialog's backdrop is. Otherwise -1. <paramref name="frosts"/> counts
    /// them.
    /// </summary>
    public int CoveringFrost(int width, int height, out int frosts)
    {
        var found = -1;
        frosts = 0;
        for (var i = 0; i < BatchCount; i++)
        {
            ref readonly var batch = ref Batches[i];
            if (batch.Page != DrawBatch.Behind)
                continue;
            if (batch.Blur is null || batch.IndexCount != 6 || Views[batch.View].Target >= 0
                || batch.Scissor.X > 0 || batch.Scissor.Y > 0 || batch.Scissor.X + batch.Scissor.Width < width || batch.Scissor.Y + batch.Scissor.Height < height)
            {
                frosts = 0;
                return -1;
            }
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var k = 0; k < 6; k++)
            {
                ref readonly var corner = ref Vertices[Indices[batch.FirstIndex + k]];
                (min, max) = (Vector2.Min(min, corner.Uv), Vector2.Max(max, corner.Uv));
            }
            if (min.X > 0.001f || min.Y > 0.001f || max.X < 0.999f || max.Y < 0.999f)
            {
                frosts = 0;
                return -1;
            }
            found = i;
            frosts++;
        }
        return found;
    }

    /// <summary>Whether every corner of a batch is opaque, so that nothing behind it shows.</summary>
    public bool IsOpaque(int batch)
    {
        ref readonly var found = ref Batches[batch];
        for (var k = 0; k < found.IndexCount; k++)
        {
            if (Vertices[Indices[found.FirstIndex + k]].Color >> 24 != 0xFF)
                return false;
        }
        return true;
    }

    /// <summary>
    /// False when what lies behind the covering frost changed and its blurred picture is to be made again from it this frame; true
    /// while that picture may be kept. Set by the painter, which follows what lies behind only a few times a second.
    /// </summary>
    public bool KeepsFrost { get; internal set; } = true;

    /// <summary>Makes this list a copy of <paramref name="other"/>, growing its arrays only where they are too short.</summary>
    public void CopyFrom(DrawList other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Clear();
        Vertices = Fit(Vertices, other.VertexCount);
        Indices = Fit(Indices, other.IndexCount);
        Batches = Fit(Batches, other.BatchCount);
        Views = Fit(Views, other.ViewCount);
        other.Vertices.AsSpan(0, other.VertexCount).CopyTo(Vertices);
        other.Indices.AsSpan(0, other.IndexCount).CopyTo(Indices);
        other.Batches.AsSpan(0, other.BatchCount).CopyTo(Batches);
        other.Views.AsSpan(0, other.ViewCount).CopyTo(Views);
        Targets.AddRange(other.Targets);
        (VertexCount, IndexCount, BatchCount, ViewCount) = (other.VertexCount, other.IndexCount, other.BatchCount, other.ViewCount);
        (Pixels, Pages, KeepsFrost) = (other.Pixels, other.Pages, other.KeepsFrost);

        static T[] Fit<T>(T[] array, int count) => array.Length >= count ? array : new T[Math.Max(count, array.Length * 2)];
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
