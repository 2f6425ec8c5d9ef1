namespace Varnel;

/// <summary>A picture's pixels on the processor, row by row from the bottom, for the designer's printers.</summary>
public sealed class PixelTexture(int width, int height, Color[] pixels)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    public Color GetPixel(int x, int y) => pixels[y * Width + x];
}
