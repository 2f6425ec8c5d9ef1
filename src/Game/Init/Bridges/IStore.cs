namespace Game.Init;

/// <summary>The platform's in-app store.</summary>
public interface IStore
{
    bool IsReady { get; }

    /// <summary>The store's purchase sheet covers the game.</summary>
    bool IsShowing => false;

    void Init(string productIds, IStoreListener listener);

    void LoadGoods();

    /// <summary>Reports again every purchase that has not been finished.</summary>
    void QueryPurchases();

    /// <summary>False when the purchase did not start.</summary>
    bool Purchase(string orderId, string productId);

    void FinishPurchase(string transactionId);
}

/// <summary>Hears the store's answers, on any thread.</summary>
public interface IStoreListener
{
    void OnLoadGoodsFailed(int code);

    /// <summary>Gets a JSON array of objects with "productId" and "price".</summary>
    void OnLoadGoodsSucceeded(string goodsJsonArr);

    void OnPurchaseFailed(int code);

    void OnPurchased(StorePurchase purchase);
}

/// <summary>A completed purchase. The profile id is the server's order id; the order id is the store's own.</summary>
public sealed record StorePurchase(string ProfileId, string[] Products, string OrderId, string PurchaseToken)
{
    /// <summary>Leaves out the token, since this is what gets logged.</summary>
    public override string ToString() => $"order {OrderId} of {string.Join(',', Products)} for {ProfileId}, token ***";
}
