/*
 * Composes the table as one SVG document, painted from the bottom up: shadow, rail, bead, felt,
 * inlay and emblem. Slab and Edge draw the same oval, filled or as a line, at a given inset from
 * the picture's edge, so the layers stay concentric at whatever size is asked for. The gradients
 * are defined first under the ids that the url(#...) paints name.
 */
using static Slots.Kit.SvgText;

namespace Game.Theme;

/// <summary>Draws an oval table from above: padded rail, gold bead, felt, inlay line and a faint emblem.</summary>
public static class TableArt
{
    /// <summary>The room that the picture leaves round the rail for its shadow.</summary>
    public const float Margin = 40;

    /// <summary>The distance from the picture's edge to the felt.</summary>
    public const float FeltInset = Margin + 66;

    /// <summary>
    /// Comes to 180, and a second line lies 10 further in, so a table must be taller than 380 for
    /// that line to keep a positive corner radius.
    /// </summary>
    private const float InlayInset = FeltInset + 74;

    public static string Oval(Felt felt, float width = 1680, float height = 860)
    {
        return Document(
            width,
            height,
            GoldGradient,
            Gradient("leather", "#4A3A4E", "#211826"),
            Gradient("sheen", "#FFE9C8", "#FFE9C8", 0.34f, 0.1f),
            Spotlight("felt", felt.Centre, felt.Rim),
            Faded(0.6f, Blurred(12, At(0, 14, 1, Slab(Margin, "#000")))),
            At(0, 12, 1, Slab(Margin, "#120C17")),
            Slab(Margin, "url(#leather)"),
            Blurred(6, Edge(Margin + 22, "url(#sheen)", 12)),
            Faded(0.3f, $"<g stroke-dasharray='9 8'>{Edge(Margin + 8, "#E9C878", 1.5f)}{Edge(Margin + 45, "#E9C878", 1.5f)}</g>"),
            Slab(Margin + 53, "#160E12"),
            Edge(Margin + 60, "#8A5A14", 11),
            Edge(Margin + 59, GoldPaint, 6),
            Slab(FeltInset, "url(#felt)"),
            Clipped("cloth", Slab(FeltInset, "#000"), Faded(0.55f, Blurred(14, Edge(FeltInset, "#000", 30)))),
            Faded(0.4f, Edge(InlayInset, "#FFE9A8", 3)),
            Faded(0.16f, Edge(InlayInset + 10, "#FFE9A8", 1.5f)),
            Faded(0.1f, At(width / 2, height / 2, height / 860, Emblem())));

        // The radius is half the height left after the inset, which keeps the ends semicircular:
        // at the default size the felt is 1468 by 648 with a radius of 324.
        string Slab(float inset, string paint) => Box(inset, inset, width - 2 * inset, height - 2 * inset, height / 2 - inset, paint);

        string Edge(float inset, string paint, float line) =>
            Frame(inset, inset, width - 2 * inset, height - 2 * inset, height / 2 - inset, paint, line);
    }

    /// <summary>
    /// Drawn about the origin for a table 860 high; Oval scales it by height alone, so a wider
    /// table does not stretch it.
    /// </summary>
    private static string Emblem()
    {
        const string ink = "#FFF3C4";
        var wing = Line("M132 0h170M128-20h110M128 20h110", ink, 3) + SuitArt.Diamonds.Pip(324, 0, 26, ink);
        return Ring(0, 0, 108, ink, 4) + Ring(0, 0, 95, ink, 8, dashes: 36) + SuitArt.Spades.Pip(0, -4, 118, ink) + Mirrored(wing);
    }
}
