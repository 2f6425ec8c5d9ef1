/*
 * Turns the in-app friends into a sorted, filtered list of rows and keeps it current while
 * enabled. RefreshView is the main path: it gathers new friend ids, sorts, filters and passes the
 * result to the base adapter, which gets its rows from CreateItemView. A change of the whole list
 * or of the search takes that path, whereas a change of one friend only reorders the existing rows
 * through FriendSort. Sort, the filter and the NEW tag depend on state held here: the collected
 * new ids and the search parameters.
 */
namespace Game.Friends;

/// <summary>The in-app friends, those at play first, then the new, then the online, narrowed by the search key and presence filters.</summary>
public sealed partial class FriendAdapterView : AdapterView<Friend>
{
    [NotCopied]
    private List<Friend> _datas = [];

    /// <summary>
    /// Ids gathered since this view was last enabled. Keeping them here lets a friend stay marked
    /// as new even if the id leaves AppFriends.NewFriendIds meanwhile.
    /// </summary>
    [NotCopied]
    private readonly List<string> _newFriends = [];

    private readonly SearchParam _searchParam = new();

    public Action<Friend>? OnInvite { get; set; }

    public SearchParam SearchParams => _searchParam;

    private static AppFriends AppFriends => FriendsManager.Instance.AppFriends;

    /// <summary>The fixed order of the list; <paramref name="isNew"/> tells the friends added since the window was last closed.</summary>
    public static List<Friend> Sort(IEnumerable<Friend> friends, Func<Friend, bool> isNew) =>
    [
        .. friends.OrderByDescending(friend => friend.IsOnline && (friend.IsPlayingInRoom || friend.IsPlayingInSLot))
            .ThenByDescending(friend => friend.IsOnline && isNew(friend))
            .ThenByDescending(friend => friend.IsOnline)
            .ThenByDescending(friend => friend.OnlineTime)
            .ThenByDescending(isNew)
            .ThenByDescending(friend => friend.UserId, StringComparer.Ordinal),
    ];

    /// <summary>Narrows the sorted friends by the key (case-sensitive, in nickname or remark) and then by presence.</summary>
    public static List<Friend> Filter(IEnumerable<Friend> friends, SearchParam search)
    {
        // The steps below are lazy and read the search parameters when enumerated; the spread at
        // the end runs them at once, so later changes to the parameters don't alter the result.
        var kept = friends;
        if (search.Key.Length > 0)
        {
            kept = kept.Where(friend => (!string.IsNullOrEmpty(friend.Nickname) && friend.Nickname.Contains(search.Key, StringComparison.Ordinal))
                || (!string.IsNullOrEmpty(friend.Remark) && friend.Remark.Contains(search.Key, StringComparison.Ordinal)));
        }
        // The three flags split friends into separate groups: online and playing, online and idle,
        // offline. A friend who is offline but still flagged as playing counts as offline, so he
        // stays when Room is false and Offline is true.
        static bool Playing(Friend friend) => friend.IsPlayingInRoom || friend.IsPlayingInSLot;
        if (!search.Room)
            kept = kept.Where(friend => !(friend.IsOnline && Playing(friend)));
        if (!search.Online)
            kept = kept.Where(friend => !(friend.IsOnline && !Playing(friend)));
        if (!search.Offline)
            kept = kept.Where(friend => friend.IsOnline);
        return [.. kept];
    }

    public void RefreshView()
    {
        // The check runs as each id is reached, so an id that occurs twice in the source is still
        // added once.
        foreach (var id in AppFriends.NewFriendIds.Where(id => !_newFriends.Contains(id)))
            _newFriends.Add(id);
        _datas = Filter(Sort(AppFriends.Friends, IsNew), _searchParam);
        Refresh(_datas);
    }

    /// <summary>
    /// A null key becomes empty, since Filter reads its length; an empty key turns the text search
    /// off.
    /// </summary>
    public void Search(string key, bool room, bool online, bool offline)
    {
        (_searchParam.Key, _searchParam.Room, _searchParam.Online, _searchParam.Offline) = (key ?? "", room, online, offline);
        RefreshView();
    }

    /// <summary>Puts the existing rows into the list's order after one friend changed, without filtering again.</summary>
    public void FriendSort(Friend data)
    {
        // Moving each row to the front in sorted order leaves them in that order: for A, B, C, the
        // last move is C's. Friends without a row, such as those filtered out, are passed over.
        foreach (var friend in Sort(AppFriends.Friends, IsNew))
        {
            if (ItemViews.FirstOrDefault(view => view.Get<FriendItem>()?.Record?.UserId == friend.UserId) is { } row)
                row.BringToFront();
        }
    }

    protected override List<Friend>? GetData() => Data;

    /// <summary>
    /// Builds a new row each time and ignores the one passed in; a friend that isn't an AppFriend
    /// gets no row.
    /// </summary>
    protected override Node? CreateItemView(Node? itemView, Friend data, int position)
    {
        if (data is not AppFriend app)
            return null;
        var node = FriendItem.Create(out var item);
        item.OnInvite = OnInvite;
        item.Refresh(app._friend);
        if (app.UserId is { } id && _newFriends.Contains(id))
            item.SetNewTag();
        node.Active = true;
        return node;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (UseCoroutine, LoadOnStart, ShowEmpty) = (false, false, true);
    }

    /// <summary>
    /// Starts a fresh set of new ids, then subscribes and loads. OnDisable must undo both
    /// subscriptions, or enabling again would run each handler twice.
    /// </summary>
    protected override void OnEnable()
    {
        _newFriends.Clear();
        AppFriends.OnFriendsUpdate += OnFriendsUpdate;
        AppFriends.OnFriendUpdate += FriendSort;
        RefreshView();
    }

    protected override void OnDisable()
    {
        // AppFriends may already be gone when this view is disabled, and then there is nothing to
        // unsubscribe from.
        if (FriendsManager.Instance.AppFriends is not { IsAlive: true } friends)
            return;
        friends.OnFriendsUpdate -= OnFriendsUpdate;
        friends.OnFriendUpdate -= FriendSort;
    }

    private void OnFriendsUpdate(List<Friend> friends) => RefreshView();

    private bool IsNew(Friend friend) => friend.UserId is { } id && _newFriends.Contains(id);
}
