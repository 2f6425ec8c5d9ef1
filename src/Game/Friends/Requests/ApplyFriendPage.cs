/*
 * Fills the pending and processed sections from the cached received requests and folds all three
 * sections. While enabled, the page listens to both the received list and the friend list, since a
 * new friend can take a request out of the pending section. Either event leads to Refresh, which
 * reads the caches again instead of the event's argument. The sent section loads its own data when
 * it is enabled.
 */
using Engine.Widgets;

namespace Game.Friends;

/// <summary>
/// The requests page: received requests waiting for an answer, those answered, and those the player sent, each section folding under
/// its header.
/// </summary>
public sealed partial class ApplyFriendPage : Component
{
    public const float ItemHeight = 145;

    public Toggle? PendingHeader { get; set; }
    public Toggle? ProcessedHeader { get; set; }
    public ApplyReciveFriendAdapterView? PendingAdapterView { get; set; }
    public ApplyReciveFriendAdapterView? ProcessedAdapterView { get; set; }
    public Toggle? SentHeader { get; set; }
    public ApplySendFriendAdapterView? SentAdapterView { get; set; }

    private static AppFriends AppFriends => FriendsManager.Instance.AppFriends;

    public void Refresh()
    {
        var received = AppFriends.Received.Data;
        // A request still at Normal whose sender is already a friend shows in neither section:
        // this filter drops it, and the next one takes only other statuses.
        PendingAdapterView?.LoadData(RequestAdapterView.PendingFromStrangers(received, AppFriends.Friends));
        ProcessedAdapterView?.LoadData([.. received.Where(apply => apply.Status != (int)FriendsManager.ApproveType.Normal)]);
        After(0.1f, ForceRebuildLayoutImmediate, "layout");
    }

    /// <summary>A header that is on means its section is folded.</summary>
    public void ChangeAdapterViewToggle(RequestAdapterView? adapterView, bool isOn)
    {
        // Stops a waiting rebuild from running while the section is still folding.
        Cancel("layout");
        SectionFold.Set(adapterView?.Node, isOn, ItemHeight, adapterView?.ItemViews.Count ?? 0);
        After(SectionFold.Seconds, ForceRebuildLayoutImmediate, "layout");
    }

    public void ForceRebuildLayoutImmediate() => Engine.Widgets.Layout.Rebuild(Node);

    protected override void OnCreate()
    {
        PendingHeader?.OnValueChanged.Add(on => ChangeAdapterViewToggle(PendingAdapterView, on));
        ProcessedHeader?.OnValueChanged.Add(on => ChangeAdapterViewToggle(ProcessedAdapterView, on));
        SentHeader?.OnValueChanged.Add(on => ChangeAdapterViewToggle(SentAdapterView, on));
    }

    protected override void OnEnable()
    {
        AppFriends.Received.OnListUpdate += OnListUpdate;
        AppFriends.OnFriendsUpdate += OnFriendsUpdate;
        // Asked for after subscribing, so the update it brings reaches this page; the call below
        // draws what is cached meanwhile.
        AppFriends.Received.Refresh();
        After(0, Refresh, "refresh");
    }

    protected override void OnDisable()
    {
        // The friend data may already be gone when the page closes, and then there is nothing to
        // unsubscribe from.
        if (FriendsManager.Instance.AppFriends is not { IsAlive: true } friends)
            return;
        friends.Received.OnListUpdate -= OnListUpdate;
        friends.OnFriendsUpdate -= OnFriendsUpdate;
    }

    private void OnListUpdate(List<FriendsApply> list) => Refresh();

    private void OnFriendsUpdate(List<Friend> list) => Refresh();
}
