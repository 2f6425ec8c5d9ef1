using Engine.Animation;
using Engine.Graphics;
using Game.Theme;

namespace Game.Games.Blackjack;

/// <summary>
/// The short effects of a hand: a blackjack, exactly 21, a won hand and a won doubled hand. Each plays by itself once made and is
/// destroyed by whoever shows it after its time.
/// </summary>
public static class HandEffects
{
    public const string BlackjackEffect = "Game/Blackjack/Prefabs/Effects/BlackjackEffect";
    public const string Perfect = "Game/Blackjack/Prefabs/Effects/Perfect";
    public const string WinEffect = "Game/Blackjack/Prefabs/Effects/WinEffect";
    public const string DoubleWin = "Game/Blackjack/Prefabs/Effects/DoubleWin";

    public const float BlackjackSeconds = 2.5f;
    public const float PerfectSeconds = 2;
    public const float WinSeconds = 5;

    private const float Grow = 0.35f;
    private const float Fade = 0.4f;
    // Short, so that a title over a hand's cards stays on them and clear of the felt's texts and the dealer's cards above.
    private const float TextRise = 30;

    [Template(BlackjackEffect)]
    internal static Node BuildBlackjack() => Burst("BlackjackEffect", "Theme/Rays", Palette.GoldLight, 360, BlackjackSeconds, spin: true, "BLACKJACK");

    [Template(Perfect)]
    internal static Node BuildPerfect() => Burst("Perfect", "Theme/Glow", Palette.Main, 200, PerfectSeconds, spin: false, null);

    [Template(WinEffect)]
    internal static Node BuildWin() => Burst("WinEffect", "Theme/Rays", Palette.GoldLight, 320, WinSeconds, spin: true, "WIN");

    [Template(DoubleWin)]
    internal static Node BuildDoubleWin() => Burst("DoubleWin", "Theme/Rays", Palette.Gold, 420, WinSeconds, spin: true, "DOUBLE WIN");

    /// <summary>A picture that springs up, may turn, and fades at the end of its time, with a title that rises over it.</summary>
    private static Node Burst(string name, string picture, Color color, float size, float seconds, bool spin, string? title)
    {
        var root = new Node(name) { AnchorMin = new(0.5f), AnchorMax = new(0.5f), Pivot = new(0.5f) };
        var image = Ui.Picture(picture).Named("Light");
        image.Color = color;
        image.RaycastTarget = false;
        image.Node.SizeDelta = new(size);
        image.Node.AnchorMin = image.Node.AnchorMax = new(0.5f);
        image.Node.LocalScale = new(0.3f);
        image.Node.WithAutoTween(node => node.ScaleTo(1, Grow).Eased(Ease.OutBack));
        if (spin)
            image.Node.Add(new AuthoredTween { Id = "spin", AutoPlay = true, Make = node => node.RotateBy(new(0, 0, -60), seconds) });
        image.Node.Add(new AuthoredTween { Id = "fade", AutoPlay = true, Make = _ => image.FadeTo(0, Fade).Delay(seconds - Fade) });
        root.AddChild(image.Node);
        if (title is null)
            return root;

        var text = Ui.Text(title.Translate(), TextStyle.Title.WithColor(color), TextAlign.Center).Named("Title");
        text.Outline = true;
        text.Node.Add(new Engine.Widgets.SizeFitter { FitWidth = true, FitHeight = true });
        text.Node.AnchorMin = text.Node.AnchorMax = text.Node.Pivot = new(0.5f);
        text.Node.WithAutoTween(node => node.MoveAnchoredTo(new Vector2(0, TextRise), seconds).Eased(Ease.OutCubic));
        text.Node.Add(new AuthoredTween { Id = "fade", AutoPlay = true, Make = _ => text.FadeTo(0, Fade).Delay(Math.Max(seconds - Fade, 0)) });
        root.AddChild(text.Node);
        return root;
    }
}
