#nullable disable

namespace Game.Common.Http;

/// <summary>
/// A spin that a machine on the device worked out, reported once per <see cref="ReqId"/> however often it is sent; the reply is the
/// player's wallets.
/// </summary>
public sealed class SlotSpinReport
{
    public string ReqId { get; set; }

    /// <summary>The stake; none is taken for a free spin.</summary>
    public long BetAmount { get; set; }

    public bool IsFreeSpin { get; set; }

    /// <summary>Line and jackpot wins.</summary>
    public long WinAmount { get; set; }

    /// <summary>The fortune wheel's win.</summary>
    public long MiniGameWinAmount { get; set; }

    public SlotSpinReportData Data { get; set; }
}

/// <summary>The details of a reported spin.</summary>
public sealed class SlotSpinReportData
{
    [JsonPropertyName("slot_version")] public int SlotVersion { get; set; }
    public long BeforeAmount { get; set; }
    public string MachineId { get; set; }
    public int SymOrderIndex { get; set; }
    public long BetAmount { get; set; }
    public long BetLine { get; set; }
    public bool IsFreeSpin { get; set; }
    public long WinAmount { get; set; }
    public long JackpotWinAmount { get; set; }
    public long FreeSpinAmount { get; set; }
    public long MiniGameWinAmount { get; set; }
    public int WildSymbolCount { get; set; }
    public int FreeSpinSymbolCount { get; set; }
    public int BonusSymbolCount { get; set; }
    public int ScatterSymbolCount { get; set; }
    public int JackpotSymbolCount { get; set; }
}
