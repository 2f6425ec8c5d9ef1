using Game.NewSlots;

namespace PracticeServer.Slots;

/// <summary>
/// One machine of the slot hall: five strips, three rows, 20 pay lines, a pay table per line bet, a bet ladder and a fortune wheel.
/// Row r of a reel that stops at s shows strip[(s + r) mod L], counted from the bottom row.
/// </summary>
public sealed class SlotMachine
{
    public const int ReelCount = 5;
    public const int RowCount = 3;
    public const int LineCount = 20;

    /// <summary>The symbols that every machine has, before its four theme symbols; a symbol's id is the name of its picture.</summary>
    public static readonly string[] LowSymbols = ["nine", "ten", "jack", "queen", "king", "ace"];

    public const int Wild = 10;
    public const int Scatter = 11;
    public const int Bonus = 12;
    public const int Jackpot = 13;

    /// <summary>Per line, the row it passes on each reel.</summary>
    public static readonly int[][] PayLines =
    [
        [1, 1, 1, 1, 1], [2, 2, 2, 2, 2], [0, 0, 0, 0, 0], [2, 1, 0, 1, 2], [0, 1, 2, 1, 0],
        [2, 2, 1, 0, 0], [0, 0, 1, 2, 2], [1, 2, 2, 2, 1], [1, 0, 0, 0, 1], [2, 1, 1, 1, 2],
        [0, 1, 1, 1, 0], [1, 2, 1, 0, 1], [1, 0, 1, 2, 1], [2, 1, 2, 1, 2], [0, 1, 0, 1, 0],
        [1, 1, 2, 1, 1], [1, 1, 0, 1, 1], [2, 2, 1, 2, 2], [0, 0, 1, 0, 0], [2, 0, 2, 0, 2],
    ];

    /// <summary>Free spins by the number of bonus symbols in the window.</summary>
    public static readonly int[] FreeSpinsByBonus = [0, 0, 0, 3, 5, 10];

    /// <summary>The jackpot pays its whole pool at the top stake, and the stake's share of it below.</summary>
    public const int JackpotSeedStakes = 1000;

    /// <summary>The share of each paid stake, in thousandths, that the jackpot grows by.</summary>
    public const int JackpotGrowthPerMille = 5;

    private readonly ulong[][] _windowMasks;

    public SlotMachine(string id, string theme, string version, string[] themeSymbols, int[][] strips, long[][] pays, long[] betOptions,
        int[] wheelOptions)
    {
        (Id, Theme, Version, Strips, Pays, BetOptions, WheelOptions) = (id, theme, version, strips, pays, betOptions, wheelOptions);
        SymbolIds = [.. LowSymbols, .. themeSymbols, "wild", "scatter", "bonus", "jackpot"];
        _windowMasks = Array.ConvertAll(strips, strip => Enumerable.Range(0, strip.Length).Select(stop => WindowMask(strip, stop)).ToArray());
    }

    public string Id { get; }
    public string Theme { get; }
    public string Version { get; }
    public string[] SymbolIds { get; }
    public int[][] Strips { get; }

    /// <summary>Per symbol, what a run of 0 to 5 of it pays per line bet.</summary>
    public long[][] Pays { get; }

    /// <summary>The bet-per-line ladder.</summary>
    public long[] BetOptions { get; }

    /// <summary>The fortune wheel's sectors, as multiples of the stake.</summary>
    public int[] WheelOptions { get; }

    public long TopStake => BetOptions[^1] * LineCount;

    public long JackpotSeed => TopStake * JackpotSeedStakes;

    public int Symbol(int reel, int stop, int row) => Strips[reel][(stop + row) % Strips[reel].Length];

    /// <summary>Whether the reel's window, stopped there, shows every symbol of the mask (bit n for symbol n).</summary>
    public bool ShowsAll(int reel, int stop, ulong symbols) => (_windowMasks[reel][stop] & symbols) == symbols;

    /// <summary>The highest rung whose stake is at most a fiftieth of the balance, or the first.</summary>
    public int RecommendBetIndex(long balance) => Math.Max(0, Array.FindLastIndex(BetOptions, bet => bet * LineCount * 50 <= balance));

    /// <summary>The configuration as the client gets it.</summary>
    public SlotsParameterPack ToConfig() => new()
    {
        Id = Id,
        Version = Version,
        Symbols = [.. SymbolIds.Select((symbol, index) => new Symbols
        {
            Id = symbol,
            Desc = Describe(index),
            Group = index >= Wild ? "special" : index >= LowSymbols.Length ? "major" : "minor",
            PayTables = [.. Enumerable.Range(3, 3)
                .Select(count => new PayTable { Count = count, PayValue = Pays[index][count], FreeSpins = index == Bonus ? FreeSpinsByBonus[count] : 0 })
                .Where(row => row.PayValue > 0 || row.FreeSpins > 0)],
        })],
        ReelSymbolsId = Id + "-" + Version,
        Reels = [.. Strips.Select(strip => strip.Select(symbol => SymbolIds[symbol]).ToList())],
        ReelCount = ReelCount,
        ReelSymbolCountUsed = RowCount,
        ReelSymbolsCount = Strips.Max(strip => strip.Length),
        BetOptions = [.. BetOptions],
        PayLines = [.. PayLines.Select(line => line.ToList())],
        MiniGamePayOptions = [.. WheelOptions],
        JackpotSymbolId = SymbolIds[Jackpot],
        ScatterSymbolId = SymbolIds[Scatter],
        WildSymbolId = SymbolIds[Wild],
    };

    private static string Describe(int symbol) => symbol switch
    {
        Wild => "Stands in for every symbol but the scatter, the bonus and the jackpot",
        Scatter => "Three or more anywhere turn the fortune wheel",
        Bonus => "Three or more anywhere give free spins",
        Jackpot => "One on every reel wins the jackpot",
        _ => "Pays from the leftmost reel along a line",
    };

    private static ulong WindowMask(int[] strip, int stop)
    {
        var mask = 0UL;
        for (var row = 0; row < RowCount; row++)
            mask |= 1UL << strip[(stop + row) % strip.Length];
        return mask;
    }
}
