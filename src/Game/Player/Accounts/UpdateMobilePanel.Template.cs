/*
 * Builds the window for binding a phone number or an e-mail address from one shared layout. Two
 * template methods call Build with a flag, which sets the panel's mode, creates the inputs and
 * buttons and stores them in the panel's properties. SendCaptcha and Submit read those properties
 * when their buttons are pressed. Two sample methods sign in first, then show one variant each.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;
using Game.Player.Settings;
using Game.Theme;

namespace Game.Player.Accounts;

public sealed partial class UpdateMobilePanel
{
    [Template(SettingPanel.UpdateMobileKey)]
    internal static Node BuildPhone(UpdateMobilePanel panel) => Build(panel, phone: true);

    [Template(SettingPanel.UpdateEmailKey)]
    internal static Node BuildEmail(UpdateMobilePanel panel) => Build(panel, phone: false);

    private static Node Build(UpdateMobilePanel panel, bool phone)
    {
        panel.isMobile = phone;
        panel.AccountField = Ui.TextInput(phone ? "Phone number" : "E-mail address", icon: phone ? Icon.Phone : Icon.Mail).Named("AccountField");
        panel.CodeField = Ui.TextInput("Verification code", icon: Icon.Key).Named("CodeField").Grow();
        panel.PasswordField = Ui.TextInput("Password, at least 6 characters", password: true, icon: Icon.Lock).Named("PasswordField");
        panel.GetCodeBtn = Ui.Button("", panel.SendCaptcha, ButtonKind.Second).Named("GetCodeBtn").MinSize(220, 0);
        // The button starts with an empty caption; its label is kept because CountDown writes the
        // remaining seconds into it.
        panel.CountDownText = panel.GetCodeBtn.Node.Find("Caption")!.Get<Label>()!;
        panel.CountDownText.Text = "SEND".Translate();
        Node account = panel.AccountField.Node.Grow();
        // In the e-mail form CountryPicker stays null, which makes OnStart return early and
        // Address give the bare text.
        if (phone)
        {
            panel.CountryPicker = Ui.DropDown([]).Named("CountryPicker");
            panel.CountryPicker.Node.MinSize(200, 0);
            account = Ui.Row(Space.M, panel.CountryPicker.Node, panel.AccountField.Node.Grow());
        }
        var ok = Ui.Button("Bind", panel.Submit, ButtonKind.Main).Named("SubmitBtn");
        // Build wires SendCaptcha and Submit before the dialog is shown, so every field they read
        // must be assigned here.
        panel.DestroyOnClose = true;
        return Ui.Window(phone ? "Bind Phone" : "Bind E-mail", panel.Close,
            Ui.Column(Space.M, account, Ui.Row(Space.M, panel.CodeField.Node, panel.GetCodeBtn.Node), panel.PasswordField.Node).MinSize(900, 0),
            Ui.Row(ok.Node).Justified(Justify.Center));
    }

    [Sample(SettingPanel.UpdateMobileKey)]
    internal static Node Sample()
    {
        LobbySamples.SignIn();
        var panel = UIUtil.CreateDialog<UpdateMobilePanel>(SettingPanel.UpdateMobileKey)!;
        panel.Show();
        return panel.Node;
    }

    [Sample(SettingPanel.UpdateEmailKey)]
    internal static Node SampleEmail()
    {
        LobbySamples.SignIn();
        var panel = UIUtil.CreateDialog<UpdateMobilePanel>(SettingPanel.UpdateEmailKey)!;
        panel.Show();
        return panel.Node;
    }
}
