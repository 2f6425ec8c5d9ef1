using Engine.Graphics;

namespace Game.Friends;

/// <summary>A source of friends: the operations and events that the manager and the windows use, whatever the source.</summary>
public abstract class AbstractFriends : Component
{
    public const string InviteFriendsMessageDialogKey = "Lobby/Friends/InviteFriendsMessageDialog";

    /// <summary>The user's own entry at this source; the in-app source has none.</summary>
    public Friend? Me { get; protected set; }

    public event Action<Friend>? OnFriendUpdate;
    public event Action<List<Friend>>? OnFriendsUpdate;
    public event Action<Friend>? OnFriendOnline;
    public event Action<Friend>? OnFriendOffline;

    public abstract List<Friend> Friends { get; }
    public abstract string ThirdType { get; }

    public abstract Friend? FindFriend(string? userId);

    /// <summary>A fresh list read from the source.</summary>
    public abstract List<Friend> LoadFriends();

    public abstract void LoadFriendAvatar(Image? header, string? thirdId);
    public abstract void InviteToGame(string? userId, string? realGameId, string? roomId, string? roomCode);
    public abstract void SetInRoom(string? realGameId, string? roomId);
    public abstract void OnEnterLobby();

    public void ShowInviteFriendsMessageDialog(Friend friend, GameEntity game, string roomId) =>
        UIUtil.CreateDialog<InviteFriendsMessageDialog>(InviteFriendsMessageDialogKey)?.Show(friend, game, roomId);

    protected void RaiseFriendUpdate(Friend friend) => OnFriendUpdate?.Invoke(friend);
    protected void RaiseFriendsUpdate(List<Friend> friends) => OnFriendsUpdate?.Invoke(friends);
    protected void RaiseFriendOnline(Friend friend) => OnFriendOnline?.Invoke(friend);
    protected void RaiseFriendOffline(Friend friend) => OnFriendOffline?.Invoke(friend);
}
