using Engine.Graphics;
using Engine.Sound;

namespace Game.Slots;

// The machine's windows: the kit's full-screen wins by tier, jackpot and free games banners, the fortune wheel, the short message box,
// the pay table with its pages and the sound settings.
public static partial class LocalMachines
{
    public const string PayTableDescription = "paytable";
    public const string SettingsDescription = "settings";
    public const int WheelSectors = 6;

    private static readonly Dictionary<string, (string Light, string Dark)> WheelColours = new(StringComparer.Ordinal)
    {
        ["Egypt"] = ("#2f5fb3", "#c99a2e"),
        ["China"] = ("#c2213a", "#1f8a5b"),
        ["Greek"] = ("#2d6fc4", "#e8e1d0"),
        ["Halloween"] = ("#e0701c", "#6a2fa0"),
    };

    private static void Windows(SlotController slot, Node root, Node flat, string theme)
    {
        var look = new WinWindowLook(theme);
        slot.WinAnimation5 = Window(WinWindows.BigWin5Key, look);
        slot.WinAnimation10 = Window(WinWindows.BigWin10Key, look);
        slot.WinAnimation20 = Window(WinWindows.BigWin20Key, look);
        slot.WinAnimation50 = Window(WinWindows.BigWin50Key, look);
        slot.JackpotAnimation = Window(WinWindows.JackpotKey, look);
        slot.FreeGamesAnimation = Window(WinWindows.FreeSpinKey, look);
        slot.WinAnimationRoot = flat.Find("Controls/Win");
        slot.SlotStopSound = Audio.Mixer.Find(SlotSounds.ReelStop);
        slot.spinSound = Audio.Mixer.Find(SlotSounds.ReelWhir);
        slot.winFreeSpinSound = Audio.Mixer.Find(SlotSounds.FreeGames);
        slot.ScatterShowSound = Audio.Mixer.Find(SlotSounds.WheelTick);

        var hub = root.AddChild(new Node("SlotEvents"));
        var instantiator = hub.AddChild(new Node("FortuneWheelCreator")).Add(new FortuneWheelInstantiator { fortuneWheelPrefab = Wheel(theme), autoClose = true, autoCloseTime = 2 });
        var events = hub.Add(new SlotEvents { Instantiator = instantiator, winCoinsSound = Audio.Mixer.Find(SlotSounds.WheelWin) });
        foreach (var row in slot.scatterPayTable)
            row.WinEvent.Bind(events.ShowFortuneWheel);
    }

    /// <summary>A full-screen window of the kit, over the machine and under its wheel and messages.</summary>
    private static Node Window(string key, WinWindowLook look)
    {
        var window = WinWindows.Create(key, look)!;
        window.Add(new Canvas { OverrideSorting = true, SortingOrder = 500 });
        return window;
    }

    /// <summary>The fortune wheel of six sectors, each a multiple of the stake, with the theme's rim, hub and pointer.</summary>
    private static WheelController Wheel(string theme)
    {
        var art = $"Game/Slots/{theme}/Wheel/";
        var root = new Node("FortuneWheel").FillParent();
        root.Add(new Canvas { OverrideSorting = true, SortingOrder = 600 });
        root.Add(new Image { Sprite = LocalUi.Plate("Solid", "#000000", "#000000", 0), Color = Color.White.WithAlpha(0.6f), Type = ImageType.Sliced });
        var holder = LocalUi.Place(root, "Wheel", Vector2.Zero, new(760));
        var wheel = root.Add(new WheelController { mainRotTime = 3, lampsFlashDuringSpin = LampsFlash.Sequence, spinSound = Audio.Mixer.Find(SlotSounds.WheelTick) });
        var disc = wheel.Reel = LocalUi.Place(holder, "Disc", Vector2.Zero, new(640));
        disc.Add(new Image { Sprite = Pie(theme), RaycastTarget = false });
        var texts = LocalUi.Place(disc, "Sectors", Vector2.Zero, Vector2.Zero);
        for (var i = 0; i < WheelSectors; i++)
        {
            var sector = texts.AddChild(new Node($"Sector {i}") { SizeDelta = new(220, 60) });
            var label = sector.Add(new Label { FontSize = 40, Weight = FontWeight.ExtraBold, Color = LocalUi.Cream, Outline = true });
            sector.Add(new Sector { text = label, coins = i + 1 });
        }
        texts.Add(new SetTextPosition { dist = 200 }).SetPostion();
        foreach (var sector in texts.Children)
            sector.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
        LocalUi.Picture(holder, "Rim", Sprites.Find(art + "Rim"), Vector2.Zero, new(740));
        var ring = LocalUi.Place(holder, "Lamps", Vector2.Zero, Vector2.Zero);
        for (var i = 0; i < 2 * WheelSectors; i++)
        {
            var lamp = ring.AddChild(new Node($"Lamp {i}") { SizeDelta = new(44) });
            lamp.Add(new Image { Sprite = Sprites.Find("Game/Slots/Common/Wheel/Lamp"), Color = Color.White.WithAlpha(0.2f), RaycastTarget = false });
        }
        ring.Add(new LampsPositions { dist = 348 }).SetPostion();
        wheel.lampsController = ring.Add(new LampsControllerGUI { lampOn = Sprites.Find("Game/Slots/Common/Wheel/Lamp") });
        LocalUi.Picture(holder, "Centre", Sprites.Find(art + "Centre"), Vector2.Zero, new(170));
        LocalUi.Picture(holder, "Pointer", Sprites.Find(art + "Pointer"), new(0, 360), new(100, 128));
        return wheel;
    }

    private static Sprite Pie(string theme)
    {
        var (light, dark) = WheelColours.GetValueOrDefault(theme, ("#c2334d", "#2f9e6b"));
        var step = 360.0 / WheelSectors;
        var wedges = string.Concat(Enumerable.Range(0, WheelSectors).Select(i =>
        {
            double a0 = (90 - step / 2 - step * i) * Math.PI / 180, a1 = (90 + step / 2 - step * i) * Math.PI / 180;
            string P(double a) => FormattableString.Invariant($"{320 + 300 * Math.Cos(a):0.##},{320 - 300 * Math.Sin(a):0.##}");
            return $"<path d='M320,320 L{P(a0)} A300,300 0 0,0 {P(a1)} Z' fill='{(i % 2 == 0 ? light : dark)}' stroke='#f5c542' stroke-width='6'/>";
        }));
        return Sprite.FromSvg($"Slots/Local/{theme}/WheelDisc",
            $"<svg xmlns='http://www.w3.org/2000/svg' width='640' height='640'><circle cx='320' cy='320' r='316' fill='#f5c542'/>{wedges}</svg>", new(640));
    }

    /// <summary>The box of short messages, such as "You have no money.", that closes itself.</summary>
    private static WarningMessController MessageWindow()
    {
        var window = new Node("MessageWindow").FillParent();
        window.Add(new Canvas { OverrideSorting = true, SortingOrder = 700 });
        var box = LocalUi.Picture(window, "Box", LocalUi.Plate("Message", "#1b1430"), new(0, 40), new(760, 240)).Node;
        var caption = LocalUi.Text(box, "Caption", "", new(0, 70), new(700, 50), 36, LocalUi.Gold);
        var message = LocalUi.Text(box, "Message", "", new(0, -20), new(700, 100), 40, LocalUi.Cream);
        return window.Add(new WarningMessController { caption = caption, message = message, isCloseDestory = true });
    }
}
