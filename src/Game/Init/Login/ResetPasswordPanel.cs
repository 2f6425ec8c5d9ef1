/*
 * Fills in what the shared code dialog leaves open for resetting a password; the prefab key picked
 * in CreateAndShow selects the phone or the e-mail form.
 */
namespace Game.Init;

/// <summary>Sets a new password for a phone or e-mail account, with a verification code.</summary>
public sealed partial class ResetPasswordPanel : CodePanel
{
    public const string MobileKey = "Login/Prefabs/MobileResetPasswordPanel";
    public const string EmailKey = "Login/Prefabs/EmailResetPasswordPanel";

    protected override (string Mobile, string Email) CodeTypes => ("resetPassword", "resetPasswordEmail");

    protected override string SuccessText => "Change the password successfully";

    protected override string SubmitPath => ApiPaths.URL_RESET_PWD;

    public static ResetPasswordPanel? CreateAndShow(bool mobile)
    {
        var panel = UIUtil.CreateDialog<ResetPasswordPanel>(mobile ? MobileKey : EmailKey);
        panel?.Show(true);
        return panel;
    }

    /// <summary>
    /// The body has no "type" entry: the name of the address field alone tells a phone account from
    /// an e-mail one.
    /// </summary>
    protected override JsonObject SubmitBody(string address, string password, string code) =>
        new() { [isMobile ? LoginTypes.MOBILE : LoginTypes.EMAIL] = address, ["password"] = password, ["captcha"] = code };
}
