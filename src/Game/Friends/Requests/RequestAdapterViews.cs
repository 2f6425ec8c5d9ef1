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

/// <summary>One section of received requests on the requests page.</summary>
public sealed class ApplyReciveFriendAdapterView : RequestAdapterView
{
    public void LoadData(List<FriendsApply> friends) => Refresh([.. friends.OrderBy(apply => apply.Expire)]);

    protected override Node? CreateItemView(Node? itemView, FriendsApply data, int position)
    {
        var node = FriendApplyReciveItem.Create(out var item);
        item.Refresh(data);
        item.OnRemove = () => RemoveRequest(data);
        return node;
    }
}

/// <summary>The first six pending requests, above the friend list; hidden while there are none.</summary>
public sealed class ApplyReciveFriendSimpleAdapterView : RequestAdapterView
{
    public const int MaxRows = 6;

    /// <summary>The node shown only while there is a request to answer.</summary>
    public Node? Parent { get; set; }

    public void RefreshView()
    {
        var pending = PendingFromStrangers(AppFriends.Received.Data, AppFriends.Friends).Take(MaxRows).ToList();
        (Parent ?? Node).Active = pending.Count > 0;
        if (pending.Count > 0)
            Refresh(pending);
    }

    protected override Node? CreateItemView(Node? itemView, FriendsApply data, int position)
    {
        var node = FriendApplyReciveItem.CreateCompact(out var item);
        item.Refresh(data);
        item.OnRemove = () => RemoveRequest(data);
        return node;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RefreshView();
    }

    protected override void OnEnable()
    {
        AppFriends.OnFriendsUpdate += OnFriendsUpdate;
        AppFriends.Received.Refresh();
        Refresh();
    }

    protected override void OnDisable()
    {
        if (FriendsManager.Instance.AppFriends is { IsAlive: true } friends)
            friends.OnFriendsUpdate -= OnFriendsUpdate;
    }

    private void OnFriendsUpdate(List<Friend> friends) => RefreshView();
}

/// <summary>The requests the player sent; one refused since the list was last shown carries a new mark.</summary>
public sealed class ApplySendFriendAdapterView : RequestAdapterView
{
    private List<FriendsApply> _oldDatas = [];

    public void RefreshView()
    {
        var data = AppFriends.Sent.Data.OrderBy(apply => apply.Expire).ToList();
        Refresh(data);
        _oldDatas = [.. data.Select(apply => new FriendsApply { UserId = apply.UserId, Status = apply.Status })];
    }

    protected override Node? CreateItemView(Node? itemView, FriendsApply data, int position)
    {
        var node = FriendApplySendItem.Create(out var item);
        item.Refresh(data);
        item.OnRemove = () => RemoveRequest(data);
        item.ShowNew(data.Status == (int)FriendsManager.ApproveType.Refused
            && _oldDatas.Any(old => old.UserId == data.UserId && old.Status != (int)FriendsManager.ApproveType.Refused));
        return node;
    }

    protected override void OnEnable()
    {
        AppFriends.Sent.OnListUpdate += OnListUpdate;
        Lobby.RedDotSystem.Instance.RemoveRedDot(Lobby.RedDotType.FriendApplyResult);
        AppFriends.Sent.Refresh();
        RefreshView();
    }

    protected override void OnDisable()
    {
        if (FriendsManager.Instance.AppFriends is { IsAlive: true } friends)
            friends.Sent.OnListUpdate -= OnListUpdate;
    }

    private void OnListUpdate(List<FriendsApply> list) => RefreshView();
}
