using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;

namespace Game.Shop;

/// <summary>
/// The lobby's shop: chips and gems at the top, a column of category toggles (the sales page of promotions first), and a grid of
/// goods tiles for the chosen category, or the turning carousel of promotions. Buying happens on the tiles.
/// </summary>
public sealed partial class ShopPanel : Dialog, IDrawnAhead
{
    public const string Key = "Lobby/Shop/ShopPanel";
    public const float SalesPageSeconds = 8;
    private const float SalesHoverRecheckSeconds = 1;

    private const string ChangePage = nameof(ChangeSalesPage);
    private const float SlideOffset = -240;

    private string? _source;
    private GoodsCategoryIds _defaultCategoryId;
    private bool _firstToggleSelected = true;
    private List<NoticeEntity> _salesNoticeModels = [];
    private float[]? _typeRootX;
    private readonly CarouselWait _salesWait = new(SalesPageSeconds);

    public Label? GoldTxt { get; set; }
    public Label? GemTxt { get; set; }
    public Button? BackpackBtn { get; set; }
    public List<GoodsCategoryView> GoodsCategoryViews { get; } = [];
    public Node? ListRoot { get; set; }
    public Node? TypeRoot { get; set; }
    public Toggle? SalesToggle { get; set; }
    public Toggle? SalesContentToggle { get; set; }
    public Node? SalesBigItemTemplate { get; set; }
    public Node? SalesSmallItemTemplate { get; set; }
    public Pager? SalesBigItemScrollSnap { get; set; }
    public Node? SalesSmallItemRoot { get; set; }
    public Node? SalesEmpty { get; set; }

    public IReadOnlyList<NoticeEntity> SalesNotices => _salesNoticeModels;

    public void Show(GoodsCategoryIds categoryId, string? source)
    {
        WaitAndShow(0.2f);
        (_source, _defaultCategoryId) = (source, categoryId);
    }

    public override void WaitAndShow(float delay)
    {
        if (delay > 0 && Node.ChildCount > 1)
            Node.Children[1].GetOrAdd<CanvasGroup>().Alpha = 0;
        base.WaitAndShow(delay);
    }

    public override void PlayDialogAnimation(bool show)
    {
        base.PlayDialogAnimation(show);
        if (show && Node.ChildCount > 1)
            Node.Children[1].GetOrAdd<CanvasGroup>().Alpha = 1;
        var children = TypeRoot?.Children ?? [];
        if (_typeRootX is null && TypeRoot is not null)
        {
            Layout.Rebuild(TypeRoot);
            _typeRootX = [.. children.Select(child => child.LocalPosition.X)];
        }
        for (var i = 0; i < children.Count && i < _typeRootX?.Length; i++)
        {
            var (child, home) = (children[i], _typeRootX[i]);
            Tween.KillAll(child);
            if (show)
            {
                child.LocalPosition = child.LocalPosition with { X = home + SlideOffset };
                child.MoveLocalTo(Axis.X, home, 0.3f).Eased(Ease.OutBack).Delay(0.1f * i);
            }
            else
            {
                child.MoveLocalTo(Axis.X, home + SlideOffset, 0.2f).Delay(0.1f * i);
            }
        }
        SelectOpeningPage();
    }

    /// <summary>
    /// The shop fills the screen on its own and stays in view under a panel that covers it, such as the reward's count-up after a
    /// purchase: its category column stays where it is and its page stays chosen, rather than sliding away beneath the panel.
    /// </summary>
    public override void OnPause(Dialog? dialog)
    {
    }

    public override void OnResume(Dialog? dialog)
    {
    }

    public void Refresh()
    {
        var user = GlobalVariable.User;
        GoldTxt?.Text = FormatUtil.FormatNumWithSplit(user?.GetWallet(WalletType.Sub1)?.Amount ?? 0);
        GemTxt?.Text = FormatUtil.FormatNumWithSplit(user?.GetWallet(WalletType.Main)?.Amount ?? 0);
    }

    /// <summary>A category's goods with the store's prices, each parent folded into the goods that names it; none for an unknown id.</summary>
    public static List<GoodsEntity>? LoadData(string id)
    {
        if (GlobalVariable.ShopCategories.Find(category => category.CategoryId == id) is not { } category)
        {
            UIUtil.ShowTipError("No Data".Translate());
            return null;
        }
        var goods = category.Goods ?? [];
        if (BillingManager.Instance.GoodsPrices is { Count: > 0 } prices)
        {
            foreach (var item in goods)
            {
                if (item.PaymentList is [var first, ..] payments && payments.Exists(p => p.WalletType == WalletType.RMB)
                    && first.GoodsId is { } product && prices.TryGetValue(product, out var price))
                    item.PaymentDesc = price;
            }
        }
        List<GoodsEntity> list = [.. goods];
        foreach (var item in list)
            item.ParentGoods = string.IsNullOrEmpty(item.ParentId) ? null : list.Find(other => other != item && other.Id == item.ParentId);
        list.RemoveAll(item => list.Exists(child => child.ParentGoods == item));
        return list;
    }

    /// <summary>Merges the promotions into a goods list: a covering offer changes the goods' price, an added one comes before it.</summary>
    public static List<GoodsEntity> LoadGoodsExt(List<GoodsEntity> goodsList)
    {
        List<GoodsEntity> merged = [];
        foreach (var goods in goodsList)
        {
            var notice = GlobalVariable.GoodsExtsInShopList?.Find(n => n.Goods is { } named && (named.Id == goods.Id || named.Id == goods.ParentId));
            if (notice is null)
            {
                merged.Add(goods);
                continue;
            }
            switch (notice.GoodsExt?.ShowType)
            {
                case (int)ShowType.Cover:
                    goods.GoodsExt = notice.GoodsExt;
                    foreach (var payment in goods.PaymentList ?? [])
                    {
                        if (payment.WalletType.ToString() == notice.GoodsExt.Currency)
                            payment.Amount = notice.GoodsExt.Price;
                    }
                    merged.Add(goods);
                    break;
                case (int)ShowType.Add:
                    notice.Goods.GoodsExt = notice.GoodsExt;
                    merged.Add(notice.Goods);
                    merged.Add(goods);
                    break;
            }
        }
        return merged;
    }

    public void ChangeSalesPage() => SalesBigItemScrollSnap?.Next();

    /// <summary>Another dialog or the store's purchase sheet is over the shop, so its carousel is out of sight.</summary>
    public bool IsSalesCovered => IsPaused || BillingManager.StoreSheetShows;

    /// <summary>
    /// The sales page's own turn. While the pointer rests on a page the page stays, so that what the player aims at is what a click
    /// buys, and a covered carousel turns no page unseen; the turn is looked at again a moment later.
    /// </summary>
    private void TurnSalesPage()
    {
        if (IsSalesCovered || (SalesBigItemScrollSnap is { } pager && IsPointerOn(pager.Node)))
            After(SalesHoverRecheckSeconds, TurnSalesPage, ChangePage);
        else
            TurnSalesPageNow();
    }

    /// <summary>The page in view gets its whole time before the carousel turns.</summary>
    private void WaitForSalesTurn()
    {
        Cancel(ChangePage);
        _salesWait.Start(After(SalesPageSeconds, TurnSalesPage, ChangePage));
    }

    // While the carousel is covered its wait stands still, and it goes on from where it stood once the shop is in view again.
    protected override void OnUpdate()
    {
        if (IsSalesCovered)
            _salesWait.Hold();
    }

    private static bool IsPointerOn(Node node)
    {
        for (var at = HitTest.Top(Input.PointerPosition); at is not null; at = at.Parent)
        {
            if (at == node)
                return true;
        }
        return false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Refresh();
        foreach (var view in GoodsCategoryViews)
            view.Toggle.OnValueChanged.Add(on => OnCategoryToggle(view, on));
        SalesToggle?.OnValueChanged.Add(ShowSalesData);
    }

    protected override void OnStart()
    {
        SalesBigItemScrollSnap?.OnPageChanged.Add(page =>
        {
            // A promotion may name no goods; it still turns with the others.
            if (page < _salesNoticeModels.Count && _salesNoticeModels[page].Goods is { } goods)
            {
                GameEvent.FirePromotionScreenView(goods.Id, "shop");
                OnOfferShown(goods.Id);
            }
            WaitForSalesTurn();
        });
        BackpackBtn?.OnClick.Add(() => LobbyManager.OpenBackpackPanel());
    }

    protected override void OnEnable() => EventBus.Subscribe<PlayerEvent>(OnBusEvent);

    protected override void OnDisable() => EventBus.Unsubscribe<PlayerEvent>(OnBusEvent);

    private void OnBusEvent(PlayerEvent e)
    {
        if (e.EventType == PlayerEventTypes.PlayerRefresh)
            Refresh();
    }

    private void SelectOpeningPage()
    {
        _firstToggleSelected = true;
        if (_defaultCategoryId != GoodsCategoryIds.Default)
            GoodsCategoryViews.Find(view => view.CategoryId == _defaultCategoryId)?.Toggle.IsOn = true;
        else
            SalesToggle?.IsOn = true;
        SalesToggle?.Group?.AllowAllOff = false;
        _firstToggleSelected = false;
    }

    private void OnCategoryToggle(GoodsCategoryView view, bool on)
    {
        if (!on)
            return;
        if (!_firstToggleSelected)
            Audio.Play(UiSounds.ButtonClick);
        var categoryId = view.CategoryText;
        GameEvent.FireShopCategoryView(_source, categoryId);
        if (LoadData(categoryId) is not { } list)
            return;
        list = LoadGoodsExt(list);
        if (ListRoot?.Find(view.Node.Name) is { } page)
        {
            page.Get<Toggle>()?.IsOn = true;
            page.GetInChildren<GoodsGridAdapterView>(includeInactive: true)?.LoadData(list, categoryId, null);
        }
    }
}
