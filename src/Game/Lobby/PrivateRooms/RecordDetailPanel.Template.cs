/*
 * Builds the details window and gives the panel the two nodes that Show works with: the list's
 * root and one row to copy for each player. Headings and cells take their widths from the same
 * constants, which keeps captions above their values. The names given to a row's nodes are the
 * paths that AddRow looks up, so a rename has to be made in both places.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

public sealed partial class RecordDetailPanel
{
    private const float RowWidth = 1300;
    private const float RowHeight = 96;
    /// <summary>
    /// The player column and four columns of 200 take 1220 of the row's 1300, which leaves 80 for
    /// gaps and padding.
    /// </summary>
    private const float PlayerWidth = 420;
    private const float ColumnWidth = 200;

    [Template(RecordPanel.DetailKey)]
    internal static Node Build(RecordDetailPanel panel)
    {
        panel.DestroyOnClose = true;
        var list = CreateRoomPanel.ScrollingColumn("Players", RowWidth, 520, out var content);
        panel.PlayerItemTemplate = Row();
        // The template sits among the rows it is copied for, so Show has to hide it and spare it
        // when clearing the list.
        content.AddChild(panel.PlayerItemTemplate);
        panel.PlayerListRoot = content;
        var columns = Ui.Row(Space.M, Heading("Player", PlayerWidth), Heading("Hands"), Heading("Buy-in"), Heading("Final chips"), Heading("Result"));
        columns.Get<RowLayout>()!.Padding = new Insets(Space.L, 0);
        return Ui.Window("Details", panel.Close, columns, list);
    }

    private static Node Heading(string caption, float width = ColumnWidth) => Ui.Hint(caption, TextAlign.Center).Sized(width, 40).Node;

    private static Node Row()
    {
        var header = Ui.Picture(Ui.NoPortrait, size: 72).Named("Header");
        var name = Ui.Text("", TextStyle.Strong).Named("Name");
        // The portrait takes 72 of the 90 held back, and the rest is left for the gap; the name
        // gets 330.
        name.Node.SizeDelta = new(PlayerWidth - 90, 72);
        name.Overflow = TextOverflow.Ellipsis;
        var player = Ui.Row(Space.M, header.Node, name.Node).Named("Player").Sized(PlayerWidth, RowHeight);
        // Both labels fill the same space, so only one may be active at a time; AddRow picks it by
        // the score's sign.
        var score = new Node("Score") { SizeDelta = new(ColumnWidth, RowHeight) }.With(
            Ui.Text("", TextStyle.Amount.WithColor(Palette.Main), TextAlign.Center).Named("Plus").Node.FillParent(),
            Ui.Text("", TextStyle.Danger, TextAlign.Center).Named("Minus").Node.FillParent());
        var row = Ui.RaisedRow(player, Cell("Hands"), Cell("BuyIn"), Cell("FinalChips"), score).Named("Row");
        row.Add(new LayoutItem { MinSize = new(RowWidth, RowHeight) });
        return row;
    }

    private static Node Cell(string name) => Ui.Text("", TextStyle.Body, TextAlign.Center).Named(name).Sized(ColumnWidth, RowHeight).Node;

    [Sample(RecordPanel.DetailKey)]
    internal static Node Sample()
    {
        LobbySamples.SignIn();
        var panel = UIUtil.CreateDialog<RecordDetailPanel>(RecordPanel.DetailKey)!;
        // Given out of order to exercise the sort: the rows appear as 6200, -1500, -4700, and each
        // player's buy-in works out at 20000.
        panel.Show(
        [
            new() { UserId = GlobalVariable.User.Id, UserName = GlobalVariable.User.Nickname, Rounds = 42, Score = -1500, FinalScore = 18_500 },
            new() { UserId = "20931", UserName = "Old Tom", Rounds = 42, Score = 6_200, FinalScore = 26_200 },
            new() { UserId = "33017", UserName = "Sasha the Bold and Fearless of the Night Tables", Rounds = 30, Score = -4_700, FinalScore = 15_300 },
        ]);
        return panel.Node;
    }
}
