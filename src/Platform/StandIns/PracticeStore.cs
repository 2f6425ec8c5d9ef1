using Engine;
using Game.Core;
using Game.Init;
using Game.Theme;
using Protocol;

namespace Platform;

/// <summary>
/// Stands in for the phone's store. Every product is free, a purchase is confirmed in a window that says so, and no money is ever
/// taken. Purchases that were confirmed but not finished are reported again, as a store does.
/// </summary>
internal sealed class PracticeStore : IStore
{
    private const string Notice = "Practice store: no money is taken, and what you get is play money.";
    private const string Price = "Free";
    private const int CancelledCode = 1;

    private readonly Dictionary<string, StorePurchase> _unfinished = [];
    private string[] _products = [];
    private IStoreListener? _listener;

    public bool IsReady => _listener is not null;

    public void Init(string productIds, IStoreListener listener)
    {
        _products = productIds.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        _listener = listener;
    }

    public void LoadGoods() => _listener?.OnLoadGoodsSucceeded(JsonUtil.ToJson(_products.Select(id => new { productId = id, price = Price })));

    public void QueryPurchases()
    {
        foreach (var purchase in _unfinished.Values.ToArray())
            _listener?.OnPurchased(purchase);
    }

    public bool Purchase(string orderId, string productId)
    {
        if (_listener is not { } listener)
            return false;

        Node? window = null;
        window = StandInWindow.Show(
            "Confirm purchase",
            Notice,
            Ui.Paragraph(string.Format("Buy {0} for {1}?".Translate(), productId, Price.Translate())).Node,
            Ui.Row(
                Ui.Button("Cancel", () => Answer(() => listener.OnPurchaseFailed(CancelledCode)), ButtonKind.Plain).Node,
                Ui.Button("Buy", () => Answer(Confirm), ButtonKind.Gold).Node).Justified(Engine.Widgets.Justify.Center));
        return true;

        void Confirm()
        {
            var purchase = new StorePurchase(orderId, [productId], $"PRACTICE.{Guid.NewGuid():N}", Convert.ToHexString(Guid.NewGuid().ToByteArray()));
            _unfinished[purchase.OrderId] = purchase;
            listener.OnPurchased(purchase);
        }

        void Answer(Action report)
        {
            window?.Destroy();
            report();
        }
    }

    [Sample("Practice/Purchase")]
    private static Node Sample()
    {
        var store = new PracticeStore();
        store.Init("gems_100", new SampleListener());
        store.Purchase("order-1", "gems_100");
        return Stage.Current.Kept.Children[^1];
    }

    public void FinishPurchase(string transactionId)
    {
        foreach (var (orderId, purchase) in _unfinished.ToArray())
        {
            if (orderId == transactionId || purchase.PurchaseToken == transactionId || purchase.ProfileId == transactionId)
                _unfinished.Remove(orderId);
        }
    }

    private sealed class SampleListener : IStoreListener
    {
        public void OnLoadGoodsFailed(int code) { }

        public void OnLoadGoodsSucceeded(string goodsJsonArr) { }

        public void OnPurchaseFailed(int code) { }

        public void OnPurchased(StorePurchase purchase) { }
    }
}
