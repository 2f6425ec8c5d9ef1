namespace Varnel;

/// <summary>One product of the shop: its name, its id, and what buying it gives, as the scene binds it.</summary>
public class ShopThingData
{
    public string name = "";
    public string kProductID = "";
    public Signal PurchaseEvent = new();

    /// <summary>The click that every buy button of this product shares.</summary>
    public Signal clickEvent = new();

    public ShopThingData()
    {
    }

    /// <summary>A copy that shares the original's events.</summary>
    public ShopThingData(ShopThingData other)
    {
        name = other.name;
        kProductID = other.kProductID;
        PurchaseEvent = other.PurchaseEvent;
        clickEvent = other.clickEvent;
    }
}
