/*
 * Fills in what the shared code dialog leaves open for registering: code types, texts, submit path
 * and request body. CreateAndShow picks the prefab key, which also decides whether Build makes the
 * phone or the e-mail form.
 */
namespace Game.Init;

/// <summary>Creates an account with a phone number or an e-mail address, a verification code and a password; it does not sign in.</summary>
public sealed partial class RegisterPanel : CodePanel
{
    public const string MobileKey = "Login/Prefabs/MobileRegisterPanel";
    public const string EmailKey = "Login/Prefabs/EmailRegisterPanel";

    protected override (string Mobile, string Email) CodeTypes => ("register", "registerEmail");

    protected override string SuccessText => "Registered successfully, please log in";

    protected override string SubmitPath => ApiPaths.URL_REGISTER;

    public static RegisterPanel? CreateAndShow(bool mobile)
    {
        // No dialog means nothing is shown and the caller gets null.
        var panel = UIUtil.CreateDialog<RegisterPanel>(mobile ? MobileKey : EmailKey);
        panel?.Show(true);
        return panel;
    }

    protected override JsonObject SubmitBody(string address, string password, string code)
    {
        // The kind is both the value of "type" and the name of the field that holds the address.
        var kind = isMobile ? LoginTypes.MOBILE : LoginTypes.EMAIL;
        return new JsonObject
        {
            ["type"] = kind,
            [kind] = address,
            ["password"] = password,
            ["captcha"] = code,
            ["deviceId"] = PrefsUtil.DeviceUniqueIdentifier,
        };
    }
}
