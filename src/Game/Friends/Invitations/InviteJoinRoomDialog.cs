using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;

namespace Game.Friends;

/// <summary>One invitation: where the friend is now, looked up afresh, to accept and follow, or to refuse; and the switch to mute the rest of today.</summary>
public sealed partial class InviteJoinRoomDialog : RoomInfoDialog
{
    public const string Key = "Lobby/Friends/InviteJoinRoomDialog";

    private const string RetryCall = "retry";

    private InviteJoinRoomData? _inviteData;
    private string? _oldRoomId;
    private string? _oldSlotId;

    public Image? HeadImage { get; set; }
    public Label? UserNameText { get; set; }
    public Node? NotInGameTip { get; set; }
    public Node? LoseRoomTip { get; set; }
    public Node? FriendGameChangeTip { get; set; }
    public Button? AcceptBtn { get; set; }
    public Button? RefuseBtn { get; set; }
    public Button? CloseBtn { get; set; }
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
        _data = new RedisUserInfo { UserId = data.UserId, Nickname = data.UserName, Avatar = data.UserIcon };
        Show(true);
        FriendDialogs.DrawUser(_data, HeadImage, UserNameText);
        var known = FriendsManager.Instance.AppFriends.FindFriend(data.UserId) as AppFriend;
        (_oldRoomId, _oldSlotId) = (known?._friend.RoomInfo?.RoomId, known?._friend.SlotId);
        LoadData();
        LoseRoomTip?.Active = GlobalVariable.IsInRoom;
    }

    public override void Clear()
    {
        base.Clear();
        foreach (var node in new[] { AcceptBtn?.Node, RefuseBtn?.Node, CloseBtn?.Node, LoseRoomTip, FriendGameChangeTip, NotInGameTip })
            node?.Active = false;
    }

    public override void HandleData()
    {
        if (_data is { Online: true } data && (!string.IsNullOrEmpty(data.RoomInfo?.RoomId) || !string.IsNullOrEmpty(data.SlotId)))
        {
            HandleRoomData();
            return;
        }
        NotInGameTip?.Active = true;
        CloseBtn?.Node.Active = true;
        Drop();
    }

    public override void Close()
    {
        Cancel(RetryCall);
        base.Close();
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
        if (_room is not { } room)
            return;
        GameIconImage?.Sprite = FriendGames.GameIcon(room.GameId);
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
            RoomNet.RefuseInviteFriends(room.RoomId);
            Drop();
            Close();
        });
        FriendGameChangeTip?.Active = room.RoomId != _oldRoomId;
    }

    // Tried again after a pause, and only while the dialog is open.
    protected override void AfterLoadRoomDataFail()
    {
        if (IsShown && !IsPending(RetryCall))
            After(FollowDialog.RetrySeconds, () => { if (IsShown) LoadData(); }, RetryCall);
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
        FriendGameChangeTip?.Active = _data?.SlotId != _oldSlotId;
    }

    /// <summary>Shows a friend at a room as if the server had just described it.</summary>
    internal void OnGetRoomInfoForSample(ComebackRoomRsp room)
    {
        _data = new RedisUserInfo { UserId = "100023", Nickname = "Bianca", Avatar = "res://header-2.png", Online = true, RoomInfo = new RoomInfo { RoomId = room.RoomId } };
        FriendDialogs.DrawUser(_data, HeadImage, UserNameText);
        LoadRoomData(room.RoomId);
        OnGetRoomInfo(new GetRoomInfoRsp { Code = Response.OK, Room = room });
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Cancel(RetryCall);
    }

    private void Drop()
    {
        if (_inviteData is { } data)
            InviteJoinRoomManager.Instance.RemoveData(data);
    }
}
