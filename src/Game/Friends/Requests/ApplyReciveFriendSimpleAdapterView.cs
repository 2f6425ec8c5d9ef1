/*
 * Keeps a short list of requests from strangers, redrawn on creation and at each friends update.
 * While enabled it listens to OnFriendsUpdate, and it asks for the received list again on
 * enabling.
 */
namespace Game.Friends;

/// <summary>The first six pending requests, above the friend list; hidden while there are none.</summary>
public sealed class ApplyReciveFriendSimpleAdapterView : RequestAdapterView
{
    public const int MaxRows = 6;

    /// <summary>The node shown only while there is a request to answer.</summary>
    public Node? Parent { get; set; }

    public void RefreshView()
    {
        // The filter runs before the cut: with 8 pending, 1 of them from a friend, 7 remain and 6
        // are shown.
        var pending = PendingFromStrangers(AppFriends.Received.Data, AppFriends.Friends).Take(MaxRows).ToList();
        (Parent ?? Node).Active = pending.Count > 0;
        // With nothing pending the old rows stay in place, unseen because the parent node is off.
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
