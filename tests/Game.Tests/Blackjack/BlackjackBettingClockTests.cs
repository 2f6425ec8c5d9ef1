using Game.Games.Blackjack;
using Game.Room;

namespace Game.Tests.Blackjack;

/// <summary>The betting countdown of the own seat against the server's: it may end early, never late.</summary>
public sealed class BlackjackBettingClockTests() : BlackjackTableTest(seed: 3)
{
    private const int Rounds = 4;

    // A countdown started with the server's seconds ends within a frame or two of the deal.
    private const float Tolerance = 0.35f;

    [Fact]
    public void The_own_betting_countdown_has_run_out_when_the_server_deals_even_after_a_round_the_table_took_long_to_show()
    {
        // Two robots bet every round while the own player only watches the countdown. In the third round the table is still
        // showing the second's results when the robots' bets arrive, and must count their seconds from their arrival.
        var script = Script;
        script.RobotCount = 2;
        var table = (BlackjackRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.OperBtns is { IsBetShown: true }, 30);

        var deals = new List<string>();
        var status = RoomStatus.Preparing;
        RunUntil(() =>
        {
            var now = script.StateOf(UserId)?.Status ?? status;
            if (now == RoomStatus.Playing && status != RoomStatus.Playing
                && OwnTimer(table) is { Stoped: false } own)
            {
                deals.Add($"round {deals.Count + 1}: {own.LeftTime:0.0} s left");
                Assert.True(own.LeftTime < Tolerance, $"the server dealt with {own.LeftTime:0.0} s left on the own countdown ({string.Join(", ", deals)})");
            }
            else if (now == RoomStatus.Playing && status != RoomStatus.Playing)
            {
                deals.Add($"round {deals.Count + 1}: run out");
            }
            status = now;
            return deals.Count == Rounds;
        }, 300);
    }
}
