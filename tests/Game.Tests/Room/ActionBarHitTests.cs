using Engine.Graphics;
using Game.Games.Holdem;
using Game.Games.TeenPatti;
using Game.Room;

namespace Game.Tests.Room;

/// <summary>
/// A player's hands of hold'em and of Teen Patti at two window shapes, pressed as the pointer presses: every button of the own turn
/// takes a press at its drawn middle while the quick chat is hidden, and the press answers the turn.
/// </summary>
public sealed class ActionBarHitTests : PracticeTableTest
{
    [Theory]
    [InlineData(1024, 720)]
    [InlineData(1280, 720)]
    public void The_turn_s_buttons_take_the_press_at_their_drawn_middles(int width, int height)
    {
        Screen.Resize(new(width, height));
        Script.RobotCount = 3;
        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.InSeat && table.MainPile is not null, 30);

        var turns = 0;
        for (var turn = 0; turn < 3; turn++)
        {
            RunUntil(() => table.MainPile!.IsShown, 60);
            Settle(0.6f);
            Assert.Equal(0, table.QuickChat!.Get<CanvasGroup>()!.Alpha);
            var bar = table.MainPile!;
            var buttons = new[] { bar.GiveupBtn, bar.CheckBtn, bar.FollowBetBtn, bar.AddBetBtnNormal, bar.AllInBtn }
                .Where(static button => button is { Node.ActiveInScene: true }).Select(static button => button!.Node).ToList();
            Assert.NotEmpty(buttons);
            foreach (var button in buttons)
                Assert.True(TakesClick(button), $"at {width}x{height}, {button.Name} is covered by {Hit(button)}");

            // The press that answers the turn is taken: call or check, not a fold on time.
            var answer = bar.CheckBtn is { Node.ActiveInScene: true } check ? check.Node : bar.FollowBetBtn!.Node;
            Point(answer);
            RunUntil(() => !bar.IsShown, 2);
            turns++;
        }
        Assert.Equal(3, turns);
    }

    [Theory]
    [InlineData(1024, 720)]
    [InlineData(1280, 720)]
    public void Teen_patti_s_turn_buttons_take_the_press_at_their_drawn_middles(int width, int height)
    {
        Screen.Resize(new(width, height));
        RoomManager.Game = new GameEntity { Id = "301", RuleId = RoomManager.ZhajinhuaGameRuleId };
        Script.RobotCount = 3;
        var table = (TeenpattiRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.InSeat && table.MainOper is not null, 30);

        var pressed = 0;
        for (var turn = 0; turn < 3; turn++)
        {
            // A side show's offer, a panel of the round's own, is answered by the robots' clock rather than by this probe.
            RunUntil(() => table.MainOper!.IsShown, 60);
            Settle(0.6f);
            var bar = table.MainOper!;
            if (!bar.IsShown || UnderPanel(bar.FollowBtn.BetBtn!.Node))
                continue;
            var buttons = new[] { bar.GiveupBtn, bar.CompareBtn, bar.FollowBtn.BetBtn, bar.DoubleBtn.BetBtn, bar.RaiseBtn.BetBtn }
                .Where(static button => button is { Node.ActiveInScene: true }).Select(static button => button!.Node).ToList();
            Assert.NotEmpty(buttons);
            foreach (var button in buttons)
                Assert.True(TakesClick(button), $"at {width}x{height}, {button.Name} is covered by {Hit(button)}");

            Point(bar.FollowBtn.BetBtn!.Node);
            RunUntil(() => !bar.IsShown, 2);
            pressed++;
        }
        Assert.True(pressed > 0, "no turn came without a panel over the bar");
    }

    private void Settle(float seconds)
    {
        for (var left = seconds; left > 0; left -= 1f / 30)
            Step();
    }

    /// <summary>Whether a shown dialog of the round (a side show's offer or its result) lies over the node.</summary>
    private static bool UnderPanel(Node node) =>
        HitTest.Top(HitTest.ToPixel(node, node.Rect.Center))?.GetInParents<Dialog>() is { IsShown: true } dialog && !node.IsWithin(dialog.Node);

    private static string Hit(Node node) => HitTest.Top(HitTest.ToPixel(node, node.Rect.Center))?.Path ?? "nothing";
}
