/*
 * Runs the betting of a hold'em round. Deal posts antes and blinds and picks the first player to
 * act, and Begin starts the clock. Play then checks each move against OptionsOf and hands it to
 * Act, which applies it, looks for the next hand that MustAct accepts, closes the street if there
 * is none, broadcasts the result, and settles or moves the clock on. A null Current means that
 * nobody has a decision, and that is what leads to dealing and settling. The highest bet and least
 * raise belong to the current street and are compared with each hand's Bet.
 */
using PracticeServer.Rooms;
using Protocol.Holdem;

namespace PracticeServer.Games.Holdem;

/// <summary>No-limit hold'em, with the full deck or the short one.</summary>
internal sealed partial class HoldemGame(Room room) : TurnBasedGame<HoldemHand>(room)
{
    private const int FewestForStraddle = 4;
    private const double DealSeconds = 1.5;
    private const double DealSecondsPerHand = 0.4;
    private const double ActionSeconds = 0.6;

    private readonly DezhouParameterPack _rules = room.Terms.ReadRules<DezhouParameterPack>();
    private readonly bool _shortDeck = room.Terms.Game.RuleId == RoomTerms.ShortDeck;
    private readonly List<Card> _board = [];
    private Deck _deck = null!;
    private int _street;
    private long _highestBet;
    /// <summary>
    /// The smallest step by which a full raise must exceed the highest bet. A bigger raise widens
    /// it until the street closes.
    /// </summary>
    private long _leastRaise;

    public override long MinimumStack => 1;

    protected override bool AutoAction => _rules.AutoAction;
    protected override IEnumerable<Card> Board => _board;

    private long BigBlind => 2L * Room.BasicPoint;

    private NextPlayerAction? Turn => Current is { } hand ? OptionsOf(hand) : null;

    /// <summary>The seats still to act after the one on the clock, in turn order; the client counts the players ahead of its own seat from them.</summary>
    private List<int> SeatsToAct => Current is null ? [] : [.. After(Current.Position).Where(hand => hand != Current && MustAct(hand)).Select(hand => hand.Position)];

    public override void Deal(IReadOnlyList<Occupant> players)
    {
        _deck = new Deck(_shortDeck ? Cards.Pack(HoldemRanking.ShortDeckLowest) : Cards.Pack(), Random);
        DealHands(players, _deck, handSize: 2, (player, cards) => new HoldemHand(player, cards));
        _board.Clear();
        _street = 1;

        // The ante counts as part of the first street's bet, which is how clients show it.
        var ante = Math.Max(_rules.Ante, 0);
        if (ante > 0)
            Hands.ForEach(hand => Post(hand, ActionTypes.Ante, ante));

        // Heads-up, the button posts the small blind.
        var order = After(Hands.Count == 2 ? Button - 1 : Button).ToList();
        var straddled = _rules.StraddleEnabled && order.Count >= FewestForStraddle;
        Post(order[0], ActionTypes.SmallBind, Room.BasicPoint);
        Post(order[1], ActionTypes.BigBlind, BigBlind);
        if (straddled)
            Post(order[2], ActionTypes.Straddle, 2 * BigBlind);
        _leastRaise = straddled ? 2 * BigBlind : BigBlind;
        // Uses the nominal blind, not the chips posted, so a big blind who is all in for less does
        // not lower the price for the others. With a basic point of 5 and an ante of 2 this is 12,
        // or 22 with a straddle.
        _highestBet = ante + _leastRaise;
        // Posting leaves HasActed false, so a blind whose bet is merely called still gets a turn.
        Current = After(order[straddled ? 2 : 1].Position).FirstOrDefault(MustAct);
    }

    /// <summary>
    /// If nobody can act, the all-in of 0 moves no chips but sends the round through Act, which
    /// deals out the board and settles.
    /// </summary>
    public override void Begin()
    {
        Pace(DealSeconds + Hands.Count * DealSecondsPerHand);

        // When the blinds leave nobody to act, the board still needs an action to travel with.
        if (Current is null)
            Act(Hands.First(hand => hand.IsAllIn), ActionTypes.AllIn, 0);
        else
            Await(Current, _rules.ActionTimeout);
    }

    public override object? Snapshot(string viewerId, bool first) => !IsPlaying ? null : new DezhouPokerPing
    {
        First = first,
        Progress = [],
        Dealer = Button,
        TotalBetAmount = Pot,
        CurrentMaxBetAmount = _highestBet,
        CurrentPlayerAction = Turn,
        HandPiles = [.. HandsAtTable.Select(hand => hand.Describe(viewerId))],
        CommonTiles = _board,
        ActionTime = _rules.ActionTimeout,
        Pools = BuildPots().ConvertAll(Describe),
        LeftActionPlayers = SeatsToAct,
    };

    protected override bool Play(HoldemHand hand, Move move)
    {
        // Showing cards is not a turn, so it is handled before the check for whose turn it is.
        if (move.Command == DezhouPokerCmdType.SHOWDOWN)
            return Show(hand);
        if (hand != Current)
            return false;

        var options = OptionsOf(hand);
        var stack = hand.Player.Stack;
        var raise = move.Read<RaisePara>()?.RaiseAmount ?? 0;
        // Amounts are the chips added now, not the new total bet. A call that the stack cannot
        // cover is accepted although CanCall is false, because CallAmount is capped at the stack.
        // A missing raise amount reads as 0 and fails the minimum.
        var (action, amount) = move.Command switch
        {
            DezhouPokerCmdType.DISCARD => (ActionTypes.Discard, 0),
            DezhouPokerCmdType.CHECK when options.CanCheck => (ActionTypes.Check, 0),
            DezhouPokerCmdType.CALL when !options.CanCheck => (ActionTypes.Call, options.CallAmount),
            DezhouPokerCmdType.ALL_IN => (ActionTypes.AllIn, stack),
            DezhouPokerCmdType.RAISE when raise >= options.MinRaiseAmount && raise <= stack => (ActionTypes.Raise, raise),
            _ => (ActionTypes.Invalid, 0L),
        };
        if (action == ActionTypes.Invalid)
            return false;

        // A call or raise that takes the whole stack is recorded as an all-in.
        Act(hand, action is ActionTypes.Call or ActionTypes.Raise && amount == stack ? ActionTypes.AllIn : action, amount);
        return true;
    }

    protected override void Fold(HoldemHand hand) => Act(hand, ActionTypes.Discard, 0);

    protected override Move TimeoutMove(HoldemHand hand) => OptionsOf(hand).CanCheck ? Move.Holdem.Check : Move.Holdem.Fold;

    protected override Move RobotMove(HoldemHand hand, RobotStyle style) => style switch
    {
        RobotStyle.Folding => Move.Holdem.Fold,
        RobotStyle.Passive => OptionsOf(hand).CanCheck ? Move.Holdem.Check : Move.Holdem.Call,
        _ => HoldemRobot.Choose(hand, _board, OptionsOf(hand), Pot, BigBlind, Random),
    };

    private void Post(HoldemHand hand, ActionTypes blind, long amount)
    {
        // A stack shorter than the blind or ante posts what it has, and Stake then marks the hand
        // as all in.
        var posted = Math.Min(amount, hand.Player.Stack);
        hand.Stake(posted);
        hand.LastAction = blind;
        Log(hand, _street, blind, posted);
    }

    /// <summary>
    /// Decides both who is next and whether the street is over. Against a single opponent who is
    /// all in with a bet of 40, a hand with a bet of 10 must act, while one with 40 has nothing
    /// left to decide.
    /// </summary>
    private bool MustAct(HoldemHand hand)
    {
        if (!hand.CanAct || Live.Count() < 2)
            return false;

        // With every opponent all in, there is nothing to decide unless one of them has bet more.
        return Live.Any(other => other != hand && other.CanAct)
            ? !hand.HasActed || hand.Bet < _highestBet
            : Live.Any(other => other.Bet > hand.Bet);
    }

    /// <summary>
    /// The minimum raise is what is owed plus the least raise, rounded up to whole basic points and
    /// capped at the stack. Owing 12 with a least raise of 10 and a basic point of 5 gives 25, but
    /// a stack of 18 may raise with 18.
    /// </summary>
    private NextPlayerAction OptionsOf(HoldemHand hand)
    {
        var (owed, stack, unit) = (_highestBet - hand.Bet, hand.Player.Stack, Room.BasicPoint);
        return new NextPlayerAction
        {
            PlayerId = hand.Id,
            CanCheck = owed == 0,
            CanCall = owed > 0 && owed < stack,
            CallAmount = Math.Min(owed, stack),
            MinRaiseAmount = Math.Min((owed + _leastRaise + unit - 1) / unit * unit, stack),
            MaxRaiseAmount = stack,
        };
    }

    private void Act(HoldemHand hand, ActionTypes action, long amount)
    {
        hand.Stake(amount);
        hand.Folded = action == ActionTypes.Discard;
        hand.LastAction = action;
        hand.HasActed = true;
        Log(hand, _street, action, amount);
        // Has to run before the highest bet is updated, since it measures the step above the old
        // one: going from 10 to 30 makes the least raise 20. A shorter all-in leaves it unchanged.
        _leastRaise = Math.Max(_leastRaise, hand.Bet - _highestBet);
        _highestBet = Math.Max(_highestBet, hand.Bet);
        Pace(ActionSeconds);

        // Bet figures are captured here because CloseStreet may refund chips and sets the bets to
        // zero. The next player's options are filled in later, once Current is known.
        var result = new ActionResultRsp
        {
            PlayerId = hand.Id,
            Type = action,
            PlayerAllinRateHigh = action == ActionTypes.AllIn && Room.Script.AllInRateHigh,
            BetAmount = hand.Bet,
            TotalBetAmount = hand.Staked,
            CurrentMaxBetAmount = _highestBet,
            RoundTotalBetAmount = Pot,
            GameWallet = hand.Player.GameWallet,
        };

        // A leaver may fold out of turn, so the search starts with whoever was to act.
        var (previous, street) = (Current, _street);
        // After their own move, MustAct is false for the previous player and the search passes on.
        // When someone else folds out of turn, the previous player can keep the turn.
        Current = After((previous ?? hand).Position - 1).FirstOrDefault(MustAct);
        var dealt = Current is null ? CloseStreet() : null;
        result.NextPlayerAction = Turn;
        result.LeftActionPlayers = SeatsToAct;
        Room.Broadcast($"{action}", viewerId =>
        {
            result.DistributeResults = dealt?.GetValueOrDefault(viewerId) ?? [];
            return result;
        });

        if (Current is null)
        {
            Settle();
        }
        else if (Current != previous || _street != street)
        {
            // The street is compared as well as the player, because the same player can act twice
            // running: heads-up, the big blind's check ends the first street and the big blind
            // also opens the flop. If neither has changed, the running clock is left alone.
            StopClocks();
            Await(Current, _rules.ActionTimeout);
        }
    }

    private bool Show(HoldemHand hand)
    {
        // During play only a folded hand may be shown; after the round, any hand not yet shown may
        // be.
        if (hand.Shown || (IsPlaying && !hand.Folded))
            return false;

        hand.Shown = true;
        // Described from the owner's view, so that everyone receives the cards.
        Room.Broadcast(DezhouPokerCmdType.SHOWDOWN, new ShowdownRsp { PlayerId = hand.Id, HandPile = hand.Describe(hand.Id) });
        return true;
    }
}
