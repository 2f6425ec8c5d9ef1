using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;

namespace Game.Tests.Lobby;

public sealed class RecordPanelTests : LobbyTest
{
    [Fact]
    public void TheRecordRangeRunsFromItsFirstDayToTheDayAfterItsLast()
    {
        var panel = UIUtil.CreateDialog<RecordPanel>(RecordPanel.Key)!;
        Clock.SetUtcNow(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
        panel.OnRangeChanged(1);
        Assert.Equal(("2026-12-27", "2026-12-28"), panel.Range);
        panel.OnRangeChanged(2);
        Assert.Equal(("2026-12-22", "2026-12-29"), panel.Range);
    }

    [Theory]
    [InlineData(12_400, true, "+12400", "12400")]
    [InlineData(-1_500, false, "+-1500", "-1500")]
    [InlineData(0, true, "+0", "0")]
    public void TheHeaderShowsTheRangesCountAndTotalInPlainDigits(int totalScore, bool gain, string plus, string minus)
    {
        var panel = UIUtil.CreateDialog<RecordPanel>(RecordPanel.Key)!;
        panel.ShowTotals(new() { GameCount = 1_204, TotalScore = totalScore });

        Assert.Equal(("1204", plus, minus), (panel.TotalText!.Text, panel.ScorePlusText!.Text, panel.ScoreMinusText!.Text));
        Assert.Equal((gain, !gain), (panel.ScorePlusText.Node.Active, panel.ScoreMinusText.Node.Active));
    }

    [Fact]
    public void ARecordRowShowsTheGameTheEndAndThePlayersOwnChipsAndScore()
    {
        var panel = UIUtil.CreateDialog<RecordPanel>(RecordPanel.Key)!;
        panel.Show();
        Tick();
        panel.Refresh(
        [
            new() { RoomCode = "119697", GameId = "1019", EndTime = "2026-12-29 11:32:05", Players = [new() { UserId = "u1", Score = -100, FinalScore = 39_900 }] },
            new() { RoomCode = "200001", GameId = "1020", EndTime = "bad", Players = [new() { UserId = "u2", Score = 5, FinalScore = 10 }] },
        ]);
        Tick();

        var rows = panel.RecordAdapterView!.ItemViews;
        string Text(Node row, string path) => row.Find(path)!.Get<Label>()!.Text;
        Assert.Equal(["HOLD‘EM", "Teenpatti"], rows.Select(row => Text(row, "Code/Label")));
        Assert.Equal(("119697", "2026-12-29", "11:32"), (Text(rows[0], "Code/Value"), Text(rows[0], "Time/Label"), Text(rows[0], "Time/Value")));
        Assert.Equal(("40K", "39900", "-100"), (Text(rows[0], "BuyIn/Value"), Text(rows[0], "Final/Value"), Text(rows[0], "Score/Minus")));
        Assert.Equal((false, true), (rows[0].Find("Score/Plus")!.Active, rows[0].Find("Score/Minus")!.Active));
        Assert.Equal(("", ""), (Text(rows[1], "Time/Label"), Text(rows[1], "Final/Value")));
        Assert.False(panel.EmptyView!.Active);

        rows[0].Find("Btns/Btn_Detail")!.Get<Button>()!.OnClick.Invoke();
        Tick();
        Assert.NotNull(Scenes.Find<RecordDetailPanel>());
    }

    [Fact]
    public void AMatchsDetailsListThePlayersBestFirstWithTheChipsTheyBroughtAndTheirResult()
    {
        var detail = UIUtil.CreateDialog<RecordDetailPanel>(RecordPanel.DetailKey)!;
        detail.Show(
        [
            new() { UserId = "u2", UserName = "Tom", Rounds = 12, Score = -1_500, FinalScore = 3_500 },
            new() { UserId = "u1", UserName = "Mira", Rounds = 14, Score = 12_400, FinalScore = 32_400 },
            new() { UserId = "u3", UserName = "Jade", Rounds = 9, Score = 0, FinalScore = 5_000 },
        ]);
        Tick();

        var rows = detail.PlayerListRoot!.Children.Where(row => row.Active).ToList();
        string Text(Node row, string path) => row.Find(path)!.Get<Label>()!.Text;
        Assert.Equal(["Mira\n(u1)", "Jade\n(u3)", "Tom\n(u2)"], rows.Select(row => Text(row, "Player/Name")));
        Assert.Equal(["20K", "5K", "5K"], rows.Select(row => Text(row, "BuyIn")));
        Assert.Equal(["32,400", "5,000", "3,500"], rows.Select(row => Text(row, "FinalChips")));
        Assert.Equal(["+12,400", "+0", null], rows.Select(row => row.Find("Score/Plus")!.Active ? Text(row, "Score/Plus") : null));
        Assert.Equal("-1,500", Text(rows[2], "Score/Minus"));
    }
}
