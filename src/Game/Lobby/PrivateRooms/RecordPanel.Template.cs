using System.Globalization;
using Engine.Graphics;
using Game.Theme;

namespace Game.Lobby;

public sealed partial class RecordPanel
{
    /// <summary>One match: its code and game, when it ended, the chips brought and left, the score, and its details.</summary>
    public Node CreateItemView(RecordEntity record, int position)
    {
        var game = record.GameId switch { "1020" => "Teenpatti".Translate(), "1019" => "HOLD‘EM".Translate(), _ => record.GameName ?? "" };
        var ended = DateTime.TryParse(record.EndTime, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time) ? time : (DateTime?)null;
        var own = record.Players?.Find(player => player.UserId == GlobalVariable.User?.Id);
        var plus = Ui.Text(own is null ? "" : "+" + FormatUtil.FormatNumWithSplit(own.Score), TextStyle.Amount.WithColor(Palette.Main)).Named("Plus");
        var minus = Ui.Text(own is null ? "" : FormatUtil.FormatNumWithSplit(own.Score), TextStyle.Danger).Named("Minus");
        plus.Node.Active = own is null || own.Score >= 0;
        minus.Node.Active = own is { Score: < 0 };

        var detail = Ui.Button("Details", null, ButtonKind.Second).Named("Btn_Detail");
        detail.OnClick.Set(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            UIUtil.CreateDialog<RecordDetailPanel>(DetailKey)?.Show(record.Players ?? []);
        });
        return Ui.RaisedRow(
            Cell("Code", game, record.RoomCode ?? ""),
            Cell("Time", ended?.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) ?? "", ended?.ToString("HH:mm", CultureInfo.InvariantCulture) ?? ""),
            Cell("BuyIn", "BUY-IN".Translate(), own is null ? "" : FormatUtil.Format((long)own.FinalScore - own.Score)),
            Cell("Final", "Final".Translate(), own is null ? "" : $"{own.FinalScore}"),
            Ui.Column(Space.S, Ui.Hint("Score", TextAlign.Center).Node, plus.Node, minus.Node).Named("Score").MinSize(180, 0),
            Ui.Filler(),
            detail.Node).Named("Record" + position);
    }

    private static Node Cell(string name, string label, string value) => Ui.Column(Space.S,
        Ui.Text(label, TextStyle.Quiet, TextAlign.Center).Named("Label").Node,
        Ui.Text(value, TextStyle.Strong, TextAlign.Center).Named("Value").Node).Named(name).MinSize(180, 0);

    [Template(Key)]
    private static Node Build(RecordPanel panel)
    {
        panel.DatePicker = Ui.DropDown(["Today".Translate()]);
        panel.TotalText = Ui.Text("0", TextStyle.Amount).Named("Total").MinSize(80, 0);
        panel.ScorePlusText = Ui.Text("+0", TextStyle.Amount.WithColor(Palette.Main)).Named("Plus").MinSize(140, 0);
        panel.ScoreMinusText = Ui.Text("0", TextStyle.Danger).Named("Minus").MinSize(140, 0);
        panel.ScoreMinusText.Node.Active = false;
        var header = Ui.Row(Space.M, panel.DatePicker.Node, Ui.Filler(), Ui.Hint("Matches").Node, panel.TotalText.Node, Ui.Gap(Space.L),
            Ui.Hint("Total score").Node, panel.ScorePlusText.Node, panel.ScoreMinusText.Node);
        var list = CreateRoomPanel.ScrollingColumn("Records", 1400, 520, out var content);
        panel.RecordList = content;
        // The empty state stands in the middle of the list's own space.
        panel.EmptyView = Ui.EmptyState(Icon.History, "No matches in these days");
        panel.EmptyView.FillParent();
        panel.EmptyView.Active = false;
        list.AddChild(panel.EmptyView);
        panel.LoadingParent = list;
        var window = Ui.Window("Records", panel.Close, header, list);
        panel.DestroyOnClose = true;
        return window;
    }

    [Sample("RecordPanel")]
    private static Node Sample()
    {
        LobbySamples.SignIn();
        var panel = UIUtil.CreateDialog<RecordPanel>(Key)!;
        panel.Show();
        var me = GlobalVariable.User.Id;
        panel.Refresh(
        [
            new() { RoomCode = "482913", GameId = "1019", EndTime = "2026-12-28 18:42:10", Players = [new() { UserId = me, Score = -1500, FinalScore = 3500 }] },
            new() { RoomCode = "105577", GameId = "1020", EndTime = "2026-12-28 16:05:44", Players = [new() { UserId = me, Score = 12_400, FinalScore = 52_400 }] },
        ]);
        return panel.Node;
    }
}
