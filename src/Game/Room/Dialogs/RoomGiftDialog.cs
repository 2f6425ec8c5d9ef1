using Engine.Graphics;
using Engine.Widgets;

namespace Game.Room;

/// <summary>The table's gift shop, opened for one seat: a gift for that player, or for everybody seated.</summary>
public partial class RoomGiftDialog : Dialog, IRoomSeatsListener
{
    public const string Key = "Game/Room/Prefabs/RoomGiftDialog";
    private const string Source = "prop_use_gift_in_room";

    private int _playerCount;
    private string? _targetUserId;
    private PropEntity? _prop;
    private Node? _propView;

    /// <summary>The category tabs: food, drinks, clothes and special.</summary>
    public Toggle? Toggle1 { get; set; }
    public Toggle? Toggle2 { get; set; }
    public Toggle? Toggle3 { get; set; }
    public Toggle? Toggle4 { get; set; }
    public RoomGiftGridAdapterView? ListRoot { get; set; }
    public Button? SendAllBtn { get; set; }
    public Button? SendBtn { get; set; }

    /// <summary>The price of sending <paramref name="prop"/>: the goods that are sent, once per receiver.</summary>
    public static float PriceOf(PropEntity prop, int receivers) => (prop.Goods?.PaymentPrice ?? 0) * receivers;

    public void Show(string? targetUserId)
    {
        Show(true);
        _targetUserId = targetUserId;
        Refresh();
    }

    public void OnSeatsChanged() => Refresh();

    /// <summary>Counts the seated players and writes both prices.</summary>
    public void Refresh()
    {
        _playerCount = PlayerViewGroup.Instance?.TotalPlayers.Count(static seat => !string.IsNullOrEmpty(seat.PlayerId)) ?? 0;
        SetPrice(SendAllBtn, _prop is null ? 0 : PriceOf(_prop, _playerCount));
        SetPrice(SendBtn, _prop is null ? 0 : PriceOf(_prop, 1));
    }

    /// <summary>Shows one category, dearest by its sort first, and selects its first gift; a category the catalogue lacks leaves the grid as it was.</summary>
    public void LoadData(GoodsCategoryIds categoryId)
    {
        _prop = null;
        Refresh();
        if (GlobalVariable.PropCategories.Find(candidate => candidate.Id == $"{(int)categoryId}") is not { Props: { } props })
        {
            // The gifts stay visible, but none is selected any more.
            foreach (var cell in ListRoot?.VisibleItems ?? [])
                cell.Root.Get<Toggle>()?.SetWithoutNotify(false);
            return;
        }
        props.Sort(static (a, b) => (b.Goods?.Sort ?? 0) != (a.Goods?.Sort ?? 0)
            ? (b.Goods?.Sort ?? 0).CompareTo(a.Goods?.Sort ?? 0)
            : (a.Goods?.PaymentPrice ?? 0).CompareTo(b.Goods?.PaymentPrice ?? 0));
        if (props.Count > 0)
            OnItemSelected(null, props[0]);
        if (ListRoot is { } grid)
        {
            grid.UpdateView = FillCell;
            grid.LoadData(props);
        }
    }

    /// <summary>Makes <paramref name="prop"/> the gift to send; the cell chosen before turns off.</summary>
    public void OnItemSelected(Node? view, PropEntity prop)
    {
        var previous = _propView;
        (_prop, _propView) = (prop, view);
        Refresh();
        if (previous is not null)
            previous.Get<Toggle>()?.SetWithoutNotify(previous == view);
    }

    protected override void OnStart()
    {
        base.OnStart();
        SendAllBtn?.OnClick.Add(() => Send(toAll: true));
        SendBtn?.OnClick.Add(() => Send(toAll: false));
        foreach (var (tab, category) in new[]
        {
            (Toggle1, GoodsCategoryIds.PropRoomGiftFood), (Toggle2, GoodsCategoryIds.PropRoomGiftDrink),
            (Toggle3, GoodsCategoryIds.PropRoomGiftClothes), (Toggle4, GoodsCategoryIds.PropRoomGiftSpecial),
        })
        {
            tab?.OnValueChanged.Add(on =>
            {
                if (on)
                    LoadData(category);
            });
        }
        LoadData(GoodsCategoryIds.PropRoomGiftFood);
        GameEvent.FirePropUseGiftInRoomScreenViewForSingle();
    }

    /// <summary>One gift's cell: picture, price and a choice that a tap on the chosen gift does not undo.</summary>
    private void FillCell(Node view, PropEntity prop, int index)
    {
        view.Active = true;
        HttpManager.Instance.LoadImage(prop.Icon, view.Find("Icon")?.Get<Image>());
        view.Find("Bottom/Price")?.Get<Label>()?.Text = FormatUtil.Format(prop.Goods?.PaymentPrice ?? 0);
        if (view.Get<Toggle>() is not { } toggle)
            return;
        toggle.OnValueChanged.Set(on =>
        {
            if (on)
                OnItemSelected(view, prop);
            else if (prop == _prop)
                toggle.SetWithoutNotify(true);
        });
        // A recycled cell that showed the chosen gift is no longer its view.
        if (_propView == view && prop != _prop)
            _propView = null;
        else if (prop == _prop)
            _propView = view;
        toggle.SetWithoutNotify(prop == _prop);
    }

    /// <summary>Sends the selected gift; the balance is checked against the price of the goods that go out.</summary>
    private void Send(bool toAll)
    {
        Audio.Play("ButtonClick");
        if (_prop is not { } prop)
            return;
        var me = GlobalVariable.User?.Id;
        if (PlayerViewGroup.Instance is not { MainPlayer: { } own } || own.PlayerId != me)
        {
            UIUtil.ShowTip(ConstMessage.SIT_DOWN_FIRST);
            return;
        }
        if (toAll)
            GameEvent.FirePropUseGiftInRoomClickForAll(prop.Id);
        else
            GameEvent.FirePropUseGiftInRoomClickForSingle(prop.Id);
        var request = new ItemCostPara
        {
            Id = prop.Id,
            Type = prop.Type,
            ToAllOtherUser = toAll,
            TargetUserId = toAll ? null! : _targetUserId!,
            Buy = true,
            Goods = prop.Goods!,
        };
        Action refused = toAll ? () => GameEvent.FirePropUseGiftInRoomFailForAll(prop.Id) : () => GameEvent.FirePropUseGiftInRoomFailForSingle(prop.Id);
        if (PropPurchase.TryBuy(PriceOf(prop, toAll ? _playerCount : 1), request, Source, refused))
            Close();
    }

    private static void SetPrice(Button? button, float price) =>
        button?.Node.Find("Price")?.Get<Label>()?.Text = FormatUtil.Format(price);
}
