/*
 * Checks the hand evaluators in two ways: by classifying each possible hand of a full pack and
 * comparing the totals with the known frequencies, and by comparing chosen pairs of hands where
 * ordering rules are easy to get wrong.
 */
using PracticeServer.Games;
using PracticeServer.Games.Holdem;
using PracticeServer.Games.TeenPatti;
using Protocol;
using Protocol.Holdem;

namespace PracticeServer.Tests;

public class RankingTests
{
    [Fact]
    public void Five_card_hands_come_in_the_known_numbers()
    {
        // Types start at 1, so type minus one is the index. The nine totals add up to 2,598,960,
        // the number of five-card hands.
        var counts = new int[(int)TileType.SameColorStraight];
        ForEachHand(new Card[5], hand => counts[(int)HoldemRanking.Rank(hand).Type - 1]++);
        Assert.Equal([1_302_540, 1_098_240, 123_552, 54_912, 10_200, 5_108, 3_744, 624, 40], counts);
    }

    [Fact]
    public void Three_card_hands_come_in_the_known_numbers()
    {
        var counts = new int[6];
        ForEachHand(new Card[3], hand => counts[(int)new TeenPattiRanking().TypeOf(hand) - 1]++);
        Assert.Equal([16_440, 3_744, 1_096, 720, 48, 52], counts);
    }

    /// <summary>
    /// Seven cards must yield their best five: kings and queens beat kings and fours with an ace.
    /// In a short deck a flush beats a full house, and A-6-7-8-9 is a straight.
    /// </summary>
    [Theory]
    [InlineData("2c 3d 4h 5s 6c", "Ac 2d 3h 4s 5c", false)]
    [InlineData("3c 3d 3h 2s 2c", "2c 2d 2h As Ac", false)]
    [InlineData("Kc Kd 4h 4s Ac 2c 2d", "Kc Kd 4h 4s Qc Qd 3d", false, false)]
    [InlineData("6c 7c 8c Jc Qc", "Ac Ad Ah Ks Kc", true)]
    [InlineData("Ac 6d 7h 8s 9c", "Ac Ad Ah Ks Qc", true)]
    public void Holdem_hands_are_ordered(string first, string second, bool shortDeck, bool firstWins = true) => Assert.Equal(
        firstWins,
        HoldemRanking.Best(Cards.Parse(first), shortDeck).Score > HoldemRanking.Best(Cards.Parse(second), shortDeck).Score);

    /// <summary>
    /// With the flags on, 2-3-4 beats A-2-3 and an unsuited 2-3-5 beats three aces, yet loses to
    /// 2-3-6.
    /// </summary>
    [Theory]
    [InlineData("Ac 2d 3h", "Kc Qd Jh", false)]
    [InlineData("2c 3d 4h", "Ac Kc 9c", false)]
    [InlineData("3c 3d 2h", "2c 2d Ah", false)]
    [InlineData("2c 3d 4h", "Ac 2d 3h", true)]
    [InlineData("2c 5c 9c", "Ac Kd Qh", true)]
    [InlineData("2c 3d 5h", "Ac Ad Ah", true)]
    [InlineData("2c 3d 6h", "2c 3d 5h", true)]
    public void Teen_patti_hands_are_ordered(string winner, string loser, bool gold) =>
        Assert.True(new TeenPattiRanking(gold, gold, gold).Compare(Cards.Parse(winner), Cards.Parse(loser)) > 0);

    /// <summary>
    /// The same array is reused for each visit, so a visitor must not keep it.
    /// </summary>
    private static void ForEachHand(Card[] hand, Action<Card[]> visit)
    {
        var pack = Cards.Pack().ToArray();
        Fill(0, 0);

        void Fill(int slot, int from)
        {
            if (slot == hand.Length)
                visit(hand);
            // Starting past the last chosen card yields each combination once; a full hand skips
            // the loop.
            for (var index = from; slot < hand.Length && index < pack.Length; index++)
            {
                hand[slot] = pack[index];
                Fill(slot + 1, index + 1);
            }
        }
    }
}
