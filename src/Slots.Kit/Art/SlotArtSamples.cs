/*
 * Builds sample pages that show the slot hall's pictures together, with one entry point per
 * machine and kind of page, and one page for all the figures. The entry points pass a theme name
 * to Symbols, Cabinet or Wins, which start from Page and place each picture through Picture.
 * Positions are offsets of a picture's centre from the page's centre, with y growing upwards.
 * Pictures are added from back to front, so the order of the calls is part of the layout.
 */
using Engine.Animation;
using Engine.Graphics;

namespace Slots.Kit;

/// <summary>The slot hall's art laid out for a look: each machine's symbols, sharp above and as a turning reel shows them below.</summary>
internal static class SlotArtSamples
{
    /// <summary>
    /// The distance between the centres of neighbouring symbols; with Shown at 176 it leaves a gap
    /// of 20 between them.
    /// </summary>
    private const float Cell = 196;
    private const float Shown = 176;
    /// <summary>
    /// A theme has 6 low, 4 own and 4 rich symbols, so seven columns give two full rows.
    /// </summary>
    private const int Columns = 7;

    [Sample("Slots/Egypt-Symbols")]
    internal static Node Egypt() => Symbols("Egypt");

    [Sample("Slots/China-Symbols")]
    internal static Node China() => Symbols("China");

    [Sample("Slots/Greek-Symbols")]
    internal static Node Greek() => Symbols("Greek");

    [Sample("Slots/Halloween-Symbols")]
    internal static Node Halloween() => Symbols("Halloween");

    [Sample("Slots/Egypt-Cabinet")]
    internal static Node EgyptCabinet() => Cabinet("Egypt");

    [Sample("Slots/China-Cabinet")]
    internal static Node ChinaCabinet() => Cabinet("China");

    [Sample("Slots/Greek-Cabinet")]
    internal static Node GreekCabinet() => Cabinet("Greek");

    [Sample("Slots/Halloween-Cabinet")]
    internal static Node HalloweenCabinet() => Cabinet("Halloween");

    [Sample("Slots/Egypt-Wins")]
    internal static Node EgyptWins() => Wins("Egypt");

    [Sample("Slots/China-Wins")]
    internal static Node ChinaWins() => Wins("China");

    [Sample("Slots/Greek-Wins")]
    internal static Node GreekWins() => Wins("Greek");

    [Sample("Slots/Halloween-Wins")]
    internal static Node HalloweenWins() => Wins("Halloween");

    /// <summary>The cabinet with a window of symbols at rest behind its glass, the logo above and the lobby tile beside.</summary>
    private static Node Cabinet(string theme)
    {
        var page = Page($"{theme}Cabinet", $"Game/Slots/{theme}/Cabinet/Backdrop");
        const float scale = 0.86f;
        var window = new Vector2(CabinetArt.WindowWidth, CabinetArt.WindowHeight) * scale;
        var middle = new Vector2(-150, -40);
        // The back goes in first, then the symbols, the glass and the frame, so that the symbols
        // lie between back and glass and the frame covers the window's edge.
        Picture(page, $"Game/Slots/{theme}/Cabinet/ReelBack", middle, window);
        var ids = SlotArt.Symbols(theme);
        for (var cell = 0; cell < 15; cell++)
        {
            var (column, row) = (cell % 5, cell / 5);
            // Steps of 5 through 14 ids meet each id once before repeating, because 5 and 14 share
            // no factor: cells 0, 1 and 2 take ids 1, 6 and 11, and cell 14 comes back to id 1.
            // The list must not be empty, or the remainder throws.
            var id = ids[(cell * 5 + 1) % ids.Count];
            // Column 2 and row 1 are the window's middle. Cell 0 lies at (-480, 240) times the
            // scale from it, which is up and to the left.
            var at = middle + new Vector2((column - 2) * 240, (1 - row) * 240) * scale;
            // The last cell, at the bottom right, shows the blurred picture, so one page lets both
            // states be compared behind the glass.
            Picture(page, row == 2 && column == 4 ? SlotArt.BlurredSymbolKey(theme, id) : SlotArt.SymbolKey(theme, id), at, new Vector2(232 * scale));
        }
        Picture(page, $"Game/Slots/{theme}/Cabinet/Glass", middle, window);
        // The border is added twice because the frame reaches beyond the window on both sides.
        Picture(page, $"Game/Slots/{theme}/Cabinet/ReelFrame", middle, window + new Vector2(2 * CabinetArt.FrameBorder * scale));
        Picture(page, $"Game/Slots/{theme}/Logo", middle + new Vector2(0, 420), new Vector2(720, 200) * 0.6f);
        Picture(page, $"Game/Slots/{theme}/Tile", new(760, -40), new Vector2(400, 520) * 0.7f);
        return page;
    }

    /// <summary>The win banners over their rays, the fortune wheel with every other lamp lit, and the coins.</summary>
    private static Node Wins(string theme)
    {
        var page = Page($"{theme}Wins", $"Game/Slots/{theme}/Cabinet/Backdrop");
        string[] banners = ["BigWin", "HugeWin", "MegaWin", "EpicWin", "FreeSpins", "MiniGame", "Jackpot"];
        Picture(page, "Game/Slots/Common/Banners/Rays", new(-420, 300), new(520));
        // Seven banners run from y 450 down to -450. Each is 420 * 0.34 = 142.8 high, so the step
        // of 150 leaves about 7 between them; an eighth would fall at -600.
        foreach (var (index, banner) in banners.Index())
            Picture(page, $"Game/Slots/{theme}/Banners/{banner}", new(-420, 450 - index * 150), new Vector2(1200, 420) * 0.34f);

        var wheel = new Vector2(500, 60);
        Picture(page, $"Game/Slots/{theme}/Wheel/Sectors", wheel, new(640));
        Picture(page, $"Game/Slots/{theme}/Wheel/Rim", wheel, new(720));
        // There are two lamp places per sector, and the step of 2 fills every other one.
        for (var lamp = 0; lamp < 2 * CabinetArt.WheelSectors; lamp += 2)
        {
            // With sine for x and cosine for y, lamp 0 sits at the top and the rest follow
            // clockwise. The radius of 340 is halfway between the edge of the sectors at 320 and
            // that of the rim at 360.
            var angle = lamp * MathF.Tau / (2 * CabinetArt.WheelSectors);
            Picture(page, "Game/Slots/Common/Wheel/Lamp", wheel + 340 * new Vector2(MathF.Sin(angle), MathF.Cos(angle)), new(48));
        }
        Picture(page, $"Game/Slots/{theme}/Wheel/Centre", wheel, new(190));
        Picture(page, $"Game/Slots/{theme}/Wheel/Pointer", wheel + new Vector2(0, 370), new(84, 108));
        // The face narrows to 96, 67.2, 38.4 and 9.6 to imitate a coin turning; a fifth step would
        // make the width negative. The edge view takes the next place in the row, 250 + 4 * 110 =
        // 690.
        foreach (var coin in Enumerable.Range(0, 4))
            Picture(page, "Game/Slots/Common/Coins/Face", new(250 + coin * 110, -400), new Vector2(96 * (1 - coin * 0.3f), 96));
        Picture(page, "Game/Slots/Common/Coins/Edge", new(690, -400), new(18, 96));
        Picture(page, "Game/Slots/Common/Banners/Sparkle", new(800, -400), new(64));
        return page;
    }

    /// <summary>The four machines' figures at twice their size; the second and fourth wave as for a win.</summary>
    [Sample("Slots/Characters")]
    internal static Node Characters()
    {
        var page = Page("SlotCharacters");
        foreach (var (index, theme) in SlotArt.Themes.Index())
        {
            // Anchors and pivot are set to the centre after instantiating, so that the position
            // below counts from the middle of the page whatever the template holds.
            var figure = Templates.Instantiate(CharacterArt.Key(theme), page)!;
            (figure.AnchorMin, figure.AnchorMax, figure.Pivot) = (new(0.5f), new(0.5f), new(0.5f));
            // Four figures stand evenly about the centre, at -660, -220, 220 and 660.
            figure.AnchoredPosition = new((index - 1.5f) * 440, 0);
            figure.LocalScale = new(1.3f);
            if (index % 2 == 1)
                figure.Get<ClipPlayer>()!.Play(CharacterArt.WinClip, loop: true);
        }
        return page;
    }

    private static Node Symbols(string theme)
    {
        var page = Page($"{theme}Symbols");
        var ids = SlotArt.Symbols(theme);
        foreach (var (index, id) in ids.Index())
        {
            var (column, row) = (index % Columns, index / Columns);
            var x = (column - (Columns - 1) / 2f) * Cell;
            // Sharp rows lie at y 314 and 118, blurred ones at -118 and -314. The two offsets of
            // 20 part the blocks by 40 more than the rows within them. A third row would run into
            // the other block, so this layout holds at most 14 symbols.
            Picture(page, SlotArt.SymbolKey(theme, id), new(x, 1.5f * Cell + 20 - row * Cell), new(Shown));
            Picture(page, SlotArt.BlurredSymbolKey(theme, id), new(x, -0.5f * Cell - 20 - row * Cell), new(Shown));
        }
        return page;
    }

    /// <summary>A full-window page on a machine's backdrop, or on the night blue of the kit's pages.</summary>
    private static Node Page(string name, string? backdrop = null)
    {
        var page = new Node(name).FillParent();
        page.Add(backdrop is null
            ? new Image { Sprite = KitSamples.Rounded("Solid", 0), Color = Color.Hex("#141a33"), RaycastTarget = false }
            : new Image { Sprite = Sprites.Find(backdrop), RaycastTarget = false });
        return page;
    }

    /// <summary>
    /// Adds one centred picture to the page. The node is named after the last part of the key, so
    /// "Game/Slots/Egypt/Tile" becomes "Tile"; a key without a slash is used whole.
    /// </summary>
    private static void Picture(Node page, string key, Vector2 at, Vector2 size)
    {
        var node = new Node(key[(key.LastIndexOf('/') + 1)..]) { AnchorMin = new(0.5f), AnchorMax = new(0.5f), Pivot = new(0.5f), SizeDelta = size };
        node.Add(new Image { Sprite = Sprites.Find(key), RaycastTarget = false });
        page.AddChild(node);
        node.AnchoredPosition = at;
    }
}
