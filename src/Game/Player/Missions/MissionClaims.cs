namespace Game.Player.Missions;

/// <summary>
/// What every claim of a mission reward does with the server's answer: the goods given are shown and the prop list reloaded (a
/// reward can be a prop), and the wallets are replaced by the reply's.
/// </summary>
public static class MissionClaims
{
    /// <summary>Takes a successful "takeReward" reply.</summary>
    public static void Credited(ResponseEntity<List<WalletEntity>> reply)
    {
        if (reply.Extra is { } extra && JsonUtil.FromJson<GoodsEntity>(extra) is { } goods)
            Reward(goods);
        if (reply.Data is { } wallets && GlobalVariable.User is { } user)
            user.Wallet = wallets;
        GlobalVariable.LoadProps();
    }

    /// <summary>
    /// Claims a sign-in reward from its panel, or with <paramref name="watchAds"/> its video reward, behind the loading veil: once
    /// credited (after <paramref name="claimed"/>), marks the mission claimed, closes the panel and reloads missions and wallets.
    /// </summary>
    public static void ClaimFrom(Dialog panel, MissionEntity mission, bool watchAds, Action? claimed = null)
    {
        UIUtil.ShowLoading();
        HttpManager.Instance.DoPost<List<WalletEntity>>(HttpManager.URL_MISSION_REWARD, new JsonObject { ["id"] = mission.Id, ["watchAds"] = watchAds }, reply =>
        {
            UIUtil.HideLoading();
            if (!reply.IsOk)
            {
                UIUtil.ShowHandleError(reply.Msg);
                return;
            }
            claimed?.Invoke();
            Credited(reply);
            if (GlobalVariable.Missions?.Find(candidate => candidate.Id == mission.Id) is { } held)
                held.RewardStatus = "2";
            if (panel.IsAlive)
                panel.Close();
            GlobalVariable.LoadMissions();
            GlobalVariable.LoadMineUserInfo();
        }, _ =>
        {
            UIUtil.HideLoading();
            UIUtil.ShowNetworkError();
        });
    }

    /// <summary>Shows goods that have just been credited.</summary>
    public static void Reward(GoodsEntity goods) => AnimationManager.OpenReward(goods);
}
