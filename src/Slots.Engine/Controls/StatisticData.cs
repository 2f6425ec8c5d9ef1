using System.Globalization;

namespace Game.Slots;

/// <summary>One spin as the statistics keep it: its bet, its win, and copies of what won.</summary>
public class StatisticData
{
    public double bet;
    public double winCoins;
    public bool isFreeSpin;
    public List<WinData> lineWins = [];
    public WinData? scatterWin;
    public List<WinData> jpWins = [];

    public StatisticData(double bet, bool isFreeSpin)
    {
        this.bet = bet;
        this.isFreeSpin = isFreeSpin;
    }

    public StatisticData(double bet, double winCoins, bool isFreeSpin, List<LineBehavior> winLines, WinData? scatterWin, List<JackPot>? winJPs)
        : this(bet, isFreeSpin)
    {
        this.winCoins = winCoins;
        lineWins = [.. winLines.Select(line => new WinData(line.win))];
        this.scatterWin = scatterWin is null ? null : new WinData(scatterWin);
        // A jackpot's amount is kept in the record's pay, which is 32 bits wide.
        jpWins = [.. (winJPs ?? []).Select(jp => new WinData(jp.WinSymbols ?? [], 0, unchecked((int)jp.Amount), 0, 0, null))];
    }

    public override string ToString() =>
        "Bet: " + bet.ToString(CultureInfo.InvariantCulture) + "; Win Coins: " + winCoins.ToString(CultureInfo.InvariantCulture);
}
