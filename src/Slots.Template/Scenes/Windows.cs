/*
 * Assembles the game's windows in code, as node trees with their controllers attached. Most
 * builders start from Ui.Window, which supplies the dimmed back, panel, title and fader, then add
 * content and store the labels, buttons and images in the controller's fields, through which it
 * reaches them. The big-win, free-games and jackpot banners come from the kit through Banner
 * instead. Two nested components fill in data at run time: ShopPU makes its tiles from the
 * purchaser's products, and RewardCoins writes the coins of a day. Positions are offsets from the
 * parent's centre unless an anchor is passed.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Varnel;

/// <summary>The windows that the game's scenes open: loading screen, message box, daily reward, achievements, deal, shop, settings.</summary>
internal static class Windows
{
    /// <summary>
    /// These texts go into the description field of the windows built below. The loading screen
    /// uses a literal instead, and the free-games banner takes its text from SlotController.
    /// </summary>
    public const string DailyRewardDescription = "dailyreward";
    public const string AchievementsDescription = "achievements";
    public const string DealDescription = "deal";
    public const string ShopDescription = "shop";
    public const string SettingsDescription = "settings";
    public const string LevelXpDescription = "levelxp";

    /// <summary>The deal's product and the coins that buying it gives.</summary>
    public const string DealProduct = "deal_coins_50000";
    /// <summary>
    /// Both the handler in Meta and the offer text in Deal read this number, but the product id and
    /// the name given in Meta spell the amount out, so they have to be changed by hand along with
    /// it.
    /// </summary>
    public const int DealCoins = 50_000;

    /// <summary>The shop's products: id, name and coins.</summary>
    public static readonly IReadOnlyList<(string Id, string Name, int Coins)> Products =
        [("coins_5000", "5,000 coins", 5_000), ("coins_25000", "25,000 coins", 25_000), ("coins_100000", "100,000 coins", 100_000)];

    public static PopUpsController LoadingScreen()
    {
        var root = new Node("LoadingScreen").FillParent();
        var back = root.AddChild(new Node("Back")).FillParent();
        back.Add(new Image { Sprite = Look.Backdrop });
        Ui.Text(root, "Title", "LOADING", new(900, 90), new(0, 60), 64, Look.GoldText, FontWeight.ExtraBold).Outline = true;
        var track = Ui.Box(root, "Bar", new(900, 44), new(0, -40));
        Ui.Surface(track, Look.Panel, 20);
        // The fill is 884 by 28 in a track of 900 by 44, which leaves a rim of 8 on each side. It
        // starts at 0 and is handed to the SimpleSlider as its image.
        var fill = Ui.Box(track, "Fill", new(884, 28), Vector2.Zero).Add(new Image
        {
            Sprite = Look.Surface(Look.Gold, 12),
            Type = ImageType.Filled,
            FillAmount = 0,
        });
        track.Add(new SimpleSlider { fillImage = fill });
        var screen = root.Add(new PopUpsController { description = "loading", playOpen = false, playClose = false });
        root.Add(new GuiFader_v2 { winOptions = new(new FadeAnim(), new FadeAnim()) { instantiatePosition = Position.AsIs }, guiPanel = back });
        return screen;
    }

    /// <summary>The message box: a caption, a text and up to three answers.</summary>
    public static WarningMessController Message(string yes = "OK", string no = "NO")
    {
        // The empty title makes Ui.Window skip its title label, as the caption takes that place.
        // Its close button is left out because the Cancel button below stands in the same corner
        // and calls Cancel_Click rather than CloseWindow, so the controller learns which answer
        // was given.
        var box = Ui.Window<WarningMessController>("MessageWindow", "", new(900, 500), out var panel, closeButton: false);
        box.caption = Ui.Text(panel, "Caption", "", new(780, 80), new(0, 150), Look.Title, Look.GoldText, FontWeight.ExtraBold);
        box.caption.Outline = true;
        box.message = Ui.Text(panel, "Message", "", new(780, 150), new(0, 20), Look.Body, Look.Text, FontWeight.Regular);
        // The answers shown stand centred in a row; a hidden one takes no room.
        var answers = Ui.Box(panel, "Answers", new(800, 100), new(0, -160));
        answers.Add(new RowLayout { Spacing = Look.XL, Justify = Justify.Center, Align = Align.Center });
        // The zero positions of these two buttons carry no meaning, since the row layout places
        // them.
        box.yesButton = Ui.Button(answers, "Yes", yes, Look.Main, new(300, 96), Vector2.Zero, box.Yes_Click);
        box.noButton = Ui.Button(answers, "No", no, Look.Danger, new(300, 96), Vector2.Zero, box.No_Click);
        box.cancelButton = Ui.IconButton(panel, "Cancel", Look.Close, 80, new(-44, -44), box.Cancel_Click, Ui.TopRight, Look.Danger);
        return box;
    }

    /// <summary>The offer of the level-up reward: the caption holds the coins and the text the new level.</summary>
    public static WarningMessController LevelUp()
    {
        var box = Ui.Window<WarningMessController>("LevelUpWindow", "LEVEL UP!", new(900, 560), out var panel, closeButton: false);
        Ui.Text(panel, "Reached", "You reached level", new(600, 50), new(0, 130), Look.Body, Look.Quiet);
        // The words "You reached level" are a fixed label above, so the message passed in should
        // be the bare level number.
        box.message = Ui.Text(panel, "Level", "", new(400, 110), new(0, 60), 96, Look.GoldText, FontWeight.ExtraBold);
        box.message.Outline = true;
        var reward = Ui.Box(panel, "Reward", new(520, 80), new(0, -50));
        Ui.Picture(reward, "Coin", Look.Coin, new(64), new(-110, 0));
        // The coin is centred at -110 and 64 wide, so it ends at -78; this box is 400 wide around
        // 130 and starts at -70, which leaves 8 between coin and digits. A changed coin size needs
        // a new offset here.
        box.caption = Ui.Text(reward, "Coins", "", new(400, 80), new(130, 0), 56, Look.GoldText, FontWeight.ExtraBold, TextAlign.Left);
        box.yesButton = Ui.Button(panel, "Yes", "COLLECT", Look.Main, new(320, 96), new(-180, -190), box.Yes_Click);
        box.noButton = Ui.Button(panel, "No", "LATER", Look.Second, new(260, 96), new(170, -190), box.No_Click);
        box.cancelButton = Ui.IconButton(panel, "Cancel", Look.Close, 80, new(-44, -44), box.Cancel_Click, Ui.TopRight, Look.Danger);
        return box;
    }

    /// <summary>The big-win banner of a machine: the kit's window in its theme, with the coins won, standing for its time.</summary>
    public static WarningMessController BigWin(string theme) => Banner("BigWinWindow", WinWindows.BigWin5Key, theme);

    /// <summary>The free-games banner: the kit's window in its theme, the free spins won, and its own button, which starts them.</summary>
    public static WarningMessController FreeGames(string theme)
    {
        var box = Banner("FreeGamesWindow", WinWindows.FreeSpinKey, theme);
        box.description = SlotController.FreeGamesDescription;
        // The button goes into the kit window's "Content" node, which must exist under that name
        // or this line throws. Its click does nothing but close the window, so whatever starts the
        // free spins has to follow from the closing.
        Ui.Button(box.Node.Find("Content")!, "Play", "PLAY", Look.Main, new(320, 100), new(0, -310), box.CloseWindow);
        return box;
    }

    /// <summary>The chest game: five chests in a row, each holding a draw of coins.</summary>
    public static ChestMiniGamePU Chests()
    {
        var window = Ui.Window<ChestMiniGamePU>("ChestWindow", "PICK A CHEST", new(1500, 640), out var panel, closeButton: false);
        (window.minCoinsInChest, window.maxCoinsInChest) = (500, 5_000);
        for (var i = 0; i < 5; i++)
        {
            // The five centres fall at -540, -270, 0, 270 and 540. Chests 220 wide leave gaps of
            // 50, and the outermost edge is at 650, inside the panel's half width of 750.
            var chest = Ui.Box(panel, $"Chest {i + 1}", new(220, 200), new((i - 2) * 270, -20));
            // The glow reaches 40 beyond the chest on either side, less than the gap of 50 to the
            // next one. It ignores raycasts so that clicks on it still reach the chests.
            var light = Ui.Box(chest, "Light", new(300, 300), new(0, 20)).Add(new Image { Sprite = Look.Glow, RaycastTarget = false });
            light.Node.Active = false;
            light.Node.SiblingIndex = 0;
            var face = chest.Add(new Image { Sprite = Look.ChestClosed });
            chest.Add(new Button { Target = face, Colors = Look.Tints });
            var coins = Ui.Text(chest, "Coins", "", new(260, 60), new(0, -140), 44, Look.GoldText, FontWeight.ExtraBold);
            coins.Outline = true;
            coins.Node.Active = false;
            // Light and coins were switched off above, so a chest starts closed and dark; the
            // behaviour gets both sprites and both nodes to change that.
            chest.Add(new ChestBehavior { chestLight = light, closedChest = Look.ChestClosed, openedChest = Look.ChestOpen, coinsText = coins });
        }
        // Added after the chests so that it lies over them. The image is fully transparent but
        // still receives clicks, so while this node is active the chests cannot be picked; the
        // window holds it to control that.
        var blocker = panel.AddChild(new Node("TouchBlocker")).FillParent();
        blocker.Add(new Image { Sprite = Look.Solid, Color = Color.White.WithAlpha(0) });
        blocker.Add(new Button());
        window.touchBlocker = blocker;
        return window;
    }

    /// <summary>The jackpot banner: the kit's window in its theme and the amount paid, standing five seconds.</summary>
    public static WarningMessController Jackpot(string theme) => Banner("JackpotWindow", WinWindows.JackpotKey, theme);

    /// <summary>
    /// Fetches the kit's window for a key and theme and renames its root. The kit must know the
    /// key, because a null result would fail on the next line.
    /// </summary>
    private static WarningMessController Banner(string name, string key, string theme)
    {
        var box = WinWindows.Message(key, new(theme))!;
        box.Node.Name = name;
        return box;
    }

    public static DailyRewardPU DailyReward(int days)
    {
        var window = Ui.Window<DailyRewardPU>("DailyRewardWindow", "DAILY REWARD", new(1500, 540), out var panel);
        window.description = DailyRewardDescription;
        // One slot per day, filled in the loop at the same index as the tile, so slot 0 belongs to
        // "DAY 1".
        window.dailyRewardLines = new DailyRewardLine?[days];
        // Shares the panel's width among the tiles: 1500 less two outer margins and the gaps
        // between tiles, of which 7 days have 6. The 1500 repeats the window size above, and the
        // -750 below is half of it, so the three change together.
        var width = (1500 - 2 * Look.XL - (days - 1) * Look.M) / days;
        for (var i = 0; i < days; i++)
        {
            // Centre of tile i, measured from the panel's centre: left edge, margin, half a tile,
            // then i steps of tile plus gap. The last tile ends at 750 less the margin, which
            // mirrors the first.
            var x = -750 + Look.XL + width / 2 + i * (width + Look.M);
            var day = Ui.Box(panel, $"Day {i + 1}", new(width, 340), new(x, -40));
            var face = Ui.Surface(day, Look.Raised, 24);
            Ui.Text(day, "Day", $"DAY {i + 1}", new(width, 44), new(0, 130), Look.Body, Look.Quiet, FontWeight.ExtraBold);
            Ui.Picture(day, "Coin", Look.Coin, new(88), new(0, 40));
            var coins = Ui.Text(day, "Coins", "", new(width - 8, 50), new(0, -40), 34, Look.GoldText, FontWeight.ExtraBold);
            // The frame stands 8 outside the tile on every side, as 16 is added to both width and
            // height. It covers the whole tile, so it must not take raycasts meant for the button.
            var current = Ui.Box(day, "Current", new(width + 16, 356), Vector2.Zero).Add(new Image
            {
                Sprite = Look.Frame,
                Type = ImageType.Sliced,
                RaycastTarget = false,
            });
            var received = Ui.Picture(day, "Received", Look.Check, new(72), new(0, -110));
            // The check mark and this button share the foot of the tile, so the line should show
            // only one of them at a time. All days use the same handler, which is not told the
            // day.
            var get = Ui.Button(day, "Get", "COLLECT", Look.Main, new(width - 16, 80), new(0, -115), window.Apply_Click, fontSize: 28);
            var line = day.Add(new DailyRewardLine { rewardReceivedImage = received, currentRewardImage = current, getButton = get });
            _ = face;
            // Day counts from zero here, while the caption counts from one.
            day.Add(new RewardCoins { coins = coins, day = i });
            window.dailyRewardLines[i] = line;
        }
        return window;
    }

    public static AchievementsPU Achievements()
    {
        var window = Ui.Window<AchievementsPU>("AchievementsWindow", "ACHIEVEMENTS", new(1200, 840), out var panel);
        window.description = AchievementsDescription;
        var lines = Ui.Box(panel, "Lines", new(1080, 620), new(0, -50));
        lines.Add(new ColumnLayout { Spacing = Look.M, Align = Align.Center, Justify = Justify.Start });
        window.LinesParent = lines;
        // Lines are 130 high, so five need 650 before any spacing, more than the 620 of the list.
        // Changing the height of a line or of the list calls for a new count.
        window.minItemsCountToShowFlag = 5;
        window.scrollFlag = Ui.Text(panel, "More", "More below", new(400, 40), new(0, 36), Look.Small, Look.Quiet, anchor: Ui.Bottom).Node;
        return window;
    }

    /// <summary>The line that an achievement shows in its window, with its title.</summary>
    public static AchievementsLine AchievementLine(string title)
    {
        var node = new Node("AchievementLine") { SizeDelta = new(1080, 130) };
        Ui.Surface(node, Look.Raised, 22);
        Ui.Picture(node, "Icon", Look.Trophy, new(84), new(70, 0), Ui.LeftMiddle);
        // The text box is 520 wide around 390, so it begins 130 from the left edge, clear of the
        // icon, which ends at 112. The count below uses the same numbers to line up.
        Ui.Text(node, "Title", title, new(520, 50), new(390, 22), Look.Body, Look.Text, FontWeight.Bold, TextAlign.Left, Ui.LeftMiddle);
        var count = Ui.Text(node, "Count", "", new(520, 40), new(390, -28), Look.Small + 2, Look.Quiet, FontWeight.Regular, TextAlign.Left,
            Ui.LeftMiddle);
        var group = Ui.Box(node, "Reward", new(260, 80), new(-160, 0), new(1, 0.5f));
        Ui.Picture(group, "Coin", Look.Coin, new(56), new(-90, 0));
        var reward = Ui.Text(group, "Coins", "", new(180, 60), new(30, 0), 36, Look.GoldText, FontWeight.ExtraBold, TextAlign.Left);
        var line = node.Add(new AchievementsLine { countText = count, rewardCountText = reward, rewardGroup = group });
        // Made after the line because the click is bound to that instance. Button and reward group
        // both end 30 from the right edge and overlap, so they are not meant to be visible
        // together.
        line.getButton = Ui.Button(node, "Get", "COLLECT", Look.Main, new(240, 84), new(-150, 0), line.GetButton_Click, new(1, 0.5f), 30);
        // The line serves as a template, so it stays inactive and does not show by itself.
        node.Active = false;
        return line;
    }

    /// <summary>The progress towards the next level.</summary>
    public static LevelXP_PU LevelXp()
    {
        var window = Ui.Window<LevelXP_PU>("LevelXpWindow", "NEXT LEVEL", new(800, 460), out var panel);
        window.description = LevelXpDescription;
        var value = Ui.Box(panel, "Progress", new(500, 120), new(0, 10));
        // Only the number goes in this label, since the percent sign is a label of its own. The
        // number is right-aligned and ends at 110, exactly where the left-aligned sign begins, so
        // the two stay together whether it has one digit or three.
        window.XPValue = Ui.Text(value, "Value", "", new(300, 120), new(-40, 0), 96, Look.GoldText, FontWeight.ExtraBold, TextAlign.Right);
        window.XPValue.Outline = true;
        Ui.Text(value, "Percent", "%", new(100, 120), new(160, 0), 72, Look.GoldText, FontWeight.ExtraBold, TextAlign.Left);
        window.XPText = Ui.Text(panel, "Hint", "Every winning line brings you closer.", new(700, 50), new(0, -110), Look.Body, Look.Quiet);
        return window;
    }

    public static DealSalePU Deal()
    {
        var window = Ui.Window<DealSalePU>("DealWindow", "SPECIAL DEAL", new(1000, 640), out var panel);
        window.description = DealDescription;
        Ui.Picture(panel, "Tag", Look.Tag, new(120), new(0, 110));
        var offer = Ui.Box(panel, "Offer", new(600, 90), new(0, 10));
        Ui.Picture(offer, "Coin", Look.Coin, new(80), new(-150, 0));
        Ui.Text(offer, "Coins", CoinsText.Format(DealCoins), new(360, 90), new(80, 0), 72, Look.GoldText, FontWeight.ExtraBold, TextAlign.Left)
            .Outline = true;
        Ui.Text(panel, "Ends", "Ends in", new(300, 40), new(-110, -80), Look.Body, Look.Quiet);
        // Shows the zero time until the remaining time is written through dealTimeText.
        window.dealTimeText = Ui.Text(panel, "Time", DealFormat.Zero, new(240, 50), new(80, -80), 40, Look.Text, FontWeight.ExtraBold);
        var product = panel.Add(new PurchaseProduct());
        window.thingBuyButton = Ui.Button(panel, "Buy", "GET IT FREE", Look.Main, new(420, 100), new(0, -200), () =>
        {
            // The id must match the non-consumable product that Meta registers. The purchase is
            // requested first, and the window closes whatever its outcome.
            product.PurchaseByID(DealProduct);
            window.CloseWindow();
        });
        return window;
    }

    public static ShopPU Shop()
    {
        var window = Ui.Window<ShopPU>("ShopWindow", "SHOP", new(1400, 760), out var panel);
        window.description = ShopDescription;
        window.tilesParent = Ui.Box(panel, "Tiles", new(1260, 480), new(0, -40));
        window.tilesParent.Add(new RowLayout { Spacing = Look.XL, Justify = Justify.Center, Align = Align.Center });
        window.tileTemplate = ShopTile();
        // Switched off before it joins the tree, so the empty tile is not shown. It goes under the
        // panel and not under the tiles' parent, where the row layout would have to deal with it
        // as one more child.
        window.tileTemplate.Node.Active = false;
        window.tileTemplate.Node.SetParent(panel);
        Ui.Text(panel, "Note", "Every pack here is free: no payment is taken.", new(1100, 40), new(0, 50), Look.Small, Look.Quiet,
            anchor: Ui.Bottom);
        // There is no ad network: the video button asks for an ad that never comes, and gives nothing.
        var video = Ui.Button(panel, "WatchAd", "WATCH A VIDEO", Look.Second, new(380, 84), new(230, -60), null, Ui.TopLeft, 28);
        // The ad component sits on the button's own node, so the button is created without a click
        // and bound once the component exists.
        var ad = video.Node.Add(new ShowRewardedAd { adName = "shopcoins" });
        video.OnClick.Bind(ad.Show);
        return window;
    }

    private static ShopThingHelper ShopTile()
    {
        var node = new Node("ShopTile") { SizeDelta = new(360, 440) };
        Ui.Surface(node, Look.Raised, 28);
        // RefreshWindow writes the product's name into the label it finds in the tile by type
        // alone. This one therefore has to come before the Buy button, whose caption is a label
        // too.
        Ui.Text(node, "Name", "", new(320, 60), new(0, 160), 36, Look.GoldText, FontWeight.ExtraBold);
        Ui.Picture(node, "Coin", Look.Coin, new(150), new(0, 30));
        var buy = Ui.Button(node, "Buy", "FREE", Look.Main, new(260, 90), new(0, -150), null);
        return node.Add(new ShopThingHelper { thingBuyButton = buy });
    }

    public static PopUpsController Settings()
    {
        var window = Ui.Window<PopUpsController>("SettingsWindow", "SETTINGS", new(900, 720), out var panel);
        window.description = SettingsDescription;
        var sound = panel.Add(new SoundGUIController());
        Switch(panel, "Sound", "SOUND", 130, sound.ToggleSound, sound.LoadSoundOnEvent, sound.SoundOnOffEvent);
        Switch(panel, "Music", "MUSIC", 20, sound.ToggleMusik, sound.LoadMusicOnEvent, sound.MusicOnOffEvent);
        Ui.Text(panel, "VolumeCaption", "VOLUME", new(300, 50), new(-220, -100), 36, Look.Text, FontWeight.ExtraBold, TextAlign.Left);
        var slider = VolumeSlider(panel, new(140, -100));
        panel.Add(new VolumeController { volumeTouchSlider = slider });
        // The slider runs from 0 to 1 and passes each new value straight on; without a SoundMaster
        // the change is dropped.
        slider.OnValueChanged.Bind(v => SoundMaster.Instance?.SetVolume(v));
        var reset = Ui.Button(panel, "Reset", "NEW PLAYER", Look.Danger, new(300, 80), new(0, -200), null, fontSize: 28);
        reset.Node.Add(new LobbyMenuController());
        // The controller was just added to the button's node, so the lookup finds it. Binding
        // comes last because the button has to exist before its node can hold the controller.
        reset.OnClick.Bind(reset.Node.Get<LobbyMenuController>()!.ResetPlayer);
        Ui.Text(panel, "Escape", "Esc leaves a machine, and quits from the lobby.", new(780, 40), new(0, 50), Look.Small, Look.Quiet,
            anchor: Ui.Bottom);
        return window;
    }

    /// <summary>
    /// Builds a caption and an on/off button whose look follows the two signals, not the click. A
    /// click only calls toggle, and the button changes when a signal reports the new state, so it
    /// shows "ON" until the first report.
    /// </summary>
    private static void Switch(Node panel, string name, string caption, float y, Action toggle, Signal<bool> load, Signal<bool> change)
    {
        Ui.Text(panel, name + "Caption", caption, new(300, 50), new(-220, y), 36, Look.Text, FontWeight.ExtraBold, TextAlign.Left);
        var button = Ui.Button(panel, name, "ON", Look.Main, new(220, 84), new(200, y), toggle);
        var label = button.GetInChildren<Label>()!;
        // The cast holds because Ui.Button sets the target to the image it draws as the button's
        // face.
        var face = (Image)button.Target!;
        void Show(bool on)
        {
            label.Text = on ? "ON" : "OFF";
            // The radius 26 repeats the one in Ui.Button, so the corners keep their shape when the
            // colour changes.
            face.Sprite = Look.Surface(on ? Look.Main : Look.Danger, 26);
        }
        load.Bind(Show);
        change.Bind(Show);
    }

    private static Slider VolumeSlider(Node panel, Vector2 at)
    {
        var track = Ui.Box(panel, "Volume", new(420, 36), at);
        Ui.Surface(track, Look.Raised, 16);
        // The fill area is 8 smaller than the track on every side, which leaves a rim around the
        // bar.
        var fillArea = Ui.Box(track, "FillArea", new(404, 20), Vector2.Zero);
        var fill = fillArea.AddChild(new Node("Fill"));
        fill.Add(new Image { Sprite = Look.Surface(Look.Gold, 8), Type = ImageType.Sliced });
        // The area is 20 shorter than the track at each end. A handle 56 wide centred on the
        // area's end reaches 218 from the middle, 8 past the track's 210.
        var handleArea = Ui.Box(track, "HandleArea", new(380, 36), Vector2.Zero);
        var handle = handleArea.AddChild(new Node("Handle") { SizeDelta = new(56, 56) });
        var knob = handle.Add(new Image { Sprite = Look.Surface(Look.Second, 26), Type = ImageType.Sliced });
        return track.Add(new Slider { Fill = fill, Handle = handle, Target = knob, Min = 0, Max = 1 });
    }

    /// <summary>The shop's window, whose tiles are made from the purchaser's products as it opens.</summary>
    internal sealed class ShopPU : PopUpsController
    {
        public ShopThingHelper? tileTemplate;
        public Node? tilesParent;

        /// <summary>
        /// Makes one tile per consumable product that is a ShopThingData; the deal is registered as
        /// non-consumable and so gets no tile. If the template, the parent or the purchaser is
        /// missing, no tiles are made, but the base refresh still runs.
        /// </summary>
        public override void RefreshWindow()
        {
            if (tileTemplate is not null && tilesParent is not null && Purchaser.Instance is { } purchaser)
            {
                foreach (var product in purchaser.consumable.OfType<ShopThingData>())
                {
                    var tile = tileTemplate.Create(tilesParent, product);
                    tile.GetInChildren<Label>()!.Text = product.name;
                }
            }
            // Called last so that the base refresh finds the tiles already in place.
            base.RefreshWindow();
        }
    }

    /// <summary>Writes a day's coins into its line of the daily-reward window as the window opens.</summary>
    private sealed class RewardCoins : Component
    {
        public Label? coins;
        public int day;

        protected override void OnStart()
        {
            // Without a controller, or with an empty reward list, the label keeps its empty text.
            // The count is checked first because the index is worked out from it, along with the
            // day and the repeating setting.
            if (DailyRewardController.Instance is { Rewards.Count: > 0 } c)
                coins?.Text = CoinsText.Format(c.Rewards[DailyRewardController.RewardIndex(day, c.Rewards.Count, c.RepeatingReward)].coins);
        }
    }
}
