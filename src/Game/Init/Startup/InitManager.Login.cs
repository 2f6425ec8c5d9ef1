using System.Text.RegularExpressions;
using Game.Player;

namespace Game.Init;

public sealed partial class InitManager
{
    private const string LoginRewardText = "Congratulations, you got the login reward {0}, the reward has been issued to the account";

    /// <summary>
    /// Whether <paramref name="userId"/> stands whole in the list of debug users: a user 12 is not one because "312" is listed.
    /// </summary>
    public static bool IsDebugUser(string? debugConfig, string? userId) =>
        !string.IsNullOrEmpty(debugConfig) && !string.IsNullOrEmpty(userId)
        && Regex.IsMatch(debugConfig, $@"(?<![\p{{L}}\p{{N}}]){Regex.Escape(userId)}(?![\p{{L}}\p{{N}}])");

    /// <summary>
    /// Sends the socket sign-in. <paramref name="onRefused"/> hears of a refusal or a failure, after any message; with
    /// <paramref name="onFailed"/>, a failure (no reply in time, or no connection) goes there instead.
    /// </summary>
    public void _doLogin(JsonObject body, bool showError, bool showLoading, Action? onRefused = null, Action? onFailed = null)
    {
        if (showLoading)
            UIUtil.ShowLoading(false);
        var request = HttpManager.GenRequestBody(body);
        NetClient.Instance.Login(JsonUtil.ToJson(request), Accepted, Failed);

        void Accepted(ResLogin reply)
        {
            if (showLoading)
                UIUtil.HideLoading();
            if (JsonUtil.FromJson<ResponseEntity<UserEntity>>(reply.Data) is not { } response)
                return;
            if (response.IsOk)
            {
                _onLogin(response, fromCache: false);
                return;
            }
            if (showError)
                UIUtil.ShowHandleError(response.Msg);
            onRefused?.Invoke();
        }

        // A code of the server's own is a refusal, which shows its message; the client's own codes mean no answer came.
        void Failed(int code, string message)
        {
            if (showLoading)
                UIUtil.HideLoading();
            var refused = code is not (Response.CodeNotConnected or Response.CodeTimeout);
            if (showError && refused)
                UIUtil.ShowHandleError(message);
            else if (showError)
                UIUtil.ShowNetworkError();
            (refused ? onRefused : onFailed ?? onRefused)?.Invoke();
        }
    }

    /// <summary>Signs in again after every connection: with the token while a user is held, else with the device's Google account.</summary>
    private void ReconnectLogin()
    {
        if (GlobalVariable.HasLogout || GlobalVariable.IsInLogin || NetClient.Instance.ClosedElsewhere)
            return;

        var body = new JsonObject { ["usingLocalPropCategories"] = true, ["deviceId"] = PrefsUtil.DeviceUniqueIdentifier };
        if (GlobalVariable.User is not null)
        {
            body["token"] = GlobalVariable.LocalUserToken;
            body["type"] = LoginTypes.TOKEN;
            // A sign-in that got no answer would leave the socket connected but signed out for good; a new connection tries again.
            // A refused token (an account this server does not know, or a revoked session) can never sign the socket in, and
            // every room and call would then be refused: the player goes back to the sign-in screen instead.
            _doLogin(body, showError: false, showLoading: false, onRefused: GlobalVariable.Logout, onFailed: NetClient.Instance.Disconnect);
            return;
        }

        ThirdAccountAuthManager.Instance.Auth(LoginTypes.GOOGLE, (id, name, picture, data) =>
        {
            body["type"] = LoginTypes.GOOGLE;
            body["thirdPartyId"] = id;
            body["nickname"] = name;
            body["img"] = picture;
            if (data is not null)
                body["data"] = JsonUtil.FromJson<JsonObject>(JsonUtil.ToJson(data));

            // With no user held the lobby waits for this sign-in, so a refusal must lead back to the sign-in screen.
            _doLogin(body, showError: false, showLoading: false, onRefused: GlobalVariable.Logout);
        }, GlobalVariable.Logout, GlobalVariable.Logout);
    }

    private static void _onLogin(ResponseEntity<UserEntity> response, bool fromCache)
    {
        var hadUser = GlobalVariable.User is not null;
        var extra = response.Extra as JsonObject ?? [];

        GlobalVariable.BanTip = null;
        GlobalVariable.DeviceLimitTip = null;
        if (extra.TryGetPropertyValue("banTip", out var banTip))
            GlobalVariable.BanTip = banTip?.ToString();
        if (extra.TryGetPropertyValue("deviceLimitTip", out var deviceLimitTip))
            GlobalVariable.DeviceLimitTip = deviceLimitTip?.ToString();

        if (!fromCache && Read<GoodsEntity>(extra, "loginReward") is { } reward)
            Lobby.HeldForLobby.Hold(KeepShowing(UIUtil.ShowAlert(string.Format(LoginRewardText.Translate(), reward.LocalizedName))));

        if (extra.ContainsKey("shopGoodsExt"))
            GlobalVariable.GoodsExts = Read<List<NoticeEntity>>(extra, "shopGoodsExt");
        if (extra.ContainsKey("shopGoodsExtInShopList"))
            GlobalVariable.GoodsExtsInShopList = Read<List<NoticeEntity>>(extra, "shopGoodsExtInShopList");
        GlobalVariable.Statistics = Read<UserStatisticsEntity>(extra, "statistics");
        GlobalVariable.UserSetting = Read<UserSettingEntity>(extra, "userSetting");
        GlobalVariable.Notices = Read<List<NoticeEntity>>(extra, "notices");
        if (!fromCache && extra.TryGetPropertyValue("reportTip", out var reportTip))
            GlobalVariable.ReportTip = reportTip?.ToString();

        if (PrefsUtil.GetFirstApp())
            PrefsUtil.SetFirstApp(1);

        var user = response.Data;
        GlobalVariable.LocalUserToken = user.Token;
        GlobalVariable.HasLogout = false;
        GlobalVariable.CacheLoginResult = response;
        GlobalVariable.User = user;
        _ = UserPropDataComponent.Instance;

        PushBinding.SetAlias(user.Id);
        AnalyticsUtil.SetUserId(user.Id);
        PrefsUtil.SetUserId(user.Id);
        if (IsDebugUser(GlobalVariable.Config?.DebugConfig, user.Id))
            EnableDebugging();

        if (user.LoginTimes == 1 && !fromCache)
            GlobalVariable.FirstRegLogin = true;
        if (!hadUser)
            SystemEvent.Trigger(SystemEventTypes.Login);
        if (fromCache)
            return;

        if (!GlobalVariable.Logined)
        {
            GlobalVariable.Logined = true;
            SystemEvent.Trigger(SystemEventTypes.NetLogin);
        }
        if (GlobalVariable.IsInLogin)
            ResUtil.LoadScene(GlobalVariable.LobbyScene);
    }

    private static T? Read<T>(JsonObject extra, string key) where T : class =>
        extra[key] is { } value ? JsonUtil.FromJson<T>(value.ToJsonString()) : null;
}
