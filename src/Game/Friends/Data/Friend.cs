using Engine.Graphics;

namespace Game.Friends;

/// <summary>One entry of any friend list, wherever it came from, so that windows, tables and invitations can show and invite it.</summary>
public abstract class Friend
{
    public string? UserId { get; set; }
    public string? Nickname { get; set; }
    public string? Avatar { get; set; }

    /// <summary>The player has already invited this outside friend.</summary>
    public bool IsInvited { get; set; }

    /// <summary>This player invited the user and awaits an answer.</summary>
    public bool HasInviteUser { get; set; }

    public string? InviteId { get; set; }

    public abstract string? Remark { get; }
    public abstract string ThirdType { get; }
    public abstract string? ThirdId { get; }
    public abstract string? ThirdName { get; }
    public abstract bool IsOnline { get; }
    public abstract long OnlineTime { get; }
    public abstract long OfflineTime { get; }
    public abstract string? RoomId { get; }
    public abstract string? RealGameId { get; }
    public abstract string? GameId { get; }
    public abstract string? SlotId { get; }
    public abstract bool IsPlayingThisGame { get; }
    public abstract bool IsPlayingOtherGame { get; }

    /// <summary>At a card table: both the room and its configured game are known.</summary>
    public bool IsPlayingInRoom => !string.IsNullOrEmpty(RoomId) && !string.IsNullOrEmpty(RealGameId);

    /// <summary>On a slot machine; a friend at a table never counts as on a machine.</summary>
    public bool IsPlayingInSLot => !IsPlayingInRoom && !string.IsNullOrEmpty(SlotId);

    public abstract void LoadAvatar(Image? headImg);
}
