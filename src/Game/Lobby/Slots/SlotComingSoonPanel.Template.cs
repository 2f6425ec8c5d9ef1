/*
 * Builds the coming-soon window for the panel's Key, and a sample that opens the panel through
 * that same key.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

public sealed partial class SlotComingSoonPanel
{
    [Template(Key)]
    internal static Node Build(SlotComingSoonPanel panel)
    {
        var art = Ui.Row(Space.M,
            Ui.Picture(LobbyArt.ChipStack(10_000, 5), size: 150).Node,
            Ui.IconImage(Icon.Slots, 140, Palette.Gold).Node,
            Ui.Picture(LobbyArt.ChipStack(50_000, 3), size: 150).Node).Justified(Justify.Center);
        // The window's own close and the OK button both go through the overridden Close, so either
        // one refreshes the badges after a mini slot opening.
        var window = Ui.Window("Slots are Coming Soon", panel.Close,
            art,
            Ui.Paragraph("Spin the mini slot and the slot machines for chips. The reels are being finished.".Translate(), TextStyle.Body,
                TextAlign.Center).Node.MinSize(800, 90),
            Ui.Row(Space.L, Ui.Button("OK", panel.Close, ButtonKind.Main).Node).Justified(Justify.Center));
        // A closed panel is not kept, so ForMiniSlot, which is only ever set to true, cannot carry
        // over to a later opening.
        panel.DestroyOnClose = true;
        return window;
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        var panel = UIUtil.CreateDialog<SlotComingSoonPanel>(Key)!;
        panel.Show(true);
        return panel.Node;
    }
}
