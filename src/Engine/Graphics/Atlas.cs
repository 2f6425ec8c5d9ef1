using System.Buffers;
using SkiaSharp;

namespace Engine.Graphics;

/// <summary>
/// One texture of packed pictures and glyphs, premultiplied RGBA. The page keeps no picture of its own: what is added waits as an
/// upload until the renderer takes it, so that its pixels are held once, by the graphics device, and not twice.
/// </summary>
public sealed class AtlasPage : IDisposable
{
    private const int Gap = 2;

    private readonly List<AtlasUpload> _uploads = [];
    private int _shelfY;
    private int _shelfHeight;
    private int _x;

    internal AtlasPage(int index, int width, int height) => (Index, Width, Height) = (index, width, height);

    public int Index { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Moves each time pixels are added.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Set once a renderer has taken uploads: from then on the page's pixels live only in that renderer's texture, and a renderer
    /// that does not hold them must call <see cref="Lose"/>.
    /// </summary>
    public bool Handed { get; private set; }

    /// <summary>Whether a renderer lost the pixels; the atlas then drops every page and the pictures are drawn again.</summary>
    public bool IsLost { get; private set; }

    /// <summary>What waits to go up, oldest first.</summary>
    public IReadOnlyList<AtlasUpload> Pending => _uploads;

    /// <summary>Finds room for a picture of that many pixels and keeps it as an upload; false when the page is full.</summary>
    internal bool TryAdd(in Pixels picture, out Rect uv)
    {
        uv = default;
        var (w, h) = (picture.Width + Gap, picture.Height + Gap);
        if (_x + w > Width)
            (_x, _shelfY, _shelfHeight) = (0, _shelfY + _shelfHeight, 0);
        if (_x + w > Width || _shelfY + h > Height)
            return false;

        var (x, y) = (_x + 1, _shelfY + 1);
        // The picture goes up with its clear border, so that filtering at its edges never reads a neighbour or old texels.
        _uploads.Add(new AtlasUpload(x - 1, y - 1, w, h, Padded(picture)));
        (_x, _shelfHeight) = (_x + w, Math.Max(_shelfHeight, h));
        Version++;
        uv = new Rect((float)x / Width, (float)y / Height, (float)picture.Width / Width, (float)picture.Height / Height);
        return true;
    }

    /// <summary>Hands what waits to the renderer, which must put it into its texture; the page forgets it.</summary>
    public void TakeUploads(List<AtlasUpload> into)
    {
        into.AddRange(_uploads);
        _uploads.Clear();
        Handed = true;
    }

    /// <summary>Says that the page's pixels are in no texture any more.</summary>
    public void Lose() => IsLost = true;

    // Straight copy into a cleared frame one pixel wide: drawing would blend over what the frame holds.
    private static byte[] Padded(in Pixels picture)
    {
        var (width, height) = (picture.Width + Gap, picture.Height + Gap);
        var length = width * height * 4;
        var pixels = length <= AtlasUpload.PooledBytes ? ArrayPool<byte>.Shared.Rent(length) : new byte[length];
        pixels.AsSpan(0, length).Clear();
        var source = picture.Span;
        var row = picture.Width * 4;
        for (var line = 0; line < picture.Height; line++)
            source.Slice(line * picture.RowBytes, row).CopyTo(pixels.AsSpan(((line + 1) * width + 1) * 4));
        return pixels;
    }

    public void Dispose() => _uploads.Clear();
}

/// <summary>A rectangle of pixels for a page's texture: from its top left, rows top-down, four bytes each in R, G, B, A order.</summary>
public readonly record struct AtlasUpload(int X, int Y, int Width, int Height, byte[] Pixels)
{
    /// <summary>
    /// Pictures up to this size, glyphs and icons, borrow their memory from a shared pool, so that a glyph seen for the first time
    /// allocates nothing for its pixels; larger ones are rare and would keep the pool large.
    /// </summary>
    internal const int PooledBytes = 64 * 1024;

    /// <summary>How many bytes of <see cref="Pixels"/> are the picture's: a borrowed array may be longer.</summary>
    public int Length => Width * Height * 4;

    /// <summary>Gives the memory back once the pixels are on the device; the upload must not be read afterwards.</summary>
    public void Release()
    {
        if (Length <= PooledBytes)
            ArrayPool<byte>.Shared.Return(Pixels);
    }
}

/// <summary>A picture's premultiplied RGBA pixels, rows top-down, each <paramref name="RowBytes"/> apart.</summary>
internal readonly ref struct Pixels(ReadOnlySpan<byte> span, int width, int height, int rowBytes)
{
    public ReadOnlySpan<byte> Span { get; } = span;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public int RowBytes { get; } = rowBytes;
}

/// <summary>A place in an atlas: the page and the part of it, in texture fractions from the top left.</summary>
public readonly record struct AtlasRegion(int Page, Rect Uv, int PixelWidth, int PixelHeight);

/// <summary>The pages of one stage. When they grow past a budget of pixels, all are dropped and the pictures are drawn again on demand.</summary>
public sealed class Atlas : IDisposable
{
    public const int PageSize = 2048;
    private const int PageBudget = 12;

    private readonly List<AtlasPage> _pages = [];

    public IReadOnlyList<AtlasPage> Pages => _pages;

    /// <summary>Moves when every page has been dropped, so that caches of regions know to forget them.</summary>
    public int Generation { get; private set; }

    internal AtlasRegion Add(SKBitmap picture) => Add(new Pixels(picture.GetPixelSpan(), picture.Width, picture.Height, picture.RowBytes));

    /// <summary>Adds the top left <paramref name="picture"/> of a larger bitmap, such as a scratch bitmap drawn into again and again.</summary>
    internal AtlasRegion Add(in Pixels picture)
    {
        // Only what cannot fit a shared page gets one of its own: wide strips (bars, dividers) as a page each would soon pass the
        // budget and have every picture drawn again.
        var big = picture.Width > PageSize - 2 || picture.Height > PageSize - 2;
        if (!big)
        {
            for (var i = 0; i < _pages.Count; i++)
            {
                if (_pages[i].Width == PageSize && _pages[i].Height == PageSize && _pages[i].TryAdd(picture, out var uv))
                    return new(i, uv, picture.Width, picture.Height);
            }
        }

        var page = big
            ? new AtlasPage(_pages.Count, picture.Width + 2, picture.Height + 2)
            : new AtlasPage(_pages.Count, PageSize, PageSize);
        _pages.Add(page);
        page.TryAdd(picture, out var region);
        return new(page.Index, region, picture.Width, picture.Height);
    }

    /// <summary>Called between frames: drops every page once they hold more than the budget's pixels, or a renderer lost one.</summary>
    internal void Trim()
    {
        long pixels = 0;
        var lost = false;
        foreach (var page in _pages)
            (pixels, lost) = (pixels + (long)page.Width * page.Height, lost || page.IsLost);
        if (pixels > (long)PageBudget * PageSize * PageSize || lost)
            Clear();
    }

    /// <summary>Drops every page.</summary>
    public void Clear()
    {
        foreach (var page in _pages)
            page.Dispose();
        _pages.Clear();
        Generation++;
    }

    public void Dispose() => Clear();
}
