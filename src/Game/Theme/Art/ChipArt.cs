using System.Globalization;
using static Slots.Kit.SvgText;
using Lettering = Slots.Kit.Lettering;

namespace Game.Theme;

/// <summary>Draws chips, one colour to a value: from above, from the side, and in stacks.</summary>
public static class ChipArt
{
    /// <summary>How far each side-on chip of a stack lies above the last, as a fraction of its width.</summary>
    public const float StackStep = Thickness / Size;

    public const float Size = 128;
    private const float Radius = 62;
    private const float Thickness = 15;
    private const float Tilt = 0.55f;
    public const float SideHeight = Size * Tilt + Thickness;
    private const string Stripe = "#FFF8EA";

    /// <summary>
    /// Four to a power of ten, for values that begin with 1, with 2, with 3 or 4, and with 5 to 9, so that the chips of one bet row
    /// (such as 2K, 4K, 10K, 20K, 40K, or 100, 200, 300, 500, 1K) each wear their own; the colours come round again after the last.
    /// </summary>
    private static readonly (string Face, string Edge)[] Colors =
    [
        ("#8E97B3", "#555C78"), ("#E8C22E", "#96780F"), ("#E23D50", "#8F1B2E"), ("#3B74E8", "#1E3F94"), ("#19B5C2", "#0C6C78"),
        ("#1FAA68", "#0D643B"), ("#38354D", "#191826"), ("#EC6AAE", "#9A3169"), ("#8B4DDB", "#4F2590"), ("#F08A24", "#9A4F0C"),
        ("#9B6238", "#59351A"),
    ];

    private static readonly (long Unit, string Suffix)[] Units =
        [(1_000_000_000_000, "T"), (1_000_000_000, "B"), (1_000_000, "M"), (1_000, "K"), (1, "")];

    /// <summary>A chip from above. A value of zero or less gives a red chip with the house's emblem.</summary>
    public static string Top(long value) => Document(Size, Size, At(Size / 2, Size / 2, 1, Face(value)));

    public static string Side(long value) => Stack(value, 1);

    /// <summary>A chip's rim from above, in its edge colour with light stripes: the layers under a chip's face that give it thickness.</summary>
    public static string Rim(long value)
    {
        var (_, edge) = ColorsOf(value);
        return Document(Size, Size, At(Size / 2, Size / 2, 1, Circle(0, 0, Radius, edge), Ring(0, 0, Radius - 7.5f, "#DDD3C2", 14, dashes: 8, coverage: 0.38f)));
    }

    public static string Stack(long value, int count)
    {
        var chips = Enumerable.Range(0, count).Select(i =>
            At(Size / 2 + (i % 3 == 1 ? 1.5f : 0), Size * Tilt / 2 + (count - 1 - i) * Thickness, 1, Tilted(value, i)));
        return Document(Size, SideHeight + (count - 1) * Thickness, chips);
    }

    private static (string Face, string Edge) ColorsOf(long value)
    {
        if (value <= 0)
            return Colors[HouseColor];
        var digits = value.ToString(CultureInfo.InvariantCulture);
        var step = digits[0] switch
        {
            '1' => 0,
            '2' => 1,
            < '5' => 2,
            _ => 3,
        };
        return Colors[((digits.Length - 1) * 4 + step) % Colors.Length];
    }

    /// <summary>The red of the house's own chip.</summary>
    private const int HouseColor = 2;

    private static string Face(long value)
    {
        var (face, edge) = ColorsOf(value);
        return string.Concat(
            Circle(0, 0, Radius, face),
            Ring(0, 0, Radius - 7.5f, Stripe, 14, dashes: 8, coverage: 0.38f),
            Ring(0, 0, Radius - 0.5f, edge, 1.5f),
            Circle(0, 0, 43, edge),
            Ring(0, 0, 40, "#FFE9A8", 2, dashes: 24, coverage: 0.6f),
            Circle(0, 0, 36, Stripe),
            value > 0 ? Caption(value, edge) : SuitArt.Spades.Pip(0, -1, 44, edge));
    }

    private static string Caption(long value, string ink)
    {
        var (unit, suffix) = Array.Find(Units, entry => value >= entry.Unit);
        var text = $"{(double)value / unit:0.#}{suffix}";
        return Lettering.Write(text, 0, 0, text.Length > 2 ? 24 : 30, 54, ink, weight: 11);
    }

    private static string Tilted(long value, int level)
    {
        var wall = $"M{-Radius} 0v{Thickness}a{Radius} {Radius * Tilt} 0 0 0 {2 * Radius} 0V0z";
        var stripes = Enumerable.Range(0, 4).Select(i =>
        {
            var angle = (i + (level % 2 == 0 ? 0 : 0.5f)) * MathF.PI / 4;
            var (left, right) = (-Radius * MathF.Cos(angle - 0.15f), -Radius * MathF.Cos(angle + 0.15f));
            return Box(left, 0, Math.Max(right - left, 0), Size, 0, "#DDD3C2");
        });
        return Fill(wall, ColorsOf(value).Edge) + Clipped($"wall{level}", Fill(wall, "#000"), stripes)
            + Faded(0.35f, Line(wall, "#000", 1.2f)) + Group($"scale(1 {Tilt})", Face(value));
    }
}
