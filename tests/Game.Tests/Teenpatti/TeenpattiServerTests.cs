using Game.Games.TeenPatti;
using Game.Room;
using Game.Tests.Room;
using PracticeServer.Rooms;

namespace Game.Tests.Teenpatti;

/// <summary>Teen Patti rounds against the practice server's robots over real loopback sockets.</summary>
public sealed class TeenpattiServerTests : PracticeTableTest
{
    public TeenpattiServerTests() => RoomManager.Game = new GameEntity { Id = "301", RuleId = RoomManager.ZhajinhuaGameRuleId };

    private TeenpattiRoomHandler Enter(int robots, RobotStyle style)
    {
        var script = Server.Do(server => server.Area<RoomArea>().Script);
        script.RobotCount = robots;
        script.Robots = style;
        var table = (TeenpattiRoomHandler)RoomManager.Load()!;
        return table;
    }

    [Fact]
    public void A_blind_bet_that_the_others_fold_to_wins_the_pot_and_leaves_the_server_s_chips_on_every_seat()
    {
        var table = Enter(2, RobotStyle.Folding);
        RunUntil(() => table.MainOper?.IsShown == true || table.LastResult is not null, 90);
        if (table.LastResult is null)
        {
            var pile = table.PileGroup!.MainPile!;
            Assert.Equal(3, pile.CardViews.Count);
            Assert.All(pile.CardViews, card => Assert.True(card.IsDark, "a blind hand stays face down"));
            Assert.True(table.PlayerGroup!.MainPlayer!.IsTurn);
            table.MainOper!.FollowBtn.BetBtn!.Click();
        }
        RunUntil(() => table.LastResult is not null, 120);
        RunUntil(() => table.PileGroup is null && table.CurrentRoomUI == RoomUI.Preparing, 30);

        var end = table.LastResult!;
        var state = Server.Do(server => server.Area<RoomArea>().Script).StateOf(UserId)!;
        foreach (var seat in table.PlayerGroup!.GetInSeatPlayers())
            Assert.Equal(state[seat.PlayerId!].Stack, seat.PlayerScore);
        Assert.Contains(UserId, end.WinnerIds);
        Assert.Empty(Logged(LogLevel.Error));
    }
}
