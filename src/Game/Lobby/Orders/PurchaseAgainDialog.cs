namespace Game.Lobby;

/// <summary>An order found unpaid when the lobby starts, offered again; closing it asks the server to close it too.</summary>
public sealed partial class PurchaseAgainDialog : PurchaseFailedDialog
{
    public new const string Key = "Lobby/Shop/PurchaseAgainDialog";

    protected override string Source => "shop_buy_again_dialog";

    public void Show(OrderEntity order)
    {
        Show();
        OrderId = order.OrderId;
        Fill(order.Goods);
    }

    /// <summary>Only an order that the server could not be told about is remembered here.</summary>
    public override void CloseOrder(bool cancel)
    {
        HttpManager.Instance.DoPost<NullEntity>(ApiPaths.URL_ORDER_CLOSE, new JsonObject { ["orderId"] = OrderId }, null, _ => SaveCloseOrder());
        ChooseReason(cancel);
    }
}
