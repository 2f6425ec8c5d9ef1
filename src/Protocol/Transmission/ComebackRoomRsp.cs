/*
 * Holds a room's state as received, while the other half of the class parses RulesStr and finds
 * the host among Players.
 */
#nullable disable

namespace Game.Net.Transmission;

/// <summary>The whole state of one room.</summary>
public sealed partial class ComebackRoomRsp : Response
{
    public string TournamentId { get; set; }
    public string RoomId { get; set; }
    [JsonPropertyName("RealGameId")] public string RealGameId { get; set; }
    public string GameId { get; set; }
    public string GameName { get; set; }
    public int BasicPoint { get; set; }
    public RoomTypes RoomType { get; set; }
    public string RoomCode { get; set; }
    public Session RoomSession { get; set; }
    public int TotalRounds { get; set; }
    public int CurrentRound { get; set; }
    [JsonPropertyName("TotalDuration")] public int TotalDuration { get; set; }
    [JsonPropertyName("LeftDuration")] public int LeftDuration { get; set; }
    public int BeginPlayersCount { get; set; }
    public int MaxNumberOfPlayers { get; set; }
    /// <summary>
    /// GetHostPlayer compares this with each player's UserId and gives null when no player matches.
    /// </summary>
    public string HostId { get; set; }
    public List<PlayerRsp> Players { get; set; }
    /// <summary>
    /// Starts empty and stays so when the key is absent or null, unlike Players, which is then
    /// null.
    /// </summary>
    public List<string> Lookers { get; set; } = [];
    public string Description { get; set; }
    public RoomStatus Status { get; set; }
    public bool DismissOnRoundEnd { get; set; }
    /// <summary>
    /// JSON text inside the JSON. Rules() keeps its first successful parse, so assigning this later
    /// does not change its result, while GetRules parses the present text on each call.
    /// </summary>
    [JsonPropertyName("rules")] public string RulesStr { get; set; }
    public bool ForOthers { get; set; }
    public long CreateTime { get; set; }
    public long StartTime { get; set; }
    public bool Authorized { get; set; }
    public string GameData { get; set; }
    public long LeftPrepareTime { get; set; }
    public PaymentConfig PaymentConfig { get; set; }
    public bool Dismissing { get; set; }
    public DismissingInfo DismissingInfo { get; set; }
    public SendAllGiftInRoomInfo SendAllGiftInRoomInfo { get; set; }
}
