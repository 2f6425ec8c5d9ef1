using System.Diagnostics.CodeAnalysis;
using Engine.Graphics;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Engine.Text;

/// <summary>A typeface the text system has met, with what shaping and measuring it need.</summary>
[SuppressMessage("Reliability", "CA1001", Justification = "Faces are kept for the life of the process.")]
internal sealed class Face
{
    /// <summary>The shaping font works in units of a 512th of the size.</summary>
    public const float ShapingUnits = 512;

    private readonly HarfBuzzSharp.Font _shaping;

    public Face(int index, SKTypeface typeface)
    {
        Index = index;
        Typeface = typeface;
        Shaper = new SKShaper(typeface);
        using (var blob = typeface.OpenStream(out var faceIndex).ToHarfBuzzBlob())
        using (var face = new HarfBuzzSharp.Face(blob, faceIndex) { Index = faceIndex, UnitsPerEm = typeface.UnitsPerEm })
        {
            _shaping = new HarfBuzzSharp.Font(face);
            _shaping.SetScale((int)ShapingUnits, (int)ShapingUnits);
            _shaping.SetFunctionsOpenType();
        }
        Probe = new SKFont(typeface, 100);
        var metrics = Probe.Metrics;
        (Ascent, Descent) = (-metrics.Ascent / 100, metrics.Descent / 100);
    }

    public int Index { get; }

    /// <summary>The glyph of a character, or 0.</summary>
    public ushort GlyphOf(char character)
    {
        lock (Probe)
            return Probe.GetGlyph(character);
    }
    public SKTypeface Typeface { get; }
    public SKShaper Shaper { get; }

    /// <summary>Shapes what the buffer holds in place, in <see cref="ShapingUnits"/> per unit of size, without allocating.</summary>
    public void Shape(HarfBuzzSharp.Buffer buffer) => _shaping.Shape(buffer);

    /// <summary>A font of size 100, for questions about coverage and metrics.</summary>
    public SKFont Probe { get; }

    /// <summary>Above and below the baseline, per unit of size.</summary>
    public float Ascent { get; }

    public float Descent { get; }
}

/// <summary>
/// The shipped Open Sans family in four weights, and the system's fonts for the characters it lacks (Chinese, for one). Shared by
/// every stage; safe to use from several threads.
/// </summary>
internal static class Fonts
{
    private static readonly Lock Gate = new();
    private static readonly List<Face> All = [];
    private static readonly Dictionary<(int Codepoint, FontWeight Weight), int> Fallbacks = [];
    private static readonly int[] Primary = new int[4];

    static Fonts()
    {
        string[] files = ["OpenSans-Regular", "OpenSans-SemiBold", "OpenSans-Bold", "OpenSans-ExtraBold"];
        for (var weight = 0; weight < files.Length; weight++)
        {
            var path = Path.Combine(AssetKey.ShippedDirectory, "Fonts", files[weight] + ".ttf");
            var typeface = File.Exists(path) ? SKTypeface.FromFile(path) : null;
            if (typeface is null)
            {
                using var style = Style((FontWeight)weight);
                typeface = SKFontManager.Default.MatchFamily("sans-serif", style) ?? SKTypeface.Default;
            }
            Primary[weight] = Add(typeface);
        }
    }

    public static Face Get(int index)
    {
        lock (Gate)
            return All[index];
    }

    /// <summary>The face that draws a character in that weight: Open Sans when it can, else a system font; -1 when none can.</summary>
    public static int For(int codepoint, FontWeight weight)
    {
        var primary = Primary[(int)weight];
        lock (Gate)
        {
            if (All[primary].Probe.ContainsGlyph(codepoint))
                return primary;
            if (Fallbacks.TryGetValue((codepoint, weight), out var known))
                return known;
            // Pictures first: a plain system font may also carry a grey outline of the same emoji.
            var typeface = IsEmoji(codepoint) ? ColourEmoji(codepoint) : null;
            if (typeface is null)
            {
                using var style = Style(weight);
                typeface = SKFontManager.Default.MatchCharacter(null, style, ["zh-Hans", "ja", "ko"], codepoint);
            }
            var found = typeface is null ? -1 : Find(typeface) ?? Add(typeface);
            Fallbacks[(codepoint, weight)] = found;
            return found;
        }
    }

    public static int PrimaryFor(FontWeight weight) => Primary[(int)weight];

    /// <summary>The label's own font first, when it has the character; otherwise as <see cref="For(int, FontWeight)"/>.</summary>
    public static int For(int codepoint, FontWeight weight, Font? font)
    {
        if (font is not null)
        {
            lock (Gate)
            {
                if (All[font.Face].Probe.ContainsGlyph(codepoint))
                    return font.Face;
            }
        }
        return For(codepoint, weight);
    }

    public static int PrimaryFor(FontWeight weight, Font? font) => font?.Face ?? Primary[(int)weight];

    /// <summary>Characters that are shown as pictures, with the joiners and selectors that build their sequences.</summary>
    private static bool IsEmoji(int codepoint) =>
        codepoint is >= 0x1F000 and <= 0x1FAFF or >= 0x2600 and <= 0x27BF or 0x200D or 0xFE0F or >= 0xE0020 and <= 0xE007F;

    private static SKTypeface? ColourEmoji(int codepoint)
    {
        foreach (var family in (string[])["Noto Color Emoji", "emoji"])
        {
            var typeface = SKFontManager.Default.MatchFamily(family);
            if (typeface is null)
                continue;
            using var probe = new SKFont(typeface);
            if (probe.ContainsGlyph(codepoint))
                return typeface;
        }
        return null;
    }

    private static int? Find(SKTypeface typeface)
    {
        foreach (var face in All)
        {
            if (face.Typeface.FamilyName == typeface.FamilyName && face.Typeface.FontWeight == typeface.FontWeight)
                return face.Index;
        }
        return null;
    }

    internal static int Add(SKTypeface typeface)
    {
        lock (Gate)
        {
            All.Add(new Face(All.Count, typeface));
            return All.Count - 1;
        }
    }

    private static SKFontStyle Style(FontWeight weight) => new(
        weight switch
        {
            FontWeight.SemiBold => SKFontStyleWeight.SemiBold,
            FontWeight.Bold => SKFontStyleWeight.Bold,
            FontWeight.ExtraBold => SKFontStyleWeight.ExtraBold,
            _ => SKFontStyleWeight.Normal,
        },
        SKFontStyleWidth.Normal,
        SKFontStyleSlant.Upright);
}
