using Engine.Widgets;
using Game.Lobby;

namespace Game.Friends;

/// <summary>
/// A dialog about where a friend is now: draws the friend, looks the room up afresh (again after a pause while it fails), and says
/// whether the friend is in no game or has moved since the friend list last heard.
/// </summary>
public abstract class FriendRoomDialog : RoomInfoDialog
{
    /// <summary>The pause before a failed room lookup is tried again.</summary>
    public const float RetrySeconds = 2;

    private const string RetryCall = "retry";

    private string? _oldRoomId;
    private string? _oldSlotId;

    /// <summary>Draws the friend: portrait, head frame, and name with the remark.</summary>
    public Player.UserInfoComponent? UserInfoComp { get; set; }
    public Node? NotInGameTip { get; set; }
    public Node? LoseRoomTip { get; set; }
    public Node? FriendGameChangeTip { get; set; }
    public Button? CloseBtn { get; set; }

    public override void Clear()
    {
        base.Clear();
        foreach (var node in new[] { CloseBtn?.Node, LoseRoomTip, FriendGameChangeTip, NotInGameTip })
            node?.Active = false;
    }

    /// <summary>Goes on to the friend's room or machine; false when the friend is in no game, which the dialog then says.</summary>
    protected bool HandleWhereabouts()
    {
        if (_data is { Online: true } data && (!string.IsNullOrEmpty(data.RoomInfo?.RoomId) || !string.IsNullOrEmpty(data.SlotId)))
        {
            HandleRoomData();
            return true;
        }
        NotInGameTip?.Active = true;
        CloseBtn?.Node.Active = true;
        return false;
    }

    public override void Close()
    {
        Cancel(RetryCall);
        base.Close();
    }

    /// <summary>Shows the dialog for the friend, remembers where the friend list last saw them, and looks them up.</summary>
    protected void ShowFriend(RedisUserInfo friend)
    {
        _data = friend;
        Show(true);
        UserInfoComp?.Refresh(_data);
        var known = FriendsManager.Instance.AppFriends.FindFriend(friend.UserId) as AppFriend;
        (_oldRoomId, _oldSlotId) = (known?._friend.RoomInfo?.RoomId, known?._friend.SlotId);
        LoadData();
        LoseRoomTip?.Active = GlobalVariable.IsInRoom;
    }

    /// <summary>The room's game icon, its currency by the stakes and the name of its second stake.</summary>
    protected void ShowRoomLook(ComebackRoomRsp room)
    {
        GameIconImage?.Sprite = FriendGames.GameIcon(room.GameId);
        FriendDialogs.ShowCurrency(Node, room);
        FriendDialogs.ShowTakeLabel(this, room);
    }

    protected void ShowRoomChanged(string? roomId) => FriendGameChangeTip?.Active = roomId != _oldRoomId;

    protected void ShowSlotChanged() => FriendGameChangeTip?.Active = _data?.SlotId != _oldSlotId;

    // Tried again after a pause, and only while the dialog is open.
    protected override void AfterLoadRoomDataFail()
    {
        if (IsShown && !IsPending(RetryCall))
            After(RetrySeconds, () => { if (IsShown) LoadData(); }, RetryCall);
    }

    /// <summary>Shows a friend at a room as if the server had just described it.</summary>
    internal void OnGetRoomInfoForSample(ComebackRoomRsp room)
    {
        _data = new RedisUserInfo { UserId = "100023", Nickname = "Bianca", Avatar = "res://header-2.png", Online = true, RoomInfo = new RoomInfo { RoomId = room.RoomId } };
        UserInfoComp?.Refresh(_data);
        LoadRoomData(room.RoomId);
        OnGetRoomInfo(new GetRoomInfoRsp { Code = Response.OK, Room = room });
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Cancel(RetryCall);
    }
}
