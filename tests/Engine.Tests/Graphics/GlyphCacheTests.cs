/*
 * Draws one letter and one emoji through a GlyphCache into a fresh Atlas and checks the pixels
 * that result. Glyph picks the font face and asks the cache for the image, and Colours finds that
 * image's pixels in the atlas page's pending uploads. This works only while the upload is still
 * waiting, so nothing here may take the uploads first.
 */
using Engine.Graphics;
using Engine.Text;
using SkiaSharp;

namespace Engine.Tests.Graphics;

public sealed class GlyphCacheTests
{
    [Fact]
    public void AColourEmojiKeepsItsColoursWhileLettersAreDrawnWhiteForTinting()
    {
        const int grinning = 0x1F600;
        using var atlas = new Atlas();
        using var cache = new GlyphCache();

        var letter = Glyph(cache, atlas, 'A');
        Assert.NotNull(letter);
        Assert.False(letter.Value.Colour);
        Assert.All(Colours(atlas, letter.Value), pixel => Assert.Equal(pixel.Red, pixel.Blue));

        // Only where the machine has a colour emoji font; the game's scripts install one.
        var face = Fonts.For(grinning, FontWeight.Regular);
        // A negative face means no font has the character, and a face from an ordinary font would
        // give a plain glyph, so the emoji half is skipped in both cases.
        if (face < 0 || !Fonts.Get(face).Typeface.FamilyName.Contains("Emoji", StringComparison.OrdinalIgnoreCase))
            return;
        var emoji = Glyph(cache, atlas, grinning);
        Assert.NotNull(emoji);
        Assert.True(emoji.Value.Colour);
        // One nearly opaque pixel with far more red than blue is enough to tell a coloured glyph
        // from a white one.
        Assert.Contains(Colours(atlas, emoji.Value), pixel => pixel.Alpha > 200 && pixel.Red > pixel.Blue + 60);
        // A colour glyph has no outline to widen.
        Assert.Null(cache.Get(atlas, face, GlyphId(face, grinning), GlyphCache.Quantize(48), GlyphCache.Quantize(3)));
    }

    private static GlyphImage? Glyph(GlyphCache cache, Atlas atlas, int codepoint)
    {
        var face = Fonts.For(codepoint, FontWeight.Regular);
        return cache.Get(atlas, face, GlyphId(face, codepoint), GlyphCache.Quantize(48), 0);
    }

    private static ushort GlyphId(int face, int codepoint) => Fonts.Get(face).Probe.GetGlyph(codepoint);

    // The glyph's pixels, read from the upload that waits for the renderer.
    private static List<SKColor> Colours(Atlas atlas, GlyphImage image)
    {
        var page = atlas.Pages[image.Region.Page];
        var (x0, y0) = ((int)image.Region.Area.X, (int)image.Region.Area.Y);
        // The upload starts one pixel left of and above the glyph's region, hence the added ones
        // here and the loops that start at 1.
        var upload = page.Pending.Single(upload => upload.X + 1 == x0 && upload.Y + 1 == y0);
        var colours = new List<SKColor>();
        var pixels = upload.Span;
        for (var y = 1; y <= image.Region.PixelHeight; y++)
        {
            for (var x = 1; x <= image.Region.PixelWidth; x++)
            {
                // Four bytes a pixel, in rows as wide as the upload, not the glyph: in an upload
                // 10 wide, pixel (1, 1) starts at byte 44.
                var at = 4 * (y * upload.Width + x);
                if (pixels[at + 3] > 0)
                    colours.Add(new SKColor(pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]));
            }
        }
        return colours;
    }
}
