/*
 * Builds the node tree of the win banner for four tiers that differ only in caption and colour.
 * Each template method passes its pair to Build, which lays a dimmed button, turning rays,
 * twinkling sparkles, a title and the number under one root. Build also fills the banner's Fade,
 * Number and Text, which Play, EndCount and Leave work on, so Play must come after the template
 * has run. The rays and sparkles start by themselves, while the number stays at 0 until Play.
 */
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;
using Slots.Kit;

namespace Game.Lobby;

public sealed partial class MiniSlotWinBanner
{
    private const string Folder = "Lobby/Slots/Win/";
    private const float RaysSize = 1100;
    private const float RaysTurnSeconds = 12;

    [Template(Folder + "BigWin")]
    internal static Node BigWin(MiniSlotWinBanner banner) => Build(banner, "BIG WIN", Palette.Second);

    [Template(Folder + "EpicWin")]
    internal static Node EpicWin(MiniSlotWinBanner banner) => Build(banner, "EPIC WIN", Palette.Main);

    [Template(Folder + "MegaWin")]
    internal static Node MegaWin(MiniSlotWinBanner banner) => Build(banner, "MEGA WIN", Palette.Danger);

    /// <summary>
    /// The key's spelling differs from the method's name and must match the entry in SlotDialog's
    /// Banners, or the top tier finds no template.
    /// </summary>
    [Template(Folder + "Messivewin")]
    internal static Node MassiveWin(MiniSlotWinBanner banner) => Build(banner, "MASSIVE WIN", Palette.Gold);

    private static Node Build(MiniSlotWinBanner banner, string caption, Color colour)
    {
        var root = new Node("WinBanner").FillParent();
        // Leave fades this group, and as it sits on the root the whole banner fades with it.
        banner.Fade = root.Add(new CanvasGroup());
        var dim = Ui.Fill(Palette.Dim).Named("Dim");
        dim.Node.FillParent();
        // The button sits on the root because Play looks for it on the banner's own node, and its
        // target fills the parent so that a tap anywhere on the dim counts. Rays, sparkles and
        // plate turn off RaycastTarget so as not to catch those taps.
        root.Add(new Button { Target = dim });

        var rays = Ui.Picture($"{KitInfo.AssetRoot}/Common/Banners/Rays").Named("Rays");
        rays.RaycastTarget = false;
        rays.Color = colour.WithAlpha(0.8f);
        rays.Node.SizeDelta = new(RaysSize);
        rays.Node.AnchorMin = rays.Node.AnchorMax = new(0.5f);
        // A whole turn at an even pace, 360 / 12 = 30 degrees a second, ends where it began, so
        // the loop has no visible jump.
        rays.Node.Add(new AuthoredTween { Id = "turn", AutoPlay = true, Make = n => n.RotateBy(new(0, 0, -360), RaysTurnSeconds).Eased(Ease.Linear).Loop() });

        var sparkles = new Node("Sparkles").FillParent();
        (float X, float Y, float Size)[] spots = [(-420, 180, 90), (380, 220, 70), (-300, -200, 60), (460, -140, 100), (0, 300, 60)];
        for (var i = 0; i < spots.Length; i++)
        {
            var sparkle = Ui.Picture($"{KitInfo.AssetRoot}/Common/Banners/Sparkle", spots[i].Size);
            sparkle.RaycastTarget = false;
            sparkle.Node.AnchorMin = sparkle.Node.AnchorMax = new(0.5f);
            sparkle.Node.AnchoredPosition = new(spots[i].X, spots[i].Y);
            // Start delays of 0, 0.23, 0.46, 0.69 and 0.92 seconds keep the sparkles out of step.
            // The local is made anew on each pass, so each callback keeps its own delay, whereas
            // capturing i would share one variable among them.
            var delay = i * 0.23f;
            sparkle.Node.Add(new AuthoredTween { Id = "twinkle", AutoPlay = true, Make = n => n.ScaleTo(0.3f, 0.5f).Delay(delay).Eased(Ease.InOutSine).Loop(yoyo: true) });
            sparkles.AddChild(sparkle.Node);
        }

        var title = Ui.Text(caption.Translate(), new TextStyle(120, FontWeight.ExtraBold, colour, Outline: true), TextAlign.Center).Named("Title");
        title.Node.AnchorMin = title.Node.AnchorMax = new(0.5f);
        title.Node.SizeDelta = new(1400, 150);
        title.Node.AnchoredPosition = new(0, 130);

        var number = new Node("Number") { SizeDelta = new(1000, 150), AnchorMin = new(0.5f), AnchorMax = new(0.5f) };
        number.AnchoredPosition = new(0, -40);
        // The closing fanfare sits on the number and the counting loop on its text, because
        // EndCount stops the one and starts the other through these two nodes.
        number.Add(new AudioSource { Clip = Audio.Mixer.Find(MiniSlotSounds.BannerEnd) });
        var plate = Ui.Fill(Palette.Night.WithAlpha(0.6f));
        plate.RaycastTarget = false;
        plate.Node.FillParent();
        var text = Ui.Text("0", new TextStyle(110, FontWeight.ExtraBold, Palette.GoldLight, Outline: true), TextAlign.Center).Named("Text");
        text.Node.FillParent();
        text.Node.Add(new AudioSource { Clip = Audio.Mixer.Find(MiniSlotSounds.BannerCount), Loop = true });
        number.With(plate.Node, text.Node);
        (banner.Number, banner.Text) = (number, text);
        return root.With(dim.Node, rays.Node, sparkles, title.Node, number);
    }

    [Sample(Folder + "EpicWin")]
    internal static Node Sample()
    {
        var banner = ResUtil.Instantiate<MiniSlotWinBanner>(Folder + "EpicWin", null)!;
        banner.Play(123_456);
        return banner.Node;
    }
}
