/*
 * Builds the window that offers a calmer table and wires its controls to the dialog: both buttons
 * run OnChoose and close, and Change also leaves the room.
 */
using Game.Theme;

namespace Game.Games.Holdem;

public sealed partial class AllinRateHighTipDialog
{
    [Template(Key)]
    internal static Node Build(AllinRateHighTipDialog dialog)
    {
        dialog.DestroyOnClose = true;
        // Each change is stored at once, whichever button follows; ticking it sets
        // DezhouCanShowAllinRateHighTip to false.
        dialog.DontTipToggle = Ui.Checkbox("Don't show again today", onChanged: dialog.OnDontTip).Named("DontTipToggle");
        dialog.RefuseBtn = Ui.Button("Keep playing", dialog.Refuse, ButtonKind.Plain).Named("RefuseBtn");
        dialog.ChangeBtn = Ui.Button("Change table", dialog.Change, ButtonKind.Main, Icon.Refresh).Named("ChangeBtn");
        return Ui.Window("Dislike ALL-IN?", dialog.Close,
            Ui.Paragraph("Players at this table go all in a lot. Try a calmer table of the same stakes?".Translate(), TextStyle.Body)
                .Sized(760, 90).Node,
            dialog.DontTipToggle.Node,
            Ui.Row(Space.L, dialog.RefuseBtn.Node, dialog.ChangeBtn.Node).Justified(Engine.Widgets.Justify.Center));
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        // CreateAndShow can return null; the sample relies on the template registered under Key to
        // get a dialog.
        var dialog = CreateAndShow()!;
        return dialog.Node;
    }
}
