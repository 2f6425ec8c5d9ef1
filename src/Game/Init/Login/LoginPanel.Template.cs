/*
 * Builds the phone and e-mail forms of the sign-in panel from one template, told apart by the key
 * it is asked for.
 */
using Game.Theme;

namespace Game.Init;

public sealed partial class LoginPanel
{
    [Template(MobileKey)]
    [Template(EmailKey)]
    internal static Node Build(LoginPanel panel, string key)
    {
        var mobile = key == MobileKey;
        panel.InputField = AccountInput(mobile);
        // The three buttons are bound in OnCreate, through the properties set here.
        panel.ConfirmBtn = Ui.Button("Sign in", null);
        panel.RegisterBtn = Ui.Button("Register", null, ButtonKind.Plain);
        panel.ResetPwdBtn = Ui.Button("Forgot password", null, ButtonKind.Plain);
        panel.AutoLoginToggle = Ui.Checkbox("Sign in automatically");
        return Frame(panel, mobile ? "Sign in with phone" : "Sign in with e-mail",
            AccountRow(panel, panel.InputField, mobile),
            Password(panel, "Password").Node,
            panel.AutoLoginToggle.Node,
            Ui.Row(panel.RegisterBtn.Node, panel.ResetPwdBtn.Node, Ui.Filler(), panel.ConfirmBtn.Node));
    }

    /// <summary>
    /// PhoneSample loads the configuration first, since the country picker is filled from it as the
    /// panel shows.
    /// </summary>
    [Sample(MobileKey)]
    internal static Node SamplePhone() => PhoneSample(CreateAndShow).Node;

    /// <summary>
    /// Needs no configuration, as the e-mail form has no picker to fill.
    /// </summary>
    [Sample(EmailKey)]
    internal static Node SampleEmail() => CreateAndShow(false)!.Node;
}
