/*
 * Draws the sixteen themed symbols as SVG fragments on a 256 by 256 square, painted from back to
 * front. Picture picks one by theme and id, and Svg then adds the shadow, the shared paints and
 * the document around it. The fragments take no palette: a theme's colours reach them only through
 * paint ids such as richLit and glow, which Defs must define in the same document. Coordinates are
 * fixed numbers, so a change of Size would not rescale them.
 */
using static Slots.Kit.SvgText;

namespace Slots.Kit;

/// <summary>The four pictures of each machine's own theme.</summary>
public static partial class SymbolArt
{
    /// <summary>
    /// Hands its arguments to Line unchanged, so these strokes also get round caps and joins, which
    /// extend half the width past the ends.
    /// </summary>
    private static string Stroke(string path, string paint, float width) => Line(path, paint, width);

    /// <summary>
    /// Only the left wing and legs are written out; Mirrored2 supplies the right ones. They are
    /// painted before the body and head, which hide their inner ends: the legs start at (104, 170),
    /// inside the body ellipse. The richLit layer gives the body its theme colour.
    /// </summary>
    private static string Scarab() =>
        Circle(128, 44, 30, "#FF8A2E") + Ring(128, 44, 30, "#B34A0C", 4)
        + Mirrored2(Fill("M118 110C70 80 26 96 16 132c30-6 60 2 88 24z", "url(#gold)") + Stroke("M118 110C70 80 26 96 16 132", "#8A5A14", 4)
            + Stroke("M40 120c20-6 44-2 62 14M56 136c14-2 28 2 40 10", "#8A5A14", 3)
            + Stroke("M104 170l-26 18-8 24M104 196l-22 30M110 146l-28 4", "#10245C", 6))
        + Ellipse(128, 176, 40, 54, "#1F5FC4") + Ellipse(128, 176, 40, 54, "url(#richLit)")
        + Stroke("M128 124v104", "#0A1B4D", 4) + Ellipse(116, 160, 10, 22, "#8FD8FF")
        + Ellipse(128, 112, 28, 18, "#10245C") + Fill("M108 100c8-14 32-14 40 0z", "url(#gold)");

    /// <summary>
    /// Reflects about the square's own middle, x = 128, rather than about x = 0 as Mirrored does.
    /// The flip applies first and the shift second, so x becomes 256 - x: a wing root at 118
    /// reappears at 138.
    /// </summary>
    private static string Mirrored2(string part) => part + Group("translate(256 0) scale(-1 1)", part);

    /// <summary>
    /// The loop is stroked twice along one path, 34 wide in brown and 22 in gold, which leaves a
    /// brown rim of 6 on either side. A change to the path must be made in both strokes. The blue
    /// stone comes after the loop, bar and stem because it covers the place where they meet.
    /// </summary>
    private static string Ankh() =>
        Stroke("M128 108c-40-30-40-92 0-92s40 62 0 92z", "#8A5A14", 34) + Stroke("M128 108c-40-30-40-92 0-92s40 62 0 92z", "url(#gold)", 22)
        + Fill("M60 104h136v28H60z", "#8A5A14") + Box(62, 106, 132, 24, 8, "url(#gold)")
        + Fill("M112 124h32l10 116h-52z", "#8A5A14") + Fill("M116 126h24l8 110h-40z", "url(#gold)")
        + Circle(128, 118, 14, "#1F5FC4") + Circle(124, 114, 5, "#8FD8FF")
        + Circle(78, 118, 7, "#C4304A") + Circle(178, 118, 7, "#C4304A") + Circle(128, 196, 9, "#16A081");

    /// <summary>
    /// The discs of radius 112 and 100 leave a gold rim of 12. Near the middle the lids run at
    /// about y = 77 and y = 146, so the iris, from 82 to 142, just fits between them. The lid line
    /// repeats the path of the white and is painted after the iris, so the two paths have to change
    /// together.
    /// </summary>
    private static string EyeOfHorus() =>
        Circle(128, 128, 112, "url(#goldDeep)") + Circle(128, 128, 100, "url(#richLit)")
        + Fill("M30 116c36-48 120-56 196 0-60 40-136 40-196 0z", "#FFFFFF")
        + Circle(128, 112, 30, "#10245C") + Circle(128, 112, 14, "#000000") + Circle(120, 104, 6, "#FFFFFF")
        + Stroke("M30 116c36-48 120-56 196 0-60 40-136 40-196 0", "#0A0A1A", 9)
        + Stroke("M40 66c50-30 130-30 180 6", "#0A0A1A", 10)
        + Stroke("M110 150l-14 52c-2 14 20 20 24 4", "#0A0A1A", 9)
        + Stroke("M150 146c18 20 36 36 46 60 8 18-14 30-22 14", "#0A0A1A", 9)
        + Stroke("M226 116l12 -6", "#0A0A1A", 8);

    /// <summary>
    /// The seven stripes narrow evenly towards the bottom and stay centred on 128: the first runs
    /// from x = 30 to 226 at y = 108, the last from 66 to 190 at y = 216. The face is painted over
    /// their middles, so they show only on the headdress. The beard starts at y = 190, overlapping
    /// the chin that ends at 196.
    /// </summary>
    private static string PharaohMask() =>
        Fill("M128 10C60 10 40 70 36 120L20 236h216l-16-116c-4-50-24-110-92-110z", "url(#gold)")
        + string.Concat(Enumerable.Range(0, 7).Select(i => Fill($"M{30 + i * 6} {108 + i * 18}h{196 - i * 12}v8H{30 + i * 6}z", "#1F5FC4")))
        + Fill("M128 40c-36 0-52 30-52 70 0 50 20 86 52 86s52-36 52-86c0-40-16-70-52-70z", "#E8B45A")
        + Fill("M128 40c-36 0-52 30-52 70 0 6 0 10 1 16 8-40 26-56 51-56s43 16 51 56c1-6 1-10 1-16 0-40-16-70-52-70z", "#C98F2E")
        + Stroke("M90 112c8-8 22-8 30 0M136 112c8-8 22-8 30 0", "#0A0A1A", 6)
        + Fill("M92 120c10-8 20-8 28 0-10 6-20 6-28 0zM136 120c10-8 20-8 28 0-10 6-20 6-28 0z", "#FFFFFF")
        + Circle(106, 120, 5, "#0A0A1A") + Circle(150, 120, 5, "#0A0A1A")
        + Stroke("M128 126v30M116 170c8 4 16 4 24 0", "#8A5A14", 4)
        + Fill("M116 190h24l-4 48h-16z", "#1F5FC4") + Stroke("M118 204h20M118 218h20", "url(#gold)", 3)
        + Fill("M116 22c4-12 20-12 24 0l-4 20h-16z", "#C4304A") + Circle(128, 20, 8, "#FF8A2E");

    /// <summary>
    /// One winding path is stroked four times, from 46 wide down to 6, to build rim, body, scales
    /// and highlight; the copies must stay identical. The scales are a raw path because Line has no
    /// dashes and its round caps would add 15 at both ends of a dash, closing the gaps of 11. The
    /// head comes later so that it overlaps the neck.
    /// </summary>
    private static string Dragon() =>
        Stroke("M40 222c-10-50 40-60 70-40s60 10 56-30c-4-40-60-30-46-70", "#8A5A14", 46)
        + Stroke("M40 222c-10-50 40-60 70-40s60 10 56-30c-4-40-60-30-46-70", "url(#gold)", 36)
        + "<path d='M40 222c-10-50 40-60 70-40s60 10 56-30c-4-40-60-30-46-70' fill='none' stroke='#B9781E' stroke-width='30' stroke-dasharray='3 11'/>"
        + Stroke("M40 222c-10-50 40-60 70-40s60 10 56-30c-4-40-60-30-46-70", "#FFE9A8", 6)
        + Fill("M58 180l-14-16 4 20-12-4 10 14zM150 112l20-10-8 18 14-2-14 14zM100 206l-6 22 12-10 4 14 4-20z", "#D42A36")
        + Fill("M130 30c-12-14-4-26 8-22 4 10 12 14 24 10 30 2 60 20 70 50l-20 4c-4 10-14 14-26 10l-6 18c-22 6-52-10-54-40-6-4-4-20 4-30z", "#2FB37C")
        + Fill("M130 30c-12-14-4-26 8-22 4 10 12 14 24 10 30 2 60 20 70 50l-20 4c-4 10-14 14-26 10l-6 18c-22 6-52-10-54-40-6-4-4-20 4-30z", "url(#richLit)")
        + Fill("M120 42c-16-10-30-6-40-20 20 0 30 4 44 12z", "#D42A36") + Fill("M118 64c-18 0-30 10-44 4 12-10 26-14 42-12z", "#D42A36")
        + Circle(176, 52, 11, "#FFFFFF") + Circle(178, 52, 6, "#0A0A1A")
        + Stroke("M150 20c-6-10-2-18 6-20M168 22c0-12 6-18 16-18", "#FFD36B", 5)
        + Stroke("M226 82c10 20 6 40-10 50M206 92c4 20-4 34-20 40", "#FFD36B", 3)
        + Fill("M204 84l22-2-6 8z", "#FFFFFF")
        + Circle(60, 170, 22, "#FFFFFF") + Faded(0.45f, Circle(60, 170, 22, "#8ED0FF")) + Circle(54, 162, 7, "#FFFFFF");

    /// <summary>
    /// The fish is drawn level, facing left, and the group is then turned by -28 degrees about the
    /// centre, which lowers the head and lifts the tail. Edit its parts in the level position. The
    /// ring stays outside the group; its ten dashes are about 22 long with gaps of 51.
    /// </summary>
    private static string Koi() =>
        Group("rotate(-28 128 128)",
            Fill("M196 128c28-34 44-40 54-34-10 16-10 52 0 68-10 6-26 0-54-34z", "#FF7A2E")
            + Stroke("M204 128c14-14 26-20 36-20M204 128c14 14 26 20 36 20", "#C4401A", 3)
            + Fill("M100 150c-10 30-30 40-44 40 6-16 8-30 20-44zM108 106c-6-26-20-40-34-44 0 18 4 32 14 48z", "#FF9A3C")
            + Ellipse(124, 128, 84, 46, "#FFF4EA")
            + Fill("M60 110c30-20 70-24 110-6-10 20-30 30-60 26-20 6-40-4-50-20z", "#FF6A1E")
            + Fill("M130 140c20-4 40 0 58 10-18 12-40 14-58 4z", "#E8451A")
            + string.Concat(Enumerable.Range(0, 5).Select(i => Stroke($"M{92 + i * 20} 104c8 8 8 16 0 24", "#C4401A", 2.5f)))
            + Circle(64, 118, 8, "#0A0A1A") + Circle(62, 116, 3, "#FFFFFF")
            + Stroke("M44 136c-8 10-18 12-26 10M48 140c-4 12-12 18-22 20", "#FF9A3C", 3)
            + Fill("M120 170c10 20 30 30 40 30-4-14-14-26-26-34z", "#FF9A3C"))
        + Ring(128, 128, 116, "#2FB37C", 3, dashes: 10, coverage: 0.3f);

    /// <summary>
    /// The glow paint is opaque, so the red ellipse at 0.55 over it brings the red back while the
    /// middle still looks lit. The ribs follow, or the tint would dull them. The lower cap comes
    /// after the ribs and hides the end of the middle one at y = 214.
    /// </summary>
    private static string Lantern() =>
        Stroke("M128 0v24", "url(#gold)", 5) + Box(96, 22, 64, 20, 6, "url(#goldDeep)")
        + Ellipse(128, 126, 92, 88, "#D42A36") + Ellipse(128, 120, 92, 84, "url(#glow)") + Faded(0.55f, Ellipse(128, 126, 92, 88, "#D42A36"))
        + Stroke("M128 38v176M82 46c-24 40-24 120 0 160M174 46c24 40 24 120 0 160M102 40c-10 40-10 132 0 172M154 40c10 40 10 132 0 172", "#8A1420", 4)
        + Box(96, 208, 64, 20, 6, "url(#goldDeep)")
        + Stroke("M128 228v18M118 230l-6 22M138 230l6 22", "#FFD36B", 5)
        + Box(108, 98, 40, 56, 6, "#FFD36B") + Lettering.Write("I", 128, 126, 36, 20, "#D42A36", 14);

    /// <summary>
    /// The dome is painted over the bowl, and the brown line then retraces the bowl's upper edge
    /// across it, so the dome appears to sit behind the rim. That line repeats the first curve of
    /// the bowl's path and must follow it if the shape changes.
    /// </summary>
    private static string Ingot() =>
        Ellipse(128, 210, 96, 16, "#8A5A14")
        + Fill("M16 116c30 10 66 14 112 14s82-4 112-14c-6 50-40 96-112 96S22 166 16 116z", "url(#goldDeep)")
        + Ellipse(128, 118, 64, 50, "url(#gold)") + Ellipse(116, 98, 22, 14, "#FFF4C2")
        + Fill("M16 116c20-20 40-18 52-6 4 10-4 16-16 18-20-2-32-6-36-12zM240 116c-20-20-40-18-52-6-4 10 4 16 16 18 20-2 32-6 36-12z", "#FFE9A8")
        + Stroke("M16 116c30 10 66 14 112 14s82-4 112-14", "#8A5A14", 4)
        + Stroke("M52 160c40 20 112 20 152 0", "#FFF4C2", 4)
        + Circle(60, 60, 5, "#FFFFFF") + Circle(200, 44, 7, "#FFFFFF") + Circle(184, 76, 4, "#FFFFFF");

    /// <summary>
    /// Nine plumes stand 13 apart from x = 76 to 180, centred on 128. The face opening is part of
    /// the shell's outline, not a shape laid over it: a slot from x = 112 to 144 that widens at y =
    /// 132. The dark fill reaches down only to y = 172, so the slot below it stays transparent.
    /// </summary>
    private static string Helmet() =>
        Fill("M60 76c-10-60 146-60 136 0z", "#8A1420") + Stroke("M66 70c10-50 114-50 124 0", "#D42A36", 18)
        + string.Concat(Enumerable.Range(0, 9).Select(i => Stroke($"M{76 + i * 13} 40v-24", "#C42E3A", 6)))
        + Fill("M128 54c-54 0-78 40-78 92 0 40 6 66 22 86h40v-60c0-18-20-20-28-40h88c-8 20-28 22-28 40v60h40c16-20 22-46 22-86 0-52-24-92-78-92z", "url(#goldDeep)")
        + Fill("M86 132h84c-10 20-24 24-30 40h-24c-6-16-20-20-30-40z", "#10245C")
        + Stroke("M128 60v72", "#8A5A14", 6) + Stroke("M128 60v72", "#FFF4C2", 2)
        + Stroke("M60 150c6 30 10 56 20 80M196 150c-6 30-10 56-20 80", "#8A5A14", 4)
        + Ellipse(96, 100, 14, 10, "#FFF4C2");

    /// <summary>
    /// The five strings, at x = 96 to 160, run from y = 80 to 200. They overlap the crossbar, which
    /// ends at 82, and the base, which starts at 196, so no gap shows at their ends. Both arms are
    /// stroked at 26 and then 16, leaving a brown rim of 5.
    /// </summary>
    private static string Lyre() =>
        Stroke("M84 200C30 170 34 90 60 60c14-18 4-40-10-44M172 200c54-30 50-110 24-140-14-18-4-40 10-44", "#8A5A14", 26)
        + Stroke("M84 200C30 170 34 90 60 60c14-18 4-40-10-44M172 200c54-30 50-110 24-140-14-18-4-40 10-44", "url(#gold)", 16)
        + Box(52, 64, 152, 18, 9, "#8A5A14") + Box(54, 66, 148, 14, 7, "url(#gold)")
        + Fill("M70 196h116l-10 36H80z", "#8A5A14") + Fill("M76 198h104l-8 30H84z", "url(#gold)")
        + string.Concat(Enumerable.Range(0, 5).Select(i => Stroke($"M{96 + i * 16} 80V200", "#FFFFFF", 3)))
        + Circle(128, 140, 12, "#2A74C9") + Laurel2();

    /// <summary>
    /// Four small leaves in a row on the lyre's base, centred at x = 100, 118, 136 and 154. They
    /// are 14 wide and 18 apart, so gaps of 4 remain.
    /// </summary>
    private static string Laurel2() =>
        string.Concat(Enumerable.Range(0, 4).Select(i => $"<ellipse cx='{100 + i * 18}' cy='214' rx='7' ry='4' fill='#6FA43E'/>"));

    /// <summary>
    /// The handles come first so that the body covers their inner ends. The eight hooks of the
    /// pattern are 12 wide and 22 apart; the last spans x = 202 to 214, just inside the black band
    /// that ends at 216. A ninth would run off the band.
    /// </summary>
    private static string Amphora() =>
        Stroke("M86 54c-40 0-44 50-14 64M170 54c40 0 44 50 14 64", "#5E300A", 16) + Stroke("M86 54c-40 0-44 50-14 64M170 54c40 0 44 50 14 64", "#D9733A", 9)
        + Box(92, 14, 72, 16, 6, "#B9551E")
        + Fill("M100 28h56v26c40 14 64 50 62 96-2 44-40 82-68 86h-44c-28-4-66-42-68-86-2-46 22-82 62-96z", "#D9733A")
        + Fill("M40 120h176c2 10 2 30 0 44H40c-2-14-2-34 0-44z", "#1A1208")
        + string.Concat(Enumerable.Range(0, 8).Select(i => Stroke($"M{48 + i * 22} 156v-14h12v-8", "#D9733A", 3)))
        + Stroke("M60 96h136M56 186h144", "#1A1208", 5)
        + Fill("M108 236h40l8 14h-56z", "#B9551E")
        + Ellipse(100, 84, 10, 20, "#F4A070");

    /// <summary>
    /// The six breast feathers form two rows of three: the remainder of i by 3 picks the column and
    /// the whole quotient the row, so i = 4 lands at x = 128, y = 162. Both eye highlights sit 6
    /// left of and 6 above their pupils, not mirrored, so the light comes from one side. The claws
    /// are painted after the body, over the branch.
    /// </summary>
    private static string Owl() =>
        Fill("M30 210c0-10 196-10 196 0v12H30z", "#6B4A2A") + Stroke("M40 214h176", "#3C2814", 4)
        + Fill("M128 40c-56 0-84 40-84 96 0 56 30 84 84 84s84-28 84-84c0-56-28-96-84-96z", "#9A8A78")
        + Fill("M128 110c-30 0-46 24-46 56s20 50 46 50 46-18 46-50-16-56-46-56z", "#E6DCCB")
        + string.Concat(Enumerable.Range(0, 6).Select(i => Stroke($"M{104 + i % 3 * 24} {136 + i / 3 * 26}l10 8 10-8", "#9A8A78", 3)))
        + Fill("M52 60l22 30 18-20zM204 60l-22 30-18-20z", "#7A6A58")
        + Circle(96, 100, 30, "#FFFFFF") + Circle(160, 100, 30, "#FFFFFF") + Ring(96, 100, 30, "#DDAA40", 5) + Ring(160, 100, 30, "#DDAA40", 5)
        + Circle(96, 102, 16, "#0A0A1A") + Circle(160, 102, 16, "#0A0A1A") + Circle(90, 96, 5, "#FFFFFF") + Circle(154, 96, 5, "#FFFFFF")
        + Fill("M118 122h20l-10 20z", "#E8A530")
        + Fill("M80 212l6 10h10l4-10zM156 212l6 10h10l4-10z", "#E8A530")
        + Stroke("M200 200c16-14 24-30 26-46", "#4E7A2A", 4) + Ellipse(224, 168, 6, 12, "#6FA43E") + Ellipse(212, 186, 6, 12, "#6FA43E");

    /// <summary>
    /// The ribs are five ellipses painted from the outer pair inwards, so the middle one lies in
    /// front. The stem is painted before them, and its foot at y = 50 vanishes behind the middle
    /// rib, whose top is at 46. Eyes and mouth are dark shapes with smaller yellow ones on top; the
    /// dark left around them reads as the thickness of the shell.
    /// </summary>
    private static string Pumpkin() =>
        Stroke("M128 50c0-20 8-32 22-40", "#3E6A1A", 12) + Fill("M134 40c20-20 46-16 56-4-16 8-34 10-56 4z", "#5FA82A")
        + Ellipse(70, 140, 54, 84, "#C4500C") + Ellipse(186, 140, 54, 84, "#C4500C")
        + Ellipse(100, 140, 50, 92, "#E8701C") + Ellipse(156, 140, 50, 92, "#E8701C") + Ellipse(128, 140, 44, 94, "#FF8A2E")
        + Faded(0.4f, Ellipse(110, 96, 16, 30, "#FFC77A"))
        + Fill("M70 118l36-18 6 34zM186 118l-36-18-6 34z", "#3A1200") + Fill("M80 120l22-12 4 22zM176 120l-22-12-4 22z", "#FFD84A")
        + Fill("M120 150h16l-8 16z", "#3A1200")
        + Fill("M56 172c30 40 114 40 144 0-6 18-14 24-24 28l-8-12-10 16-16-4-10 12-10-12-16 4-10-16-8 12c-10-4-20-10-24-28z", "#3A1200")
        + Fill("M72 180c24 22 88 22 112 0-4 8-10 12-16 14l-8-10-10 12-14-4-8 10-8-10-14 4-10-12-8 10c-6-2-12-6-16-14z", "#FFD84A");

    /// <summary>
    /// The brew's foam and bubbles are painted before the pot and its rim, so their lower parts
    /// vanish behind it. The rim is an ellipse of 92 by 18 with the brew of 80 by 12 laid inside,
    /// leaving an edge of 12 at the sides and 6 in front. Yellow flames go over the orange ones.
    /// </summary>
    private static string Cauldron() =>
        Stroke("M34 100c-30 0-30 40 0 40M222 100c30 0 30 40 0 40", "#2A2438", 10)
        + Ellipse(128, 70, 56, 14, "#8FFF5A") + Circle(96, 52, 16, "#6FE33A") + Circle(150, 40, 12, "#8FFF5A") + Circle(176, 60, 9, "#6FE33A")
        + Ring(112, 22, 8, "#8FFF5A", 3) + Ring(170, 14, 5, "#8FFF5A", 2)
        + Fill("M40 90h176c20 80-14 130-88 130S20 170 40 90z", "#2A2438") + Fill("M56 104h20c-8 50 6 90 40 104-50-6-70-50-60-104z", "#4A4060")
        + Ellipse(128, 90, 92, 18, "#3A3450") + Ellipse(128, 90, 80, 12, "#5FA82A") + Faded(0.6f, Ellipse(128, 88, 60, 7, "#C8F58A"))
        + Fill("M124 96c-8 20 0 30-6 46 10-4 14-20 10-30 4 10 2 24 8 30 2-16-4-30-12-46z", "#8FFF5A")
        + Fill("M70 216l-12 24h20l12-18zM186 216l12 24h-20l-12-18z", "#2A2438")
        + Fill("M72 236c16-18 32-18 40 0zM112 240c14-20 30-20 40 0zM150 236c10-16 26-16 34 0z", "#FF8A2E")
        + Fill("M90 240c8-26 20-30 26 0zM134 240c8-28 18-30 24 0z", "#FFD84A");

    /// <summary>
    /// Both wings share one path but are written differently: the left starts with absolute
    /// coordinates and the right with relative ones. They mirror each other about x = 128, with
    /// tips at x = 6 and 250, so a change to one has to be converted for the other.
    /// </summary>
    private static string Bat() =>
        Circle(128, 112, 96, "#FBF6DA") + Faded(0.3f, Circle(100, 84, 18, "#C9C08A") + Circle(160, 140, 14, "#C9C08A"))
        + Fill("M128 96C104 60 50 40 6 70c20 8 26 24 24 40 14-10 30-8 38 6 10-10 26-10 36 4 6-14 14-20 24-24zM128 96c24-36 78-56 122-26-20 8-26 24-24 40-14-10-30-8-38 6-10-10-26-10-36 4-6-14-14-20-24-24z", "#3A1480")
        + Ellipse(128, 130, 30, 44, "#2A0F5A") + Circle(128, 92, 26, "#3A1480")
        + Fill("M108 76l-4-30 18 22zM148 76l4-30-18 22z", "#3A1480")
        + Fill("M112 88c4-6 10-6 14 0-4 4-10 4-14 0zM130 88c4-6 10-6 14 0-4 4-10 4-14 0z", "#FF9A2E")
        + Fill("M118 104l4 8 4-8zM130 104l4 8 4-8z", "#FFFFFF")
        + Stroke("M40 200c30 10 50 6 70-4M150 196c26 10 46 12 70 2", "#8A3FD6", 4);

    /// <summary>
    /// The shade repeats the white outline and fades in from left to right, which Gradient cannot
    /// do, as it runs from top to bottom. It is therefore defined here, under an id that the shared
    /// paints must not reuse. SVG allows the definition to follow its use.
    /// </summary>
    private static string Ghost() =>
        Fill("M128 20c-52 0-80 40-80 96v100c10 10 20 10 28-4 10 14 22 14 30 0 10 14 22 14 30 0 10 14 22 14 30 0 8 14 18 14 26 4V116c0-56-28-96-64-96z", "#FFFFFF")
        + Fill("M128 20c-52 0-80 40-80 96v100c10 10 20 10 28-4 10 14 22 14 30 0 10 14 22 14 30 0 10 14 22 14 30 0 8 14 18 14 26 4V116c0-56-28-96-64-96z", "url(#ghostShade)")
        + "<linearGradient id='ghostShade' x1='0' x2='1'><stop offset='0' stop-color='#FFFFFF' stop-opacity='0'/><stop offset='1' stop-color='#A8F0FF' stop-opacity='0.6'/></linearGradient>"
        + Fill("M48 130c-24 0-36 20-30 30 10-4 20-10 30-8zM208 130c24 0 36 20 30 30-10-4-20-10-30-8z", "#EAF6FF")
        + Ellipse(104, 100, 14, 22, "#1E0C40") + Ellipse(152, 100, 14, 22, "#1E0C40") + Circle(100, 92, 5, "#FFFFFF") + Circle(148, 92, 5, "#FFFFFF")
        + Ellipse(128, 150, 18, 22, "#1E0C40") + Ellipse(128, 156, 10, 12, "#C42E7A")
        + Faded(0.5f, Ellipse(82, 130, 12, 7, "#FF9CC8") + Ellipse(174, 130, 12, 7, "#FF9CC8"));

}
