/*
 * Builds the status bar's three strips, for the version check, connecting and connected, and hands
 * them to the bar's properties. They share one place at the top of the screen and start inactive;
 * the bar's other half switches and animates them. That half finds the glows by the names given
 * here and relies on their anchors for its sweep, so names and layout must change together with
 * it.
 */
using Engine.Graphics;
using Game.Theme;

namespace Game.Init;

public sealed partial class ServerStatusBar
{
    private const float StripHeight = 56;
    private const float GlowWidth = 960;
    private const int SortingOrder = 4000;

    [Template(TemplateKey)]
    internal static Node Build(ServerStatusBar bar)
    {
        var root = new Node("ServerStatusBar").FillParent();
        // The canvas sorts by its own order of 4000 and takes no raycasts, so the bar does not
        // catch clicks.
        root.Add(new Canvas { OverrideSorting = true, SortingOrder = SortingOrder, Raycasting = false });
        bar.CheckingVersion = Strip("CheckingVersion", "Checking the version...", Palette.Second);
        bar.Connecting = Strip("Connecting", "Connecting to the server...", Palette.Danger);
        bar.Connected = Strip("Connected", "Connected", Palette.Main);
        return root.With(bar.CheckingVersion, bar.Connecting, bar.Connected);
    }

    [Sample("ServerStatusBar")]
    internal static Node Sample()
    {
        var bar = Templates.Instantiate(TemplateKey)!;
        bar.Find("Connecting")!.Active = true;
        return bar;
    }

    /// <summary>A band across the top of the screen with a caption, under which two soft glows sweep.</summary>
    private static Node Strip(string name, string caption, Color tint)
    {
        var strip = new Node(name);
        (strip.AnchorMin, strip.AnchorMax, strip.Pivot) = (new(0, 1), new(1, 1), new(0.5f, 1));
        // Anchored to both top corners, the strip adds 0 to its parent's width and is 56 high. The
        // pivot on its top edge makes a Y scale unroll it downwards.
        strip.SizeDelta = new(0, StripHeight);
        strip.Add(new Image { Sprite = Surface.Solid, Color = tint.WithAlpha(0.85f), RaycastTarget = false });
        // Clips the glows, which begin and end outside the strip.
        strip.Add(new RectMask());

        foreach (var glowName in (string[])["Grow1", "Grow2"])
        {
            var glow = Ui.Picture("Theme/Glow.svg").Named(glowName);
            glow.PreserveAspect = false;
            glow.RaycastTarget = false;
            glow.Color = Color.White.WithAlpha(0.35f);
            var node = glow.Node;
            (node.AnchorMin, node.AnchorMax, node.Pivot) = (new(1, 0), new(1, 1), new(0, 0.5f));
            // Anchored to the right edge with the pivot on its own left, a glow at X = 0 lies just
            // outside the strip, and negative X moves it in.
            node.SizeDelta = new(GlowWidth, 0);
            strip.AddChild(node);
        }

        var text = Ui.Text(caption.Translate(), TextStyle.Strong, TextAlign.Center).Named("Caption");
        text.Node.FillParent();
        strip.AddChild(text.Node);
        strip.Active = false;
        return strip;
    }
}
