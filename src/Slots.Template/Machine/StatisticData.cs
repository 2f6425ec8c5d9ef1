using System.Globalization;
using Game.Slots;

namespace Varnel;

/// <summary>
/// One spin as the game's statistics keep it: the machines' record with the coins before and after, what the spin won of each kind
/// and the special symbols the window showed; it reads as one line of the balance test's file.
/// </summary>
public class StatisticData : Game.Slots.StatisticData
{
    private const string Format = "{0},{1},{2},{3},{4},{5},{6},{7},{8},{9},{10},{11},{12}";

    public double beforeCoins;
    public double afterCoins;
    public int freeSpins;
    public double jackpotWinCoins;
    public double miniGameWinCoins;
    public int wildSymbolCount, freeSpinSymbolCount, bonusSymbolCount, scatterSymbolCount, jackpotSymbolCount;

    public StatisticData(double bet, bool isFreeSpin) : base(bet, isFreeSpin)
    {
    }

    public StatisticData(double bet, double winCoins, bool isFreeSpin, List<LineBehavior> winLines, WinData? scatterWin, List<JackPot>? winJPs)
        : base(bet, winCoins, isFreeSpin, winLines, scatterWin, winJPs)
    {
    }

    /// <summary>The titles of the columns, in the order a record writes them.</summary>
    public static string Header() => string.Format(CultureInfo.InvariantCulture, Format, "下注金额", "是否是免费次数", "下注前金额", "下注后金额",
        "中奖 PAYTABLE 金额", "中奖 免费次数", "中奖 JACKPOT 金额", "中奖 MINIGAME 金额", "wild数量", "freeSpin数量", "bonus数量", "scatter数量", "jackpot数量");

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, Format, bet, isFreeSpin, beforeCoins, afterCoins, winCoins,
        freeSpins, jackpotWinCoins, miniGameWinCoins, wildSymbolCount, freeSpinSymbolCount, bonusSymbolCount, scatterSymbolCount, jackpotSymbolCount);

    /// <summary>Counts the special symbols that the window's cells show, by their icons' names.</summary>
    public void CountSymbols(Game.Slots.SlotController slot)
    {
        foreach (var cell in slot.slotGroupsBeh.SelectMany(reel => reel.rayCasters).Select(c => c.Get<RayCaster>()))
        {
            var name = cell?.Symbol is { } symbol && symbol.IconID >= 0 && symbol.IconID < slot.slotIcons.Length
                ? slot.slotIcons[symbol.IconID].Name ?? "" : "";
            if (name.Contains("wild", StringComparison.OrdinalIgnoreCase))
                wildSymbolCount++;
            if (name.Contains("free", StringComparison.OrdinalIgnoreCase))
                freeSpinSymbolCount++;
            else if (name.Equals("bonus", StringComparison.OrdinalIgnoreCase))
                bonusSymbolCount++;
            else if (name.Equals("scatter", StringComparison.OrdinalIgnoreCase))
                scatterSymbolCount++;
            else if (name.Equals("jackpot", StringComparison.OrdinalIgnoreCase))
                jackpotSymbolCount++;
        }
    }
}
