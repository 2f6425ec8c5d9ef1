using Game.Games.Blackjack;
using Game.Net;
using Game.Room;
using Game.Tests.Room;
using Microsoft.Extensions.Time.Testing;
using PracticeServer.Rooms;

namespace Game.Tests.Blackjack;

/// <summary>The own turn's countdown against the server's clock, on a table that shows the round late.</summary>
public sealed class BlackjackTurnClockTests : PracticeTableTest
{
    /// <summary>Longer than the server allows for the client's animations: its clock for the turn runs ahead of the table.</summary>
    private const float Lag = 10;

    public BlackjackTurnClockTests() : base(new FakeTimeProvider(DateTimeOffset.UnixEpoch.AddYears(56))) =>
        RoomManager.Game = new GameEntity { Id = "501", RuleId = RoomManager.BlackjackGameRuleId };

    [Fact]
    public void A_turn_shown_late_counts_down_only_what_is_left_of_the_server_s_time()
    {
        var script = Server.Do(server => server.Area<RoomArea>().Script);
        (script.RobotCount, script.Robots) = (1, RobotStyle.Passive);
        // No blackjack and no ace up, so that the round goes straight to the turns.
        script.StackDeck(people: "Ts 2d", robots: "9c 8d", rest: "7h Td 5s");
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
            var ring = table.PlayerGroup!.GetPlayer(UserId, true)!.Timer!;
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
