using System.Text.Json.Nodes;
using Engine;
using Engine.Storage;
using Game.Common.Http;
using Game.Core;
using Game.Init;
using Game.Net;
using Game.Theme;
using Protocol;

namespace Platform;

/// <summary>
/// Stands in for the phone's store. A purchase is confirmed on a plainly labelled test sheet (pay, cancel or fail) and no money is ever
/// taken; the receipt comes from the practice server's store desk. Purchases that were paid but not finished are kept on disk and
/// reported again, as a store does, and every answer comes from another thread, as a store's do.
/// </summary>
internal sealed class PracticeStore : IStore
{
    public const string StorePay = "shop/practiceStore/pay";

    private const string Notice = "Practice store: a test sheet. No money is taken, and what you get is play money.";
    private const string SaveName = "practice-store.sav";
    private const string UnfinishedKey = "unfinished";
    private const int CancelledCode = 1;
    private const int FailedCode = 6;

    private readonly Lock _lock = new();
    private string[] _products = [];
    private IStoreListener? _listener;
    private SaveFile? _save;
    private Node? _sheet;

    public bool IsReady => _listener is not null;

    public bool IsShowing => _sheet is { IsAlive: true };

    public void Init(string productIds, IStoreListener listener)
    {
        _products = productIds.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        _listener = listener;
        _save = SaveFile.Open(SaveName);
        LoadGoods();
    }

    /// <summary>The price texts of the catalogue's goods that these products are.</summary>
    public void LoadGoods()
    {
        var prices = _products.Select(id => new { productId = id, price = PriceOf(id) }).ToArray();
        Answer(listener => listener.OnLoadGoodsSucceeded(JsonUtil.ToJson(prices)));
    }

    public void QueryPurchases()
    {
        foreach (var purchase in Unfinished())
            Answer(listener => listener.OnPurchased(purchase));
    }

    public bool Purchase(string orderId, string productId)
    {
        if (_listener is null || IsShowing)
            return false;
        var price = PriceOf(productId);
        _sheet = StandInWindow.Show(
            "Test purchase",
            Notice,
            Ui.Paragraph(string.Format("Buy {0} for {1}?".Translate(), Goods(productId), price), TextStyle.Body).Node,
            Ui.Row(TestControls.Only(
                (Ui.Button("Fail", () => Close(listener => listener.OnPurchaseFailed(FailedCode)), ButtonKind.Danger).Node, true),
                (Ui.Button("Cancel", () => Close(listener => listener.OnPurchaseFailed(CancelledCode)), ButtonKind.Plain).Node, false),
                (Ui.Button("Pay", () => Pay(orderId, productId), ButtonKind.Gold).Node, false))).Justified(Engine.Widgets.Justify.Center));
        return true;
    }

    public void FinishPurchase(string transactionId)
    {
        lock (_lock)
            Keep([.. Unfinished().Where(purchase => purchase.OrderId != transactionId)]);
    }

    [Sample("Practice/Purchase")]
    internal static Node Sample()
    {
        var store = new PracticeStore();
        store.Init("1003", new SampleListener());
        store.Purchase("order-1", "1003");
        return Stage.Current.Kept.Children[^1];
    }

    /// <summary>The store's desk on the server hands out the receipt; the purchase is kept until the game finishes it.</summary>
    private void Pay(string orderId, string productId)
    {
        _sheet?.Destroy();
        HttpManager.Instance.DoPost<JsonObject>(StorePay, new JsonObject { ["orderId"] = orderId, ["productId"] = productId }, reply =>
        {
            if (!reply.IsOk || reply.Data?["receipt"]?.ToString() is not { } receipt || reply.Data["transactionId"]?.ToString() is not { } transaction)
            {
                Answer(listener => listener.OnPurchaseFailed(FailedCode));
                return;
            }
            var purchase = new StorePurchase(orderId, [productId], transaction, receipt);
            lock (_lock)
                Keep([.. Unfinished(), purchase]);
            Answer(listener => listener.OnPurchased(purchase));
        }, _ => Answer(listener => listener.OnPurchaseFailed(FailedCode)));
    }

    private void Close(Action<IStoreListener> report)
    {
        _sheet?.Destroy();
        Answer(report);
    }

    private List<StorePurchase> Unfinished()
    {
        lock (_lock)
            return _save?.Get(UnfinishedKey) is { } text ? JsonUtil.FromJson<List<StorePurchase>>(text) ?? [] : [];
    }

    private void Keep(List<StorePurchase> purchases) => _save?.Set(UnfinishedKey, JsonUtil.ToJson(purchases));

    private void Answer(Action<IStoreListener> report)
    {
        if (_listener is { } listener)
            Task.Run(() => report(listener));
    }

    // A timed offer's goods come with the promotions, not the catalogue; without them the sheet named the product id and charged $0.99.
    private static GoodsEntity? Find(string productId) => GlobalVariable.ShopCategories.SelectMany(category => category.Goods ?? [])
        .Concat((GlobalVariable.GoodsExts ?? []).Concat(GlobalVariable.GoodsExtsInShopList ?? []).Select(offer => offer.Goods).OfType<GoodsEntity>())
        .FirstOrDefault(goods => goods.PaymentList?.Exists(payment => payment.GoodsId == productId) == true);

    private static string Goods(string productId) => Find(productId)?.LocalizedName.Translate() ?? productId;

    private static string PriceOf(string productId) =>
        Find(productId) is { } goods ? "$" + goods.PaymentPrice.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) : "$0.99";

    private sealed class SampleListener : IStoreListener
    {
        public void OnLoadGoodsFailed(int code) { }

        public void OnLoadGoodsSucceeded(string goodsJsonArr) { }

        public void OnPurchaseFailed(int code) { }

        public void OnPurchased(StorePurchase purchase) { }
    }
}
