using Engine.Graphics;
using SkiaSharp;

namespace Engine.Text;

/// <summary>A glyph rasterised at one pixel size: its atlas region and where its top left sits from the pen, in pixels, y down.</summary>
/// <remarks>A <paramref name="Colour"/> glyph, such as an emoji, keeps its own colours and is only faded by the text's alpha.</remarks>
internal readonly record struct GlyphImage(AtlasRegion Region, Vector2 Offset, Vector2 PixelSize, bool Colour = false);

/// <summary>Glyphs drawn white at the pixel sizes they appear at, so that tinting colours them; the outline is a wider stroke.</summary>
internal sealed class GlyphCache
{
    private readonly Dictionary<(int Face, ushort Glyph, int Quarter, int Outline), GlyphImage?> _glyphs = [];
    private int _generation = -1;

    /// <summary>Pixel sizes are kept in quarters of a pixel.</summary>
    public static int Quantize(float pixels) => Math.Clamp((int)MathF.Round(pixels * 4), 4, 4 * 512);

    public void Collect(Atlas atlas)
    {
        if (_generation == atlas.Generation)
            return;
        _generation = atlas.Generation;
        _glyphs.Clear();
    }

    public GlyphImage? Get(Atlas atlas, int face, ushort glyph, int quarter, int outline)
    {
        var key = (face, glyph, quarter, outline);
        if (_glyphs.TryGetValue(key, out var known))
            return known;
        var image = Draw(atlas, Fonts.Get(face), glyph, quarter / 4f, outline / 4f);
        _glyphs[key] = image;
        return image;
    }

    private static GlyphImage? Draw(Atlas atlas, Face face, ushort glyph, float size, float outline)
    {
        using var font = new SKFont(face.Typeface, size) { Subpixel = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
        using var path = font.GetGlyphPath(glyph);
        if (path is null || path.IsEmpty)
            return outline > 0 ? null : DrawPicture(atlas, font, glyph);
        var bounds = path.Bounds;
        var pad = MathF.Ceiling(outline) + 1;
        var left = MathF.Floor(bounds.Left - pad);
        var top = MathF.Floor(bounds.Top - pad);
        var width = (int)MathF.Ceiling(bounds.Right + pad - left);
        var height = (int)MathF.Ceiling(bounds.Bottom + pad - top);
        if (width <= 0 || height <= 0 || width > 1024 || height > 1024)
            return null;

        using var pixels = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left, -top);
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            if (outline > 0)
            {
                paint.Style = SKPaintStyle.StrokeAndFill;
                paint.StrokeWidth = outline * 2;
                paint.StrokeJoin = SKStrokeJoin.Round;
            }
            canvas.DrawPath(path, paint);
        }
        return new GlyphImage(atlas.Add(pixels), new Vector2(left, top), new Vector2(width, height));
    }

    /// <summary>A glyph without an outline, such as one of a colour emoji font's pictures, drawn in its own colours.</summary>
    private static GlyphImage? DrawPicture(Atlas atlas, SKFont font, ushort glyph)
    {
        Span<ushort> ids = [glyph];
        Span<float> widths = stackalloc float[1];
        Span<SKRect> boxes = stackalloc SKRect[1];
        font.GetGlyphWidths(ids, widths, boxes);
        var bounds = boxes[0];
        if (bounds.IsEmpty)
            return null;
        var left = MathF.Floor(bounds.Left) - 1;
        var top = MathF.Floor(bounds.Top) - 1;
        var width = (int)MathF.Ceiling(bounds.Right - left) + 1;
        var height = (int)MathF.Ceiling(bounds.Bottom - top) + 1;
        if (width <= 0 || height <= 0 || width > 1024 || height > 1024)
            return null;

        using var pixels = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.Clear(SKColors.Transparent);
            using var builder = new SKTextBlobBuilder();
            var run = builder.AllocatePositionedRun(font, 1);
            run.Glyphs[0] = glyph;
            run.Positions[0] = new SKPoint(-left, -top);
            using var blob = builder.Build();
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            if (blob is not null)
                canvas.DrawText(blob, 0, 0, paint);
        }
        // A face whose glyph has neither an outline nor a picture draws nothing; keep no empty square for it.
        if (pixels.Pixels.All(pixel => pixel.Alpha == 0))
            return null;
        return new GlyphImage(atlas.Add(pixels), new Vector2(left, top), new Vector2(width, height), Colour: true);
    }
}
