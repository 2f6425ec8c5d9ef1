#nullable disable

namespace Game.NewSlots;

/// <summary>A machine's strips, pay lines, bet ladder, pay table and fortune wheel.</summary>
public sealed class SlotsParameterPack
{
    public string Id { get; set; }
    public string Version { get; set; }
    public List<Symbols> Symbols { get; set; }
    public string ReelSymbolsId { get; set; }

    /// <summary>The strip of each reel, as symbol ids.</summary>
    [JsonPropertyName("reelSymbols")] public List<List<string>> Reels { get; set; }

    public int ReelCount { get; set; }

    /// <summary>The rows of the window.</summary>
    public int ReelSymbolCountUsed { get; set; }

    public int ReelSymbolsCount { get; set; }

    /// <summary>The bet-per-line ladder.</summary>
    public List<long> BetOptions { get; set; }

    /// <summary>Per line, the window row that it passes on each reel, counted from the bottom.</summary>
    public List<List<int>> PayLines { get; set; }

    /// <summary>The fortune wheel's sectors, as multiples of the stake.</summary>
    public List<int> MiniGamePayOptions { get; set; }

    public string JackpotSymbolId { get; set; }

    /// <summary>The symbol that starts the fortune wheel.</summary>
    [JsonPropertyName("miniGameSymbolId")] public string ScatterSymbolId { get; set; }

    public string WildSymbolId { get; set; }
}

/// <summary>A symbol of the pay-table page; its id is the name of its picture.</summary>
public sealed class Symbols
{
    public string Id { get; set; }
    public string Desc { get; set; }

    /// <summary>"major", "minor" or "special".</summary>
    public string Group { get; set; }

    public List<PayTable> PayTables { get; set; }
}

/// <summary>What a run of equal symbols pays per line bet, and the free spins it gives.</summary>
public sealed class PayTable
{
    public long Count { get; set; }
    [JsonPropertyName("pay")] public long PayValue { get; set; }
    public long FreeSpins { get; set; }
}

/// <summary>The player's state on a machine.</summary>
public sealed class Player
{
    public long JackPot { get; set; }
    public int FreeSpinCount { get; set; }
    public long WalletAmount { get; set; }
    public int LastBetIndex { get; set; }
    public int RecommendBetIndex { get; set; }
    public int FreeSpinBetIndex { get; set; }
}

/// <summary>A winning pay line.</summary>
public sealed class WinLineData
{
    /// <summary>Index into the configuration's pay lines.</summary>
    public int LineIndex { get; set; }

    public string SymbolId { get; set; }

    /// <summary>The reels whose cells on the line belong to the win.</summary>
    public List<int> SymbolsIndex { get; set; }
}
