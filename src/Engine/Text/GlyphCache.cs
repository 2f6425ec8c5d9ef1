using Engine.Graphics;
using SkiaSharp;

namespace Engine.Text;

/// <summary>A glyph rasterised at one pixel size: its atlas region and where its top left sits from the pen, in pixels, y down.</summary>
internal readonly record struct GlyphImage(AtlasRegion Region, Vector2 Offset, Vector2 PixelSize);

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
            return null;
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
}
