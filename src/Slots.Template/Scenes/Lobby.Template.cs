/*
 * Builds the lobby's node tree in code and wires its buttons to the controllers and windows behind
 * them. Build adds the backdrop, the shared managers and a screen node with the lobby's
 * controllers, then creates the meta features and passes them on to the bottom bar. Header, Tiles
 * and BottomBar each fill one band of that screen. Clicks open windows through the GUI controller,
 * call a feature's own method, or load a machine's scene through LobbyController. LockShade runs
 * later, when its tile starts, and compares the player's level with the tile's.
 */
using Engine.Graphics;
using Engine.Widgets;

using Game.Slots;

namespace Varnel;

/// <summary>
/// The lobby, scene 0: the purse and level above, a tile for each machine (locked below its level), and a bar of the meta features
/// below: achievements, the daily spin, the deal, the shop, the time gift and the settings.
/// </summary>
internal static class LobbyScene
{
    /// <summary>The meta features of the lobby built last, for the samples that open their windows.</summary>
    internal static Meta? LastMeta { get; private set; }

    /// <summary>
    /// The order matters: Managers.Add supplies the GUI controller that Meta.Add and the header
    /// need, and Tiles looks up the LobbyController already added to the screen node.
    /// </summary>
    [Template(TemplateScenes.Lobby)]
    internal static Node Build()
    {
        var root = new Node("Lobby").FillParent();
        root.Add(new Canvas());
        root.AddChild(new Node("Backdrop")).FillParent().Add(new Image { Sprite = Look.Backdrop, RaycastTarget = false });
        var gui = Managers.Add(root);
        var lobby = root.AddChild(new Node("Screen")).FillParent();
        // The screen is added after the managers, so it would be the last child. Index 1 puts it
        // just above the backdrop and below the GUI node, so that windows open over the lobby.
        lobby.SiblingIndex = 1;
        lobby.Add(new LobbyController());
        lobby.Add(new LobbyMenuController());
        lobby.Add(new LobbyQuit());
        // The lobby would carry the ad banner; there is no ad network, so nothing shows it.
        lobby.Add(new BannerControl { banner = BannerState.Show });

        // The features are made before the bottom bar, whose buttons use their windows and daily
        // spin. Each build replaces LastMeta.
        var meta = LastMeta = Meta.Add(root, gui);
        Header(lobby, gui);
        Tiles(lobby);
        BottomBar(lobby, gui, meta);
        return root;
    }

    private static void Header(Node lobby, GuiController gui)
    {
        var bar = Ui.Box(lobby, "Header", new(1840, 120), new(0, -76), Ui.Top);
        Ui.Surface(bar, Look.Panel, 30);

        // The social sign-in: there is no service behind it, so its button keeps its signed-out look.
        var avatar = Ui.Box(bar, "Avatar", new(96, 96), new(70, 0), Ui.LeftMiddle);
        Ui.Surface(avatar, Look.Raised, 44);
        Ui.Picture(avatar, "Person", Look.Person, new(60), Vector2.Zero);
        // The button starts with no caption and no click, because the controller that gets its
        // label and handles its click can only be made once the button exists.
        var connect = Ui.Button(bar, "Connect", "", Look.Second, new(250, 80), new(255, 0), null, Ui.LeftMiddle, 30);
        var fb = bar.Add(new FaceBookGUIController { loginText = connect.GetInChildren<Label>(), connectString = "SIGN IN" });
        connect.OnClick.Bind(fb.FaceBook_Click);
        bar.Add(new FBholder());
        bar.Add(new FbEvents());

        Ui.Text(bar, "Title", "VARNEL SLOTS", new(460, 80), new(-180, 0), 48, Look.GoldText, FontWeight.ExtraBold).Outline = true;
        Sky(bar);

        var coins = Ui.Box(bar, "Balance", new(360, 84), new(-610, 0), new(1, 0.5f));
        Ui.Surface(coins, Look.Raised, 38);
        var amount = Ui.Amount(coins, "Coins", new(340, 80), new(0, 0), 40);
        coins.Add(new Game.Slots.BalanceGUIController { balanceAmountText = amount, pulse = false });

        var level = Ui.Box(bar, "Level", new(300, 84), new(-270, 0), new(1, 0.5f));
        var star = Ui.Box(level, "Star", new(84, 84), new(-108, 0));
        Ui.Surface(star, Look.Gold, 40);
        var number = Ui.Text(star, "Number", "1", new(80, 60), new(0, 2), 40, Color.Hex("#5A3A0A"), FontWeight.ExtraBold);
        var track = Ui.Box(level, "Bar", new(196, 30), new(40, -14));
        Ui.Surface(track, Look.Raised, 14);
        // The fill is 10 units smaller than its track both ways, which leaves a 5-unit rim. It
        // starts empty, and the slider below gets this image to show the progress.
        var fill = Ui.Box(track, "Fill", new(186, 20), Vector2.Zero).Add(new Image
        {
            Sprite = Look.Surface(Look.Main, 8),
            Type = ImageType.Filled,
            FillAmount = 0,
        });
        Ui.Text(level, "Caption", "LEVEL", new(196, 36), new(40, 22), Look.Small, Look.Quiet, FontWeight.ExtraBold);
        // The window is made once here and captured by the click, so repeated clicks show the same
        // one. The settings window below works the same way.
        var xp = Windows.LevelXp();
        var open = level.Add(new Button());
        open.OnClick.Bind(() => gui.ShowPopUp(xp));
        level.Add(new LevelGUIController
        {
            LevelNumberText = number,
            progressSlider = track.Add(new SimpleSlider { fillImage = fill }),
            levelUpMessageTemplate = Windows.LevelUp(),
        });

        var settings = Windows.Settings();
        Ui.IconButton(bar, "Settings", Look.Gear, 88, new(-66, 0), () => gui.ShowPopUp(settings), new(1, 0.5f), Look.Second);
    }

    /// <summary>A sun by day and a moon by night beside the title, turned by the local clock.</summary>
    private static void Sky(Node bar)
    {
        var sky = Ui.Box(bar, "Sky", new(56, 56), new(72, 0));
        var sun = Ui.Picture(sky, "Sun", Look.Sun, new(56), Vector2.Zero).Node;
        var moon = Ui.Picture(sky, "Moon", Look.Moon, new(56), Vector2.Zero).Node;
        var tracker = sky.Add(new DayNightTracker());
        // Each handler sets both flags, so whichever event arrives leaves exactly one of the two
        // pictures visible in their common place.
        tracker.DayEvent.Bind(() => (sun.Active, moon.Active) = (true, false));
        tracker.NightEvent.Bind(() => (sun.Active, moon.Active) = (false, true));
    }

    private static void Tiles(Node lobby)
    {
        var row = Ui.Box(lobby, "Machines", new(1760, 560), new(0, -10));
        var count = TemplateScenes.Machines.Count;
        const float width = 380, gap = 48;
        var controller = lobby.Get<LobbyController>()!;
        foreach (var (i, machine) in TemplateScenes.Machines.Index())
        {
            // Centres the row on zero with a step of 380 + 48 = 428. With four machines the tiles
            // stand at -642, -214, 214 and 642; an even count leaves the centre between two tiles.
            var x = (i - (count - 1) / 2f) * (width + gap);
            var tile = Ui.Box(row, machine.Theme, new(width, width * 1.3f), new(x, 0));
            var art = Sprites.Find($"Game/Slots/{machine.Theme}/Tile");
            // Without tile art the face falls back to a drawn surface, which must be sliced to
            // keep its corners when stretched; real art is drawn whole.
            var face = tile.Add(new Image { Sprite = art ?? Look.Surface(Look.Raised, 30), Type = art is null ? ImageType.Sliced : ImageType.Simple });
            var button = tile.Add(new Button { Target = face, Colors = Look.Tints });
            // The click needs the machine's scene index, not its place in the row, since scene 0
            // is the lobby.
            var index = TemplateScenes.IndexOf(machine);
            button.OnClick.Bind(() => controller.SceneLoad(index));
            // The tile is 380 * 1.3 = 494 high, so 380 * 0.65 = 247 is its top edge, and the extra
            // 40 lifts the pill's centre above it.
            Jackpot(row, machine, new(x, width * 0.65f + 40));
            // A level of 0 means the machine is open from the start and gets no lock. Otherwise
            // both components must be given the same level, so that lock and picture agree.
            if (machine.Level > 0)
            {
                tile.Add(new Game.Slots.LockButton { level = machine.Level });
                tile.Add(new LockShade { level = machine.Level });
            }
        }
    }

    /// <summary>The machine's jackpot as it stands, above its tile; it follows the machine's changes.</summary>
    private static void Jackpot(Node row, TemplateScenes.Machine machine, Vector2 at)
    {
        var pill = Ui.Box(row, machine.Theme + "Jackpot", new(340, 60), at);
        Ui.Surface(pill, Look.Gold, 28);
        Ui.Text(pill, "Caption", "JACKPOT", new(120, 40), new(-100, 0), Look.Small, Color.Hex("#5A3A0A"), FontWeight.ExtraBold);
        Ui.Picture(pill, "Coin", Look.Coin, new(40), new(-16, 0));
        // The amount starts blank; JackPotInfo is given this label along with the machine's id and
        // the jackpot's name and starting value.
        var amount = Ui.Text(pill, "Amount", "", new(170, 50), new(88, 0), 34, Color.Hex("#3A2408"), FontWeight.ExtraBold, TextAlign.Left);
        pill.Add(new JackPotInfo { machineID = machine.Id, jpName = TemplateScenes.JackpotName, defaultValue = TemplateScenes.JackpotStart, amountText = amount });
    }

    private static void BottomBar(Node lobby, GuiController gui, Meta meta)
    {
        var bar = Ui.Box(lobby, "Bar", new(1320, 190), new(0, 120), Ui.Bottom);
        Ui.Surface(bar, Look.Panel, 40);
        // Six centres 216 apart, mirrored about the middle of the bar; the outer two lie 120
        // inside its ends.
        var slots = new[] { -540f, -324, -108, 108, 324, 540 };

        var achievements = Feature(bar, "Achievements", "GOALS", Look.Trophy, slots[0], () => gui.ShowPopUp(meta.AchievementsWindow));
        var dot = Ui.Picture(achievements.Node, "Flag", Look.Dot, new(34), new(-20, -20), Ui.TopRight);
        bar.Add(new AchievementsGUIController { actionFlagImage = dot });

        Feature(bar, "DailySpin", "FREE SPIN", Look.Wheel, slots[1], meta.DailySpin.OpenSpinGame);
        // The daily spin belongs to the meta features, but its countdown label is in this bar, so
        // it is handed over here.
        meta.DailySpin.timerText = Ui.Text(bar, "SpinTimer", "", new(200, 30), new(slots[1], -72), Look.Small, Look.Quiet);

        var deal = Feature(bar, "Deal", "DEAL", Look.Tag, slots[2], () => gui.ShowPopUp(meta.DealWindow));
        var dealTime = Ui.Text(bar, "DealTimer", "", new(200, 30), new(slots[2], -72), Look.Small, Look.Quiet);
        var dealGui = bar.Add(new DealSaleGUIController());
        // The sale event turns the deal button on and off, and the time event writes the text
        // below it.
        dealGui.SaleEvent.Bind(on => deal.Interactable = on);
        dealGui.TimeUpdateEvent.Bind(text => dealTime.Text = text);

        Feature(bar, "Shop", "SHOP", Look.Cart, slots[3], () => gui.ShowPopUp(meta.ShopWindow));

        // The click is bound further down, because the controller that pays the gift needs this
        // button first. The timer group shares the button's column.
        var gift = Feature(bar, "Gift", "COLLECT", Look.Gift, slots[4], null);
        var timer = Ui.Box(bar, "GiftTimer", new(200, 120), new(slots[4], 10));
        Ui.Picture(timer, "Icon", Look.Gift, new(64), new(0, 18)).Color = Color.White.WithAlpha(0.5f);
        var giftTime = Ui.Text(timer, "Time", "", new(200, 36), new(0, -34), Look.Small + 4, Look.Text, FontWeight.ExtraBold);
        var giftGui = bar.Add(new TimeGiftGUIController { giftButton = gift, timerGroup = timer, timerText = giftTime, flyerTemplate = Flyer(slots[4]) });
        gift.OnClick.Bind(giftGui.ApplyReward);

        Feature(bar, "Daily", "REWARD", Look.Coin, slots[5], () => gui.ShowPopUp(meta.DailyRewardWindow));
    }

    /// <summary>A feature's round button with its caption below.</summary>
    private static Button Feature(Node bar, string name, string caption, Sprite icon, float x, Action? click)
    {
        // The caption is a child of the button, so its -66 counts from the button's centre at 26
        // and puts it at -40 in the bar, just above the timer texts at -72.
        var button = Ui.IconButton(bar, name, icon, 96, new(x, 26), click);
        Ui.Text(button.Node, "Caption", caption, new(200, 30), new(0, -66), Look.Small, Look.Text, FontWeight.ExtraBold);
        return button;
    }

    /// <summary>The coins of the time gift, rising from above the gift at <paramref name="x"/>.</summary>
    private static GUIFlyer Flyer(float x)
    {
        // The node is returned without a parent, because it serves the gift controller as a
        // template.
        var node = new Node("Flyer") { SizeDelta = new(300, 80) };
        node.AnchoredPosition = new(x, 90);
        // The coins paid, with their coin beside them.
        Ui.Picture(node, "Coin", Look.Coin, new(64), new(-76, 0));
        var label = Ui.Text(node, "Amount", "", new(200, 80), new(56, 0), 56, Look.GoldText, FontWeight.ExtraBold, TextAlign.Left);
        label.Outline = true;
        return node.Add(new GUIFlyer { text = label, distance = 160, flyTime = 1.2f });
    }

    /// <summary>Dims a machine's tile and shows its lock while the player's level is below the one that opens it.</summary>
    private sealed class LockShade : Component
    {
        public int level;

        protected override void OnStart()
        {
            // The level that opens the machine counts as enough. With no player the pattern does
            // not match, so the tile is shaded. The test runs once, at the start.
            if (SlotPlayer.Instance is { } player && player.Level >= level)
                return;
            var shade = Node.AddChild(new Node("Shade")).FillParent();
            // The shade takes no raycasts, so it does not catch the clicks meant for the tile
            // beneath it.
            shade.Add(new Image { Sprite = Look.Surface(Look.Night, 30), Type = ImageType.Sliced, Color = Color.White.WithAlpha(0.7f), RaycastTarget = false });
            Ui.Picture(shade, "Lock", Look.Lock, new(120), new(0, 30));
            Ui.Text(shade, "Level", $"LEVEL {level}", new(300, 50), new(0, -60), 36, Look.GoldText, FontWeight.ExtraBold);
        }
    }
}
