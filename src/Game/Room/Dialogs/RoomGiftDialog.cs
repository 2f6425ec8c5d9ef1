using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Room;

/// <summary>The table's gift shop, opened for one seat: a gift for that player, or for everybody seated.</summary>
public partial class RoomGiftDialog : Dialog, IRoomSeatsListener
{
    public const string Key = "Game/Room/Prefabs/RoomGiftDialog";
    private const string Source = "prop_use_gift_in_room";

    private static readonly GoodsCategoryIds[] Categories =
        [GoodsCategoryIds.PropRoomGiftFood, GoodsCategoryIds.PropRoomGiftDrink, GoodsCategoryIds.PropRoomGiftClothes, GoodsCategoryIds.PropRoomGiftSpecial];

    private int _playerCount;
    private string? _targetUserId;
    private PropEntity? _prop;

    public List<Toggle> Tabs { get; set; } = [];
    public Node? ListRoot { get; set; }
    public Toggle? CellTemplate { get; set; }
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

    public void LoadData(GoodsCategoryIds category)
    {
        _prop = null;
        Refresh();
        foreach (var cell in ListRoot?.GetAllInChildren<Toggle>() ?? [])
            cell.SetWithoutNotify(false);
        if (GlobalVariable.PropCategories.Find(candidate => candidate.Id == $"{(int)category}") is not { Props: { } props })
            return;
        props.Sort(static (a, b) => (b.Goods?.Sort ?? 0) != (a.Goods?.Sort ?? 0)
            ? (b.Goods?.Sort ?? 0).CompareTo(a.Goods?.Sort ?? 0)
            : (a.Goods?.PaymentPrice ?? 0).CompareTo(b.Goods?.PaymentPrice ?? 0));
        if (props.Count > 0)
            _prop = props[0];
        Refresh();
        Fill(props);
    }

    protected override void OnStart()
    {
        base.OnStart();
        SendAllBtn?.OnClick.Add(() => Send(toAll: true));
        SendBtn?.OnClick.Add(() => Send(toAll: false));
        for (var i = 0; i < Tabs.Count && i < Categories.Length; i++)
        {
            var category = Categories[i];
            Tabs[i].OnValueChanged.Add(on =>
            {
                if (on)
                    LoadData(category);
            });
        }
        LoadData(GoodsCategoryIds.PropRoomGiftFood);
    }

    private void Fill(List<PropEntity> props)
    {
        if (ListRoot is null || CellTemplate is null)
            return;
        foreach (var child in ListRoot.Children.ToArray())
        {
            if (child != CellTemplate.Node)
                child.Destroy();
        }
        CellTemplate.Node.Active = false;
        foreach (var prop in props)
        {
            var cell = CellTemplate.Node.Copy(ListRoot);
            cell.Active = true;
            if (cell.Find("Icon")?.Get<Image>() is { } icon)
            {
                // A gift without its own picture still reads as a gift.
                var picture = Sprites.Find(prop.IconPath);
                icon.Sprite = picture ?? Ui.IconSprite(Theme.Icon.Gift);
                icon.Color = picture is null ? Palette.Gold : Color.White;
            }
            cell.Find("Bottom/Price")?.Get<Label>()?.Text = FormatUtil.Format(prop.Goods?.PaymentPrice ?? 0);
            var toggle = cell.Get<Toggle>()!;
            toggle.SetWithoutNotify(prop == _prop);
            toggle.OnValueChanged.Set(on =>
            {
                if (on)
                    Select(prop, toggle);
                else if (prop == _prop)
                    toggle.SetWithoutNotify(true);
            });
        }
    }

    private void Select(PropEntity prop, Toggle chosen)
    {
        _prop = prop;
        Refresh();
        foreach (var toggle in ListRoot?.GetAllInChildren<Toggle>() ?? [])
        {
            if (toggle != chosen)
                toggle.SetWithoutNotify(false);
        }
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
        var request = new ItemCostPara
        {
            Id = prop.Id,
            Type = prop.Type,
            ToAllOtherUser = toAll,
            TargetUserId = toAll ? null! : _targetUserId!,
            Buy = true,
            Goods = prop.Goods!,
        };
        if (PropPurchase.TryBuy(PriceOf(prop, toAll ? _playerCount : 1), request, Source))
            Close();
    }

    private static void SetPrice(Button? button, float price) =>
        button?.Node.Find("Price")?.Get<Label>()?.Text = FormatUtil.Format(price);
}
