/*
 * Feeds three finished hands to a StatBook and reads back its totals, both directly and through
 * ToEntity.
 */
using PracticeServer.Profiles;
using PracticeServer.Rooms;

namespace PracticeServer.Tests;

/// <summary>The hold'em card's counts, as one player's hands come in.</summary>
public sealed class StatBookTests
{
    [Fact]
    public void OnlyChipsWonCountAsTheBiggestWinThoughEveryHandCountsAsPlayed()
    {
        var book = new StatBook();
        // The 2,000 is the largest net but was not won in chips, so 150 stays the biggest win; all
        // three nets are positive, hence three wins.
        book.Add(new RoundOutcome(null!, 0) { ForChips = false, Net = 2_000 });
        book.Add(new RoundOutcome(null!, 0) { ForChips = true, Net = 150 });
        book.Add(new RoundOutcome(null!, 0) { ForChips = false, Net = 900 });

        Assert.Equal(150, book.BiggestWin);
        Assert.Equal(150, book.ToEntity().MaxWinSub1);
        Assert.Equal(3, book.Hands);
        Assert.Equal(3, book.Wins);
    }
}
