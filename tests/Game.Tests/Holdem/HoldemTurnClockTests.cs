using Game.Games.Holdem;
using Game.Net;
using Game.Room;
using Game.Tests.Room;
using Microsoft.Extensions.Time.Testing;
using PracticeServer.Rooms;

namespace Game.Tests.Holdem;

/// <summary>The own turn's count-down against the server's own clock, on a table that shows its animations late.</summary>
public sealed class HoldemTurnClockTests() : PracticeTableTest(new FakeTimeProvider(new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero)))
{
    /// <summary>Longer than the server allows for the client's animations before a turn: the server's clock runs ahead of the table.</summary>
    private const float Lag = 10;

    /// <summary>The turn of the beginners' table the test plays at.</summary>
    private const float ActionTime = 15;

    [Fact]
    public void A_turn_shown_late_counts_down_only_what_is_left_of_the_server_s_time()
    {
        var script = Script;
        script.RobotCount = 1;
        script.Robots = RobotStyle.Passive;
        // The robot has the button and acts first, so that the own turn comes in a push of its own.
        script.StackDeck(button: 2);

        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        // The table falls behind from the round's start: whatever the server sends after it is shown only after this.
        void FallBehind(ComebackRoomRsp _)
        {
            RoomNet.OnStartGame -= FallBehind;
            table.EnqueueGame(Hold());
        }
        RoomNet.OnStartGame += FallBehind;
        RunUntil(() => table.MainPile?.IsShown == true, 60);
        var ring = table.PlayerGroup!.MainPlayer!.Timer!;
        Assert.True(ring.LeftTime < ActionTime - Lag / 2, $"the turn shown late counts {ring.LeftTime} s");
        Assert.True(ring.LeftTime > ActionTime - Lag - 4, $"the turn shown late counts {ring.LeftTime} s");
    }

    private static IEnumerator Hold()
    {
        yield return Wait.Seconds(Lag);
    }
}
