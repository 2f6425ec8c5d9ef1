using Game.Games.Holdem;
using Game.Room;
using Game.Tests.Room;
using PracticeServer.Rooms;

namespace Game.Tests.Holdem;

/// <summary>
/// The "Dislike ALL-IN?" toast, raised by a robot's all-in at a table the server flags: it lives its thirty seconds whether or not
/// its dialog is up, stays in view beside the dialog, and an answer takes it away.
/// </summary>
public sealed class AllInTipTests : PracticeTableTest
{
    private TipItem RaiseTip()
    {
        var script = Script;
        script.RobotCount = 1;
        script.Robots = RobotStyle.Passive;
        script.QueueRobotMoves(Move.Holdem.AllIn);
        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.Piles.Count == 2);
        script.WarnOfAllIns(UserId);
        TipItem? tip = null;
        RunUntil(() =>
        {
            PlayOn(table);
            tip = Scenes.Root.GetAllInChildren<TipItem>().FirstOrDefault(item => item.OnClick is not null);
            return tip is not null;
        }, 60);
        // In view and taking the pointer once it has slid in.
        RunUntil(() => TakesClick(tip!.Node));
        return tip!;
    }

    /// <summary>Checks or calls, or folds, when the own turn comes, so that the rounds go on.</summary>
    private static void PlayOn(DezhouPokerRoomHandler table, bool fold = false)
    {
        if (table.MainPile is not { IsShown: true } bar)
            return;
        (fold ? bar.GiveupBtn! : bar.CheckBtn!.Node.Active ? bar.CheckBtn : bar.FollowBetBtn!).Click();
        bar.Hide();
    }

    private static AllinRateHighTipDialog? Shown() =>
        Scenes.Root.GetAllInChildren<AllinRateHighTipDialog>().FirstOrDefault(dialog => dialog.IsAlive && dialog.IsShown);

    private static int ShownCount() =>
        Scenes.Root.GetAllInChildren<AllinRateHighTipDialog>().Count(dialog => dialog.IsAlive && dialog.IsShown);

    [Fact]
    public void The_toast_stays_in_view_beside_its_dialog_and_a_second_tap_opens_no_second_dialog()
    {
        var tip = RaiseTip();
        Point(tip.Node);
        RunUntil(() => Shown() is not null, 5);
        Step();
        Assert.True(tip.Node.ActiveInScene && !tip.IsClosing, "the toast stays while its dialog is up");
        var frame = Shown()!.Node.Subtree().First(node => node.Name == TipDialog.FrameName).WorldRect;
        Assert.False(tip.Node.WorldRect.Overlaps(frame), $"the toast {tip.Node.WorldRect} lies over the dialog {frame}");

        Point(tip.Node);
        Step();
        Assert.Equal(1, ShownCount());

        Point(Shown()!.Node.Subtree().First(node => node.Name == "Close"));
        RunUntil(() => Shown() is null, 5);
        Assert.True(tip.IsAlive && tip.Node.ActiveInScene && !tip.IsClosing, "the toast is still there to be tapped again");
        Point(tip.Node);
        RunUntil(() => Shown() is not null, 5);
    }

    [Fact]
    public void The_toast_runs_out_while_its_dialog_stays_open_and_a_late_answer_still_empties_the_fold_history()
    {
        var tip = RaiseTip();
        var table = Scenes.Find<DezhouPokerRoomHandler>()!;
        Point(tip.Node);
        RunUntil(() => Shown() is not null, 5);

        // Meanwhile the robot goes all in again and the own hand folds to it, which the fold history records.
        Script.QueueRobotMoves(Move.Holdem.AllIn, Move.Holdem.AllIn);
        var lived = RunUntil(() =>
        {
            PlayOn(table, fold: true);
            return !tip.IsAlive;
        }, 40, frame: 0.25f);
        Assert.InRange(lived, 25, 34);
        Assert.NotNull(Shown());
        Assert.NotEmpty(table.FoldHistory);

        Point(Shown()!.RefuseBtn!.Node);
        RunUntil(() => Shown() is null, 5);
        Assert.Empty(table.FoldHistory);
    }

    [Fact]
    public void Keeping_the_table_from_the_dialog_takes_the_toast_away()
    {
        var tip = RaiseTip();
        Point(tip.Node);
        RunUntil(() => Shown() is not null, 5);

        Point(Shown()!.RefuseBtn!.Node);
        RunUntil(() => Shown() is null && !tip.IsAlive, 5);
    }
}
