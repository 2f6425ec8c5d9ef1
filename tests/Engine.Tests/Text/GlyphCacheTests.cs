using Engine.Graphics;
using Engine.Text;
using SkiaSharp;

namespace Engine.Tests.Text;

[Collection(nameof(AllocationCounting))]
public sealed class GlyphCacheTests
{
    /// <summary>
    /// A count-down's digits at a size that the screen has not shown before: drawing them must not allocate, or a still screen
    /// that ticks allocates whenever a label's size or a digit is new.
    /// </summary>
    [Fact]
    public void KnownGlyphsAtANewSizeAreDrawnWithoutAllocating()
    {
        using var atlas = new Atlas();
        using var cache = new GlyphCache();
        var face = Fonts.PrimaryFor(FontWeight.Regular);
        List<AtlasUpload> taken = [];
        long Draw(int quarter)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (ushort glyph = 20; glyph < 60; glyph++)
            {
                Assert.NotNull(cache.Get(atlas, face, glyph, quarter, 0));
                Assert.NotNull(cache.Get(atlas, face, glyph, quarter, 6));
                // As the renderer does once the pixels are on the device.
                for (var page = 0; page < atlas.Pages.Count; page++)
                    atlas.Pages[page].TakeUploads(taken);
                foreach (var upload in taken)
                    upload.Release();
                taken.Clear();
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Three sizes leave the cache's table room for a fourth, so that the table's own growth is not counted.
        Draw(120);
        Draw(121);
        Draw(122);
        Assert.Equal(0, Draw(123));
    }

    /// <summary>A count-down shows each digit for the first time a second after the last: a digit not yet drawn allocates nothing.</summary>
    [Fact]
    public void ADigitFirstShownAfterAnotherIsDrawnWithoutAllocating()
    {
        using var atlas = new Atlas();
        using var cache = new GlyphCache();
        var face = Fonts.PrimaryFor(FontWeight.Regular);
        using var font = new SKFont(Fonts.Get(face).Typeface);
        var digits = font.GetGlyphs("0123456789");
        List<AtlasUpload> taken = [];
        long Draw(ushort glyph)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var drawn = cache.Get(atlas, face, glyph, 120, 0) is not null;
            for (var page = 0; page < atlas.Pages.Count; page++)
                atlas.Pages[page].TakeUploads(taken);
            foreach (var upload in taken)
                upload.Release();
            taken.Clear();
            var spent = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(drawn);
            return spent;
        }

        Draw(digits[0]);
        Draw(digits[5]);
        Assert.Equal([0, 0], [Draw(digits[7]), Draw(digits[2])]);
    }
}
