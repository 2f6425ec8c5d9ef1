using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Graphics;

/// <summary>
/// Rasterises sprites at the sizes they are drawn, in pixels, on worker threads, and keeps the results in the atlas. Until a size is
/// ready the nearest size already made stands in, so a picture that grows never blinks.
/// </summary>
/// <remarks>
/// A known drawing asked for at a new size, such as a picture that a tween scales, allocates nothing on the main thread: the job
/// that draws it is one of a few kept for reuse, and the tables have room for a busy session's pictures from the start, so that
/// the one picture that passes their size does not copy them in the middle of a frame.
/// </remarks>
internal sealed class SpriteCache : IDisposable
{
    private const int ExpectedSizes = 4096;
    private const int ExpectedPictures = 1024;
    private const float RoundingError = 1f / 256;

    /// <summary>
    /// The fewest pixels of a picture that a packing without last sizes lets go of: smaller ones (cards, chips, icons) come and go
    /// with play, and each would hold the screen back while it is drawn again, for little memory.
    /// </summary>
    private const int LargePicture = 256 * 256;

    /// <summary>The frame that a picture asked for ahead of its showing counts as shown in.</summary>
    private const int AskedAhead = int.MaxValue;

    private readonly Dictionary<(string Key, int Width, int Height), Seen> _regions = new(ExpectedSizes);
    private readonly Dictionary<string, (int Width, int Height)> _latest = new(ExpectedPictures);
    private readonly HashSet<(string, int, int)> _requested = new(ExpectedSizes);

    // New sizes of pictures that have a size to stand in for them, by the frame they were last asked for in.
    private readonly Dictionary<(string, int, int), int> _asked = new(ExpectedSizes);
    private int _frame;

    // The pixels of the distinct pictures that the frame being painted has shown so far.
    private long _showing;
    private readonly HashSet<string> _reported = [];
    private readonly ConcurrentQueue<Job> _done = new();
    private readonly Stack<Job> _spareJobs = new();
    private readonly ConcurrentDictionary<string, Lazy<SKPicture?>> _pictures = new();
    private readonly HashSet<string> _kept = [];

    // Pictures found to be one colour all over (a plain square that code tints), and the small patch of that colour that stands for
    // them at every size: drawn at each size they are seen, they filled pages with copies of nothing.
    private readonly Dictionary<string, AtlasRegion> _uniform = [];
    private int _pending;
    private int _generation = -1;

    public Atlas Atlas { get; } = new();

    public bool IsBusy => Volatile.Read(ref _pending) > 0 || !_done.IsEmpty;

    /// <summary>How many of the atlas's pixels the pictures that the last painted frame showed take, each counted once.</summary>
    public long ShownPixels { get; private set; }

    /// <summary>The most pixels a painted frame's pictures took since the atlas was last packed or emptied (see <see cref="ShownPixels"/>).</summary>
    public long PeakShownPixels { get; private set; }

    /// <summary>
    /// How many pictures were asked for since <see cref="StartFrame"/> that have nothing to show yet, not even another size of
    /// themselves, because they are still being drawn: the frame shows without them.
    /// </summary>
    public int Missing { get; set; }

    /// <summary>
    /// Set while pictures are asked for ahead of their showing, which are drawn at once at whatever size they are asked for.
    /// </summary>
    public bool Preparing { get; set; }

    /// <summary>The frame that a picture asked for now counts as shown in: one asked for ahead of its showing counts as always shown.</summary>
    private int SeenFrame => Preparing ? AskedAhead : _frame;

    /// <summary>Starts counting <see cref="Missing"/> pictures afresh, for a new frame.</summary>
    public void StartFrame() => Missing = 0;

    /// <summary>
    /// Rounds a size up to a step, so that a picture being tweened is not drawn again for every pixel it grows. A size a rounding
    /// error above a whole pixel counts as that pixel: a scale undone by its inverse must find the picture of its resting size.
    /// </summary>
    public static int Quantize(float pixels)
    {
        var size = (int)MathF.Ceiling(Math.Clamp(pixels - RoundingError, 1, 4096));
        var step = size <= 64 ? 2 : size <= 256 ? 8 : size <= 1024 ? 16 : 32;
        return Math.Min((size + step - 1) / step * step, 4096);
    }

    /// <summary>The region of the sprite at that size, or a stand-in; false while nothing can be drawn yet or the picture is bad.</summary>
    public bool TryGet(Sprite sprite, int width, int height, out AtlasRegion region)
    {
        if (sprite.Bitmap is { } bitmap)
            (width, height) = (Math.Min(bitmap.Width, 4096), Math.Min(bitmap.Height, 4096));
        var key = (sprite.Key, width, height);
        ref var known = ref CollectionsMarshal.GetValueRefOrNullRef(_regions, key);
        if (!Unsafe.IsNullRef(ref known))
        {
            Mark(ref known);
            region = known.Region;
            return true;
        }

        if (_reported.Contains(sprite.Key))
        {
            region = default;
            return false;
        }

        if (_uniform.TryGetValue(sprite.Key, out var patch))
        {
            region = patch with { PixelWidth = width, PixelHeight = height };
            _regions[key] = new(region, SeenFrame);
            return true;
        }

        var standing = _latest.TryGetValue(sprite.Key, out var latest) && _regions.TryGetValue((sprite.Key, latest.Width, latest.Height), out _);
        if (!_requested.Contains(key) && (!standing || Steady(key, sprite.Key)))
        {
            _requested.Add(key);
            Request(sprite, width, height);
        }
        if (standing)
        {
            ref var stand = ref CollectionsMarshal.GetValueRefOrNullRef(_regions, (sprite.Key, latest.Width, latest.Height));
            Mark(ref stand);
            region = stand.Region;
            return true;
        }

        Missing++;
        region = default;
        return false;
    }

    /// <summary>Marks a region as shown by the frame being painted, or asked for ahead, and counts its pixels the first time a frame shows it.</summary>
    private void Mark(ref Seen seen)
    {
        if (!Preparing && seen.Frame != _frame)
            _showing += (long)seen.Region.Area.Width * (long)seen.Region.Area.Height;
        seen.Frame = SeenFrame;
    }

    /// <summary>
    /// Starts counting the pixels of a frame to be painted: those of the frame painted last become <see cref="ShownPixels"/>. Frames
    /// are counted here, by the painter, and not in <see cref="Collect"/>, which a wait for the workers calls between frames too.
    /// </summary>
    public void StartPainting()
    {
        (ShownPixels, _showing) = (_showing, 0);
        PeakShownPixels = Math.Max(PeakShownPixels, ShownPixels);
    }

    /// <summary>Starts <see cref="PeakShownPixels"/> again from what the last painted frame showed, as after packing the atlas.</summary>
    public void ForgetPeak() => PeakShownPixels = ShownPixels;

    /// <summary>
    /// Whether a new size of a picture that another size stands in for is to be drawn: once it has been asked for in two frames in a
    /// row. A picture that a tween scales (a dialog popping in) asks for a new size every frame and is drawn at none of them, but at
    /// the size it comes to rest at; drawn at each, its sizes filled pages that no screen showed again.
    /// </summary>
    private bool Steady((string, int, int) size, string picture)
    {
        if (Preparing || _kept.Contains(picture))
            return true;
        if (_asked.TryGetValue(size, out var at) && at >= _frame - 1)
            return at == _frame - 1;
        _asked[size] = _frame;
        return false;
    }

    /// <summary>
    /// Forgets the parsed drawings, for when the scene that showed them has gone. A worker still drawing one holds its own reference,
    /// and the drawing is released once the last reference goes.
    /// </summary>
    public void ForgetDrawings() => _pictures.Clear();

    /// <summary>
    /// Keeps that picture, at the size it was last drawn, through every emptying of the atlas: a picture that every screen shows (the
    /// backdrop behind them all) then stays on the device for the next scene rather than being drawn again (see <see cref="Empty"/>).
    /// </summary>
    public void Keep(string key) => _kept.Add(key);

    public void Dispose() => _kept.Clear();

    /// <summary>Takes in what the workers finished; called on the main thread between frames.</summary>
    public void Collect()
    {
        _frame++;
        if (Atlas.IsOverBudget)
            Empty();
        Atlas.Trim();
        Follow();

        while (_done.TryDequeue(out var done))
        {
            var (key, width, height, pixels, uniform) = (done.Key!, done.Width, done.Height, done.Pixels, done.Uniform);
            done.Clear();
            _spareJobs.Push(done);
            if (pixels is null)
            {
                if (_reported.Add(key))
                    Log.Error($"The picture \"{key}\" cannot be drawn.");
                continue;
            }

            if (uniform && !_kept.Contains(key))
            {
                var patch = _uniform.TryGetValue(key, out var known) ? known : Patch(key, pixels);
                _regions[(key, width, height)] = new(patch with { PixelWidth = width, PixelHeight = height }, _frame);
                _latest[key] = (width, height);
                pixels.Dispose();
                continue;
            }
            _regions[(key, width, height)] = new(Atlas.Add(pixels), _frame);
            _latest[key] = (width, height);
            pixels.Dispose();
        }
    }

    /// <summary>
    /// Adds the regions that are to stay in the atlas: each size shown in the last <paramref name="frames"/> frames, or asked for ahead
    /// of its showing, and the size each picture was last drawn at, so that none is ever left without a size to stand in for it. A
    /// size asked for ahead goes once the picture shows at another, even if it was the last drawn: the screen it was asked for shows
    /// it otherwise, or has gone (a table's backdrop, asked for ahead at a size the table never showed, stayed for good in the lobby,
    /// four megabytes of it), and the size shown stands in for it. Without <paramref name="lastSizes"/> a large picture not shown in
    /// those frames goes at every size, but for one kept across scenes.
    /// </summary>
    public void Shown(int frames, List<AtlasRegion> into, bool lastSizes = true)
    {
        var since = _frame - frames;
        var showing = new HashSet<string>();
        foreach (var (key, shown) in _regions)
        {
            if (shown.Frame >= since && shown.Frame != AskedAhead)
                showing.Add(key.Key);
        }
        foreach (var (key, shown) in _regions)
        {
            var superseded = shown.Frame == AskedAhead && showing.Contains(key.Key);
            var last = _latest.GetValueOrDefault(key.Key) == (key.Width, key.Height)
                && (lastSizes || key.Width * key.Height < LargePicture || _kept.Contains(key.Key));
            if (!superseded && (shown.Frame >= since || last))
                into.Add(shown.Region);
        }
    }

    /// <summary>Follows a compaction of the atlas: the regions it kept take their new places, and the sizes it dropped are forgotten.</summary>
    public void Moved()
    {
        foreach (var (key, shown) in _regions.ToList())
        {
            if (Atlas.Moved(shown.Region, out var moved))
            {
                _regions[key] = shown with { Region = moved };
                continue;
            }
            _regions.Remove(key);
            _requested.Remove(key);
        }
        // A picture whose last drawn size went stands in with a size that stayed.
        var staying = new Dictionary<string, (int Width, int Height)>();
        foreach (var (key, _) in _regions)
            staying[key.Key] = (key.Width, key.Height);
        foreach (var (picture, size) in _latest.ToList())
        {
            if (_regions.ContainsKey((picture, size.Width, size.Height)))
                continue;
            if (staying.TryGetValue(picture, out var other))
                _latest[picture] = other;
            else
                _latest.Remove(picture);
        }
        foreach (var (key, patch) in _uniform.ToList())
        {
            if (Atlas.Moved(patch, out var moved))
                _uniform[key] = moved;
            else
                _uniform.Remove(key);
        }
    }

    /// <summary>
    /// Empties the atlas but for the kept pictures at their last size, which the renderer copies into the new first page from the old
    /// one's texture; when the old pages' pixels cannot be copied (some are not in a texture yet), they are drawn again when asked.
    /// </summary>
    public void Empty()
    {
        List<((string, int, int) Key, AtlasRegion Region)> kept = [];
        foreach (var key in _kept)
        {
            if (_latest.TryGetValue(key, out var size) && _regions.TryGetValue((key, size.Width, size.Height), out var seen))
                kept.Add(((key, size.Width, size.Height), seen.Region));
        }
        Atlas.Clear(kept.Select(picture => picture.Region));
        Follow();
        foreach (var ((key, width, height), region) in kept)
        {
            if (!Atlas.Moved(region, out var moved))
                continue;
            _regions[(key, width, height)] = new(moved, _frame);
            _latest[key] = (width, height);
        }
    }

    /// <summary>Forgets the regions of an atlas that has been emptied since, and what was asked of it.</summary>
    public void Follow()
    {
        if (_generation == Atlas.Generation)
            return;
        _generation = Atlas.Generation;
        PeakShownPixels = 0;
        _regions.Clear();
        _latest.Clear();
        _requested.Clear();
        _asked.Clear();
        _uniform.Clear();
    }

    /// <summary>A small patch of a one-coloured picture's colour, of which the middle third is shown at any size.</summary>
    private AtlasRegion Patch(string key, SKBitmap pixels)
    {
        const int Side = 6;
        using var patch = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
        patch.Erase(pixels.GetPixel(0, 0));
        var region = Atlas.Add(patch);
        var area = region.Area;
        region = region with { Area = new Rect(area.X + area.Width / 3, area.Y + area.Height / 3, area.Width / 3, area.Height / 3) };
        _uniform[key] = region;
        return region;
    }

    /// <summary>Waits until every requested picture is in the atlas, for still pictures that must be complete.</summary>
    public void Finish(TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (Volatile.Read(ref _pending) > 0 && DateTime.UtcNow < until)
            Thread.Sleep(1);
        Collect();
    }

    private void Request(Sprite sprite, int width, int height)
    {
        var job = _spareJobs.TryPop(out var spare) ? spare : new Job(this);
        (job.Key, job.Width, job.Height, job.Bitmap) = (sprite.Key, width, height, sprite.Bitmap);
        if (job.Bitmap is null && !_pictures.TryGetValue(sprite.Key, out job.Picture))
            job.Picture = _pictures.GetOrAdd(sprite.Key, static (_, source) => Parse(source), sprite.Source);
        Interlocked.Increment(ref _pending);
        ThreadPool.UnsafeQueueUserWorkItem(job, preferLocal: false);
    }

    /// <summary>Draws one picture at one size on a worker thread and hands it back; the main thread then keeps the job for the next.</summary>
    private sealed class Job(SpriteCache cache) : IThreadPoolWorkItem
    {
        public string? Key;
        public int Width;
        public int Height;
        public SKImage? Bitmap;
        public Lazy<SKPicture?>? Picture;
        public SKBitmap? Pixels;

        /// <summary>Whether every pixel drawn is of one colour.</summary>
        public bool Uniform;

        public void Execute()
        {
            try
            {
                Pixels = Bitmap is not null ? Draw(Bitmap, Width, Height) : Picture?.Value is { } picture ? Draw(picture, Width, Height) : null;
                Uniform = Pixels is not null && IsUniform(Pixels);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Pixels = null;
            }
            cache._done.Enqueue(this);
            Interlocked.Decrement(ref cache._pending);
        }

        public void Clear() => (Key, Bitmap, Picture, Pixels, Uniform) = (null, null, null, null, false);
    }

    /// <summary>Whether a picture is of one colour all over; one too small to tell by is taken as it is.</summary>
    private static bool IsUniform(SKBitmap pixels)
    {
        if (pixels.Width * pixels.Height < 64)
            return false;
        var all = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        var first = all[0];
        return !all.ContainsAnyExcept(first);
    }

    /// <summary>
    /// A drawing of the kinds the art is made of (gradients, paths, shapes, groups, reuse), made and drawn small once: the vector
    /// library's first drawing costs a quarter of a second of loading and compiling, which a start does on a worker this way, while
    /// the window is being made, rather than in front of the loading screen's first frame. A start that finds it among the kept
    /// drawings (<see cref="Drawings"/>) reads it back and leaves the library unloaded, as it is likely to find the rest there too.
    /// </summary>
    private const string WarmUpArt =
        "<svg xmlns='http://www.w3.org/2000/svg' xmlns:xlink='http://www.w3.org/1999/xlink' width='64' height='64' viewBox='0 0 64 64'>" +
        "<defs><linearGradient id='a' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#FFE9A8'/><stop offset='1' stop-color='#E0A93B'/></linearGradient>" +
        "<radialGradient id='b' cx='0.5' cy='0.4' r='0.7'><stop offset='0' stop-color='#1B1740'/><stop offset='1' stop-color='#0B0A1F' stop-opacity='0.5'/></radialGradient>" +
        "<path id='c' d='M8 8 C 20 0, 44 0, 56 8 Q 64 32 56 56 L 8 56 Z'/></defs>" +
        "<rect width='64' height='64' rx='8' fill='url(#b)'/><g opacity='0.8' transform='translate(2 2)'><use xlink:href='#c' fill='url(#a)' stroke='#8A5A14' stroke-width='2'/>" +
        "<circle cx='32' cy='32' r='10' fill='#fff' fill-opacity='0.4'/><ellipse cx='32' cy='50' rx='12' ry='4' fill='#000'/></g></svg>";

    /// <summary>Runs the drawing path once, on the calling thread; see <see cref="WarmUpArt"/>.</summary>
    public static void WarmUp()
    {
        if (Parse(() => WarmUpArt).Value is { } picture)
            Draw(picture, 32, 32)?.Dispose();
    }

    private static Lazy<SKPicture?> Parse(Func<string?> source)
    {
        var svg = source();
        return new(() => svg is null ? null : Drawings.FromSvg(svg));
    }

    private static SKBitmap? Draw(SKPicture picture, int width, int height)
    {
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return null;
        var pixels = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(pixels);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / bounds.Width, height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return pixels;
    }

    /// <summary>A picture's place in the atlas at one size, and the frame it was last shown in.</summary>
    private record struct Seen(AtlasRegion Region, int Frame);

    private static SKBitmap Draw(SKImage image, int width, int height)
    {
        var pixels = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(pixels);
        canvas.Clear(SKColors.Transparent);
        canvas.DrawImage(image, new SKRect(0, 0, width, height), new SKSamplingOptions(SKCubicResampler.Mitchell));
        canvas.Flush();
        return pixels;
    }
}
