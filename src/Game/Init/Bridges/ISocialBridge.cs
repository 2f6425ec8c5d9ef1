namespace Game.Init;

/// <summary>Signs in with, and shares to, an outside provider. Results come through a <see cref="PlatformActionListener"/>.</summary>
public interface ISocialBridge
{
    void Init();

    bool IsClientValid(PlatformType type);

    void SubmitPolicyGrantResult(bool granted);

    void ShowUser(PlatformType type, Action<JsonObject>? onComplete, Action? onCancel, Action? onError);

    void ShareWebPage(PlatformType type, string title, string text, string imgUrl, string url, Action<JsonObject>? onComplete);

    void ShareImage(PlatformType type, string title, string imgPath, string imgUrl, Action<JsonObject>? onComplete);
}
