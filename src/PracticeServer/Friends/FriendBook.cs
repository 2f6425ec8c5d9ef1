namespace PracticeServer.Friends;

/// <summary>A player's friends with the remarks given them, when the player was last seen, and what the player blocks.</summary>
public sealed class FriendBook
{
    public List<FriendLink> Friends { get; set; } = [];
    public long OnlineTime { get; set; }
    public long OfflineTime { get; set; }
    public bool DisableApplyFriend { get; set; }
    public string DisableInviteRoomTypes { get; set; } = "";

    public bool Has(string id) => Friends.Exists(link => link.Id == id);

    public bool Blocks(RoomTypes type) => DisableInviteRoomTypes.Split(',').Contains(type.ToString());
}

/// <summary>One friend, and the owner's own name for them.</summary>
public sealed class FriendLink
{
    public string Id { get; set; } = "";
    public string? Remark { get; set; }
}

/// <summary>Every friend request, answered or not, until it lapses.</summary>
public sealed class FriendRequests
{
    public List<FriendRequest> All { get; set; } = [];
}

public sealed class FriendRequest
{
    public string From { get; set; } = "";
    public string To { get; set; } = "";
    public int Status { get; set; } = FriendArea.Pending;

    /// <summary>Unix seconds.</summary>
    public long Expire { get; set; }
}
