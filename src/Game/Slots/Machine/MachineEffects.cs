using Engine.Animation;
using Engine.Graphics;
using Engine.Physics;
using Game.Theme;
using Slots.Kit;

namespace Game.NewSlots;

/// <summary>
/// What a machine shows over its reels: the full-screen wins, the banners of free spins, the wheel and the jackpot, the coin rain,
/// the fortune wheel and the small effects, each in the theme of the machine on screen.
/// </summary>
public static class MachineEffects
{
    private const float CoinRainScale = 60;
    private const string LampKey = "Game/Slots/Common/Wheel/Lamp";

    /// <summary>The theme of the machine on screen; Egypt's where none is.</summary>
    public static string CurrentTheme =>
        SlotArt.ThemeOf(Scenes.Find<SlotsManager>()?.MachineID ?? SlotsManager.MACHING_ID ?? "") ?? SlotArt.Themes[0];

    // The kit's full-screen windows in the theme of the machine on screen, counting at the hall's pace.
    [Template(WinWindows.BigWin5Key)]
    internal static Node? Win5() => Hall(WinWindows.BigWin5Key);

    [Template(WinWindows.BigWin10Key)]
    internal static Node? Win10() => Hall(WinWindows.BigWin10Key);

    [Template(WinWindows.BigWin20Key)]
    internal static Node? Win20() => Hall(WinWindows.BigWin20Key);

    [Template(WinWindows.BigWin50Key)]
    internal static Node? Win50() => Hall(WinWindows.BigWin50Key);

    [Template(WinWindows.FreeSpinKey)]
    internal static Node? FreeSpin() => Hall(WinWindows.FreeSpinKey);

    [Template(WinWindows.MiniGameKey)]
    internal static Node? MiniGame() => Hall(WinWindows.MiniGameKey);

    [Template(WinWindows.JackpotKey)]
    internal static Node? Jackpot() => Hall(WinWindows.JackpotKey);

    private static Node? Hall(string key) => WinWindows.Create(key, new(CurrentTheme, HallMachine: true));

    /// <summary>Coins that fall over the screen and then fly to the balance, on a floor at the screen's foot.</summary>
    [Template(SlotsManager.CoinRainKey)]
    internal static Node CoinRainTemplate()
    {
        var root = new Node("CoinRain") { LocalScale = new(CoinRainScale) };
        var floor = root.AddChild(new Node("Floor") { LocalPosition = new(0, -600 / CoinRainScale, 0) });
        floor.Add(new Collider2D { Size = new(4000 / CoinRainScale, 1) });
        root.Add(new CoinRain { hallMachine = true, CoinPrefab = Coin(), RainAudio = Audio.Mixer.Find(SlotSounds.Coin) });
        return root;
    }

    private static CoinFly Coin()
    {
        var node = new Node("Coin") { SizeDelta = new(1.4f) };
        node.Add(new Image { Sprite = Sprites.Find("Game/Slots/Common/Coins/Face"), RaycastTarget = false });
        node.Add(new Body2D { UseGravity = false });
        node.Add(new Collider2D { Size = new(1.4f) });
        return node.Add(new CoinFly { gravityFactor = 260 / CoinRainScale });
    }

    /// <summary>The fortune wheel over the whole machine: its sectors, lamps round the rim, the hub and the pointer.</summary>
    public static WheelController Wheel(string theme)
    {
        var root = new Node("FortuneWheel").FillParent();
        root.Add(new Canvas { OverrideSorting = true, SortingOrder = 600 });
        root.Add(new Image { Sprite = Surface.Solid, Color = Palette.Night.WithAlpha(0.6f) });
        var holder = root.AddChild(new Node("Wheel") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), SizeDelta = new(760) });
        var wheel = root.Add(new WheelController { mainRotTime = 3, lampsFlashDuringSpin = LampsFlash.Sequence });
        var disc = wheel.Reel = holder.AddChild(new Node("Disc") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), SizeDelta = new(640) });
        disc.Add(new Image { Sprite = Pie(theme), RaycastTarget = false });
        var texts = disc.AddChild(new Node("Sectors") { AnchorMin = new(0.5f), AnchorMax = new(0.5f) });
        for (var i = 0; i < WheelSectors; i++)
        {
            var sector = texts.AddChild(new Node($"Sector {i}") { SizeDelta = new(220, 60) });
            var label = sector.Add(new Label { FontSize = 40, Weight = FontWeight.ExtraBold, Color = Palette.Text, Outline = true, Align = TextAlign.Center });
            sector.Add(new Sector { text = label });
        }
        // Along each sector's middle from the hub out: twelve amounts across the sectors would run into each other.
        texts.Add(new SetTextPosition { dist = 200 }).SetPostion();
        Centred(holder, "Rim", $"Game/Slots/{theme}/Wheel/Rim", Vector2.Zero, new(740));
        var ring = holder.AddChild(new Node("Lamps") { AnchorMin = new(0.5f), AnchorMax = new(0.5f) });
        for (var i = 0; i < 2 * CabinetArt.WheelSectors; i++)
        {
            var lamp = ring.AddChild(new Node($"Lamp {i}") { SizeDelta = new(44) });
            lamp.Add(new Image { Sprite = Sprites.Find(LampKey), Color = Color.White.WithAlpha(0.2f), RaycastTarget = false });
        }
        ring.Add(new LampsPositions { dist = 348 }).SetPostion();
        wheel.lampsController = ring.Add(new LampsControllerGUI { lampOn = Sprites.Find(LampKey) });
        Centred(holder, "Centre", $"Game/Slots/{theme}/Wheel/Centre", Vector2.Zero, new(170));
        Centred(holder, "Pointer", $"Game/Slots/{theme}/Wheel/Pointer", new(0, 360), new(100, 128));
        wheel.spinSound = Audio.Mixer.Find(SlotSounds.WheelTick);
        return wheel;
    }

    /// <summary>Sectors of the wheel, as many as the machines' wheel art has; the practice machines send as many options.</summary>
    public const int WheelSectors = CabinetArt.WheelSectors;

    private static Sprite Pie(string theme)
    {
        var palette = SlotPalette.Of(theme)!;
        string[] colours = [palette.Rich.Top, palette.Plate.Bottom, palette.Rich.Bottom, palette.Plate.Top];
        var step = 360f / WheelSectors;
        var wedges = string.Concat(Enumerable.Range(0, WheelSectors).Select(i =>
        {
            double a0 = (90 - step / 2 - step * i) * Math.PI / 180, a1 = (90 + step / 2 - step * i) * Math.PI / 180;
            string P(double a) => FormattableString.Invariant($"{320 + 300 * Math.Cos(a):0.##},{320 - 300 * Math.Sin(a):0.##}");
            return $"<path d='M320,320 L{P(a0)} A300,300 0 0,0 {P(a1)} Z' fill='{colours[i % colours.Length]}' stroke='#F7D074' stroke-width='6'/>";
        }));
        return Sprite.FromSvg($"Game/Slots/{theme}/Wheel/Pie{WheelSectors}",
            $"<svg xmlns='http://www.w3.org/2000/svg' width='640' height='640'><circle cx='320' cy='320' r='316' fill='#E0A93B'/>{wedges}</svg>", new(640));
    }

    /// <summary>"WIN!" rising over the win plate for a small win.</summary>
    public static Node SmallWin()
    {
        var node = new Node("SmallWin") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), SizeDelta = new(300, 70), AnchoredPosition = new(0, 70), Active = false };
        node.Add(new Label { Text = "WIN!", FontSize = 56, Weight = FontWeight.ExtraBold, Color = Palette.GoldLight, Outline = true, Align = TextAlign.Center });
        node.Add(new Rise());
        return node;
    }

    /// <summary>"BIG WIN" over the win plate while a big win is counted.</summary>
    public static Node BigWinText()
    {
        var node = new Node("BigWinText") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), SizeDelta = new(360, 70), AnchoredPosition = new(0, 72), Active = false };
        node.Add(new Label { Text = "BIG WIN", FontSize = 52, Weight = FontWeight.ExtraBold, Color = Palette.GoldLight, Outline = true, Align = TextAlign.Center });
        return node;
    }

    public static Node Spark() => Sparkle("Spark", 56);

    public static Node Burst() => Sparkle("Burst", 120);

    private static Node Sparkle(string name, float size)
    {
        var node = new Node(name) { AnchorMin = new(0.5f), AnchorMax = new(0.5f), SizeDelta = new(size), Active = false };
        node.Add(new Image { Sprite = Sprites.Find("Game/Slots/Common/Banners/Sparkle"), RaycastTarget = false });
        return node;
    }

    private static Image Centred(Node parent, string name, string key, Vector2 at, Vector2 size)
    {
        var node = new Node(name) { AnchorMin = new(0.5f), AnchorMax = new(0.5f), Pivot = new(0.5f), SizeDelta = size };
        parent.AddChild(node);
        node.AnchoredPosition = at;
        return node.Add(new Image { Sprite = Sprites.Find(key), RaycastTarget = false });
    }

    /// <summary>Floats its node up a little and fades it in as it appears.</summary>
    private sealed class Rise : Component
    {
        protected override void OnStart()
        {
            Node.LocalScale = new(0.6f);
            Node.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
        }
    }
}
