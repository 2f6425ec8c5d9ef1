using PracticeServer.Rooms;

namespace PracticeServer.Games;

/// <summary>What the three games share: hands in seat order, turn clocks, robots' turns and the pace of the clients' animations.</summary>
internal abstract class TurnBasedGame<THand>(Room room) : CardGame where THand : Hand
{
    private const int ShortestTurnSeconds = 5;
    private const double SlackSeconds = 2;
    private const double QuickestThought = 0.8;
    private const double ThoughtSpread = 1.4;

    private readonly Timers _clocks = new(room.Server);
    private DateTimeOffset _shownAt;
    private int _actionCount;

    protected Room Room => room;
    protected Random Random => room.Server.Random;
    protected List<THand> Hands { get; private set; } = [];
    protected IEnumerable<THand> Live => Hands.Where(hand => !hand.Folded);

    /// <summary>The hands that a snapshot lists: a leaver's seat may already be someone else's.</summary>
    protected IEnumerable<THand> HandsAtTable => Hands.Where(hand => !hand.HasLeft);

    protected long Pot => Hands.Sum(hand => hand.Staked);
    protected int Button { get; private set; }
    protected THand? Current { get; set; }
    protected bool IsPlaying => room.Status == RoomStatus.Playing;

    /// <summary>Whether a connected player's turn times out; without it, only absent players are acted for.</summary>
    protected abstract bool AutoAction { get; }

    protected virtual IEnumerable<Card> Board => [];

    /// <summary>The seconds until clients will have shown everything sent so far.</summary>
    private double Backlog => Math.Max((_shownAt - room.Server.Now).TotalSeconds, 0);

    public sealed override bool Play(Occupant player, Move move)
    {
        if (HandOf(player) is not { } hand)
            return false;

        // A person who answers a turn has evidently seen all that led up to it.
        var shownAt = _shownAt;
        if (hand == Current && !player.IsRobot)
            _shownAt = room.Server.Now;
        if (Play(hand, move))
            return true;

        _shownAt = shownAt;
        return false;
    }

    public sealed override void Forfeit(Occupant player)
    {
        if (HandOf(player) is not { } hand)
            return;

        hand.HasLeft = true;
        if (!hand.Folded)
            Fold(hand);
    }

    public sealed override long StakeOf(Occupant player) => HandOf(player)?.Staked ?? 0;

    public sealed override TableState Inspect() => new(room.Id, room.Code, room.Status, room.CurrentRound, [.. room.Seated.Select(Inspect)])
    {
        Button = Button,
        Pot = Pot,
        Board = Cards.Format(Board),
        Awaited = [.. Hands.Where(IsAwaited).Select(hand => hand.Id)],
    };

    protected abstract bool Play(THand hand, Move move);

    protected abstract void Fold(THand hand);

    protected abstract Move RobotMove(THand hand, RobotStyle style);

    /// <summary>What is played for someone whose time is up; it must be legal.</summary>
    protected abstract Move TimeoutMove(THand hand);

    protected virtual bool IsAwaited(THand hand) => hand == Current;

    /// <summary>Moves the button and deals each player a whole hand, from a deck that a test may have stacked.</summary>
    protected void DealHands(IReadOnlyList<Occupant> players, Deck deck, int handSize, Func<Occupant, List<Card>, THand> makeHand)
    {
        var stacked = room.Script.NextDeal();
        if (stacked is not null)
            deck.Arrange(stacked.DrawOrder(players, handSize));
        Hands = [.. players.Select(player => makeHand(player, deck.Draw(handSize)))];
        Button = (Hands.Find(hand => hand.Position == stacked?.Button) ?? After(Button).First()).Position;
        _actionCount = 0;
    }

    /// <summary>Every hand clockwise, starting behind a seat and ending with it.</summary>
    protected IEnumerable<THand> After(int position) => Hands.OrderBy(hand => hand.Position <= position);

    protected void Log(THand hand, int turn, Enum action, long amount = 0) =>
        hand.Actions.Add(new RoundAction(++_actionCount, turn, $"{action}", amount));

    /// <summary>Allows for an animation, behind those that clients are still showing.</summary>
    protected void Pace(double seconds) => _shownAt = room.Server.Now.AddSeconds(Backlog + seconds);

    protected void StopClocks() => _clocks.Clear();

    /// <summary>
    /// Forgets the animations still to be shown when the only person at the table has just laid the round out from its record:
    /// nobody is left to wait for, so the turn's clock and a robot's thinking start again from now. Says whether it did.
    /// </summary>
    protected bool CatchUp(string viewerId)
    {
        if (!IsPlaying || Backlog <= 0 || room.Seated.Any(player => !player.IsRobot && player.Id != viewerId && player.Account.IsOnline))
            return false;
        _shownAt = room.Server.Now;
        StopClocks();
        return true;
    }

    /// <summary>Starts a player's clock once clients have caught up, and has a robot think meanwhile.</summary>
    protected void Await(THand hand, int seconds)
    {
        if (hand.Player.IsRobot)
            Think(hand);
        _clocks.After(Backlog + Math.Max(seconds, ShortestTurnSeconds) + SlackSeconds, () =>
        {
            if (!IsAwaited(hand))
                return;
            if (AutoAction || !hand.Player.Account.IsOnline)
                Play(hand, TimeoutMove(hand));
            else
                Await(hand, seconds);
        });
    }

    protected void Finish(string command, Func<string, GameResult> resultFor, double showSeconds)
    {
        StopClocks();
        Current = null;
        Pace(showSeconds);
        room.EndRound(Hands, command, resultFor, Backlog);
    }

    private THand? HandOf(Occupant player) => Hands.Find(hand => hand.Player == player && !hand.HasLeft);

    private SeatState Inspect(Occupant player)
    {
        var hand = HandOf(player);
        var cards = Cards.Format(hand?.Cards ?? []);
        return new SeatState(player.Id, player.Position, player.IsRobot, player.Stack, hand?.Staked ?? 0, cards, hand?.Folded ?? false);
    }

    private void Think(THand robot) => _clocks.After(Backlog + QuickestThought + Random.NextDouble() * ThoughtSpread, () =>
    {
        if (!IsAwaited(robot))
            return;

        // Armed first: a move that ends the turn stops it, and after one that does not, such as a peek, the robot thinks again.
        Think(robot);
        var style = room.Script.Robots;
        var move = room.Script.NextRobotMove() ?? (style == RobotStyle.Silent ? null : RobotMove(robot, style));
        if (move is not null && !Play(robot, move))
            Play(robot, TimeoutMove(robot));
    });
}
