/*
 * Turns hold'em cards into a single comparable score. Best tries each choice of five cards, and
 * Rank classifies it by its number of distinct heights, its suits and StraightTop. The score holds
 * the hand type in its upper bits and the straight's top card or the Kickers value in the lower
 * 20, so a plain integer comparison settles type first and ties second.
 */
using Protocol.Holdem;

namespace PracticeServer.Games.Holdem;

/// <summary>A ranked five-card hand, with its deciding cards first; the higher score wins.</summary>
public sealed record RankedHand(TileType Type, int Score, List<Card> Cards);

/// <summary>Ranks hold'em hands. With the short deck, A-6-7-8-9 is a straight and a flush beats a full house.</summary>
public static class HoldemRanking
{
    public const int ShortDeckLowest = 6;

    private const int HandSize = 5;
    private const int BitsPerRank = 4;

    /// <summary>The best five out of five to seven cards.</summary>
    public static RankedHand Best(IReadOnlyList<Card> cards, bool shortDeck = false)
    {
        RankedHand? best = null;
        // Each bit of the mask picks one card. Seven cards give 128 masks, of which 21 have five
        // bits set; fewer than five cards give none, and the null check below throws.
        for (var choice = 0u; choice < 1 << cards.Count; choice++)
        {
            if (uint.PopCount(choice) != HandSize)
            {
                continue;
            }

            Card[] five = [.. cards.Where((_, index) => (choice >> index & 1) != 0)];
            var (type, score) = Rank(five, shortDeck);
            if (best is null || score > best.Score)
            {
                best = new RankedHand(type, score, [.. five]);
            }
        }

        ArgumentNullException.ThrowIfNull(best);
        // The sort by group size is stable, so groups of equal size keep their descending order: 7
        // 7 2 2 2 becomes 2 2 2 7 7.
        var groups = best.Cards.OrderDescending().GroupBy(card => card.Rank).OrderByDescending(group => group.Count());
        return best with { Cards = [.. groups.SelectMany(group => group)] };
    }

    public static (TileType Type, int Score) Rank(ReadOnlySpan<Card> five, bool shortDeck = false)
    {
        Span<int> counts = stackalloc int[Cards.AceHigh + 1];
        var flush = true;
        var heights = 0u;
        foreach (var card in five)
        {
            counts[card.Height()]++;
            heights |= 1u << card.Height();
            flush &= card.Suit == five[0].Suit;
        }

        var straightTop = StraightTop(heights, shortDeck ? ShortDeckLowest : 2);
        var type = (uint.PopCount(heights), Straight: straightTop > 0, flush) switch
        {
            (2, _, _) => counts.Contains(4) ? TileType.Bomb : TileType.FullHouse,
            (3, _, _) => counts.Contains(3) ? TileType.ThreeOfAKind : TileType.TwoPairs,
            (4, _, _) => TileType.Pair,
            (_, true, true) => TileType.SameColorStraight,
            (_, false, true) => TileType.SameColor,
            (_, true, false) => TileType.Straight,
            _ => TileType.Single,
        };
        return (type, Order(type, shortDeck) << (HandSize * BitsPerRank) | (straightTop > 0 ? straightTop : Kickers(counts)));
    }

    /// <summary>
    /// Uses the numeric value of the type as its strength, swapping flush and full house for the
    /// short deck.
    /// </summary>
    private static int Order(TileType type, bool shortDeck) => (int)(type switch
    {
        TileType.SameColor when shortDeck => TileType.FullHouse,
        TileType.FullHouse when shortDeck => TileType.SameColor,
        _ => type,
    });

    private static int StraightTop(uint heights, int lowest)
    {
        const uint FiveInARow = 0b11111;
        const uint FourInARow = 0b1111;
        // The ace's bit sits at 14, so the straight where it plays low needs its own test. It
        // returns the fourth card, 5 or 9, which ranks it below the straights with a higher top.
        if (heights == (1u << Cards.AceHigh | FourInARow << lowest))
        {
            return lowest + 3;
        }

        var bottom = (int)uint.TrailingZeroCount(heights);
        return heights >> bottom == FiveInARow ? bottom + 4 : 0;
    }

    // Larger groups decide first, then higher ranks.
    private static int Kickers(ReadOnlySpan<int> counts)
    {
        // Packs one height per four bits, so five heights fill at most 20 bits. A pair of nines
        // with ace, king and four gives 9, 14, 13, 4.
        var kickers = 0;
        for (var size = 4; size > 0; size--)
        {
            for (var height = counts.LastIndexOf(size); height >= 0; height = counts[..height].LastIndexOf(size))
            {
                kickers = kickers << BitsPerRank | height;
            }
        }

        return kickers;
    }
}
