#nullable disable

namespace Protocol;

/// <summary>What the end of a round reports in every game; EndTime is a Unix millisecond.</summary>
public class GameResult
{
    public long EndTime { get; set; }
    public List<int> InGamePlayerIds { get; set; }
    public bool MidwayDismiss { get; set; }
    public bool HasNextRound { get; set; }
    public List<Settlement> Settlements { get; set; }
    public List<PlayerInfo> Players { get; set; }
}

/// <summary>One player's result: by the rules, in fact, and the balance that it leaves.</summary>
public sealed class Settlement
{
    [JsonPropertyName("userId")] public string PlayerId { get; set; }
    public long TargetScore { get; set; }
    public long ActualScore { get; set; }
    public long AfterScore { get; set; }
    public long Fee { get; set; }
    public List<Settlement> SettlementRecords { get; set; }
}

/// <summary>One line of a room's standings.</summary>
public sealed class PlayerInfo
{
    public string UserId { get; set; }
    public string UserName { get; set; }
    public string UserIcon { get; set; }
    public long Score { get; set; }
    public long ActualScore { get; set; }
    public int Rounds { get; set; }
}

/// <summary>A snapshot of a round; First marks a fresh deal rather than a rejoin.</summary>
public class GamePing
{
    public bool First { get; set; }
    public List<string> Progress { get; set; }
    public DealerTypes DealerType { get; set; }
    [JsonPropertyName("dealerPosition")] public int Dealer { get; set; }
}

/// <summary>How the server picks the dealer; the client only carries the number.</summary>
public enum DealerTypes;
