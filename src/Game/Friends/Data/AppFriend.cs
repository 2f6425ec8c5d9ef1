/*
 * Presents a server friend row through the Friend members that the friend code shares. The
 * constructor copies the id, nickname and avatar once, while the other row-backed properties read
 * the row on every access, so a later change to the row shows through them without a new entry.
 */
using Engine.Graphics;
using FriendRow = Game.Common.Http.Friends;

namespace Game.Friends;

/// <summary>An in-app friend: the server's friend row. Name and picture are those of the row when the entry was made.</summary>
public sealed class AppFriend : Friend
{
    public AppFriend(FriendRow friend)
    {
        _friend = friend;
        (UserId, Nickname, Avatar) = (friend.UserId, friend.Nickname, friend.Avatar);
    }

#pragma warning disable IDE1006 // The row is read by its holders under this name.
    public FriendRow _friend { get; }
#pragma warning restore IDE1006

    public override string? Remark => _friend.Remark;
    public override string ThirdType => "App";
    public override string? ThirdId => _friend.UserId;
    /// <summary>
    /// Read from the row each time, so it can differ from the copied Nickname once the row changes.
    /// </summary>
    public override string? ThirdName => _friend.Nickname;
    public override bool IsOnline => _friend.Online;
    public override long OnlineTime => _friend.OnlineTime;
    public override long OfflineTime => _friend.OfflineTime;
    /// <summary>
    /// A row without RoomInfo gives null here and for both game ids.
    /// </summary>
    public override string? RoomId => _friend.RoomInfo?.RoomId;
    public override string? RealGameId => _friend.RoomInfo?.RealGameId;
    public override string? GameId => _friend.RoomInfo?.GameId;
    public override string? SlotId => _friend.SlotId;
    /// <summary>
    /// Fixed, like IsPlayingOtherGame: neither depends on the row.
    /// </summary>
    public override bool IsPlayingThisGame => true;
    public override bool IsPlayingOtherGame => true;

    public string? PropHeadFrame => _friend.PropHeadFrame;
    public string? GiftInRoom => _friend.GiftInRoom;
    public long GiftInRoomExpireTime => _friend.GiftInRoomExpireTime;
    public string? GiftInRoomOther => _friend.GiftInRoomOther;
    public long GiftInRoomOtherExpireTime => _friend.GiftInRoomOtherExpireTime;

    /// <summary>
    /// Loads the avatar copied at construction, not the row's present one.
    /// </summary>
    public override void LoadAvatar(Image? headImg) => HttpManager.Instance.LoadImage(Avatar, headImg);
}
