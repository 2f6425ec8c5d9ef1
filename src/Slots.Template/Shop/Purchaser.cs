/*
 * Carries out purchases by product id. On start, each product with an id gets a click that calls
 * BuyProductID, which looks the id up, invokes the product's own event and then tells the
 * listeners. An instance that fails to claim the singleton destroys its node.
 */
namespace Varnel;

/// <summary>
/// The shop's purchase step. There is no store: a product that the lists know is bought at once on the device, as often as asked,
/// and nothing is charged, kept or reported.
/// </summary>
public class Purchaser : Component
{
    public const string UnknownProduct = "Unknown product";

    public ShopThingData?[] consumable = [];
    public ShopThingData?[] nonConsumable = [];
    public ShopThingData?[] subscriptions = [];

    public event Action<string, string>? GoodPurchaseEvent;
    public event Action<string, string>? FailedPurchaseEvent;

    public static Purchaser? Instance => Singletons.Get<Purchaser>();

    public void InitializePurchasing()
    {
        foreach (var product in Products())
        {
            if (string.IsNullOrEmpty(product.kProductID))
                continue;
            var id = product.kProductID;
            // Buy buttons share this Signal object, so it is emptied and refilled, not replaced.
            // Without the clearing, a second initialization would make one click buy twice.
            product.clickEvent.Clear();
            product.clickEvent.Add(() => BuyProductID(id));
        }
    }

    public void BuyProductID(string productId)
    {
        if (GetProductById(productId) is { } product)
        {
            product.PurchaseEvent.Invoke();
            GoodPurchaseEvent?.Invoke(productId, product.name);
        }
        else
        {
            FailedPurchaseEvent?.Invoke(productId, UnknownProduct);
        }
    }

    protected override void OnCreate()
    {
        if (!Singletons.Claim(this))
            Node.Destroy();
    }

    protected override void OnStart() => InitializePurchasing();

    protected override void OnDestroy() => Singletons.Release(this);

    /// <summary>
    /// The match is case-sensitive; for a duplicate id the first product wins, in the order
    /// consumable, nonConsumable, subscriptions. Null entries are dropped by OfType.
    /// </summary>
    private ShopThingData? GetProductById(string id) =>
        Products().FirstOrDefault(product => string.Equals(product.kProductID, id, StringComparison.Ordinal));

    private IEnumerable<ShopThingData> Products() => consumable.Concat(nonConsumable).Concat(subscriptions).OfType<ShopThingData>();
}
