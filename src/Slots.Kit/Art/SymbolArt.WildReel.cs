using static Slots.Kit.SvgText;

namespace Slots.Kit;

public static partial class SymbolArt
{
    /// <summary>The rows of a reel that a wild grown over it covers.</summary>
    public const int WildReelRows = 3;

    /// <summary>
    /// A whole reel turned wild: a column in the theme's rich colour and gold, rays from its middle, the wild drawn the column's full
    /// width there and the theme's sign above and below it. The lit one glows at its rim, for while the reel's wins are shown.
    /// </summary>
    internal static string WildReel(SlotPalette palette, bool lit)
    {
        const float height = Size * WildReelRows, middle = height / 2;
        var rays = Enumerable.Range(0, 18).Select(i =>
            Group($"rotate({i * 20} {Middle} {middle})", Fill($"M{Middle - 10} {middle}L{Middle} {middle - 420}l10 420z", i % 2 == 0 ? palette.Glow : "#FFFFFF")));
        var column = Box(10, 10, Size - 20, height - 20, 30, "url(#richColumn)")
            + Faded(0.35f, Box(10, 10, Size - 20, height - 20, 30, "url(#columnGlow)"))
            + Clipped("columnInside", $"<rect x='10' y='10' width='{Size - 20}' height='{height - 20}' rx='30'/>", Faded(lit ? 0.45f : 0.25f, string.Concat(rays)));
        var sign = Circle(Middle, Middle, 92, "url(#goldDeep)") + Circle(Middle, Middle, 82, "url(#richLit)") + At(0, -6, 1, Emblem(palette));
        var signs = At(24, 16, 0.8125f, sign) + At(24, height - Size * 0.8125f - 16, 0.8125f, sign);
        var wild = $"<g filter='url(#shadow)'>{At(-Middle * 0.12f, middle - Middle * 1.12f, 1.12f, Wild(palette))}</g>";
        var rim = Frame(10, 10, Size - 20, height - 20, 30, "url(#gold)", 12) + Frame(24, 24, Size - 48, height - 48, 20, palette.Rich.Edge, 3);
        var glow = lit ? Blurred(10, Frame(14, 14, Size - 28, height - 28, 28, "#FFFFFF", 14)) + Frame(10, 10, Size - 20, height - 20, 30, palette.Glow, 6) : "";
        var defs = Defs(palette) + Gradient("richColumn", palette.Rich.Edge, palette.Deep)
            + $"<radialGradient id='columnGlow' cx='0.5' cy='0.5' r='0.5'><stop offset='0' stop-color='{palette.Glow}'/>"
            + $"<stop offset='1' stop-color='{palette.Glow}' stop-opacity='0'/></radialGradient>";
        return Document(Size, height, defs, column, signs, wild, rim, glow);
    }
}
