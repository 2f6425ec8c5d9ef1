/*
 * Runs the quick-buy offer from opening to purchase or time-out. Show loads two packs for the
 * missing amount and starts Entrance, while OnUpdate counts _leftTime down and closes the panel at
 * zero. OnCreate wires the two cards, which must already be set on the panel; a tap stores
 * _selectGoods and starts the purchase, and success comes back through OnBuy. OnBuy either loads
 * new offers for what is still missing or runs the caller's action and closes.
 */
using System.Collections;
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Shop;

/// <summary>
/// The offer of two table packs when the chips fall short of a table's buy-in, with a 30 s count-down. Each close pauses it for half
/// an hour, in which the plain quick buy stands in.
/// </summary>
public partial class RoomQuickBuyPanel : Dialog
{
    public const string Key = "Lobby/QuickBuy/RoomQuickBuyPanel";
    public const string CategoryId = "12";
    public const float CountDownMilliseconds = 30_000;

    private const float CloseDelay = 2;
    private const float CloseButtonSeconds = 5.3f;

    private List<GoodsEntity> _goodsList = [];
    private GoodsEntity? _goodsModel1;
    private GoodsEntity? _goodsModel2;
    private GoodsEntity? _selectGoods;
    private float _leftAmount;
    private Action? onSuccess;
    private string? _source;
    /// <summary>
    /// In milliseconds. Show does not reset it, so showing the same instance again carries on from
    /// the time left.
    /// </summary>
    private float _leftTime = CountDownMilliseconds;
    private GoodsItem? _item1;
    private GoodsItem? _item2;

    public Label? CountDown { get; set; }
    public Button? Goods1 { get; set; }
    public Button? Goods2 { get; set; }
    public Node? Title { get; set; }
    public Node? Goods { get; set; }
    public Node? CloseBtn { get; set; }
    public Node? CountDownRoot { get; set; }

    public GoodsEntity? Offer1 => _goodsModel1;
    /// <summary>
    /// LoadData hides the second card when it has one pack to offer but leaves _goodsModel2 as it
    /// was, so the card's state decides.
    /// </summary>
    public GoodsEntity? Offer2 => Goods2?.Node.Active == true ? _goodsModel2 : null;
    public float LeftAmount => _leftAmount;

    /// <summary>The count-down's text: minutes, seconds and hundredths of the whole milliseconds left.</summary>
    public static string FormatCountDown(float milliseconds)
    {
        // The last frame can overshoot below zero, hence the clamp. For example, 65_430 gives
        // 01:05:43.
        var left = Math.Max((long)milliseconds, 0);
        return $"{left / 60_000:00}:{left / 1000 % 60:00}:{left % 1000 / 10:00}";
    }

    public void Show(float amount, Action? action, string? source)
    {
        Show();
        LoadData(amount);
        onSuccess = action;
        _source = source;
        GameEvent.FireQuickBuyBigScreenView(source);
        Run(Entrance());
    }

    public virtual void OnBuy(bool ok)
    {
        if (!ok || _selectGoods is null)
            return;
        DialogData = true;
        PlayerEvent.Trigger(PlayerEventTypes.PlayerRefresh);
        // A pack can be worth less than the shortfall: with 5000 missing and a 3000 pack bought,
        // 2000 remain, and LoadData picks offers for those while the panel stays open.
        var value = Bundles.Value(_selectGoods);
        if (value < _leftAmount)
        {
            _leftAmount -= value;
            LoadData(_leftAmount);
            return;
        }
        After(CloseDelay, () =>
        {
            onSuccess?.Invoke();
            Close();
        });
    }

    public override void Close()
    {
        // Read before base.Close, so that the pause is stamped when a shown panel closes and not
        // when Close is called on a hidden one.
        var shown = IsShown;
        base.Close();
        if (shown)
            PrefsUtil.SetRoomQuickBuyRecoveryTime(Time.LocalNow);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (_item1, _item2) = (Goods1?.Node.GetOrAdd<GoodsItem>(), Goods2?.Node.GetOrAdd<GoodsItem>());
        // The model goes in as a function because LoadData replaces the goods after the buttons
        // are wired.
        Wire(Goods1, _item1, () => _goodsModel1);
        Wire(Goods2, _item2, () => _goodsModel2);
    }

    protected override void OnUpdate()
    {
        if (!IsShown)
            return;
        _leftTime -= Time.Delta * 1000;
        CountDown?.Text = FormatCountDown(_leftTime);
        if (_leftTime <= 0)
            Close();
    }

    private void Wire(Button? button, GoodsItem? item, Func<GoodsEntity?> model)
    {
        if (button is null || item is null)
            return;
        item.OnBuySuc = ok =>
        {
            if (!ok)
                return;
            // Reported before OnBuy, which may load other offers and so change what model()
            // returns.
            GameEvent.FireQuickBuyBigPurchaseSucceed(_source, model()?.Id);
            OnBuy(true);
        };
        button.OnClick.Add(() =>
        {
            if (model() is not { } goods)
                return;
            // Must be set before Buy, since OnBuy ignores a success with no selected goods.
            _selectGoods = goods;
            item.Buy(goods, null);
            GameEvent.FireQuickBuyBigPurchaseClick(_source, goods.Id);
        });
    }

    private void LoadData(float amount)
    {
        _leftAmount = amount;
        if (GlobalVariable.ShopCategories.Find(category => category.CategoryId == CategoryId) is not { Goods: { Count: > 0 } goods })
        {
            UIUtil.ShowNoData();
            return;
        }
        _goodsList = goods;
        // Takes the first pack in list order that covers the amount, and the one after it. With
        // packs of 1000, 4000 and 9000, a shortfall of 3500 offers 4000 and 9000; 5000 matches the
        // last pack and 20_000 matches none, so both offer 9000 alone.
        var i = _goodsList.FindIndex(g => Bundles.Value(g) >= amount);
        if (i >= 0 && i < _goodsList.Count - 1)
        {
            (_goodsModel1, _goodsModel2) = (_goodsList[i], _goodsList[i + 1]);
            SetGoodsData(Goods1, _goodsModel1);
            SetGoodsData(Goods2, _goodsModel2);
        }
        else
        {
            Goods2?.Node.Active = false;
            _goodsModel1 = _goodsList[^1];
            SetGoodsData(Goods1, _goodsModel1);
        }
    }

    /// <summary>The offer's chips, the total with the bonus, the bonus in percent and the price.</summary>
    public static void SetGoodsData(Button? button, GoodsEntity goods)
    {
        if (button is null)
            return;
        var node = button.Node;
        var (base_, extra) = (Bundles.Base(goods), Bundles.Extra(goods));
        node.Find("Right/Text_Value")?.Get<Label>()?.Text = FormatUtil.Format(base_);
        node.Find("Right/Text_Total")?.Get<Label>()?.Text = FormatUtil.Format(base_ + extra);
        // Zero base chips would divide by zero. Halves round to even: 100 extra on 800 is 12.5 and
        // shows as 12.
        var percent = base_ == 0 ? 0 : (int)MathF.Round((float)extra / base_ * 100, MidpointRounding.ToEven);
        node.Find("Right/Text_Tag")?.Get<Label>()?.Text = "More".Translate() + " +" + percent + "%";
        node.Find("Right/Btn_Cost")?.GetInChildren<Label>()?.Text = "$" + goods.PaymentPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (node.Find("Image")?.Get<Image>() is { } image)
            HttpManager.Instance.LoadImage(goods.Icon, image);
    }

    /// <summary>
    /// The title moves after 2 s for 0.5 s, then the second offer needs 1.3 s, so the count-down
    /// appears at about 3.8 s, or 2.5 s with one offer. The close button has its own timer.
    /// </summary>
    private IEnumerator Entrance()
    {
        Goods?.Active = false;
        CloseBtn?.Active = false;
        CountDownRoot?.Active = false;
        After(CloseButtonSeconds, () => CloseBtn?.Active = true);
        if (Title is { } title)
        {
            // The title starts across the middle of the screen and slides up to its place in the panel.
            Layout.Rebuild(title);
            var home = title.LocalPosition;
            title.Position = title.Position with { Y = 0 };
            yield return title.MoveLocalTo(home, 0.5f).Delay(2);
        }
        Goods?.Active = true;
        // Rise takes the cards' current places as its targets, so the row must be laid out first.
        if (Goods is not null)
            Layout.Rebuild(Goods);
        // The two offers rise together, the second 0.3 s behind the first; the count-down shows once the second has risen.
        Rise(Goods1?.Node, 0.1f, 0);
        var last = Rise(Goods2?.Node, 0.4f, 0.3f);
        if (last is not null)
            yield return last;
        CountDownRoot?.Active = true;
    }

    private static Tween<float>? Rise(Node? offer, float fadeDelay, float riseDelay)
    {
        if (offer is not { Active: true })
            return null;
        var fade = offer.GetOrAdd<CanvasGroup>();
        fade.Alpha = 0;
        fade.FadeTo(1, 1).Delay(fadeDelay);
        // Read before the offer is moved down, as this is where the tween brings it back to.
        var place = offer.LocalPosition.Y;
        offer.Position = offer.Position with { Y = -100 };
        return offer.MoveLocalTo(Axis.Y, place, 1).Delay(riseDelay);
    }
}
