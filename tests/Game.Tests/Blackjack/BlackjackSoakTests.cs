using System.Reflection;
using Engine.Widgets;
using Game.Games.Blackjack;
using Game.Net;
using Game.Room;
using PracticeServer.Rooms;
using Protocol.Blackjack;

namespace Game.Tests.Blackjack;

/// <summary>
/// Seeded rounds of random legal play against robots, on a server whose clock moves with the table's, with the connection cut
/// at random moments: at every round's end the seats show the server's chips, the own turn always has its buttons, nothing errs.
/// </summary>
public sealed class BlackjackSoakTests() : BlackjackTableTest(seed: 7)
{
    private const float Frame = 1f / 30;
    /// <summary>How many rounds to play: a few by default, so that every run plays some; BLACKJACK_SOAK_ROUNDS=200 takes about half an hour.</summary>
    public const string RoundsVariable = "BLACKJACK_SOAK_ROUNDS";

    private const int DefaultRounds = 4;

    private static readonly int Rounds = int.TryParse(Environment.GetEnvironmentVariable(RoundsVariable), out var rounds) && rounds > 0 ? rounds : DefaultRounds;

    private const float MostSecondsPerRound = 120;
    /// <summary>
    /// How long the table may take to show the steps before the own turn (the longest is a deal of three hands with blackjacks and
    /// the dealer's peek, some eighteen seconds), and how long it may sit idle without its panel.
    /// </summary>
    private const float PanelGrace = 24;

    private const float IdleGrace = 2;

    private static readonly TimeSpan DeliveryGrace = TimeSpan.FromSeconds(2);

    private readonly Random _random = new(20261228);

    public override void Dispose()
    {
        _unlisten?.Invoke();
        base.Dispose();
    }

    /// <summary>One frame of the table and of the server's clock, with the sockets' work let in.</summary>
    private void Step() => Step(Frame);

    private void RunUntil(Func<bool> done, float maxSeconds = 60) => RunUntil(done, maxSeconds, Frame);

    /// <summary>The errors and exceptions, with where they were thrown, and the last warnings, shortened, for a failure's message.</summary>
    private string Recent() => string.Join(" | ", Logged(LogLevel.Error).Concat(Logged(LogLevel.Exception)).Concat(Logged(LogLevel.Warning).TakeLast(2))
        .Select(entry => entry.Exception is { } thrown ? $"{entry.Message} {thrown.StackTrace}" : entry.Message)
        .Select(text => text[..Math.Min(1200, text.Length)]));

    private string Describe(BlackjackRoomHandler table) =>
        $"room {table.Room?.Status}, turn {table.CurrentTurn?.PlayerId}/{table.CurrentTurn?.PilePosition}, bet {table.OperBtns!.IsBetShown}, "
        + $"insure {table.OperBtns.IsInsureShown}, actions {table.OperBtns.IsNormalShown}, seat {table.PileGroup?.MainPile?.Position}, busy {table.IsBusy}, "
        + $"tasks {Tasks(table)}";

    private const BindingFlags Inside = BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.Instance;

    private static object? Field(object? owner, string name) =>
        owner?.GetType().GetField(name, Inside)?.GetValue(owner) ?? owner?.GetType().GetProperty(name, Inside)?.GetValue(owner);

    /// <summary>
    /// Where the table's task lines stand, read from their insides for a failure's message: per line its length and the running
    /// routine's nested steps, outermost first, each with the number of the step it waits at, and what the innermost awaits.
    /// </summary>
    private string Tasks(BlackjackRoomHandler table)
    {
        var queue = typeof(RoomHandler<BlackjackParameterPack>).GetField("_taskQueue", Inside)?.GetValue(table);
        if (queue is null)
            return "none";
        var lines = new List<(string Name, object? Line)> { ("main", Field(queue, "_mainQueue")) };
        if (Field(queue, "_subQueues") is IDictionary subs)
            lines.AddRange(subs.Keys.Cast<object>().Select(key => ($"side {key}", subs[key])));
        return string.Join("; ", lines.Where(line => line.Line is not null).Select(line =>
        {
            var items = (Field(line.Line, "Items") as IList)?.Count ?? 0;
            var routine = Field(line.Line, "_running") as Routine;
            var steps = Field(routine, "_stack") is IEnumerable stack
                ? string.Join(" > ", stack.Cast<object>().Reverse().Select(step => $"{step.GetType().Name}@{Field(step, "<>1__state")}"))
                : "-";
            var awaited = Field(routine, "_awaited") switch
            {
                Wait wait => $"wait {Field(wait, "<Duration>k__BackingField")} s{(Field(wait, "<Condition>k__BackingField") is null ? "" : " until")}",
                null => "nothing",
                var other => other.GetType().Name,
            };
            var scheduled = Field(Field(Stage, "Scheduler"), "_routines") is IList all && routine is not null && all.Contains(routine);
            var timing = $"wakes at {Field(routine, "_wakeTime")} s/frame {Field(routine, "_wakeFrame")} (now {Stage.Elapsed}/{Stage.Frame}), "
                + $"stepping {Field(routine, "_stepping")}, scheduled {scheduled}";
            return $"{line.Name} {items} items, running {(routine is null ? "none" : routine.IsDone ? "done" : "live")}: {steps} awaiting {awaited}, {timing}";
        }));
    }

    /// <summary>The last records the table received, with the moments of the cuts, for a failure's message.</summary>
    private readonly Queue<string> _trail = new();
    private Action? _unlisten;

    private void Note(string what)
    {
        _trail.Enqueue($"{ServerClock.GetUtcNow():mm:ss.f} {what}");
        if (_trail.Count > 24)
            _trail.Dequeue();
    }

    private void Listen()
    {
        static string Turn(NextPlayerAction? next) => next is null ? "-" : $"{next.PlayerId}/{next.PilePosition}";
        static NextPlayerAction? TurnIn(ComebackRoomRsp room) =>
            string.IsNullOrWhiteSpace(room.GameData) ? null : JsonUtil.FromJson<BlackjackPing>(room.GameData)?.CurrentPlayerAction;
        Action<ComebackRoomRsp> comeback = rsp => Note($"Comeback {rsp.Status} {Turn(TurnIn(rsp))}");
        Action<ComebackRoomRsp> start = rsp => Note($"StartGame {Turn(TurnIn(rsp))}");
        Action<PlayerStatusRsp> status = rsp => Note($"PlayerStatus {rsp.Room?.RoomId}");
        Action<RefreshPlayerRsp> refresh = _ => Note("RefreshPlayer");
        Action<PlayerReadyRsp> ready = rsp => Note($"PlayerReady {rsp.UserId}");
        Action<ActionResultRsp?> action = rsp => Note($"Gaming {rsp?.PlayerId}/{rsp?.PilePosition} {rsp?.Type} -> {Turn(rsp?.NextPlayerAction)}");
        Action<InsureResultRsp?> insure = rsp => Note($"Insure all {rsp?.IsAllInsure} -> {Turn(rsp?.NextPlayerAction)}");
        Action<DiscardResultRsp?> discard = rsp => Note($"Discard {rsp?.PlayerId} -> {Turn(rsp?.NextPlayerAction)}");
        Action<GameEndRsp?> end = _ => Note("End");
        RoomNet.OnComebackRoom += comeback;
        RoomNet.OnStartGame += start;
        RoomNet.OnPlayerStatus += status;
        RoomNet.OnRefreshPlayer += refresh;
        RoomNet.OnPlayerReady += ready;
        BlackjackNet.OnAction += action;
        BlackjackNet.OnInsure += insure;
        BlackjackNet.OnDiscard += discard;
        BlackjackNet.OnGameEnd += end;
        _unlisten = () =>
        {
            RoomNet.OnComebackRoom -= comeback;
            RoomNet.OnStartGame -= start;
            RoomNet.OnPlayerStatus -= status;
            RoomNet.OnRefreshPlayer -= refresh;
            RoomNet.OnPlayerReady -= ready;
            BlackjackNet.OnAction -= action;
            BlackjackNet.OnInsure -= insure;
            BlackjackNet.OnDiscard -= discard;
            BlackjackNet.OnGameEnd -= end;
        };
    }

    [Fact]
    public void Random_rounds_with_cut_connections_end_with_the_server_s_chips_and_never_leave_a_turn_without_buttons()
    {
        var script = Script;
        script.RobotCount = 2;
        script.Robots = RobotStyle.Natural;
        Listen();
        var table = (BlackjackRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.OperBtns is { IsBetShown: true });

        var ends = 0;
        var checkedEnd = (object?)null;
        var waitedOnMe = 0f;
        var idleOnMe = 0f;
        string? awaitedStep = null;
        var noPanelFor = System.Diagnostics.Stopwatch.StartNew();
        var cutAt = -1f;
        var cuts = 0;
        var shuffles = 0;
        var sinceRound = 0f;
        NextPlayerAction? played = null;
        for (var frames = 0; ends < Rounds; frames++)
        {
            Step();
            sinceRound += Frame;
            if (sinceRound > MostSecondsPerRound)
                Assert.Fail($"round {ends + 1} has not ended in {MostSecondsPerRound} s ({Describe(table)}, cuts {cuts}; {Recent()}; received: {string.Join(" | ", _trail)})");
            // A task that throws stops the table's line for good: say so at once, with what led up to it.
            if (frames % 30 == 0 && Logged(LogLevel.Exception).Any())
                Assert.Fail($"round {ends}: {Recent()}; received: {string.Join(" | ", _trail)}");
            var oper = table.OperBtns!;

            if (cutAt < 0 && _random.Next(1800) == 0)
                cutAt = sinceRound;
            if (cutAt >= 0 && NetClient.Instance.Logined)
            {
                cutAt = -1;
                cuts++;
                // A cut during a round's closing animation loses that end to the rebuild: the round is counted from here.
                sinceRound = 0;
                Note("cut");
                Server.DropConnections();
                RunUntil(() => !NetClient.Instance.Connected, 10);
                RunUntil(() => NetClient.Instance.Connected, 30);
                SignIn();
                table.RefreshPlayerStatus();
                (waitedOnMe, idleOnMe) = (0, 0);
                noPanelFor.Restart();
                continue;
            }

            // The own choices, as a player would click them once a panel is up.
            if (oper.IsBetShown && oper.BetBtns!.AnchoredPosition.Y == 0 && _random.Next(10) == 0)
                oper.BetNormalBtns!.Children.ToList()[_random.Next(2)].Get<Button>()!.Click();
            if (oper.IsInsureShown && _random.Next(10) == 0)
                (_random.Next(2) == 0 ? oper.InsureYesBtn : oper.InsureNoBtn)!.Click();
            if (table.CurrentTurn is { } turn && turn != played && turn.PlayerId == UserId && oper.IsNormalShown && _random.Next(8) == 0)
            {
                played = turn;
                Button[] legal = [oper.HitBtn!, oper.StandBtn!, .. new[] { oper.DoubleBtn!, oper.SplitBtn! }.Where(button => button.Interactable)];
                var choice = legal[_random.Next(legal.Length)];
                Note($"click {choice.Node.Name} on {turn.PilePosition}");
                choice.Click();
            }

            // The server waits for the own answer: a panel must be there to give it once the table has shown what came before, and
            // the table may not lag far behind. The wait is counted per step the server waits at: the hands of a split are played
            // one after the other without the server ever waiting on anyone else, while the table still shows the last step.
            var state = script.StateOf(UserId);
            var step = state?.Awaited.Contains(UserId) == true
                ? $"{state.Round} {string.Join(",", state.Awaited)} {state[UserId].Cards} {state[UserId].Staked} {state.Pot}"
                : null;
            if (step != awaitedStep)
                (awaitedStep, waitedOnMe, idleOnMe) = (step, 0, 0);
            var panel = oper.IsNormalShown || oper.IsInsureShown;
            if (step is not null)
            {
                waitedOnMe += Frame;
                idleOnMe = panel || table.IsBusy ? 0 : idleOnMe + Frame;
            }
            // A push still on its way through a loaded machine is not the table's fault: it gets a little real time as well.
            if (panel || step is null)
                noPanelFor.Restart();
            if (!panel && (waitedOnMe > PanelGrace || idleOnMe > IdleGrace) && noPanelFor.Elapsed > DeliveryGrace)
                Assert.Fail($"round {ends}: the server waits on the own turn but no buttons show, {waitedOnMe:0.0} s, idle {idleOnMe:0.0} s "
                    + $"({Describe(table)}, the server's dealer {state!.Board}, own cards {state[UserId].Cards}, cuts {cuts}; {Recent()}; "
                    + $"received: {string.Join(" | ", _trail)})");

            if (table.LastResult is { } end && end != checkedEnd)
            {
                checkedEnd = end;
                ends++;
                Console.WriteLine($"round {ends} at {frames * Frame:0} s, cuts {cuts}, shuffles {shuffles}");
                sinceRound = 0;
                // A round that replaced the shoe leaves it full: every card came back from the hands and the tray, the cut card too.
                if (end.ShuffleResult is { } shuffle)
                {
                    shuffles++;
                    Assert.Equal(shuffle.RemainingTilesCount, table.RemainingCount);
                    Assert.Equal(table.RemainingCount + 1, table.MainCards!.DrawCardAlignManager!.Count());
                }
                state = script.StateOf(UserId)!;
                foreach (var seat in table.PlayerGroup!.GetInSeatPlayers())
                {
                    if (state.Seats.FirstOrDefault(s => s.UserId == seat.PlayerId) is { Staked: 0 } server)
                        Assert.True(server.Stack == seat.PlayerScore, $"round {ends}: {seat.PlayerName} shows {seat.PlayerScore}, the server {server.Stack}");
                }
            }
        }
        Assert.Empty(Logged(LogLevel.Error));
    }
}
