/*
 * Looks a prop id up in a table of drawing functions and returns the SVG text that the matching
 * function builds. Nothing is cached, so each call to Draw composes its string again, and a caller
 * that draws a gift often should keep the result. The drawings share only the canvas size and the
 * shadow; their other coordinates are absolute numbers on that canvas. SVG paints in document
 * order, so the order of arguments in a drawing is its layering, back to front.
 */
using static Slots.Kit.SvgText;

namespace Game.Room;

/// <summary>
/// The pictures of the gifts that players give at a table, one drawing for each gift, on a 128 square: food, drinks, clothes and
/// luxuries, each in its own colours.
/// </summary>
public static class GiftArt
{
    /// <summary>
    /// The shapes don't scale with this: changing it alters the size given to each document but
    /// leaves every coordinate where it is.
    /// </summary>
    private const float Size = 128;

    /// <summary>
    /// Holds method references, so no SVG is built until an id is asked for. The index syntax lets
    /// a repeated key silently replace the earlier entry instead of throwing.
    /// </summary>
    private static readonly Dictionary<string, Func<string>> Drawings = new()
    {
        ["5011"] = Cake,
        ["5012"] = Burger,
        ["5013"] = Sushi,
        ["5021"] = Coffee,
        ["5022"] = Juice,
        ["5023"] = Champagne,
        ["5031"] = Hat,
        ["5032"] = Scarf,
        ["5033"] = Jacket,
        ["5041"] = Rose,
        ["5042"] = Crown,
        ["5043"] = SportsCar,
    };

    /// <summary>The SVG of a gift by its prop id; null for an id that has no drawing of its own.</summary>
    public static string? Draw(string id) => Drawings.TryGetValue(id, out var draw) ? draw() : null;

    /// <summary>
    /// Comes before the shapes in each drawing so that they cover it. It spans 20 to 108 across and
    /// 109 to 123 down, inside the square.
    /// </summary>
    private static string Shadow => Faded(0.25f, Ellipse(64, 116, 44, 7, "#000000"));

    /// <summary>
    /// The id "sponge" must match its url(#sponge) reference, or the lower tier loses its fill. The
    /// upper icing's waves add up to its tier's width: five of 12 and one of 8 make 68, from 30 to
    /// 98.
    /// </summary>
    private static string Cake() => Document(Size, Size, GoldGradient, Gradient("sponge", "#FFE2B8", "#E8A860"), Shadow,
        Box(18, 70, 92, 42, 10, "url(#sponge)"), Box(18, 70, 92, 12, 6, "#FF8FB1"),
        Fill("M18 80 q8 10 16 0 q8 10 16 0 q8 10 16 0 q8 10 16 0 q8 10 16 0 q8 10 14 0 v-6 h-92 Z", "#FF8FB1"),
        Box(30, 46, 68, 26, 8, "#FFF3E6"), Fill("M30 56 q6 8 12 0 q6 8 12 0 q6 8 12 0 q6 8 12 0 q6 8 12 0 q4 6 8 0 v-6 h-68 Z", "#FF6B8E"),
        Box(61, 26, 6, 22, 2, "#5B8CFF"), Ellipse(64, 20, 5, 8, "#FFB23F"), Circle(64, 42, 6, "#C62F45"));

    /// <summary>
    /// Both bun halves use one gradient. The layers meet by their numbers: the wavy strip ends at
    /// 72, the next box fills 72 to 80, and the one below it starts at 80.
    /// </summary>
    private static string Burger() => Document(Size, Size, Gradient("bun", "#F8C070", "#C97A2A"), Shadow,
        Fill("M16 62 C16 28 112 28 112 62 Z", "url(#bun)"),
        Circle(44, 42, 2.5f, "#FFF3D6") + Circle(62, 36, 2.5f, "#FFF3D6") + Circle(80, 42, 2.5f, "#FFF3D6") + Circle(70, 50, 2.5f, "#FFF3D6"),
        Fill("M12 66 q10 -8 20 0 q10 -8 20 0 q10 -8 20 0 q10 -8 20 0 q10 -8 24 0 v6 h-104 Z", "#5DBB3F"),
        Box(16, 72, 96, 8, 3, "#FFC83D"), Box(14, 80, 100, 14, 7, "#7A3B1E"), Fill("M16 96 H112 C112 114 16 114 16 96 Z", "url(#bun)"));

    private static string Sushi() => Document(Size, Size, Shadow,
        Box(14, 88, 100, 20, 6, "#6B4A2E"), Box(14, 88, 100, 5, 2, "#8C6444"),
        Ellipse(44, 74, 26, 14, "#FFFFFF"), Fill("M20 70 C28 52 64 52 70 70 C60 64 30 64 20 70 Z", "#FF8A5B"),
        Line("M30 62 l6 6 M42 59 l6 7 M54 60 l6 6", "#FFD2BC", 3),
        Ellipse(88, 76, 20, 13, "#FFFFFF"), Box(68, 70, 40, 10, 3, "#24352A"), Circle(88, 70, 7, "#C62F45"));

    /// <summary>
    /// The dark ellipse spans 28 to 96, exactly the cup's rim, so the two must be changed together.
    /// </summary>
    private static string Coffee() => Document(Size, Size, Shadow,
        Ellipse(62, 108, 46, 8, "#E8E4F8"), Fill("M28 52 H96 L90 100 C88 108 36 108 34 100 Z", "#FFFFFF"),
        Ring(98, 70, 12, "#FFFFFF", 7), Ellipse(62, 52, 34, 8, "#6B3B1E"), Ellipse(62, 52, 22, 4, "#C98A5A"),
        Faded(0.7f, Line("M48 40 q-6 -8 0 -16 q6 -8 0 -16 M64 40 q-6 -8 0 -16 q6 -8 0 -16 M80 40 q-6 -8 0 -16 q6 -8 0 -16", "#FFFFFF", 4)),
        Box(28, 74, 66, 8, 3, "#5B8CFF"));

    /// <summary>
    /// The slice's spokes reach the inner circle's edge: centre 40, 42 with radius 11 gives 31 to
    /// 53 down and 29 to 51 across.
    /// </summary>
    private static string Juice() => Document(Size, Size, Gradient("juice", "#FFD36B", "#FF8A2A"), Shadow,
        Faded(0.55f, Fill("M34 40 H94 L86 108 C85 113 43 113 42 108 Z", "#FFFFFF")), Fill("M37 54 H91 L85 106 C84 110 44 110 43 106 Z", "url(#juice)"),
        Line("M74 54 L86 14 L100 12", "#FF6B6B", 6), Circle(40, 42, 16, "#FFB23F"), Circle(40, 42, 11, "#FFE07A"),
        Line("M40 31 V53 M29 42 H51 M32 34 L48 50 M48 34 L32 50", "#FFB23F", 2));

    /// <summary>
    /// GoldPaint is used only in documents that also list GoldGradient; keep the pair together when
    /// adding gold to a drawing.
    /// </summary>
    private static string Champagne() => Document(Size, Size, GoldGradient, Gradient("bottle", "#3DD68C", "#0B5A36"), Shadow,
        Fill("M54 10 H74 V34 C74 46 88 50 88 66 V106 C88 112 40 112 40 106 V66 C40 50 54 46 54 34 Z", "url(#bottle)"),
        Box(52, 8, 24, 18, 4, GoldPaint), Box(40, 70, 48, 26, 4, "#FFF3D6"), Box(48, 78, 32, 10, 3, GoldPaint),
        Faded(0.5f, Line("M46 64 C46 54 52 50 56 46", "#FFFFFF", 4)),
        Circle(96, 24, 4, "#FFE9A8") + Circle(104, 38, 3, "#FFE9A8") + Circle(92, 42, 2.5f, "#FFE9A8"));

    /// <summary>
    /// The last ellipse hides the straight lower edge of the crown at 92, and its top touches the
    /// band's bottom at 86.
    /// </summary>
    private static string Hat() => Document(Size, Size, Shadow,
        Ellipse(64, 92, 56, 16, "#3F3590"), Fill("M34 92 V40 C34 28 94 28 94 40 V92 Z", "#4C41A8"),
        Ellipse(64, 40, 30, 8, "#6E62D0"), Box(34, 74, 60, 12, 2, "#E0A93B"), Ellipse(64, 92, 30, 6, "#2E2670"));

    private static string Scarf() => Document(Size, Size, Shadow,
        Fill("M26 30 C40 50 88 50 102 30 L108 46 C92 68 36 68 20 46 Z", "#FF6B6B"),
        Fill("M70 54 L92 60 L84 110 L62 104 Z", "#FF6B6B"),
        Line("M30 40 C44 56 84 56 98 40", "#FFE9A8", 5), Line("M68 76 L88 80 M65 90 L85 95", "#FFE9A8", 5),
        Line("M64 104 l-2 10 M70 106 l-1 10 M76 107 l0 10 M82 109 l1 9", "#C62F45", 3));

    /// <summary>
    /// The lapels mirror each other about x = 64, such as 48 and 80, so an edit to one needs its
    /// counterpart.
    /// </summary>
    private static string Jacket() => Document(Size, Size, GoldGradient, Gradient("cloth", "#5B8CFF", "#3355CC"), Shadow,
        Fill("M44 16 L64 28 L84 16 L112 34 L104 68 L94 62 V112 H34 V62 L24 68 L16 34 Z", "url(#cloth)"),
        Fill("M44 16 L64 28 L58 62 L48 40 Z", "#2A3F8C"), Fill("M84 16 L64 28 L70 62 L80 40 Z", "#2A3F8C"),
        Line("M64 30 V110", "#1A2A66", 3), Circle(64, 72, 3, GoldPaint) + Circle(64, 88, 3, GoldPaint) + Circle(64, 104, 3, GoldPaint));

    /// <summary>
    /// The stem starts at 60, inside the bloom's circle, which reaches down to 66 and is drawn
    /// later to hide the join.
    /// </summary>
    private static string Rose() => Document(Size, Size, Gradient("petal", "#FF8FA3", "#C62F45"), Shadow,
        Line("M64 60 C60 80 70 96 64 116", "#2E9A66", 6), Fill("M64 92 C44 80 36 92 40 100 C50 100 58 98 64 92 Z", "#3DD68C"),
        Fill("M66 84 C86 72 94 84 90 92 C80 92 72 90 66 84 Z", "#3DD68C"),
        Circle(64, 40, 26, "url(#petal)"), Fill("M44 36 C48 14 80 14 84 36 C76 28 52 28 44 36 Z", "#FF9AAE"),
        Line("M52 42 C56 30 72 30 74 42 C70 50 58 50 56 42 C58 38 66 38 66 42", "#8A1A30", 3));

    private static string Crown() => Document(Size, Size, GoldGradient, Shadow,
        Fill("M16 44 L40 70 L64 30 L88 70 L112 44 L104 100 H24 Z", GoldPaint), Box(24, 96, 80, 12, 4, "#C98A2A"),
        Circle(16, 42, 7, GoldPaint) + Circle(64, 28, 8, GoldPaint) + Circle(112, 42, 7, GoldPaint),
        Circle(64, 80, 8, "#C62F45") + Circle(40, 84, 6, "#5B8CFF") + Circle(88, 84, 6, "#3DD68C"));

    /// <summary>
    /// The wheels come last to cover the body's lower edge at 94; they reach down to 108, just
    /// above the shadow.
    /// </summary>
    private static string SportsCar() => Document(Size, Size, Gradient("paint", "#FF6B6B", "#C62F45"), Shadow,
        Fill("M8 86 C8 70 20 66 36 64 L52 48 C58 44 84 44 92 50 L104 64 C116 66 122 72 122 84 V94 H8 Z", "url(#paint)"),
        Fill("M56 52 C62 48 82 48 88 54 L96 64 H46 Z", "#9CC4FF"), Line("M70 50 V64", "#C62F45", 4),
        Box(106, 72, 14, 6, 3, "#FFE9A8"), Box(8, 74, 10, 6, 3, "#FFB23F"),
        Circle(34, 94, 14, "#1A1642") + Circle(34, 94, 6, "#C3C1D6") + Circle(98, 94, 14, "#1A1642") + Circle(98, 94, 6, "#C3C1D6"));
}
