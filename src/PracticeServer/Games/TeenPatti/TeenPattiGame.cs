/*
 * Runs a round of Teen Patti as a turn machine on top of TurnBasedGame. Deal must come first,
 * since it sets the hands, the stakes and the Current player whose clock Begin starts. Moves from
 * people, robots and expired clocks all arrive in Play, where false refuses a move. An action that
 * ends a turn goes through PassTurn, which picks the next player or settles the round. While
 * _challenger is set, Current is the rival who must answer, and PassTurn clears it.
 */
using PracticeServer.Rooms;
using Protocol.TeenPatti;

namespace PracticeServer.Games.TeenPatti;

/// <summary>Teen Patti: the classic variant, which a pot cap ends, and the gold one, which a number of turns ends.</summary>
internal sealed partial class TeenPattiGame : TurnBasedGame<TeenPattiHand>
{
    private const string GoldJudge = "Zhajinhua";
    private const int MostBetOptions = 5;
    private const double DealSeconds = 3;
    private const double DealSecondsPerHand = 1.2;
    private const double BetSeconds = 3.3;
    private const double FoldSeconds = 1.2;

    private readonly TeenpattiParameterPack _rules;
    private readonly TeenPattiRanking _ranking;
    private readonly List<int> _betOptions;
    private int _turn;

    // What a blind player pays to stay in; a seen player pays double.
    private long _stake;

    public TeenPattiGame(Room room) : base(room)
    {
        // IsGold reads _rules, so the rules must be loaded before the ranking is built.
        _rules = room.Terms.ReadRules<TeenpattiParameterPack>();
        _ranking = new TeenPattiRanking(IsGold, IsGold && _rules.IsColorBiggerStraight, IsGold && _rules.IsSpecial235);
        // Rates of 5, 2 and 5 become 1, 2 and 5. The appended 1 keeps the list from being empty,
        // which the reads of its last entry rely on.
        _betOptions = [.. RoomTerms.ParseOptions(_rules.BetOptions).Append(1).Distinct().Order().Take(MostBetOptions)];
    }

    /// <summary>
    /// The boot that Deal takes, plus one chip to play on with.
    /// </summary>
    public override long MinimumStack => Room.BasicPoint + 1L;

    protected override bool AutoAction => _rules.AutoAction;

    private bool IsGold => _rules.JudgeId == GoldJudge;
    private bool PotIsFull => _rules.MaxTotalBetAmount > 0 && Pot >= _rules.MaxTotalBetAmount;

    /// <summary>The most that one bet may be. Without a cap in the rules, a seen player's bet at the highest rate.</summary>
    private long BetCap => Room.BasicPoint * (_rules.MaxBetRate > 0 ? _rules.MaxBetRate : 2L * _betOptions[^1]);

    private NextPlayerAction? Turn => Current is { } hand ? OptionsOf(hand) : null;

    public override void Deal(IReadOnlyList<Occupant> players)
    {
        var deck = new Deck(Cards.Pack(), Random);
        DealHands(players, deck, handSize: 3, (player, cards) => new TeenPattiHand(player, cards, _ranking.TypeOf(cards)));
        _stake = Room.BasicPoint;
        _turn = 1;
        _challenger = null;
        _compares = [];
        Hands.ForEach(hand => hand.Stake(_stake));
        Current = After(Button).First();
    }

    public override void Begin()
    {
        // Four hands allow 3 + 4 × 1.2 = 7.8 seconds, which Await adds to the player's own time.
        Pace(DealSeconds + Hands.Count * DealSecondsPerHand);
        Await(Current!, _rules.ActionTimeout);
    }

    /// <summary>
    /// Other hands are described as to an onlooker, so cards that this viewer saw in a side show
    /// stay hidden, while opened hands still show.
    /// </summary>
    public override object? Snapshot(string viewerId, bool first) => !IsPlaying ? null : new TeenpattiPing
    {
        First = first,
        RoomStatus = Room.Status,
        DealerPosition = Button,
        CurrentRound = Room.CurrentRound,
        TotalBetAmount = Pot,
        BasicPoint = Room.BasicPoint,
        CurrentTurn = _turn,
        CurrentPlayer = Current?.Position ?? 0,
        CurrentPlayerAction = Turn,
        HandPiles = [.. HandsAtTable.Select(hand => hand.Describe(hand.Id == viewerId ? viewerId : Room.Onlooker))],
        CompareRecords = [],
        MaxTurn = _rules.MaxTurn,
        ActionTime = _rules.ActionTimeout,
        BetOptions = _betOptions,
    };

    public override void CaughtUp(string viewerId)
    {
        // CatchUp has stopped the clocks when it returns true, so the wait must be started again
        // with the limit that fits it.
        if (Current is { } hand && CatchUp(viewerId))
            Await(hand, _challenger is null ? _rules.ActionTimeout : AnswerSeconds);
    }

    protected override bool Play(TeenPattiHand hand, Move move)
    {
        // Cards may be looked at out of turn, so this comes before the check for the current
        // player.
        if (move.Command == TeenpattiCmdType.WATCH)
            return See(hand);
        if (move.Command != TeenpattiCmdType.ACTION || hand != Current || move.Read<ActionPara>() is not { } action)
            return false;

        switch (action.ActionType)
        {
            case ActionType.Discard:
                Fold(hand);
                return true;
            case ActionType.Bet:
                // BetAmount carries a multiple of the call, not chips; the fallback of 0 is
                // refused by Bet.
                return Bet(hand, StrictJson.Read<BetPara>(action.Data)?.BetAmount ?? 0);
            case ActionType.Compare:
                return Challenge(hand, StrictJson.Read<ComparePara>(action.Data)?.TargetPlayer ?? 0);
            case ActionType.CompareApprove:
                return Answer(hand, StrictJson.Read<CompareApprovePara>(action.Data)?.Agree ?? false);
            default:
                return false;
        }
    }

    protected override void Fold(TeenPattiHand hand)
    {
        hand.Folded = true;
        Pace(FoldSeconds);
        var result = Record(hand, ActionType.Discard);
        // A player who leaves can fold out of turn, which moves the turn only if a side show loses
        // its challenger or one hand remains. When the rival folds instead of answering, play goes
        // on from the challenger, whose turn it was.
        if (hand == Current || hand == _challenger || Live.Count() == 1)
            PassTurn(_challenger ?? hand, result);
        else
            Announce(result);
    }

    protected override Move TimeoutMove(TeenPattiHand hand) => _challenger is null ? Move.TeenPatti.Fold : Move.TeenPatti.Answer(false);

    protected override Move RobotMove(TeenPattiHand hand, RobotStyle style) => (style, OptionsOf(hand)) switch
    {
        (RobotStyle.Natural, var options) => TeenPattiRobot.Choose(hand, options, MaySee(hand), _betOptions, Room.BasicPoint, Random),
        (_, { CanCompareApply: true }) => Move.TeenPatti.Answer(style == RobotStyle.Passive),
        (RobotStyle.Passive, _) => Move.TeenPatti.Bet(),
        _ => Move.TeenPatti.Fold,
    };

    /// <summary>
    /// With a boot of 10, a highest rate of 5 and no cap in the rules, BetCap is 100: at a stake of
    /// 100 a seen player pays 100, not 200.
    /// </summary>
    private long CallOf(TeenPattiHand hand) => Math.Min(hand.Seen ? 2 * _stake : _stake, BetCap);

    private bool MaySee(TeenPattiHand hand) => IsPlaying && !hand.Seen && !hand.Folded && _turn > _rules.ForceBetTurn;

    private NextPlayerAction OptionsOf(TeenPattiHand hand)
    {
        // In the gold game the highest rate is measured by a seen player's call, even for a blind
        // one. With a cap of 100 and a stake of 25, a blind player may go to 100 / 50 = 2 there,
        // but to 100 / 25 = 4 in the classic game if the options reach that far.
        var options = new NextPlayerAction
        {
            Player = hand.Position,
            PlayerId = hand.Id,
            CurrentTurn = _turn,
            CallAmount = Math.Min(CallOf(hand), hand.Player.Stack),
            MaxRaiseRate = (int)Math.Clamp(BetCap / (IsGold ? 2 * _stake : CallOf(hand)), 1, _betOptions[^1]),
            CanComparePlayers = [],
        };
        // Returns before CanCall is set, so Bet refuses while an answer is awaited.
        if (_challenger is not null)
        {
            options.CanCompareApply = true;
            options.FromPlayer = _challenger.Position;
            options.CompareApplyTimeout = AnswerSeconds;
            return options;
        }

        options.CanCall = !IsShort(hand);
        options.CanComparePlayers = RivalsOf(hand).ConvertAll(rival => rival.Position);
        options.CanCompare = options.CanComparePlayers.Count > 0;
        options.CanChooseComparePlayer = options.CanComparePlayers.Count > 1;
        return options;
    }

    private bool IsShort(TeenPattiHand hand) => hand.Player.Stack < CallOf(hand);

    private bool See(TeenPattiHand hand)
    {
        if (!MaySee(hand))
            return false;

        hand.Seen = true;
        var result = Record(hand, ActionType.Watch);
        // Seeing can double the call, so the current player needs fresh options; the turn and its
        // clock run on.
        result.NextPlayerAction = hand == Current && _challenger is null ? Turn : null;
        Room.Broadcast(TeenpattiCmdType.WATCH, viewerId =>
        {
            result.HandPile = viewerId == hand.Id ? hand.Describe(viewerId) : null;
            return result;
        });
        return true;
    }

    private bool Bet(TeenPattiHand hand, int rate)
    {
        // Taken once, before _stake changes, so that the check, the payment and the record use the
        // same call.
        var options = OptionsOf(hand);
        if (!options.CanCall || rate < 1 || rate > options.MaxRaiseRate || options.CallAmount * rate > hand.Player.Stack)
            return false;

        hand.Stake(options.CallAmount * rate);
        // The stake stays in blind terms: a seen player who pays 2 × 10 × 3 = 60 leaves it at 30.
        _stake *= rate;
        Pace(BetSeconds);
        var result = Record(hand, ActionType.Bet, options.CallAmount * rate);
        result.BetRate = rate;

        // BetsMade already counts this bet: with MaxBlindTurn at 4, the fourth bet made blind
        // shows the cards to their owner.
        var mustSee = !hand.Seen && _rules.MaxBlindTurn > 0 && hand.BetsMade >= _rules.MaxBlindTurn && !PotIsFull;
        hand.Seen |= mustSee;
        PassTurn(hand, result, viewerId => result.HandPile = mustSee ? hand.Describe(viewerId) : null);
        return true;
    }

    private ActionResultRsp Record(TeenPattiHand hand, ActionType type, long amount = 0)
    {
        Log(hand, _turn, type, amount);
        return new ActionResultRsp
        {
            Player = hand.Position,
            PlayerId = hand.Id,
            Type = type,
            BetAmount = amount,
            TotalBetAmount = hand.Staked,
            RoundTotalBetAmount = Pot,
            GameWallet = hand.Player.GameWallet,
        };
    }

    /// <summary>Announces an action together with the turn behind <paramref name="last"/>, or ends the round.</summary>
    private void PassTurn(TeenPattiHand last, ActionResultRsp result, Action<string>? addCardsFor = null)
    {
        StopClocks();
        _challenger = null;
        var order = After(Button).ToList();
        var next = After(last.Position).First(hand => !hand.Folded);
        // The order starts behind the button, so a step to an equal or lower index has passed it.
        // With the order 4, 5, 1, 2, 3 and seat 3 folded, going from 2 to 4 is index 3 to 0, a new
        // turn.
        var newTurn = order.IndexOf(next) <= order.IndexOf(last);
        var over = Live.Count() == 1 || PotIsFull || (newTurn && _rules.MaxTurn > 0 && _turn >= _rules.MaxTurn);
        if (newTurn && !over)
            _turn++;

        // Set before Announce, which sends the options of Current.
        Current = over ? null : next;
        Announce(result, addCardsFor);
        if (over)
            Settle();
        else
            Await(next, _rules.ActionTimeout);
    }

    private void Announce(ActionResultRsp result, Action<string>? addCardsFor = null)
    {
        result.NextPlayerAction = Turn;
        // One result object serves all viewers, so addCardsFor must overwrite what it set for the
        // viewer before.
        Room.Broadcast(TeenpattiCmdType.ACTION, viewerId =>
        {
            addCardsFor?.Invoke(viewerId);
            return result;
        });
    }
}
