/*
 * Forwards the billing calls to the platform's store and turns the store's answers into the
 * callbacks of the base class. Init hands the store a listener tied to this component, and results
 * reach the callbacks only through that listener. Without a store the commands do nothing and the
 * queries answer false.
 */
namespace Game.Init;

/// <summary>The billing bridge to the platform's store.</summary>
public sealed class GooglePlayBilling : AbstractBilling
{
    /// <summary>
    /// Looked up at each use, but only the store that was there when Init ran holds the listener.
    /// </summary>
    private static IStore? PaymentUtil => PlatformServices.Current.Store;

    public override void Init(string productIds) => PaymentUtil?.Init(productIds, new BillingListener(this));

    public override void LoadGoodsPrices() => PaymentUtil?.LoadGoods();

    public override void QueryPurchases() => PaymentUtil?.QueryPurchases();

    public override bool Ready() => PaymentUtil?.IsReady ?? false;

    public override bool Purchase(string orderId, string productId) => PaymentUtil?.Purchase(orderId, productId) ?? false;

    public override void FinishPurchase(string transactionId) => PaymentUtil?.FinishPurchase(transactionId);

    public override bool IsShowing => PaymentUtil?.IsShowing ?? false;

    private sealed class BillingListener(GooglePlayBilling billing) : IStoreListener
    {
        /// <summary>
        /// Like the other listener methods, this invokes the callback on the thread the store
        /// called on, so a handler can't count on the main thread.
        /// </summary>
        public void OnLoadGoodsFailed(int code)
        {
            Log.Info($"onLoadGoodsFailed {code}");
            billing.OnGetGoodsPricesFailed?.Invoke();
        }

        public void OnLoadGoodsSucceeded(string goodsJsonArr)
        {
            Log.Info($"onLoadGoodsSucceeded {goodsJsonArr}");
            Dictionary<string, string> prices = [];
            foreach (var goods in (JsonUtil.FromJson<JsonArray>(goodsJsonArr) ?? []).OfType<JsonObject>())
            {
                // An entry lacking either field is left out, and a repeated id keeps its last
                // price.
                if (goods["productId"] is { } id && goods["price"] is { } price)
                    prices[id.ToString()] = price.ToString();
            }

            billing.OnGetGoodsPrices?.Invoke(prices);
        }

        public void OnPurchaseFailed(int code)
        {
            Log.Info($"onPurchaseFailed {code}");
            billing.OnPurchasedFailed?.Invoke();
        }

        public void OnPurchased(StorePurchase purchase)
        {
            Log.Info($"onPurchased {purchase}");
            // The server's order id travels as the profile id, hence first; only the first product
            // is passed on.
            billing.OnPurchased?.Invoke(purchase.ProfileId, purchase.Products[0], purchase.OrderId, purchase.PurchaseToken);
        }
    }
}
