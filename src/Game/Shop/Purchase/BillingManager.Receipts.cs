namespace Game.Shop;

public sealed partial class BillingManager
{
    /// <summary>Has the server check the store's receipt and credit the order; any answer finishes the store purchase.</summary>
    public void Pay(string orderId, string transactionId, string productId, string receipt) => Pay(orderId, transactionId, productId, receipt, 0);

    /// <summary>Asks whether an order was paid, for the signed-in player.</summary>
    public void QueryOrder(string orderId, Action? successAction, Action? errorAction, Action<bool>? loadingAction) =>
        QueryOrder(GlobalVariable.User?.Id, orderId, successAction, errorAction, loadingAction);

    /// <summary>Asks about the latest order, as the browser's second alert does.</summary>
    public void QueryOrder()
    {
        if (!string.IsNullOrEmpty(_orderNO))
            QueryOrder(_orderNO, null, null, null);
    }

    public void QueryOrder(string? userId, string orderId, Action? successAction, Action? errorAction, Action<bool>? loadingAction)
    {
        ShowLoading(loadingAction, true);
        HttpManager.Instance.DoPost<OrderEntity>(HttpManager.URI_ORDER_QUERY, new JsonObject { ["uid"] = userId, ["orderId"] = orderId }, reply =>
        {
            ShowLoading(loadingAction, false);
            if (!reply.IsOk || reply.Data is not { OrderStatus: "SUCCESS" } order)
            {
                if (errorAction is not null)
                    errorAction();
                else
                    ShopUIUtil.ShowPurchaseFailedDialog(_goodsItem, _orderNO);
                return;
            }

            var goods = reply.Extra is null ? null : JsonUtil.FromJson<GoodsEntity>(reply.Extra);
            Credited(goods, order.Wallets);
            if (goods is not null)
                GlobalVariable.LoadShopGoods();

            // A prop paid this way must show up like one paid through the store.
            GlobalVariable.LoadProps();
            GlobalVariable.LoadMineUserInfo();
            PlayerEvent.Trigger(PlayerEventTypes.NoticeRefresh);
            TakeCallback(orderId)?.Invoke(true);
            successAction?.Invoke();
        }, _ =>
        {
            ShowLoading(loadingAction, false);
            UIUtil.ShowNetworkError();
        });
    }

    private void Pay(string orderId, string transactionId, string productId, string receipt, int attempt)
    {
        var body = new JsonObject
        {
            ["uid"] = GlobalVariable.User?.Id,
            ["orderId"] = orderId,
            ["transactionId"] = transactionId,
            ["productId"] = productId,
            ["signature"] = receipt,
            ["pkg"] = PackageName,
        };
        HttpManager.Instance.DoPost<List<WalletEntity>>(HttpManager.URL_IAP_PAY, body, reply =>
        {
            _billing?.FinishPurchase(transactionId);
            if (!reply.IsOk)
            {
                StopFailureTimer();
                ShopUIUtil.HidePayLoading();
                ShopUIUtil.ShowPurchaseFailedDialog(_goodsItem, orderId);
                TakeCallback(orderId)?.Invoke(false);
                return;
            }

            ClosePayloading(_orderNO, true);
            GlobalVariable.LoadShopGoods();
            GlobalVariable.LoadProps();
            ShopUIUtil.HidePayLoading();
            ShopUIUtil.HidePurchaseFailedDialog(orderId);
            Credited(reply.Extra is null ? null : JsonUtil.FromJson<GoodsEntity>(reply.Extra), reply.Data);
            GlobalVariable.User?.SetRecharged();
            PlayerEvent.Trigger(PlayerEventTypes.PlayerRefresh);
            PlayerEvent.Trigger(PlayerEventTypes.NoticeRefresh);
            TakeCallback(orderId)?.Invoke(true);
        }, _ =>
        {
            // The callback waits for a real answer: a retry that credits must not count as a failure.
            if (attempt < ReceiptRetries)
            {
                QueueOnMainThread(() => Pay(orderId, transactionId, productId, receipt, attempt + 1), ReceiptRetrySeconds);
                return;
            }

            // The store keeps the purchase unfinished and reports it again at the next lobby start.
            ClosePayloading(null, false);
            TakeCallback(orderId)?.Invoke(false);
        });
    }

    private static void ShowLoading(Action<bool>? loadingAction, bool show)
    {
        if (loadingAction is not null)
            loadingAction(show);
        else if (show)
            UIUtil.ShowLoading();
        else
            UIUtil.HideLoading();
    }
}
