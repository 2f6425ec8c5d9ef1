/*
 * Connects the table to the network, chat, tournament and slot events while it is enabled, and
 * turns the answers into game steps. OnEnable and OnDisable are mirror lists of the same handlers.
 * Most On... methods here only filter out refused answers and pass the rest to EnqueueGame, so the
 * matching Handle... method runs in turn with the other queued steps. Both halves are virtual, so
 * a game can change either when a message is accepted or what it does.
 */
using System.Collections;

namespace Game.Room;

public abstract partial class RoomHandler<T>
{
    /// <summary>
    /// Each handler added here needs its removal in OnDisable. One left behind would still run for
    /// a disabled table, and the next enable would add it a second time, so one message would be
    /// handled twice.
    /// </summary>
    protected override void OnEnable()
    {
        // Assigned rather than added, so the slot holds one handler and the table enabled last
        // takes it over.
        QuickChatMenu.OpenChat = OpenQuickChatEditor;
        NetClient.OnDisconnect += OnDisconnect;
        RoomNet.OnPlayerStatus += OnPlayerStatus;
        RoomNet.OnPlayerOnline += OnPlayerOnline;
        RoomNet.OnPlayerOffline += OnPlayerOffline;
        RoomNet.OnJoinRoom += OnJoinRoom;
        RoomNet.OnJoinMatchRoom += OnJoinMatchRoom;
        RoomNet.OnInviteJoinMatchRoom += OnInviteJoinMatchRoom;
        RoomNet.OnLeaveRoom += OnLeaveRoom;
        RoomNet.OnRoommateJoinRoom += OnRoommateJoin;
        RoomNet.OnComebackRoom += OnComebackRoom;
        RoomNet.OnStartGame += OnStartGame;
        RoomNet.OnPlayerReady += OnPlayerReady;
        RoomNet.OnSitDown += OnSitDown;
        RoomNet.OnRefreshPlayer += OnRefreshPlayer;
        RoomNet.OnItemCost += OnItemCost;
        RoomNet.OnRewardDealer += OnRewardDealer;
        RoomNet.OnStandUp += OnStandUp;
        RoomNet.OnBackSeat += OnBackSeat;
        RoomNet.OnLeaveHalfway += OnLeaveHalfway;
        RoomNet.OnDismissRoom += OnDismissRoom;
        RoomNet.OnDismissingRoom += OnDismissingRoom;
        RoomNet.OnDismissingVoting += OnDismissingVoting;
        RoomNet.OnInviteFriends += OnInviteFriends;
        RoomNet.OnMergeRoomTip += OnMergeRoomTip;
        ChatNet.OnChatSendMessage += OnChatSendMessage;
        TournamentNet.OnNotifyTournamentPlayerEliminated += OnNotifyTournamentPlayerEliminated;
        TournamentNet.OnNotifyTournamentEnd += OnNotifyTournamentEnd;
        Slots.SlotManager.OnPreEnter += OnSlotPreEnter;
    }

    // An empty slot of the bar opens the chat on its kind's tab, ready to fill the bar.
    private void OpenQuickChatEditor(ChatManager.ChatType type)
    {
        // The call has already shown the dialog when it returns; null, or a dialog of another
        // type, leaves the tab and edit mode alone.
        if (ShowChatInputDialog() is not ChatDialog dialog)
            return;
        dialog.ShowTab(type);
        dialog.EditQuickChat(true);
    }

    /// <summary>
    /// Removal matches on instance and method, which is why the handlers are named methods: a
    /// lambda written again here would be a different delegate and would stay subscribed.
    /// </summary>
    protected override void OnDisable()
    {
        QuickChatMenu.OpenChat = null;
        NetClient.OnDisconnect -= OnDisconnect;
        RoomNet.OnPlayerStatus -= OnPlayerStatus;
        RoomNet.OnPlayerOnline -= OnPlayerOnline;
        RoomNet.OnPlayerOffline -= OnPlayerOffline;
        RoomNet.OnJoinRoom -= OnJoinRoom;
        RoomNet.OnJoinMatchRoom -= OnJoinMatchRoom;
        RoomNet.OnInviteJoinMatchRoom -= OnInviteJoinMatchRoom;
        RoomNet.OnLeaveRoom -= OnLeaveRoom;
        RoomNet.OnRoommateJoinRoom -= OnRoommateJoin;
        RoomNet.OnComebackRoom -= OnComebackRoom;
        RoomNet.OnStartGame -= OnStartGame;
        RoomNet.OnPlayerReady -= OnPlayerReady;
        RoomNet.OnSitDown -= OnSitDown;
        RoomNet.OnRefreshPlayer -= OnRefreshPlayer;
        RoomNet.OnItemCost -= OnItemCost;
        RoomNet.OnRewardDealer -= OnRewardDealer;
        RoomNet.OnStandUp -= OnStandUp;
        RoomNet.OnBackSeat -= OnBackSeat;
        RoomNet.OnLeaveHalfway -= OnLeaveHalfway;
        RoomNet.OnDismissRoom -= OnDismissRoom;
        RoomNet.OnDismissingRoom -= OnDismissingRoom;
        RoomNet.OnDismissingVoting -= OnDismissingVoting;
        RoomNet.OnInviteFriends -= OnInviteFriends;
        RoomNet.OnMergeRoomTip -= OnMergeRoomTip;
        ChatNet.OnChatSendMessage -= OnChatSendMessage;
        TournamentNet.OnNotifyTournamentPlayerEliminated -= OnNotifyTournamentPlayerEliminated;
        TournamentNet.OnNotifyTournamentEnd -= OnNotifyTournamentEnd;
        Slots.SlotManager.OnPreEnter -= OnSlotPreEnter;
    }

    protected virtual void OnPlayerOnline(PlayerRsp rsp) => EnqueueGame(() => HandlePlayerOnline(rsp));

    protected virtual void OnPlayerOffline(PlayerRsp rsp) => EnqueueGame(() => HandlePlayerOffline(rsp));

    /// <summary>
    /// The seat is searched for when the step runs, not when the message arrives, so a player who
    /// has no seat by then is skipped.
    /// </summary>
    protected virtual void HandlePlayerOnline(PlayerRsp result) => PlayerGroup?.GetPlayer(result.UserId, true)?.Online = true;

    protected virtual void HandlePlayerOffline(PlayerRsp result) => PlayerGroup?.GetPlayer(result.UserId, true)?.Online = false;

    /// <summary>
    /// Empty but subscribed, so a game that needs the message only overrides this and adds no
    /// subscription of its own.
    /// </summary>
    protected virtual void OnInviteJoinMatchRoom(InviteJoinMatchRoomRsp rsp) { }

    protected virtual void OnRewardDealer(RewardDealerRsp rsp) { }


    /// <summary>
    /// The single arrival is wrapped in a collection of one, the form HandleRoommateJoin takes.
    /// </summary>
    protected virtual void OnRoommateJoin(PlayerRsp rsp) => EnqueueGame(() => HandleRoommateJoin([rsp], false, true));

    /// <summary>
    /// A refused start is dropped without a message. Otherwise the result of HandleStartGame itself
    /// is queued, not a lambda that calls it later.
    /// </summary>
    protected virtual void OnStartGame(ComebackRoomRsp rsp)
    {
        if (rsp.Code == Response.OK)
            EnqueueGame(HandleStartGame(rsp));
    }

    protected virtual void OnPlayerReady(PlayerReadyRsp rsp)
    {
        if (rsp.Code == Response.OK)
            EnqueueGame(() => HandlePlayerReady(rsp));
    }

    protected virtual void OnStandUp(StandUpRsp rsp)
    {
        if (rsp.Code == Response.OK)
            EnqueueGame(HandleStandUpCoroutine(rsp));
    }

    /// <summary>
    /// Does the whole stand-up in its first step and then yields once. As a coroutine it lets an
    /// override spread the work over several steps while still being one entry in the queue.
    /// </summary>
    protected virtual IEnumerator HandleStandUpCoroutine(StandUpRsp rsp)
    {
        HandleStandUp(rsp);
        yield return null;
    }

    protected virtual void OnLeaveHalfway(LeaveHalfwayRsp rsp)
    {
        // Keeps what the queue returns for this step; a later accepted answer overwrites it, and a
        // refused one leaves the earlier value in place.
        if (rsp.Code == Response.OK)
            leaveHalfwayCoroutine = EnqueueGame(() => HandleLeaveHalfway(rsp));
    }

    /// <summary>
    /// The notice is queued whoever was eliminated; HandleTournamentPlayerEliminated then shows a
    /// result only when it names the signed-in player.
    /// </summary>
    protected virtual void OnNotifyTournamentPlayerEliminated(NotifyTournamentPlayerEliminated notice) =>
        EnqueueGame(() => HandleTournamentPlayerEliminated(notice));

    /// <summary>
    /// Queued, so the final ranking or the disbanded alert waits its turn behind steps that were
    /// queued earlier.
    /// </summary>
    protected virtual void OnNotifyTournamentEnd(NotifyTournamentEnd notice) => EnqueueGame(() => HandleTournamentEnd(notice));
}
