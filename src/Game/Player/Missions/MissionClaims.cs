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

    /// <summary>Shows goods that have just been credited.</summary>
    public static void Reward(GoodsEntity goods) => AnimationManager.OpenReward(goods);
}
