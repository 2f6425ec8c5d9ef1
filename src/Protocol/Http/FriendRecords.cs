#nullable disable

namespace Game.Common.Http;

/// <summary>The other party of a friend request.</summary>
public class FriendsBase
{
    public string UserId { get; set; }
    public string Nickname { get; set; }
    public string Avatar { get; set; }
    public string PropIdHeadFrame { get; set; }
}

/// <summary>A friend request.</summary>
public sealed class FriendsApply : FriendsBase
{
    public int Status { get; set; }
    public long Expire { get; set; }
}

/// <summary>A row of the friend list.</summary>
public sealed class Friends : RedisUserInfo
{
    public string Remark { get; set; }

    /// <summary>Takes the presence, head frame and gifts of a fresher record; the id, name, picture and remark stay.</summary>
    public void SetStatusData(RedisUserInfo data)
    {
        PropHeadFrame = data.PropHeadFrame;
        (Online, OnlineTime, OfflineTime, RoomInfo, SlotId) = (data.Online, data.OnlineTime, data.OfflineTime, data.RoomInfo, data.SlotId);
        (GiftInRoom, GiftInRoomExpireTime) = (data.GiftInRoom, data.GiftInRoomExpireTime);
        (GiftInRoomOther, GiftInRoomOtherExpireTime) = (data.GiftInRoomOther, data.GiftInRoomOtherExpireTime);
    }
}

/// <summary>A friend from an outside account or the invitation programme.</summary>
public sealed class FriendEntity
{
    public string UserId { get; set; } = "";
    public string Avatar { get; set; } = "";
    public string Nickname { get; set; } = "";
    public string ThirdPartyId { get; set; } = "";
    public bool HasInviteUser { get; set; }
    public bool IsInvited { get; set; }
    public string InviteId { get; set; }
}

/// <summary>One reward step of the invitation programme.</summary>
public sealed class InviteReward
{
    public int Id { get; set; }
    public string GoodsId { get; set; }
    public string GoodsName { get; set; }
    public string GoodsPic { get; set; }
    public string GoodsDetail { get; set; }
    public int Status { get; set; }
    public string Type { get; set; }
    public string Progress { get; set; }
}

/// <summary>An invited user, whose id alone travels as a number.</summary>
public sealed class InviteUser
{
    public int UserId { get; set; }
    public string Nickname { get; set; }
    public string Avatar { get; set; }
    public List<InviteReward> Rewards { get; set; }
}

/// <summary>The invitation programme.</summary>
public sealed class Invites
{
    public string InviteId { get; set; }
    public bool CanBind { get; set; }
    public int InviteCount { get; set; }
    public List<InviteReward> BindRewards { get; set; }
    public List<InviteReward> InviteRewards { get; set; }
    public List<InviteReward> InviteProgress { get; set; }
    public List<InviteUser> InviteUsers { get; set; }
    public int Hands { get; set; }
}

/// <summary>Whether invitations have something waiting.</summary>
public sealed class InviteStatus
{
    public bool HasReward { get; set; }
    public bool HasChooseInvite { get; set; }
    public List<InviteUser> InviteUsers { get; set; }
}

/// <summary>The returning-friend programme.</summary>
public sealed class BackInviteEntity
{
    public List<FriendEntity> Users { get; set; }
    public int RewardProgress { get; set; }
    [JsonPropertyName("rewards")] public List<InviteReward> RewardConfig { get; set; }
}
