/*
 * Shows one invitation and lets the player follow the friend, refuse, or close it. Show passes the
 * sender to the base dialog; once the whereabouts are loaded, AfterLoadRoomData or
 * AfterLoadSlotsData brings up the buttons and sets what they do. Refusing, closing, or finding no
 * usable whereabouts removes the invitation from InviteJoinRoomManager through Drop.
 */
using Engine.Widgets;
using Game.Lobby;

namespace Game.Friends;

/// <summary>One invitation: where the friend is now, looked up afresh, to accept and follow, or to refuse; and the switch to mute the rest of today.</summary>
public sealed partial class InviteJoinRoomDialog : FriendRoomDialog
{
    public const string Key = "Lobby/Friends/InviteJoinRoomDialog";

    /// <summary>
    /// Set only by the Show that takes an invitation; while it is null, Drop does nothing.
    /// </summary>
    private InviteJoinRoomData? _inviteData;

    public Button? AcceptBtn { get; set; }
    public Button? RefuseBtn { get; set; }
    public Toggle? NotRemindTodayToggle { get; set; }

    public InviteJoinRoomData? Invitation => _inviteData;

    public static InviteJoinRoomDialog? CreateAndShow(InviteJoinRoomData data)
    {
        var dialog = UIUtil.CreateDialog<InviteJoinRoomDialog>(Key);
        dialog?.Show(data);
        return dialog;
    }

    public void Show(InviteJoinRoomData data)
    {
        _inviteData = data;
        ShowFriend(new RedisUserInfo { UserId = data.UserId, Nickname = data.UserName, Avatar = data.UserIcon });
    }

    /// <summary>
    /// Hides both buttons until a room or slot has loaded, so that neither can be pressed with the
    /// handlers of an earlier friend.
    /// </summary>
    public override void Clear()
    {
        base.Clear();
        AcceptBtn?.Node.Active = false;
        RefuseBtn?.Node.Active = false;
    }

    /// <summary>
    /// When the base class reports false for the friend's whereabouts, the invitation is taken off
    /// the waiting list, though the dialog is not closed here.
    /// </summary>
    public override void HandleData()
    {
        if (!HandleWhereabouts())
            Drop();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        NotRemindTodayToggle?.OnValueChanged.Add(on =>
        {
            Audio.Play(UiSounds.ButtonClick);
            PrefsUtil.CanInviteJoinRoomNotifyToday = on;
        });
        CloseBtn?.OnClick.Add(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            Drop();
            Close();
        });
    }

    protected override void AfterLoadRoomData()
    {
        // Without a room the buttons stay hidden.
        if (_room is not { } room)
            return;
        ShowRoomLook(room);
        AcceptBtn?.Node.Active = true;
        AcceptBtn?.OnClick.Set(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            GameManager.Instance.Follow(_data?.UserId ?? "", room, fromInvite: true);
        });
        RefuseBtn?.Node.Active = true;
        RefuseBtn?.OnClick.Set(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            // The refusal is sent by room id, then the invitation leaves the list before the
            // dialog closes.
            RoomNet.RefuseInviteFriends(room.RoomId);
            Drop();
            Close();
        });
        ShowRoomChanged(room.RoomId);
    }

    protected override void AfterLoadSlotsData()
    {
        GameIconImage?.Sprite = FriendGames.SlotIcon();
        AcceptBtn?.Node.Active = true;
        AcceptBtn?.OnClick.Set(EnterSlotsGame);
        RefuseBtn?.Node.Active = true;
        RefuseBtn?.OnClick.Set(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            var user = GlobalVariable.User;
            // A slot machine has no room to refuse through, so the answer is posted as a
            // notification addressed to the inviter, with this player's name and picture and the
            // refused mark.
            var answer = new JsonObject
            {
                ["userIds"] = new JsonArray(_inviteData?.UserId),
                ["type"] = InviteJoinRoomNotify.InviteJoinRoomResult,
                ["data"] = new JsonObject { ["userId"] = user?.Id, ["userName"] = user?.Nickname, ["userIcon"] = user?.Avatar, ["refused"] = true },
            };
            HttpManager.Instance.DoPost<NullEntity>(HttpManager.URI_NOTIFY_SEND, new JsonObject { ["data"] = new JsonArray(answer) });
            Drop();
            Close();
        });
        ShowSlotChanged();
    }

    private void Drop()
    {
        if (_inviteData is { } data)
            InviteJoinRoomManager.Instance.RemoveData(data);
    }
}
