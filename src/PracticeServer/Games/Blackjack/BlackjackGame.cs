using PracticeServer.Rooms;
using Protocol.Blackjack;

namespace PracticeServer.Games.Blackjack;

/// <summary>
/// Blackjack against the house: double on any two cards, one split (split aces take one card each), and a dealer who peeks and
/// stands on every 17. A stake is made of the table's chips, between its smallest and its largest.
/// </summary>
internal sealed partial class BlackjackGame : TurnBasedGame<BlackjackHand>
{
    private const int DealerStandsOn = 17;
    private const double DealSeconds = 3;
    private const double DealPeekSeconds = 2;
    private const double BlackjackSeconds = 1.5;
    private const double LastBlackjackSeconds = 2;

    // How long the table takes to show an action, so that the next turn's clock starts when the player sees it: a card dealt, the
    // pause of a stand, the chips of a double or split, the split itself, and the extra of a hand that busts or makes 21.
    private const double CardSeconds = 1;
    private const double StandSeconds = 2;
    private const double StakeSeconds = 1.5;
    private const double SplitSeconds = 0.5;
    private const double BustSeconds = 3.5;
    private const double TwentyOneSeconds = 2;
    private const double EndSeconds = 10;
    private const double ShuffleSeconds = 12;

    private readonly BlackjackParameterPack _rules;
    private readonly List<int> _betOptions;
    private Shoe _shoe;
    private Box _dealer = new([]);

    public BlackjackGame(Room room) : base(room)
    {
        _rules = room.Terms.ReadRules<BlackjackParameterPack>();
        _betOptions = RoomTerms.ParseOptions(_rules.BetOptions);
        _shoe = new Shoe(Random);
    }

    public override long MinimumStack => (long)_betOptions[0] * Room.BasicPoint;
    public override int BestSeat => 2;
    public override bool TakesBets => true;

    protected override bool AutoAction => true;
    protected override IEnumerable<Card> Board => _dealer.Cards;

    private NextPlayerAction? Turn => Current is { } hand ? OptionsOf(hand) : null;

    public override bool AllowsBet(long amount) =>
        amount >= MinimumStack && amount <= (long)_betOptions[^1] * Room.BasicPoint && amount % Room.BasicPoint == 0
        && IsMadeOfChips(amount / Room.BasicPoint);

    // Whether some chips of the table's values, each a number of basic points, add up to the amount.
    private bool IsMadeOfChips(long points)
    {
        var made = new bool[points + 1];
        made[0] = true;
        for (var sum = 1; sum <= points; sum++)
            made[sum] = _betOptions.Exists(chip => chip > 0 && chip <= sum && made[sum - chip]);
        return made[points];
    }

    public override long ChooseBet(Occupant robot)
    {
        var choice = Room.Script.Robots == RobotStyle.Natural ? Random.Next((_betOptions.Count + 1) / 2) : 0;
        return Math.Min((long)_betOptions[choice] * Room.BasicPoint, robot.Stack);
    }

    public override void Deal(IReadOnlyList<Occupant> players)
    {
        DealHands(players, _shoe.Deck, handSize: 2, (player, cards) => new BlackjackHand(player, cards));
        _dealer = new Box(_shoe.Deck.Draw(2));
        _insuring = _dealer.Cards[0].Rank == CardRank.Ace;
        Current = NextToAct();
    }

    public override void Begin()
    {
        Pace(DealShownSeconds([.. Hands.Select(hand => hand.Boxes[0])], _dealer.Cards[0]));
        if (_insuring)
            Hands.ForEach(hand => Await(hand, _rules.InsureTimeout));
        else
            Continue();
    }

    public override object Snapshot(string viewerId, bool first) => new BlackjackPing
    {
        First = first,
        Progress = _insuring ? [BlackjackPing.InsurePhase] : [],
        InsureTimeout = _rules.InsureTimeout,
        CurrentPlayerAction = Turn,
        HandPiles = IsPlaying ? [.. HandsAtTable.Select(hand => hand.Describe())] : [],
        DealerHandPile = IsPlaying ? DescribeDealerFaceDown() : null,
        ShuffleResult = _shoe.Describe(),
    };

    protected override bool Play(BlackjackHand hand, Move move)
    {
        if (move.Command == BlackjackCmdType.INSURE)
            return Insure(hand, move.Read<InsurePara>()?.Buy ?? false);
        if (move.Command != BlackjackCmdType.GAMING || hand != Current)
            return false;

        var (box, options, staked) = (hand.OpenBox!, OptionsOf(hand), hand.Staked);
        var action = move.Read<ActionPara>()?.ActionType ?? ActionType.Invalid;
        if (!Apply(hand, box, action, options))
            return false;

        Log(hand, options.PilePosition, action, hand.Staked - staked);
        Pace(ShownSeconds(action, hand.Boxes[options.PilePosition == 2 ? 1 : 0], action == ActionType.Split ? hand.Boxes[1] : null));
        Current = NextToAct();
        Room.Broadcast(BlackjackCmdType.GAMING, new ActionResultRsp
        {
            Player = hand.Position,
            PlayerId = hand.Id,
            Type = action,
            PilePosition = options.PilePosition,
            HandPile = hand.Describe(),
            BetAmount = hand.Staked - staked,
            TotalBetAmount = hand.Staked,
            GameWallet = hand.Player.GameWallet,
            NextPlayerAction = Turn,
            ShuffleResult = _shoe.Describe(),
        });

        // Clients move a bust hand to the tray themselves, so it is counted only from the next message on.
        if (box.IsBust)
            _shoe.Discarded += box.Cards.Count;
        Continue();
        return true;
    }

    /// <summary>
    /// The table's time for the deal: the cards one by one, the shine of each blackjack and a pause after the last hand's, and the
    /// dealer's peek under a ten to a king.
    /// </summary>
    public static double DealShownSeconds(IReadOnlyList<Box> hands, Card dealerUp) =>
        DealSeconds + 2 * (hands.Count + 1) * CardSeconds
        + hands.Count(hand => hand.IsBlackjack) * BlackjackSeconds
        + (hands is [.., { IsBlackjack: true }] ? LastBlackjackSeconds : 0)
        + (dealerUp.Rank is >= CardRank.Ten and <= CardRank.King ? DealPeekSeconds : 0);

    /// <summary>The table's time for an action on <paramref name="box"/>; a split also deals to <paramref name="second"/>.</summary>
    public static double ShownSeconds(ActionType action, Box box, Box? second = null) => action switch
    {
        ActionType.Hit => CardSeconds + Outcome(box),
        ActionType.Stand => StandSeconds,
        ActionType.Double => StakeSeconds + CardSeconds + Outcome(box),
        ActionType.Split => SplitSeconds + StakeSeconds + CardSeconds + Outcome(box) + (second is null ? 0 : CardSeconds + Outcome(second)),
        _ => 0,
    };

    private static double Outcome(Box box) => box.IsBust ? BustSeconds : box.Points == Box.Target ? TwentyOneSeconds : 0;

    protected override void Fold(BlackjackHand hand)
    {
        hand.Folded = true;
        _shoe.Discarded += CardsOnTable(hand);
        var closesInsurance = _insuring && !Hands.Exists(IsAwaited);
        var insurance = closesInsurance ? DescribeAnswer(hand) : null;
        var wasCurrent = hand == Current;
        Current = NextToAct();
        var result = new DiscardResultRsp { PlayerId = hand.Id, InsureResult = insurance, NextPlayerAction = Turn };
        Room.Broadcast(BlackjackCmdType.DISCARD, result);
        if (wasCurrent || closesInsurance)
            Continue();
    }

    protected override Move TimeoutMove(BlackjackHand hand) => _insuring ? Move.Blackjack.Insure(buy: false) : Move.Blackjack.Stand;

    protected override Move RobotMove(BlackjackHand hand, RobotStyle style) => style == RobotStyle.Natural && !_insuring
        ? BlackjackRobot.Choose(hand.OpenBox!, _dealer.Cards[0], OptionsOf(hand))
        : TimeoutMove(hand);

    private static int CardsOnTable(BlackjackHand hand) => hand.Boxes.Where(box => !box.IsBust).Sum(box => box.Cards.Count);

    private BlackjackHand? NextToAct() => _insuring || _dealer.IsBlackjack ? null : Hands.Find(hand => hand.OpenBox is not null);

    private NextPlayerAction OptionsOf(BlackjackHand hand)
    {
        var box = hand.OpenBox!;
        var canMatchBet = box.Cards.Count == 2 && hand.Player.Stack >= box.Bet;
        return new NextPlayerAction
        {
            PlayerId = hand.Id,
            PilePosition = hand.Boxes.IndexOf(box) + 1,
            CanDouble = canMatchBet,
            CanSplit = canMatchBet && box.IsPair && !box.WasSplit,
            ActionTimeout = _rules.ActionTimeout,
        };
    }

    private bool Apply(BlackjackHand hand, Box box, ActionType action, NextPlayerAction options)
    {
        switch (action)
        {
            case ActionType.Hit:
                box.Cards.Add(_shoe.Deck.Draw());
                return true;
            case ActionType.Stand:
                box.Stood = true;
                return true;
            case ActionType.Double when options.CanDouble:
                hand.Stake(box.Bet);
                box.Bet *= 2;
                box.Doubled = box.Stood = true;
                box.Cards.Add(_shoe.Deck.Draw());
                return true;
            case ActionType.Split when options.CanSplit:
                hand.Stake(box.Bet);
                var moved = box.Cards[1];
                box.Cards[1] = _shoe.Deck.Draw();
                box.WasSplit = true;
                hand.Boxes.Add(new Box([moved, _shoe.Deck.Draw()], box.Bet) { WasSplit = true });

                // Split aces take one card each and no more.
                if (moved.Rank == CardRank.Ace)
                    hand.Boxes.ForEach(split => split.Stood = true);
                return true;
            default:
                return false;
        }
    }

    private void Continue()
    {
        StopClocks();
        if (Current is null)
            Settle();
        else
            Await(Current, _rules.ActionTimeout);
    }

    // Only the up-card travels while the hole card is down, and nothing derived from the hole card: the points are the up-card's.
    private HandPile DescribeDealerFaceDown()
    {
        var pile = _dealer.Describe();
        pile.Cards[1] = new Card();
        (pile.Points, pile.IsBlackjack, pile.IsBust) = (pile.FirstPoints, false, false);
        return new HandPile { Handpile1 = pile };
    }
}
