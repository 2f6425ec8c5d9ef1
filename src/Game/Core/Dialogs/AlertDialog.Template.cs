using Engine.Graphics;
using Game.Theme;

namespace Game.Core;

public partial class AlertDialog
{
    [Template(UIUtil.AlertDialogKey)]
    private static Node Build(AlertDialog alert)
    {
        var root = new Node();
        alert.Message = KitLook.Text("Message", "", KitLook.BodySize);
        alert.Sub1Message = KitLook.Text("Sub1Message", "", KitLook.TitleSize, Palette.Gold, FontWeight.Bold);
        alert.Sub2Message = KitLook.Text("Sub2Message", "", KitLook.BodySize, Palette.Quiet);
        alert.CountDownText = new Timer { Text = KitLook.Text("Seconds", "", KitLook.TitleSize, Palette.Gold, FontWeight.Bold) };
        alert.CountDownText.Text.Node.Add(alert.CountDownText);

        alert.YesBtn = KitLook.Button("YesBtn", "", Palette.Main, Palette.Night);
        var yes = alert.YesBtn.Node;
        yes.Find("Label")!.Name = OkLabelName;
        yes.Find(OkLabelName)!.Get<Label>()!.Text = "OK".Translate();
        var cancelLabel = KitLook.Text(CancelLabelName, "Cancel".Translate(), KitLook.ButtonSize, Palette.Night, FontWeight.Bold);
        alert.YesCustomText = KitLook.Text("Custom", "", KitLook.ButtonSize, Palette.Night, FontWeight.Bold);
        yes.With(cancelLabel.Node.FillParent(Space.S), alert.YesCustomText.Node.FillParent(Space.S));
        cancelLabel.Node.Active = false;
        alert.YesCustomText.Node.Active = false;

        alert.NoBtn = KitLook.Button("NoBtn", "Cancel".Translate(), Palette.Raised);
        alert.ServicesBtn = KitLook.Button("ServicesBtn", "Support".Translate(), Palette.SecondDark);
        alert.ServicesBtn.Node.Add(new SupportButton());

        var window = DialogLook.Window(
            alert.Message.Node,
            alert.Sub1Message.Node,
            alert.Sub2Message.Node,
            KitLook.Row("CountDown", Space.S, alert.CountDownText.Node),
            KitLook.Row("Buttons", Space.L, alert.ServicesBtn.Node, alert.NoBtn.Node, yes));
        return DialogLook.Screen(root, window);
    }

    [Template(UIUtil.SelectAlertDialogKey)]
    private static Node BuildSelect(AlertDialog alert)
    {
        var root = new Node();
        alert.Message = KitLook.Text("Message", "", KitLook.BodySize);
        alert.Type1 = KitLook.Button("Type1", "", Palette.Second);
        alert.Type1Text = alert.Type1.Node.Find("Label")!.Get<Label>();
        alert.Type2 = KitLook.Button("Type2", "", Palette.Main, Palette.Night);
        alert.Type2Text = alert.Type2.Node.Find("Label")!.Get<Label>();
        alert.NoBtn = KitLook.Button("NoBtn", "Cancel".Translate(), Palette.Raised);

        var window = DialogLook.Window(
            alert.Message.Node,
            KitLook.Row("Choices", Space.L, alert.Type1.Node, alert.Type2.Node),
            KitLook.Row("Buttons", Space.L, alert.NoBtn.Node));
        return DialogLook.Screen(root, window);
    }

    [Sample("AlertDialog")]
    private static Node Sample()
    {
        var alert = UIUtil.ShowAlert("Are you sure to leave the table?".Translate(), showCancel: true, showServices: true)!;
        return alert.Node;
    }

    [Sample("AlertDialog-SubMessages")]
    private static Node SampleSub() =>
        UIUtil.ShowSubAlert("New version 2.4.0".Translate(), "Please update to keep playing".Translate(), showCancel: true)!.Node;

    [Sample("AlertDialog-CountDown")]
    private static Node SampleCountDown() =>
        UIUtil.ShowCountDownAlert("Unable to connect to server".Translate(), null, 9)!.Node;

    [Sample("SelectAlertDialog")]
    private static Node SampleSelect() =>
        UIUtil.ShowSelectedAlert("Unable to connect to server".Translate(), null, null, "Retry".Translate(), "Change server".Translate())!.Node;
}
