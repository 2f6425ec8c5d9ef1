using SkiaSharp;

namespace Engine.Graphics;

/// <summary>One texture of packed pictures and glyphs, premultiplied RGBA. The renderer uploads it again when its version moves.</summary>
public sealed class AtlasPage : IDisposable
{
    private const int Gap = 2;

    private readonly SKBitmap _bitmap;
    private int _shelfY;
    private int _shelfHeight;
    private int _x;

    internal AtlasPage(int index, int width, int height)
    {
        Index = index;
        _bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        _bitmap.Erase(SKColors.Transparent);
    }

    public int Index { get; }
    public int Width => _bitmap.Width;
    public int Height => _bitmap.Height;

    /// <summary>The rows from the top that hold pictures; below them the page is still empty.</summary>
    public int UsedHeight => Math.Min(Height, _shelfY + _shelfHeight);

    /// <summary>Moves each time pixels change.</summary>
    public int Version { get; private set; }

    /// <summary>The rows changed since <see cref="TakeChanges"/> was last called, from the top; empty when none.</summary>
    public (int Top, int Bottom) Changed { get; private set; }

    /// <summary>The pixels, row by row from the top, four bytes each in R, G, B, A order.</summary>
    public ReadOnlySpan<byte> Pixels => _bitmap.GetPixelSpan();

    /// <summary>Finds room for a picture of that many pixels and copies it in; false when the page is full.</summary>
    internal bool TryAdd(SKBitmap picture, out Rect uv)
    {
        uv = default;
        var (w, h) = (picture.Width + Gap, picture.Height + Gap);
        if (_x + w > Width)
            (_x, _shelfY, _shelfHeight) = (0, _shelfY + _shelfHeight, 0);
        if (_x + w > Width || _shelfY + h > Height)
            return false;

        var (x, y) = (_x + 1, _shelfY + 1);
        // Straight copy: drawing would blend over what the gap left.
        Copy(picture, x, y);
        (_x, _shelfHeight) = (_x + w, Math.Max(_shelfHeight, h));
        Version++;
        var (top, bottom) = Changed;
        Changed = top == bottom ? (y - 1, y + picture.Height + 1) : (Math.Min(top, y - 1), Math.Max(bottom, y + picture.Height + 1));
        uv = new Rect((float)x / Width, (float)y / Height, (float)picture.Width / Width, (float)picture.Height / Height);
        return true;
    }

    /// <summary>Hands the changed rows to whoever uploads them, and starts counting afresh.</summary>
    public (int Top, int Bottom) TakeChanges()
    {
        var changed = Changed;
        Changed = default;
        return (Math.Max(changed.Top, 0), Math.Min(changed.Bottom, Height));
    }

    private void Copy(SKBitmap picture, int x, int y)
    {
        var source = picture.GetPixelSpan();
        using var pixmap = _bitmap.PeekPixels();
        var target = pixmap.GetPixelSpan<byte>();
        var row = picture.Width * 4;
        for (var line = 0; line < picture.Height; line++)
            source.Slice(line * picture.RowBytes, row).CopyTo(target[((y + line) * _bitmap.RowBytes + x * 4)..]);
    }

    public void Dispose()
    {
        _bitmap.Dispose();
    }
}

/// <summary>A place in an atlas: the page and the part of it, in texture fractions from the top left.</summary>
public readonly record struct AtlasRegion(int Page, Rect Uv, int PixelWidth, int PixelHeight);

/// <summary>The pages of one stage. When they grow past their budget, all are dropped and the pictures are drawn again on demand.</summary>
public sealed class Atlas : IDisposable
{
    public const int PageSize = 2048;
    private const int PageBudget = 12;

    private readonly List<AtlasPage> _pages = [];

    public IReadOnlyList<AtlasPage> Pages => _pages;

    /// <summary>Moves when every page has been dropped, so that caches of regions know to forget them.</summary>
    public int Generation { get; private set; }

    internal AtlasRegion Add(SKBitmap picture)
    {
        var big = picture.Width > PageSize / 2 || picture.Height > PageSize / 2;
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

    /// <summary>Called between frames: drops every page once they have outgrown their budget.</summary>
    internal void Trim()
    {
        if (_pages.Count > PageBudget)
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
