/*
 * Drives the lobby's friend button once Attach has filled its references. While enabled it listens
 * to AppFriends: list and friend changes rewrite the count, and a friend coming online is put in a
 * queue. OnStart wires the click and starts OnlineTips, the one place that takes records out of
 * that queue and shows them.
 */
using System.Collections;
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Friends;

/// <summary>The lobby's friend button: it opens the friend window, counts friends online, and tells when one comes online.</summary>
public sealed partial class FriendPanelEntry : Component
{
    public const float TipSeconds = 3;
    public const float TipGapSeconds = 0.5f;
    /// <summary>
    /// Must stay below TipGapSeconds: the same node serves each notice, and the end of the rise
    /// switches it off. At 0.3 s against 0.5 s that happens before the next notice appears.
    /// </summary>
    public const float TipOutSeconds = 0.3f;
    public const float TipOutY = 40;

    [NotCopied]
    private readonly Queue<RedisUserInfo> _onlineRequset = new();

    private FriendPanel? _friendPanel;
    private bool _isShow;

    public Button? OpenBtn { get; set; }
    public Node? BaseContent { get; set; }
    public Image? OnlineHeader { get; set; }
    public Node? OnlineTip { get; set; }
    public Image? OnlineTipMask { get; set; }
    public Label? OnlineTipText { get; set; }
    public bool ShowOnlineTipAnimation { get; set; }
    public Label? FriendCountText { get; set; }

    /// <summary>Friends who came online and wait for their notice.</summary>
    public int Waiting => _onlineRequset.Count;

    private static AppFriends AppFriends => FriendsManager.Instance.AppFriends;

    public void ShowFriendPanel()
    {
        if (_friendPanel.OrNull() is null || !_isShow)
            OpenFriendPanel();
        else
            CloseFriendPanel();
    }

    public void OpenFriendPanel()
    {
        // A panel that is still alive is used again; one destroyed with its scene counts as null
        // here and is made anew.
        _friendPanel = _friendPanel.OrNull() ?? UIUtil.CreateDialog<FriendPanel>(FriendPanel.Key);
        // The null leaves the app friends' list without an invite action; Follow and InviteAll go
        // to the outside friends' page.
        _friendPanel?.Show(Follow, null, InviteAll);
        _isShow = true;
    }

    public void CloseFriendPanel()
    {
        if (_friendPanel.OrNull() is not { } panel)
            return;
        panel.Close();
        _isShow = false;
    }

    public void RefreshCount()
    {
        var friends = AppFriends.Friends;
        if (FriendCountText is null)
            return;
        // The label's parent is the pill, which is hidden while the list is empty. With 3 of 12
        // friends online it reads "3/12".
        FriendCountText.Node.Parent?.Active = friends.Count > 0;
        FriendCountText.Text = $"{friends.Count(friend => friend.IsOnline)}/{friends.Count}";
    }

    protected override void OnStart()
    {
        FriendsManager.Instance.LoadInviteStatus();
        Run(OnlineTips());
        OpenBtn?.OnClick.Add(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            OpenFriendPanel();
        });
        RefreshCount();
    }

    protected override void OnEnable()
    {
        AppFriends.OnFriendsUpdate += OnFriendsUpdate;
        AppFriends.OnFriendUpdate += OnFriendUpdate;
        AppFriends.OnFriendOnline += OnFriendOnline;
    }

    protected override void OnDisable()
    {
        // On shutdown the friends object may be gone before this component, and then there is
        // nothing to unsubscribe from.
        if (FriendsManager.Instance.AppFriends is not { IsAlive: true } friends)
            return;
        friends.OnFriendsUpdate -= OnFriendsUpdate;
        friends.OnFriendUpdate -= OnFriendUpdate;
        friends.OnFriendOnline -= OnFriendOnline;
    }

    private static void Follow(Friend friend) => Lobby.GameManager.StartArrangementGameForce(
        new JoinMatchRoomPara { AutoWatch = true, RealGameId = friend.RealGameId, RoomId = friend.RoomId }, force: true);

    private static void InviteAll(List<Friend> friends)
    {
        foreach (var friend in friends)
            FriendsManager.Instance.InviteToGame(friend.ThirdId);
        // Each friend gets the game invitation above, but SendInvite goes only to those not yet
        // marked as invited. Of three friends with one marked, three get the first and two ids go
        // into the second.
        var ids = friends.Where(friend => !friend.IsInvited).Select(friend => friend.ThirdId ?? "").ToArray();
        if (ids.Length > 0)
            FriendsManager.Instance.SendInvite(ids, FriendsManager.InviteType.BindNew);
        else
            UIUtil.ShowTipError("You have no friends to invite".Translate());
    }

    private void OnFriendsUpdate(List<Friend> friends) => RefreshCount();

    private void OnFriendUpdate(Friend friend) => RefreshCount();

    private void OnFriendOnline(Friend friend)
    {
        // Only an AppFriend carries the user record that the notice needs, so other kinds of
        // friend are passed over.
        if (friend is AppFriend app)
            _onlineRequset.Enqueue(app._friend);
    }

    // One notice at a time, 3.5 s apart, in the order the friends came online.
    private IEnumerator OnlineTips()
    {
        while (true)
        {
            if (_onlineRequset.Count == 0)
            {
                // An empty queue is looked at again every half second, so a new arrival waits at
                // most about that long.
                yield return Wait.Seconds(TipGapSeconds);
                continue;
            }
            var record = _onlineRequset.Dequeue();
            // The icon's picture makes way for the notice and returns only when the queue is
            // empty, so that it does not flash between two notices.
            BaseContent?.Active = false;
            HttpManager.Instance.LoadImage(record.Avatar, OnlineHeader);
            if (OnlineTipText is not null)
            {
                // Looked up at showing time, so a remark changed while the record waited is used.
                // An empty remark, or a friend no longer in the list, falls back to the nickname.
                var remark = AppFriends.FindFriend(record.UserId)?.Remark;
                var name = string.IsNullOrEmpty(remark) ? record.Nickname ?? "" : remark;
                OnlineTipText.Text = string.Format("{0} is online!".Translate(), name.AsNickName());
                if (OnlineTipMask is { } mask)
                    Tween.Value(() => mask.FillAmount, value => mask.FillAmount = value, 1, 0.5f, mask.Node);
            }
            if (OnlineTip is { } tip)
            {
                tip.Active = true;
                // The last exit left the node at scale 0 and 40 up, so both are put back before it
                // shows again.
                tip.LocalScale = Vector3.One;
                tip.AnchoredPosition = Vector2.Zero;
                if (ShowOnlineTipAnimation)
                    tip.RestartTweens(Dialog.ShowTween);
            }
            yield return Wait.Seconds(TipSeconds);
            if (OnlineTip is { } shown)
            {
                if (ShowOnlineTipAnimation)
                {
                    // The notice shrinks as it rises and is put away once it has risen; the queue goes on meanwhile.
                    // Its own copy, so that the loop's quiet turns make no closure.
                    var rising = shown;
                    rising.ScaleTo(0, TipOutSeconds);
                    rising.MoveLocalTo(Axis.Y, TipOutY, TipOutSeconds).OnComplete(() => rising.Active = false);
                }
                else
                {
                    shown.Active = false;
                }
            }
            if (_onlineRequset.Count == 0)
                BaseContent?.Active = true;
            // Emptied for the next notice, whose fill would otherwise start at 1 and show no
            // movement.
            OnlineTipMask?.FillAmount = 0;
            yield return Wait.Seconds(TipGapSeconds);
        }
    }
}
