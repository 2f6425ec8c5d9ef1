using System.Numerics;
using Engine.Graphics;

namespace Engine.Tests.Graphics;

[Collection(nameof(AllocationCounting))]
public sealed class SpriteCacheTests
{
    /// <summary>
    /// A drawing already known, asked for at a size not drawn before, as a scaled or blinking picture is on a still screen: asking,
    /// and taking the finished picture in, allocate nothing on the main thread.
    /// </summary>
    [Fact]
    public void AKnownDrawingAtANewSizeIsAskedForAndTakenInWithoutAllocating()
    {
        using var cache = new SpriteCache();
        var sprite = Sprite.FromSvg("Test/Dot", """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><circle cx="5" cy="5" r="4" fill="red"/></svg>""", new Vector2(10));
        List<AtlasUpload> taken = [];
        long Ask(int size)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // A new size is drawn once it is asked for in two frames in a row.
            cache.TryGet(sprite, size, size, out _);
            cache.Collect();
            cache.TryGet(sprite, size, size, out _);
            cache.Finish(TimeSpan.FromSeconds(10));
            // As the renderer does once the pixels are on the device.
            for (var page = 0; page < cache.Atlas.Pages.Count; page++)
                cache.Atlas.Pages[page].TakeUploads(taken);
            foreach (var upload in taken)
                upload.Release();
            taken.Clear();
            var spent = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(cache.TryGet(sprite, size, size, out var region) && region.PixelWidth == size, $"{size} pixels were not drawn");
            return spent;
        }

        // The first sizes parse the drawing and make the job, the queue and the pool's arrays of each size.
        for (var size = 10; size <= 70; size += 2)
            Ask(size);
        Assert.Equal([0, 0], [Ask(72), Ask(74)]);
    }

    /// <summary>
    /// A scene load empties the atlas: a kept picture, at the size it was last drawn, is copied on the device into the new first page
    /// and found there at once; at another size, or when it is not kept, it is drawn again. No copy of its pixels is kept beside.
    /// </summary>
    [Fact]
    public void AKeptPictureStaysThroughAnEmptyingWithoutBeingDrawnAgain()
    {
        using var cache = new SpriteCache();
        const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10" fill="red"/></svg>""";
        var (kept, other) = (Sprite.FromSvg("Test/Kept", Svg, new Vector2(10)), Sprite.FromSvg("Test/Other", Svg, new Vector2(10)));
        cache.Keep(kept.Key);
        foreach (var sprite in new[] { kept, other })
            cache.TryGet(sprite, 40, 30, out _);
        cache.Finish(TimeSpan.FromSeconds(10));
        Assert.True(cache.TryGet(kept, 40, 30, out var before));
        var old = cache.Atlas.Pages[before.Page];
        // As the renderer does once the pixels are on the device.
        List<AtlasUpload> taken = [];
        old.TakeUploads(taken);
        taken.ForEach(upload => upload.Release());

        cache.Empty();
        cache.Collect();

        Assert.True(cache.TryGet(kept, 40, 30, out var region));
        Assert.Equal((40, 30), (region.PixelWidth, region.PixelHeight));
        Assert.False(cache.IsBusy);
        var move = Assert.Single(cache.Atlas.Pages[region.Page].Moves);
        Assert.Equal((old, (int)before.Area.X - 1, 42, 32), (move.From, move.SourceX, move.Width, move.Height));
        Assert.Empty(cache.Atlas.Pages[region.Page].Pending);
        // A new scene's first page: the old textures may serve its next pages a moment.
        Assert.False(cache.Atlas.Pages[region.Page].Shrinks);
        // At a new size it stands in for itself while it is drawn.
        Assert.True(cache.TryGet(kept, 80, 60, out var stand));
        Assert.Equal(40, stand.PixelWidth);
        Assert.True(cache.IsBusy);
        cache.Finish(TimeSpan.FromSeconds(10));
        Assert.False(cache.TryGet(other, 40, 30, out _));
        cache.Finish(TimeSpan.FromSeconds(10));
        Assert.True(cache.TryGet(other, 40, 30, out _));

        // Pixels that no texture holds yet go across as they wait, to go up into the new page.
        cache.Atlas.Pages[region.Page].TakeMoves([]);
        cache.Empty();
        cache.Collect();
        Assert.True(cache.TryGet(kept, 80, 60, out var waiting));
        Assert.False(cache.IsBusy);
        var upload = Assert.Single(cache.Atlas.Pages[waiting.Page].Pending);
        Assert.Equal((82, 62, (int)waiting.Area.X - 1), (upload.Width, upload.Height, upload.X));
        Assert.False(cache.TryGet(other, 40, 30, out _));
    }

    /// <summary>
    /// A plain square that code tints is drawn once: at every other size it is seen, a dim over the window as a bar, it is shown from
    /// the same small patch, and the pages do not fill with copies of one colour.
    /// </summary>
    [Fact]
    public void APictureOfOneColourTakesOneSmallPatchAtEverySize()
    {
        using var cache = new SpriteCache();
        var solid = Sprite.FromSvg("Test/Solid", """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><rect width="8" height="8" fill="#fff"/></svg>""", new Vector2(8));
        var dot = Sprite.FromSvg("Test/Dot", """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><circle cx="5" cy="5" r="4" fill="red"/></svg>""", new Vector2(10));
        cache.TryGet(solid, 1280, 720, out _);
        cache.Finish(TimeSpan.FromSeconds(10));
        var used = cache.Atlas.Pages.Sum(page => page.Used);
        Assert.InRange(used, 1, 16);

        List<AtlasRegion> regions = [];
        foreach (var (width, height) in new[] { (1280, 720), (400, 24), (1920, 1080) })
        {
            Assert.True(cache.TryGet(solid, width, height, out var region));
            Assert.Equal((width, height), (region.PixelWidth, region.PixelHeight));
            regions.Add(region);
        }
        Assert.Single(regions.Select(region => region.Area).Distinct());
        Assert.False(cache.IsBusy);
        Assert.Equal(used, cache.Atlas.Pages.Sum(page => page.Used));

        // A picture of more than one colour is drawn at its size, as ever.
        cache.TryGet(dot, 200, 200, out _);
        cache.Finish(TimeSpan.FromSeconds(10));
        Assert.True(cache.TryGet(dot, 200, 200, out var drawn));
        Assert.Equal(200, drawn.Area.Width);
    }

    /// <summary>
    /// A picture that a tween scales asks for a new size every frame: the size it had stands in meanwhile, and only the size it comes
    /// to rest at is drawn, so that a dialog popping in does not leave its pictures in the atlas at every size it passed.
    /// </summary>
    [Fact]
    public void APictureScaledFrameByFrameIsDrawnOnlyAtTheSizeItRestsAt()
    {
        using var cache = new SpriteCache();
        var dot = Sprite.FromSvg("Test/Dot", """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><circle cx="5" cy="5" r="4" fill="red"/></svg>""", new Vector2(10));
        AtlasRegion Frame(int size)
        {
            cache.Collect();
            cache.TryGet(dot, size, size, out var region);
            return region;
        }
        Frame(80);
        cache.Finish(TimeSpan.FromSeconds(10));
        List<int> shown = [];
        for (var size = 84; size <= 120; size += 4)
            shown.Add(Frame(size).PixelWidth);
        Assert.All(shown, width => Assert.Equal(80, width));
        Assert.False(cache.IsBusy);

        // At rest: the second frame at one size asks for it, and it shows once drawn.
        Frame(120);
        Assert.True(cache.IsBusy);
        cache.Finish(TimeSpan.FromSeconds(10));
        Assert.Equal(120, Frame(120).PixelWidth);
    }
    /// <summary>
    /// A size asked for ahead of its showing (a dialog drawn before it opens) stays through a packing while its picture shows at no
    /// other size; once the picture shows at another, the size asked for ahead goes, as the screen it was asked for has gone or shows
    /// it otherwise.
    /// </summary>
    [Fact]
    public void ASizeAskedForAheadGoesFromThePackingOnceThePictureShowsAtAnother()
    {
        using var cache = new SpriteCache();
        const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><circle cx="5" cy="5" r="4" fill="red"/></svg>""";
        var (dialog, backdrop) = (Sprite.FromSvg("Test/Dialog", Svg, new Vector2(10)), Sprite.FromSvg("Test/Backdrop", Svg, new Vector2(10)));
        AtlasRegion Ahead(Sprite sprite, int width, int height)
        {
            cache.Preparing = true;
            cache.TryGet(sprite, width, height, out var region);
            cache.Preparing = false;
            return region;
        }
        AtlasRegion Show()
        {
            cache.Collect();
            cache.TryGet(backdrop, 64, 36, out var region);
            return region;
        }
        List<AtlasRegion> Kept()
        {
            List<AtlasRegion> kept = [];
            cache.Shown(5, kept);
            return kept;
        }
        Show();
        cache.Finish(TimeSpan.FromSeconds(10));
        Show();
        Ahead(dialog, 40, 40);
        Ahead(backdrop, 80, 60);
        cache.Finish(TimeSpan.FromSeconds(10));
        var (dialogAhead, backdropAhead) = (Ahead(dialog, 40, 40), Ahead(backdrop, 80, 60));
        Assert.Equal((80, 60), (backdropAhead.PixelWidth, backdropAhead.PixelHeight));
        // The backdrop shows at its own size again, and the dialog has not opened.
        cache.Collect();
        Assert.True(cache.TryGet(backdrop, 64, 36, out var shown));
        Assert.Equal(Areas(dialogAhead, shown), Areas([.. Kept()]));

        // Packed so, the backdrop's size asked for ahead is gone and its shown size stands in for it.
        Assert.True(cache.Atlas.Compact(Kept(), always: true));
        cache.Moved();
        Assert.True(cache.TryGet(backdrop, 80, 60, out var stand));
        Assert.Equal((64, 36), (stand.PixelWidth, stand.PixelHeight));
    }

    private static Rect[] Areas(params AtlasRegion[] regions) => [.. regions.Select(region => region.Area).OrderBy(area => (area.X, area.Y))];
}
