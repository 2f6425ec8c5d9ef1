using Engine.Widgets;
using SkiaSharp;

namespace Engine.Graphics;

/// <summary>
/// A picture that is drawn from vector art. It is rasterised on first use at the window's pixel density, so the same sprite stays sharp
/// at any size. <see cref="Size"/> is its natural size in reference pixels.
/// </summary>
public sealed class Sprite
{
    private Sprite(string key, Func<string?> source, Vector2 size, Insets border)
    {
        Key = key;
        Source = source;
        Size = size;
        Border = border;
    }

    /// <summary>Names the picture in atlases and logs; two sprites with one key share their pixels.</summary>
    public string Key { get; }

    /// <summary>The natural size, in reference pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>For sliced images: the edges, in reference pixels, that keep their size while the middle stretches.</summary>
    public Insets Border { get; }

    /// <summary>Gives the SVG markup, or null when it cannot be had.</summary>
    internal Func<string?> Source { get; }

    /// <summary>The decoded pixels of a sprite made from PNG or JPEG bytes; such a sprite is drawn from them at any size.</summary>
    internal SKImage? Bitmap { get; private init; }

    /// <summary>A sprite of SVG markup made by code, such as one of a family of drawings.</summary>
    public static Sprite FromSvg(string key, string svg, Vector2 size, Insets border = default) =>
        new(key, () => svg, size, border);

    /// <summary>A sprite whose markup is made when it is first drawn.</summary>
    public static Sprite FromSvg(string key, Func<string?> svg, Vector2 size, Insets border = default) =>
        new(key, svg, size, border);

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
