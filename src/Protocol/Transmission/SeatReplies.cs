#nullable disable

namespace Game.Net.Transmission;

/// <summary>A player is ready.</summary>
public sealed class PlayerReadyRsp : Response
{
    public string UserId { get; set; }
    public List<PlayerRsp> Players { get; set; }
    public long BetAmount { get; set; }
    public Wallet GameWallet { get; set; }
    public long LeftTime { get; set; }
}

/// <summary>A player took a seat.</summary>
public sealed class SitDownRsp : Response
{
    public PlayerRsp Player { get; set; }
}

/// <summary>A player stood up, or was made to.</summary>
public sealed class StandUpRsp : Response
{
    public string UserId { get; set; }
    public PlayerRsp Player { get; set; }
    public int Reason { get; set; }
}

/// <summary>A player returned to a kept seat.</summary>
public sealed class BackSeatRsp : Response
{
    public PlayerRsp Player { get; set; }
}

/// <summary>A player left in mid-session.</summary>
public sealed class LeaveHalfwayRsp : Response
{
    public PlayerRsp Player { get; set; }
    public int Reason { get; set; }
}

/// <summary>Table chips changed.</summary>
public sealed class RefreshPlayerRsp : Response
{
    public bool ShowFee { get; set; }
    public List<PlayerRsp> Players { get; set; }
}

/// <summary>A player used an item.</summary>
public sealed class ItemCostRsp : Response
{
    [JsonPropertyName("itemId")] public string Id { get; set; }
    public string Type { get; set; }
    public string UserId { get; set; }
    public string TargetUserId { get; set; }
    public bool ToAllOtherUser { get; set; }
    public GoodsEntity Goods { get; set; }
    public bool Buy { get; set; }
    public Wallet PlayerWallet { get; set; }
    public List<PlayerRsp> Players { get; set; }
    public SendAllGiftInRoomInfo SendAllGiftInRoomInfo { get; set; }
}

/// <summary>A player tipped the dealer.</summary>
public sealed class RewardDealerRsp : Response
{
    public long Amount { get; set; }
    public string UserId { get; set; }
    public PlayerRsp Player { get; set; }
}

/// <summary>The invitation of a seat changed.</summary>
public sealed class InviteFriendsRsp : Response
{
    public bool Expired { get; set; }
    public PlayerRsp Player { get; set; }
}
