/*
 * Builds the two pop-up prefabs that Build hands to the machine's GuiController: the pay table and
 * the sound settings. PayTable and Settings both take a dimmed window and its body from
 * PopUpWindow, add a controller to the window, and then lay pictures, texts and buttons on the
 * body through LocalUi. The controllers come before the buttons and sliders, because those bind
 * the controllers' methods as their handlers. Positions are offsets from the parent's centre, with
 * y growing upwards.
 */
using System.Globalization;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Slots;

// The pay table, paged through its symbols, lines and rules, and the sound settings with the two volumes and their switches.
public static partial class LocalMachines
{
    /// <summary>
    /// Rule i stands beside icons[Wild + i], so the order must follow the ids from Wild up: 10
    /// wild, 11 scatter, 12 bonus, 13 jackpot. The bonus rule repeats the numbers of BonusSpins as
    /// plain text, so a change there has to be made here too.
    /// </summary>
    private static readonly string[] Rules =
    [
        "WILD stands for every symbol but the scatter, bonus and jackpot.",
        "3 or more SCATTER anywhere turn the fortune wheel.",
        "3, 4 or 5 BONUS on a line win 5, 8 or 12 free spins.",
        "Exactly 4 JACKPOT symbols win the jackpot.",
    ];

    /// <summary>
    /// The icons are indexed by symbol id and must reach Jackpot, 13: the first tab reads ids 0 to
    /// 10, the rules tab 10 to 13.
    /// </summary>
    private static PayTableController PayTable(string theme, SlotIcon[] icons)
    {
        var (window, body) = PopUpWindow("PayTable", "PAYTABLE", new(1500, 860));
        var table = window.Add(new PayTableController { description = PayTableDescription, isCloseDestory = true });

        var symbols = LocalUi.Place(body, "Symbols", new(0, 10), new(1400, 640));
        for (var id = 0; id < Pays.Length; id++)
        {
            // Six cells to a row, so the eleven symbols fill one row and five places of the next.
            // Id 7 gives column 1, row 1, and stands at x -575 + 230 = -345, y 150 - 300 = -150.
            var (col, row) = (id % 6, id / 6);
            var cell = LocalUi.Place(symbols, icons[id].Name ?? "", new(-575 + col * 230, 150 - row * 300), new(220, 280));
            var picture = LocalUi.Picture(cell, "Icon", icons[id].iconSprite, new(0, 50), new(150, 150));
            // A row of Pays begins at three of a kind, hence n - 3 for both the index and the
            // text's step down.
            for (var n = 3; n <= 5; n++)
                LocalUi.Text(cell, $"Pay {n}", $"{n}x  {Pays[id][n - 3]}", new(0, -45 - (n - 3) * 33), new(200, 32), 24, LocalUi.Cream);
            cell.Add(new PayTableIcon { iconImage = picture, iconId = id }).Init(icons[id].iconSprite, id, Pays[id][0], Pays[id][1], Pays[id][2]);
        }

        var linesTab = LocalUi.Place(body, "Lines", new(0, 10), new(1400, 640));
        var grid = LocalUi.Place(linesTab, "Grid", Vector2.Zero, new(1400, 640));
        // Five columns take 5 x 130 + 4 x 20 = 730 of the 1400 width. The twenty lines of LineRows
        // need four rows, 4 x 82 + 3 x 40 = 448 of the 640 height.
        grid.Add(new GridLayout { CellSize = new(130, 82), Spacing = new(20, 40), Columns = 5 });
        table.payLinesGridParent = grid;
        table.payLineHelperPrefab = LineHelper();

        var rules = LocalUi.Place(body, "Rules", new(0, 10), new(1400, 640));
        for (var i = 0; i < Rules.Length; i++)
        {
            var icon = icons[Wild + i];
            LocalUi.Picture(rules, "Icon " + i, icon.iconSprite, new(-560, 220 - i * 150), new(120, 120));
            LocalUi.Text(rules, "Rule " + i, Rules[i], new(90, 220 - i * 150), new(1150, 60), 34, LocalUi.Cream, FontWeight.SemiBold).Align = TextAlign.Left;
        }
        table.tabs = [symbols, linesTab, rules];
        var pager = LocalUi.Plate("Pager", "#5a3aa0");
        LocalUi.Button(body, "Prev", "<", new(-640, -370), new(100, 70), pager, table.PrevTab_Click, 40);
        LocalUi.Button(body, "Next", ">", new(640, -370), new(100, 70), pager, table.NextTab_Click, 40);
        LocalUi.Button(body, "Close", "CLOSE", new(0, -370), new(220, 70), pager, table.CloseWindow, 30);
        _ = theme;
        return table;
    }

    /// <summary>A pay line's picture: a row per reel row, the line's cells lit in its colour.</summary>
    private static PayLineHelper LineHelper()
    {
        // The size equals the grid's cell in PayTable and follows from the parts: three rows of 26
        // with two gaps of 2 make 82, and five cells of 24 with four gaps of 2 make 128 of the
        // 130.
        var helper = new Node("PayLineHelper") { SizeDelta = new(130, 82) };
        helper.Add(new ColumnLayout { Spacing = 2 });
        var row = new Node("Row") { SizeDelta = new(130, 26) };
        row.Add(new RowLayout { Spacing = 2 });
        var cell = new Node("Cell") { SizeDelta = new(24, 24) };
        cell.Add(new Image { Sprite = LocalUi.Plate("Cell", "#ffffff", "#ffffff", 4), Type = ImageType.Sliced, RaycastTarget = false });
        // Row and cell are handed over as fields, not added as children, so the helper's own node
        // is still empty here.
        return helper.Add(new PayLineHelper { imagePanel = cell.Get<Image>(), Line = row });
    }

    private static PopUpsController Settings()
    {
        var (window, body) = PopUpWindow("Settings", "SOUND", new(900, 600));
        var settings = window.Add(new PopUpsController { description = SettingsDescription, isCloseDestory = true });
        // The sliders and mute buttons call this controller, while VolumeController is given the
        // sliders themselves.
        var sound = window.Add(new SoundGUIController());
        var volumes = window.Add(new VolumeController());
        volumes.volumeTouchSlider = VolumeSlider(body, "Effects", "EFFECTS", 110, sound.SetVolume);
        volumes.musicVolumeTouchSlider = VolumeSlider(body, "Music", "MUSIC", -40, sound.SetMusicVolume);
        var plate = LocalUi.Plate("Pager", "#5a3aa0");
        LocalUi.Button(body, "MuteSound", "MUTE EFFECTS", new(-200, -170), new(320, 70), plate, sound.ToggleSound, 26);
        LocalUi.Button(body, "MuteMusic", "MUTE MUSIC", new(200, -170), new(320, 70), plate, sound.ToggleMusik, 26);
        LocalUi.Button(body, "Close", "CLOSE", new(0, -250), new(220, 64), plate, settings.CloseWindow, 28);
        return settings;
    }

    private static Slider VolumeSlider(Node body, string name, string caption, float y, Action<float> changed)
    {
        LocalUi.Text(body, name + "Caption", caption, new(-300, y), new(200, 50), 30, LocalUi.Gold).Align = TextAlign.Left;
        var track = LocalUi.Picture(body, name, LocalUi.Plate("Track", "#1b1430"), new(90, y), new(520, 36)).Node;
        // Picture switches pointer hits off, and the track needs them to be dragged. Fill and
        // handle keep them off, so they don't cover the track.
        track.Get<Image>()!.RaycastTarget = true;
        // Anchored over the track's left half with its pivot on the left edge, so it starts 260 of
        // 520 wide and extends to the right.
        var fill = track.AddChild(new Node("Fill") { AnchorMin = Vector2.Zero, AnchorMax = new(0.5f, 1), Pivot = new(0, 0.5f) });
        fill.Add(new Image { Sprite = LocalUi.Plate("TrackFill", "#f5c542", "#f5c542"), Type = ImageType.Sliced, RaycastTarget = false });
        var handle = LocalUi.Place(track, "Handle", Vector2.Zero, new(48, 48));
        handle.Add(new Image { Sprite = LocalUi.Disc("Handle", "#fff4d6"), RaycastTarget = false });
        var slider = track.Add(new Slider { Fill = fill, Handle = handle, Min = 0, Max = 1 });
        slider.OnValueChanged.Bind(changed);
        return slider;
    }

    /// <summary>A window over a dimmed machine: its plate, title and the body its content goes in.</summary>
    private static (Node Window, Node Body) PopUpWindow(string name, string title, Vector2 size)
    {
        var window = new Node(name).FillParent();
        // Above the win windows at 500 and below the message box at 700, so a message still shows
        // over an open pop-up.
        window.Add(new Canvas { OverrideSorting = true, SortingOrder = 650 });
        window.Add(new Image { Sprite = LocalUi.Plate("Solid", "#000000", "#000000", 0), Color = Color.White.WithAlpha(0.6f), Type = ImageType.Sliced });
        var body = LocalUi.Picture(window, "Body", LocalUi.Plate("Window", "#241a44"), Vector2.Zero, size).Node;
        body.Get<Image>()!.RaycastTarget = true;
        // Keeps 50 below the top edge for any height: 860 / 2 - 50 = 380 for the pay table, 250
        // for the settings.
        LocalUi.Text(body, "Title", title, new(0, size.Y / 2 - 50), new(600, 60), 44, LocalUi.Gold, FontWeight.ExtraBold);
        _ = CultureInfo.InvariantCulture;
        return (window, body);
    }
}
