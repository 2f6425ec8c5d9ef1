using System.Collections;
using Game.Player;

namespace Game.Core;

/// <summary>What the client loads from the server about the player, the missions and the shop, and purchases paid in the game.</summary>
public sealed partial class GlobalVariable
{
    private const string AdGoodsId = "71";

    /// <summary>
    /// A player's profile; any reply other than 200, or one without the profile, is <paramref name="onFail"/>, no reply
    /// <paramref name="onNetFail"/>.
    /// </summary>
    public static IEnumerator LoadUserInfo(string userId, Action<UserEntity>? onAction, Action? onFail, Action? onNetFail) =>
        HttpManager.Instance.CreatePost<UserEntity>(HttpManager.URI_USER_INFO, new JsonObject { ["uid"] = userId }, reply =>
        {
            if (reply is { IsOk: true, Data: { } user })
                onAction?.Invoke(user);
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
            // A reply without its list is a failed one: the missions known so far stay.
            if (reply is not { IsOk: true, Data: { } missions })
                return;
            Missions = missions;
            PlayerEvent.Trigger(PlayerEventTypes.MissionRefresh);
            onLoad?.Invoke(Missions);
        });

    public static void LoadMissions() => HttpManager.Instance.Run(LoadMissions(null));

    /// <summary>Missions of one kind, for the caller alone: <see cref="Missions"/> stays as it is.</summary>
    public static IEnumerator LoadMissionsByType(string type, bool running, Action<List<MissionEntity>>? onLoad, Action? onFailed) =>
        HttpManager.Instance.CreatePost<List<MissionEntity>>(HttpManager.URL_MISSION_BY_TYPE, new JsonObject { ["type"] = type, ["running"] = running },
            reply =>
            {
                if (reply is { IsOk: true, Data: { } missions })
                    onLoad?.Invoke(missions);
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
}
