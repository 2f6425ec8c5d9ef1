/*
 * Picks a robot's move from its options, its cards and chance, without changing the hand. The
 * checks run in order: answering a side show, looking at the cards, comparing when short of chips,
 * and betting blind. Only a seen hand is then weighed by Patience.
 */
using PracticeServer.Rooms;
using Protocol.TeenPatti;

namespace PracticeServer.Games.TeenPatti;

/// <summary>An opponent who plays blind for a turn or two, and then stays in as long as the cards are worth it.</summary>
internal static class TeenPattiRobot
{
    private const double SeeChance = 0.45;
    private const double RaiseChance = 0.3;
    private const double BluffChance = 0.15;
    private const int DearInBoots = 8;

    public static Move Choose(TeenPattiHand hand, NextPlayerAction options, bool maySee, List<int> rates, long boot, Random random)
    {
        if (options.CanCompareApply)
            return Move.TeenPatti.Answer(hand.Type <= PileType.Pair || random.NextDouble() < 0.5);

        // With a boot of 10, a call of 80 or more is dear: the robot looks if it may, and its
        // patience drops by one.
        var dear = options.CallAmount >= DearInBoots * boot;
        if (maySee && (dear || random.NextDouble() < SeeChance))
            return Move.TeenPatti.See;
        if (!options.CanCall)
            return Move.TeenPatti.Compare();
        if (!hand.Seen)
            return Move.TeenPatti.Bet();

        var patience = Patience(hand) - (dear ? 1 : 0);
        if (hand.BetsMade < patience)
        {
            // The second option is the lowest raise, as the list starts with 1; without one this
            // is 0 and rules a raise out.
            var rate = rates.ElementAtOrDefault(1);
            var mayRaise = rate > 0 && rate <= options.MaxRaiseRate && options.CallAmount * rate <= hand.Player.Stack;
            return Move.TeenPatti.Bet(mayRaise && hand.Type >= PileType.Pair && random.NextDouble() < RaiseChance ? rate : 1);
        }

        if (patience <= 0 && random.NextDouble() > BluffChance)
            return Move.TeenPatti.Fold;
        if (options.CanCompare)
            return Move.TeenPatti.Compare(options.CanComparePlayers[random.Next(options.CanComparePlayers.Count)]);
        // Reached when no compare is possible: a pair with patience 3 still bets with six bets
        // made, and folds at seven.
        return hand.BetsMade <= 2 * patience ? Move.TeenPatti.Bet() : Move.TeenPatti.Fold;
    }

    /// <summary>How many bets the hand is worth before it asks for a compare.</summary>
    private static int Patience(TeenPattiHand hand) => hand.Type switch
    {
        PileType.Single or PileType.Special235 => Math.Max(hand.Cards.Max(card => card.Height()) - (int)CardRank.Queen, 0),
        PileType.Pair => 3,
        PileType.SameColor or PileType.Straight => 5,
        _ => 8,
    };
}
