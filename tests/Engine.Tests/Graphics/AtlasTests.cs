using Engine.Graphics;
using SkiaSharp;

namespace Engine.Tests.Graphics;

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
        Assert.Equal((upload.X + 1f) / page.Width, region.Uv.X);
        // The border is clear, the inside is the picture, premultiplied RGBA.
        for (var y = 0; y < upload.Height; y++)
        {
            for (var x = 0; x < upload.Width; x++)
            {
                var inside = x is >= 1 and <= 3 && y is >= 1 and <= 2;
                var at = 4 * (y * upload.Width + x);
                Assert.Equal(inside ? [255, 0, 0, 255] : new byte[4], upload.Pixels[at..(at + 4)]);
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
        Assert.Equal(22 * 26 * 4, Assert.Single(atlas.Pages[0].Pending).Length);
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

    private static SKBitmap Filled(int width, int height, SKColor colour)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(colour);
        return bitmap;
    }
}
