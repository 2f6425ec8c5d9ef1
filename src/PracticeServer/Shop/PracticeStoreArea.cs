using System.Security.Cryptography;

namespace PracticeServer.Shop;

/// <summary>
/// Stands in for the outside payment services: the phone store's side, which takes a confirmed purchase of an order and hands back
/// a receipt that only it could have made, and the web page on which a browser order is paid. No money is involved.
/// </summary>
public sealed class PracticeStoreArea : Area
{
    public const string StorePay = "shop/practiceStore/pay";
    public const string PayPage = "shop/payPage/";
    public const string PaidPage = "shop/paid/";

    private const int TokenBytes = 32;

    protected override void Register()
    {
        Rest(StorePay, call => Pay(call.Account, call.Text("orderId"), call.Text("productId")));
        Page(PayPage + "*", Ask);
        Page(PaidPage + "*", Paid);
    }

    /// <summary>A receipt for an unpaid order of the player and its own product; the token is random and remembered.</summary>
    public object Pay(Account account, string orderId, string productId)
    {
        var order = Server.Area<ShopArea>().Order(account, orderId);
        if (order.ProductId != productId || order.State != ShopOrder.Paying)
            throw new Refusal("This order cannot be paid");
        var receipt = new StoreReceipt
        {
            AccountId = account.Id,
            OrderId = orderId,
            ProductId = productId,
            TransactionId = "PRACTICE." + Convert.ToHexString(RandomNumberGenerator.GetBytes(8)),
        };
        var token = Convert.ToHexString(RandomNumberGenerator.GetBytes(TokenBytes));
        Server.Shared<StoreLedger>().Receipts[token] = receipt;
        return new { transactionId = receipt.TransactionId, receipt = token };
    }

    private WebContent? Ask(string orderId) => Owner(orderId) is { } account && Server.Area<ShopArea>().Order(account, orderId) is var order
        ? WebContent.Page(
            "Practice payment",
            $"Order {orderId} of \"{Server.Area<ShopArea>().FindGoods(order.GoodsId).Name}\". This page stands in for a payment site: no money is taken.",
            order.State == ShopOrder.Paying ? ("Pay (practice)", $"../paid/{orderId}") : null)
        : null;

    private WebContent? Paid(string orderId)
    {
        if (Owner(orderId) is not { } account)
            return null;
        var paid = Server.Area<ShopArea>().PayByPage(account, orderId);
        return WebContent.Page(paid ? "Paid" : "Nothing to pay", "You can close this page and go back to the game.");
    }

    /// <summary>Order ids begin with their player's id, so the page, which has no sign-in, finds the order.</summary>
    private Account? Owner(string orderId)
    {
        var account = Server.Accounts.Find(orderId.Split('-')[0]);
        return account?.Data<ShopOrders>().Orders.ContainsKey(orderId) == true ? account : null;
    }
}
