#nullable disable

namespace Game.NewSlots;

/// <summary>The socket commands of the server-driven slot machines.</summary>
public static class SlotsCmdType
{
    public const string REFRESH = "SlotRefresh";
    public const string BET = "SlotBet";
    public const string ENTER = "SlotEnter";
    public const string LEAVE = "SlotLeave";
}

/// <summary>Names a machine: the body of "SlotRefresh", "SlotEnter" and "SlotLeave".</summary>
public class BaseSlotData
{
    public string MachineId { get; set; }
}

/// <summary>One spin at a bet per pay line; the client always plays 20 lines, so the stake is 20 times the bet.</summary>
public sealed class SlotBetPara : BaseSlotData
{
    public long BetPerLine { get; set; }
}

/// <summary>A machine's configuration and the player's state on it.</summary>
public sealed class SlotRefreshRsp : Response
{
    public string MachineId { get; set; }
    [JsonPropertyName("config")] public SlotsParameterPack SlotsParameter { get; set; }
    [JsonPropertyName("playerData")] public Player Player { get; set; }
}

/// <summary>The outcome of a spin, decided by the server: where each reel stops, what it won, and the player's state after it.</summary>
public sealed class SlotBetRsp : Response
{
    public string MachineId { get; set; }
    [JsonPropertyName("betPerLine")] public long BetAmount { get; set; }
    public long TotalBet { get; set; }
    public bool IsFreeSpin { get; set; }

    /// <summary>Per reel; the first number is the strip position at which the reel stops.</summary>
    public List<List<int>> ReelSymbolsIndex { get; set; }

    [JsonPropertyName("jackpotWinAmount")] public long JackpotAmount { get; set; }
    public long LineWinAmount { get; set; }
    public long FreeSpinAmount { get; set; }
    public int MiniGameWheelIndex { get; set; }
    [JsonPropertyName("miniGameWinAmount")] public long MiniGameAmount { get; set; }
    public List<WinLineData> WinLines { get; set; }
    [JsonPropertyName("playerData")] public Player Player { get; set; }
}
