/*
 * Loads a practice table without robots, waits until the own player is seated, then adds one robot
 * and times the EnterGlow node on its seat.
 */
using Game.Games.Holdem;
using Game.Room;
using Game.Tests.Room;

namespace Game.Tests.Holdem;

/// <summary>A player who joins the hold'em table arrives with the seat's light.</summary>
public sealed class HoldemArrivalTests : PracticeTableTest
{
    [Fact]
    public void A_roommate_who_joins_lights_up_the_seat_for_a_second_and_a_half()
    {
        Script.RobotCount = 0;
        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.PlayerGroup?.MainPlayer?.PlayerId == UserId);

        Script.AddRobots(UserId, 1);
        PlayerView? newcomer = null;
        // The condition assigns newcomer on each pass, so when the wait ends it holds the seat
        // that carries the glow.
        var lit = RunUntil(() => (newcomer = table.PlayerGroup!.TotalPlayers.FirstOrDefault(seat =>
            seat.PlayerId is { Length: > 0 } id && id != UserId)) is not null && newcomer.Node.Find("EnterGlow") is not null);

        Assert.InRange(lit, 0, 1);
        Assert.Null(table.PlayerGroup!.MainPlayer!.Node.Find("EnterGlow"));
        // The first wait has to run out with the glow still there and the second to see it go,
        // which puts its end between 1.4 and about 1.6 seconds.
        Assert.False(Settle(() => newcomer!.Node.Find("EnterGlow") is null, 1.4f));
        Assert.True(Settle(() => newcomer!.Node.Find("EnterGlow") is null, 0.2f));
    }
}
