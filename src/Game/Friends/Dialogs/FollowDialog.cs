using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;

namespace Game.Friends;

/// <summary>Where a friend is now, looked up afresh, with the way there: a table, unless its rules forbid it, or a slot machine.</summary>
public sealed partial class FollowDialog : RoomInfoDialog
{
    public const string Key = "Lobby/Friends/FollowDialog";

    /// <summary>The pause before a failed room lookup is tried again.</summary>
    public const float RetrySeconds = 2;

    private const string RetryCall = "retry";

    private string? _oldRoomId;
    private string? _oldSlotId;

    public Image? HeadImage { get; set; }
    public Label? UserNameText { get; set; }
    public Node? NotInGameTip { get; set; }
    public Node? LoseRoomTip { get; set; }
    public Node? FriendGameChangeTip { get; set; }
    public Button? FollowBtn { get; set; }
    public Button? CloseBtn { get; set; }

    public static FollowDialog? CreateAndShow(RedisUserInfo data)
    {
        var dialog = UIUtil.CreateDialog<FollowDialog>(Key);
        dialog?.Show(data);
        return dialog;
    }

    public void Show(RedisUserInfo data)
    {
        _data = data;
        Show(true);
        FriendDialogs.DrawUser(data, HeadImage, UserNameText);
        var known = FriendsManager.Instance.AppFriends.FindFriend(data.UserId) as AppFriend;
        (_oldRoomId, _oldSlotId) = (known?._friend.RoomInfo?.RoomId, known?._friend.SlotId);
        LoadData();
        LoseRoomTip?.Active = GlobalVariable.IsInRoom;
    }

    public override void Clear()
    {
        base.Clear();
        foreach (var node in new[] { CloseBtn?.Node, FollowBtn?.Node, LoseRoomTip, FriendGameChangeTip, NotInGameTip })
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
    }

    public override void Close()
    {
        Cancel(RetryCall);
        base.Close();
    }

    protected override void AfterLoadRoomData()
    {
        if (_room is not { } room)
            return;
        GameIconImage?.Sprite = FriendGames.GameIcon(room.GameId);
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
        FriendGameChangeTip?.Active = room.RoomId != _oldRoomId;
    }

    // Tried again after a pause, and only while the dialog is open.
    protected override void AfterLoadRoomDataFail()
    {
        if (IsShown && !IsPending(RetryCall))
            After(RetrySeconds, () => { if (IsShown) LoadData(); }, RetryCall);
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
}
