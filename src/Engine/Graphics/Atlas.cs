using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Engine.Graphics;

/// <summary>
/// One texture of packed pictures and glyphs, premultiplied RGBA. The page keeps no picture of its own: what is added waits as an
/// upload until the renderer takes it, so that its pixels are held once, by the graphics device, and not twice. A shared page is
/// as tall as its content asks, in steps of <see cref="FirstHeight"/> rows, so that a scene whose pictures fill a page and a little
/// leaves no mostly empty page behind.
/// </summary>
public sealed class AtlasPage : IDisposable
{
    private const int Gap = 2;

    /// <summary>How tall a shared page starts.</summary>
    internal const int FirstHeight = 256;

    private const int SkylinePieces = 256;

    private readonly List<AtlasUpload> _uploads = [];
    private readonly List<AtlasMove> _moves = [];

    // The lowest edge of what is packed, left to right: each piece's start, its edge (from the top) and its width. Made large enough
    // up front that a glyph packed in the middle of a frame never grows it.
    private readonly List<(int X, int Y, int Width)> _skyline = new(SkylinePieces);
    private readonly int _tallest;

    /// <summary>A shared page, which starts low and grows to a square <see cref="Atlas.PageSize"/> wide.</summary>
    internal AtlasPage(int index) : this(index, Atlas.PageSize, FirstHeight) => (IsShared, _tallest) = (true, Atlas.PageSize);

    /// <summary>A page of one size, for one picture too large to share one.</summary>
    internal AtlasPage(int index, int width, int height)
    {
        (Index, Width, Height, _tallest) = (index, width, height, height);
        _skyline.Add((0, 0, width));
    }

    public int Index { get; }
    public int Width { get; }

    /// <summary>The rows the page's texture has now; it grows as pictures are added, never past the page's limit.</summary>
    public int Height { get; private set; }

    /// <summary>How many rows the pictures reach.</summary>
    public int Used { get; private set; }

    /// <summary>Whether pictures share the page, rather than one picture having it to itself.</summary>
    internal bool IsShared { get; }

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

    /// <summary>Pictures that wait to be copied into this page's texture from the textures of pages that the atlas has dropped.</summary>
    public IReadOnlyList<AtlasMove> Moves => _moves;

    /// <summary>
    /// Whether the page was made to give memory back, by packing what a screen still shows: the textures of the pages it replaced are
    /// then deleted at once rather than kept a moment for a new scene's pages.
    /// </summary>
    public bool Shrinks { get; internal set; }

    /// <summary>
    /// Finds room for a picture of that many pixels and keeps it as an upload; false when the page is full. The place is the one
    /// whose bottom is highest, leftmost among equals, so that pictures of mixed heights leave few gaps beneath them.
    /// </summary>
    internal bool TryAdd(in Pixels picture, out Rect area)
    {
        area = default;
        if (!TryPlace(picture.Width, picture.Height, out var x, out var y))
            return false;
        // The picture goes up with its clear border, so that filtering at its edges never reads a neighbour or old texels.
        _uploads.Add(Padded(x, y, picture));
        area = new Rect(x + 1, y + 1, picture.Width, picture.Height);
        return true;
    }

    /// <summary>
    /// Finds room for a picture of another page, with the border around it, and keeps it as a move for the renderer from that page's
    /// texture, or, when its pixels still wait to go up (<paramref name="waiting"/>), as an upload of those pixels here; false when
    /// the page is full.
    /// </summary>
    internal bool TryMove(AtlasPage from, Rect picture, AtlasUpload? waiting, out Rect area)
    {
        area = default;
        var (width, height) = ((int)picture.Width, (int)picture.Height);
        if (!TryPlace(width, height, out var x, out var y))
            return false;
        if (waiting is { } upload)
            _uploads.Add(upload with { X = x, Y = y });
        else
            _moves.Add(new AtlasMove(from, (int)picture.X - 1, (int)picture.Y - 1, width + Gap, height + Gap, x, y));
        area = new Rect(x + 1, y + 1, width, height);
        return true;
    }

    /// <summary>
    /// The upload that waits for exactly that picture with its border, if any; false when another that waits overlaps it, so that
    /// the texture does not hold all of it yet.
    /// </summary>
    internal bool Waiting(Rect picture, out AtlasUpload? waiting)
    {
        waiting = null;
        var (x, y, width, height) = ((int)picture.X - 1, (int)picture.Y - 1, (int)picture.Width + Gap, (int)picture.Height + Gap);
        foreach (var upload in _uploads)
        {
            if (upload.X == x && upload.Y == y && upload.Width == width && upload.Height == height)
                waiting = upload;
            else if (upload.X < x + width && x < upload.X + upload.Width && upload.Y < y + height && y < upload.Y + upload.Height)
                return false;
        }
        return true;
    }

    /// <summary>Lets go of an upload that another page took over, without giving its memory back.</summary>
    internal void Hand(in AtlasUpload upload) => _uploads.Remove(upload);

    /// <summary>Forgets what waits to go up without giving its memory back, for a page that was planned and not used.</summary>
    internal void Drop()
    {
        _uploads.Clear();
        _moves.Clear();
    }

    /// <summary>Finds the top left of room for a picture that many pixels large with its border, and takes it.</summary>
    private bool TryPlace(int width, int height, out int x, out int y)
    {
        (x, y) = (0, 0);
        var (w, h) = (width + Gap, height + Gap);
        var (best, bestX, bestY) = (-1, 0, int.MaxValue);
        for (var i = 0; i < _skyline.Count && _skyline[i].X + w <= Width; i++)
        {
            var resting = Resting(i, w);
            if (resting + h <= _tallest && resting < bestY)
                (best, bestX, bestY) = (i, _skyline[i].X, resting);
        }
        if (best < 0)
            return false;

        Lay(best, bestX, bestY + h, w);
        Used = Math.Max(Used, bestY + h);
        // In steps of the first height rather than doubling: a page just past half its rows would otherwise hold twice what it shows.
        if (Height < Used)
            Height = Math.Min((Used + FirstHeight - 1) / FirstHeight * FirstHeight, _tallest);
        Version++;
        (x, y) = (bestX, bestY);
        return true;
    }

    /// <summary>Where a picture <paramref name="width"/> wide comes to rest when its left edge is at piece <paramref name="first"/>.</summary>
    private int Resting(int first, int width)
    {
        var (y, right) = (0, _skyline[first].X + width);
        for (var i = first; i < _skyline.Count && _skyline[i].X < right; i++)
            y = Math.Max(y, _skyline[i].Y);
        return y;
    }

    /// <summary>Raises the skyline to <paramref name="edge"/> under a picture laid at piece <paramref name="at"/>.</summary>
    private void Lay(int at, int x, int edge, int width)
    {
        var right = x + width;
        _skyline.Insert(at, (x, edge, width));
        var next = at + 1;
        while (next < _skyline.Count && _skyline[next].X < right)
        {
            var piece = _skyline[next];
            if (piece.X + piece.Width <= right)
            {
                _skyline.RemoveAt(next);
                continue;
            }
            _skyline[next] = (right, piece.Y, piece.X + piece.Width - right);
            break;
        }
        if (next < _skyline.Count && _skyline[next].Y == edge)
        {
            _skyline[at] = (x, edge, width + _skyline[next].Width);
            _skyline.RemoveAt(next);
        }
        if (at > 0 && _skyline[at - 1].Y == edge)
        {
            _skyline[at - 1] = (_skyline[at - 1].X, edge, _skyline[at - 1].Width + _skyline[at].Width);
            _skyline.RemoveAt(at);
        }
    }

    /// <summary>Hands what waits to the renderer, which must put it into its texture; the page forgets it.</summary>
    public void TakeUploads(List<AtlasUpload> into)
    {
        into.AddRange(_uploads);
        _uploads.Clear();
        Handed = true;
    }

    /// <summary>Hands the moves to the renderer, which must copy them from the old pages' textures before it lets those go.</summary>
    public void TakeMoves(List<AtlasMove> into)
    {
        into.AddRange(_moves);
        _moves.Clear();
        Handed = true;
    }

    /// <summary>Says that the page's pixels are in no texture any more.</summary>
    public void Lose() => IsLost = true;

    // Straight copy into a cleared frame one pixel wide: drawing would blend over what the frame holds.
    [SuppressMessage("Reliability", "CA2000", Justification = "The upload owns the bitmap and frees it in Release.")]
    private static AtlasUpload Padded(int x, int y, in Pixels picture)
    {
        var (width, height) = (picture.Width + Gap, picture.Height + Gap);
        var length = width * height * 4;
        byte[]? pooled = null;
        SKBitmap? large = null;
        Span<byte> pixels;
        if (length <= AtlasUpload.PooledBytes)
        {
            pooled = AtlasUpload.Rent(length);
            pixels = pooled.AsSpan(0, length);
        }
        else
        {
            large = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            pixels = large.GetPixelSpan();
        }
        pixels.Clear();
        var source = picture.Span;
        var row = picture.Width * 4;
        for (var line = 0; line < picture.Height; line++)
            source.Slice(line * picture.RowBytes, row).CopyTo(pixels[(((line + 1) * width + 1) * 4)..]);
        return new AtlasUpload(x, y, width, height, pooled, large);
    }

    public void Dispose()
    {
        foreach (var upload in _uploads)
            upload.Release();
        _uploads.Clear();
        _moves.Clear();
    }
}

/// <summary>
/// A picture to copy, with its clear border, from a texture of a dropped page into a new page's: the rectangle of
/// <paramref name="From"/> at <paramref name="SourceX"/>, <paramref name="SourceY"/> goes to <paramref name="X"/>, <paramref name="Y"/>.
/// </summary>
public readonly record struct AtlasMove(AtlasPage From, int SourceX, int SourceY, int Width, int Height, int X, int Y);

/// <summary>
/// A rectangle of pixels for a page's texture: from its top left, rows top-down, four bytes each in R, G, B, A order. A small
/// picture's pixels are in <see cref="Pixels"/>; a larger one's in <see cref="Large"/>, outside the managed heap, so that the
/// megabytes of a backdrop are given back as soon as they are on the device rather than when the collector next runs.
/// </summary>
public readonly record struct AtlasUpload(int X, int Y, int Width, int Height, byte[]? Pixels, SKBitmap? Large)
{
    /// <summary>
    /// Pictures up to this size, glyphs and icons, borrow their memory from a shared pool, so that a glyph seen for the first time
    /// allocates nothing for its pixels; larger ones are rare and would keep the pool large.
    /// </summary>
    public const int PooledBytes = 64 * 1024;

    /// <summary>Glyphs and icons, which come many at a time, borrow from a pool that keeps many; larger pictures from one that keeps few.</summary>
    private const int SmallBytes = 16 * 1024;

    /// <summary>
    /// The atlas's own pools rather than the shared one: the shared pool drops what it holds whenever a full collection finds
    /// memory short, after which every new glyph would allocate again. The pool of larger pictures keeps few of each size: a scene
    /// load draws dozens at once, and kept as many as glyphs, they held some three megabytes that no later frame borrowed.
    /// </summary>
    private static readonly ArrayPool<byte> SmallPool = ArrayPool<byte>.Create(SmallBytes, 32);

    private static readonly ArrayPool<byte> LargePool = ArrayPool<byte>.Create(PooledBytes, 4);

    /// <summary>Borrows an array of at least that many bytes, up to <see cref="PooledBytes"/>.</summary>
    internal static byte[] Rent(int length) => (length <= SmallBytes ? SmallPool : LargePool).Rent(length);

    /// <summary>How many bytes the picture has.</summary>
    public int Length => Width * Height * 4;

    /// <summary>The picture's bytes: a borrowed array may be longer, and only its first bytes are the picture's.</summary>
    public ReadOnlySpan<byte> Span => Pixels is { } pixels ? pixels.AsSpan(0, Length) : Large!.GetPixelSpan();

    /// <summary>Gives the memory back once the pixels are on the device; the upload must not be read afterwards.</summary>
    public void Release()
    {
        if (Pixels is { } pixels)
            (pixels.Length <= SmallBytes ? SmallPool : LargePool).Return(pixels);
        Large?.Dispose();
    }
}

/// <summary>A picture's premultiplied RGBA pixels, rows top-down, each <paramref name="rowBytes"/> apart.</summary>
internal readonly ref struct Pixels(ReadOnlySpan<byte> span, int width, int height, int rowBytes)
{
    public ReadOnlySpan<byte> Span { get; } = span;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public int RowBytes { get; } = rowBytes;
}

/// <summary>
/// A place in an atlas: the page and the part of it, in the page's pixels from its top left. Pages grow, so the part is turned into
/// texture fractions only when it is drawn. A negative page is a camera's picture, and its part is in fractions of that picture.
/// </summary>
public readonly record struct AtlasRegion(int Page, Rect Area, int PixelWidth, int PixelHeight);

/// <summary>The pages of one stage. When they grow past a budget of pixels, all are dropped and the pictures are drawn again on demand.</summary>
public sealed class Atlas : IDisposable
{
    public const int PageSize = 2048;
    private const int PageBudget = 12;

    private readonly List<AtlasPage> _pages = [];

    // Where the pictures kept by the last compaction went: their new page and top left.
    private readonly Dictionary<(int Page, Rect Area), (int Page, float X, float Y)> _moved = [];

    public IReadOnlyList<AtlasPage> Pages => _pages;

    /// <summary>Moves when every page has been dropped, so that caches of regions know to forget them.</summary>
    public int Generation { get; private set; }

    /// <summary>Moves when a page grows: texture fractions worked out before then are out of date.</summary>
    public int Growth { get; private set; }

    /// <summary>Whether every page's pixels are in its texture: none waits for uploads or moves.</summary>
    internal bool IsSettled => _pages.TrueForAll(page => page.Pending.Count == 0 && page.Moves.Count == 0);

    internal AtlasRegion Add(SKBitmap picture) => Add(new Pixels(picture.GetPixelSpan(), picture.Width, picture.Height, picture.RowBytes));

    /// <summary>Adds the top left <paramref name="picture"/> of a larger bitmap, such as a scratch bitmap drawn into again and again.</summary>
    internal AtlasRegion Add(in Pixels picture)
    {
        // Only what cannot fit a shared page gets one of its own: wide strips (bars, dividers) as a page each would soon pass the
        // budget and have every picture drawn again.
        var big = picture.Width > PageSize - 2 || picture.Height > PageSize - 2;
        Rect area;
        if (!big)
        {
            foreach (var shared in _pages)
            {
                var height = shared.Height;
                if (!shared.IsShared || !shared.TryAdd(picture, out area))
                    continue;
                if (shared.Height != height)
                    Growth++;
                return new(shared.Index, area, picture.Width, picture.Height);
            }
        }

        var page = big
            ? new AtlasPage(_pages.Count, picture.Width + 2, picture.Height + 2)
            : new AtlasPage(_pages.Count);
        _pages.Add(page);
        page.TryAdd(picture, out area);
        return new(page.Index, area, picture.Width, picture.Height);
    }

    /// <summary>Whether the pages hold more than the budget's pixels, past which the atlas starts afresh.</summary>
    internal bool IsOverBudget
    {
        get
        {
            long pixels = 0;
            foreach (var page in _pages)
                pixels += (long)page.Width * page.Height;
            return pixels > (long)PageBudget * PageSize * PageSize;
        }
    }

    /// <summary>Called between frames: drops every page once they hold more than the budget's pixels, or a renderer lost one.</summary>
    internal void Trim()
    {
        if (IsOverBudget || IsLost)
            Clear();
    }

    private bool IsLost
    {
        get
        {
            foreach (var page in _pages)
            {
                if (page.IsLost)
                    return true;
            }
            return false;
        }
    }

    /// <summary>
    /// Drops every page but for the pictures of <paramref name="keep"/>, which go into a new first page as <see cref="Compact"/> puts
    /// them; all go when some pixels are not in a texture yet. Caches of regions forget them, as after <see cref="Clear()"/>, and
    /// <see cref="Moved"/> tells where the kept ones went.
    /// </summary>
    internal void Clear(IEnumerable<AtlasRegion> keep)
    {
        if (IsLost || !Compact(keep, always: true))
        {
            Clear();
            return;
        }
        Generation++;
    }

    /// <summary>
    /// Packs the pictures of <paramref name="keep"/> into new pages and drops the old ones, when that takes fewer pixels (or
    /// <paramref name="always"/>): the renderer copies each picture across from the old pages' textures before it lets them go, a
    /// picture still waiting to go up goes across as its upload, so nothing is drawn again, and <see cref="Moved"/> then tells each
    /// kept region where it went. Nothing changes, and false is returned, while moves of an earlier compaction wait, or when a kept
    /// picture's texels are only partly up.
    /// </summary>
    internal bool Compact(IEnumerable<AtlasRegion> keep, bool always = false)
    {
        _moved.Clear();
        if (_pages.Exists(page => page.Moves.Count > 0))
            return false;
        long before = 0;
        foreach (var page in _pages)
            before += (long)page.Width * page.Height;

        // Tallest first, which leaves the skyline fewest gaps; a part shared by several regions (a one-coloured patch) goes once.
        var pictures = keep.Where(region => region.Page >= 0 && region.Page < _pages.Count)
            .Select(region => (region.Page, Area: region.Area))
            .Distinct()
            .OrderByDescending(picture => picture.Area.Height)
            .ThenByDescending(picture => picture.Area.Width)
            .ToList();
        // A picture whose pixels still wait to go up goes across as that upload; one that the texture does not wholly hold yet, as
        // when a newer picture waits over its border, cannot go until it does.
        var waiting = new List<(AtlasPage From, AtlasUpload Upload)>();
        foreach (var (from, area) in pictures)
        {
            if (!_pages[from].Waiting(area, out var upload))
                return false;
            if (upload is { } carried)
                waiting.Add((_pages[from], carried));
        }
        var pages = new List<AtlasPage>();
        foreach (var (from, area) in pictures)
        {
            var old = _pages[from];
            old.Waiting(area, out var upload);
            var (page, moved) = ((AtlasPage?)null, default(Rect));
            foreach (var shared in pages)
            {
                if (old.IsShared && shared.IsShared && shared.TryMove(old, area, upload, out moved))
                {
                    page = shared;
                    break;
                }
            }
            if (page is null)
            {
                page = old.IsShared ? new AtlasPage(pages.Count) : new AtlasPage(pages.Count, old.Width, old.Height);
                pages.Add(page);
                page.TryMove(old, area, upload, out moved);
            }
            _moved[(from, area)] = (page.Index, moved.X, moved.Y);
        }

        long after = 0;
        foreach (var page in pages)
            after += (long)page.Width * page.Height;
        if (after >= before && !always)
        {
            pages.ForEach(page => page.Drop());
            _moved.Clear();
            return false;
        }
        // The uploads that went across now belong to the new pages; what else waited on the old ones is given back.
        foreach (var (from, upload) in waiting)
            from.Hand(upload);
        foreach (var page in _pages)
            page.Dispose();
        foreach (var page in pages)
            page.Shrinks = !always;
        _pages.Clear();
        _pages.AddRange(pages);
        return true;
    }

    /// <summary>Where a region kept by the last <see cref="Compact"/> went; false for one that was dropped.</summary>
    internal bool Moved(in AtlasRegion region, out AtlasRegion moved)
    {
        moved = region;
        if (!_moved.TryGetValue((region.Page, region.Area), out var to))
            return false;
        moved = region with { Page = to.Page, Area = region.Area with { X = to.X, Y = to.Y } };
        return true;
    }

    /// <summary>Drops every page.</summary>
    public void Clear()
    {
        foreach (var page in _pages)
            page.Dispose();
        _pages.Clear();
        _moved.Clear();
        Generation++;
    }

    public void Dispose() => Clear();
}
