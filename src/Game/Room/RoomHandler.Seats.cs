/*
 * Runs the seats of a room's table: building the seat group, filling it from player records, and
 * moving it through ready, round start, round end and stand-up. The methods share PlayerGroup,
 * which SetNumsOfPlayer replaces and which may be null, so handlers look the seat up again and
 * stop when there is none. HandleRoommateJoin is the common path for putting players on seats and
 * wiring their buttons. Server answers that change other players' seats go through EnqueueGame, so
 * they take their turn among the table's running tasks. A round ends through RoundEnd, which
 * closes dialogs and counts hands before the table returns to preparing.
 */
using System.Collections;
using Game.Player.Ranks;

namespace Game.Room;

public abstract partial class RoomHandler<T>
{
    private const string StatMessageType = "Stat";
    private const float JoinTitleDelay = 1;

    /// <summary>A joining player's seat glows; a second on, a player who holds a place in the rankings shows the best one's medal.</summary>
    public IEnumerator PlayJoinMatchAnim(string? userId, PlayerRsp? user)
    {
        if (PlayerGroup?.GetPlayer(userId, true) is not { } seat)
            yield break;
        seat.ShowJoinMatchAnimation();
        yield return Wait.Seconds(JoinTitleDelay);
        // The seat is checked again because the table may have been rebuilt during the wait, which
        // destroys the old seat group.
        if (user?.Raw is { } record && RankUtil.getResName(record) is { Length: > 0 } title && seat.IsAlive)
            seat.ShowLeaderboardTitleMessage(title, null);
    }

    /// <summary>
    /// With auto set, the request goes out without the click sound, as when the player declines a
    /// richer table in HandleStandUp.
    /// </summary>
    public virtual void SitDown(bool auto)
    {
        if (!auto)
            Audio.Play("ButtonClick");
        RoomNet.SitDown();
    }

    /// <summary>Gets ready; a game may carry a bet in <paramref name="para"/>.</summary>
    public virtual void PlayerReady(bool playAudio, PlayerReadyPara? para)
    {
        // The automatic paths (round end, refresh, comeback, back to seat) pass false and null: no
        // click sound and no bet.
        if (playAudio)
            Audio.Play("ButtonClick");
        RoomNet.PlayerReady(para!);
    }

    /// <summary>Puts the own seat's chat bubble and statistics card beside its avatar, where they cover nothing of its own.</summary>
    protected virtual void PlaceOwnBubbles(PlayerView own) => own.PlaceBubblesBeside();

    /// <summary>Replaces the seat group with the game's layout for the room's size.</summary>
    protected virtual void SetNumsOfPlayer()
    {
        if (PlayerGroup is { IsAlive: true } old)
            old.Node.Destroy();
        // Cleared before the new layout is known, so that a player count without a layout leaves
        // no group rather than a destroyed one.
        PlayerGroup = null;
        // The room's own size wins, then the size in the game's rules, then 0 when neither is
        // known. OnPlayerStatus clears the room before calling, and so gets the size from the
        // game.
        var count = Room?.MaxNumberOfPlayers ?? Game?.GetRules()?.MaxNumberOfPlayers ?? 0;
        if (GetPlayerViewGroup(count) is not { } layout)
            return;
        // The layout is made afresh for this table and never shown before, so it moves in as it is: a copy would build every seat twice.
        (PlayerNode ?? Node).AddChild(layout.Node);
        PlayerGroup = layout;
        if (PlayerGroup?.TotalPlayers.FirstOrDefault() is { } own)
            PlaceOwnBubbles(own);
        if (PlayerGroup is null || RoomAnimationManager.Instance is not { } overlays)
            return;
        // Moves each seat's extra content to the overlay node. This comes after the layout has
        // joined the table, so the world position that is kept is the one the seat has there.
        foreach (var seat in PlayerGroup.TotalPlayers)
            seat.OtherContent?.SetParent(overlays.Node, keepWorld: true);
    }

    /// <summary>Turns the layout so that the player's own seat, or else the lowest seat listed, takes the first place.</summary>
    protected virtual void InitPlayerGroup(List<PlayerRsp> players)
    {
        // Turns the layout while it is still empty. Once a seat holds a player, another turn would
        // give seated players new positions, so a different first seat needs a rebuild through
        // SetNumsOfPlayer.
        if (PlayerGroup is null || PlayerGroup.TotalPlayers.Exists(static seat => !string.IsNullOrEmpty(seat.PlayerId)))
            return;
        var first = players.Find(player => player.UserId == User?.Id);
        if (first is null)
        {
            // Sorts the caller's list in place. For a watcher with players at positions 4, 2 and
            // 5, the first is 2, so Setup(2) is called; an empty list leaves the layout as it was.
            players.Sort(static (a, b) => a.Position.CompareTo(b.Position));
            first = players.FirstOrDefault();
        }
        if (first is not null)
            PlayerGroup.Setup(first.Position);
    }

    /// <summary>
    /// Matches players to seats by position. With refresh, the list counts as the full table and
    /// seats missing from it are reset; without it, the list may hold a single newcomer, as from
    /// OnSitDown, and the other seats keep their players.
    /// </summary>
    protected virtual void HandleRoommateJoin(List<PlayerRsp> players, bool refresh, bool refreshRoomUI)
    {
        if (PlayerGroup is null)
            return;
        InitPlayerGroup(players);
        foreach (var seat in PlayerGroup.TotalPlayers)
        {
            // Read after InitPlayerGroup, which may have turned the layout, and kept in a local
            // for the invite handler below.
            var position = seat.Position;
            if (players.Find(player => player.Position == position) is { } entry)
            {
                seat.RefreshData(entry, false);
                SetSendToAllGift(seat, Room?.SendAllGiftInRoomInfo, false);
                seat.HeaderClicked = entry.UserId == User?.Id ? ShowPlayerInfoMinePanel : ShowPlayerInfoDialog;
                // Set replaces the click handler on each pass, and WhenSeated tests the seat at
                // the click, so the buttons stay right when the player later sits down or stands
                // up.
                if (seat.GiftBtn is { } gift)
                    gift.OnClick.Set(() => WhenSeated(() => ShowRoomGiftDialog(seat)));
                if (seat.StatBtn is { } stat)
                    stat.OnClick.Set(() => WhenSeated(() => SendStatMessage(seat)));
            }
            else if (refresh)
            {
                seat.Reset(CanInvite);
            }
            seat.InviteBtn?.OnClick.Set(() => WhenSeated(() => ShowFriendPicker(position)));
        }
        if (refreshRoomUI)
            RefreshRoomUI();
        RefreshOpenDialogs();
    }

    /// <summary>
    /// The player's own seat asks for the status again, which leads to a full rebuild by way of
    /// ComebackRoom. Somebody else's seat is filled alone, in the queue.
    /// </summary>
    protected virtual void OnSitDown(SitDownRsp rsp)
    {
        if (rsp.Code == Response.OK)
        {
            if (rsp.Player?.UserId == User?.Id)
                RefreshPlayerStatus();
            else if (rsp.Player is { } player)
                EnqueueGame(() => HandleRoommateJoin([player], false, true));
            return;
        }
        ShowTipError(SeatRefusal(rsp.Code) ?? ConstMessage.JOIN_ROOM_FAILED);
    }

    /// <summary>
    /// A known refusal gets its own tip and an unknown code the general error, whereas OnSitDown
    /// falls back to the join failure text.
    /// </summary>
    protected virtual void OnRefreshPlayer(RefreshPlayerRsp rsp)
    {
        if (rsp.Code == Response.OK)
            EnqueueGame(() => HandleRefreshPlayer(rsp));
        else if (SeatRefusal(rsp.Code) is { } refusal)
            ShowTip(refusal);
        else
            ShowHandleError();
    }

    protected virtual void HandlePlayerReady(PlayerReadyRsp result)
    {
        if (PlayerGroup is null || Rules is null || PlayerGroup.GetPlayer(result.UserId, true) is not { } seat)
            return;
        // Where the rules make players ready by themselves, the seat becomes ready through the
        // property that shows no mark.
        if (Rules.AutoReadyAfterRoundEnd)
            seat.ReadyAndWithoutMark = true;
        else
            seat.Ready = true;
        RefreshRoomUI();
    }

    protected virtual void HandleRefreshPlayer(RefreshPlayerRsp result)
    {
        foreach (var entry in result.Players ?? [])
        {
            if (PlayerGroup?.GetPlayer(entry.UserId, true) is not { } seat)
                continue;
            seat.RefreshData(entry, true);
            // What follows sends requests for the player's own seat, so other players' entries
            // stop here.
            if (entry.UserId != User?.Id)
                continue;
            if (Rules?.AutoReadyAfterRoundEnd == true && InSeat)
                PlayerReady(false, null);
            // Asks for the seat back once the refreshed wallet and score are enough; RefreshData
            // has to run first for CanBuyBackIn to see the new amounts.
            if (seat.LeavedHalfway && CanBuyBackIn(seat))
                RoomNet.BackSeat();
        }
    }

    /// <summary>
    /// Marks the seat for whoever left, but advises the player alone. HandleComebackRoom calls it
    /// too, so a player who returns to the room while halfway out gets the same advice again.
    /// </summary>
    protected virtual void HandleLeaveHalfway(LeaveHalfwayRsp result)
    {
        if (result.Player is null || PlayerGroup?.GetPlayer(result.Player.UserId, true) is not { } seat)
            return;
        seat.LeavedHalfway = true;
        if (result.Player.UserId != User?.Id)
            return;
        switch (result.Reason)
        {
            case Response.BalanceTakeTooMuch:
                var amount = result.Player.GetGameWalletAmount() + result.Player.GetWalletAmount(WalletType.Sub1);
                // Declining the richer table takes the seat back at this one.
                AdviseRicherTable(amount, sameGroup: true, onCancel: RoomNet.BackSeat);
                break;
            case Response.BalanceNotEnough:
                OpenRoomQuickBuyPanel(Game?.GetSession()?.MinTakeGold ?? 0, Game?.Id);
                // The lobby offers to make good what the last round cost, once the player is back there.
                GlobalVariable._battleLoseByAdAmount = _lastLoseAmount;
                GlobalVariable._battleLoseByAdGameId = Game?.Id;
                break;
        }
    }

    protected virtual void HandleStandUp(StandUpRsp result)
    {
        if (result.UserId == User?.Id)
        {
            // Lets the next rebuild join the running queue instead of restarting it, so tasks
            // already waiting, such as the end of a round, still play out.
            _restartCoroutineQueue = false;
            ComebackRoom();
            if (result.Reason == Response.BalanceNotEnough && string.IsNullOrEmpty(Room?.TournamentId))
                ShowTip(ConstMessage.WATCH_GAME_DUE_TO_NOT_ENOUGH_BALANCE);
            else if (result is { Reason: Response.BalanceTooMuch, Player: { } player })
                AdviseRicherTable(player.GetGameWalletAmount() + player.GetWalletAmount(WalletType.Sub1), sameGroup: false, () => SitDown(true));
            return;
        }

        if (PlayerGroup?.GetPlayer(result.UserId, true) is not { } seat)
            return;
        // For a watcher, the first place may hold another player. When that one stands up, the
        // table is rebuilt so that InitPlayerGroup can choose a new first seat.
        if (seat == PlayerGroup.MainPlayer)
        {
            _restartCoroutineQueue = false;
            ComebackRoom();
            return;
        }
        seat.Reset(CanInvite);
        RefreshRoomUI();
        RefreshOpenDialogs();
    }

    /// <summary>The common frame of a round's start; each game runs it as part of its own.</summary>
    protected virtual IEnumerator HandleStartGame(ComebackRoomRsp result)
    {
        // Taken before the room record is replaced, to compare the two. A change from 10 to 20 is
        // announced; a first value of 0 is not.
        var before = BasicPoint;
        RoomManager.Room = result;
        if (before > 0 && before != BasicPoint)
            OnBasicPointChanged();
        HasStart = true;
        result.Status = RoomStatus.Playing;
        SetRoomInfo();
        HandleRoommateJoin(result.Players ?? [], false, true);
        SetRoomUI(RoomUI.Playing);
        PlayBgm();
        PrepareBeforeGameStart();
        // Makes the method an iterator, as its return type needs; the work above runs when the
        // queue first steps it.
        yield break;
    }

    /// <summary>The common frame of a round's end, which the games call with their result.</summary>
    public void RoundEnd(GameResult result)
    {
        BeforeRoundEnd(result);
        AfterRoundEnd(result);
    }

    protected virtual void BeforeRoundEnd(GameResult result)
    {
        ClearDialogBeforeRoundEnd();
        CountRound(result);
    }

    /// <summary>
    /// Takes the hands played from the round's standings, or counts one for each player dealt in, so that a leave right after the
    /// round already knows that the player has played (a private room then offers to disband rather than to leave).
    /// </summary>
    private void CountRound(GameResult result)
    {
        foreach (var seat in PlayerGroup?.GetInSeatPlayers() ?? [])
        {
            // The standings carry the total, which replaces the seat's count. Without an entry,
            // the seat gains one if its id is among those dealt in; those ids are numbers, so a
            // seat id that does not parse is not counted.
            if (result.Players?.Find(standing => standing.UserId == seat.PlayerId) is { } standing)
                seat.Player.Rounds = standing.Rounds;
            else if (int.TryParse(seat.PlayerId, System.Globalization.CultureInfo.InvariantCulture, out var id) && result.InGamePlayerIds?.Contains(id) == true)
                seat.Player.Rounds++;
        }
    }

    protected virtual void AfterRoundEnd(GameResult result)
    {
        _errorCount = 0;
        // Dismissed lets a later LeaveRoom exit at once, with no request to the server.
        if (Room is { } room)
            room.Status = result.HasNextRound ? RoomStatus.Preparing : RoomStatus.Dismissed;
        RoomAnimationManager.Instance?.Clear();
        PlayerGroup?.ClearGameBuff();
        SetRoomUI(RoomUI.Preparing);
        if (Rules?.AutoReadyAfterRoundEnd == true && InSeat)
            PlayerReady(false, null);
    }

    public void SetClearBeforeRoundEnd(Dialog? dialog)
    {
        // Null and dialogs already registered are ignored, so callers may register on each
        // opening.
        if (dialog is not null && !ClearBeforeRoundEndDialogs.Contains(dialog))
            ClearBeforeRoundEndDialogs.Add(dialog);
    }

    /// <summary>Closes the dialogs registered for the round's end; those only hidden on closing stay registered.</summary>
    public void ClearDialogBeforeRoundEnd()
    {
        // Walks a copy, so that a dialog may change the list while it closes.
        foreach (var dialog in ClearBeforeRoundEndDialogs.ToArray())
        {
            if (dialog.IsAlive)
                dialog.Close();
        }
        ClearBeforeRoundEndDialogs.RemoveAll(static dialog => !dialog.IsAlive || dialog.DestroyOnClose);
    }

    /// <summary>
    /// Null means that the code has no text of its own, and the caller chooses the fallback.
    /// </summary>
    private static string? SeatRefusal(int code) => code switch
    {
        Response.BalanceTooMuch => ConstMessage.TOO_MUCH_BALANCE,
        Response.BalanceNotEnough => ConstMessage.NOT_ENOUGH_BALANCE,
        Response.RoomDismissing => ConstMessage.ROOM_DISBANDING,
        Response.RoomPlaying => ConstMessage.ROOM_PLAYING,
        Response.RoomFull => ConstMessage.ROOM_FULL,
        _ => null,
    };

    private bool CanBuyBackIn(PlayerView seat)
    {
        if (Game?.GetSession() is not { } session)
            return false;
        // The Sub1 wallet and the score count together here: with MinTakeGold 1000, 600 and 400
        // are enough. Failing that, the score alone may reach MinGold. A limit of 0 or less opens
        // neither way.
        if (session.MinTakeGold > 0 && seat.GetWalletAmount(WalletType.Sub1) + seat.PlayerScore >= session.MinTakeGold)
            return true;
        return session.MinGold > 0 && seat.PlayerScore >= session.MinGold;
    }

    private void WhenSeated(Action action)
    {
        if (InSeat)
            action();
        else
            ShowTip(ConstMessage.NEET_SIT_DOWN);
    }

    private void SendStatMessage(PlayerView seat)
    {
        if (!seat.CheckStatSendChatMsg())
            return;
        var item = seat.GetUserStatItem();
        // -1 means there is no item to send, so the player gets a tip; FinishStatSendChatMsg is
        // reached only after a message has gone out.
        if (item == -1)
        {
            ShowTip(ConstMessage.SETTING_USERSTAT_VISIBLE);
            return;
        }
        ChatNet.ChatSendMessage(RoomId, StatMessageType, item);
        seat.FinishStatSendChatMsg();
    }
}
