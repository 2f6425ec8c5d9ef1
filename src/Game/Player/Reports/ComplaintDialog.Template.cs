/*
 * Builds the node trees of the report and blacklist dialogs and stores the widgets in the dialog's
 * properties, where the logic finds them. Each Build makes its own buttons first and passes them
 * to ComplaintLooks.Build, which adds the shared prompt, reason list and counter. Texts and
 * options start empty and are filled when the dialog is shown and started.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;
using Game.Theme;

namespace Game.Player.Reports;

/// <summary>The looks of the report and blacklist dialogs.</summary>
internal static class ComplaintLooks
{
    public static Node Build(ComplaintDialog dialog, string title, Label? expire, params Node[] buttons)
    {
        dialog.TipTxt = Ui.Paragraph("", TextStyle.Body, TextAlign.Center).Named("TipTxt");
        dialog.TipTxt.RichText = true;
        dialog.TipTxt.Node.MinSize(760, 0);
        dialog.LimitInfo = Ui.Text("0/0", TextStyle.Amount).Named("LimitInfo");
        // Has no options yet; ComplaintDialog.OnStart adds the configured reasons.
        dialog.ReasonDropdown = Ui.DropDown([]).Named("ReasonDropdown");
        dialog.ReasonDropdown.Node.MinSize(560, 0);
        // The dialog doesn't outlive its closing, which is why the reply handlers test IsAlive
        // before touching it.
        dialog.DestroyOnClose = true;
        return Ui.Window(title, dialog.Close,
            dialog.TipTxt.Node,
            expire?.Node,
            Ui.Row(Space.M, Ui.Hint("Reason").Node, dialog.ReasonDropdown.Node).Justified(Justify.Center),
            Ui.Row(Space.S, Ui.Hint("Used this week").Node, dialog.LimitInfo.Node).Justified(Justify.Center),
            Ui.Row(Space.L, buttons).Justified(Justify.Center));
    }
}

public sealed partial class AddReportDialog
{
    [Template(Key)]
    internal static Node Build(AddReportDialog dialog)
    {
        // No click action is given here; OnCreate sets it on the AddBtn property.
        dialog.AddBtn = Ui.Button("Report", null, ButtonKind.Danger, Icon.Flag).Named("AddBtn");
        return ComplaintLooks.Build(dialog, "Report", null, dialog.AddBtn.Node);
    }

    [Sample(AddReportDialog.Key)]
    internal static Node Sample()
    {
        LobbySamples.SignIn();
        var dialog = CreateAndShow("100200", "Lucky Lou")!;
        return dialog.Node;
    }
}

public sealed partial class AddMatchBlacklistDialog
{
    [Template(Key)]
    internal static Node Build(AddMatchBlacklistDialog dialog)
    {
        // Left blank for OnStart, which writes the configured number of days.
        dialog.ExpireTipTxt = Ui.Text("", TextStyle.Quiet, TextAlign.Center).Named("ExpireTipTxt");
        dialog.AddBtn = Ui.Button("Block", null, ButtonKind.Main, Icon.Block).Named("AddBtn");
        dialog.AddAndReportBtn = Ui.Button("Block and Report", null, ButtonKind.Danger, Icon.Flag).Named("AddAndReportBtn");
        return ComplaintLooks.Build(dialog, "Block Player", dialog.ExpireTipTxt, dialog.AddBtn.Node, dialog.AddAndReportBtn.Node);
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        LobbySamples.SignIn();
        CreateAndShow("100200", "Lucky Lou");
        // CreateAndShow returns nothing here, so the sample takes the topmost dialog instead.
        return Dialog.Top!.Node;
    }
}
