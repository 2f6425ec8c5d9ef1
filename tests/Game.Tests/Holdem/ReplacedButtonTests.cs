using Engine.Graphics;
using Engine.Widgets;
using Game.Games.Holdem;
using Game.Room;
using Game.Tests.Room;
using PracticeServer.Rooms;

namespace Game.Tests.Holdem;

/// <summary>A click aimed at the turn's call, landing after the clock folded the hand and the show-cards button took its place.</summary>
public sealed class ReplacedButtonTests : PracticeTableTest
{
    [Theory]
    // Pressed on the call before the fold and let go after it.
    [InlineData(true, 0, false)]
    // Clicked as the show-cards button comes up, and a moment later.
    [InlineData(false, 0, false)]
    [InlineData(false, 0.3f, false)]
    // Clicked once the button has been in view long enough to be the one aimed at: the hand is shown.
    [InlineData(false, 0.7f, true)]
    public void A_late_click_on_call_after_the_clock_folded_the_hand_shows_the_cards_only_once_the_button_was_there_to_see(
        bool pressedBefore, float secondsShown, bool shown)
    {
        var script = Script;
        // The own seat has the button and acts first, facing the big blind; the robots play the round on after the fold.
        script.RobotCount = 2;
        script.Robots = RobotStyle.Passive;
        script.StackDeck(button: 1);
        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.MainPile?.IsShown == true, 60);
        var bar = table.MainPile!;
        Settle(static () => false, 0.5f);
        var call = HitTest.ToPixel(bar.FollowBetBtn!.Node, bar.FollowBetBtn.Node.Rect.Center);
        var feed = Stage.Service<InputFeed>();
        feed.MovePointer(call);
        if (pressedBefore)
            feed.Press();

        RunUntil(() => bar.ShowdownBtn!.Node.ActiveInScene, 30);
        Assert.True(HitTest.Top(call)?.IsWithin(bar.ShowdownBtn!.Node), "the show-cards button stands where the call was");
        Settle(static () => false, secondsShown);
        if (!pressedBefore)
            feed.Press();
        feed.Release();
        Settle(() => bar.HasShowdownMark!.Active, 2);

        Assert.Equal(shown, bar.HasShowdownMark!.Active);
        Assert.Equal(!shown, bar.ShowdownBtn!.Node.Active);
        Assert.True(table.PileOf(UserId)!.IsGiveup);
    }
}
