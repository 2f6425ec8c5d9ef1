/*
 * Keeps the list of the other players at the machine on screen in step with its chat channel, and
 * sends the player's own spins. The network handlers drop what is not for this channel and put an
 * iterator on one of two queues; RunQueues plays these one at a time, so two row animations of the
 * player list never overlap. The friend list beside the machine gets its own iterator from the
 * same reply. MachineId must be set before OnStart, since the channel name and the server commands
 * are built from it.
 */
using System.Collections;
using Game.Friends;
using Game.Lobby.Transmission;
using Game.NewSlots;

namespace Game.Slots;

public sealed partial class SlotManager
{
    private const string ChannelPrefix = "slot_";
    private const int MaxPlayers = 40;
    private const long BigWinAmount = 10_000;
    /// <summary>
    /// Compared with a whole-number quotient: 10,000 won on a stake of 2,000 gives 5 and counts, on
    /// 2,001 it gives 4 and does not.
    /// </summary>
    private const long BigWinMultiple = 5;
    /// <summary>
    /// Covers a whole routine, so a big win's four seconds of badge leave about one second for
    /// scrolling and moving rows before the warning is logged.
    /// </summary>
    private const float RoutineWarnSeconds = 5;
    private const float WinShowSeconds = 4;

    private readonly List<SlotPlayer> _players = [];
    /// <summary>
    /// The queued iterators have not started yet: their bodies read MachineId and _players when
    /// RunQueues plays them, not when the message came in.
    /// </summary>
    private readonly Queue<IEnumerator> _priority = new();
    private readonly Queue<IEnumerator> _ordinary = new();
    private ISlotPlayerList? _playerList;
    private ISlotFriendList? _friendList;
    /// <summary>
    /// Kept so that OnDisable unsubscribes from the very object that OnEnable subscribed to.
    /// </summary>
    private AbstractFriends? _friendsSource;

    /// <summary>The scene key of the machine shown.</summary>
    public string? Scene { get; set; }

    /// <summary>The machine shown, as the server's configuration names it.</summary>
    public string? MachineId { get; set; }

    public string OnlineChannelId => ChannelPrefix + MachineId;

    /// <summary>The other players on the machine, richest first, at most 40.</summary>
    public IReadOnlyList<SlotPlayer> Players => _players;

    /// <summary>Whether a "Bet" content is a big win: at least 10,000 won at five times the stake or more.</summary>
    public static bool IsBigWin(SlotContent content) =>
        content.BetAmount > 0 && content.WinAmount >= BigWinAmount && content.WinAmount / content.BetAmount >= BigWinMultiple;

    /// <summary>Sends the spin and lets the piggy bank show that it grows.</summary>
    public void Spin(string machineId, long betPerLine)
    {
        // Returns without waiting; the server's answer arrives through SlotsNet.OnBet.
        SlotsNet.Bet(machineId, betPerLine);
        BankEvent.Trigger(BankEventTypes.PlayIconAddAnimation);
    }

    /// <summary>Announces the player on the machine's channel, asking for who is already there.</summary>
    public void JoinChatChannel() => ChatNet.ChatJoinChannel(OnlineChannelId, new SlotContent
    {
        UserId = GlobalVariable.User?.Id,
        UserName = GlobalVariable.User?.Nickname,
        UserIcon = GlobalVariable.User?.Avatar,
        WalletAmount = GlobalVariable.User?.GetWallet(WalletType.Sub1)?.Amount ?? 0,
        MachineId = MachineId,
    }, getPlayers: true);

    /// <summary>
    /// Lets the static _onlineChannelId find the machine in play.
    /// </summary>
    protected override void OnCreate() => _instance = this;

    protected override void OnEnable()
    {
        // Looked up before subscribing, so a handler already has them; a scene may lack either
        // list, hence the null checks below.
        _playerList = Scenes.Find<ISlotPlayerList>();
        _friendList = Scenes.Find<ISlotFriendList>();
        NetClient.OnLogin += OnNetLogin;
        ChatNet.OnChatJoinChannel += OnChatJoinChannel;
        ChatNet.OnChatLeaveChannel += OnChatLeaveChannel;
        ChatNet.OnChatSendMessage += OnChatSendMessage;
        _friendsSource = FriendsManager.Instance.AppFriends;
        _friendsSource.OnFriendOffline += OnFriendOffline;
    }

    protected override void OnStart()
    {
        Run(RunQueues());
        JoinChatChannel();
        SlotsNet.Enter(MachineId!);
    }

    protected override void OnDisable()
    {
        NetClient.OnLogin -= OnNetLogin;
        ChatNet.OnChatJoinChannel -= OnChatJoinChannel;
        ChatNet.OnChatLeaveChannel -= OnChatLeaveChannel;
        ChatNet.OnChatSendMessage -= OnChatSendMessage;
        _friendsSource?.OnFriendOffline -= OnFriendOffline;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Both channel names are needed here, the machine's own and the hall-wide one; MachineId
        // must still hold the value that OnStart joined and entered with.
        ChatNet.ChatLeaveChannel(OnlineChannelId);
        ChatNet.ChatLeaveChannel(ChatChannelId);
        SlotsNet.Leave(MachineId!);
    }

    private static bool IsMine(string? userId) => userId == GlobalVariable.User?.Id;

    /// <summary>
    /// A new login while a machine shows asks the server for the last machine again and, on
    /// success, reloads its scene.
    /// </summary>
    private static void OnNetLogin()
    {
        if (GlobalVariable.IsOnSlot)
            Refresh(LastMachineId);
    }

    /// <summary>
    /// Messages that carry the hall-wide channel's id are dropped here, as only the machine's own
    /// channel feeds the lists.
    /// </summary>
    private bool IsOurs(string? channelId) => !string.IsNullOrEmpty(channelId) && channelId == OnlineChannelId;

    private void OnChatJoinChannel(ChatJoinChannelRsp reply)
    {
        if (!IsOurs(reply.ChannelId))
            return;
        // Our own join is let through, unlike our own leave or message, because its reply brings
        // the players already there.
        _ordinary.Enqueue(HandleChatJoinChannel(reply));
        if (_friendList is not null)
            _friendList.ChatMsgEnqueue(_friendList.HandleChatJoinChannel(reply));
    }

    private void OnChatLeaveChannel(ChatLeaveChannelRsp reply)
    {
        if (!IsOurs(reply.ChannelId) || IsMine(reply.UserId))
            return;
        _ordinary.Enqueue(HandleChatLeaveChannel(reply));
        if (_friendList is not null)
            _friendList.ChatMsgEnqueue(_friendList.HandleChatLeaveChannel(reply));
    }

    private void OnChatSendMessage(ChatSendMessageRsp reply)
    {
        if (!IsOurs(reply.ChannelId) || IsMine(reply.UserId))
            return;
        // The content is read here only to choose the queue; the routine reads it again when it
        // plays. A big win may thus overtake its sender's own join, which is why the routine lists
        // an unknown sender itself.
        var bigWin = reply.Type == nameof(SlotChatTypes.Bet) && JsonUtil.FromJson<SlotContent>(reply.Content) is { } content && IsBigWin(content);
        (bigWin ? _priority : _ordinary).Enqueue(HandleChatSendMessage(reply));
        if (_friendList is not null)
            _friendList.ChatMsgEnqueue(_friendList.HandleChatSendMessage(reply));
    }

    private void OnFriendOffline(Friend friend)
    {
        // The entry goes at once, even while a queued routine is waiting, so routines must look
        // players up again after a yield. Only the removal of the row waits its turn.
        if (IsMine(friend.UserId) || _players.RemoveAll(player => player.UserId == friend.UserId) == 0)
            return;
        if (_playerList is not null && friend.UserId is { } userId)
            _ordinary.Enqueue(_playerList.Remove(userId));
    }

    private IEnumerator HandleChatJoinChannel(ChatJoinChannelRsp reply)
    {
        if (IsMine(reply.UserId))
        {
            Debuger.Log("加入频道成功" + reply.ChannelId);
            if (reply.Players is not { } players)
                yield break;
            // The wallet is not copied, so these players stand at 0 until a message of theirs
            // brings an amount.
            var joined = players
                .Where(player => !IsMine(player.UserId) && !string.IsNullOrEmpty(player.UserIcon))
                .Select(player => new SlotPlayer { UserId = player.UserId, UserName = player.UserName, UserIcon = player.UserIcon })
                .ToList();
            _players.AddRange(joined);
            _playerList?.Init(joined);
            yield break;
        }

        // Another player's join carries the content that their JoinChatChannel sent.
        if (JsonUtil.FromJson<SlotContent>(reply.Data) is { } content && content.MachineId == MachineId)
            yield return UpdateRank(content);
    }

    private IEnumerator HandleChatLeaveChannel(ChatLeaveChannelRsp reply)
    {
        // A player already cut from the list or gone offline is no longer found, so no second row
        // removal is played.
        if (_players.RemoveAll(player => player.UserId == reply.UserId) > 0 && _playerList is not null && reply.UserId is { } userId)
            yield return _playerList.Remove(userId);
    }

    private IEnumerator HandleChatSendMessage(ChatSendMessageRsp reply)
    {
        if (reply.Type != nameof(SlotChatTypes.Bet) || JsonUtil.FromJson<SlotContent>(reply.Content) is not { } content || content.MachineId != MachineId)
            yield break;
        yield return EnsureExit(content);
        // The sender can be missing even after EnsureExit: with 40 richer players listed, a
        // newcomer is added and cut again at once.
        if (_players.Find(player => player.UserId == content.UserId) is not { } sender)
            yield break;
        (sender.BetAmount, sender.WinAmount) = (content.BetAmount, content.WinAmount);
        if (IsBigWin(content) && _playerList is not null && content.UserId is { } userId)
        {
            yield return _playerList.ScrollTo(userId);
            if (_playerList.GetItem(userId) is not { } row)
                yield break;
            // IsBigWin has made sure that the stake is above zero, so the division holds: 12,000
            // won on 2,000 shows a multiple of 6.
            yield return ShowBigWin(row, content.WinAmount, content.WinAmount / content.BetAmount);
        }
        // Ranked last, so that the row stays in place while the badge is on it.
        yield return UpdateRank(content);
    }

    /// <summary>"+amount" over the row, with the effect of the highest tier that the multiple reaches, for four seconds.</summary>
    private static IEnumerator ShowBigWin(Node row, long win, long multiple)
    {
        BigWinBadge.Show(row, win, multiple, pop: true);
        yield return Wait.Seconds(WinShowSeconds);
        BigWinBadge.Hide(row);
    }

    /// <summary>Lists the sender of a message who is not listed yet.</summary>
    private IEnumerator EnsureExit(SlotContent content)
    {
        if (_players.All(player => player.UserId != content.UserId))
            yield return UpdateRank(content);
    }

    /// <summary>Adds or updates the player, ranks the list by wallet, cuts it to 40, and moves the player's row when its place changed.</summary>
    private IEnumerator UpdateRank(SlotContent content)
    {
        // A newcomer has -1 here, which differs from any real place, so Move also serves to show a
        // new row. With wallets of 900, 700 and 300 listed, a newcomer with 500 ends at index 2.
        var before = _players.FindIndex(player => player.UserId == content.UserId);
        if (before < 0)
            _players.Add(new SlotPlayer { UserId = content.UserId, UserName = content.UserName, UserIcon = content.UserIcon, WalletAmount = content.WalletAmount });
        else
            _players[before].WalletAmount = content.WalletAmount;
        _players.Sort((a, b) => b.WalletAmount.CompareTo(a.WalletAmount));
        // Relies on the sort just done: the last entry is the poorest.
        while (_players.Count > MaxPlayers)
        {
            var last = _players[^1];
            _players.RemoveAt(_players.Count - 1);
            if (_playerList is not null && last.UserId is { } cut)
                yield return _playerList.Remove(cut);
        }
        // Searched again because the sort, the cut and a friend going offline during a yield all
        // shift places; -1 means that the player was cut, and nothing moves.
        var after = _players.FindIndex(player => player.UserId == content.UserId);
        if (after >= 0 && after != before && _playerList is not null)
            yield return _playerList.Move(_players[after], after);
    }

    /// <summary>Plays the queued routines one at a time, a big win of another player before anything else that waits.</summary>
    private IEnumerator RunQueues()
    {
        yield return null;
        yield return null;
        while (true)
        {
            // Checked anew after each routine, so a big win goes next but never interrupts the one
            // playing.
            if (!_priority.TryDequeue(out var next) && !_ordinary.TryDequeue(out next))
            {
                // Gives the frame back while both queues are empty; without it the loop would
                // never yield.
                yield return Wait.EndOfFrame;
                continue;
            }
            // Only logs that the routine is slow; the queue still waits for it to end.
            var warning = MainLoop.After(RoutineWarnSeconds, () => Debuger.LogWarning("超时"), this);
            yield return next;
            warning.Cancel();
        }
    }
}
