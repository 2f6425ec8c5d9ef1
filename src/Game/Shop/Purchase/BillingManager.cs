using System.Collections;

namespace Game.Shop;

/// <summary>
/// Runs every purchase for real money: the server order, the store or the payment page, the server's receipt check, the credit,
/// and the failure dialog when something goes wrong. One lives for the whole run; the store's callbacks reach it on any thread.
/// </summary>
public sealed partial class BillingManager : Singleton<BillingManager>
{
    public const int waitingPaySecond = 7;
    public const int waitingPaySuccessSecond = 10;

    /// <summary>The app's identifier, which the receipt check names.</summary>
    public const string PackageName = "app.zenthra.cards";

    private const float PricesRetrySeconds = 5;
    private const float ReceiptRetrySeconds = 2;
    private const int ReceiptRetries = 3;
    private const string NotReady = "Not ready, please try again later";

    private readonly Dictionary<string, Action<bool>> _buyCallbacks = [];
    private readonly Queue<(string OrderId, string ProductId, string TransactionId, string Receipt)> _purchaseQueue = new();
    private AbstractBilling? _billing;
    private Action<bool>? _buyCallback;
    private Action? _analyticsActon;
    private GoodsItem? _goodsItem;
    private Routine? _orderRequest;
    private Routine? _failureTimer;
    private string? _orderNO;

    /// <summary>The store's price texts by product id; null until the store has reported them once.</summary>
    public Dictionary<string, string>? GoodsPrices { get; private set; }

    public string? OrderNo => _orderNO;

    /// <summary>The store's own purchase sheet is up, covering the game.</summary>
    public static bool StoreSheetShows => _instance.OrNull()?._billing?.IsShowing == true;

    /// <summary>Whether the order still waits for its outcome; a tap on pay again or a receipt's answer takes it out.</summary>
    public bool IsWaiting(string orderId) => _buyCallbacks.ContainsKey(orderId);

    /// <summary>Starts a purchase of <paramref name="goods"/> for real money; <paramref name="callback"/> hears whether it was credited.</summary>
    public void Buy(GoodsItem? goodsItem, GoodsEntity goods, Action<bool>? callback, Action? analyticsActon)
    {
        GameEvent.FireIapStart();
        if (_billing is null || !_billing.Ready())
        {
            GameEvent.FireIapNotReady();
            UIUtil.ShowTipError(NotReady.Translate());
            return;
        }

        (_goodsItem, _buyCallback, _analyticsActon) = (goodsItem, callback, analyticsActon);

        // A time-out now must never offer the previous purchase's order.
        _orderNO = null;
        ShopUIUtil.SetPurchaseFailedDialogOrderId(null);
        var payment = goods.PaymentList?.Find(p => p.Payment == nameof(PaymentType.GooglePay));
        if (payment is null)
        {
            UIUtil.ShowTipError(NotReady.Translate());
            return;
        }

        ShopUIUtil.ShowPayLoading(goodsItem);
        ShowPayloading(goodsItem, waitingPaySecond);
        var body = new JsonObject
        {
            ["uid"] = GlobalVariable.User?.Id,
            ["goodId"] = goods.Id,
            ["goodCurrency"] = nameof(WalletType.RMB),
            ["channelName"] = payment.Payment,
        };
        if (!string.IsNullOrEmpty(goods.GoodsExtId))
            body["goodsExtId"] = goods.GoodsExtId;
        _orderRequest = HttpManager.Instance.DoPost<OrderEntity>(HttpManager.URL_GOODS_BUY, body, reply =>
        {
            _orderRequest = null;
            if (!reply.IsOk || reply.Data is not { OrderId: { Length: > 0 } } order)
            {
                ClosePayloading(null, true);
                UIUtil.ShowHandleError(reply.Msg);
                callback?.Invoke(false);
                return;
            }
            OnOrderCreated(goodsItem, order, payment, callback);
        }, _ =>
        {
            _orderRequest = null;
            ClosePayloading(null, true);
            UIUtil.ShowNetworkError();
            callback?.Invoke(false);
        });
    }

    /// <summary>Hands a server order to the store; when the store cannot start, the failure dialog offers the order again.</summary>
    public void Purchase(string orderId, string goodsId, GoodsItem? goodsItem)
    {
        if (_billing?.Purchase(orderId, goodsId) == true)
            return;
        GameEvent.FireIapInvokeFailed();
        ClosePayloading(null, false);
        ShopUIUtil.ShowPurchaseFailedDialog(goodsItem, orderId);
    }

    public void StopBuyCoroutine()
    {
        _orderRequest?.Stop();
        _orderRequest = null;
    }

    /// <summary>Stops the failure timer and closes the pay-loading dialog, and the failure dialog too when it shows that order.</summary>
    public void ClosePayloading(string? orderId, bool closeFailDialog)
    {
        StopFailureTimer();
        ShopUIUtil.HidePayLoading();
        if (closeFailDialog)
            ShopUIUtil.HidePurchaseFailedDialog(orderId);
    }

    /// <summary>The failure timer: the failure dialog for the tile and the order of that moment, unless stopped first.</summary>
    public void ShowPayloading(GoodsItem? goodsItem, int delay)
    {
        // Only one timer may run, or an earlier one would show the failure dialog after a credit.
        StopFailureTimer();
        _failureTimer = Run(FailureTimer(goodsItem, delay));
    }

    public void LoadGoods() => _billing?.LoadGoodsPrices();

    /// <summary>Asks the store for its unfinished purchases, then checks those that came in before a lobby ran.</summary>
    public void QueryPurchases()
    {
        if (_billing is null)
            return;
        _billing.QueryPurchases();
        while (_purchaseQueue.TryDequeue(out var purchase))
            OnPurchased(purchase.OrderId, purchase.ProductId, purchase.TransactionId, purchase.Receipt);
    }

    public void CloseOrder(string orderId, Action? onErrorAction) =>
        HttpManager.Instance.DoPost<NullEntity>(HttpManager.URL_ORDER_CLOSE, new JsonObject { ["orderId"] = orderId }, null, _ => onErrorAction?.Invoke());

    protected override void OnCreate()
    {
        _billing = Node.Add(new GooglePlayBilling());
        _billing.OnGetGoodsPricesFailed = () => QueueOnMainThread(OnGetGetGoodsPricesFailed);
        _billing.OnGetGoodsPrices = prices => QueueOnMainThread(() => OnGetGoodsPrices(prices));
        _billing.OnPurchased = (orderId, productId, transactionId, receipt) =>
            QueueOnMainThread(() => OnPurchaseReport(orderId, productId, transactionId, receipt));
        _billing.OnPurchasedFailed = () => QueueOnMainThread(OnPurchaseFailedReport);
        _billing.Init(GlobalVariable.Config?.IapProductIdsStr ?? "");
    }

    private void OnOrderCreated(GoodsItem? goodsItem, OrderEntity order, PaymentEntity payment, Action<bool>? callback)
    {
        if (callback is not null)
            _buyCallbacks[order.OrderId] = callback;
        _orderNO = order.OrderId;
        ShopUIUtil.SetPurchaseFailedDialogOrderId(order.OrderId);
        if (string.IsNullOrEmpty(order.Url))
        {
            Purchase(order.OrderId, string.IsNullOrEmpty(order.ThirdProductId) ? payment.GoodsId : order.ThirdProductId, goodsItem);
            return;
        }

        WebBrowserUtil.OpenNativeWebBrowser(order.Url, false);
        ClosePayloading(null, true);
        UIUtil.ShowAlert("Please complete the payment in the browser".Translate(),
            () => UIUtil.ShowAlert("Was the payment successful?".Translate(), QueryOrder));
    }

    private void OnPurchaseReport(string orderId, string productId, string transactionId, string receipt)
    {
        if (string.IsNullOrEmpty(GlobalVariable.CurrentScene) || GlobalVariable.IsInLogin)
        {
            _purchaseQueue.Enqueue((orderId, productId, transactionId, receipt));
            return;
        }
        ClosePayloading(_orderNO, true);
        OnPurchased(orderId, productId, transactionId, receipt);
    }

    private void OnPurchased(string orderId, string productId, string transactionId, string receipt)
    {
        GameEvent.FireIapPurchased();
        ShopUIUtil.ShowPayLoading(_goodsItem);
        ShowPayloading(_goodsItem, waitingPaySuccessSecond);
        Pay(orderId, transactionId, productId, receipt);
    }

    private void OnPurchaseFailedReport()
    {
        ClosePayloading(_orderNO, true);
        Log.Info("OnProductPurchaseFailed");
        _buyCallback?.Invoke(false);
        ShopUIUtil.ShowPurchaseFailedDialog(_goodsItem, _orderNO);
    }

    private void OnGetGoodsPrices(Dictionary<string, string> prices)
    {
        Log.Info("OnGetGoodsPrices " + JsonUtil.ToJson(prices));
        GoodsPrices = prices;
    }

    private void OnGetGetGoodsPricesFailed()
    {
        Log.Info("OnGetGetGoodsPricesFailed");
        QueueOnMainThread(LoadGoods, PricesRetrySeconds);
    }

    private IEnumerator FailureTimer(GoodsItem? goodsItem, int delay)
    {
        // The game stands still while the store's own sheet is up, as a phone's app does behind the store.
        var waited = 0f;
        while (waited < delay)
        {
            yield return null;
            if (!StoreSheetShows)
                waited += Time.Delta;
        }
        _failureTimer = null;
        ShopUIUtil.HidePayLoading();
        ShopUIUtil.ShowPurchaseFailedDialog(goodsItem, _orderNO);
    }

    private void StopFailureTimer()
    {
        _failureTimer?.Stop();
        _failureTimer = null;
    }

    private void Credited(GoodsEntity? goods, List<WalletEntity>? wallets)
    {
        if (goods is not null)
        {
            AnimationManager.OpenReward(goods);
            _analyticsActon?.Invoke();
        }
        else if (wallets is { Count: >= 2 } && GlobalVariable.User is { } held)
        {
            AnimationManager.OpenReward(
                wallets[1].Amount - (held.GetWallet(WalletType.Sub1)?.Amount ?? 0), wallets[0].Amount - (held.GetWallet(WalletType.Main)?.Amount ?? 0), true, false);
        }
        if (GlobalVariable.User is { } user && wallets is not null)
            user.Wallet = wallets;
    }

    private Action<bool>? TakeCallback(string orderId) => _buyCallbacks.Remove(orderId, out var callback) ? callback : null;
}
