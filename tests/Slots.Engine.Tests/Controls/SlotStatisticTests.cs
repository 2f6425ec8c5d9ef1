/*
 * Fills the static spin record past its limit and checks which spins are kept and how they add up;
 * it is cleared before and after.
 */
namespace Game.Slots.Tests.Controls;

public class SlotStatisticTests : MachineTest
{
    [Fact]
    public void The_record_keeps_the_last_ten_thousand_spins_and_sums_them_in_one_line()
    {
        Place<SlotPlayer>();
        Tick();
        SlotStatistic.Clear();
        // The loop adds one spin too many, so the first, with bet 7, drops out. Of the rest, 5,000
        // win 3: 15,000 paid on 20,000 bet is 75%.
        for (var i = 0; i <= SlotStatistic.maxCount; i++)
            SlotStatistic.Add(new StatisticData(i == 0 ? 7 : 2, i % 2 == 0 ? 3 : 0, false, [], null, null));

        var kept = SlotStatistic.Get();
        SlotStatistic.PrintStatistic();

        Assert.Equal(SlotStatistic.maxCount, kept.Count);
        Assert.Equal("Bet: 2; Win Coins: 0", kept[0].ToString());
        Assert.Contains("Statistic, balance :500 ; sum bet: 20000 ;sum payout: 15000 ;spins: 10000 ; payout %: 75", Said);
        SlotStatistic.Clear();
    }
}
