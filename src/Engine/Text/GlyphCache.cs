using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Graphics;
using SkiaSharp;

namespace Engine.Text;

/// <summary>A glyph rasterised at one pixel size: its atlas region and where its top left sits from the pen, in pixels, y down.</summary>
/// <remarks>A <paramref name="Colour"/> glyph, such as an emoji, keeps its own colours and is only faded by the text's alpha.</remarks>
internal readonly record struct GlyphImage(AtlasRegion Region, Vector2 Offset, Vector2 PixelSize, bool Colour = false);

/// <summary>Glyphs drawn white at the pixel sizes they appear at, so that tinting colours them; the outline is a wider stroke.</summary>
/// <remarks>
/// A glyph seen at a new size allocates nothing on the main thread: its outline is kept at one size and scaled (glyphs are not
/// hinted, so an outline scales exactly), and the fonts, the paints and a scratch bitmap with its canvas are drawn with again.
/// </remarks>
internal sealed class GlyphCache : IDisposable
{
    /// <summary>The size, in quarter pixels, at which outlines are kept.</summary>
    private const int OutlineQuarter = 4 * 64;

    // Room for a busy session's glyphs from the start, so that the one glyph that passes the table's size does not copy it mid-frame.
    private readonly Dictionary<(int Face, ushort Glyph, int Quarter, int Outline), (GlyphImage? Image, int Frame)> _glyphs = new(2048);
    private readonly Dictionary<(int Face, int Quarter), SKFont> _fonts = [];
    private readonly Dictionary<(int Face, ushort Glyph), SKPath?> _outlines = [];
    private readonly HashSet<int> _digitsRead = [];
    private const string Digits = "0123456789";
    private readonly SKPaint _fill = new() { Color = SKColors.White, IsAntialias = true };
    private readonly SKPaint _stroke = new() { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeJoin = SKStrokeJoin.Round };
    private SKBitmap? _scratch;
    private SKCanvas? _scratchCanvas;
    private int _generation = -1;

    /// <summary>The frame that a glyph asked for now counts as shown in.</summary>
    public int Frame { get; set; }

    /// <summary>Adds the regions of the glyphs shown since <paramref name="since"/>, which are to stay in the atlas.</summary>
    public void Shown(int since, List<AtlasRegion> into)
    {
        foreach (var (image, frame) in _glyphs.Values)
        {
            if (frame >= since && image is { } shown)
                into.Add(shown.Region);
        }
    }

    /// <summary>Follows a compaction of the atlas: the glyphs it kept take their new places, and the others are drawn again when asked.</summary>
    public void Moved(Atlas atlas)
    {
        foreach (var (key, (image, frame)) in _glyphs.ToList())
        {
            if (image is not { } moving)
                continue;
            if (atlas.Moved(moving.Region, out var region))
                _glyphs[key] = (moving with { Region = region }, frame);
            else
                _glyphs.Remove(key);
        }
    }

    /// <summary>Pixel sizes are kept in quarters of a pixel.</summary>
    public static int Quantize(float pixels) => Math.Clamp((int)MathF.Round(pixels * 4), 4, 4 * 512);

    public void Collect(Atlas atlas)
    {
        if (_generation == atlas.Generation)
            return;
        _generation = atlas.Generation;
        _glyphs.Clear();
        DropDrawn();
    }

    public void Dispose()
    {
        DropDrawn();
        _fill.Dispose();
        _stroke.Dispose();
    }

    // What was kept for drawing goes with the pictures, so that a large glyph's scratch bitmap does not stay for good.
    private void DropDrawn()
    {
        _scratchCanvas?.Dispose();
        _scratch?.Dispose();
        (_scratchCanvas, _scratch) = (null, null);
        foreach (var font in _fonts.Values)
            font.Dispose();
        _fonts.Clear();
        foreach (var outline in _outlines.Values)
            outline?.Dispose();
        _outlines.Clear();
        _digitsRead.Clear();
    }

    public GlyphImage? Get(Atlas atlas, int face, ushort glyph, int quarter, int outline)
    {
        var key = (face, glyph, quarter, outline);
        ref var known = ref CollectionsMarshal.GetValueRefOrNullRef(_glyphs, key);
        if (!Unsafe.IsNullRef(ref known))
        {
            known.Frame = Frame;
            return known.Image;
        }
        var image = Outline(face, glyph) is { } path
            ? Draw(atlas, path, quarter / (float)OutlineQuarter, outline / 4f)
            : outline > 0 ? null : DrawPicture(atlas, Font(face, quarter), glyph);
        _glyphs[key] = (image, Frame);
        return image;
    }

    private SKFont Font(int face, int quarter)
    {
        if (!_fonts.TryGetValue((face, quarter), out var font))
        {
            font = new SKFont(Fonts.Get(face).Typeface, quarter / 4f) { Subpixel = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
            _fonts[(face, quarter)] = font;
        }
        return font;
    }

    /// <summary>The glyph's outline at the kept size; null for a glyph without one, such as a colour emoji's picture.</summary>
    /// <remarks>
    /// Digits change in place on a still screen (a count-down, a clock, a balance), each first shown seconds after the last: the
    /// first time a face draws any glyph, the outlines of all its digits are read with it, so that a new digit allocates nothing.
    /// </remarks>
    private SKPath? Outline(int face, ushort glyph)
    {
        if (_outlines.TryGetValue((face, glyph), out var path))
            return path;
        if (_digitsRead.Add(face))
        {
            Span<ushort> digits = stackalloc ushort[Digits.Length];
            Font(face, OutlineQuarter).GetGlyphs(Digits, digits);
            foreach (var digit in digits)
            {
                if (digit != 0 && !_outlines.ContainsKey((face, digit)))
                    _outlines[(face, digit)] = ReadOutline(face, digit);
            }
            if (_outlines.TryGetValue((face, glyph), out path))
                return path;
        }
        path = ReadOutline(face, glyph);
        _outlines[(face, glyph)] = path;
        return path;
    }

    private SKPath? ReadOutline(int face, ushort glyph)
    {
        var path = Font(face, OutlineQuarter).GetGlyphPath(glyph);
        if (path is { IsEmpty: true })
        {
            path.Dispose();
            path = null;
        }
        return path;
    }

    private GlyphImage? Draw(Atlas atlas, SKPath path, float scale, float outline)
    {
        var shape = path.Bounds;
        var bounds = new SKRect(shape.Left * scale, shape.Top * scale, shape.Right * scale, shape.Bottom * scale);
        var pad = MathF.Ceiling(outline) + 1;
        var left = MathF.Floor(bounds.Left - pad);
        var top = MathF.Floor(bounds.Top - pad);
        var width = (int)MathF.Ceiling(bounds.Right + pad - left);
        var height = (int)MathF.Ceiling(bounds.Bottom + pad - top);
        if (width <= 0 || height <= 0 || width > 1024 || height > 1024)
            return null;

        var canvas = Scratch(width, height);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(width, height));
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(-left, -top);
        canvas.Scale(scale);
        var paint = _fill;
        if (outline > 0)
        {
            paint = _stroke;
            paint.StrokeWidth = outline * 2 / scale;
        }
        canvas.DrawPath(path, paint);
        canvas.Restore();
        var pixels = new Pixels(_scratch!.GetPixelSpan(), width, height, _scratch.RowBytes);
        return new GlyphImage(atlas.Add(pixels), new Vector2(left, top), new Vector2(width, height));
    }

    /// <summary>The canvas of a bitmap at least that large, kept for the next glyph; it grows in powers of two.</summary>
    private SKCanvas Scratch(int width, int height)
    {
        if (_scratch is null || _scratch.Width < width || _scratch.Height < height)
        {
            var side = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(Math.Max(width, height), 64));
            _scratchCanvas?.Dispose();
            _scratch?.Dispose();
            _scratch = new SKBitmap(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
            _scratchCanvas = new SKCanvas(_scratch);
        }
        return _scratchCanvas!;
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
