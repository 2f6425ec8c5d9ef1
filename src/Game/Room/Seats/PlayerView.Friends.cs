using Game.Friends;

namespace Game.Room;

/// <summary>The friend mark on a seat: an in-app friend's name goes behind the friends pictogram, as the remark when one was given.</summary>
public partial class PlayerView
{
    /// <summary>The text renderer's escape for the friends pictogram.</summary>
    public const string FriendMark = "\\U0001F465";

    /// <summary>The seat's name as drawn: a friend's remark or name after the mark, anyone else's name alone.</summary>
    public static string SeatNameOf(string? userId, string? name)
    {
        if (FriendsManager.Existing?.AppFriends.FindFriend(userId) is not { } friend)
            return (name ?? "").AsLiteral();
        return FriendMark + (string.IsNullOrEmpty(friend.Remark) ? name ?? "" : friend.Remark).AsLiteral();
    }

    private AppFriends? _friendSource;

    protected override void OnEnable()
    {
        // The lobby starts the friend lists; a seat only follows them and never starts them itself.
        _friendSource = FriendsManager.Existing?.AppFriends;
        if (_friendSource is null)
            return;
        _friendSource.OnFriendsUpdate += OnFriendsUpdate;
        _friendSource.OnFriendUpdate += OnFriendUpdate;
    }

    protected override void OnDisable()
    {
        if (_friendSource is not { } friends)
            return;
        friends.OnFriendsUpdate -= OnFriendsUpdate;
        friends.OnFriendUpdate -= OnFriendUpdate;
        _friendSource = null;
    }

    private void OnFriendsUpdate(List<Friend> _)
    {
        if (!string.IsNullOrEmpty(PlayerId))
            ShowName();
    }

    private void OnFriendUpdate(Friend friend)
    {
        if (friend.UserId == PlayerId)
            ShowName();
    }
}
