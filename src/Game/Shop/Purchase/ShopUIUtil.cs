using Game.Lobby;

namespace Game.Shop;

/// <summary>Holds the single pay-loading, failure and buy-again dialogs of a scene, made on first use.</summary>
public static class ShopUIUtil
{
    private static Held State => Stage.Current.Service<Held>();


    public static PayLoadingDialog? Loading => State.Loading.OrNull();
    public static PurchaseFailedDialog? PurchaseFailed => State.Failed.OrNull();

    public static void ShowPayLoading(GoodsItem? goodsItem)
    {
        State.Loading = State.Loading.OrNull() ?? UIUtil.CreateDialog<PayLoadingDialog>(PayLoadingDialog.Key);
        State.Loading?.Show(goodsItem);
    }

    public static void HidePayLoading() => State.Loading.OrNull()?.Close();

    /// <summary>Shows the failure dialog for the tile's goods and order; a bank goods gets none, and null comes back.</summary>
    public static PurchaseFailedDialog? ShowPurchaseFailedDialog(GoodsItem? goods, string? orderId)
    {
        var held = Bundles.FindGoods(goods?.GoodsId);
        if (Bundles.IsBankGoods(held) || (held ?? goods?.Goods) is not { } shown)
            return null;
        State.Failed = State.Failed.OrNull() ?? UIUtil.CreateDialog<PurchaseFailedDialog>(PurchaseFailedDialog.Key);
        State.Failed?.Show(shown, orderId);
        return State.Failed;
    }

    /// <summary>Closes the failure dialog when it holds this order id; two absent ids are equal.</summary>
    public static void HidePurchaseFailedDialog(string? orderId)
    {
        if (State.Failed.OrNull() is { } dialog && (dialog.OrderId ?? "") == (orderId ?? ""))
            dialog.Close();
    }

    public static void SetPurchaseFailedDialogOrderId(string? orderId) => State.Failed.OrNull()?.OrderId = orderId;

    public static PurchaseAgainDialog? ShowPurchaseAgainDialog(OrderEntity order)
    {
        State.Again = State.Again.OrNull() ?? UIUtil.CreateDialog<PurchaseAgainDialog>(PurchaseAgainDialog.Key);
        State.Again?.Show(order);
        return State.Again;
    }

    private sealed class Held
    {
        public PayLoadingDialog? Loading { get; set; }
        public PurchaseFailedDialog? Failed { get; set; }
        public PurchaseAgainDialog? Again { get; set; }
    }
}
