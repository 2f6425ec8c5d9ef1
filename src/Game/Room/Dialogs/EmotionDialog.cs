using Engine.Graphics;
using Engine.Widgets;

namespace Game.Room;

/// <summary>The six table items, thrown at every other seated player at once; the total follows the table as it is now.</summary>
public partial class EmotionDialog : Dialog
{
    public const string Key = "Game/Room/Prefabs/EmotionDialog";
    private const string Source = "prop_use_interactive";

    private PropEntity? _selectProp;
    private int _playerCount;
    private float _price;

    public Node? EmoticonTomato { get; set; }
    public Node? EmoticonCheers { get; set; }
    public Node? EmoticonShoe { get; set; }
    public Node? EmoticonFlower { get; set; }
    public Node? EmoticonKiss { get; set; }
    public Node? EmoticonBomb { get; set; }

    /// <summary>The rows' container.</summary>
    public Node? EmoticonContent { get; set; }
    public Button? SendBtn { get; set; }
    public Label? TotalAmount { get; set; }

    /// <summary>The receivers and the total are counted afresh on every showing, since players come and go while it is hidden.</summary>
    public override void Show(bool silent = true)
    {
        base.Show(silent);
        Refresh();
    }

    public void Refresh()
    {
        if (_selectProp is null)
            return;
        var me = GlobalVariable.User?.Id;
        _playerCount = PlayerViewGroup.Instance?.TotalPlayers.Count(seat => !string.IsNullOrEmpty(seat.PlayerId) && seat.PlayerId != me) ?? 0;
        _price = (_selectProp.GoodsList?.FirstOrDefault()?.PaymentPrice ?? 0) * _playerCount;
        TotalAmount?.Text = FormatUtil.Format(_price);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The item ids 1 to 6 in the rows' order.
        Node?[] rows = [EmoticonTomato, EmoticonCheers, EmoticonShoe, EmoticonFlower, EmoticonKiss, EmoticonBomb];
        for (var i = 0; i < rows.Length; i++)
        {
            if (rows[i] is not { } row)
                continue;
            var prop = GlobalVariable.Props.Find(candidate => int.TryParse(candidate.Id, out var id) && id == i + 1);
            row.Active = prop is not null;
            if (prop is null)
                continue;
            row.Find("Price/Value")?.Get<Label>()?.Text = FormatUtil.Format(prop.GoodsList?.FirstOrDefault()?.PaymentPrice ?? 0);
            // The row names and shows the item that is thrown, as the chat's item tab does.
            if (row.Find("Icon")?.Get<Image>() is { } icon)
                icon.Sprite = Sprites.Find(prop.IconPath);
            if (prop.Name is not null && row.Find("Button/Caption")?.Get<Label>() is { } caption)
                caption.Text = prop.LocalizedName;
            var toggle = row.Find("Button")?.Get<Toggle>() ?? row.Get<Toggle>();
            toggle?.OnValueChanged.Set(on =>
            {
                if (on)
                    _selectProp = prop;
                Refresh();
            });
            if (i == 0)
            {
                _selectProp = prop;
                toggle?.SetWithoutNotify(true);
            }
        }
        Refresh();
        SendBtn?.OnClick.Add(Send);
        GameEvent.FirePropUseInteractiveScreenViewForAllOthers();
    }

    private void Send()
    {
        if (_selectProp is not { } prop)
            return;
        Refresh();
        GameEvent.FirePropUseInteractiveClickForAllOthers(prop.Id, _playerCount);
        var request = new ItemCostPara { Id = prop.Id, ToAllOtherUser = true, Buy = true, Goods = prop.GoodsList?.FirstOrDefault()! };
        if (PropPurchase.TryBuy(_price, request, Source, () => GameEvent.FirePropUseInteractiveFailForAllOthers(prop.Id)))
            Close();
    }
}
