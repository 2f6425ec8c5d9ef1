/*
 * Checks the typed account, builds the sign-in body and hands it to LoginManager.DoLogin, while
 * the register and reset panels open in the same phone or e-mail form as this one.
 */
using Engine.Widgets;

namespace Game.Init;

/// <summary>Signs in with a phone number or an e-mail address and a password, and opens the register and reset panels.</summary>
public sealed partial class LoginPanel : AccountPanel
{
    public const string MobileKey = "Login/Prefabs/MobileLoginPanel";
    public const string EmailKey = "Login/Prefabs/EmailLoginPanel";

    public TextInput? InputField { get; set; }
    public Button? ConfirmBtn { get; set; }
    public Button? ResetPwdBtn { get; set; }
    public Button? RegisterBtn { get; set; }
    public Toggle? AutoLoginToggle { get; set; }

    /// <summary>
    /// The key picks the form, and the template sets isMobile from it. Gives null when no dialog
    /// could be created.
    /// </summary>
    public static LoginPanel? CreateAndShow(bool mobile)
    {
        var panel = UIUtil.CreateDialog<LoginPanel>(mobile ? MobileKey : EmailKey);
        panel?.Show(true);
        return panel;
    }

    public override void Show(bool silent = true)
    {
        // FillCountries adds a handler to the picker each time, so it runs only when the panel
        // goes from hidden to shown, not on a repeated Show.
        var wasShown = IsShown;
        base.Show(silent);
        if (!wasShown && IsShown)
            FillCountries();
    }

    public void Submit()
    {
        var typed = InputField?.Text ?? "";
        if (AccountProblem(typed) is { } problem)
        {
            Tip(problem);
            return;
        }

        var kind = isMobile ? LoginTypes.MOBILE : LoginTypes.EMAIL;
        // The kind is both the type and the key of the account. With "+1" in the picker, a typed
        // 5550100 is sent as "+15550100". An empty password is sent as it is.
        var body = new JsonObject { ["type"] = kind, [kind] = Address(typed), ["password"] = PasswordField?.Text ?? "" };
        // The type is null because the body already carries it.
        LoginManager.DoLogin(body, null);
    }

    public void ShowRegisterDialog() => RegisterPanel.CreateAndShow(isMobile);

    public void ShowResetPasswordDialog() => ResetPasswordPanel.CreateAndShow(isMobile);

    protected override void OnCreate()
    {
        base.OnCreate();
        ConfirmBtn?.OnClick.Bind(Submit);
        RegisterBtn?.OnClick.Bind(ShowRegisterDialog);
        ResetPwdBtn?.OnClick.Bind(ShowResetPasswordDialog);
        AutoLoginToggle?.Node.Active = false;
    }
}
