using Game.Games.TeenPatti;
using Game.Room;
using Game.Tests.Room;
using Microsoft.Extensions.Time.Testing;
using PracticeServer.Rooms;

namespace Game.Tests.Teenpatti;

/// <summary>A rejoin on a server whose clock moves only with the table's frames, so its pace can be measured.</summary>
public sealed class TeenpattiRejoinTests : PracticeTableTest
{
    // The server allows 3 s and 1.2 s a player for the deal before a robot may think.
    private const float DealPace = 3 + 2 * 1.2f;

    public TeenpattiRejoinTests() : base(new FakeTimeProvider(DateTimeOffset.UtcNow), seed: 5) =>
        RoomManager.Game = new GameEntity { Id = "301", RuleId = RoomManager.ZhajinhuaGameRuleId };

    [Fact]
    public void A_rebuild_during_the_deal_lets_the_robots_play_on_at_once_rather_than_after_the_deal_it_skipped()
    {
        var script = Script;
        // The own seat is the first; with the button there, the robot speaks first.
        script.StackDeck(people: "2c 7d 9s", robots: "Ah Kh Qh", button: 1);
        script.RobotCount = 1;
        script.Robots = RobotStyle.Passive;
        var table = (TeenpattiRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.PileGroup is not null, 60);
        Assert.Equal(1, table.PlayerGroup!.MainPlayer!.Position);
        var boot = script.StateOf(UserId)!.Seats.Single(seat => seat.IsRobot).Staked;

        // The server stands still while the table lays the round out again from its record.
        var dealt = table.PileGroup;
        ServerClockHeld = true;
        table.RefreshPlayerStatus();
        RunUntil(() => table.PileGroup is { } group && group != dealt && group.MainPile!.CardViews.Count == 3, 20);
        ServerClockHeld = false;

        var robotBet = RunUntil(() => script.StateOf(UserId)!.Seats.Single(seat => seat.IsRobot).Staked > boot, 30);
        Assert.True(robotBet < DealPace - 1, $"the robot bet {robotBet:F1} s of server time after the rebuild");
        RunUntil(() => table.MainOper?.IsShown == true && table.PlayerGroup?.MainPlayer?.IsTurn == true, 30);
        Assert.Empty(Logged(LogLevel.Error));
    }
}
