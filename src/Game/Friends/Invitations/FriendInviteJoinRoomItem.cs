/*
 * Shows one invitation as a friend row by turning it into a friend entry for the base class, then
 * starts its countdown and wires the button that opens the invitation's dialog.
 */
using Engine.Widgets;
using FriendRow = Game.Common.Http.Friends;

namespace Game.Friends;

/// <summary>A row of the invitation list: who invites to what, the time left, and a button to the invitation itself.</summary>
public sealed partial class FriendInviteJoinRoomItem : FriendStatusBaseItem
{
    /// <summary>
    /// Kept so that OnStart can repeat a Refresh made before it ran.
    /// </summary>
    private InviteJoinRoomData? _invitation;

    public Button? FollowBtn { get; set; }
    public ProgressBarTimer? Timer { get; set; }
    public Action? OnTimeEnd { get; set; }

    public void Refresh(InviteJoinRoomData data)
    {
        _invitation = data;
        // A sender who is not among the in-app friends counts as offline.
        var online = FriendsManager.Instance.AppFriends.FindFriend(data.UserId)?.IsOnline ?? false;
        Refresh(new FriendRow
        {
            UserId = data.UserId,
            Nickname = data.UserName,
            Avatar = data.UserIcon,
            SlotId = data.SlotId,
            Online = online,
            RoomInfo = new RoomInfo { RoomType = data.RoomType, RoomId = data.RoomId, GameId = data.GameId },
        });
        // An invitation already past its end starts at 0, not below. OnTimeEnd runs before the
        // node is destroyed.
        Timer?.StartCount(InviteJoinRoomManager.Duration, Math.Max(0, data.InviteEndTime - Time.UnixSeconds), null, () =>
        {
            OnTimeEnd?.Invoke();
            Node.Destroy();
        });
        FollowBtn?.OnClick.Set(() => InviteJoinRoomDialog.CreateAndShow(data));
    }

    protected override void OnStart()
    {
        if (_invitation is { } data)
            Refresh(data);
    }
}
