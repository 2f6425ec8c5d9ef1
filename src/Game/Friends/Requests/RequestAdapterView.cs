namespace Game.Friends;

/// <summary>A list of requests whose rows take themselves away, by request, when it lapses.</summary>
public abstract class RequestAdapterView : AdapterView<FriendsApply>
{
    protected static AppFriends AppFriends => FriendsManager.Instance.AppFriends;

    /// <summary>Pending requests from players who are not friends yet, in the cached order.</summary>
    public static List<FriendsApply> PendingFromStrangers(IEnumerable<FriendsApply> requests, IReadOnlyCollection<Friend> friends) =>
    [
        .. requests.Where(apply => apply.Status == (int)FriendsManager.ApproveType.Normal && !friends.Any(friend => friend.UserId == apply.UserId)),
    ];

    // A lapsed row takes its own request away, wherever it has moved in the list.
    public void RemoveRequest(FriendsApply request)
    {
        if (Data?.IndexOf(request) is >= 0 and var at)
            Remove(at);
        if (ShowEmpty && Data is { Count: 0 })
            EmptyView?.Active = true;
    }

    protected override List<FriendsApply>? GetData() => Data;

    protected override void OnCreate()
    {
        base.OnCreate();
        (UseCoroutine, LoadOnStart) = (false, false);
    }
}
