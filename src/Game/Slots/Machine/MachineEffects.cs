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

    /// <summary>The kit's fortune wheel over the whole machine, its sectors filled by the server.</summary>
    public static WheelController Wheel(string theme)
    {
        var wheel = WheelWindow.Create(theme, WheelSectors);
        // The server-driven wheel writes its amounts short, as the hall writes its other amounts: 2.5M.
        foreach (var sector in wheel.Node.GetAllInChildren<Sector>(includeInactive: true))
            sector.format = Game.Core.FormatUtil.Format;
        return wheel;
    }

    /// <summary>Sectors of the wheel, as many as the machines' wheel art has; the practice machines send as many options.</summary>
    public const int WheelSectors = CabinetArt.WheelSectors;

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
