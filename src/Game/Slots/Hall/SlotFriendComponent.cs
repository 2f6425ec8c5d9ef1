/*
 * Keeps a sorted list of the friends at this machine and moves the rows of the list adapter to
 * match it. Events of the friends service and replies of the chat channel do not change the list
 * themselves: they queue coroutines, which RunJobs, started in OnStart, runs to the end one after
 * another. A job can therefore change the list, wait for a row to move and carry on without
 * another job coming between. The scroll handlers only set flags that RunJobs reads before it
 * takes the next job.
 */
using System.Collections;
using Engine.Graphics;
using Engine.Widgets;
using Game.Friends;
using Game.Lobby.Transmission;

namespace Game.Slots;

/// <summary>
/// The player's friends on the same machine, richest first: their chat as bubbles on their rows, their big wins, and inviting a
/// friend over. Every change to the list is a job; jobs run one at a time, the friends service's before the channel's, and wait
/// while the player scrolls the list by hand.
/// </summary>
public sealed class SlotFriendComponent : Component, ISlotFriendList
{
    public const string SelectFriendPanelKey = FriendPanel.SelectKey;

    /// <summary>
    /// The count shows from the sixth friend on; with five or fewer its label is hidden.
    /// </summary>
    private const int CountShownAbove = 5;
    private const float WinShowSeconds = 4;
    /// <summary>
    /// Seconds from letting go of the list until jobs run again.
    /// </summary>
    private const float HandScrollRest = 5;

    /// <summary>
    /// Holds only friends who play, in row order. An index in it is used as the row's index, so it
    /// must be sorted again after an add or a new balance, before the adapter is told.
    /// </summary>
    private readonly List<SlotManager.SlotPlayer> _slotFriends = [];
    /// <summary>
    /// A queued enumerator has not begun to run. Its checks, such as whether a friend is listed,
    /// are made when its turn comes and see the list as the earlier jobs left it.
    /// </summary>
    private readonly Queue<IEnumerator> _friendMsgJobQueue = new();
    private readonly Queue<IEnumerator> _chatMsgJobQueue = new();
    private SlotFriendListAdapter? _slotFriendListAdapter;
    private FriendPanel? _friendDialog;
    private SlotScrollClickEvent? _slotScrollClickEvent;
    /// <summary>
    /// True while the pointer is down on the list. It tells a scroll by the player from one that a
    /// job makes with ScrollTo.
    /// </summary>
    private bool _isClickScroll;
    private bool _isHandScroll;
    /// <summary>
    /// Kept from OnEnable so that OnDisable unsubscribes from the very object that was subscribed
    /// to.
    /// </summary>
    private AppFriends? _friends;

    public Label? FriendCountText { get; set; }

    /// <summary>What the list shows while no friend plays here.</summary>
    public Node? EmptyObj { get; set; }
    public ScrollView? ScrollRect { get; set; }

    /// <summary>The pending resume after a scroll by hand, or none.</summary>
    public DelayedCall? WaitHandleRoutine { get; private set; }

    /// <summary>The friends playing this machine, richest first; waiting invitations are not among them.</summary>
    public IReadOnlyList<SlotManager.SlotPlayer> SlotFriends => _slotFriends;

    public SlotFriendListAdapter? ListView => _slotFriendListAdapter;

    public bool IsHandScroll => _isHandScroll;

    /// <summary>The in-app friends who are online.</summary>
    public List<Friend> Friends => _friends?.Friends.Where(friend => friend.IsOnline).ToList() ?? [];

    /// <summary>
    /// Looked up at each use, so it follows the scene; null when the scene has no SlotManager.
    /// </summary>
    private static string? MachineId => Scenes.Find<SlotManager>()?.MachineId;

    protected override void OnCreate()
    {
        _slotFriendListAdapter = GetInChildren<SlotFriendListAdapter>(includeInactive: true);
        _slotScrollClickEvent = ScrollRect?.Node.GetOrAdd<SlotScrollClickEvent>();
        if (_slotScrollClickEvent is { } reporter)
        {
            reporter.PointerDown = () => _isClickScroll = true;
            reporter.PointerUp = OnPointerUp;
        }
        // Reports scrolls of any cause, which is why OnScrolled checks for the pointer first.
        ScrollRect?.OnScrolled.Add(_ => OnScrolled());
    }

    protected override void OnEnable()
    {
        _friends = FriendsManager.Instance.AppFriends;
        _friends.OnFriendsUpdate += OnFriendsUpdate;
        _friends.OnFriendUpdate += OnFriendUpdate;
        _friends.OnFriendOffline += OnFriendOffline;
    }

    protected override void OnDisable()
    {
        if (_friends is null)
            return;
        _friends.OnFriendsUpdate -= OnFriendsUpdate;
        _friends.OnFriendUpdate -= OnFriendUpdate;
        _friends.OnFriendOffline -= OnFriendOffline;
    }

    protected override void OnStart()
    {
        RefreshFriendCount();
        Run(RunJobs());
    }

    public void FriendMsgEnqueue(IEnumerator job) => _friendMsgJobQueue.Enqueue(job);

    public void ChatMsgEnqueue(IEnumerator routine) => _chatMsgJobQueue.Enqueue(routine);

    public void OnChatJoinChannel(ChatJoinChannelRsp reply) => ChatMsgEnqueue(HandleChatJoinChannel(reply));

    public void OnChatLeaveChannel(ChatLeaveChannelRsp reply) => ChatMsgEnqueue(HandleChatLeaveChannel(reply));

    public void OnChatSendMessage(ChatSendMessageRsp reply) => ChatMsgEnqueue(HandleChatSendMessage(reply));

    /// <summary>
    /// The player's own join asks for everyone's state, and the answer arrives later as a Refresh
    /// job through OnFriendsUpdate. Another user's join counts only if it carries data for this
    /// same machine.
    /// </summary>
    public IEnumerator HandleChatJoinChannel(ChatJoinChannelRsp reply)
    {
        if (reply.UserId == GlobalVariable.User?.Id)
        {
            Init();
            yield break;
        }
        if (!string.IsNullOrEmpty(reply.Data) && JsonUtil.FromJson<SlotContent>(reply.Data) is { } content && content.MachineId == MachineId)
            yield return UpdateFriend(content);
    }

    public IEnumerator HandleChatLeaveChannel(ChatLeaveChannelRsp reply)
    {
        if (reply.UserId is { } userId && IsListed(userId))
            yield return RemoveFriend(userId);
    }

    /// <summary>
    /// Chat and bets share the channel. Anything but a bet goes to the bubbles, and a bet from
    /// another machine is dropped.
    /// </summary>
    public IEnumerator HandleChatSendMessage(ChatSendMessageRsp reply)
    {
        if (reply.Type != nameof(SlotManager.SlotChatTypes.Bet))
        {
            HandleChatMessage(reply);
            yield break;
        }
        if (JsonUtil.FromJson<SlotContent>(reply.Content) is not { } content || content.MachineId != MachineId)
            yield break;
        // A bet may come from a friend whose join was missed, so the friend is listed first.
        // UpdateFriend refuses users who are not online friends, hence the second look at the list
        // below.
        yield return EnsureExit(content);
        if (_slotFriends.Find(friend => friend.UserId == reply.UserId) is not { } listed)
            yield break;
        (listed.BetAmount, listed.WinAmount) = (content.BetAmount, content.WinAmount);
        // The win is shown before the new balance is applied. In the other order a listed friend's
        // row could move to a new place before the badge appeared on it.
        yield return DoBetWin(listed);
        yield return UpdateFriend(content);
    }

    /// <summary>Asks the friends service for everyone's state; its answer brings the list in line.</summary>
    public void Init() => _friends?.RefreshStatusInternal(false);

    /// <summary>Lists the online friends who play this machine and are not listed yet, and drops those who went away.</summary>
    public IEnumerator Refresh()
    {
        // Friends builds a new list on each read, so this one stays the same while the loops below
        // wait for rows to move.
        var online = Friends;
        foreach (var friend in online.Where(friend => friend.IsPlayingInSLot && friend.SlotId == MachineId && !IsListed(friend.UserId)))
        {
            // The friends service gives no balance here. The friend is sorted by the initial value
            // until a message of the channel brings the real one through UpdateFriend.
            var player = new SlotManager.SlotPlayer { UserId = friend.UserId, UserName = friend.Nickname, UserIcon = friend.Avatar };
            _slotFriends.Add(player);
            Sort();
            if (_slotFriendListAdapter is not null)
                yield return _slotFriendListAdapter.Move(player, _slotFriends.IndexOf(player));
        }
        // The ids are copied with ToList because RemoveFriend changes the list that the query
        // reads, which would break the loop. Gone means no longer online; a friend who is online
        // but has left the machine is removed by the channel's leave message.
        foreach (var gone in _slotFriends.Where(listed => online.All(friend => friend.UserId != listed.UserId)).Select(listed => listed.UserId).ToList())
        {
            if (gone is not null)
                yield return RemoveFriend(gone);
        }
        RefreshFriendCount();
    }

    public IEnumerator UpdateFriend(SlotContent content)
    {
        if (Friends.All(friend => friend.UserId != content.UserId))
            yield break;
        var listed = _slotFriends.Find(friend => friend.UserId == content.UserId);
        // -1 marks a newcomer. No index after sorting equals it, so a new friend always reaches
        // Move and gets a row. A listed friend does so only on changing place, for example from 3
        // to 1 after a gain.
        var before = listed is null ? -1 : _slotFriends.IndexOf(listed);
        if (listed is null)
        {
            listed = new SlotManager.SlotPlayer { UserId = content.UserId, UserName = content.UserName, UserIcon = content.UserIcon, WalletAmount = content.WalletAmount };
            _slotFriends.Add(listed);
            RefreshFriendCount();
        }
        else
        {
            listed.WalletAmount = content.WalletAmount;
        }
        Sort();
        var after = _slotFriends.IndexOf(listed);
        if (after != before && _slotFriendListAdapter is not null)
            yield return _slotFriendListAdapter.Move(listed, after);
    }

    /// <summary>
    /// Makes sure that the friend is listed, and leaves an existing entry untouched. The friend can
    /// still be missing afterwards, when UpdateFriend turns the user down.
    /// </summary>
    public IEnumerator EnsureExit(SlotContent content)
    {
        if (!IsListed(content.UserId))
            yield return UpdateFriend(content);
    }

    /// <summary>
    /// Does nothing for a user who is not listed, so a leave message and an offline event for the
    /// same friend can both arrive. A waiting invitation is not in the list and keeps its row.
    /// </summary>
    public IEnumerator RemoveFriend(string userId)
    {
        if (!IsListed(userId))
            yield break;
        _slotFriends.RemoveAll(friend => friend.UserId == userId);
        RefreshFriendCount();
        if (_slotFriendListAdapter is not null)
            yield return _slotFriendListAdapter.Remove(userId);
    }

    /// <summary>A friend's big win, on the friend's row for a while.</summary>
    public IEnumerator DoBetWin(SlotManager.SlotPlayer friend)
    {
        // Keeps a bet of zero out of the division below.
        if (friend.BetAmount <= 0 || friend.UserId is not { } userId)
            yield break;
        var multiple = friend.WinAmount / friend.BetAmount;
        // Both limits must be met. A bet of 2,000 that wins 10,000 is shown at x5; 9,000 on 1,000
        // is too small an amount, and 20,000 on 5,000 is only x4.
        if (friend.WinAmount < 10_000 || multiple < 5 || _slotFriendListAdapter is null)
            yield break;
        // The row is brought into view before it is asked for, and the win is skipped if there is
        // still none.
        yield return _slotFriendListAdapter.ScrollTo(userId);
        if (_slotFriendListAdapter.GetItem(userId) is not { } row)
            yield break;
        BigWinBadge.Show(row, friend.WinAmount, multiple, pop: true);
        // The job is still running during this wait, so no other change to the list can move the
        // row while the badge is on it.
        yield return Wait.Seconds(WinShowSeconds);
        BigWinBadge.Hide(row);
    }

    /// <summary>Puts a friend just invited on a waiting row after the friends who play.</summary>
    public IEnumerator HandleInviteFriends(Friend friend)
    {
        if (_slotFriendListAdapter is null)
            yield break;
        // The waiting player goes to the adapter alone and not into the list, so neither the
        // sorting nor the friend count sees it. With three friends playing, it is inserted at
        // index 3, right behind them.
        var waiting = new SlotManager.SlotPlayer { UserId = friend.UserId, UserName = friend.Nickname, UserIcon = friend.Avatar, IsInvite = true, WalletAmount = -1 };
        EmptyObj?.Active = false;
        yield return _slotFriendListAdapter.Insert(_slotFriends.Count, waiting);
    }

    /// <summary>The machine's invite button: the friend chooser, unless invitations come too fast.</summary>
    public void InvitePlayer()
    {
        if (!FriendsManager.Instance.CanInvite(MachineId, 0))
        {
            UIUtil.ShowTip(ConstMessage.OPERATION_TOO_FREQUENT);
            return;
        }
        Audio.Play(UiSounds.ButtonClick);
        // The chooser is reused as long as it is alive and made again once it has been destroyed.
        if (_friendDialog is not { IsAlive: true })
            _friendDialog = UIUtil.CreateDialog<FriendPanel>(SelectFriendPanelKey);
        _friendDialog?.Show(null, OnFriendChosen, null);
    }

    private void OnFriendChosen(Friend friend)
    {
        // The chooser stays open here, so that the player can pick someone else.
        if (IsListed(friend.UserId))
        {
            UIUtil.ShowTip(ConstMessage.ALREADY_IN_ROOM);
            return;
        }
        // The waiting row is added from the callback, and through the queue, so it cannot cut into
        // a job that is moving rows.
        GlobalVariable.InviteJoinRoom(friend.UserId ?? "", friend.Nickname ?? "", friend.Avatar ?? "", 0, () => FriendMsgEnqueue(HandleInviteFriends(friend)));
        _friendDialog?.Close();
    }

    /// <summary>A friend's chat, on the friend's row when the friend has one.</summary>
    public void HandleChatMessage(ChatSendMessageRsp reply)
    {
        // A message is dropped, with its voice, when its sender has no row or the row has no
        // bubble view.
        if (reply.UserId is not { } userId || _slotFriendListAdapter?.GetItem(userId)?.Find("ChatInfo")?.Get<SlotChatInfoView>() is not { } bubbles)
            return;
        switch (reply.Type)
        {
            case nameof(ChatTypes.InstantText):
                // The content is the id of a phrase and not text. An id that the config does not
                // know shows nothing.
                if (GlobalVariable.Config?.GetChatInstants(null)?.Find(phrase => phrase.Id == reply.Content) is not { } phrase)
                    return;
                bubbles.ShowTextMessage(phrase.LocalizedName.Translate());
                if (PrefsUtil.IsChatVoice)
                {
                    // The male recording is preferred, and the general one is played when the
                    // sound list does not have it.
                    var voice = "80_Male_Chat_" + phrase.Id;
                    Audio.Play(Audio.IsKnown(voice) ? voice : "80_Chat_" + phrase.Id);
                }
                break;
            case nameof(ChatTypes.Text):
                bubbles.ShowTextMessage(reply.Content);
                break;
            case nameof(ChatTypes.Emoticon):
                bubbles.ShowEmoticonMessage(reply.Content);
                break;
        }
    }

    public void RefreshFriendCount()
    {
        // Waiting invitations count as rows but not as friends, so both must be zero before the
        // empty hint shows.
        EmptyObj?.Active = _slotFriends.Count == 0 && (_slotFriendListAdapter?.ItemCount ?? 0) == 0;
        if (FriendCountText is null)
            return;
        FriendCountText.Node.Active = _slotFriends.Count > CountShownAbove;
        FriendCountText.Text = _slotFriends.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private bool IsListed(string? userId) => _slotFriends.Exists(friend => friend.UserId == userId);

    /// <summary>Richest first; friends of equal balance keep their order.</summary>
    private void Sort()
    {
        // OrderByDescending is stable, which List.Sort is not, so equal friends do not swap rows
        // on each update. The list is refilled in place because SlotFriends hands out this same
        // instance.
        var sorted = _slotFriends.OrderByDescending(friend => friend.WalletAmount).ToList();
        _slotFriends.Clear();
        _slotFriends.AddRange(sorted);
    }

    /// <summary>
    /// The event's own list is not used: Refresh reads the friends again when its turn comes, which
    /// may be some jobs later.
    /// </summary>
    private void OnFriendsUpdate(List<Friend> friends) => FriendMsgEnqueue(Refresh());

    private void OnFriendUpdate(Friend friend) => FriendMsgEnqueue(Refresh());

    private void OnFriendOffline(Friend friend)
    {
        if (friend.UserId is { } userId)
            FriendMsgEnqueue(RemoveFriend(userId));
    }

    private void OnScrolled()
    {
        // Ignores the scrolling of ScrollTo, which would otherwise halt the queue that it is part
        // of, and also any drift after the pointer is up.
        if (!_isClickScroll)
            return;
        _isHandScroll = true;
        // Badges and bubbles are cleared from the rows as soon as the player takes over the list.
        foreach (var row in _slotFriendListAdapter?.Items ?? [])
        {
            BigWinBadge.Hide(row);
            row.Find("ChatInfo")?.Get<SlotChatInfoView>()?.HideAllChat();
        }
        // Scrolling again during the rest cancels the pending resume, so the full five seconds
        // start over at the next release.
        WaitHandleRoutine?.Cancel();
        WaitHandleRoutine = null;
    }

    private void OnPointerUp()
    {
        // A press without scrolling sets no timer, and jobs go on as before.
        if (_isHandScroll)
            WaitHandleRoutine = After(HandScrollRest, () => (_isHandScroll, WaitHandleRoutine) = (false, null));
        _isClickScroll = false;
    }

    private IEnumerator RunJobs()
    {
        yield return null;
        yield return null;
        while (true)
        {
            // The flag is checked only between jobs, so a job already under way finishes even if
            // the player starts to scroll. The chat queue is tried only when the friends queue is
            // empty.
            if (_isHandScroll || (!_friendMsgJobQueue.TryDequeue(out var job) && !_chatMsgJobQueue.TryDequeue(out job)))
            {
                // Gives the frame back while there is nothing to do; without this wait the loop
                // would never return.
                yield return Wait.EndOfFrame;
                continue;
            }
            // Waits until the job has ended, including the waits inside it. This is what keeps two
            // jobs from changing the list at once.
            yield return job;
        }
    }
}
