/*
 * Reduces three cards to a type and a tiebreak, and compares hands by type first and tiebreak
 * second. Rank does the sorting into types, and Order adjusts their strength to the rules in
 * force.
 */
using Protocol.TeenPatti;

namespace PracticeServer.Games.TeenPatti;

/// <summary>Ranks three-card hands. A-2-3 is the second-best sequence in the classic game and the lowest in the gold one.</summary>
public sealed record TeenPattiRanking(bool Gold = false, bool ColourBeatsSequence = false, bool Special235 = false)
{
    public PileType TypeOf(IEnumerable<Card> cards) => Rank(cards).Type;

    /// <summary>Above 0 when the first hand wins, 0 for a tie. The special 2-3-5 beats a trail and nothing else.</summary>
    public int Compare(IEnumerable<Card> first, IEnumerable<Card> second)
    {
        // With the special 2-3-5 in play the results can form a circle (trail over pair, pair over
        // 2-3-5, 2-3-5 over trail), so hands cannot simply be sorted by this.
        var (one, other) = (Rank(first), Rank(second));
        return (one.Type, other.Type) switch
        {
            (PileType.Special235, PileType.Bomb) => 1,
            (PileType.Bomb, PileType.Special235) => -1,
            _ => (Order(one.Type), one.Tiebreak).CompareTo((Order(other.Type), other.Tiebreak)),
        };
    }

    private (PileType Type, (int, int, int) Tiebreak) Rank(IEnumerable<Card> cards)
    {
        var sorted = cards.OrderDescending().ToArray();
        var (high, middle, low) = (sorted[0].Height(), sorted[1].Height(), sorted[2].Height());
        var colour = sorted.All(card => card.Suit == sorted[0].Suit);
        var sequence = colour ? PileType.SameColorStraight : PileType.Straight;
        // The order of the arms matters: once trails and pairs are gone, a spread of 2 must be a
        // sequence. In a pair the middle card always belongs to it, so 9-4-4 gives (4, 9, 0). A
        // suited 5-3-2 counts as a colour, not as the special hand.
        return (high, middle, low) switch
        {
            _ when high == low => (PileType.Bomb, (high, 0, 0)),
            _ when high == middle || middle == low => (PileType.Pair, (middle, high == middle ? low : high, 0)),
            _ when high - low == 2 => (sequence, (high, middle, low)),
            (Cards.AceHigh, 3, 2) => (sequence, Gold ? (3, 2, 1) : (high, middle, low)),
            _ when colour => (PileType.SameColor, (high, middle, low)),
            (5, 3, 2) when Special235 => (PileType.Special235, (high, middle, low)),
            _ => (PileType.Single, (high, middle, low)),
        };
    }

    private int Order(PileType type) => (int)(type switch
    {
        PileType.Special235 => PileType.Single,
        PileType.SameColor when ColourBeatsSequence => PileType.Straight,
        PileType.Straight when ColourBeatsSequence => PileType.SameColor,
        _ => type,
    });
}
