using Engine.Animation;
using Engine.Graphics;
using Engine.Sound;
using Engine.Widgets;

namespace Slots.Kit;

/// <summary>How a machine dresses the full-screen windows: its theme's banners (the common ones without), and its count's pace.</summary>
/// <param name="Theme">One of the kit's themes, or none for the banners that every machine shares.</param>
/// <param name="HallMachine">The hall's machines count for at most 4 s, the others 5 s (<see cref="WinFullAnimation.hallMachine"/>).</param>
public sealed record WinWindowLook(string? Theme = null, bool HallMachine = false);

/// <summary>
/// The full-screen windows of every machine: the big-win windows for 5, 10, 20 and 50 times the stake and the free-spins window,
/// which count a number up (<see cref="WinFullAnimation"/>), and the mini-game and jackpot banners, which only show themselves. Each
/// is a full-screen button over a dimmed room, with a fading group over its turning rays, banner, sparkles and number, and a fanfare
/// as it opens. The same window serves as a timed message box (<see cref="Message"/>) where a machine shows its wins that way.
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

    /// <summary>One window: its key, its banner, whether it counts, the fanfare it opens with and how far it dims the machine.</summary>
    public sealed record Window(string Key, string Banner, bool Counts, string? Fanfare, float Dim);

    /// <summary>
    /// The windows by their keys. Free spins have no fanfare here, as every machine sounds them as they are won; the jackpot dims
    /// least, as its fountains play behind it.
    /// </summary>
    public static readonly IReadOnlyList<Window> All =
    [
        new(BigWin5Key, "BigWin", true, SlotSounds.BigWin, 0.72f),
        new(BigWin10Key, "HugeWin", true, SlotSounds.BigWin, 0.72f),
        new(BigWin20Key, "MegaWin", true, SlotSounds.BigWin, 0.72f),
        new(BigWin50Key, "EpicWin", true, SlotSounds.BigWin, 0.72f),
        new(FreeSpinKey, "FreeSpins", true, null, 0.5f),
        new(MiniGameKey, "MiniGame", false, SlotSounds.WheelWin, 0.5f),
        new(JackpotKey, "Jackpot", false, SlotSounds.Jackpot, 0.35f),
    ];

    /// <summary>The big-win window of a win of <paramref name="multiple"/> times the stake (at least 5).</summary>
    public static string BigWinKey(long multiple) =>
        multiple >= 50 ? BigWin50Key : multiple >= 20 ? BigWin20Key : multiple >= 10 ? BigWin10Key : BigWin5Key;

    /// <summary>How long the rays take to turn once.</summary>
    public const float RaysSeconds = 12;

    /// <summary>The colour the windows dim the machine with.</summary>
    internal static readonly Color Night = Color.Hex("#07091a");
    private static readonly Color Digits = Color.Hex("#FFF4C2");

    [Template(Prefix)]
    internal static Node? Build(string rest) => Create(Prefix + rest);

    /// <summary>The window of <paramref name="key"/> dressed as <paramref name="look"/> says; none for a key that names no window.</summary>
    public static Node? Create(string key, WinWindowLook? look = null)
    {
        if (Find(key) is not { } kind)
            return null;
        look ??= new();
        var (window, number) = Face(kind, look, withNumber: kind.Counts, counting: kind.Counts);
        window.Add(new Button());
        if (number is not null)
            window.Add(new WinFullAnimation { NumberRoot = number, hallMachine = look.HallMachine });
        return window;
    }

    /// <summary>
    /// The window of <paramref name="key"/> as a message box without answers: its message is the number under the banner, and it
    /// grows in and out; none for a key that names no window.
    /// </summary>
    public static WarningMessController? Message(string key, WinWindowLook? look = null)
    {
        if (Find(key) is not { } kind)
            return null;
        var (window, number) = Face(kind, look ?? new(), withNumber: true, counting: false);
        window.Add(new Button());
        var box = window.Add(new WarningMessController { playOpen = false, playClose = false, message = number!.GetInChildren<Label>() });
        window.Add(new GuiFader_v2
        {
            winOptions = new(new ScaleAnim(), new ScaleAnim()) { instantiatePosition = Position.AsIs, inEase = EaseAnim.EaseOutBack },
            backGround = window,
            guiPanel = window.Find("Content"),
        });
        return box;
    }

    private static Window? Find(string key) => All.FirstOrDefault(window => window.Key == key);

    /// <summary>
    /// The dimmed room, the fading group and the content: rays, banner, sparkles, the fanfare and, when asked, the number, with the
    /// rising and the end sound of a count.
    /// </summary>
    private static (Node Window, Node? Number) Face(Window kind, WinWindowLook look, bool withNumber, bool counting)
    {
        var window = new Node(kind.Key[(kind.Key.LastIndexOf('/') + 1)..]).FillParent();
        window.Add(new Image { Sprite = Solid(), Color = Night.WithAlpha(kind.Dim) });
        window.Add(new CanvasGroup());
        var content = window.AddChild(new Node("Content")).FillParent();
        var rays = Picture(content, "Rays", "Game/Slots/Common/Banners/Rays", new(0, 60), new(1000));
        rays.Get<Image>()!.Color = Color.White.WithAlpha(0.8f);
        var folder = look.Theme is { } theme && SlotArt.Themes.Contains(theme) ? theme : "Common";
        var banner = Picture(content, "Banner", $"Game/Slots/{folder}/Banners/{kind.Banner}", new(0, 150), new(1200, 420));
        foreach (var (i, at) in Sparkles.Index())
            Picture(content, $"Sparkle {i}", "Game/Slots/Common/Banners/Sparkle", at, new(40 + i % 3 * 16));
        content.Add(new Entrance { rays = rays, banner = banner });
        if (kind.Fanfare is { } fanfare)
            content.AddChild(new Node("Fanfare")).Add(new Fanfare { sound = fanfare });
        if (!withNumber)
            return (window, null);

        var number = content.AddChild(new Node("Number") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), SizeDelta = new(1100, 200) });
        number.AnchoredPosition = new(0, -150);
        var label = number.AddChild(new Node("Text") { SizeDelta = new(1100, 200) });
        label.Add(new Label { Text = "0", FontSize = 150, MinFontSize = 60, Weight = FontWeight.ExtraBold, Color = Digits, Outline = true, RaycastTarget = false });
        if (counting)
        {
            Sound(label.AddChild(new Node("CountAudio")), SlotSounds.CountTick, loop: true);
            Sound(content.AddChild(new Node("EndAudio")), SlotSounds.CountEnd, loop: false);
        }
        return (window, number);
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

    /// <summary>The window's fanfare, played as it opens through the machine's sound, so that it keeps the player's switch.</summary>
    private sealed class Fanfare : StartSound
    {
        public string sound = "";

        protected override void OnCreate() => startClip ??= Audio.Mixer.Find(sound);
    }

    /// <summary>Pops the banner in and turns the rays behind it for as long as the window stands.</summary>
    private sealed class Entrance : Component
    {
        public Node? rays;
        public Node? banner;

        protected override void OnStart()
        {
            if (rays is { } turning)
                Tween.Value(0, 360, RaysSeconds, angle => turning.LocalEuler = new(0, 0, angle), turning).Eased(Ease.Linear).Loop();
            if (banner is { } popping)
            {
                popping.LocalScale = new(0.6f);
                popping.ScaleTo(1, 0.35f).Eased(Ease.OutBack);
            }
        }
    }

    private static Node Picture(Node parent, string name, string key, Vector2 at, Vector2 size)
    {
        var node = parent.AddChild(new Node(name) { AnchorMin = new(0.5f), AnchorMax = new(0.5f), SizeDelta = size });
        node.AnchoredPosition = at;
        node.Add(new Image { Sprite = Sprites.Find(key), RaycastTarget = false, PreserveAspect = true });
        return node;
    }

    internal static Sprite Solid() => Sprite.FromSvg("Game/Slots/Custom/WinAnimation/Dim",
        "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><rect width='8' height='8' fill='#fff'/></svg>", new(8));
}
