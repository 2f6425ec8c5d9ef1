using Game.Games.Holdem;
using Game.Room;
using Game.Tests.Room;
using PracticeServer.Rooms;

namespace Game.Tests.Holdem;

/// <summary>
/// The "Dislike ALL-IN?" toast, raised by a robot's all-in at a table the server flags: tapped, it steps aside while its dialog is
/// up and comes back when the dialog closes without a choice; an answer takes it away for good.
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
            if (table.MainPile is { IsShown: true } bar)
            {
                (bar.CheckBtn!.Node.Active ? bar.CheckBtn : bar.FollowBetBtn!).Click();
                bar.Hide();
            }
            tip = Scenes.Root.GetAllInChildren<TipItem>().FirstOrDefault(item => item.OnClick is not null);
            return tip is not null;
        }, 60);
        // In view and taking the pointer once it has slid in.
        RunUntil(() => TakesClick(tip!.Node));
        return tip!;
    }

    private static AllinRateHighTipDialog? Shown() =>
        Scenes.Root.GetAllInChildren<AllinRateHighTipDialog>().FirstOrDefault(dialog => dialog.IsAlive && dialog.IsShown);

    [Fact]
    public void Closing_the_dialog_without_a_choice_brings_the_toast_back_to_be_tapped_again()
    {
        var tip = RaiseTip();
        Point(tip.Node);
        RunUntil(() => Shown() is not null, 5);
        Assert.False(tip.Node.ActiveInScene, "the toast stays over the dialog");

        Point(Shown()!.Node.Find("Frame/Close") ?? Shown()!.Node.Subtree().First(node => node.Name == "Close"));
        RunUntil(() => Shown() is null, 5);
        Assert.True(tip.IsAlive && tip.Node.ActiveInScene && !tip.IsClosing, "the toast came back");

        Point(tip.Node);
        RunUntil(() => Shown() is not null, 5);
        Assert.False(tip.Node.ActiveInScene);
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
