using Engine.Graphics;

namespace Game.Friends;

/// <summary>
/// The app-wide entry to friends: the in-app list, a slot for an outside provider's friends, invitations to those friends with their
/// rewards, the invitation badges, and the throttle on inviting someone to a seat.
/// </summary>
public sealed partial class FriendsManager : PersistentSingleton<FriendsManager>
{
    public const float LogoutDestroySeconds = 1;

    public enum ApproveType { Normal = 1, Agreed = 2, Refused = 3, Ignored = 4 }

    public enum InviteType { BindNew = 0, BindBack = 1 }

#pragma warning disable IDE1006 // Read by the lobby and the friend window under these names.
    /// <summary>The outside provider's friends; no such source runs on this client, so it stays empty.</summary>
    public AbstractFriends? _friends { get; private set; }

    public AppFriends _appFriends { get; private set; } = null!;
#pragma warning restore IDE1006

    public AppFriends AppFriends => _appFriends;

    /// <summary>The manager when one is running, without making one: views that only read the lists use it.</summary>
    public static FriendsManager? Existing => _instance.OrNull();

    public Friend? Me => _friends?.Me;
    public string? ThirdType => _friends?.ThirdType;

    public List<Friend> LoadAllFriends() => _friends?.LoadFriends() ?? [];

    public Friend? FindFriend(string? thirdId) => _friends?.FindFriend(thirdId);

    public void LoadFriendAvatar(Image? header, string? thirdId) => _friends?.LoadFriendAvatar(header, thirdId);

    public void InviteToGame(string? userId) => _friends?.InviteToGame(userId, "", "", "");

    public void InviteToRoom(string? userId, ComebackRoomRsp room) =>
        _friends?.InviteToGame(userId, room.RealGameId, room.RoomId, room.RoomType == RoomTypes.Invitation ? room.RoomCode : "");

    public void SetInRoom(string? realGameId, string? roomId) => _friends?.SetInRoom(realGameId, roomId);

    public void OnEnterLobby() => _friends?.OnEnterLobby();

    /// <summary>Puts a source into the slot; only tests have one to give.</summary>
    public void SetSource(AbstractFriends? source) => _friends = source;

    protected override void OnCreate() => _appFriends = Node.Add(new AppFriends());

    protected override void OnEnable() => EventBus.Subscribe<SystemEvent>(OnBusEvent);

    protected override void OnDisable() => EventBus.Unsubscribe<SystemEvent>(OnBusEvent);

    private void OnBusEvent(SystemEvent e)
    {
        if (e.EventType == SystemEventTypes.Logout)
            After(LogoutDestroySeconds, () => Node.Destroy());
    }
}
