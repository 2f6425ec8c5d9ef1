using Engine.Graphics;
using Engine.Widgets;
using Game.Games.Blackjack;
using Game.Net;
using Game.Room;
using Protocol.Blackjack;

namespace Game.Tests.Blackjack;

/// <summary>
/// A stake or a Hit clicked as the pointer would, in the last half second that the own countdown shows, still reaches the
/// server: the table keeps its buttons live, uncovered and in place for as long as it shows time left.
/// </summary>
public sealed class BlackjackLastMomentTests : BlackjackTableTest
{
    private const float LastMoment = 0.5f;

    [Fact]
    public void A_stake_and_a_hit_clicked_with_half_a_second_left_on_the_own_countdown_are_taken()
    {
        // A hit can only take the hand to 13 or more, and the turn then goes on or busts.
        StackTwelveAgainstSeven();
        var taken = new List<string>();
        Action<PlayerReadyRsp> ready = rsp => taken.Add(rsp.UserId == UserId ? "bet" : "");
        Action<ActionResultRsp?> acted = rsp => taken.Add(rsp?.PlayerId == UserId ? $"{rsp.Type}" : "");
        RoomNet.OnPlayerReady += ready;
        BlackjackNet.OnAction += acted;
        try
        {
            var table = (BlackjackRoomHandler)RoomManager.Load()!;
            RunUntil(() => table.OperBtns is { IsBetShown: true }, 30);
            var oper = table.OperBtns!;

            // The robot's bet starts the own betting countdown; the stake waits for its end.
            RunUntil(() => OwnTimer(table) is { Stoped: false, LeftTime: < LastMoment } || !oper.IsBetShown, 30);
            Click(oper.BetNormalBtns!.Children.First(child => child.ActiveInScene), "the first stake");
            RunUntil(() => taken.Contains("bet"), 3);

            RunUntil(() => table.CurrentTurn?.PlayerId == UserId && oper.IsNormalShown, 60);
            RunUntil(() => OwnTimer(table) is { Stoped: false, LeftTime: < LastMoment } || !oper.IsNormalShown, 30);
            Click(oper.HitBtn!.Node, "Hit");
            RunUntil(() => taken.Contains($"{ActionType.Hit}") || taken.Contains($"{ActionType.Stand}"), 5);
            Assert.Equal(["bet", $"{ActionType.Hit}"], taken.Where(what => what.Length > 0));
        }
        finally
        {
            RoomNet.OnPlayerReady -= ready;
            BlackjackNet.OnAction -= acted;
        }
    }

    private void Click(Node target, string what)
    {
        Assert.True(target.ActiveInScene, $"{what} is not shown");
        var pixel = HitTest.ToPixel(target, target.Rect.Center);
        var top = HitTest.Top(pixel);
        Assert.True(top is not null && top.IsWithin(target), $"{what} is covered by {top?.Path ?? "nothing"}");
        Stage.Service<InputFeed>().Click(pixel);
    }
}
