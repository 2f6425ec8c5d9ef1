using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

/// <summary>A purchase that failed or was not confirmed: pay again, ask whether it went through, get help, or close the order.</summary>
public partial class PurchaseFailedDialog : Dialog
{
    public const string Key = "Lobby/Shop/PurchaseFailedDialog";
    public const string ServiceKey = "Lobby/Shop/ServiceSelectDialog";
    public const string ReasonKey = "Lobby/Shop/CancelOrderSelectDialog";

    public Image? GoodsImage { get; set; }
    public Label? GoodsName { get; set; }
    public Label? GoodsPrice { get; set; }
    public Button? QueryOrderBtn { get; set; }
    public Node? BtnLoading { get; set; }
    public string? OrderId { get; set; }
    public string? GoodsId { get; set; }
    public GoodsEntity? Goods { get; set; }

    /// <summary>Pays again: for the same order when it has an id, else as a new purchase. The shop provides it.</summary>
    public static Action<string?, GoodsEntity, string>? Pay { get; set; }

    /// <summary>Asks whether an order was paid after all: (order id, on success, on error, on loading). The shop provides it.</summary>
    public static Action<string, Action, Action, Action<bool>>? Query { get; set; }

    protected virtual string Source => "shop_fail_dialog";

    /// <summary>An order id is kept only for the same goods, so a failure of other goods never pays, queries or closes the old order.</summary>
    public void Show(GoodsEntity goods, string? orderId)
    {
        Show();
        if (!string.IsNullOrEmpty(orderId))
            OrderId = orderId;
        else if (goods.Id != GoodsId)
            OrderId = null;
        GoodsId = goods.Id;
        Fill(goods);
    }

    public void BuyNew()
    {
        Audio.Play(UiSounds.ButtonClick);
        if (Goods is not null)
            Pay?.Invoke(OrderId, Goods, Source);
        Close();
    }

    public void QueryOrder()
    {
        Audio.Play(UiSounds.ButtonClick);
        if (string.IsNullOrEmpty(OrderId) || Query is null)
        {
            UIUtil.ShowTip("Payment fail".Translate());
            return;
        }
        ShowBtnLoading(true);
        Query(OrderId, Close, () => UIUtil.ShowTip("Payment fail".Translate()), ShowBtnLoading);
    }

    public void ShowBtnLoading(bool show)
    {
        QueryOrderBtn?.Interactable = !show;
        BtnLoading?.Active = show;
    }

    public void ShowService()
    {
        Audio.Play(UiSounds.ButtonClick);
        UIUtil.CreateDialog<ServiceSelectDialog>(ServiceKey)?.Show();
    }

    public virtual void CloseOrder(bool cancel)
    {
        SaveCloseOrder();
        ChooseReason(cancel);
    }

    public void SaveCloseOrder() => ClosedOrders.Save(OrderId);

    public void ChooseReason(bool fromCancelOrClose)
    {
        UIUtil.CreateDialog<CancelOrderSelectDialog>(ReasonKey)?.Show(OrderId, GoodsId, fromCancelOrClose);
        Close();
    }

    protected void Fill(GoodsEntity? goods)
    {
        Goods = goods;
        GoodsName?.Text = goods?.LocalizedName ?? "";
        GoodsPrice?.Text = goods is null ? "" : FormatUtil.FormatPrice(goods.PaymentPrice);
        if (GoodsImage is { } image && goods is not null)
            ShowPicture(image, goods);
    }

    /// <summary>The goods' own picture; without one, a stack of its chips or the gems it holds, never another pack's picture.</summary>
    private static void ShowPicture(Image image, GoodsEntity goods)
    {
        if (!string.IsNullOrEmpty(goods.Icon))
        {
            HttpManager.Instance.LoadImage(goods.Icon, image);
            return;
        }
        var bundle = Shop.Bundles.Read(goods.BaseBundle);
        image.Sprite = bundle?[nameof(WalletType.Sub1)] is { } chips
            ? LobbyArt.ChipStack(Shop.Bundles.Amount(chips), ChipsInPicture)
            : Ui.CurrencySprite(bundle?.ContainsKey(nameof(WalletType.Main)) == true ? CurrencyIcon.Gems : CurrencyIcon.Chips);
    }

    private const int ChipsInPicture = 6;
}
