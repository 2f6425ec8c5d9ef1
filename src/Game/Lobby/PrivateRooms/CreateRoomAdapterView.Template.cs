using Engine.Graphics;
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

        var time = Ui.Text(RoomPresets.FormatTimeInMin(para.TotalDuration), TextStyle.Quiet, TextAlign.Center).Named("Time");
        var buttons = Ui.Row(Space.M, time.Node,
            CreateButton("Btn_Score", "Points", CurrencyIcon.Gems, cost, data.IsScore && data.IsChips, () => CreateRoom(WalletType.Score, data)),
            CreateButton("Btn_Chips", "Chips", CurrencyIcon.Gems, chipsCost, data.IsScore && data.IsChips, () => CreateRoom(WalletType.Main, data)),
            CreateButton("Btn_Score_Only", "Points", CurrencyIcon.Gems, cost, data.IsScore && !data.IsChips, () => CreateRoom(WalletType.Score, data)),
            CreateButton("Btn_Chips_Only", "Chips", CurrencyIcon.Gems, chipsCost, data.IsChips && !data.IsScore, () => CreateRoom(WalletType.Main, data)))
            .Named("Btns");

        var row = Ui.RaisedRow(
            Cell("Blinds", "BLINDS", $"{para.BasicPoint}/{para.BasicPoint * 2}"),
            Cell("BuyIn", "BUY-IN", $"{session.InitScore}"),
            Cell("Seat", "SEATS", $"{para.MaxNumberOfPlayers}"),
            Ui.Filler(),
            buttons).Named("Offer");
        if (!data.IsBase)
        {
            var close = Ui.IconButton(Icon.Trash, null, ButtonKind.Danger, 64).Named("Btn_Close");
            close.OnClick.Set(() => DeleteItem(row, data));
            row.AddChild(close.Node);
        }
        return row;
    }

    private static Node Cell(string name, string caption, string value) => Ui.Column(Space.S,
        Ui.Hint(caption, TextAlign.Center).Node,
        Ui.Text(value, TextStyle.Amount, TextAlign.Center).Named("Value").Node).Named(name).MinSize(CellWidth, 0);

    private static Node CreateButton(string name, string caption, CurrencyIcon currency, long cost, bool shown, Action create)
    {
        var price = Ui.Text(ShowFree(cost), TextStyle.Button, TextAlign.Left).Named("Value");
        var costRow = Ui.Row(Space.S, Ui.Picture(Ui.CurrencySprite(currency), size: 36).Node, price.Node).Named("Cost");
        var button = Ui.Button(caption, null, ButtonKind.Main);
        button.Node.AddChild(costRow);
        button.OnClick.Set(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            create();
        });
        button.Node.Name = name;
        button.Node.Active = shown;
        return button.Node;
    }
}
