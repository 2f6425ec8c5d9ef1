using System.Collections;
using System.Text;
using Game.Lobby;
using Game.Player;

namespace Game.Core;

public sealed partial class GlobalVariable
{
    private const string QuestionTimeSuffix = "_question_time";
    private const string AdGoodsId = "71";
    private const double QuestionBannerDays = 7;
    private const int SamePlayerMinutes = 1;
    private const int InviteWindowMinutes = 5;
    private const int MaxInvitesInWindow = 10;
    private const string SamePlayerTip = "The same player cannot be invited again within {0} minutes";
    private const string TooManyInvitesTip = "Cannot invite more than {1} players within {0} minutes";

    /// <summary>A player's profile; any reply other than 200 is <paramref name="onFail"/>, no reply <paramref name="onNetFail"/>.</summary>
    public static IEnumerator LoadUserInfo(string userId, Action<UserEntity>? onAction, Action? onFail, Action? onNetFail) =>
        HttpManager.Instance.CreatePost<UserEntity>(HttpManager.URI_USER_INFO, new JsonObject { ["uid"] = userId }, reply =>
        {
            if (reply.IsOk)
                onAction?.Invoke(reply.Data);
            else
                onFail?.Invoke();
        }, _ => onNetFail?.Invoke());

    /// <summary>Reloads the signed-in player, which raises the refresh events.</summary>
    public static IEnumerator LoadMineUserInfo(Action<UserEntity>? onAction, Action? onFail, Action? onNetFail) =>
        LoadUserInfo(User.Id, user =>
        {
            User = user;
            onAction?.Invoke(user);
        }, onFail, onNetFail);

    public static void LoadMineUserInfo() => HttpManager.Instance.Run(LoadMineUserInfo(null, null, null));

    public static IEnumerator LoadMissions(Action<List<MissionEntity>>? onLoad) =>
        HttpManager.Instance.CreatePost<List<MissionEntity>>(HttpManager.URL_MISSION_LIST, null, reply =>
        {
            if (!reply.IsOk)
                return;
            Missions = reply.Data;
            PlayerEvent.Trigger(PlayerEventTypes.MissionRefresh);
            onLoad?.Invoke(Missions);
        });

    public static void LoadMissions() => HttpManager.Instance.Run(LoadMissions(null));

    /// <summary>Missions of one kind, for the caller alone: <see cref="Missions"/> stays as it is.</summary>
    public static IEnumerator LoadMissionsByType(string type, bool running, Action<List<MissionEntity>>? onLoad, Action? onFailed) =>
        HttpManager.Instance.CreatePost<List<MissionEntity>>(HttpManager.URL_MISSION_BY_TYPE, new JsonObject { ["type"] = type, ["running"] = running },
            reply =>
            {
                if (reply.IsOk)
                    onLoad?.Invoke(reply.Data);
                else
                    onFailed?.Invoke();
            }, _ => onFailed?.Invoke());

    public static void GetMissionRewards(MissionEntity mission, bool watchAds, string? source)
    {
        UIUtil.ShowLoading();
        HttpManager.Instance.DoPost<List<WalletEntity>>(HttpManager.URL_MISSION_REWARD, new JsonObject { ["id"] = mission.Id, ["watchAds"] = watchAds },
            reply =>
            {
                UIUtil.HideLoading();
                if (!reply.IsOk)
                {
                    UIUtil.ShowHandleError(null);
                    return;
                }

                Player.Missions.MissionClaims.Credited(reply);
                LoadMissions();
                LoadMineUserInfo();
                GameEvent.FireTaskClick(source, mission.Id, watchAds);
            }, NetworkFailed);
    }

    /// <summary>Buys goods with gems, chips or a watched ad; the wallets come back in the reply.</summary>
    public static void BuyGoods(string goodsId, string goodCurrency, Action<GoodsEntity?>? OnSuc = null, string? goodsExtId = null)
    {
        var body = new JsonObject { ["uid"] = User.Id, ["goodId"] = goodsId, ["goodCurrency"] = goodCurrency };
        if (!string.IsNullOrEmpty(goodsExtId))
            body["goodsExtId"] = goodsExtId;

        UIUtil.ShowLoading();
        HttpManager.Instance.DoPost<List<WalletEntity>>(HttpManager.URL_GOODS_BUY, body, reply =>
        {
            UIUtil.HideLoading();
            if (!reply.IsOk)
            {
                UIUtil.ShowHandleError(reply.Msg);
                return;
            }

            OnSuc?.Invoke(reply.Extra is null ? null : JsonUtil.FromJson<GoodsEntity>(reply.Extra));
            User.Wallet = reply.Data;
            PlayerEvent.Trigger(PlayerEventTypes.PlayerRefresh);
        }, NetworkFailed);
    }

    /// <summary>Buys the goods that one watched ad pays for, and shows what it gave.</summary>
    public static void BuyAds() => BuyGoods(AdGoodsId, nameof(WalletType.AD), goods =>
    {
        if (goods is not null)
            AnimationManager.OpenReward(goods);
    });

    public static void LoadShopGoods() =>
        HttpManager.Instance.DoPost<List<ShopCategoryEntity>>(HttpManager.URL_GOODS_CATEGORYS, new JsonObject { ["uid"] = User.Id }, reply =>
        {
            if (!reply.IsOk)
                return;
            ShopCategories = reply.Data;
            PlayerEvent.Trigger(PlayerEventTypes.ShopRefresh);
        });

    /// <summary>Tells the server that a rewarded ad was watched to its end.</summary>
    public static void UpdateWatchAd() => HttpManager.Instance.DoPost<JsonNode>(HttpManager.URL_WATCH_AD, new JsonObject());

    public static void LoadProps() => UserPropDataComponent.Instance.Refresh();

    /// <summary>
    /// Asks the server whether the player may be invited, unless this player asked for the same one within a minute or, at a
    /// matchmade table, for too many within five minutes. <paramref name="onFinish"/> runs only when the server agrees.
    /// </summary>
    public static void CheckInvite(string targetUserId, RoomTypes roomTypes, Action? onFinish)
    {
        var now = Time.LocalNow;
        var stored = PrefsUtil.InviteGameTimeAndUser;
        var log = (stored.Length > 0 ? JsonUtil.FromJson<List<InviteRecord>>(stored) ?? [] : [])
            .Where(record => now - Parsed(record.Time) < TimeSpan.FromMinutes(InviteWindowMinutes))
            .ToList();
        if (log.Any(record => record.UserId == targetUserId && now - Parsed(record.Time) < TimeSpan.FromMinutes(SamePlayerMinutes)))
        {
            UIUtil.ShowTip(string.Format(SamePlayerTip.Translate(), SamePlayerMinutes));
            return;
        }
        if (roomTypes == RoomTypes.Arrangement && log.Count >= MaxInvitesInWindow)
        {
            UIUtil.ShowTip(string.Format(TooManyInvitesTip.Translate(), InviteWindowMinutes, MaxInvitesInWindow));
            return;
        }

        Friends.FriendPanel.ShowLoading(true);
        var body = new JsonObject { ["uid"] = targetUserId, ["roomType"] = roomTypes.ToString() };
        HttpManager.Instance.DoPost<bool>(HttpManager.URL_CHECK_USER_INVITE, body, reply =>
        {
            Friends.FriendPanel.ShowLoading(false);
            if (!reply.IsOk)
            {
                UIUtil.ShowHandleError(reply.Msg);
                return;
            }

            onFinish?.Invoke();
            log.Add(new InviteRecord { Time = DateUtil.Now(), UserId = targetUserId });
            PrefsUtil.InviteGameTimeAndUser = JsonUtil.ToJson(log);
        }, _ =>
        {
            Friends.FriendPanel.ShowLoading(false);
            UIUtil.ShowNetworkError();
        });
    }

    /// <summary>
    /// Invites a player to the table of this room, or to the slot machine being played, once the throttle and the server agree.
    /// Elsewhere nothing happens. <paramref name="onInviteSuccess"/> is called only for a slot machine.
    /// </summary>
    public static void InviteJoinRoom(
        string targetUserId, string targetUserName, string targetUserIcon, int targetUserPosition, Action? onInviteSuccess)
    {
        if (IsInRoom)
        {
            if (Room.RoomManager.Room is not { } room)
                return;
            var para = new InviteFriendsPara { UserId = targetUserId, UserName = targetUserName, UserIcon = targetUserIcon, Position = targetUserPosition };
            CheckInvite(targetUserId, room.RoomType, () => RoomNet.InviteFriends(para));
        }
        else if (IsOnSlot)
        {
            CheckInvite(targetUserId, RoomTypes.Arrangement, () => HttpManager.Instance.DoPost<NullEntity>(HttpManager.URI_NOTIFY_SEND,
                new JsonObject { ["data"] = new JsonArray(SlotInvitation(targetUserId)) }, _ => onInviteSuccess?.Invoke()));
        }
    }

    /// <summary>Opens the support page with the player, the app and the locale in its address.</summary>
    public static void ShowSupportDialog(string? message = null)
    {
        if (Config is null)
            return;

        var user = User is { } signedIn
            ? new JsonObject { ["id"] = signedIn.Id, ["name"] = signedIn.Nickname, ["mobile"] = signedIn.Mobile, ["avatar"] = signedIn.Avatar }
            : [];
        var extra = new JsonObject { ["appName"] = AppSettings.ProductName, ["appVersion"] = AppVersion, ["channel"] = Channel };
        var address = new StringBuilder(Config.GetServiceUrl());
        address.Append(address.ToString().Contains('?', StringComparison.Ordinal) ? "&user=" : "?user=").Append(Base64(user));
        address.Append("&extra=").Append(Base64(extra)).Append("&locale=").Append(Localizer.Current.Locale);
        if (!string.IsNullOrEmpty(message))
            address.Append("&message=").Append(Uri.EscapeDataString(message));

        Debuger.Log(address);
        WebBrowserUtil.OpenNativeWebBrowser(address.ToString(), false);
        RedDotSystem.Instance.queryFirst();
    }

    public static void OpenQuestion()
    {
        App.OpenAddress(AppSettings.SurveyUrl);
        SetQuestionTime();
        RedDotSystem.Instance.RemoveRedDot(RedDotType.Survey);
    }

    public static void SetQuestionTime() => PrefsUtil.SetString(User.Id + QuestionTimeSuffix, DateUtil.Now());

    public static string GetQuestionTime() => PrefsUtil.GetString(User.Id + QuestionTimeSuffix);

    public static bool HasQuestionTime() => PrefsUtil.HasKey(User.Id + QuestionTimeSuffix);

    /// <summary>The survey banner comes back a week after the survey was last opened.</summary>
    public static bool CanShowQuestionBanner() => !HasQuestionTime() || DateUtil.Since(GetQuestionTime()) is not { TotalDays: < QuestionBannerDays };

    public static void OpenDiscord() => App.OpenAddress(AppSettings.CommunityUrl);

    public static void EnterLobby()
    {
        UIUtil.ShowLoading();
        ResUtil.LoadScene(LobbyScene);
    }

    private static void NetworkFailed(Exception _)
    {
        UIUtil.HideLoading();
        UIUtil.ShowNetworkError();
    }

    private static DateTime Parsed(string? time) =>
        DateTime.TryParse(time, System.Globalization.CultureInfo.InvariantCulture, out var parsed) ? parsed : DateTime.MinValue;

    private static JsonObject SlotInvitation(string targetUserId) => new()
    {
        ["userIds"] = new JsonArray(targetUserId),
        ["type"] = "InviteJoinRoom",
        ["data"] = new JsonObject
        {
            ["userId"] = User.Id,
            ["userName"] = User.Nickname,
            ["userIcon"] = User.Avatar,
            ["slotId"] = Slots.SlotManager.LastMachineId,
        },
    };

    private static string Base64(JsonObject value) => Convert.ToBase64String(Encoding.UTF8.GetBytes(JsonUtil.ToJson(value)));

    /// <summary>One invitation that the server accepted.</summary>
    private sealed class InviteRecord
    {
        public string? Time { get; set; }
        public string? UserId { get; set; }
    }
}
