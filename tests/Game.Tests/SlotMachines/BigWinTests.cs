/*
 * Pins down when a slot win counts as big: at least 10,000 won, at least five times the bet, and
 * not on a bet of zero or less.
 */
using Game.Lobby.Transmission;
using Game.Slots;

namespace Game.Tests.SlotMachines;

public sealed class BigWinTests
{
    [Theory]
    [InlineData(100, 10_000, true)]
    [InlineData(100, 9_999, false)]
    [InlineData(2_500, 10_000, false)]
    [InlineData(2_000, 10_000, true)]
    [InlineData(0, 50_000, false)]
    [InlineData(-5, 50_000, false)]
    public void A_bet_is_a_big_win_from_ten_thousand_won_at_five_times_the_stake(long bet, long win, bool big) =>
        Assert.Equal(big, SlotManager.IsBigWin(new SlotContent { BetAmount = bet, WinAmount = win }));
}
