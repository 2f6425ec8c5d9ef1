using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

public sealed partial class RecordDetailPanel
{
    private const float RowWidth = 1240;
    private const float RowHeight = 88;
    private const float ColumnWidth = 190;
    private const float PlayerWidth = 420;

    [Template(Key)]
    private static Node Build(RecordDetailPanel panel)
    {
        panel.DestroyOnClose = true;
        panel.PlayerItemTemplate = Row();
        var list = CreateRoomPanel.ScrollingColumn("Players", RowWidth, 540, out var content);
        panel.PlayerListRoot = content;
        content.With(panel.PlayerItemTemplate);
        var columns = Ui.Row(Space.M, Heading("Player", PlayerWidth), Heading("Hands"), Heading("Buy-in"), Heading("Final chips"), Heading("Result"));
        columns.Get<RowLayout>()!.Padding = new Insets(Space.L, 0);
        return Ui.Window("Match details", panel.Close, columns, list);
    }

    private static Node Heading(string caption, float width = ColumnWidth) => Ui.Hint(caption, TextAlign.Center).Sized(width, 40).Node;

    /// <summary>One player's row, with every part the panel fills by name.</summary>
    private static Node Row()
    {
        var header = Ui.Picture(ArtSprites.Avatar(0), size: 64).Named("Header");
        var name = Ui.Text("", TextStyle.Strong).Named("Name");
        name.Node.SizeDelta = new(PlayerWidth - 64 - Space.M, RowHeight);
        name.Overflow = TextOverflow.Ellipsis;
        var player = Ui.Row(Space.M, header.Node, name.Node).Crosswise(Align.Center).Named("Player").Sized(PlayerWidth, RowHeight);
        var score = new Node("Score") { SizeDelta = new(ColumnWidth, RowHeight) }.With(
            Ui.Text("", TextStyle.Amount.WithColor(Palette.Main), TextAlign.Center).Named("Plus").Node.FillParent(),
            Ui.Text("", TextStyle.Danger, TextAlign.Center).Named("Minus").Node.FillParent());
        score.Add(new LayoutItem { MinSize = new(ColumnWidth, RowHeight) });
        return Ui.RaisedRow(player, Cell("Hands"), Cell("BuyIn"), Cell("FinalChips"), score).Named("Row");
    }

    private static Node Cell(string name) => Ui.Text("", TextStyle.Body, TextAlign.Center).Named(name).Sized(ColumnWidth, RowHeight).Node;

    [Sample(Key)]
    private static Node Sample()
    {
        LobbySamples.SignIn();
        var me = GlobalVariable.User!.Id;
        var panel = UIUtil.CreateDialog<RecordDetailPanel>(Key)!;
        panel.Show(
        [
            new() { UserId = "20931", UserName = "Old Tom", Rounds = 38, Score = -4_200, FinalScore = 15_800 },
            new() { UserId = me, UserName = GlobalVariable.User.Nickname, Rounds = 42, Score = 12_400, FinalScore = 32_400 },
            new() { UserId = "33017", UserName = "Sasha the Bold and Fearless", Rounds = 40, Score = 0, FinalScore = 20_000 },
            new() { UserId = "40112", UserName = "Kofi", Rounds = 21, Score = -8_200, FinalScore = 11_800 },
        ]);
        return panel.Node;
    }
}
