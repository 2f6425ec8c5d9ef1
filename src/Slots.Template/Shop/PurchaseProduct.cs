namespace Varnel;

/// <summary>Lets a button buy a product by its id.</summary>
public class PurchaseProduct : Component
{
    public void PurchaseByID(string productID) => Purchaser.Instance?.BuyProductID(productID);
}
