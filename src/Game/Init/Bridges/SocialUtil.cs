/*
 * Passes sign-in and share requests to the platform's social bridge. The bridge is taken once,
 * when the singleton is created, and OnCreate then starts it and reports the policy as granted. A
 * bridge set on the platform services later isn't picked up.
 */
namespace Game.Init;

/// <summary>The client's entry to the social bridge. Without a bridge it does nothing.</summary>
public sealed class SocialUtil : PersistentSingleton<SocialUtil>
{
    private ISocialBridge? _socialBridge;

    public void Init()
    {
        _socialBridge?.Init();
        SubmitPolicyGrantResult(true);
    }

    public void SubmitPolicyGrantResult(bool granted) => _socialBridge?.SubmitPolicyGrantResult(granted);

    public bool IsClientValid(PlatformType type) => _socialBridge?.IsClientValid(type) ?? false;

    /// <summary>
    /// Without a bridge none of the three callbacks runs, so a caller must not wait for one.
    /// </summary>
    public void ShowUser(PlatformType type, Action<JsonObject>? onComplete, Action? onCancel, Action? onError) =>
        _socialBridge?.ShowUser(type, onComplete, onCancel, onError);

    public void ShareWebPage(PlatformType type, string title, string text, string imgUrl, string url, Action<JsonObject>? onComplete) =>
        _socialBridge?.ShareWebPage(type, title, text, imgUrl, url, onComplete);

    public void ShareImage(PlatformType type, string title, string imgPath, string imgUrl, Action<JsonObject>? onComplete) =>
        _socialBridge?.ShareImage(type, title, imgPath, imgUrl, onComplete);

    protected override void OnCreate()
    {
        // Must come before Init, which would skip a bridge that is still null.
        _socialBridge = PlatformServices.Current.Social;
        Init();
    }
}
