/*
 * Takes the user to where a friend is playing. Showing it starts a fresh lookup; a friend in no
 * game gets a tip and a close button, otherwise the table or the machine branch reveals the follow
 * button with its own action.
 */
using Engine.Widgets;
using Game.Lobby;

namespace Game.Friends;

/// <summary>Where a friend is now, looked up afresh, with the way there: a table, unless its rules forbid it, or a slot machine.</summary>
public sealed partial class FollowDialog : FriendRoomDialog
{
    public const string Key = "Lobby/Friends/FollowDialog";

    public Button? FollowBtn { get; set; }

    public static FollowDialog? CreateAndShow(RedisUserInfo data)
    {
        var dialog = UIUtil.CreateDialog<FollowDialog>(Key);
        dialog?.Show(data);
        return dialog;
    }

    public void Show(RedisUserInfo data) => ShowFriend(data);

    /// <summary>
    /// Hides the button until one of the two branches below has given it an action.
    /// </summary>
    public override void Clear()
    {
        base.Clear();
        FollowBtn?.Node.Active = false;
    }

    public override void HandleData() => HandleWhereabouts();

    protected override void AfterLoadRoomData()
    {
        if (_room is not { } room)
            return;
        ShowRoomLook(room);
        // Only an explicit false in a private room's rules refuses; with no rules found the
        // comparison with null fails and following stays possible.
        if (room.RoomType == RoomTypes.Invitation && room.Rules()?.CanFollow == false)
        {
            UIUtil.ShowAlert(ConstMessage.ROOM_CAN_NOT_FOLLOW, Close);
            return;
        }
        FollowBtn?.Node.Active = true;
        FollowBtn?.OnClick.Set(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            GameManager.Instance.Follow(_data?.UserId ?? "", room, fromInvite: false);
        });
        // Shows the tip if this room differs from the one the friend list held when the dialog
        // opened.
        ShowRoomChanged(room.RoomId);
    }

    protected override void AfterLoadSlotsData()
    {
        GameIconImage?.Sprite = FriendGames.SlotIcon();
        FollowBtn?.Node.Active = true;
        FollowBtn?.OnClick.Set(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            EnterSlotsGame();
        });
        ShowSlotChanged();
    }
}
