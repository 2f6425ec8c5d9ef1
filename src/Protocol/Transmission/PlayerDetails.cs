/*
 * Plain data nested in the room messages: PlayerRsp carries wallets, linked accounts and a seat's
 * invitation, while RedisUserInfo describes a user and where they play. Nullable checks are off,
 * so a string or object that was never set is null with no compiler warning.
 */
#nullable disable

namespace Game.Net.Transmission;

/// <summary>A wallet as a room reports it.</summary>
public sealed class Wallet
{
    /// <summary>
    /// PlayerRsp finds a wallet by comparing this text exactly, so a difference in case counts as
    /// another type.
    /// </summary>
    public string Type { get; set; }
    /// <summary>
    /// PlayerRsp.SetGameWalletAmount overwrites this in place, so code holding the same Wallet
    /// object sees the new amount.
    /// </summary>
    public long Amount { get; set; }
    public long LeftAmount { get; set; }
}

/// <summary>An invitation that a seat holds for a friend.</summary>
public sealed class InvitedPlayer
{
    public string ThirdType { get; set; }
    public string ThirdId { get; set; }
    public string UserId { get; set; }
    public string UserName { get; set; }
    public string UserIcon { get; set; }
    public long StartTime { get; set; }
    public long EndTime { get; set; }
    public string InviteUserId { get; set; }
}

/// <summary>A linked outside account.</summary>
public sealed class ThirdUser
{
    public string ThirdType { get; set; }
    public string ThirdId { get; set; }
}

/// <summary>A user's summary and presence.</summary>
public class RedisUserInfo
{
    public string UserId { get; set; }
    public string Nickname { get; set; }
    public string Avatar { get; set; }
    public string PropHeadFrame { get; set; }
    public bool Online { get; set; }
    public long OnlineTime { get; set; }
    public long OfflineTime { get; set; }
    public RoomInfo RoomInfo { get; set; }
    public string SlotId { get; set; }
    public string GiftInRoom { get; set; }
    public long GiftInRoomExpireTime { get; set; }
    public string GiftInRoomOther { get; set; }
    public long GiftInRoomOtherExpireTime { get; set; }
}
