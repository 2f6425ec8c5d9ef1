/*
 * Builds the two node trees an alert can have, the general one and the two-choice one, and sample
 * alerts of each. A build method stores the labels and buttons it makes in the alert's properties
 * and returns the window that holds them. Texts and click actions are mostly left empty here,
 * because the alert's Show overloads fill them in and switch parts on or off. Properties that a
 * tree doesn't set stay null, which those overloads check for.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Core;

public partial class AlertDialog
{
    private const float MessageWidth = 760;
    private const float CountDownHeight = 64;

    [Template(UIUtil.AlertDialogKey)]
    internal static Node Build(AlertDialog alert)
    {
        alert.Message = MessageLabel("Message", TextStyle.Body);
        alert.Sub1Message = MessageLabel("Sub1Message", TextStyle.Heading);
        alert.Sub2Message = MessageLabel("Sub2Message", TextStyle.Quiet);
        alert.CountDownText = new Timer { Text = Ui.Text("", TextStyle.BigAmount, TextAlign.Center).Named("Seconds") };
        // The timer sits on its own text's node, so its parent is the CountDown holder. Show
        // switches that parent on and hides it at 0, so a node put between them would be switched
        // instead.
        alert.CountDownText.Text.Node.Add(alert.CountDownText);
        var countDown = new Node("CountDown") { SizeDelta = new(0, CountDownHeight) }.With(alert.CountDownText.Text.Node.FillParent()).Hidden();

        alert.YesBtn = Ui.Button("OK", null);
        var yes = alert.YesBtn.Node.Named("YesBtn");
        var ok = yes.Find("Caption")!;
        // YesLabel finds the labels by name, so the button's own caption must take this name for
        // ShowCancelText and CustomYesText to switch it.
        ok.Name = OkLabelName;
        var cancel = Ui.Text("Cancel".Translate(), TextStyle.Button, TextAlign.Center).Named(CancelLabelName).Hidden();
        alert.YesCustomText = Ui.Text("", TextStyle.Button, TextAlign.Center).Named("Custom");
        // All three labels share one button; the two besides OK start hidden so that they don't
        // draw over it.
        yes.With(cancel, alert.YesCustomText.Node.Hidden());

        alert.NoBtn = Ui.Button("Cancel", null, ButtonKind.Plain);
        alert.NoBtn.Node.Named("NoBtn");
        alert.ServicesBtn = Ui.Button("Support", null, ButtonKind.Second, Icon.Support);
        alert.ServicesBtn.Node.Named("ServicesBtn").Add(new SupportButton());

        return Ui.Window("Notice", null,
            alert.Message.Node,
            alert.Sub1Message.Node,
            alert.Sub2Message.Node,
            countDown,
            Ui.Row(Space.L, alert.ServicesBtn.Node, alert.NoBtn.Node, yes).Named("Buttons").Justified(Justify.Center));
    }

    /// <summary>
    /// Leaves YesBtn, ServicesBtn and CountDownText unset; the two-choice Show needs only the
    /// message, Type1, Type2 and NoBtn.
    /// </summary>
    [Template(UIUtil.SelectAlertDialogKey)]
    internal static Node BuildSelect(AlertDialog alert)
    {
        alert.Message = MessageLabel("Message", TextStyle.Body);
        alert.Type1 = Ui.Button("", null, ButtonKind.Second);
        alert.Type1.Node.Named("Type1");
        alert.Type1Text = alert.Type1.Node.Find("Caption")!.Get<Label>();
        alert.Type2 = Ui.Button("", null);
        alert.Type2.Node.Named("Type2");
        alert.Type2Text = alert.Type2.Node.Find("Caption")!.Get<Label>();
        alert.NoBtn = Ui.Button("Cancel", null, ButtonKind.Plain);
        alert.NoBtn.Node.Named("NoBtn");

        return Ui.Window("Notice", null,
            alert.Message.Node,
            Ui.Row(Space.L, alert.NoBtn.Node, alert.Type1.Node, alert.Type2.Node).Named("Buttons").Justified(Justify.Center));
    }

    private static Label MessageLabel(string name, TextStyle style)
    {
        var label = Ui.Paragraph("", style, TextAlign.Center).Named(name);
        // Equal minimum and maximum widths pin the message at 760, while its height may grow with
        // the text.
        label.Node.Add(new LayoutItem { MinSize = new(MessageWidth, 0), MaxSize = new(MessageWidth, float.PositiveInfinity) });
        return label;
    }

    [Sample(UIUtil.AlertDialogKey)]
    internal static Node Sample() =>
        UIUtil.ShowAlert("Are you sure to leave the table?".Translate(), showCancel: true, showServices: true)!.Node;

    [Sample("AlertDialog-SubMessages")]
    internal static Node SampleSub() =>
        UIUtil.ShowSubAlert("Version 2.4.0 is out".Translate(), "Update to keep playing at the tables".Translate(), showCancel: true)!.Node;

    /// <summary>
    /// Starts the count at 9 with no click action, so OK only closes the alert.
    /// </summary>
    [Sample("AlertDialog-CountDown")]
    internal static Node SampleCountDown() =>
        UIUtil.ShowCountDownAlert("Unable to connect to server".Translate(), null, 9)!.Node;

    [Sample(UIUtil.SelectAlertDialogKey)]
    internal static Node SampleSelect() => UIUtil.ShowSelectedAlert(
        "Unable to connect to server".Translate(), null, null, "Retry".Translate(), "Change server".Translate())!.Node;
}
