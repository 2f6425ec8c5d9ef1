/*
 * Builds the records window: a header with the day choice and totals above a scrolling list, which
 * also holds the empty state. Build stores the controls in the panel's properties, and the loading
 * code fills them later. RecordItem is the hidden row that RecordAdapterView copies for each
 * match, so its node names and that class's paths must change together.
 */
using Engine.Graphics;
using Game.Theme;

namespace Game.Lobby;

public sealed partial class RecordPanel
{
    /// <summary>A match's row before it is filled: code and game, end, chips brought and left, score, and the details button.</summary>
    private static Node RecordItem()
    {
        var plus = Ui.Text("", TextStyle.Amount.WithColor(Palette.Main), TextAlign.Center).Named("Plus");
        var minus = Ui.Text("", TextStyle.Danger, TextAlign.Center).Named("Minus");
        // Plus and Minus stand in one column and only one should show; a row without the user's
        // own result keeps this starting state.
        minus.Node.Active = false;
        var detail = Ui.Button("Details", null, ButtonKind.Second).Named("Btn_Detail");
        var row = Ui.RaisedRow(
            Cell("Code", "", ""),
            Cell("Time", "", ""),
            Cell("BuyIn", "BUY-IN".Translate(), ""),
            Cell("Final", "Final".Translate(), ""),
            Ui.Column(Space.S, Ui.Hint("Score", TextAlign.Center).Node, plus.Node, minus.Node).Named("Score").MinSize(180, 0),
            Ui.Filler(),
            Ui.Row(Space.M, detail.Node).Named("Btns")).Named("RecordItem");
        // The template stays hidden; CreateItemView activates each copy.
        row.Active = false;
        return row;
    }

    /// <summary>
    /// Code and Time pass an empty label because the adapter fills it per match, while BuyIn and
    /// Final keep the caption given here.
    /// </summary>
    private static Node Cell(string name, string label, string value) => Ui.Column(Space.S,
        Ui.Text(label, TextStyle.Quiet, TextAlign.Center).Named("Label").Node,
        Ui.Text(value, TextStyle.Strong, TextAlign.Center).Named("Value").Node).Named(name).MinSize(180, 0);

    [Template(Key)]
    internal static Node Build(RecordPanel panel)
    {
        // A first option only; Show replaces it with the full set of three.
        panel.DatePicker = Ui.DropDown(["Today".Translate()]);
        panel.TotalText = Ui.Text("0", TextStyle.Amount).Named("Total").MinSize(80, 0);
        panel.ScorePlusText = Ui.Text("+0", TextStyle.Amount.WithColor(Palette.Main)).Named("Plus").MinSize(140, 0);
        panel.ScoreMinusText = Ui.Text("0", TextStyle.Danger).Named("Minus").MinSize(140, 0);
        panel.ScoreMinusText.Node.Active = false;
        var header = Ui.Row(Space.M, panel.DatePicker.Node, Ui.Filler(), Ui.Hint("Matches").Node, panel.TotalText.Node, Ui.Gap(Space.L),
            Ui.Hint("Total score").Node, panel.ScorePlusText.Node, panel.ScoreMinusText.Node);
        var list = CreateRoomPanel.ScrollingColumn("Records", 1400, 520, out var content);
        // Nothing needs loading at the start, since the rows come from RecordPanel's Refresh once
        // the server has answered.
        var records = content.Add(new RecordAdapterView { UseCoroutine = false, LoadOnStart = false, ItemView = RecordItem() });
        // Parented to the list and not to its content, so the template is not one of the content's
        // rows.
        records.ItemView!.SetParent(list);
        panel.RecordAdapterView = records;
        // The empty state stands in the middle of the list's own space.
        panel.EmptyView = Ui.EmptyState(Icon.History, "No matches in these days");
        panel.EmptyView.FillParent();
        panel.EmptyView.Active = false;
        list.AddChild(panel.EmptyView);
        // OnCreate puts the loading node here and reads the empty state's text, so both properties
        // must be set before it runs.
        panel.LoadingParent = list;
        var window = Ui.Window("Records", panel.Close, header, list);
        panel.DestroyOnClose = true;
        return window;
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        LobbySamples.SignIn();
        var panel = UIUtil.CreateDialog<RecordPanel>(Key)!;
        // The sample's matches stand in for the server's answer, which the gallery has no server to give.
        panel.Show();
        // Show has already started a request through LoadData; stopping it keeps a late answer
        // from replacing the sample.
        panel.StopAll();
        // The total agrees with the two matches below: 12400 - 1500 = 10900.
        panel.ShowTotals(new() { GameCount = 2, TotalScore = 10_900 });
        var me = GlobalVariable.User.Id;
        // Refresh also hides the loading node, which the stopped request can no longer do.
        panel.Refresh(
        [
            new() { RoomCode = "482913", GameId = "1019", EndTime = "2026-12-28 18:42:10", Players = [new() { UserId = me, Score = -1500, FinalScore = 3500 }] },
            new() { RoomCode = "105577", GameId = "1020", EndTime = "2026-12-28 16:05:44", Players = [new() { UserId = me, Score = 12_400, FinalScore = 52_400 }] },
        ]);
        return panel.Node;
    }
}
