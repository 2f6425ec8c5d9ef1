#nullable disable

namespace Game.Net.Transmission;

/// <summary>An invitation to a room or machine; the receiver sets InviteEndTime, in Unix seconds.</summary>
public sealed class InviteJoinRoomData
{
    public string UserId { get; set; }
    public string UserName { get; set; }
    public string UserIcon { get; set; }
    public string RoomId { get; set; }
    public string RealGameId { get; set; }
    public string GameId { get; set; }
    public RoomTypes RoomType { get; set; }
    public string SlotId { get; set; }
    [JsonPropertyName("InviteEndTime")] public long InviteEndTime { get; set; }
}

/// <summary>The answer to an invitation.</summary>
public sealed class InviteJoinRoomResultData
{
    public string UserId { get; set; }
    public string UserName { get; set; }
    public string UserIcon { get; set; }
    public bool Refused { get; set; }
    public bool Accepted { get; set; }
}

/// <summary>The answer to a friend request.</summary>
public sealed class FriendApproveRsp
{
    public string UserId { get; set; }
    public int Status { get; set; }
}

/// <summary>A deposit in the savings bank, with the totals before and after it.</summary>
public sealed class WalletBankInNotify
{
    public string Type { get; set; }
    public long Amount { get; set; }
    public long BeforeAmount { get; set; }
}
