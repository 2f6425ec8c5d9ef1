namespace Game.Core;

public sealed partial class GlobalVariable
{
    /// <summary>Signs the player out here and on the server, and shows the sign-in screen.</summary>
    public static void Logout()
    {
        if (User is { } user)
            PushBinding.DeleteAlias(user.Id);
        User = null;
        LocalUserToken = null;
        HasLogout = true;
        CacheLoginResult = null;
        Logined = false;

        // Otherwise an older account that signs in next in this run would count as newly registered.
        FirstRegLogin = false;
        Log.Guard(HttpManager.Instance.CancelAll);
        SystemEvent.Trigger(SystemEventTypes.Logout);
        ResUtil.LoadScene(LoginScene);
    }

    /// <summary>Asks for a newer configuration, which is saved for the next start and not applied to this run.</summary>
    public static void SyncClientConfig() =>
        HttpManager.Instance.DoPost<JsonObject>(ApiPaths.URL_SYNC_CLIENT_CONFIG, new JsonObject { ["updateTime"] = ClientConfig.UpdateTime }, reply =>
        {
            if (reply.IsOk && reply.Data is { } data && data["updateTime"]?.ToString() is { Length: > 0 })
                SaveClientConfig(JsonUtil.ToJson(data));
        });

    /// <summary>Tells the server that the player watched a rewarded ad to its end.</summary>
    public static void UpdateWatchAd() => HttpManager.Instance.DoPost<object>(ApiPaths.URL_WATCH_AD, new JsonObject());

    /// <summary>Opens the invitation to the players' community in the browser.</summary>
    public static void OpenDiscord() => App.OpenAddress(AppSettings.CommunityUrl);
}
