/*
 * Builds the panel that announces Tycoon: a row of art, a short text, two vote buttons and a
 * button to join the group. The buttons get no action here, since OnStart adds their handlers.
 * OnStart and Mark also find the parts of a vote button by the names "Full" and "Effect", which
 * Vote gives them.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

public sealed partial class ComingSoonPanel
{
    [Template(LobbyMainView.TycoonComingSoonKey)]
    internal static Node Build(ComingSoonPanel panel)
    {
        // The type selects the events, the stored marks and the group's address, so it must agree
        // with the title and text built here.
        panel.Type = ComingSoonType.Tycoon;
        var art = Ui.Row(Space.M,
            Ui.Picture(LobbyArt.ChipStack(100_000, 6), size: 150).Node,
            Ui.IconImage(Icon.Crown, 140, Palette.Gold).Node,
            Ui.Picture(LobbyArt.ChipStack(5_000, 4), size: 150).Node).Justified(Justify.Center);
        panel.LikeBtn = Vote(Icon.Like, "Like it");
        panel.NotLikeBtn = Vote(Icon.Dislike, "Not for me");
        panel.JoinClickBtn = Ui.Button("Join the Group", null, ButtonKind.Main, Icon.Friends);
        var window = Ui.Window("Tycoon is Coming Soon", panel.Close,
            art,
            Ui.Paragraph("Build your casino empire. Tell us what you think while we finish it.".Translate(), TextStyle.Body, TextAlign.Center).Node
                .MinSize(800, 90),
            Ui.Row(Space.L, panel.LikeBtn.Node, panel.NotLikeBtn.Node, panel.JoinClickBtn.Node).Justified(Justify.Center));
        panel.DestroyOnClose = true;
        return window;
    }

    private static Button Vote(Icon icon, string caption)
    {
        var button = Ui.Button(caption, null, ButtonKind.Plain, icon);
        // Stands for a vote already given: OnStart shows it only if the device has that vote
        // stored, and Mark turns it on.
        var full = Ui.IconImage(Icon.Check, 36, Palette.Main).Named("Full");
        // Keeps the mark out of the button's own row, so it sits at its anchor and does not push
        // the caption aside.
        full.Node.Add(new LayoutItem { Ignore = true });
        full.Node.AnchorMin = full.Node.AnchorMax = new(1, 1);
        // Serves as a pattern: OnStart hides it, and Mark shows a fresh copy on each tap.
        var effect = Ui.IconImage(Icon.Sparkle, 60, Palette.GoldLight).Named("Effect");
        effect.Node.Add(new LayoutItem { Ignore = true });
        effect.Node.AnchorMin = effect.Node.AnchorMax = new(0.5f, 1);
        button.Node.With(full.Node, effect.Node);
        return button;
    }

    [Sample(LobbyMainView.TycoonComingSoonKey)]
    internal static Node Sample()
    {
        var panel = UIUtil.CreateDialog<ComingSoonPanel>(LobbyMainView.TycoonComingSoonKey)!;
        panel.Show(true);
        return panel.Node;
    }
}
