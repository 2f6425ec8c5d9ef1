/*
 * Holds a colour as four floats and converts it to and from bytes and hex text. Hex wraps
 * TryParse, which unpacks the digits into 0..255 channels for FromBytes to scale; ToHex goes back
 * through ToByte. Nothing clamps the channels until then.
 */
using System.Globalization;

namespace Engine;

/// <summary>A colour with straight alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RGB", "#RRGGBB" or "#RRGGBBAA" and throws on anything else.</summary>
    public static Color Hex(string text) => TryParse(text, out var color) ? color : throw new FormatException($"Not a colour: {text}");

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // A failed parse leaves all four channels at 0, equal to Clear; the default alpha of 1
        // does not apply.
        color = default;
        text = text.TrimStart('#');
        if (text.Length is not (3 or 6 or 8) || !int.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var v))
            return false;

        // Times 17 doubles a short digit: 8 becomes 136, or 0x88. With eight digits v can be
        // negative, so >>> keeps red within 0..255.
        color = text.Length switch
        {
            3 => FromBytes((v >> 8) * 17, (v >> 4 & 15) * 17, (v & 15) * 17),
            6 => FromBytes(v >> 16, v >> 8 & 255, v & 255),
            _ => FromBytes(v >>> 24, v >> 16 & 255, v >> 8 & 255, v & 255),
        };
        return true;
    }

    /// <summary>
    /// t is not clamped, so values outside 0..1 overshoot.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"#RRGGBB", without the alpha.</summary>
    public string ToHex() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>
    /// Clamping keeps X2 to two digits; 0.5 gives 128, or "80".
    /// </summary>
    private static int ToByte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
