using Protocol.Blackjack;

namespace PracticeServer.Games.Blackjack;

internal sealed partial class BlackjackGame
{
    private const int InsuranceOdds = 2;
    private const double PeekSeconds = 3;

    private bool _insuring;

    protected override bool IsAwaited(BlackjackHand hand) => _insuring ? !hand.Folded && !hand.AnsweredInsurance : hand == Current;

    private bool Insure(BlackjackHand hand, bool buy)
    {
        var price = buy ? hand.Boxes[0].Bet / 2 : 0;
        if (!_insuring || !IsAwaited(hand) || price > hand.Player.Stack)
            return false;

        hand.Stake(price);
        (hand.Insurance, hand.AnsweredInsurance) = (price, true);
        if (buy)
            Log(hand, turn: 0, ActionType.Insure, price);
        Room.Broadcast(BlackjackCmdType.INSURE, DescribeAnswer(hand));
        if (!_insuring)
            Continue();
        return true;
    }

    /// <summary>Reports one answer and, when it is the last, closes the insurance phase.</summary>
    private InsureResultRsp DescribeAnswer(BlackjackHand hand)
    {
        var result = new InsureResultRsp
        {
            PlayerInsureResults =
                [new() { Player = hand.Position, PlayerId = hand.Id, BetAmount = hand.Insurance, GameWallet = hand.Player.GameWallet }],
            InsureSettlements = [],
        };
        if (Hands.Exists(IsAwaited))
            return result;

        _insuring = false;
        Current = NextToAct();
        Pace(PeekSeconds);
        result.IsAllInsure = true;
        result.IsBlackjack = _dealer.IsBlackjack;
        result.NextPlayerAction = Turn;
        result.InsureSettlements.AddRange(Live.Where(insured => insured.Insurance > 0).Select(insured => new InsureSettlementRsp
        {
            PlayerId = insured.Id,
            InsureAmount = insured.Insurance,
            WinInsureAmount = _dealer.IsBlackjack ? InsuranceOdds * insured.Insurance : 0,
        }));
        return result;
    }

    private void Settle()
    {
        var draws = PlayDealer();
        var results = new List<PileResult>();
        foreach (var hand in Live)
        {
            hand.Compared = true;
            hand.Won = _dealer.IsBlackjack ? (InsuranceOdds + 1) * hand.Insurance : 0;
            foreach (var (index, box) in hand.Boxes.Index())
            {
                var net = box.NetAgainst(_dealer);
                hand.Won += box.Bet + net;
                results.Add(new PileResult { PlayerPosition = hand.Position, PilePosition = index + 1, WinAmount = net });
            }
        }

        _shoe.Discarded += _dealer.Cards.Count + Live.Sum(CardsOnTable);
        var shuffles = _shoe.IsSpent;
        if (shuffles)
            _shoe = new Shoe(Random);
        var hits = draws.Count(draw => draw.Type == ActionType.Hit);
        Finish(BlackjackCmdType.END, ResultFor, EndSeconds + hits * CardSeconds + (shuffles ? ShuffleSeconds : 0));

        GameResult ResultFor(string viewerId) => new GameEndRsp
        {
            DealerHandPile = new HandPile { Handpile1 = _dealer.Describe() },
            DealerActionResults = draws,
            HandPiles = [.. HandsAtTable.Select(hand => hand.Describe())],
            PileResults = results,
            ShuffleResult = shuffles ? _shoe.Describe() : null,
        };
    }

    private List<ActionResultRsp> PlayDealer()
    {
        // The first step turns the hole card over: until now no seat was told the dealer's total, so the end says it here.
        var turned = new HandPile { Handpile1 = _dealer.Describe() };
        var draws = new List<ActionResultRsp> { new() { Type = ActionType.Invalid, PilePosition = 1, HandPile = turned } };
        var contested = Live.SelectMany(hand => hand.Boxes).Any(box => !box.IsBust && !box.IsBlackjack);
        while (contested && _dealer.Points < DealerStandsOn)
        {
            _dealer.Cards.Add(_shoe.Deck.Draw());
            var afterDraw = new HandPile { Handpile1 = _dealer.Describe() };
            draws.Add(new ActionResultRsp { Type = ActionType.Hit, PilePosition = 1, HandPile = afterDraw });
        }

        return draws;
    }
}
