using Game.Games.Blackjack;
using Game.Net;
using Game.Room;

namespace Game.Tests.Blackjack;

/// <summary>The own turn's countdown against the server's clock, on a table that shows the round late.</summary>
public sealed class BlackjackTurnClockTests : BlackjackTableTest
{
    /// <summary>Longer than the server allows for the client's animations: its clock for the turn runs ahead of the table.</summary>
    private const float Lag = 10;

    [Fact]
    public void A_turn_shown_late_counts_down_only_what_is_left_of_the_server_s_time()
    {
        StackTwelveAgainstSeven();
        var table = (BlackjackRoomHandler)RoomManager.Load()!;
        void FallBehind(ComebackRoomRsp _)
        {
            RoomNet.OnStartGame -= FallBehind;
            table.EnqueueGame(Hold());
        }
        RoomNet.OnStartGame += FallBehind;
        try
        {
            RunUntil(() => table.OperBtns is { IsBetShown: true }, 30);
            table.OperBtns!.MinBetBtn!.OnClick.Invoke();

            RunUntil(() => table.CurrentTurn?.PlayerId == UserId && table.OperBtns.IsNormalShown, 90);
            var turn = table.CurrentTurn!.ActionTimeout;
            var ring = OwnTimer(table)!;
            Assert.True(ring.LeftTime < turn - Lag / 2, $"a turn of {turn} s shown {Lag} s late counts {ring.LeftTime:0.0} s");
        }
        finally
        {
            RoomNet.OnStartGame -= FallBehind;
        }
    }

    private static IEnumerator Hold()
    {
        yield return Wait.Seconds(Lag);
    }
}
