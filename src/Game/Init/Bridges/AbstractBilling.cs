namespace Game.Init;

/// <summary>What the billing manager needs of a store. The callbacks may come on any thread.</summary>
public abstract class AbstractBilling : Component
{
    public Action? OnGetGoodsPricesFailed;

    /// <summary>Gets the price text of each product id.</summary>
    public Action<Dictionary<string, string>>? OnGetGoodsPrices;
    public Action? OnPurchasedFailed;

    /// <summary>Gets the order id, the product id, the store's order id and the purchase token.</summary>
    public Action<string, string, string, string>? OnPurchased;

    public abstract void Init(string productIds);

    public abstract void LoadGoodsPrices();

    public abstract void QueryPurchases();

    public abstract bool Ready();

    public abstract bool Purchase(string orderId, string productId);

    public abstract void FinishPurchase(string transactionId);

    /// <summary>The store's own purchase sheet is up, covering the game.</summary>
    public virtual bool IsShowing => false;
}
