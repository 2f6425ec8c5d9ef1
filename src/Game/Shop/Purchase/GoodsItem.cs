using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;

namespace Game.Shop;

/// <summary>
/// One goods tile, and the one way to buy any goods: real money goes through the purchase flow, gems and chips through the server's
/// buy request, and ad-paid goods through rewarded videos; a short chip balance opens quick buy for the difference.
/// </summary>
public sealed partial class GoodsItem : Component
{
    private const string CanNotBuy = "Can not buy!";
    private const string Succeeds = "Purchase succeeds";

    private ShopCategoryEntity? _shopCategory;
    private PropEntity? _prop;
    private Button? _button;
    private int _adsCount;
    private Action? _analyticsActon;
    private string? _currentCategoryId;
    private bool _init;
    private GoodsEntity? _goods;

    public Image? Icon { get; set; }
    public Label? AmountTxt { get; set; }
    public Label? RewardAmountTxt { get; set; }

    /// <summary>The icon of the currency that the goods gives, beside its amount.</summary>
    public Image? RewardIcon { get; set; }
    public Label? RewardExtAmountTxt { get; set; }
    public Label? OriginAmountTxt { get; set; }
    public Node? GemImg { get; set; }
    public Node? CoinImg { get; set; }
    public Node? Ad { get; set; }
    public Node? Own { get; set; }
    public Label? DurationTxt { get; set; }

    /// <summary>The badge behind <see cref="DurationTxt"/>, shown and hidden with it.</summary>
    public Node? DurationBadge { get; set; }
    public Label? NameTxt { get; set; }

    /// <summary>Told whether a purchase went through; read when it completes, so it may be set right after <see cref="Buy"/>.</summary>
    public Action<bool>? OnBuySuc { get; set; }

    public string? GoodsId => _goods?.Id;
    public GoodsEntity? Goods => _goods;
    public int AdsCount => _adsCount;

    public void SetCategoryId(string? categoryId) => _currentCategoryId = categoryId;

    public void Buy(GoodsEntity goods, Action? analyticsActon)
    {
        (_goods, _analyticsActon) = (goods, analyticsActon);
        if (goods.PaymentList is not { Count: > 0 } payments)
        {
            UIUtil.ShowTip(CanNotBuy.Translate());
            return;
        }
        var payment = payments.Find(p => p.Payment == nameof(PaymentType.AppCurrency));
        if (payment is null)
        {
            BillingManager.Instance.Buy(this, goods, ok => OnBuySuc?.Invoke(ok), analyticsActon);
            return;
        }

        // The in-game payment decides everything below, wherever it stands in the list.
        var balance = (float)(GlobalVariable.User?.GetWallet(payment.WalletType.ToString())?.Amount ?? 0);
        if (payment.WalletType == WalletType.Sub1 && balance < payment.Amount)
        {
            GlobalVariable.OpenQuickBuyPanel(payment.Amount - balance, payment.WalletType.ToString(), null, "shop_category_id_" + _currentCategoryId);
            return;
        }
        if (payment.WalletType == WalletType.AD)
        {
            _adsCount = 0;
            WatchAd(payment);
            return;
        }
        if (balance < payment.Amount)
        {
            UIUtil.ShowTip(ConstMessage.NOT_ENOUGH_BALANCE);
            return;
        }
        BuyInGame(payment, analyticsActon);
    }

    /// <summary>Buys the tile's goods again, as the failure dialog's pay-again does without an order.</summary>
    public void BuyAgain(string? source)
    {
        if (_goods is null)
            return;
        GameEvent.FireShopPurchaseClick(source, _currentCategoryId, _goods.Id);
        Buy(_goods, _analyticsActon);
    }

    public void Copy(GoodsItem goodsItem, string? source)
    {
        if (_goods is not null)
            goodsItem.InitData(_goods, _currentCategoryId, source);
    }

    /// <summary>The tile rises and fades in, one row after another.</summary>
    public void PlayAnimation(int line)
    {
        if (Node.Find("Content") is not { } content)
            return;
        Tween.KillAll(content);
        content.AnchoredPosition = new(0, -60);
        var delay = 0.1f * line;
        content.MoveAnchoredTo(Axis.Y, 0, 0.3f).Eased(Ease.OutBack).Delay(delay);
        if (content.Get<CanvasGroup>() is { } fade)
        {
            fade.Alpha = 0;
            fade.FadeTo(1, 0.3f).Delay(delay);
        }
    }

    public void ShowChooseBuyDialog(GoodsEntity goods, ShopCategoryEntity? category, PropEntity? prop)
    {
        var key = prop?.Type switch
        {
            nameof(PropType.Greeter) => ChooseBuyPanel.BigKey,
            nameof(PropType.Emoji) => ChooseBuyPanel.PackKey,
            _ => ChooseBuyPanel.Key,
        };
        UIUtil.CreateDialog<ChooseBuyPanel>(key)?.Show(goods, category, null);
    }

    protected override void OnCreate()
    {
        _button = Get<Button>();
        OriginAmountTxt?.Node.Active = false;
        ShowDuration(null);
        Own?.Active = false;
    }

    protected override void OnEnable() => EventBus.Subscribe<PlayerEvent>(OnBusEvent);

    protected override void OnDisable() => EventBus.Unsubscribe<PlayerEvent>(OnBusEvent);

    private void OnBusEvent(PlayerEvent e)
    {
        if (e.EventType == PlayerEventTypes.ShopRefresh && _init && _goods is not null)
            RefreshBundle(_goods, Bundles.Read(_goods.BaseBundle), out _);
    }

    private void ShowDuration(string? text)
    {
        DurationTxt?.Node.Active = text is not null;
        DurationBadge?.Active = text is not null;
        DurationTxt?.Text = text ?? "";
    }

    private void WatchAd(PaymentEntity payment)
    {
        var goods = _goods!;
        GameEvent.FireAdButtonClickForGoods(goods.Id);
        LobbyManager.OpenAds(() =>
        {
            GameEvent.FireAdRewardForGoods(goods.Id);
            _adsCount++;
            if (payment.Amount > _adsCount)
                WatchAd(payment);
            else
                BuyInGame(payment, null);
        }, isLimit: true, ignoreGlobalRewardCallback: false);
    }

    private void BuyInGame(PaymentEntity payment, Action? analyticsActon)
    {
        var goods = _goods!;
        GlobalVariable.BuyGoods(goods.Id, payment.WalletType.ToString(), _ =>
        {
            UIUtil.ShowTip(Succeeds.Translate());
            AnimationManager.OpenReward(goods);
            GlobalVariable.LoadProps();
            GlobalVariable.LoadShopGoods();
            PlayerEvent.Trigger(PlayerEventTypes.NoticeRefresh);
            OnBuySuc?.Invoke(true);
            analyticsActon?.Invoke();
        }, goods.GoodsExtId);
    }
}
