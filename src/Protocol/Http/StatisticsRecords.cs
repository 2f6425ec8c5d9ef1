/*
 * Carries a player's statistics, of which UserStatEntity is reached through UserEntity.Stat, and
 * the records of finished rooms, with totals per player and per round. The classes hold data only
 * and compute nothing. A number absent from the JSON reads as 0, so it cannot be told from a real
 * zero.
 */
#nullable disable

namespace Game.Common.Http;

/// <summary>A player's statistics.</summary>
public sealed class UserStatEntity
{
    public DezhouMatchEntity DezhouMatch { get; set; }
    public DezhouMatchVisibleEntity DezhouMatchVisible { get; set; }
    public RankMineEntity TopRank { get; set; }
    /// <summary>
    /// UserEntity.HasRecharged tests only whether this is above 0, and SetRecharged overwrites it
    /// with 1, so it may be a mark and not a sum.
    /// </summary>
    public float TotalOrderAmount { get; set; }
}

/// <summary>Hold'em statistics.</summary>
public sealed class DezhouMatchEntity
{
    [JsonPropertyName("winRounds")] public long WinHands { get; set; }
    [JsonPropertyName("totalRounds")] public long TotalHands { get; set; }
    public float MaxWinSub1 { get; set; }
    public float Vpip { get; set; }
    public float Pfr { get; set; }
    public float Af { get; set; }
    public float Wtsd { get; set; }
    public float Bet3 { get; set; }
    public float StealBlinds { get; set; }
    public string MaxWinPile { get; set; }
    public string MaxWinPileType { get; set; }
}

/// <summary>Which statistics others may see.</summary>
public sealed class DezhouMatchVisibleEntity
{
    /// <summary>
    /// Uses the same key, winRounds, as the figure in DezhouMatchEntity, though here it holds a
    /// flag; an absent flag reads as false.
    /// </summary>
    [JsonPropertyName("winRounds")] public bool WinHands { get; set; }
    [JsonPropertyName("totalRounds")] public bool TotalHands { get; set; }
    public bool MaxWinSub1 { get; set; }
    public bool Vpip { get; set; }
    public bool Pfr { get; set; }
    public bool Af { get; set; }
    public bool Wtsd { get; set; }
    public bool Bet3 { get; set; }
    public bool StealBlinds { get; set; }
    /// <summary>
    /// MaxWinPileType has no flag of its own here.
    /// </summary>
    public bool MaxWinPile { get; set; }
}

/// <summary>Totals over all games.</summary>
public sealed class UserStatisticsEntity
{
    public int LoginDays { get; set; }
    public int TotalRounds { get; set; }
    public int WinRounds { get; set; }
    public int MaxWinScore { get; set; }
    public string MaxPileType { get; set; }
    public string MaxPileTypeStr { get; set; }
    public int EnterRounds { get; set; }
    public int FirstRateRounds { get; set; }
}

/// <summary>One player's totals in a session or round.</summary>
public sealed class RecordStatisticsEntity
{
    [JsonPropertyName("uid")] public string UserId { get; set; }
    [JsonPropertyName("nickname")] public string UserName { get; set; }
    public string Avatar { get; set; }
    public int TotalScore { get; set; }
    /// <summary>
    /// Reading ignores case, so finalScore is accepted as well; the attribute fixes the lower-case
    /// key for writing.
    /// </summary>
    [JsonPropertyName("finalscore")] public int FinalScore { get; set; }
    public int Score { get; set; }
    public int Rounds { get; set; }
    [JsonPropertyName("winCount")] public int WinnerCount { get; set; }
    public int GameCount { get; set; }
    public int RoomCount { get; set; }
    public int PlayerCount { get; set; }
}

/// <summary>A finished room session.</summary>
public sealed class RecordEntity
{
    public string RoomId { get; set; }
    public string RoomCode { get; set; }
    public string GameName { get; set; }
    public string GameId { get; set; }
    public string EndTime { get; set; }
    public List<RecordStatisticsEntity> Players { get; set; }
    /// <summary>
    /// The outer list goes by round and the inner one by player, so Rounds[0][1] is the second
    /// entry of the first round.
    /// </summary>
    public List<List<RecordStatisticsEntity>> Rounds { get; set; }
}
