/*
 * Turns several kinds of outside sign-in into one callback with id, name, picture and data. Auth
 * picks the route by login type and ends a browser sign-in that is still being polled. The social
 * and game-service routes answer through their own callbacks, while the browser route posts for an
 * address and a state, opens the address and then polls the state until an account comes back. The
 * running poll and its waiting dialog are shared state that StopWebSignIn clears together.
 */
using System.Collections;

namespace Game.Init;

/// <summary>Gives the caller who a player is at an outside provider: (account id, name, picture address, the provider's data).</summary>
public delegate void ThirdAccountCallback(string id, string name, string? avatar, JsonObject? data);

/// <summary>
/// Signs a player in with an outside provider: the social bridge for Facebook, Google and WeChat, the game services for Play Games,
/// and for Apple and Steam a sign-in in the browser on the auth server, which is polled until it knows the account.
/// </summary>
public sealed class ThirdAccountAuthManager : PersistentSingleton<ThirdAccountAuthManager>
{
    private const float PollSeconds = 1;
    private const string WaitText = "If you have successfully authorized, please wait patiently";

    private static readonly Dictionary<string, PlatformType> SocialPlatforms = new()
    {
        [LoginTypes.FACEBOOK] = PlatformType.Facebook,
        [LoginTypes.GOOGLE] = PlatformType.GooglePlus,
        [LoginTypes.WECHAT] = PlatformType.Wechat,
    };

    /// <summary>
    /// Set once the auth server has answered and null otherwise; the dialog below belongs to the
    /// same sign-in.
    /// </summary>
    private Routine? _polling;
    private AlertDialog? _checkStateDialog;

    /// <summary>The auth server's base address, ending in "/", or null when none is configured.</summary>
    public static string? AuthServerUrl =>
        AppSettings.AuthServer is { Length: > 0 } given ? given : GlobalVariable.Config?.GetAuthServerConfig() is { Length: > 0 } url ? url : null;

    /// <summary>Starts a sign-in. Later, at most one of the three is called; a browser sign-in that the player stops calls none.</summary>
    public void Auth(string thirdType, ThirdAccountCallback callback, Action? onFailed = null, Action? onCancel = null)
    {
        // An older poll must end first, or it could still call its callback during the new
        // sign-in.
        StopWebSignIn();
        if (SocialPlatforms.TryGetValue(thirdType, out var platform))
            SocialSignIn(platform, callback, onFailed, onCancel);
        else if (thirdType == LoginTypes.GOOGLE_PLAY_GAMES)
            GameServicesSignIn(callback, onFailed);
        else if (thirdType is LoginTypes.APPLE or LoginTypes.STEAM && AuthServerUrl is { } server)
            StartWebSignIn(server, thirdType, callback, onFailed);
        else
            QueueOnMainThread(() => Unsupported(onFailed));
    }

    /// <summary>
    /// Auth uses this for an unsupported type, so that the failure is reported from the main loop
    /// and not from inside the Auth call.
    /// </summary>
    public void QueueOnMainThread(Action action) => MainLoop.Post(action);

    /// <summary>Runs <paramref name="action"/> once <paramref name="time"/> seconds of frame time have passed.</summary>
    public void QueueOnMainThread(Action action, float time)
    {
        // A time of zero or less needs no timer. Otherwise the timer itself is started from the
        // main loop, so the seconds count from there.
        if (time <= 0)
            QueueOnMainThread(action);
        else
            MainLoop.Post(() => After(time, action));
    }

    /// <summary>Reads the social bridge's account map for a provider: the id key differs, and Google's own picture wins.</summary>
    public static (string Id, string Name, string? Avatar) ReadSocialAccount(PlatformType platform, JsonObject account)
    {
        // A missing name or id becomes an empty string, while a missing picture stays null.
        var name = account["nickname"]?.ToString() ?? "";
        var avatar = account["icon"]?.ToString();
        var id = platform switch
        {
            PlatformType.Wechat => account["unionid"]?.ToString(),
            _ => account["userID"]?.ToString(),
        };
        // An empty picture or the literal text "null" does not count, so the "icon" value stays in
        // those cases.
        if (platform == PlatformType.GooglePlus && account["picture"]?.ToString() is { Length: > 0 } picture && picture != "null")
            avatar = picture;
        return (id ?? "", name, avatar);
    }

    private static void Unsupported(Action? onFailed)
    {
        UIUtil.ShowTipError(ConstMessage.UNSUPPORTED);
        onFailed?.Invoke();
    }

    /// <summary>
    /// Each outcome hides the loading display before the caller hears of it. Cancelling shows no
    /// message; a failure shows its error tip first.
    /// </summary>
    private static void SocialSignIn(PlatformType platform, ThirdAccountCallback callback, Action? onFailed, Action? onCancel) =>
        SocialUtil.Instance.ShowUser(
            platform,
            account =>
            {
                UIUtil.HideLoading();
                var (id, name, avatar) = ReadSocialAccount(platform, account);
                callback(id, name, avatar, account);
            },
            () =>
            {
                UIUtil.HideLoading();
                onCancel?.Invoke();
            },
            () =>
            {
                UIUtil.HideLoading();
                UIUtil.ShowTipError(ConstMessage.FAILED_TO_AUTH);
                onFailed?.Invoke();
            });

    private static void GameServicesSignIn(ThirdAccountCallback callback, Action? onFailed)
    {
        // Without game services the failure is reported at once, before any loading display is
        // shown that would have to be hidden again.
        if (PlatformServices.Current.GameServices is not { } games)
        {
            ReportNoAuthorization(onFailed);
            return;
        }
        UIUtil.ShowLoading(false);
        // A null player means the sign-in failed. A successful one passes null as data, since this
        // route has only id, name and picture.
        games.Authenticate(player =>
        {
            UIUtil.HideLoading();
            if (player is null)
                ReportNoAuthorization(onFailed);
            else
                callback(player.Id, player.Name, player.ImageUrl, null);
        });

        static void ReportNoAuthorization(Action? onFailed)
        {
            UIUtil.ShowTip(ConstMessage.FAILED_TO_AUTH);
            onFailed?.Invoke();
        }
    }

    /// <summary>
    /// The first request returns "url", the page the player signs in on, and "state", the key under
    /// which the result is later asked for. Polling starts only after this reply, because it needs
    /// the state.
    /// </summary>
    private void StartWebSignIn(string server, string thirdType, ThirdAccountCallback callback, Action? onFailed)
    {
        UIUtil.ShowLoading(false);
        HttpManager.Instance.DoPost<JsonObject>($"{server}login/{thirdType}/json", null, reply =>
        {
            UIUtil.HideLoading();
            // A refusal and a reply without data both end the sign-in here, before a browser or a
            // poll is started.
            if (!reply.IsOk || reply.Data is not { } data)
            {
                UIUtil.ShowHandleError(null);
                onFailed?.Invoke();
                return;
            }
            WebBrowserUtil.OpenNativeWebBrowser(data["url"]?.ToString(), false);
            _polling = Run(Poll(server, data["state"]?.ToString() ?? "", callback));
            // The dialog gets StopWebSignIn as its action, so the player can end the polling from
            // it; neither onFailed nor onCancel is called then.
            _checkStateDialog = UIUtil.ShowAlert(WaitText.Translate(), StopWebSignIn);
            _checkStateDialog?.ShowCancelText = true;
        }, _ =>
        {
            UIUtil.HideLoading();
            UIUtil.ShowNetworkError();
            onFailed?.Invoke();
        });
    }

    /// <summary>
    /// Asks for the state again and again until an account arrives or StopWebSignIn ends the
    /// routine. A refusal or a network error shows its message and does not end the loop.
    /// </summary>
    private IEnumerator Poll(string server, string state, ThirdAccountCallback callback)
    {
        while (true)
        {
            // Cleared for each round, so only this round's reply can finish the loop. The yield
            // waits for the request, which keeps two of them from overlapping.
            JsonObject? account = null;
            yield return HttpManager.Instance.CreatePost<JsonObject>(
                $"{server}state/{state}",
                null,
                reply =>
                {
                    if (!reply.IsOk)
                        UIUtil.ShowHandleError(null);
                    else
                        account = reply.Data;
                },
                _ => UIUtil.ShowNetworkError());

            if (account is not null)
            {
                // The nickname wins, then the username, then an empty string.
                var name = account["nickname"]?.ToString() ?? account["username"]?.ToString() ?? "";
                var id = account["uuid"]?.ToString() ?? "";
                var avatar = account["avatar"]?.ToString() ?? "";
                // Stops before calling back: if the callback starts another sign-in, a later stop
                // would end that one instead. This also stops the current routine, but an
                // iterator's body runs on to its next yield, so the callback is still reached.
                StopWebSignIn();
                callback(id, name, avatar, account);
                yield break;
            }
            // The pause follows the reply, so rounds are one second plus the request's own time
            // apart.
            yield return Wait.Seconds(PollSeconds);
        }
    }

    /// <summary>
    /// Does nothing when no browser sign-in is running, so it can be called at any time. The dialog
    /// may already be gone, hence the check before closing it.
    /// </summary>
    private void StopWebSignIn()
    {
        _polling?.Stop();
        _polling = null;
        if (_checkStateDialog is { IsAlive: true } dialog)
            dialog.Close();
        _checkStateDialog = null;
    }
}
