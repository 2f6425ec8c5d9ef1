using Engine.Widgets;
using SkiaSharp;

namespace Engine.Graphics;

/// <summary>
/// A picture that is drawn from vector art. It is rasterised on first use at the window's pixel density, so the same sprite stays sharp
/// at any size. <see cref="Size"/> is its natural size in reference pixels.
/// </summary>
public sealed class Sprite
{
    private Sprite(string key, Func<string?> source, Vector2 size, Insets border, float detail = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(detail);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(detail, 1);
        Key = key;
        Source = source;
        Size = size;
        Border = border;
        Detail = detail;
    }

    /// <summary>Names the picture in atlases and logs; two sprites with one key share their pixels.</summary>
    public string Key { get; }

    /// <summary>The last part of the key: "wild" for "Game/Slots/Egypt/Symbols/wild".</summary>
    public string Name => Key[(Key.LastIndexOf('/') + 1)..];

    /// <summary>How many of its natural pixels make one unit of a world drawn by a <see cref="SpriteRenderer"/>.</summary>
    public float PixelsPerUnit { get; init; } = 100;

    /// <summary>The natural size, in reference pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>For sliced images: the edges, in reference pixels, that keep their size while the middle stretches.</summary>
    public Insets Border { get; }

    /// <summary>
    /// How many pixels of the picture are drawn for each pixel it covers on screen, along each side: 1 for sharp art; less for soft
    /// art, such as a glow or a backdrop of gradients, which stretched from fewer pixels looks the same and at one half takes a
    /// quarter of the atlas.
    /// </summary>
    public float Detail { get; }

    /// <summary>Gives the SVG markup, or null when it cannot be had.</summary>
    internal Func<string?> Source { get; }

    /// <summary>The decoded pixels of a sprite made from PNG or JPEG bytes; such a sprite is drawn from them at any size.</summary>
    internal SKImage? Bitmap { get; private init; }

    /// <summary>A sprite of SVG markup made by code, such as one of a family of drawings.</summary>
    public static Sprite FromSvg(string key, string svg, Vector2 size, Insets border = default, float detail = 1) =>
        new(key, () => svg, size, border, detail);

    /// <summary>A sprite whose markup is made when it is first drawn.</summary>
    public static Sprite FromSvg(string key, Func<string?> svg, Vector2 size, Insets border = default, float detail = 1) =>
        new(key, svg, size, border, detail);

    /// <summary>
    /// A sprite of pixels made by code, such as a colour ramp: <paramref name="rgba"/> holds four bytes a pixel, red first, not
    /// premultiplied, the top row first. Its natural size is its size in pixels.
    /// </summary>
    public static Sprite FromPixels(string key, int width, int height, ReadOnlySpan<byte> rgba, float pixelsPerUnit = 100)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"{width}x{height} pixels take {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var data = SKData.CreateCopy(rgba);
        var image = SKImage.FromPixels(info, data, info.RowBytes).ToRasterImage(ensurePixelData: true);
        return new(key, static () => null, new(width, height), default) { Bitmap = image, PixelsPerUnit = pixelsPerUnit };
    }

    /// <summary>
    /// A part of a sprite made of pixels, such as a length of a line's texture: <paramref name="part"/> in its pixels from the top left,
    /// cut to the picture. Null for a sprite drawn from vector art, or a part that lies outside the picture.
    /// </summary>
    public Sprite? Cut(string key, Rect part, float? pixelsPerUnit = null)
    {
        if (Bitmap is not { } bitmap)
            return null;
        var area = SKRectI.Intersect(
            new SKRectI(0, 0, bitmap.Width, bitmap.Height),
            SKRectI.Round(new SKRect(part.X, part.Y, part.XMax, part.YMax)));
        if (area.Width <= 0 || area.Height <= 0 || bitmap.Subset(area) is not { } subset)
            return null;
        var image = subset.ToRasterImage(ensurePixelData: true);
        if (!ReferenceEquals(image, subset))
            subset.Dispose();
        return new(key, static () => null, new(area.Width, area.Height), default)
        {
            Bitmap = image,
            PixelsPerUnit = pixelsPerUnit ?? PixelsPerUnit,
        };
    }

    /// <summary>
    /// A sprite of PNG or JPEG bytes, such as a downloaded avatar; null when they cannot be decoded. Its natural size is its size in
    /// pixels.
    /// </summary>
    public static Sprite? FromBytes(string key, ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty)
            return null;
        try
        {
            using var data = SKData.CreateCopy(bytes);
            var image = SKImage.FromEncodedData(data)?.ToRasterImage(ensurePixelData: true);
            if (image is null || image.Width <= 0 || image.Height <= 0)
            {
                image?.Dispose();
                return null;
            }
            return new(key, static () => null, new(image.Width, image.Height), default) { Bitmap = image };
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
