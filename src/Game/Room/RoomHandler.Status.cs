/*
 * Carries the player into, back to and out of a room. A join or a status answer ends in
 * ComebackRoom, whose reply queues ComebackRoomTask to rebuild the table from the record and, if a
 * round is on, start it. Leaving goes from LeaveRoom to the server and back through OnLeaveRoom to
 * HandleOwnLeaveRoom, which either exits or stays at the table to join another room. What should
 * follow a leave waits in CustomPostLeaveRoomAction, RoomManager.OnLeaveRoom or the stored
 * invitation, and is cleared before it runs.
 */
using System.Collections;

namespace Game.Room;

public abstract partial class RoomHandler<T>
{
    /// <summary>
    /// How long a leave by hand waits before exiting without the server's answer.
    /// </summary>
    private const float HandLeaveExitSeconds = 0.5f;
    private const float JoinRetrySeconds = 1;
    /// <summary>
    /// OnComebackRoom accepts this code just as it does OK.
    /// </summary>
    private const int ComebackAgain = 11;

    /// <summary>
    /// Set together with the invitation below and cleared together with it; HandleOwnLeaveRoom
    /// needs both to join.
    /// </summary>
    private GameEntity? _inviteJoinMathGame;
    private InviteJoinMatchRoomRsp? _inviteJoinMatch;
    /// <summary>
    /// Stops a second exit, since the timer of a leave by hand and the server's answer may both
    /// call ExitRoom. HandleComebackRoom resets it for the next room.
    /// </summary>
    private bool _exited;

    public virtual void RefreshPlayerStatus() => RoomNet.PlayerStatus();

    /// <summary>Asks for a match room, or sends the request that the lobby left waiting.</summary>
    public virtual void JoinMatchRoom(string? roomId)
    {
        Audio.Play("ButtonClick");
        // A matchmade table wears no home-game host's skins.
        RoomManager.ComebackRoom = null;
        // A waiting request takes the place of the room id passed in, and is cleared first so that
        // it goes out once.
        if (RoomManager.JoinMatchRoomPara is { } waiting)
        {
            RoomManager.JoinMatchRoomPara = null;
            SendJoinMatchRoom(waiting);
            return;
        }
        SendJoinMatchRoom(new JoinMatchRoomPara { RoomId = roomId, AutoWatch = true, RealGameId = Game?.Id });
    }

    /// <summary>Joins an invited match room, leaving the current room first.</summary>
    public virtual void AcceptInvite(GameEntity game, InviteJoinMatchRoomRsp rsp)
    {
        Audio.Play("ButtonClick");
        // The join cannot go out while a live room is held, so the invitation is stored until the
        // server confirms the leave.
        if (Room is { Status: not RoomStatus.Dismissed })
        {
            (_inviteJoinMathGame, _inviteJoinMatch) = (game, rsp);
            LeaveRoom(null);
            return;
        }
        RoomManager.Game = game;
        JoinMatchRoom(rsp.RoomId);
    }

    public virtual void ComebackRoom() => RoomNet.ComebackRoom();

    public virtual void LeaveRoom(Action? customAction)
    {
        // Stored even when null, so that an action from an earlier leave cannot run after this
        // one.
        CustomPostLeaveRoomAction = customAction;
        // With no room, or one already dismissed, there is nothing to tell the server.
        if (Room is not { Status: not RoomStatus.Dismissed })
        {
            ExitRoom();
            return;
        }
        SendLeaveRoom();
        // A plain leave by hand exits shortly even if no answer comes. One with an action waits
        // for the server's OK, because the action may open something that needs the player out of
        // the room.
        if (HandLeave && customAction is null)
        {
            _loadingObj?.Active = true;
            QueueOnMainThread(ExitRoom, HandLeaveExitSeconds);
        }
    }

    /// <summary>Asks before leaving, in the way the room's type, the seat and the rules call for.</summary>
    public virtual void ApplyLeaveRoom()
    {
        Audio.Play("ButtonClick");
        if (Room is not { } room)
            return;
        switch (room.RoomType)
        {
            case RoomTypes.Arrangement:
                ShowAlert(ConstMessage.ASK_LEAVE_TABLE, LeaveByHand, showCancel: true);
                break;
            // This guarded case must stand before the plain Tournament case, which takes the
            // players who are watching.
            case RoomTypes.Tournament when InSeat:
                ShowAlert(ConstMessage.ASK_GIVE_UP_TOURNAMENT, () => GiveUpTournament(room.TournamentId), showCancel: true);
                break;
            case RoomTypes.Tournament:
                ShowAlert(ConstMessage.ASK_LEAVE_TABLE, () =>
                {
                    // Both calls can end in ExitRoom, which acts on the first and ignores the
                    // second.
                    GiveUpTournament(room.TournamentId);
                    LeaveByHand();
                }, showCancel: true);
                break;
            default:
                if (PlayerGroup is null)
                    return;
                var own = User is null ? null : PlayerGroup.GetPlayer(User.Id, true);
                // A player in a round, or with at least one round behind them, is offered to
                // disband the room; leaving alone is added where the rules allow a forced leave.
                // Rounds is kept up to date by CountRound.
                if (own is not null && (own.GameSta == PlayerStatus.Playing || own.Player.Rounds > 0))
                {
                    if (Rules?.CanForceLeave == true)
                        ShowSelectedAlert(ConstMessage.ASK_LEAVE_TABLE, LeaveByHand, DismissRoom, "Leave".Translate(), "Disband".Translate());
                    else
                        ShowAlert(ConstMessage.APPLY_DISMISS_ROOM, DismissRoom, showCancel: true);
                }
                else
                {
                    ShowAlert(ConstMessage.ASK_LEAVE_TABLE, LeaveByHand, showCancel: true);
                }
                break;
        }
    }

    /// <summary>Leaves the table for the lobby, or for the continuation that the leave was asked with. Acts once per leave.</summary>
    public virtual void ExitRoom()
    {
        if (_exited)
            return;
        _exited = true;
        StopCoroutineQueue();
        ClearRoomInfo();
        // Leaving for good drops the join that HandleMergeRoomTip may have prepared, and the
        // invitation with it.
        RoomManager.OnLeaveRoom = null;
        _inviteJoinMathGame = null;
        _inviteJoinMatch = null;
        if (CustomPostLeaveRoomAction is { } custom)
        {
            // Cleared before the call, so that the action may itself start another leave without
            // being run again.
            CustomPostLeaveRoomAction = null;
            custom();
            return;
        }
        LoadLobby();
    }

    public void ClearRoomInfo()
    {
        // The channel is left first, while the room that holds its id is still there. With no room
        // this step is skipped, so a second call, as from HandleOwnLeaveRoom and then ExitRoom,
        // does not leave the channel twice.
        if (Room is { } room)
            ChatNet.ChatLeaveChannel(room.RoomId);
        ClearDialogBeforeRoundEnd();
        RoomManager.Room = null;
        RoomManager.LastRoomId = null;
    }

    /// <summary>Takes over the entry into a slot machine: the table is left first, and the machine opens after.</summary>
    public bool OnSlotPreEnter(Action doEnter)
    {
        ShowAlert(ConstMessage.ASK_LEAVE_ROOM_AND_ENTER_SLOT, () =>
        {
            // Makes HandleOwnLeaveRoom go on to ExitRoom, which runs doEnter; without it, a
            // matchmade table would stay open for the next room. The method returns true at once,
            // before the player has answered.
            HandLeave = true;
            LeaveRoom(doEnter);
        }, showCancel: true);
        return true;
    }

    protected virtual void SendJoinMatchRoom(JoinMatchRoomPara para) => RoomNet.JoinMatchRoom(para);

    protected virtual void SendLeaveRoom() => RoomNet.LeaveRoom();

    protected virtual void LoadGame() { }

    /// <summary>
    /// Decides where the player belongs: back in the room the server names, into a new match if the
    /// table is a matchmade one, or out after a notice.
    /// </summary>
    protected virtual void OnPlayerStatus(PlayerStatusRsp rsp)
    {
        if (rsp.Code != Response.OK)
        {
            Debuger.Log("获取状态，失败" + rsp.Code);
            // A signed-out socket is refused every time; the next sign-in asks for the status by itself.
            if (IsLoggedIn)
                RefreshPlayerStatus();
            return;
        }
        if (Room is { } held)
            ChatNet.ChatLeaveChannel(held.RoomId);
        if (rsp.Room is { RoomId: { Length: > 0 } roomId })
        {
            ComebackRoom();
            ChatNet.ChatJoinChannel(roomId, false);
        }
        else if (Type == RoomTypes.Arrangement)
        {
            // Cleared before the table is laid out, so that SetNumsOfPlayer takes the size from
            // the game's rules and not from the old room.
            RoomManager.Room = null;
            SetRoomInfo();
            SetNumsOfPlayer();
            SetRoomUI(RoomUI.Enter);
            JoinMatchRoom(null);
        }
        else
        {
            ShowAlert(ConstMessage.ROOM_DISBANDED, ExitRoom);
        }
    }

    protected virtual void OnJoinRoom(JoinRoomRsp rsp)
    {
        switch (rsp.Code)
        {
            case Response.OK:
                EnterGame(rsp.Room);
                break;
            case Response.BalanceNotEnough:
                ShowTip(ConstMessage.NOT_ENOUGH_BALANCE);
                break;
            case Response.RoomFull:
                ShowTip(ConstMessage.ROOM_FULL);
                break;
            case Response.RoomInvalid:
                ShowTip(ConstMessage.ROOM_NOT_EXISTS);
                break;
            default:
                ShowHandleError();
                break;
        }
    }

    protected virtual void OnJoinMatchRoom(JoinMatchRoomRsp rsp)
    {
        if (rsp.Code == Response.OK)
        {
            RoomManager.Room = rsp.Room;
            // Tells the player when matching led elsewhere: a last room of "A" and an answer of
            // "B" shows the tip, while an empty last id does not.
            if (!string.IsNullOrEmpty(RoomManager.LastRoomId) && RoomManager.LastRoomId != rsp.Room?.RoomId)
                ShowTip("You have joined a new room".Translate());
            ChatNet.ChatJoinChannel(rsp.RoomId, false);
            ComebackRoom();
            // A join may succeed with the player as a watcher; the reason is explained here, and a
            // low balance also offers a purchase.
            switch (rsp.AutoWatchReason)
            {
                case Response.BalanceTooMuch:
                    ShowTip(ConstMessage.WATCH_GAME_DUE_TO_TOO_MUCH_BALANCE);
                    break;
                case Response.BalanceNotEnough:
                    ShowAlert(ConstMessage.WATCH_GAME_DUE_TO_NOT_ENOUGH_BALANCE, OpenBuyInQuickBuy);
                    break;
                case Response.RoomFull:
                    ShowTip(ConstMessage.WATCH_GAME_DUE_TO_ROOM_FULL);
                    break;
            }
            return;
        }

        // Refusals listed here end in an exit once the alert is confirmed. For other codes the
        // text stays null, and the status is asked for again after a second, which may lead to a
        // new join.
        string? refusal = rsp.Code switch
        {
            Response.CodeServiceUnavailable => ConstMessage.SERVICE_UNAVAILABLE,
            Response.BalanceTooMuch => ConstMessage.TOO_MUCH_BALANCE,
            Response.BalanceNotEnough => ConstMessage.NOT_ENOUGH_BALANCE,
            Response.RoomInvalid => ConstMessage.ROOM_DISBANDED,
            _ => null,
        };
        _loadingObj?.Active = false;
        if (refusal is not null)
        {
            ShowAlert(refusal, ExitRoom);
            return;
        }
        ShowTip(ConstMessage.JOIN_ROOM_FAILED_AND_RETRYING);
        QueueOnMainThread(RefreshPlayerStatus, JoinRetrySeconds);
    }

    protected virtual void OnComebackRoom(ComebackRoomRsp rsp)
    {
        if (rsp.Code is not (Response.OK or ComebackAgain))
        {
            ShowAlert(ConstMessage.ROOM_DISBANDED, ExitRoom);
            return;
        }
        // A restart drops the tasks still waiting, since the new record replaces what they would
        // show. HandleStandUp switches this off for one comeback, and the flag is set again right
        // after.
        if (_restartCoroutineQueue)
        {
            StopCoroutineQueue();
            StartGameCoroutineQueue();
        }
        _restartCoroutineQueue = true;
        EnqueueGame(ComebackRoomTask(rsp, _restartCoroutineQueue));
    }

    /// <summary>
    /// The rebuild and the round it shows are one task: a push that arrives meanwhile is newer than the record, so it must come
    /// after the round is laid out, not before it, or the table would end up showing the record's older turn.
    /// </summary>
    private IEnumerator ComebackRoomTask(ComebackRoomRsp rsp, bool restartCoroutine)
    {
        HandleComebackRoom(rsp, restartCoroutine);
        if (Room?.Status == RoomStatus.Playing)
            yield return HandleStartGame(rsp);
        // Cleared last, when the table and any running round are laid out, so that the reveal does
        // not show a half-built table.
        Main?.Get<TableReveal>()?.AwaitingRoom = false;
    }

    /// <summary>Rebuilds the whole table from the room record.</summary>
    protected virtual void HandleComebackRoom(ComebackRoomRsp result, bool restartCoroutine)
    {
        // A rebuilt table is a room entered anew, so it can be exited again.
        _exited = false;
        ChatNet.ChatJoinChannel(result.RoomId, false);
        RoomManager.Type = result.RoomType;
        RoomManager.Room = result;
        // A room between rounds counts as started from its second round: Preparing with
        // CurrentRound 3 gives true, with CurrentRound 1 false.
        HasStart = result.Status == RoomStatus.Playing || result.CurrentRound > 1;
        Rules = result.GetRules<T>();
        ClearTable();
        SetRoomInfo();
        // Builds an empty group, which InitPlayerGroup needs in order to turn it while
        // HandleRoommateJoin seats the players.
        SetNumsOfPlayer();
        HandleRoommateJoin(result.Players ?? [], refresh: true, refreshRoomUI: false);

        switch (result.Status)
        {
            case RoomStatus.Dismissed:
                SetRoomUI(RoomUI.Enter);
                if (_autoJoinMatchRoom)
                    JoinMatchRoom(null);
                break;
            case RoomStatus.Playing:
                SetRoomUI(RoomUI.Playing);
                break;
            case RoomStatus.Preparing:
                SetRoomUI(RoomUI.Preparing);
                var own = User is null ? null : PlayerGroup?.GetPlayer(User.Id, true);
                // Sends Ready for a seated player who is not ready yet. A watcher has no seat
                // here, and a room waiting for its host is left alone.
                if (Rules?.AutoReadyAfterRoundEnd == true && own is { Ready: false } && !WaitsForHost)
                    PlayerReady(false, null);
                break;
            default:
                throw new InvalidDataException("invalid room status");
        }

        CloseDismissingDialog();
        if (result is { Dismissing: true, DismissingInfo: { } info })
            OpenDismissingDialog(info);

        // The record may show the player halfway out, so the notice is built from it and handled
        // as if it had just arrived.
        if (result.Players?.Find(player => player.UserId == User?.Id) is { LeavedHalfway: true } mine)
            HandleLeaveHalfway(new LeaveHalfwayRsp { Player = mine, Reason = mine.LeavedHalfwayReason });
    }

    protected virtual void OnLeaveRoom(PlayerRsp rsp)
    {
        var own = rsp.UserId == User?.Id;
        if (rsp.Code == Response.OK)
        {
            // The player's own leave is handled at once; another's waits in the queue behind the
            // tasks already there.
            if (own)
                HandleOwnLeaveRoom(rsp);
            else
                EnqueueGame(HandleOtherLeaveRoomCoroutine(rsp));
            return;
        }

        ShowTipError(rsp.Code == Response.RoomPlaying ? ConstMessage.LEAVE_ROOM_FAILED_WHEN_PLAYING : ConstMessage.LEAVE_ROOM_FAILED);
        // A refused leave must not carry its continuation (an invitation, a slot machine) into a later leave.
        if (own || string.IsNullOrEmpty(rsp.UserId))
        {
            HandLeave = false;
            CustomPostLeaveRoomAction = null;
            _inviteJoinMathGame = null;
            _inviteJoinMatch = null;
        }
    }

    protected virtual void HandleOwnLeaveRoom(PlayerRsp rsp)
    {
        ClearRoomInfo();
        // Read before the reset below, which keeps this leave's flag from reaching the next one.
        var byHand = HandLeave;
        HandLeave = false;
        // A matchmade table that the player did not leave by hand stays open, so that another room
        // can be joined from it; all other cases exit.
        if (Type != RoomTypes.Arrangement || byHand)
        {
            ExitRoom();
            return;
        }

        SetRoomUI(RoomUI.Enter);
        if ((_inviteJoinMatch, _inviteJoinMathGame) is ({ } invitation, { } game))
        {
            (_inviteJoinMatch, _inviteJoinMathGame) = (null, null);
            RoomManager.Game = game;
            JoinMatchRoom(invitation.RoomId);
        }
        // Runs the join that HandleMergeRoomTip prepared, now that the old room is left.
        if (RoomManager.OnLeaveRoom is { } then)
        {
            RoomManager.OnLeaveRoom = null;
            then();
        }
    }

    /// <summary>
    /// Wraps the handler as a queue task that yields once before the next one starts.
    /// </summary>
    protected virtual IEnumerator HandleOtherLeaveRoomCoroutine(PlayerRsp rsp)
    {
        HandleOtherLeaveRoom(rsp);
        yield return null;
    }

    protected virtual void HandleOtherLeaveRoom(PlayerRsp result)
    {
        if (PlayerGroup?.GetPlayer(result.UserId, true) is { } seat)
        {
            // A kept seat still belongs to its player and is marked as left halfway; otherwise it
            // is emptied for someone else.
            if (result.KeepSeat)
            {
                seat.LeavedHalfway = true;
            }
            else
            {
                seat.Reset(CanInvite);
                HideCustomBubble(seat);
            }
        }
        RefreshRoomUI();
        RefreshOpenDialogs();
    }

    protected virtual void OnBackSeat(BackSeatRsp rsp)
    {
        if (rsp.Code != Response.OK)
            return;
        // The player's own return rebuilds the whole table; another's refreshes one seat, in the
        // queue.
        if (rsp.Player?.UserId == User?.Id)
            ComebackRoom();
        else
            EnqueueGame(() => HandleBackSeat(rsp));
    }

    protected virtual void HandleBackSeat(BackSeatRsp rsp)
    {
        if (rsp.Player is null)
            return;
        // The seat is looked up by the position in the answer, not by user id.
        PlayerGroup?.GetPlayer(rsp.Player.Position, true)?.RefreshData(rsp.Player, false);
        if (rsp.Player.UserId == User?.Id && Room?.Status == RoomStatus.Preparing && Rules?.AutoReadyAfterRoundEnd == true && InSeat)
            PlayerReady(false, null);
        RefreshOpenDialogs();
    }

    /// <summary>The server closes this matchmade room and offers a fuller one: leave, then join it.</summary>
    protected virtual void OnMergeRoomTip(MergeRoomTipRsp rsp)
    {
        _taskQueue?.Remove(leaveHalfwayCoroutine);
        EnqueueGame(() => HandleMergeRoomTip(rsp));
    }

    protected virtual void HandleMergeRoomTip(MergeRoomTipRsp rsp)
    {
        // Filled in before the leave, because ClearRoomInfo drops the room whose id is needed
        // here.
        var para = new JoinMatchRoomPara
        {
            RealGameId = RoomManager.RealGameId,
            ChangeRoom = false,
            AutoWatch = false,
            RoomId = rsp.RoomId,
            FromMergeRoomId = Room?.RoomId,
        };
        SendLeaveRoom();
        // The join waits for the server to confirm the leave. It is sent from HandleOwnLeaveRoom;
        // an exit to the lobby discards it.
        RoomManager.OnLeaveRoom = () => SendJoinMatchRoom(para);
    }

    private bool CanInvite => Type != RoomTypes.Tournament;

    /// <summary>A private room that has not started and waits for its host.</summary>
    private bool WaitsForHost => Type == RoomTypes.Invitation && !HasStart && Rules?.StartGameByHost == true;

    /// <summary>
    /// Between rounds, whether the next one is on its way by itself, so that a table may show it is coming: not while the room waits
    /// for more players, for the player's own Ready, or for a private room's first start.
    /// </summary>
    public bool RoundComing => CurrentRoomUI == RoomUI.Preparing && WaitingTip is not { Active: true } && PrepareBtn is not { Node.Active: true }
        && !(Type == RoomTypes.Invitation && !HasStart);

    private void LeaveByHand()
    {
        // Set before LeaveRoom, which reads it to decide on the timed exit.
        HandLeave = true;
        LeaveRoom(null);
    }

    /// <summary>
    /// The exit waits for the answer to the request; a missing id is sent as an empty string.
    /// </summary>
    private void GiveUpTournament(string? tournamentId) => TournamentNet.GiveUp(tournamentId ?? "", _ => ExitRoom(), null);

    private void OpenBuyInQuickBuy()
    {
        if (Game?.GetSession() is not { } session || User?.Wallet?.Find(wallet => wallet.Type == session.CurrencyType) is not { } wallet)
            return;
        // Offers the shortfall and not the full stake: with MinTakeGold 1000 and 300 in the wallet
        // of the session's currency, 700. Without a session or such a wallet, nothing opens.
        OpenQuickBuyPanel(session.MinTakeGold - wallet.Amount, session.CurrencyType, "choose_game");
    }
}
