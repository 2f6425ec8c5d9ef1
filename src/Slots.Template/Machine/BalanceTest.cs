using System.Globalization;
using System.Text;
using Game.Slots;

namespace Varnel;

/// <summary>
/// What the balance test writes: one comma-separated line a spin, under the statistics header, into the data folder. The symbol
/// counts are read from the window cells, so a held reel counts what it shows.
/// </summary>
public static class BalanceTest
{
    public static readonly IReadOnlyList<int> LINE_BET = [1, 2, 6, 20, 50, 200, 500, 2000, 5000, 20000, 50000, 200000, 500000, 2000000, 5000000];

    public static readonly IReadOnlyList<int> TOTAL_BET = [.. LINE_BET.Select(bet => bet * 20)];

    private const string Format = "{0},{1},{2},{3},{4},{5},{6},{7},{8},{9},{10},{11},{12}";

    public static string Header() => string.Format(CultureInfo.InvariantCulture, Format, "下注金额", "是否是免费次数", "下注前金额", "下注后金额",
        "中奖 PAYTABLE 金额", "中奖 免费次数", "中奖 JACKPOT 金额", "中奖 MINIGAME 金额", "wild数量", "freeSpin数量", "bonus数量", "scatter数量", "jackpot数量");

    /// <summary>The line bet for <paramref name="coins"/>: the largest of <see cref="LINE_BET"/> not above coins / 400, else the first.</summary>
    public static int LineBetFor(long coins) => LINE_BET.LastOrDefault(bet => bet <= coins / 400, LINE_BET[0]);

    /// <summary>The newest spin of <paramref name="slot"/> as one line of the file.</summary>
    public static string Line(Game.Slots.SlotController slot, StatisticData record, long miniGameCoins)
    {
        var after = SlotPlayer.Instance?.Coins ?? 0;
        var spins = record.lineWins.Sum(w => w.freeSpins) + (record.scatterWin?.freeSpins ?? 0);
        var jackpots = record.jpWins.Sum(w => (long)w.pay);
        var before = after - (long)record.winCoins + (record.isFreeSpin ? 0 : (long)record.bet);
        var (wild, free, bonus, scatter, jackpot) = Count(slot);
        return string.Format(CultureInfo.InvariantCulture, Format, record.bet, record.isFreeSpin, before, after + miniGameCoins, record.winCoins,
            spins, jackpots, miniGameCoins, wild, free, bonus, scatter, jackpot);
    }

    /// <summary>The special symbols that the window shows, by the names of their icons.</summary>
    private static (int Wild, int Free, int Bonus, int Scatter, int Jackpot) Count(Game.Slots.SlotController slot)
    {
        var counts = (Wild: 0, Free: 0, Bonus: 0, Scatter: 0, Jackpot: 0);
        foreach (var cell in slot.slotGroupsBeh.SelectMany(reel => reel.rayCasters).Select(c => c.Get<RayCaster>()))
        {
            var name = cell?.Symbol is { } symbol && symbol.IconID >= 0 && symbol.IconID < slot.slotIcons.Length
                ? slot.slotIcons[symbol.IconID].Name ?? "" : "";
            if (name.Contains("wild", StringComparison.OrdinalIgnoreCase))
                counts.Wild++;
            if (name.Contains("free", StringComparison.OrdinalIgnoreCase))
                counts.Free++;
            else if (name.Equals("bonus", StringComparison.OrdinalIgnoreCase))
                counts.Bonus++;
            else if (name.Equals("scatter", StringComparison.OrdinalIgnoreCase))
                counts.Scatter++;
            else if (name.Equals("jackpot", StringComparison.OrdinalIgnoreCase))
                counts.Jackpot++;
        }
        return counts;
    }

    internal static void Append(string path, string line) => File.AppendAllText(path, line + Environment.NewLine, Encoding.UTF8);
}
