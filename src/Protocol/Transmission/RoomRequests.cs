#nullable disable

namespace Game.Net.Transmission;

/// <summary>Joins a private room by its code.</summary>
public sealed class JoinRoomPara
{
    public string RoomCode { get; set; }
    public bool StandUp { get; set; }
    public bool AutoStandUp { get; set; }
    public bool FromFollow { get; set; }
    public string FollowUserId { get; set; }
    public bool FromInvite { get; set; }
    public string InviteUserId { get; set; }
}

/// <summary>Joins or changes a matchmade room.</summary>
public sealed class JoinMatchRoomPara
{
    public bool ChangeRoom { get; set; }
    public string RoomCode { get; set; }
    public string RealGameId { get; set; }
    public bool AutoWatch { get; set; }
    public string ThirdType { get; set; }
    public string ThirdId { get; set; }
    public string RoomId { get; set; }
    public bool FromFollow { get; set; }
    public string FollowUserId { get; set; }
    public bool FromInvite { get; set; }
    public string InviteUserId { get; set; }
    public string FromMergeRoomId { get; set; }
}

/// <summary>Opens a private room, with Rules as Base64 of their JSON.</summary>
public sealed class CreateRoomPara
{
    public string GameId { get; set; }
    public string RealGameId { get; set; }
    public bool ForOthers { get; set; }
    public PaymentConfig PaymentConfig { get; set; }
    public int MaxNumberOfPlayers { get; set; }
    public int TotalRounds { get; set; }
    public int TotalDuration { get; set; }
    public int BasicPoint { get; set; }
    public string Rules { get; set; }
    public Session RoomSession { get; set; }
}

/// <summary>A client log to attach when returning to a room.</summary>
public sealed class ComeBackRoomPara
{
    public string LogType { get; set; }
    public string Log { get; set; }
    public string StackTrace { get; set; }
}

/// <summary>Asks to close the room.</summary>
public sealed class DismissRoomPara
{
    public string RoomCode { get; set; }
}

/// <summary>A vote on closing the room.</summary>
public sealed class DismissingVotingPara
{
    public bool Agreed { get; set; }
}

/// <summary>Signals ready, with the bet in Blackjack.</summary>
public sealed class PlayerReadyPara
{
    public long betAmount { get; set; }
}

/// <summary>A rebuy.</summary>
public sealed class RefreshPlayerPara
{
    public long AddAmount { get; set; }
    public long AddUpToAmount { get; set; }
}

/// <summary>A tip for the dealer.</summary>
public sealed class RewardDealerPara
{
    public long Amount { get; set; }
}

/// <summary>Uses an emoticon, gift or item at the table.</summary>
public sealed class ItemCostPara
{
    public string Id { get; set; }
    public string Type { get; set; }
    public string TargetUserId { get; set; }
    public bool ToAllOtherUser { get; set; }
    public bool Buy { get; set; }
    public GoodsEntity Goods { get; set; }
}

/// <summary>Invites a friend to a seat, or refuses an invitation.</summary>
public sealed class InviteFriendsPara
{
    public string ThirdType { get; set; }
    public string ThirdId { get; set; }
    public string ThirdName { get; set; }
    public int Position { get; set; }
    public bool Refuse { get; set; }
    public string RoomId { get; set; }
    public string UserId { get; set; }
    public string UserName { get; set; }
    public string UserIcon { get; set; }
}

/// <summary>Spins the mini slot.</summary>
public sealed class SlotSpinPara
{
    public string SlotId { get; set; }
    public string BetType { get; set; }
    public long Amount { get; set; }
}
