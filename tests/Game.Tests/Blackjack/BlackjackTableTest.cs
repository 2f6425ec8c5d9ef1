using Game.Games.Blackjack;
using Game.Room;
using Game.Tests.Room;
using Microsoft.Extensions.Time.Testing;
using PracticeServer.Rooms;

namespace Game.Tests.Blackjack;

/// <summary>A client signed in on a practice server whose clock moves with the table's frames, about to enter a Blackjack table.</summary>
public abstract class BlackjackTableTest : PracticeTableTest
{
    /// <summary>A fixed start, so that a seeded server deals alike on every run.</summary>
    private static readonly DateTimeOffset Start = DateTimeOffset.UnixEpoch.AddYears(56);

    protected BlackjackTableTest(FakeTimeProvider? clock = null, int? seed = null) : base(clock ?? new FakeTimeProvider(Start), seed) =>
        RoomManager.Game = new GameEntity { Id = "501", RuleId = RoomManager.BlackjackGameRuleId };

    /// <summary>
    /// One passive robot, and a hard twelve against the dealer's seven: no blackjack and no ace up, so the round goes straight to the
    /// turns, and a hit takes the own hand to 13 or more.
    /// </summary>
    protected void StackTwelveAgainstSeven() => StackAgainstOnePassiveRobot(people: "Ts 2d", robots: "9c 8d", rest: "7h Td 5s");

    /// <summary>One robot that bets the minimum and stands, and the deck dealt from the given cards.</summary>
    protected void StackAgainstOnePassiveRobot(string people, string robots, string rest)
    {
        var script = Script;
        (script.RobotCount, script.Robots) = (1, RobotStyle.Passive);
        script.StackDeck(people: people, robots: robots, rest: rest);
    }

    /// <summary>Enters the table, stakes the minimum and returns once the own turn's buttons are up.</summary>
    protected BlackjackRoomHandler EnterAndStakeTheMinimum()
    {
        var table = (BlackjackRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.OperBtns is { IsBetShown: true }, 30);
        table.OperBtns!.MinBetBtn!.OnClick.Invoke();
        RunUntil(() => table.CurrentTurn?.PlayerId == UserId && table.OperBtns.IsNormalShown, 90);
        return table;
    }

    /// <summary>The own seat's countdown ring.</summary>
    protected UserCircleTimer? OwnTimer(BlackjackRoomHandler table) => table.PlayerGroup?.GetPlayer(UserId, true)?.Timer;
}
