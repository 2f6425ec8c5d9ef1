/*
 * Show loads the goods of one currency into the drop-down and proposes one of them. Proposals and
 * taps both go through an entry's toggle, whose handler stores the selection and updates the
 * closed row. BuySelected hands that selection to the GoodsItem on the buy button, which reports
 * back through OnBuy. OnBuy then either lowers the missing amount and proposes again, or runs the
 * success action and closes.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Shop;

/// <summary>
/// The top-up for a missing amount: the goods of the currency's shop category in a drop-down, the first that covers the amount
/// chosen, and one buy button. A purchase that covers only part proposes again for the rest.
/// </summary>
public partial class QuickBuyPanel : Dialog
{
    public const string Key = "Lobby/QuickBuy/QuickBuyPanel";
    public const float CloseDelay = 2;

    private List<GoodsEntity> _goodsList = [];
    /// <summary>
    /// The goods last proposed by the panel, kept apart from the player's choice so that analytics
    /// can report both.
    /// </summary>
    private GoodsEntity? _defaultGoods;
    private GoodsEntity? _selectGoods;
    private float _leftAmount;
    private Action? onSuccess;
    private string? _source;
    private string? _currencyType;

    public GoodsItem? BuyBtn { get; set; }
    public Toggle? DropDownToggle { get; set; }
    public Node? DropDownTemplate { get; set; }
    public Node? DropDownContent { get; set; }
    public Node? TemplateItem { get; set; }
    public Label? SelectLabel { get; set; }
    public Label? SelectValue { get; set; }
    public Node? SelectMain { get; set; }
    public Node? SelectSub1 { get; set; }
    public Label? MissingText { get; set; }

    public GoodsEntity? SelectedGoods => _selectGoods;
    public float LeftAmount => _leftAmount;

    public void Show(float amount, string currencyType, Action? action, string? source)
    {
        Show();
        (_source, _currencyType) = (source, currencyType);
        // Needs _currencyType already set, since it decides the category and the icons.
        LoadData(amount);
        onSuccess = action;
    }

    /// <summary>Told whether the purchase went through; a covering one ends the panel 2 s later.</summary>
    public virtual void OnBuy(bool ok)
    {
        if (!ok || _selectGoods is null)
            return;
        DialogData = true;
        var value = Bundles.Value(_selectGoods);
        // With 3500 missing, a goods worth 3000 leaves 500 and the panel stays open; one worth
        // exactly 3500 counts as covering.
        if (value < _leftAmount)
        {
            _leftAmount -= value;
            ShowMissing();
            RefreshDefault(_leftAmount);
            return;
        }
        After(CloseDelay, () =>
        {
            onSuccess?.Invoke();
            Close();
        });
    }

    /// <summary>Picks the entry of the goods at <paramref name="index"/>, as a tap on it does.</summary>
    public void Select(int index)
    {
        // Child 0 is the template entry, so goods 0 is child 1. An index past the last entry does
        // nothing.
        if (DropDownContent is { } list && index + 1 < list.ChildCount)
            list.Children[index + 1].Get<Toggle>()?.IsOn = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        DropDownToggle?.OnValueChanged.Add(on => DropDownTemplate?.Active = on);
        if (BuyBtn?.Get<Button>() is { } button)
            button.OnClick.Add(BuySelected);
        BuyBtn?.OnBuySuc += OnBuy;
    }

    protected override void OnDestroy()
    {
        // A purchase that completes after the panel is gone then no longer reaches OnBuy.
        BuyBtn?.OnBuySuc -= OnBuy;
        base.OnDestroy();
    }

    private void BuySelected()
    {
        if (BuyBtn is null || _selectGoods is not { } goods)
            return;
        // Read before buying, because an in-game purchase calls OnBuy ahead of the analytics
        // action, and a partial top-up has by then replaced _defaultGoods.
        var fallback = _defaultGoods?.Id;
        BuyBtn.Buy(goods, () => GameEvent.FireQuickBuyPurchaseSucceed(_source, fallback, goods.Id));
        GameEvent.FireQuickBuyPurchaseClick(_source, fallback, goods.Id);
    }

    private void LoadData(float amount)
    {
        _leftAmount = amount;
        ShowMissing();
        var id = _currencyType == nameof(WalletType.Sub1) ? "1" : "2";
        // Without the category nothing gets selected, so the buy button does nothing.
        if (GlobalVariable.ShopCategories.Find(category => category.CategoryId == id) is not { } category)
        {
            UIUtil.ShowNoData();
            return;
        }
        _goodsList = category.Goods ?? [];
        if (DropDownContent is { } list && TemplateItem is { } template)
        {
            // Entries follow the order of _goodsList, which Select relies on. Nothing removes
            // earlier entries, so the match holds for one load per panel.
            foreach (var goods in _goodsList)
            {
                var entry = template.Copy(list);
                entry.Active = true;
                var label = FormatUtil.Format(Bundles.Value(goods)).ToUpperInvariant();
                var price = goods.PaymentDesc ?? "";
                entry.Find("Label")?.Get<Label>()?.Text = label;
                entry.Find("Value")?.Get<Label>()?.Text = price;
                ShowIcons(entry.Find("Icon/Main"), entry.Find("Icon/Sub1"));
                entry.Get<Toggle>()?.OnValueChanged.Add(on =>
                {
                    // An entry that is switched off must not touch the selection; only the one
                    // switched on sets it.
                    if (!on)
                        return;
                    DropDownToggle?.IsOn = false;
                    DropDownTemplate?.Active = false;
                    _selectGoods = goods;
                    SelectLabel?.Text = label;
                    SelectValue?.Text = price;
                    ShowIcons(SelectMain, SelectSub1);
                });
            }
        }
        RefreshDefault(amount);
        TemplateItem?.Active = false;
    }

    private void RefreshDefault(float amount)
    {
        if (_goodsList.Count == 0)
            return;
        // The first goods worth at least the amount is looked for only while nothing is selected:
        // for 3500 among 1000, 5000 and 10000 that is index 1. With a selection already made, or
        // when no goods covers the amount, the last entry is taken.
        var index = _selectGoods is null ? _goodsList.FindIndex(goods => Bundles.Value(goods) >= amount) : -1;
        if (index < 0)
            index = _goodsList.Count - 1;
        _defaultGoods = _goodsList[index];
        Select(index);
        // Set here as well, so that the selection holds even if the toggle was already on and
        // reports no change.
        _selectGoods = _goodsList[index];
        GameEvent.FireQuickBuyScreenView(_source, _defaultGoods.Id);
    }

    private void ShowIcons(Node? main, Node? sub1)
    {
        // A currency other than these two shows neither icon.
        main?.Active = _currencyType == nameof(WalletType.Main);
        sub1?.Active = _currencyType == nameof(WalletType.Sub1);
    }

    /// <summary>
    /// Rounds up so that the text never names less than is missing: 1250.5 reads as 1251.
    /// </summary>
    private void ShowMissing() => MissingText?.Text = string.Format("You need {0} more".Translate(), FormatUtil.FormatNumWithSplit((long)Math.Ceiling(_leftAmount)));
}
