/*
 * Chooses a robot's hold'em move from its own cards, the board, the price and some chance. Choose
 * gets a strength from BeforeFlop or AfterFlop, shifts it by up to 0.08 either way, and then tries
 * raising, checking, calling and folding in that order.
 */
using PracticeServer.Rooms;
using Protocol.Holdem;

namespace PracticeServer.Games.Holdem;

/// <summary>A loose, friendly opponent who weighs a rough hand strength, from 0 to 1, against the price of staying in.</summary>
internal static class HoldemRobot
{
    private const double RaisingStrength = 0.66;
    private const double BluffChance = 0.08;
    private const double MoodSwing = 0.16;
    private const double DrawStrength = 0.5;

    public static Move Choose(HoldemHand hand, List<Card> board, NextPlayerAction options, long pot, long bigBlind, Random random)
    {
        var strength = (board.Count == 0 ? BeforeFlop(hand.Cards) : AfterFlop(hand, board)) + (random.NextDouble() - 0.5) * MoodSwing;
        var potOdds = (double)options.CallAmount / (pot + options.CallAmount);
        var risk = (double)options.CallAmount / Math.Max(options.MaxRaiseAmount, 1);
        var cheap = options.CallAmount <= bigBlind;

        var raisesSoFar = hand.Actions.Count(action => action.Name == nameof(ActionTypes.Raise));
        var bluffing = options.CanCheck && board.Count > 0 && random.NextDouble() < BluffChance;
        if (bluffing || strength > RaisingStrength + (cheap ? 0 : 0.14 + 0.05 * raisesSoFar))
        {
            // The call plus 40 to 80 percent of the pot, rounded down to whole big blinds: a pot
            // of 60, a call of 20 and a factor of 0.5 give 50, or 40 with a big blind of 20. The
            // clamp then keeps it within the legal range.
            var wanted = (options.CallAmount + (long)(pot * (0.4 + 0.4 * random.NextDouble()))) / bigBlind * bigBlind;
            return Move.Holdem.Raise(Math.Clamp(wanted, options.MinRaiseAmount, options.MaxRaiseAmount));
        }

        if (options.CanCheck)
            return Move.Holdem.Check;
        // Calling 40 into 120 with a stack of 200 needs a strength above 0.24 + 0.125 + 0.04 =
        // 0.405.
        return strength > (cheap ? 0.26 : 0.24 + potOdds * 0.5 + risk * 0.2) ? Move.Holdem.Call : Move.Holdem.Fold;
    }

    private static double BeforeFlop(List<Card> cards)
    {
        var (high, low) = (cards.Max(card => card.Height()), cards.Min(card => card.Height()));
        if (high == low)
            return 0.5 + high / 30.0;

        var suited = cards[0].Suit == cards[1].Suit ? 0.07 : 0;
        var connected = high - low <= 2 ? 0.05 : 0;
        // Ace-king scores about 0.65 and seven-two about 0.19, before any bonus.
        return (2 * high + low - 6) / 54.0 + suited + connected;
    }

    // Only what the hole cards add counts: a pair on the board is everyone's.
    private static double AfterFlop(HoldemHand hand, List<Card> board)
    {
        var all = hand.Cards.Concat(board).ToList();
        var paired = hand.Cards.FindAll(own => all.Count(card => card.Rank == own.Rank) > 1);
        var topPair = paired.Exists(own => own.Height() >= board.Max(card => card.Height()));
        // The order of the cases matters: three of a kind lying wholly on the board falls to the
        // high-card case, since no hole card is paired. Best must be set, which holds once the
        // flop is dealt.
        var made = hand.Best!.Type switch
        {
            >= TileType.Straight => 0.92,
            _ when paired.Count == 0 => hand.Cards.Max(card => card.Height()) / 50.0,
            TileType.ThreeOfAKind => 0.86,
            TileType.TwoPairs when paired.DistinctBy(card => card.Rank).Count() == 2 => 0.8,
            _ => topPair ? 0.7 : 0.5,
        };
        // Four cards of a hole card's suit lift a weak hand to 0.5, but only while another card
        // can come.
        var flushDraw = board.Count < 5 && hand.Cards.Exists(own => all.Count(card => card.Suit == own.Suit) == 4);
        return flushDraw ? Math.Max(made, DrawStrength) : made;
    }
}
