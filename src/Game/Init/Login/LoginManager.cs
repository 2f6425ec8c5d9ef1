/*
 * Runs the sign-in screen, from its buttons to the request that InitManager sends. Each sign-in
 * button first passes ValidateBeforeLogin; then the guest button calls DoLogin at once, a provider
 * button does so after its authorisation, and the phone and e-mail buttons open a LoginPanel that
 * does so on submit. OnCreate binds the buttons, and OnStart then hides the ways that the version
 * settings turn off. The class also measures how long the app was without focus, which the code
 * panels use to correct their count-down.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Init;

/// <summary>
/// The sign-in screen: as a guest on this device, by phone or e-mail with a password, or with an outside provider. Every way ends
/// in the start-up's socket sign-in, and only once the player has agreed to the privacy policy.
/// </summary>
public sealed partial class LoginManager : Singleton<LoginManager>
{
    public const string Scene = GlobalVariable.LoginScene;

    private const string AgreeFirst = "Please agree to the privacy policy first";

    public Label? VersionTxt { get; set; }
    public Button? MobileLoginBtn { get; set; }
    public Button? EmailLoginBtn { get; set; }
    public Button? GuestLoginBtn { get; set; }
    public Button? SteamLoginBtn { get; set; }
    public Button? GoogleLoginBtn { get; set; }
    public Button? FacebookLoginBtn { get; set; }
    public Button? AppleLoginBtn { get; set; }
    public Button? WechatLoginBtn { get; set; }
    public Button? PlayGamesLoginBtn { get; set; }
    public Toggle? PrivacyToggle { get; set; }
    public Button? PrivacyBtn { get; set; }

    /// <summary>Seconds of wall-clock time that passed while the app last lost input focus.</summary>
    public double ApplicationFocusDisSeconds { get; private set; }

    /// <summary>
    /// Seconds of that absence during which the app's frames did not run; a count-down that kept ticking while unfocused has
    /// already counted the rest.
    /// </summary>
    public double ApplicationFocusStoppedSeconds { get; private set; }

    public DateTime ApplicationFocusFalseTime { get; private set; }

    /// <summary>
    /// The engine's elapsed time at the loss of focus, compared on return with the wall clock.
    /// </summary>
    private float _focusLostAt;

    /// <summary>
    /// Completes the caller's object in place and hands it to the start-up's sign-in. A null or
    /// empty type leaves the "type" already in the body, which is how LoginPanel calls it.
    /// </summary>
    public static void DoLogin(JsonObject param, string? type)
    {
        if (!string.IsNullOrEmpty(type))
            param["type"] = type;
        param["usingLocalPropCategories"] = true;
        param["deviceId"] = PrefsUtil.DeviceUniqueIdentifier;
        InitManager.Instance._doLogin(param, showError: true, showLoading: true);
    }

    public static void DoGuestLogin(string? guestId) => DoLogin(GenerateGuestLoginParam(guestId), LoginTypes.GUEST);

    /// <summary>
    /// Without a guest id the device's identifier stands in, so repeated guest sign-ins on one
    /// device send the same id.
    /// </summary>
    public static JsonObject GenerateGuestLoginParam(string? guestId) => new()
    {
        ["thirdPartyId"] = string.IsNullOrEmpty(guestId) ? PrefsUtil.DeviceUniqueIdentifier : guestId,
        ["type"] = LoginTypes.GUEST,
    };

    /// <summary>The body of a provider's sign-in, from what the provider told of the account.</summary>
    public static JsonObject ThirdAccountParam(string id, string name, string? avatar, JsonObject? data)
    {
        // The type stays null here until DoLogin fills it in with the provider's type.
        var body = new JsonObject { ["type"] = null, ["thirdPartyId"] = id, ["nickname"] = name, ["img"] = avatar };
        // A JSON node can have only one parent, so a copy is attached; adding data that already
        // sits in another object would throw. Without data the key is left out.
        if (data is not null)
            body["data"] = data.DeepClone();
        body["updateThirdPartyInfo"] = true;
        return body;
    }

    public bool ValidateBeforeLogin()
    {
        // A missing toggle counts as not agreed.
        if (PrivacyToggle is { IsOn: true })
            return true;
        UIUtil.ShowTip(AgreeFirst.Translate());
        return false;
    }

    /// <summary>
    /// Agreement is checked before the provider is asked, so nothing is requested from it until
    /// then. The sign-in itself waits for the callback.
    /// </summary>
    public void AuthThirdAccount(string thirdType)
    {
        Audio.Play(UiSounds.ButtonClick);
        if (!ValidateBeforeLogin())
            return;
        ThirdAccountAuthManager.Instance.Auth(thirdType, (id, name, avatar, data) => DoLogin(ThirdAccountParam(id, name, avatar, data), thirdType));
    }

    protected override void OnCreate()
    {
        VersionTxt?.Text = "V" + GlobalVariable.AppVersion;
        foreach (var button in (Button?[])[SteamLoginBtn, GoogleLoginBtn, FacebookLoginBtn, AppleLoginBtn, WechatLoginBtn])
            button?.Node.Active = true;
        // Hidden even though BindEvent gives it a handler like the others.
        PlayGamesLoginBtn?.Node.Active = false;
        BindEvent();
    }

    protected override void OnStart() => VersionValidate();

    protected override void OnFocus(bool focused)
    {
        if (!focused)
        {
            // Both clocks are read at the same moment, so that their differences on return cover
            // the same absence.
            ApplicationFocusFalseTime = Time.LocalNow;
            _focusLostAt = Time.Elapsed;
            return;
        }
        ApplicationFocusDisSeconds = (Time.LocalNow - ApplicationFocusFalseTime).TotalSeconds;
        // Away 30 s by the wall clock while the engine's time advanced 10 s gives 20 s stopped.
        // The floor of 0 covers a wall clock that was set back or ran slightly behind.
        ApplicationFocusStoppedSeconds = Math.Max(0, ApplicationFocusDisSeconds - (Time.Elapsed - _focusLostAt));
    }

    private void BindEvent()
    {
        GuestLoginBtn?.OnClick.Bind(LoginAsGuest);
        WechatLoginBtn?.OnClick.Bind(() => AuthThirdAccount(LoginTypes.WECHAT));
        FacebookLoginBtn?.OnClick.Bind(() => AuthThirdAccount(LoginTypes.FACEBOOK));
        GoogleLoginBtn?.OnClick.Bind(() => AuthThirdAccount(LoginTypes.GOOGLE));
        PlayGamesLoginBtn?.OnClick.Bind(() => AuthThirdAccount(LoginTypes.GOOGLE_PLAY_GAMES));
        AppleLoginBtn?.OnClick.Bind(() => AuthThirdAccount(LoginTypes.APPLE));
        SteamLoginBtn?.OnClick.Bind(() => AuthThirdAccount(LoginTypes.STEAM));
        MobileLoginBtn?.OnClick.Bind(() => OpenPanel(mobile: true));
        EmailLoginBtn?.OnClick.Bind(() => OpenPanel(mobile: false));
        PrivacyBtn?.OnClick.Bind(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            WebBrowserUtil.OpenNativeWebBrowser(PrivacyPolicyUrl, false);
        });
    }

    private static string PrivacyPolicyUrl => AppSettings.Get("PRIVACY_URL");

    private void LoginAsGuest()
    {
        Audio.Play(UiSounds.ButtonClick);
        if (!ValidateBeforeLogin())
            return;
        // Catches only what is thrown while the request is being started. The loading cover may be
        // up by then, so it is taken down before the error shows.
        try
        {
            DoGuestLogin(null);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
            UIUtil.HideLoading();
            UIUtil.ShowNetworkError();
        }
    }

    /// <summary>
    /// The panel does not ask for agreement itself, so the check has to happen before it opens.
    /// </summary>
    private void OpenPanel(bool mobile)
    {
        Audio.Play(UiSounds.ButtonClick);
        if (ValidateBeforeLogin())
            LoginPanel.CreateAndShow(mobile);
    }

    private void VersionValidate()
    {
        // Without version settings the three buttons stay as they were built. The provider buttons
        // aren't governed by these settings.
        if (GlobalVariable.Version is not { } version)
            return;
        GuestLoginBtn?.Node.Active = version.CanLoginByGuest;
        MobileLoginBtn?.Node.Active = version.CanLoginByMobile;
        EmailLoginBtn?.Node.Active = version.CanLoginByEmail;
    }
}
