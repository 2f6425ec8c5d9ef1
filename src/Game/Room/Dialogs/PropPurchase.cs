namespace Game.Room;

/// <summary>Buys a table prop for chips: a short balance opens the quick-buy offer for exactly the difference and sends nothing.</summary>
public static class PropPurchase
{
    /// <summary>What the player lacks for <paramref name="price"/>: judged by the own seat's chips wallet; 0 without an own seat.</summary>
    public static float Shortfall(float price)
    {
        var me = GlobalVariable.User?.Id;
        if (PlayerViewGroup.Instance is not { IsAlive: true } seats || seats.GetPlayer(me, true) is not { } own)
            return 0;
        return Math.Max(price - own.GetWalletAmount(WalletType.Sub1), 0);
    }

    /// <summary>Sends the purchase, or opens the quick-buy offer when the balance is short; true when it was sent.</summary>
    public static bool TryBuy(float price, ItemCostPara request, string source, Action? failed = null)
    {
        if (Shortfall(price) is var missing and > 0)
        {
            failed?.Invoke();
            GlobalVariable.OpenQuickBuyPanel(missing, nameof(WalletType.Sub1), null, source);
            return false;
        }
        RoomNet.ItemCost(request);
        return true;
    }
}
