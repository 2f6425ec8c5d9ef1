/*
 * Splits one list of outside friends into three adapter views and keeps the invite red dot in step
 * with it. Enabling the panel schedules LoadFriends, whose reply replaces _friends and runs
 * Refresh; a RefreshThirdFriend bus event starts the same load again. The headers fold the online
 * and offline views through Fold. Refresh and Fold both leave the layout rebuild to a delayed call
 * named "layout", which Fold cancels before queuing its own. SetEvent has to run before the rows
 * or the invite-all button can reach the caller's handlers.
 */
using Engine.Widgets;
using Game.Lobby;

namespace Game.Friends;

/// <summary>
/// The friends from the outside provider the player signed in with: those whose invitation waits for an answer, then online and
/// offline ones, with invite-all and the invitation rewards. The window shows its tab only while such a source is set.
/// </summary>
public sealed partial class ThirdFriendPanel : Component
{
    public ThirdFriendAdapterView? InviteAdapterView { get; set; }
    public ThirdFriendAdapterView? OnlineAdapterView { get; set; }
    public ThirdFriendAdapterView? OfflineAdapterView { get; set; }
    public Node? Content { get; set; }
    public Node? InviteHeader { get; set; }
    public Toggle? OnlineHeader { get; set; }
    public Toggle? OfflineHeader { get; set; }
    public Button? InviteAllBtn { get; set; }
    public Button? InviteRewardBtn { get; set; }

    /// <summary>The height of one row, by which an unfolding list grows.</summary>
    public float ItemHeight { get; set; }

    /// <summary>
    /// Null until SetEvent runs, and a click on invite-all then does nothing.
    /// </summary>
    private Action<List<Friend>>? _onAllInvite;
    private List<Friend> _friends = [];

    public IReadOnlyList<Friend> Shown => _friends;

    public void SetEvent(Action<Friend>? onFollow, Action<Friend>? onInvite, Action<List<Friend>>? onAllInvite)
    {
        // Only the online and offline views take the row callbacks; passing null clears the ones
        // set before.
        foreach (var view in new[] { OnlineAdapterView, OfflineAdapterView })
        {
            if (view is not null)
                (view.OnFollow, view.OnInvite) = (onFollow, onInvite);
        }
        _onAllInvite = onAllInvite;
    }

    public void LoadFriends() => FriendsManager.Instance.LoadFriends(friends =>
    {
        _friends = friends;
        Refresh();
    }, null);

    public void Refresh()
    {
        // An open invitation outranks the online state, so each friend lands in one list: of 5
        // friends, 2 with an invitation, 2 others online and 1 offline give lists of 2, 2 and 1.
        var inviting = _friends.Where(friend => friend.HasInviteUser).ToList();
        InviteHeader?.Active = inviting.Count > 0;
        InviteAdapterView?.Node.Active = inviting.Count > 0;
        InviteAdapterView?.LoadData(inviting);
        OnlineAdapterView?.LoadData([.. _friends.Where(friend => !friend.HasInviteUser && friend.IsOnline)]);
        OfflineAdapterView?.LoadData([.. _friends.Where(friend => !friend.HasInviteUser && !friend.IsOnline)]);
        RefreshInviteStatus(_friends);
        After(0.1f, ForceRebuildLayoutImmediate, "layout");
    }

    /// <summary>
    /// Static and fed by its argument, so it can run without a panel; an empty list takes the dot
    /// away.
    /// </summary>
    public static void RefreshInviteStatus(List<Friend> friends)
    {
        if (friends.Any(friend => friend.HasInviteUser))
            RedDotSystem.Instance.AddRedDot(RedDotType.Invite);
        else
            RedDotSystem.Instance.RemoveRedDot(RedDotType.Invite);
    }

    public void OpenInvitePanel()
    {
        Audio.Play(UiSounds.ButtonClick);
        UIUtil.CreateDialog<InvitePanel>(InvitePanel.Key)?.Show(true);
    }

    public void ChangeOnlineToggle(bool isOn) => Fold(OnlineAdapterView, isOn);

    public void ChangeOfflineToggle(bool isOn) => Fold(OfflineAdapterView, isOn);

    public void ForceRebuildLayoutImmediate() => Engine.Widgets.Layout.Rebuild(Content ?? Node);

    protected override void OnCreate()
    {
        OnlineHeader?.OnValueChanged.Add(ChangeOnlineToggle);
        OfflineHeader?.OnValueChanged.Add(ChangeOfflineToggle);
        // The filter runs at the click, so it sees the latest load, and the handler gets a new
        // list that it may change without touching _friends. The list can be empty.
        InviteAllBtn?.OnClick.Add(() => _onAllInvite?.Invoke([.. _friends.Where(friend => !friend.IsPlayingThisGame)]));
        InviteRewardBtn?.OnClick.Add(OpenInvitePanel);
    }

    protected override void OnEnable()
    {
        // The lists below are created after this page is enabled, so they are filled one step later.
        After(0, LoadFriends, "load");
        EventBus.Subscribe<FriendEvent>(OnBusEvent);
    }

    protected override void OnDisable() => EventBus.Unsubscribe<FriendEvent>(OnBusEvent);

    private void OnBusEvent(FriendEvent e)
    {
        if (e.EventType == FriendEventTypes.RefreshThirdFriend)
            LoadFriends();
    }

    private void Fold(ThirdFriendAdapterView? view, bool isOn)
    {
        // Drops a rebuild still waiting from a refresh or an earlier fold, which would otherwise
        // run in the middle of this one.
        Cancel("layout");
        SectionFold.Set(view?.Node, isOn, ItemHeight, view?.ItemViews.Count ?? 0);
        After(SectionFold.Seconds, ForceRebuildLayoutImmediate, "layout");
    }
}
