using Engine.Graphics;
using Engine.Widgets;
using Game.Room;
using Game.Theme;

namespace Game.Lobby;

public sealed partial class CreateRoomAdapterView
{
    private const float CellWidth = 170;

    /// <summary>One offer: its stakes, seats and length, and a create button per way of paying, each with its cost.</summary>
    public Node CreateItemView(CreateRoomData data)
    {
        var para = data.Param;
        var session = para.RoomSession ?? new();
        var cost = para.PaymentConfig?.CurrencyAmount ?? 0;
        var chipsCost = cost + session.InitScore / PrivateRoomCost.ScoreSourceCurrencyRate;

        var row = OfferView();
        SetText(row, "Blinds/Value", $"{para.BasicPoint}/{para.BasicPoint * 2}");
        SetText(row, "BuyIn/Value", FormatUtil.FormatNumWithSplit(session.InitScore));
        // An offer for points alone buys in with points; one that can be paid for with chips counts its buy-in in chips.
        var buyIn = TableCurrencyIcon.Of(data.IsChips ? nameof(WalletType.Sub1) : nameof(WalletType.Score));
        row.Find("BuyIn/Caption/Currency")?.Get<Image>()?.Sprite = Ui.CurrencySprite(buyIn);
        SetText(row, "Seat/Value", $"{para.MaxNumberOfPlayers}");
        SetText(row, "Btns/Time", RoomPresets.FormatTimeInMin(para.TotalDuration));
        SetButton(row, "Btns/Btn_Score", cost, data.IsScore && data.IsChips, () => CreateRoom(WalletType.Score, data));
        SetButton(row, "Btns/Btn_Chips", chipsCost, data.IsScore && data.IsChips, () => CreateRoom(WalletType.Main, data));
        SetButton(row, "Btns/Btn_Score_Only", cost, data.IsScore && !data.IsChips, () => CreateRoom(WalletType.Score, data));
        SetButton(row, "Btns/Btn_Chips_Only", chipsCost, data.IsChips && !data.IsScore, () => CreateRoom(WalletType.Main, data));
        if (!data.IsBase)
        {
            var close = Ui.IconButton(Icon.Trash, null, ButtonKind.Danger, 64).Named("Btn_Close");
            close.OnClick.Set(() => DeleteItem(row, data));
            row.AddChild(close.Node);
        }
        return row;
    }

    /// <summary>An offer's row before it is filled: the cells and buttons that <see cref="CreateItemView"/> finds by their paths.</summary>
    private static Node OfferView()
    {
        var time = Ui.Text("", TextStyle.Quiet, TextAlign.Center).Named("Time");
        var buttons = Ui.Row(Space.M, time.Node,
            CreateButton("Btn_Score", "Points", CurrencyIcon.Gems),
            CreateButton("Btn_Chips", "Chips", CurrencyIcon.Gems),
            CreateButton("Btn_Score_Only", "Points", CurrencyIcon.Gems),
            CreateButton("Btn_Chips_Only", "Chips", CurrencyIcon.Gems))
            .Named("Btns");
        return Ui.RaisedRow(
            Cell("Blinds", "BLINDS"),
            Cell("BuyIn", "BUY-IN", CurrencyIcon.Chips),
            Cell("Seat", "SEATS"),
            Ui.Filler(),
            buttons).Named("Offer");
    }

    private static void SetText(Node row, string path, string text) => row.Find(path)?.Get<Label>()?.Text = text;

    private static void SetButton(Node row, string path, long cost, bool shown, Action create)
    {
        if (row.Find(path) is not { } node)
            return;
        node.Active = shown;
        SetText(node, "Cost/Value", ShowFree(cost));
        node.Get<Button>()?.OnClick.Set(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            create();
        });
    }

    /// <summary>A caption over a value; an amount's caption carries its currency's icon.</summary>
    private static Node Cell(string name, string caption, CurrencyIcon? currency = null)
    {
        var hint = Ui.Hint(caption, TextAlign.Center).Node;
        var head = currency is { } icon
            ? Ui.Row(Space.S, Ui.Picture(Ui.CurrencySprite(icon), size: 30).Named("Currency").Node, hint).Justified(Justify.Center).Named("Caption")
            : hint;
        return Ui.Column(Space.S, head, Ui.Text("", TextStyle.Amount, TextAlign.Center).Named("Value").Node).Named(name).MinSize(CellWidth, 0);
    }

    private const float CreateButtonWidth = 280;

    private static Node CreateButton(string name, string caption, CurrencyIcon currency)
    {
        var price = Ui.Text("", TextStyle.Button, TextAlign.Left).Named("Value");
        var costRow = Ui.Row(Space.S, Ui.Picture(Ui.CurrencySprite(currency), size: 36).Node, price.Node).Named("Cost");
        var button = Ui.Button(caption, null, ButtonKind.Main);
        button.Node.AddChild(costRow);
        button.Node.Name = name;
        // One width for every price, so that the buttons of the rows stand in columns whether an offer costs 8 or 26.
        return button.Node.MinSize(CreateButtonWidth, 0);
    }
}
