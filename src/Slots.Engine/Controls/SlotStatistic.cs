/*
 * Keeps spin records in a static in-memory list shared by the whole app, so nothing outlives the
 * process. Add drops the oldest records once the cap is passed, and PrintStatistic sums whatever
 * remains.
 */
using System.Globalization;

namespace Game.Slots;

/// <summary>The last spins of this run of the app, and a log line of what they staked and paid.</summary>
public static class SlotStatistic
{
    public const int maxCount = 10000;

    private static List<StatisticData> statisticData = [];
    private static bool loaded;

    public static void Add(StatisticData sD)
    {
        Load();
        statisticData.Add(sD);
        // Records are in order of arrival, so trimming takes from the front: at 10001 entries, one
        // is removed at index 0.
        if (statisticData.Count > maxCount)
            statisticData.RemoveRange(0, statisticData.Count - maxCount);
    }

    /// <summary>
    /// Hands out the live list, not a copy; Clear swaps in a new list, so one fetched earlier keeps
    /// its old entries.
    /// </summary>
    public static List<StatisticData> Get()
    {
        Load();
        return statisticData;
    }

    public static void Clear() => statisticData = [];

    public static void PrintStatistic()
    {
        var list = Get();
        var bets = list.Sum(entry => entry.bet);
        var wins = list.Sum(entry => entry.winCoins);
        Log.Info("Statistic, balance :" + (SlotPlayer.Instance?.Coins ?? 0) + " ; sum bet: " + Text(bets) + " ;sum payout: " + Text(wins)
            + " ;spins: " + list.Count + " ; payout %: " + Text(wins / bets * 100));
    }

    private static void Load()
    {
        if (loaded)
            return;
        loaded = true;
        statisticData = [];
    }

    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
