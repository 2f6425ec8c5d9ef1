#nullable disable

namespace Game.Net.Transmission;

/// <summary>The room that the player is in, if any.</summary>
public sealed class PlayerStatusRsp : Response
{
    [JsonPropertyName("roomInfo")] public ComebackRoomRsp Room { get; set; }
}

/// <summary>The private room just opened.</summary>
public sealed class CreateRoomRsp : Response
{
    public ComebackRoomRsp Room { get; set; }
    public string RoomId { get; set; }
    [JsonPropertyName("RealGameId")] public string RealGameId { get; set; }
    public string GameId { get; set; }
    public string GameName { get; set; }
    public int BasicPoint { get; set; }
    public RoomTypes RoomType { get; set; }
    public string RoomCode { get; set; }
    public int TotalRounds { get; set; }
    [JsonPropertyName("TotalDuration")] public long TotalDuration { get; set; }
    public int MaxNumberOfPlayers { get; set; }
    public string Description { get; set; }
}

/// <summary>The room just joined.</summary>
public class JoinRoomRsp : Response
{
    public ComebackRoomRsp Room { get; set; }
    public RoomTypes RoomType { get; set; }
    public string RoomId { get; set; }
    public string RoomCode { get; set; }
    public string GameId { get; set; }
    public string RealGameId { get; set; }
}

/// <summary>A room seen from outside.</summary>
public sealed class GetRoomInfoRsp : Response
{
    public ComebackRoomRsp Room { get; set; }
}

/// <summary>Rooms opened on behalf of others.</summary>
public sealed class RoomsForOthersRsp : Response
{
    public List<ComebackRoomRsp> Data { get; set; }
}

/// <summary>An invitation to a matchmade room.</summary>
public sealed class InviteJoinMatchRoomRsp : Response
{
    public string UserName { get; set; }
    public string UserIcon { get; set; }
    public string RealGameId { get; set; }
    public string GameName { get; set; }
    public string RoomId { get; set; }
    public int BasicPoint { get; set; }
    public Session RoomSession { get; set; }
}

/// <summary>The room closes, or a vote on it begins.</summary>
public sealed class DismissRoomRsp : Response
{
    public string RoomId { get; set; }
    public bool Dismissed { get; set; }
    public bool DismissOnRoundEnd { get; set; }
    public DismissingInfo DismissingInfo { get; set; }
}

/// <summary>One vote on closing the room.</summary>
public sealed class DismissingVotingRsp : Response
{
    public string UserId { get; set; }
    public bool Agreed { get; set; }
}

/// <summary>The server proposes a fuller table.</summary>
public sealed class MergeRoomTipRsp : Response
{
    public string RoomId { get; set; }
    [JsonPropertyName("RealGameId")] public string RealGameId { get; set; }
    public string GameId { get; set; }
}

/// <summary>The outcome of a mini slot spin.</summary>
public sealed class SlotSpinRsp : Response
{
    [JsonPropertyName("slotId")] public string Id { get; set; }
    public string BetType { get; set; }
    public long Amount { get; set; }
    public JsonObject Result { get; set; }
}

/// <summary>A general push, told apart by its type.</summary>
public sealed class NotifyRsp : Response
{
    public string Type { get; set; }
    public JsonNode Data { get; set; }
}

/// <summary>The matchmade room just joined.</summary>
public sealed class JoinMatchRoomRsp : JoinRoomRsp
{
    public int AutoWatchReason { get; set; }
}
