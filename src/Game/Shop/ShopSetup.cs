using Game.Lobby;

namespace Game.Shop;

/// <summary>Starts the purchase flow for the run and lends the shop's entries to the lobby, the tables and their dialogs.</summary>
public static class ShopSetup
{
    public const string BillingManagerName = "BillingManager";

    /// <summary>Creates the billing manager, kept across scenes, once the configuration (with its product ids) is in.</summary>
    public static void Start()
    {
        if (Scenes.Find<BillingManager>() is null)
            Node.Create(BillingManagerName, Stage.Current.Kept).Add(new BillingManager());
        PurchaseFailedDialog.Pay = PayAgain;
        PurchaseFailedDialog.Query = (orderId, success, error, loading) => BillingManager.Instance.QueryOrder(orderId, success, error, loading);
        NoticeLinks.BuyGoods = (goods, onSuccess) => BuyOnce(goods, ok =>
        {
            if (ok)
                onSuccess?.Invoke();
        });
    }

    /// <summary>Pays an order again through the store, or buys the goods anew when there is no order.</summary>
    private static void PayAgain(string? orderId, GoodsEntity goods, string source)
    {
        var billing = BillingManager.Instance;
        billing.StopBuyCoroutine();
        var tile = Spare();
        tile.InitData(goods, null, source);
        if (string.IsNullOrEmpty(orderId))
        {
            tile.BuyAgain(source);
            return;
        }
        var product = goods.PaymentList?.Find(p => p.Payment == nameof(PaymentType.GooglePay))?.GoodsId ?? goods.Id;
        billing.Purchase(orderId, product, tile);
    }

    private static void BuyOnce(GoodsEntity goods, Action<bool> done)
    {
        var tile = Spare();
        tile.OnBuySuc = done;
        tile.Buy(goods, null);
    }

    /// <summary>A tile that no screen shows, for purchases started from a dialog without one.</summary>
    private static GoodsItem Spare() => BillingManager.Instance.Node.GetOrAdd<GoodsItem>();
}
