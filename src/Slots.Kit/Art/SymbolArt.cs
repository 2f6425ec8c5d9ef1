/*
 * Assembles a reel symbol from a theme and an id. Symbol splits the blur suffix off the name and
 * asks Svg for the markup; Svg finds the palette, gets the bare picture from Picture, adds the
 * shadow and, for a turning reel, the smear, and wraps it with the paints from Defs. An unknown
 * theme or id yields null along the whole path. The pictures refer to the paints by id, so they
 * cannot be shown without Defs.
 */
using Engine.Graphics;

using static Slots.Kit.SvgText;

namespace Slots.Kit;

/// <summary>
/// The reel symbols of the slot hall's four machines, square and centred with a soft shadow, each also smeared along the reel for a
/// turning reel. Low symbols are the card ranks on the theme's own plate; the theme's four pictures and the rich symbols follow.
/// </summary>
public static partial class SymbolArt
{
    public const float Size = 256;
    private const float Middle = Size / 2;

    /// <summary>
    /// The order matters: a rank's position among these keys is its index into the palette's Ranks,
    /// so "ten" takes entry 1. A new rank needs a colour at the matching position in the palettes.
    /// </summary>
    private static readonly Dictionary<string, string> Ranks = new(StringComparer.Ordinal)
    {
        ["nine"] = "9",
        ["ten"] = "10",
        ["jack"] = "J",
        ["queen"] = "Q",
        ["king"] = "K",
        ["ace"] = "A",
    };

    /// <summary>The drawing of a symbol, sharp or blurred; null for an id that the theme's strips do not have.</summary>
    public static string? Svg(string theme, string id, bool blurred)
    {
        if (SlotPalette.Of(theme) is not { } palette || Picture(palette, id) is not { } picture)
            return null;
        // One shadow falls from the whole group, so the parts of a picture cast none on each
        // other.
        var shadowed = $"<g filter='url(#shadow)'>{picture}</g>";
        // The shadow is already inside the picture when it is smeared, so it blurs along with it.
        return Document(Size, Size, Defs(palette), blurred ? Smeared(shadowed) : shadowed);
    }

    /// <summary>A symbol by the rest of its key, such as "wild" or "wild_blur"; null for an id that the theme's strips do not have.</summary>
    internal static Sprite? Symbol(string theme, string name)
    {
        var blurred = name.EndsWith(SlotArt.BlurSuffix, StringComparison.Ordinal);
        var id = blurred ? name[..^SlotArt.BlurSuffix.Length] : name;
        // The sprite keeps the full name, suffix included, so the sharp and blurred drawings have
        // separate keys.
        return Svg(theme, id, blurred) is { } svg ? Sprite.FromSvg(SlotArt.SymbolKey(theme, name), svg, new(Size)) : null;
    }

    /// <summary>Three faint copies above and below, smeared up and down: the symbol flying past on a turning reel.</summary>
    /// It is drawn a little smaller, so that the smear stays inside the square.
    private static string Smeared(string picture)
    {
        // Read from right to left: move the centre to the origin, shrink, move back. The edges 0
        // and 256 come to 15.36 and 240.64, so a copy shifted by 14 still lies 1.36 inside the
        // square before it is blurred.
        var smaller = Group($"translate({Middle} {Middle}) scale(0.88) translate({-Middle} {-Middle})", picture);
        // The deviation is 0.6 across and 9 along the reel. The filter area is the square itself,
        // so blur beyond it is cut off. Two copies at 0.35 opacity lie under the full one.
        return $"<filter id='smear' filterUnits='userSpaceOnUse' x='0' y='0' width='{Size}' height='{Size}'><feGaussianBlur stdDeviation='0.6 9'/></filter>"
            + $"<g filter='url(#smear)'>{Faded(0.35f, At(0, -14, 1, smaller))}{Faded(0.35f, At(0, 14, 1, smaller))}{smaller}</g>";
    }

    private static string Defs((string Top, string Bottom, string Edge) paint, string id) => Gradient(id, paint.Top, paint.Bottom);

    /// <summary>
    /// The shadow is the picture's blurred outline, moved down by 8 and filled with the flood
    /// colour; the empty merge node takes that result, and the source goes on top. The filter area
    /// leaves 30% below against 20% above, for the downward shift. goldInk runs over fixed units
    /// from 0 to 52 instead of each shape's own box, so strokes in one coordinate system share a
    /// single run of colour.
    /// </summary>
    internal static string Defs(SlotPalette palette) =>
        "<filter id='shadow' x='-20%' y='-20%' width='140%' height='150%'>"
        + "<feGaussianBlur in='SourceAlpha' stdDeviation='7'/><feOffset dy='8' result='drop'/>"
        + "<feFlood flood-color='#05030F' flood-opacity='0.6'/><feComposite in2='drop' operator='in'/>"
        + "<feMerge><feMergeNode/><feMergeNode in='SourceGraphic'/></feMerge></filter>"
        + GoldGradient
        + "<linearGradient id='goldInk' gradientUnits='userSpaceOnUse' x1='0' y1='0' x2='0' y2='52'><stop offset='0' stop-color='#FFF4C2'/>"
        + "<stop offset='1' stop-color='#E0A93B'/></linearGradient>"
        + Gradient("goldDeep", "#FFE9A8", "#B9781E")
        + Defs(palette.Plate, "plate")
        + Defs(palette.Rich, "rich")
        + Spotlight("richLit", palette.Rich.Top, palette.Rich.Edge)
        + Spotlight("glow", palette.Glow, palette.Deep);

    /// <summary>
    /// Returns the bare fragment, without shadow, paints or document, or null if the theme lacks
    /// the id.
    /// </summary>
    internal static string? Picture(SlotPalette palette, string id)
    {
        if (Ranks.TryGetValue(id, out var rank))
            return Rank(palette, Array.IndexOf([.. Ranks.Keys], id), rank);
        // The first four arms serve any theme; the rest need both names to match exactly, so "owl"
        // under "Egypt" gives null.
        return (palette.Theme, id) switch
        {
            (_, "wild") => Wild(palette),
            (_, "scatter") => Scatter(palette),
            (_, "bonus") => Bonus(palette),
            (_, "jackpot") => Jackpot(palette),
            ("Egypt", "scarab") => Scarab(),
            ("Egypt", "ankh") => Ankh(),
            ("Egypt", "eye") => EyeOfHorus(),
            ("Egypt", "mask") => PharaohMask(),
            ("China", "dragon") => Dragon(),
            ("China", "koi") => Koi(),
            ("China", "lantern") => Lantern(),
            ("China", "ingot") => Ingot(),
            ("Greek", "helmet") => Helmet(),
            ("Greek", "lyre") => Lyre(),
            ("Greek", "amphora") => Amphora(),
            ("Greek", "owl") => Owl(),
            ("Halloween", "pumpkin") => Pumpkin(),
            ("Halloween", "cauldron") => Cauldron(),
            ("Halloween", "bat") => Bat(),
            ("Halloween", "ghost") => Ghost(),
            _ => null,
        };
    }

    /// <summary>A card rank in its colour on the theme's plate: a cartouche, a lacquer medallion, a laurel wreath or a moon.</summary>
    private static string Rank(SlotPalette palette, int index, string rank)
    {
        var (top, bottom, edge) = palette.Ranks[index];
        // This paint is defined within the picture because its colours change with the rank,
        // unlike the shared ones in Defs.
        var paint = $"<linearGradient id='ink' gradientUnits='userSpaceOnUse' x1='0' y1='0' x2='0' y2='52'><stop offset='0' stop-color='{top}'/>"
            + $"<stop offset='1' stop-color='{bottom}'/></linearGradient>";
        // The edge colour goes down first and the ink covers its middle. The faint white copy sits
        // 2 up and to the left, as a highlight.
        var letters = string.Concat(
            Lettering.Write(rank, Middle, Middle + 2, 132, 150, edge, 19),
            Lettering.Write(rank, Middle, Middle + 2, 132, 150, "url(#ink)", 11),
            Faded(0.55f, Lettering.Write(rank, Middle - 2, Middle - 2, 132, 150, "#FFFFFF", 2.5f)));
        return paint + RankPlate(palette) + letters;
    }

    /// <summary>
    /// Themes other than the three named get the moon. The Egyptian plate's corner radius of 88 is
    /// half its width of 176, which rounds its ends completely.
    /// </summary>
    private static string RankPlate(SlotPalette palette) => palette.Theme switch
    {
        "Egypt" => Box(40, 18, 176, 220, 88, "url(#plate)") + Frame(48, 26, 160, 204, 80, "#1F5FC4", 5) + Frame(40, 18, 176, 220, 88, "#8A5A14", 4)
            + Circle(128, 24, 9, "url(#gold)"),
        "China" => Circle(128, 128, 106, "url(#plate)") + Ring(128, 128, 104, "url(#gold)", 8) + Ring(128, 128, 92, "#FFD36B", 2, dashes: 24, coverage: 0.5f)
            + Faded(0.25f, Box(96, 96, 64, 64, 6, "#FFD36B")),
        "Greek" => Circle(128, 128, 96, "url(#plate)") + Ring(128, 128, 96, "#2A74C9", 5) + Laurel(),
        _ => Circle(128, 128, 100, "url(#plate)") + Faded(0.35f, Circle(92, 96, 16, "#A59D6A") + Circle(168, 170, 12, "#A59D6A") + Circle(170, 84, 8, "#A59D6A"))
            + Ring(128, 128, 100, "#FF9A2E", 4),
    };

    /// <summary>Two branches of leaves that close below the plate.</summary>
    private static string Laurel()
    {
        var leaves = Enumerable.Range(0, 9).Select(i =>
        {
            // With y down, 90 degrees points to the bottom and 180 to the left. The nine leaves go
            // from 110 to 246 degrees, up the left side: the first is centred near (90, 233), the
            // last near (82, 26).
            var angle = 110 + i * 17f;
            var (x, y) = (128 + 112 * MathF.Cos(angle * MathF.PI / 180), 128 + 112 * MathF.Sin(angle * MathF.PI / 180));
            // The leaf is drawn upright and turned about its own centre by its angle on the
            // circle, which lays its long axis along the circle.
            return $"<ellipse cx='{x}' cy='{y}' rx='8' ry='17' fill='#6FA43E' stroke='#2F5418' stroke-width='2' transform='rotate({angle} {x} {y})'/>";
        });
        var branch = string.Concat(leaves);
        // The second group maps x to 256 - x, which makes the right branch from the left one.
        return Group("rotate(0 128 128)", branch) + Group("translate(256 0) scale(-1 1)", branch);
    }

    /// <summary>A word on a ribbon across the bottom of a rich symbol.</summary>
    internal static string Ribbon(string word, SlotPalette palette, float y = 198)
    {
        // Here y is the ribbon's vertical middle: the band covers y - 24 to y + 24, so 198 gives
        // 174 to 222. The notched tails are painted first and stick out 10 past the band on both
        // sides.
        var (_, _, edge) = palette.Rich;
        return Fill($"M14 {y - 22}h228l-12 22 12 22H14l12-22z", edge)
            + Box(24, y - 24, 208, 48, 10, "url(#rich)") + Frame(24, y - 24, 208, 48, 10, "url(#gold)", 4)
            + Lettering.Write(word, Middle, y + 1, 28, 184, edge, 17)
            + Lettering.Write(word, Middle, y, 28, 184, "url(#goldInk)", 9);
    }

    /// <summary>
    /// The emblem is raised by 18 to make room for the ribbon, which is painted last and covers the
    /// shield's lower part.
    /// </summary>
    private static string Wild(SlotPalette palette) =>
        Fill("M128 6l104 58v82c0 44-48 80-104 104C72 226 24 190 24 146V64z", "url(#goldDeep)")
        + Fill("M128 20l90 50v74c0 38-42 70-90 90-48-20-90-52-90-90V70z", "url(#richLit)")
        + At(0, -18, 1, Emblem(palette))
        + Ribbon("WILD", palette);

    private static string Scatter(SlotPalette palette)
    {
        var sectors = Enumerable.Range(0, 8).Select(i =>
        {
            var from = i * 45 * MathF.PI / 180;
            var to = (i + 1) * 45 * MathF.PI / 180;
            // Even sectors share the rich colour. Odd ones take rank colours by whole division: i
            // = 1, 3, 5, 7 gives entries 0, 1, 2, 3.
            var paint = i % 2 == 0 ? palette.Rich.Top : palette.Ranks[(i / 2) % 6].Bottom;
            // Each wedge goes from the hub to the rim and along a clockwise arc of 45 degrees. For
            // i = 1 it runs from about (187, 171) to (128, 196).
            return Fill($"M128 112L{128 + 84 * MathF.Cos(from)} {112 + 84 * MathF.Sin(from)}A84 84 0 0 1 {128 + 84 * MathF.Cos(to)} {112 + 84 * MathF.Sin(to)}z", paint);
        });
        var lamps = Enumerable.Range(0, 12).Select(i =>
        {
            var a = i * 30 * MathF.PI / 180;
            // At radius 95 the lamps span 89.5 to 100.5, which keeps them on the gold rim between
            // the sectors at 84 and the edge at 104.
            return Circle(128 + 95 * MathF.Cos(a), 112 + 95 * MathF.Sin(a), 5.5f, i % 2 == 0 ? "#FFFFFF" : palette.Glow);
        });
        return Circle(128, 112, 104, "url(#goldDeep)") + string.Concat(sectors) + string.Concat(lamps)
            + Ring(128, 112, 84, "#8A5A14", 3) + Circle(128, 112, 30, "url(#gold)") + Circle(128, 112, 18, palette.Rich.Edge)
            + Fill("M128 12l13 22h-26z", "#FFFFFF")
            + Ribbon("SCATTER", palette, 214);
    }

    /// <summary>
    /// The dashed ring at radius 100 runs along the middle of the gold rim, which spans 94 to 106.
    /// </summary>
    private static string Bonus(SlotPalette palette) =>
        Circle(128, 112, 106, "url(#goldDeep)") + Circle(128, 112, 94, "url(#glow)")
        + Ring(128, 112, 100, "#FFF4C2", 3, dashes: 20, coverage: 0.4f)
        + At(0, -16, 1, BonusEmblem(palette.Theme))
        + Ribbon("BONUS", palette, 210);

    private static string Jackpot(SlotPalette palette)
    {
        // Sixteen steps of 22.5 degrees close the full turn, and the even count lets the two
        // colours alternate without a break. The discs painted afterwards hide the rays' inner
        // ends.
        var rays = Enumerable.Range(0, 16).Select(i =>
            Group($"rotate({i * 22.5f} 128 112)", Fill("M120 112L128 10l8 112z", i % 2 == 0 ? "#FFF4C2" : palette.Glow)));
        return Faded(0.8f, string.Concat(rays))
            + Circle(128, 116, 74, "url(#goldDeep)") + Ring(128, 116, 70, "#8A5A14", 4) + Circle(128, 116, 60, "url(#richLit)")
            + Fill("M76 100l18-40 18 22 16-34 16 34 18-22 18 40z", "url(#gold)") + Frame(76, 100, 104, 14, 3, "#8A5A14", 3)
            + Box(76, 100, 104, 14, 3, "url(#goldDeep)")
            + Circle(94, 60, 7, "#FF5A6E") + Circle(128, 48, 8, "#8FD8FF") + Circle(162, 60, 7, "#7CF0B0")
            + Lettering.Write("777", 128, 144, 34, 70, palette.Rich.Edge, 16) + Lettering.Write("777", 128, 143, 34, 70, "url(#goldInk)", 9)
            + Ribbon("JACKPOT", palette, 214);
    }

    /// <summary>The theme's sign on the wild: a pyramid under the sun, a pearl in flames, a thunderbolt, a witch's hat.</summary>
    internal static string Emblem(SlotPalette palette) => palette.Theme switch
    {
        "Egypt" => Circle(128, 80, 26, "#FF9A3C") + Fill("M128 70L200 170H56z", "url(#gold)") + Fill("M128 70l24 100H56z", "#C98F2E")
            + Line("M80 150h96M96 126h64M112 102h32", "#8A5A14", 3),
        "China" => Fill("M128 46c30 24 52 50 40 84-8 22-26 34-40 34s-32-12-40-34c-12-34 10-60 40-84z", "#FF7A2E")
            + Fill("M128 74c18 16 30 32 24 52-4 14-14 22-24 22s-20-8-24-22c-6-20 6-36 24-52z", "#FFD36B")
            + Circle(128, 130, 24, "#FFFFFF") + Circle(120, 122, 8, "#E6F4FF"),
        "Greek" => Fill("M146 40L92 122h34l-20 64 62-92h-36l26-54z", "url(#gold)") + Line("M146 40L92 122h34l-20 64 62-92h-36l26-54z", "#8A5A14", 3),
        _ => Fill("M84 150L130 40l12 30 10-6-8 18 30 68z", "#2A0F4A") + Ellipse(128, 152, 80, 16, "#3A1466")
            + Box(90, 132, 78, 12, 3, palette.Glow) + Box(120, 130, 18, 16, 3, "url(#gold)"),
    };

    /// <summary>
    /// Themes other than the three named get the wrapped sweet. Its stripes are turned by 35
    /// degrees inside the clip, so the round outline itself stays put. The fan's seven ribs spread
    /// from -72 to 72 degrees in steps of 24.
    /// </summary>
    private static string BonusEmblem(string theme) => theme switch
    {
        "Egypt" => Fill("M128 56c-22 0-34 18-34 36v22H82v52h92v-52h-12V92c0-18-12-36-34-36z", "#1F5FC4")
            + Fill("M128 70c-14 0-20 12-20 22v22h40V92c0-10-6-22-20-22z", "#10245C") + Box(82, 114, 92, 52, 6, "url(#gold)")
            + Circle(128, 138, 10, "#10245C"),
        "China" => Fill("M66 150a62 62 0 0 1 124 0z", "#D42A36") + string.Concat(Enumerable.Range(0, 7).Select(i =>
                Group($"rotate({-72 + i * 24} 128 150)", Line("M128 150V92", "#FFD36B", 4)))) + Ring(128, 150, 62, "url(#gold)", 6) + Circle(128, 150, 8, "url(#gold)"),
        "Greek" => Fill("M74 164h108l-10-24H84z", "url(#gold)") + Box(88, 70, 12, 72, 2, "#FFFFFF") + Box(122, 70, 12, 72, 2, "#FFFFFF")
            + Box(156, 70, 12, 72, 2, "#FFFFFF") + Fill("M70 70l58-30 58 30z", "#FFFFFF") + Line("M70 70l58-30 58 30z", "#2A74C9", 3),
        _ => Fill("M92 122L54 92v60zM164 122l38-30v60z", "#FF9A2E") + Circle(128, 122, 42, "#FF8A2E")
            + Clipped("candy", "<circle cx='128' cy='122' r='42'/>", string.Concat(Enumerable.Range(0, 5).Select(i =>
                Group($"rotate(35 128 122)", Box(78 + i * 24, 60, 11, 124, 0, "#FFF0B0")))))
            + Ring(128, 122, 42, "#6A2A05", 3) + Ellipse(112, 104, 12, 7, "#FFFFFF"),
    };
}
