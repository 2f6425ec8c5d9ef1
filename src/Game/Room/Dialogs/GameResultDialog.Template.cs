using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Room;

public abstract partial class GameResultDialog<T>
{
    private const float RowWidth = 1400;
    private const float RowHeight = 96;
    private const float ListHeight = 560;
    private const float ColumnWidth = 180;
    private const float FigureWidth = 170;
    private const float ScrollBarRoom = 24;
    private const float CurrencySize = 36;

    /// <summary>The podium's three metals, the first the gold of the trim.</summary>
    private static readonly Color SilverMedal = Color.Hex("#D9DEEA");
    private static readonly Color BronzeMedal = Color.Hex("#D08A52");

    /// <summary>The standings' look, for a game's template: the room's figures on top, the rows, and the way back to the lobby.</summary>
    protected static Node BuildLook(GameResultDialog<T> dialog)
    {
        dialog.DestroyOnClose = true;
        dialog.RoomCodeText = Figure();
        dialog.DurationText = Figure();
        dialog.StakesText = Ui.Text("", TextStyle.Amount);
        dialog.BuyInText = Ui.Text("", TextStyle.Amount);
        dialog.RebuyText = Figure();
        var header = Ui.Row(Space.XL,
            Pair("Room", dialog.RoomCodeText.Node), Pair("Duration", dialog.DurationText.Node), Pair("Stakes", Priced(dialog.StakesText)),
            Pair("Buy-in", Priced(dialog.BuyInText)), Pair("Rebuys allowed", dialog.RebuyText.Node)).Justified(Justify.Center);

        dialog.PlayerItemTemplate = Row();
        // A full table's rows pass the list's height: they scroll under the header rather than run into the lobby button.
        var scroll = Ui.ScrollView(dialog.PlayerItemTemplate);
        dialog.PlayerListRoot = scroll.Content.Named("Players");
        dialog.PlayerListRoot.Get<ColumnLayout>()!.Spacing = Space.S;
        scroll.Node.FillParent();
        var area = new Node("List") { SizeDelta = new(RowWidth + ScrollBarRoom, ListHeight) }.With(scroll.Node);
        area.Add(new LayoutItem { MinSize = new(RowWidth + ScrollBarRoom, ListHeight) });

        // The amounts' currency stands by their headings: a champion's enlarged figures leave no room for an icon of their own.
        var columns = Ui.Row(Space.M, Heading("Player", 420), Heading("Hands"), Heading("Buy-in", priced: true),
            Heading("Final chips", priced: true), Heading("Result", priced: true), Heading("Rank", 120));
        dialog.LobbyBtn = Ui.Button("Back to lobby", null, ButtonKind.Main, Icon.Home).Named("LobbyBtn");
        // The room is over: closing the standings leaves it as the lobby button does, rather than onto a table that deals no more.
        return Ui.Window("Final standings", dialog.Leave, header, columns, area, dialog.LobbyBtn.Node.Aligned(Align.Center));
    }

    private static Label Figure() => Ui.Text("", TextStyle.Amount, TextAlign.Center).Sized(FigureWidth, 40);

    private static Node Pair(string caption, Node value)
    {
        var pair = Ui.Column(0, Ui.Hint(caption, TextAlign.Center).Node, value).MinSize(FigureWidth, 0);
        pair.Get<ColumnLayout>()!.Align = Align.Center;
        return pair;
    }

    /// <summary>An amount after the icon of the room's currency, which the standings choose when they show.</summary>
    private static Node Priced(Label amount) => Ui.Row(Space.S, Currency(), amount.Node).Justified(Justify.Center);

    private static Node Currency()
    {
        var icon = Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: CurrencySize).Named(CurrencyName);
        icon.RaycastTarget = false;
        return icon.Node;
    }

    /// <summary>A column's caption; a priced one stands after the currency picture that <see cref="ShowCurrency"/> sets.</summary>
    internal static Node Heading(string caption, float width = ColumnWidth, bool priced = false)
    {
        var text = Ui.Hint(caption, TextAlign.Center);
        return priced
            ? Ui.Row(Space.S, Currency(), text.Node).Justified(Justify.Center).Sized(width, 40)
            : text.Sized(width, 40).Node;
    }

    /// <summary>One finisher's row, with every part the standings fill by name.</summary>
    private static Node Row()
    {
        var header = Ui.Picture(Ui.NoPortrait, size: 72).Named("Header");
        var name = Ui.Text("", TextStyle.Strong).Named("Name");
        name.Node.SizeDelta = new(330, 72);
        name.Overflow = TextOverflow.Ellipsis;
        var player = Ui.Row(Space.M, header.Node, name.Node).Named("Player").Sized(420, RowHeight);
        var score = new Node("Score") { SizeDelta = new(ColumnWidth, RowHeight) }.With(
            Ui.Text("", TextStyle.Amount.WithColor(Palette.Main), TextAlign.Center).Named("Plus").Node.FillParent(),
            Ui.Text("", TextStyle.Danger, TextAlign.Center).Named("Minus").Node.FillParent());
        var rank = new Node("Rank") { SizeDelta = new(120, RowHeight) }.With(
            Medal("1", Palette.Gold), Medal("2", SilverMedal), Medal("3", BronzeMedal),
            Ui.Text("", TextStyle.Heading, TextAlign.Center).Named("Num").Node.FillParent());

        var row = Ui.Row(Space.M, player, Cell("Hands"), Cell("BuyIn"), Cell("FinalChips"), score, rank).Named("Row");
        row.Get<RowLayout>()!.Padding = new Insets(Space.L, 0);
        row.SizeDelta = new(RowWidth, RowHeight);
        row.Add(new LayoutItem { MinSize = new(RowWidth, RowHeight) });
        var normal = Ui.Surfaced(row, Surface.Raised);
        normal.Node.Name = "Bg_Normal";
        // A champion's row keeps the indigo face, so that its violet figures stay readable, and wears a gold rim.
        var champion = Ui.Surfaced(row, Surface.Raised with { Name = "ChampionRow", Edge = Palette.GoldLight });
        champion.Node.Name = "Bg_Champion";
        return row;
    }

    private static Node Cell(string name) => Ui.Text("", TextStyle.Body, TextAlign.Center).Named(name).Sized(ColumnWidth, RowHeight).Node;

    private static Node Medal(string rank, Color color)
    {
        var medal = Ui.IconImage(Icon.Medal, 64, color).Named(rank);
        medal.Node.AnchorMin = medal.Node.AnchorMax = new(0.5f);
        return medal.Node;
    }
}

/// <summary>The standings with no game of their own: what the look is checked against.</summary>
internal sealed class SampleGameResultDialog : GameResultDialog<GameResult>
{
    public const string Key = "Game/Room/Prefabs/Samples/GameResultDialog";

    [Template(Key)]
    internal static Node Build(SampleGameResultDialog dialog) => BuildLook(dialog);

    [Sample(Key)]
    internal static Node Sample()
    {
        GlobalVariable.User = new UserEntity { Id = "10428", Nickname = "Mira" };
        var seats = RoomSamples.SeatGroup(("10428", "Mira"), ("20931", "Old Tom"), ("33017", "Lucky <b>Jade</b>"), ("40112", "Kofi"),
            ("51876", "Sasha the Bold and Fearless"));
        var scores = new[] { 1_200L, -300, 1_200, -1_500, 2_400 };
        var result = new GameResult
        {
            EndTime = 1_767_000_000_000 + 5_109_000,
            Players = [.. seats.TotalPlayers.Select((seat, i) => new PlayerInfo { UserId = seat.PlayerId, Score = 10_000 + scores[i], ActualScore = scores[i] })],
        };
        foreach (var (seat, i) in seats.TotalPlayers.Select((seat, i) => (seat, i)))
            seat.Player.Rounds = 18 + i * 3;
        var room = new ComebackRoomRsp
        {
            RoomCode = "482913",
            StartTime = 1_767_000_000_000,
            BasicPoint = 50,
            RoomSession = new Session { InitScore = 10_000, MaxSupplyCount = 3 },
        };
        var dialog = Templates.Instantiate(Key, Scenes.Root)!.Get<SampleGameResultDialog>()!;
        dialog.Show(room, result, seats);
        return dialog.Node;
    }
}
