namespace PracticeServer.Shop;

/// <summary>A player's orders for real money, by id. Stored with the account, so an order outlives the server.</summary>
public sealed class ShopOrders
{
    public Dictionary<string, ShopOrder> Orders { get; set; } = [];
}

/// <summary>One order: created unpaid, then paid once, or closed.</summary>
public sealed class ShopOrder
{
    public const string Paying = "PAYING";
    public const string Success = "SUCCESS";
    public const string Closed = "CLOSED";

    public string Id { get; set; } = "";
    public string GoodsId { get; set; } = "";
    public string? GoodsExtId { get; set; }
    public string ProductId { get; set; } = "";
    public string Url { get; set; } = "";
    public string State { get; set; } = Paying;
    public long Created { get; set; }
    public string? CloseReason { get; set; }
}

/// <summary>The receipts that the practice store has handed out, by token, across all players.</summary>
public sealed class StoreLedger
{
    public Dictionary<string, StoreReceipt> Receipts { get; set; } = [];
}

/// <summary>What a receipt vouches for. It is used once the order it names has been credited.</summary>
public sealed class StoreReceipt
{
    public string AccountId { get; set; } = "";
    public string OrderId { get; set; } = "";
    public string ProductId { get; set; } = "";
    public string TransactionId { get; set; } = "";
}
