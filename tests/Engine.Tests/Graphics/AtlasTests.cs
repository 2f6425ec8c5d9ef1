using Engine.Graphics;
using SkiaSharp;

namespace Engine.Tests.Graphics;

[Collection(nameof(AllocationCounting))]
public sealed class AtlasTests
{
    [Fact]
    public void APictureWaitsWithItsClearBorderUntilTakenAndThePageKeepsNoCopy()
    {
        using var atlas = new Atlas();
        using var red = Filled(3, 2, SKColors.Red);
        var region = atlas.Add(red);
        var page = atlas.Pages[region.Page];

        var upload = Assert.Single(page.Pending);
        Assert.Equal((5, 4), (upload.Width, upload.Height));
        Assert.Equal(upload.X + 1f, region.Area.X);
        // The border is clear, the inside is the picture, premultiplied RGBA.
        for (var y = 0; y < upload.Height; y++)
        {
            for (var x = 0; x < upload.Width; x++)
            {
                var inside = x is >= 1 and <= 3 && y is >= 1 and <= 2;
                var at = 4 * (y * upload.Width + x);
                Assert.Equal(inside ? [255, 0, 0, 255] : new byte[4], upload.Span.Slice(at, 4).ToArray());
            }
        }

        List<AtlasUpload> taken = [];
        page.TakeUploads(taken);
        Assert.Single(taken);
        Assert.Empty(page.Pending);
        Assert.True(page.Handed);

        // A second picture lands beside the first and waits alone.
        using var blue = Filled(2, 2, SKColors.Blue);
        atlas.Add(blue);
        Assert.Equal(upload.X + upload.Width, Assert.Single(page.Pending).X);
    }

    [Fact]
    public void ASmallPicturesPixelsAreBorrowedAndGivenBackOnceUploaded()
    {
        using var atlas = new Atlas();
        using var glyph = Filled(20, 24, SKColors.White);
        List<AtlasUpload> taken = [];
        void AddAndUpload()
        {
            var region = atlas.Add(glyph);
            atlas.Pages[region.Page].TakeUploads(taken);
            foreach (var upload in taken)
                upload.Release();
            taken.Clear();
        }

        AddAndUpload();
        var before = GC.GetAllocatedBytesForCurrentThread();
        AddAndUpload();
        // The padded copy alone is 22 x 26 x 4 bytes; borrowed again, it costs nothing.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 22 * 26 * 4 / 2);

        // A borrowed array may be longer than the picture: only its first bytes are the picture's.
        atlas.Add(glyph);
        Assert.Equal(22 * 26 * 4, Assert.Single(atlas.Pages[0].Pending).Span.Length);
        atlas.Pages[0].TakeUploads(taken);
        taken[0].Release();
        taken.Clear();

        // A backdrop's megabytes wait outside the managed heap, with the same clear border, and go when they are on the device.
        using var backdrop = Filled(1280, 720, SKColors.Red);
        before = GC.GetAllocatedBytesForCurrentThread();
        atlas.Add(backdrop);
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 64 * 1024);
        var large = Assert.Single(atlas.Pages[0].Pending);
        Assert.Null(large.Pixels);
        Assert.Equal(1282 * 722 * 4, large.Span.Length);
        Assert.Equal(new byte[4], large.Span[..4].ToArray());
        Assert.Equal([255, 0, 0, 255], large.Span.Slice((1282 + 1) * 4, 4).ToArray());
        large.Release();
        Assert.Equal(IntPtr.Zero, large.Large!.Handle);
    }

    [Fact]
    public void APageThatARendererLostMakesTheAtlasStartAfresh()
    {
        using var atlas = new Atlas();
        using var picture = Filled(4, 4, SKColors.White);
        atlas.Add(picture);
        var generation = atlas.Generation;

        atlas.Trim();
        Assert.Equal(generation, atlas.Generation);
        atlas.Pages[0].Lose();
        atlas.Trim();
        Assert.Equal(generation + 1, atlas.Generation);
        Assert.Empty(atlas.Pages);
    }

    [Fact]
    public void WideStripsShareAPageAndOnlyWhatCannotFitOneGetsItsOwn()
    {
        using var atlas = new Atlas();
        for (var i = 0; i < 20; i++)
        {
            using var strip = Filled(1280, 12, SKColors.White);
            atlas.Add(strip);
        }
        using var backdrop = Filled(1280, 720, SKColors.White);
        atlas.Add(backdrop);
        Assert.Single(atlas.Pages);

        using var huge = Filled(Atlas.PageSize + 10, 40, SKColors.White);
        var region = atlas.Add(huge);
        Assert.Equal((2, Atlas.PageSize + 12), (atlas.Pages.Count, atlas.Pages[region.Page].Width));

        // Twenty strips once cost twenty pages, and passing the budget drew every picture again.
        var generation = atlas.Generation;
        atlas.Trim();
        Assert.Equal(generation, atlas.Generation);
    }

    [Fact]
    public void PicturesOfMixedSizesPackTightlyIntoAPageNoTallerThanTheyNeed()
    {
        using var atlas = new Atlas();
        var random = new Random(14);
        // A scene's mix: a backdrop, then tiles, icons and glyphs in the order that they come back from the workers.
        List<(int Width, int Height)> sizes = [(1280, 720)];
        for (long pixels = 1282 * 722; pixels < 0.75 * Atlas.PageSize * Atlas.PageSize;)
        {
            var size = random.Next(4) == 0 ? (random.Next(80, 400), random.Next(60, 380)) : (random.Next(8, 64), random.Next(10, 70));
            pixels += (size.Item1 + 2L) * (size.Item2 + 2);
            sizes.Add(size);
        }

        long area = 0;
        var growth = atlas.Growth;
        foreach (var (width, height) in sizes)
        {
            using var picture = Filled(width, height, SKColors.White);
            var region = atlas.Add(picture);
            // Shelves as tall as their tallest picture spilled this mix onto a second page when the first was little more than half full.
            Assert.True(region.Page == 0, $"spilled at {area / (double)Atlas.PageSize / Atlas.PageSize:0.000} of a page");
            area += (width + 2L) * (height + 2);
            var page = atlas.Pages[0];
            // The page grows in steps of its first height, to the first that holds its pictures: never a step more.
            Assert.InRange(page.Used, 1, page.Height);
            Assert.True(page.Height % AtlasPage.FirstHeight == 0 && page.Height - AtlasPage.FirstHeight < page.Used, $"{page.Height} rows for {page.Used}");
            Assert.InRange(region.Area.YMax, 0, page.Used);
        }
        Assert.True(atlas.Growth > growth);

        var uploads = atlas.Pages[0].Pending;
        for (var i = 0; i < uploads.Count; i++)
        {
            var a = uploads[i];
            Assert.True(a.X >= 0 && a.Y >= 0 && a.X + a.Width <= Atlas.PageSize && a.Y + a.Height <= atlas.Pages[0].Height);
            for (var j = i + 1; j < uploads.Count; j++)
            {
                var b = uploads[j];
                Assert.False(a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height, $"{a} overlaps {b}");
            }
        }
    }

    [Fact]
    public void CompactingKeepsTheGivenPicturesInFewerPixelsAndTellsWhereEachWent()
    {
        using var atlas = new Atlas();
        using var large = Filled(1500, 1500, SKColors.Red);
        using var small = Filled(300, 200, SKColors.Blue);
        using var glyph = Filled(9, 12, SKColors.White);
        var (gone, kept, letter) = (atlas.Add(large), atlas.Add(small), atlas.Add(glyph));
        List<AtlasUpload> taken = [];
        var old = atlas.Pages[0];
        old.TakeUploads(taken);
        taken.ForEach(upload => upload.Release());
        var before = old.Width * old.Height;

        // A region asked for twice, as a one-coloured patch that stands for many sizes is, goes once.
        Assert.True(atlas.Compact([kept, letter, kept]));
        var page = Assert.Single(atlas.Pages);
        Assert.NotSame(old, page);
        Assert.True(page.Width * page.Height < before, $"{page.Width}x{page.Height}");
        Assert.True(page.Shrinks);
        Assert.Empty(page.Pending);
        Assert.False(atlas.Moved(gone, out _));
        Assert.True(atlas.Moved(kept, out var keptNow));
        Assert.True(atlas.Moved(letter, out var letterNow));
        Assert.Equal((kept.Area.Size, kept.PixelWidth), (keptNow.Area.Size, keptNow.PixelWidth));
        // Each picture is copied from the old page's texture with its clear border, to where its new region says.
        Assert.Collection(page.Moves.OrderBy(move => move.Width),
            move => Assert.Equal(new AtlasMove(old, (int)letter.Area.X - 1, (int)letter.Area.Y - 1, 11, 14, (int)letterNow.Area.X - 1, (int)letterNow.Area.Y - 1), move),
            move => Assert.Equal(new AtlasMove(old, (int)kept.Area.X - 1, (int)kept.Area.Y - 1, 302, 202, (int)keptNow.Area.X - 1, (int)keptNow.Area.Y - 1), move));

        // Until the renderer has made the copies, a second compaction waits; once it has, one that would save nothing changes nothing.
        Assert.False(atlas.Compact([keptNow]));
        List<AtlasMove> moves = [];
        page.TakeMoves(moves);
        Assert.True(page.Handed);
        Assert.False(atlas.Compact([keptNow, letterNow]));
        Assert.Same(page, Assert.Single(atlas.Pages));
    }

    private static SKBitmap Filled(int width, int height, SKColor colour)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(colour);
        return bitmap;
    }
}
