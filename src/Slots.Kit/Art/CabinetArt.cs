/*
 * Draws the slot machines' pictures as SVG text from a palette and a key. Svg takes "Common" to
 * the shared drawings and looks any other folder up as a theme's palette for Themed; both return
 * the drawing with its pixel size, or null for an unknown key, and Svg then drops the size. A
 * drawing method joins fragments into one Document, in which later fragments paint over earlier
 * ones and url(#id) refers to paints in that same document. CommonBanners must stay declared above
 * the two key lists, because static initializers run in textual order and both lists read it.
 */
using static Slots.Kit.SvgText;

namespace Slots.Kit;

/// <summary>
/// Each machine's cabinet, reel frame, logo, lobby tile, win banners and fortune wheel, in its own colours inside the shared gold, and
/// the pieces that all machines share: the banners' rays, the wheel's lamp and the coins.
/// </summary>
public static class CabinetArt
{
    /// <summary>The window of five reels by three rows, in symbol squares of 240, that the reel frame surrounds.</summary>
    public const float WindowWidth = 1200;
    /// <summary>
    /// Three rows of 240. ReelFrame's dividers and ReelBack's strips step by a literal 240, so the
    /// window's width and that step must change together.
    /// </summary>
    public const float WindowHeight = 720;
    /// <summary>
    /// Added on both sides, so the frame picture is 1320 by 840 around a 1200 by 720 window. The
    /// gems sit on the middle of the border with a radius of 18, so a border under 36 would cut
    /// them off.
    /// </summary>
    public const float FrameBorder = 60;

    /// <summary>
    /// The banners of the windows that every machine opens (the four big-win tiers, free spins, the mini game and the jackpot), in the
    /// hall's gold: their words and their colours.
    /// </summary>
    private static readonly Dictionary<string, (string Words, (string Top, string Bottom, string Edge) Tier)> CommonBanners = new(StringComparer.Ordinal)
    {
        ["BigWin"] = ("BIG WIN", ("#8FD8FF", "#1F5FC4", "#0B2A66")),
        ["HugeWin"] = ("HUGE WIN", ("#FFC27A", "#D9731F", "#6B3207")),
        ["MegaWin"] = ("MEGA WIN", ("#E8B8FF", "#7B3FD1", "#34106B")),
        ["EpicWin"] = ("EPIC WIN", ("#FFA4A4", "#C62F45", "#5C0F1E")),
        ["FreeSpins"] = ("FREE SPINS", ("#8CF0D0", "#12925A", "#064A3B")),
        ["MiniGame"] = ("BONUS GAME", ("#8CE8E0", "#0F8C8C", "#043C3C")),
        ["Jackpot"] = ("JACKPOT", ("#FFF1B8", "#E0A93B", "#7A4A0C")),
    };

    /// <summary>The pictures that every machine has, by the rest of their key below "Game/Slots/&lt;Theme&gt;/".</summary>
    public static readonly IReadOnlyList<string> ThemedKeys =
    [
        "Cabinet/Backdrop", "Cabinet/ReelFrame", "Cabinet/ReelBack", "Cabinet/Glass", "Logo", "Tile",
        "Wheel/Sectors", "Wheel/Rim", "Wheel/Pointer", "Wheel/Centre", "WildReel", "WildReelLit",
        .. CommonBanners.Keys.Select(name => "Banners/" + name),
    ];

    /// <summary>The pictures that the machines share, by the rest of their key below "Game/Slots/Common/".</summary>
    public static readonly IReadOnlyList<string> CommonKeys =
    [
        "Banners/Rays", "Banners/Sparkle", "Wheel/Lamp", "Coins/Face", "Coins/Edge", .. CommonBanners.Keys.Select(name => "Banners/" + name),
    ];

    /// <summary>
    /// Gives 30 degrees to a sector, and Rim sets two lamps to each. Keep it even: the sectors
    /// alternate two paints, and an odd count would put the same paint on the first and last, which
    /// are neighbours.
    /// </summary>
    public const int WheelSectors = 12;

    /// <summary>
    /// LogoParts reads this by index, so a palette whose theme has no entry throws when its logo or
    /// its lobby tile is drawn.
    /// </summary>
    private static readonly Dictionary<string, string> Titles = new(StringComparer.Ordinal)
    {
        ["Egypt"] = "EGYPT",
        ["China"] = "CHINA",
        ["Greek"] = "GREEK",
        ["Halloween"] = "HALLOWEEN",
    };

    /// <summary>The drawing of a picture below "Game/Slots/&lt;folder&gt;/", where the folder is a theme or "Common"; null for none.</summary>
    public static string? Svg(string folder, string rest) =>
        (folder == "Common" ? Common(rest) : SlotPalette.Of(folder) is { } palette ? Themed(palette, rest) : null)?.Svg;

    /// <summary>
    /// Matches the exact, case-sensitive keys first, so "Banners/BigWin" takes the palette's own
    /// BigWin colours, while a key such as "Banners/Jackpot" falls through to the table's words and
    /// tier. A banner name missing from the table gives null. The size beside each drawing repeats
    /// the one its method passes to Document, so change both together.
    /// </summary>
    internal static (string Svg, Vector2 Size)? Themed(SlotPalette p, string rest) => rest switch
    {
        "Cabinet/Backdrop" => (Backdrop(p), new(1920, 1080)),
        "Cabinet/ReelFrame" => (ReelFrame(p), new(WindowWidth + 2 * FrameBorder, WindowHeight + 2 * FrameBorder)),
        "Cabinet/ReelBack" => (ReelBack(p), new(WindowWidth, WindowHeight)),
        "Cabinet/Glass" => (Glass(), new(WindowWidth, WindowHeight)),
        "Logo" => (Logo(p), new(720, 200)),
        "Tile" => (Tile(p), new(400, 520)),
        "Banners/BigWin" => (Banner(p, "BIG WIN", p.BigWin), new(1200, 420)),
        "Wheel/Sectors" => (Sectors(p), new(800)),
        "Wheel/Rim" => (Rim(p), new(900)),
        "Wheel/Pointer" => (Pointer(p), new(140, 180)),
        "Wheel/Centre" => (Centre(p), new(240)),
        "WildReel" => (SymbolArt.WildReel(p, lit: false), new(SymbolArt.Size, SymbolArt.Size * SymbolArt.WildReelRows)),
        "WildReelLit" => (SymbolArt.WildReel(p, lit: true), new(SymbolArt.Size, SymbolArt.Size * SymbolArt.WildReelRows)),
        // The full-screen windows' other banners: the common words and tiers in the theme's dress.
        _ when rest.StartsWith("Banners/", StringComparison.Ordinal) && CommonBanners.TryGetValue(rest["Banners/".Length..], out var banner) =>
            (Banner(p, banner.Words, banner.Tier), new(1200, 420)),
        _ => null,
    };

    /// <summary>
    /// Here BigWin has no arm of its own, so it takes its tier from the table like the other
    /// banners. A banner also needs a palette for its gem, halo and gold, and the shared ones
    /// borrow Egypt's.
    /// </summary>
    internal static (string Svg, Vector2 Size)? Common(string rest) => rest switch
    {
        "Banners/Rays" => (Rays(), new(1024)),
        "Banners/Sparkle" => (Sparkle(), new(64)),
        "Wheel/Lamp" => (Lamp(), new(64)),
        "Coins/Face" => (CoinFace(), new(128)),
        "Coins/Edge" => (CoinEdge(), new(24, 128)),
        _ when rest.StartsWith("Banners/", StringComparison.Ordinal) && CommonBanners.TryGetValue(rest["Banners/".Length..], out var banner) =>
            (Banner(SlotPalette.Egypt, banner.Words, banner.Tier), new(1200, 420)),
        _ => null,
    };

    /// <summary>
    /// Supplies the paints that the drawings name without defining, such as gold, goldDeep and
    /// richLit. An id resolves only inside its own document, so each drawing that uses them must
    /// include this once.
    /// </summary>
    private static string Paints(SlotPalette p) => SymbolArt.Defs(p);

    /// <summary>The night behind the cabinet, lit from above in the theme's colour, with its motif faint in the corners.</summary>
    private static string Backdrop(SlotPalette p)
    {
        // China's rings stand at x 120, 160 and 200 on the left and mirror at 1800, 1760 and 1720,
        // with radii of 120, 180 and 240 on both sides. The Greek columns run from x 40 to 360 and
        // from 1560 to 1880, which leaves 40 free at either edge. A theme not named here gets the
        // dark hills.
        var motif = p.Theme switch
        {
            "Egypt" => Fill("M0 1080L320 600l320 480zM1280 1080l320-520 320 520z", "#F6E2B3") + Fill("M1480 760l120-200 120 200z", "#C99B5E"),
            "China" => string.Concat(Enumerable.Range(0, 6).Select(i => Ring(i < 3 ? 120 + i * 40 : 1800 - (i - 3) * 40, 1000, 120 + i % 3 * 60, "#FFD36B", 6))),
            "Greek" => string.Concat(Enumerable.Range(0, 8).Select(i => Box(i < 4 ? 40 + i * 90 : 1560 + (i - 4) * 90, 520, 50, 560, 6, "#FFFFFF"))),
            _ => Fill("M0 1080c200-120 400-60 520 0zM1400 1080c200-140 380-80 520-20v20z", "#000000"),
        };
        // Paints from back to front: night, light from above, motif, moon, and the vignette last
        // so that it darkens them all. The moon's glow starts to fade at 0.45 of 260, which is
        // 117, just under the edge of the 120 disc, so no seam shows. The vignette stays clear out
        // to 0.6 of its 0.75 radius, 45% of the width or height from the centre, and reaches an
        // opacity of about 0.47 in the corners.
        return Document(1920, 1080, Paints(p),
            $"<radialGradient id='light' cx='0.5' cy='0.05' r='0.9'><stop offset='0' stop-color='{p.Rich.Top}' stop-opacity='0.55'/><stop offset='1' stop-color='#0B0A1F' stop-opacity='0'/></radialGradient>",
            Gradient("night", "#1B1740", "#0B0A1F"), Box(0, 0, 1920, 1080, 0, "url(#night)"), Box(0, 0, 1920, 1080, 0, "url(#light)"),
            Faded(0.14f, motif),
            p.Theme == "Halloween"
                ? "<radialGradient id='moonGlow'><stop offset='0.45' stop-color='#FBF6DA' stop-opacity='0.5'/><stop offset='1' stop-color='#FBF6DA' stop-opacity='0'/></radialGradient>"
                    + Circle(1660, 200, 260, "url(#moonGlow)") + Circle(1660, 200, 120, "#FBF6DA") + Faded(0.3f, Circle(1620, 170, 24, "#C9C08A") + Circle(1700, 240, 16, "#C9C08A"))
                : "",
            $"<radialGradient id='vignette' r='0.75'><stop offset='0.6' stop-color='#000' stop-opacity='0'/><stop offset='1' stop-color='#000' stop-opacity='0.55'/></radialGradient>",
            Box(0, 0, 1920, 1080, 0, "url(#vignette)"));
    }

    /// <summary>The gold frame with the theme's inlay, open over the reel window, with a gem of the theme at each corner.</summary>
    private static string ReelFrame(SlotPalette p)
    {
        // Comes to 1320, 840 and 60, the same sums as the size that Themed reports for this
        // picture.
        var (w, h, b) = (WindowWidth + 2 * FrameBorder, WindowHeight + 2 * FrameBorder, FrameBorder);
        // Two outlines in one path: the outer rectangle, whose straight sides are shorter by two
        // corner radii of 28, and the window inside it. The even-odd fill below turns the second
        // into a hole; without that rule the hole would depend on the direction in which each
        // outline is drawn.
        var ring = $"M0 28a28 28 0 0 1 28-28h{w - 56}a28 28 0 0 1 28 28v{h - 56}a28 28 0 0 1-28 28H28a28 28 0 0 1-28-28z"
            + $"M{b} {b}v{WindowHeight}h{WindowWidth}V{b}z";
        // Six gems, not only the corners: the middle of the top and bottom borders has one too, at
        // (660, 30) and (660, 810). Each is a dark setting, the lit stone, and a white glint up
        // and to the left.
        var gems = string.Concat(new[] { (b / 2, b / 2), (w - b / 2, b / 2), (b / 2, h - b / 2), (w - b / 2, h - b / 2), (w / 2, b / 2), (w / 2, h - b / 2) }
            .Select(at => Circle(at.Item1, at.Item2, 18, "#8A5A14") + Circle(at.Item1, at.Item2, 14, "url(#richLit)") + Circle(at.Item1 - 4, at.Item2 - 5, 4, "#FFFFFF")));
        // The gold goes down first, then the inlay and edge lines, and the gems last so that the
        // lines run beneath them. The four dividers are the only pieces across the open window:
        // each is 6 wide and centred on the seam between two reels, so the first covers x 297 to
        // 303.
        return Document(w, h, Paints(p),
            $"<path d='{ring}' fill='url(#goldDeep)' fill-rule='evenodd'/>",
            Frame(3, 3, w - 6, h - 6, 26, "#FFF4C2", 3),
            Frame(b / 2 - 6, b / 2 - 6, w - b + 12, h - b + 12, 16, p.Rich.Bottom, 8),
            Frame(b / 2 - 6, b / 2 - 6, w - b + 12, h - b + 12, 16, p.Glow, 2),
            Frame(b - 5, b - 5, WindowWidth + 10, WindowHeight + 10, 6, "#8A5A14", 10),
            Frame(b - 1, b - 1, WindowWidth + 2, WindowHeight + 2, 4, "#FFE9A8", 2),
            string.Concat(Enumerable.Range(1, 4).Select(i => Box(b + i * 240 - 3, b, 6, WindowHeight, 0, "#8A5A14"))),
            gems);
    }

    /// <summary>The reels' own face behind the symbols: the theme's deep colour, lit in the middle row and shaded at the top and bottom.</summary>
    private static string ReelBack(SlotPalette p) =>
        Document(WindowWidth, WindowHeight, Paints(p),
            $"<linearGradient id='drum' x2='0' y2='1'><stop offset='0' stop-color='#05030F'/><stop offset='0.3' stop-color='{p.Deep}'/>"
            + $"<stop offset='0.5' stop-color='{p.Rich.Bottom}'/><stop offset='0.7' stop-color='{p.Deep}'/><stop offset='1' stop-color='#05030F'/></linearGradient>",
            string.Concat(Enumerable.Range(0, 5).Select(i => Box(i * 240 + 3, 0, 234, WindowHeight, 0, "url(#drum)"))),
            Faded(0.1f, string.Concat(Enumerable.Range(0, 5).Select(i => Box(i * 240 + 3, 0, 234, WindowHeight, 0, p.Glow)))));

    /// <summary>A sheen over the reels: a light band across the top, fading down.</summary>
    private static string Glass() =>
        Document(WindowWidth, WindowHeight,
            Gradient("sheen", "#FFFFFF", "#FFFFFF", 0.22f, 0),
            Fill($"M0 0h{WindowWidth}v180C900 120 400 260 0 200z", "url(#sheen)"),
            Faded(0.08f, Fill($"M860 0h120L700 {WindowHeight}H580z", "#FFFFFF")));

    /// <summary>
    /// Wraps the parts in a document of their own; Tile places the same parts in its document
    /// instead, so a change to them shows in both pictures.
    /// </summary>
    private static string Logo(SlotPalette p) => Document(720, 200, Paints(p), LogoParts(p));

    /// <summary>
    /// Returns bare fragments in a 720 by 200 space. They use the palette's paints without defining
    /// them, so the calling document has to include Paints.
    /// </summary>
    private static string LogoParts(SlotPalette p)
    {
        var title = Titles[p.Theme];
        // The title is written three times and the order makes the relief: dark and heaviest, four
        // units low, then gold, then a thin white copy shifted two units up and left at 60%.
        // Written last, the dark copy would cover the gold.
        return Fill("M40 40h640l40 60-40 60H40L0 100z", "#8A5A14") + Fill("M46 46h628l34 54-34 54H46L12 100z", "url(#richLit)")
            + Line("M56 56h608l28 44-28 44H56l-28-44z", "url(#gold)", 4)
            + Lettering.Write(title, 360, 104, 84, 560, "#3A2406", 22)
            + Lettering.Write(title, 360, 100, 84, 560, "url(#goldInk)", 12)
            + Faded(0.6f, Lettering.Write(title, 358, 98, 84, 560, "#FFFFFF", 3));
    }

    /// <summary>The machine's tile in the lobby: its cabinet's light, its richest theme picture large, its title below.</summary>
    private static string Tile(SlotPalette p)
    {
        // The theme's hero symbol must be one that Picture can draw, since the result is used
        // below as not null.
        var hero = SymbolArt.Picture(p, SlotArt.HeroSymbol(p.Theme));
        // Twelve wedges turned 30 degrees apart about (200, 210) make the burst behind the hero.
        // The logo is scaled by 360f / 720, a half, so it fills x 20 to 380 and y 380 to 480;
        // without the f, integer division would give a scale of 0.
        return Document(400, 520, Paints(p),
            Spotlight("tileLit", p.Rich.Top, p.Deep),
            Box(0, 0, 400, 520, 32, "url(#goldDeep)"), Box(8, 8, 384, 504, 26, "url(#tileLit)"),
            Faded(0.5f, string.Concat(Enumerable.Range(0, 12).Select(i => Group($"rotate({i * 30} 200 210)", Fill("M192 210L200 40l8 170z", p.Glow))))),
            $"<g filter='url(#shadow)'>{At(72, 70, 1, hero!)}</g>",
            At(20, 380, 360f / 720, LogoParts(p)));
    }

    /// <summary>A win banner: the words in gold on a plate of the tier's colour, with the theme's gems and wings of light.</summary>
    private static string Banner(SlotPalette p, string words, (string Top, string Bottom, string Edge) tier) =>
        Document(1200, 420, Paints(p), Gradient("tier", tier.Top, tier.Bottom),
            $"<radialGradient id='halo'><stop offset='0' stop-color='{p.Glow}' stop-opacity='0.7'/><stop offset='1' stop-color='{p.Glow}' stop-opacity='0'/></radialGradient>",
            Ellipse(600, 210, 600, 210, "url(#halo)"),
            Fill("M120 110h960l80 100-80 100H120L40 210z", "#8A5A14"),
            Fill("M132 122h936l66 88-66 88H132l-66-88z", "url(#tier)"),
            Line("M150 140h900l52 70-52 70H150l-52-70z", "url(#gold)", 6),
            Circle(600, 96, 46, "url(#goldDeep)"), Circle(600, 96, 34, "url(#richLit)"), Circle(588, 84, 9, "#FFFFFF"),
            Lettering.Write(words, 600, 218, 120, 860, tier.Edge, 24),
            Lettering.Write(words, 600, 212, 120, 860, "url(#goldInk)", 13),
            Faded(0.7f, Lettering.Write(words, 597, 208, 120, 860, "#FFFFFF", 3)));

    /// <summary>
    /// Fills its 800 square to the edge, which is also the width of the opening that Rim leaves.
    /// </summary>
    private static string Sectors(SlotPalette p)
    {
        // Serves as both the radius and the centre's coordinate, since the wheel touches all four
        // sides of the picture.
        const float r = 400;
        var parts = Enumerable.Range(0, WheelSectors).Select(i =>
        {
            // Half a sector to either side puts the middle of sector 0 at the top, from -15 to 15
            // degrees; sector 3 is centred at 90 degrees, on the right. Whatever turns the wheel
            // to a result relies on this layout.
            var (from, to) = (Angle(i - 0.5f), Angle(i + 0.5f));
            var paint = i % 2 == 0 ? "url(#sectorA)" : "url(#sectorB)";
            // Sine for x and minus cosine for y make angle 0 point up and grow clockwise, because
            // y runs downwards in SVG. The arc flags 0 and 1 ask for the short way round,
            // clockwise, which holds while a sector is under 180 degrees. Each sector draws a gold
            // line on its starting edge only, as its other edge belongs to the next one.
            return Fill($"M{r} {r}L{r + r * MathF.Sin(from)} {r - r * MathF.Cos(from)}A{r} {r} 0 0 1 {r + r * MathF.Sin(to)} {r - r * MathF.Cos(to)}z", paint)
                + Line($"M{r} {r}L{r + r * MathF.Sin(from)} {r - r * MathF.Cos(from)}", "url(#gold)", 6);
        });
        // These gradients carry no units of their own, so SVG fits them to each sector's bounding
        // box: the light spot falls within every sector, not at the wheel's hub. The palette needs
        // at least three ranks for the second paint.
        return Document(800, 800, Paints(p),
            $"<radialGradient id='sectorA'><stop offset='0.2' stop-color='{p.Rich.Top}'/><stop offset='1' stop-color='{p.Rich.Bottom}'/></radialGradient>",
            $"<radialGradient id='sectorB'><stop offset='0.2' stop-color='{p.Ranks[2].Top}'/><stop offset='1' stop-color='{p.Ranks[2].Bottom}'/></radialGradient>",
            string.Concat(parts));
    }

    /// <summary>The first sector is centred at the top; sectors follow clockwise.</summary>
    private static float Angle(float sector) => sector * MathF.Tau / WheelSectors;

    private static string Rim(SlotPalette p)
    {
        var lamps = Enumerable.Range(0, 2 * WheelSectors).Select(i =>
        {
            // Lamps are 15 degrees apart, so even ones stand at the middle of a sector and odd
            // ones on the line between two, provided the rim and the sectors are shown unturned.
            var a = i * MathF.Tau / (2 * WheelSectors);
            // A radius of 425 is halfway across the gold band, which runs from 400 to 450, so a
            // lamp 26 wide keeps 12 clear on each side.
            var (x, y) = (450 + 425 * MathF.Sin(a), 450 - 425 * MathF.Cos(a));
            return Circle(x, y, 13, "#5A3A0A") + Circle(x, y, 9, "#FFF4C2") + Circle(x - 3, y - 3, 3, "#FFFFFF");
        });
        // The second circle in the path is a hole 800 across by the even-odd rule, and the sectors
        // show through it. The lamps follow the rings because the coloured ring lies on the same
        // 425 radius and would cover them.
        return Document(900, 900, Paints(p),
            $"<path d='M450 0a450 450 0 1 1 0 900a450 450 0 1 1 0-900zM450 50a400 400 0 1 0 0 800a400 400 0 1 0 0-800z' fill='url(#goldDeep)' fill-rule='evenodd'/>",
            Ring(450, 450, 446, "#FFF4C2", 3), Ring(450, 450, 402, "#8A5A14", 6), Ring(450, 450, 425, p.Rich.Edge, 22), string.Concat(lamps));
    }

    /// <summary>
    /// Points down, with its tip at the bottom centre. Both drops and the gem share one filtered
    /// group, so they cast a single shadow together and none on each other.
    /// </summary>
    private static string Pointer(SlotPalette p) =>
        Document(140, 180, Paints(p), $"<g filter='url(#shadow)'>{Fill("M70 176L14 60a56 56 0 1 1 112 0z", "#8A5A14")}"
            + $"{Fill("M70 160L24 60a46 46 0 1 1 92 0z", "url(#gold)")}{Circle(70, 56, 24, "url(#richLit)")}{Circle(62, 48, 6, "#FFFFFF")}</g>");

    /// <summary>
    /// The offset brings the emblem's (128, 128) to the hub after scaling by 0.7: 120 - 89.6 is
    /// 30.4, and the extra 12 sets it lower, at 42.4. The pale ring comes last to cover whatever of
    /// the emblem reaches the edge.
    /// </summary>
    private static string Centre(SlotPalette p) =>
        Document(240, 240, Paints(p), Circle(120, 120, 116, "#8A5A14"), Circle(120, 120, 110, "url(#goldDeep)"), Circle(120, 120, 92, "url(#richLit)"),
            At(120 - 128 * 0.7f, 120 - 128 * 0.7f + 12, 0.7f, SymbolArt.Emblem(p)), Ring(120, 120, 92, "#FFF4C2", 3));

    /// <summary>
    /// Eighteen wedges at 20 degree steps, each about 9 degrees wide, leave gaps a little wider
    /// than the rays. The gradient fits each wedge's own box, so a ray is brightest halfway along
    /// and fades out at both ends; the circle supplies the light in the middle.
    /// </summary>
    private static string Rays() =>
        Document(1024, 1024,
            "<radialGradient id='fade'><stop offset='0' stop-color='#FFF4C2' stop-opacity='0.95'/><stop offset='1' stop-color='#FFD66B' stop-opacity='0'/></radialGradient>",
            string.Concat(Enumerable.Range(0, 18).Select(i => Group($"rotate({i * 20} 512 512)", Fill("M512 512L470 0h84z", "url(#fade)")))),
            Circle(512, 512, 200, "url(#fade)"));

    /// <summary>
    /// A four-pointed star whose tips touch the picture's sides, with a soft white core over it.
    /// </summary>
    private static string Sparkle() =>
        Document(64, 64, "<radialGradient id='core'><stop offset='0' stop-color='#FFFFFF'/><stop offset='1' stop-color='#FFE9A8' stop-opacity='0'/></radialGradient>",
            Fill("M32 0l5 27 27 5-27 5-5 27-5-27-27-5 27-5z", "#FFF4C2"), Circle(32, 32, 14, "url(#core)"));

    /// <summary>
    /// White out to about 10 units, yellow at 16, and fully clear at the picture's edge, so the
    /// glow has no visible border. Banner has another gradient named halo, which is harmless only
    /// while the two stay in separate documents.
    /// </summary>
    private static string Lamp() =>
        Document(64, 64, "<radialGradient id='halo'><stop offset='0.3' stop-color='#FFFFFF'/><stop offset='0.5' stop-color='#FFE066'/><stop offset='1' stop-color='#FF9A2E' stop-opacity='0'/></radialGradient>",
            Circle(32, 32, 32, "url(#halo)"));

    /// <summary>
    /// Has no palette to draw on, so it brings its own gold and goldDeep. The pale star is slightly
    /// smaller than the dark one beneath it, which leaves a rim that reads as relief.
    /// </summary>
    private static string CoinFace() =>
        Document(128, 128, GoldGradient, Gradient("goldDeep", "#FFE9A8", "#B9781E"),
            Circle(64, 64, 62, "#8A5A14"), Circle(64, 64, 58, "url(#goldDeep)"), Ring(64, 64, 50, "#B9781E", 4, dashes: 36, coverage: 0.5f),
            Circle(64, 64, 42, "url(#gold)"),
            Fill("M64 30l9 22 24 2-18 15 6 24-21-13-21 13 6-24-18-15 24-2z", "#C98F2E"),
            Fill("M64 34l8 19 21 2-16 13 5 21-18-11-18 11 5-21-16-13 21-2z", "#FFF4C2"),
            Faded(0.6f, Ellipse(46, 36, 16, 8, "#FFFFFF")));

    /// <summary>
    /// As tall as the coin's face, so the two match when a coin turns. The 15 ridges start at y 8
    /// and step by 8; the last ends at 123, inside the body, which ends at 126.
    /// </summary>
    private static string CoinEdge() =>
        Document(24, 128, Gradient("edge", "#FFE9A8", "#8A5A14"),
            Box(0, 2, 24, 124, 12, "url(#edge)"),
            string.Concat(Enumerable.Range(0, 15).Select(i => Box(3, 8 + i * 8, 18, 3, 1, "#8A5A14"))));
}
