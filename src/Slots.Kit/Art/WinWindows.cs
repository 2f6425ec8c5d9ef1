using Engine.Graphics;
using Engine.Sound;
using Engine.Widgets;

namespace Slots.Kit;

/// <summary>
/// The full-screen windows that every machine opens by key: the big-win windows for 5, 10, 20 and 50 times the stake and the
/// free-spins window, which count a number up (<see cref="WinFullAnimation"/>), and the mini-game and jackpot banners, which only
/// show themselves. Each is a full-screen button over a dimmed room, with a fading group over its rays, banner and number.
/// </summary>
public static class WinWindows
{
    public const string Prefix = "Game/Slots/Custom/WinAnimation/";

    public const string BigWin5Key = "Game/Slots/Custom/WinAnimation/FullSceneWin_5";
    public const string BigWin10Key = "Game/Slots/Custom/WinAnimation/FullSceneWin_10";
    public const string BigWin20Key = "Game/Slots/Custom/WinAnimation/FullSceneWin_20";
    public const string BigWin50Key = "Game/Slots/Custom/WinAnimation/FullSceneWin_50";
    public const string FreeSpinKey = "Game/Slots/Custom/WinAnimation/FreeSpin";
    public const string MiniGameKey = "Game/Slots/Custom/WinAnimation/MiniGame";
    public const string JackpotKey = "Game/Slots/Custom/WinAnimation/Jackpot";

    /// <summary>The windows by their keys, with the common banner each shows and whether it counts.</summary>
    public static readonly IReadOnlyList<(string Key, string Banner, bool Counts)> All =
    [
        (BigWin5Key, "BigWin", true), (BigWin10Key, "HugeWin", true), (BigWin20Key, "MegaWin", true), (BigWin50Key, "EpicWin", true),
        (FreeSpinKey, "FreeSpins", true), (MiniGameKey, "MiniGame", false), (JackpotKey, "Jackpot", false),
    ];

    /// <summary>The big-win window of a win of <paramref name="multiple"/> times the stake (at least 5).</summary>
    public static string BigWinKey(long multiple) =>
        multiple >= 50 ? BigWin50Key : multiple >= 20 ? BigWin20Key : multiple >= 10 ? BigWin10Key : BigWin5Key;

    private static readonly Color Dim = Color.Hex("#07091a").WithAlpha(0.72f);
    private static readonly Color Digits = Color.Hex("#FFF4C2");

    [Template(Prefix)]
    internal static Node? Build(string rest)
    {
        var index = All.Index().FirstOrDefault(entry => entry.Item.Key == Prefix + rest, (-1, default)).Index;
        if (index < 0)
            return null;
        var (_, banner, counts) = All[index];

        var window = new Node(rest).FillParent();
        window.Add(new Image { Sprite = Solid(), Color = Dim });
        window.Add(new Button());
        window.Add(new CanvasGroup());
        var content = window.AddChild(new Node("Content")).FillParent();
        Picture(content, "Rays", "Game/Slots/Common/Banners/Rays", new(0, 60), new(1000));
        Picture(content, "Banner", $"Game/Slots/Common/Banners/{banner}", new(0, 150), new(1200, 420));
        foreach (var (i, at) in Sparkles.Index())
            Picture(content, $"Sparkle {i}", "Game/Slots/Common/Banners/Sparkle", at, new(40 + i % 3 * 16));
        if (!counts)
            return window;

        var number = content.AddChild(new Node("Number") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), SizeDelta = new(1100, 200) });
        number.AnchoredPosition = new(0, -150);
        var label = number.AddChild(new Node("Text") { SizeDelta = new(1100, 200) });
        label.Add(new Label { Text = "0", FontSize = 150, Weight = FontWeight.ExtraBold, Color = Digits, Outline = true });
        Sound(label.AddChild(new Node("CountAudio")), SlotSounds.CountTick, loop: true);
        Sound(content.AddChild(new Node("EndAudio")), SlotSounds.CountEnd, loop: false);
        window.Add(new WinFullAnimation { NumberRoot = number });
        return window;
    }

    /// <summary>Where the sparkles stand around the banner, from its middle.</summary>
    private static readonly Vector2[] Sparkles = [new(-560, 330), new(520, 360), new(-620, 20), new(640, 60), new(-380, 390), new(400, -30)];

    private static void Sound(Node node, string sound, bool loop)
    {
        node.Add(new AudioSource { Loop = loop });
        node.Add(new NamedClip { sound = sound, playAtStart = loop });
    }

    /// <summary>
    /// Gives its audio source the sound of that name as the window is made, when the sounds are surely there, and plays the rising
    /// count from the window's start until the window stops it.
    /// </summary>
    private sealed class NamedClip : Component
    {
        public string sound = "";
        public bool playAtStart;

        protected override void OnCreate()
        {
            if (Get<AudioSource>() is { } source)
                source.Clip ??= Audio.Mixer.Find(sound);
        }

        protected override void OnStart()
        {
            if (playAtStart)
                Get<AudioSource>()?.Play();
        }
    }

    private static void Picture(Node parent, string name, string key, Vector2 at, Vector2 size)
    {
        var node = parent.AddChild(new Node(name) { AnchorMin = new(0.5f), AnchorMax = new(0.5f), SizeDelta = size });
        node.AnchoredPosition = at;
        node.Add(new Image { Sprite = Sprites.Find(key), RaycastTarget = false, PreserveAspect = true });
    }

    private static Sprite Solid() => Sprite.FromSvg("Game/Slots/Custom/WinAnimation/Dim",
        "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><rect width='8' height='8' fill='#fff'/></svg>", new(8));
}
