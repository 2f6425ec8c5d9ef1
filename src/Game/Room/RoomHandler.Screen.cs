namespace Game.Room;

public abstract partial class RoomHandler<T>
{
    private const float FailedVoteCloseSeconds = 1;

    public DismissingDialog? DismissingDialog { get; protected set; }

    /// <summary>Sets the screen around the game for a state; <see cref="RoomUI.Invalid"/> changes nothing.</summary>
    public virtual void SetRoomUI(RoomUI roomUi)
    {
        if (roomUi == RoomUI.Invalid)
            return;
        Debuger.Log("SetRoomUI " + roomUi);
        CurrentRoomUI = roomUi;
        switch (roomUi)
        {
            case RoomUI.Enter:
                ShowEnter();
                return;
            case RoomUI.Preparing:
                ShowPreparing();
                break;
            case RoomUI.Playing:
                ShowPlaying();
                break;
            default:
                return;
        }
        GameContent?.Active = true;
        PlayerGroup?.Node.Active = true;
    }

    public void RefreshRoomUI() => SetRoomUI(CurrentRoomUI);

    public virtual void SetRoomInfo()
    {
        ShowBasicPoint(true);
        if (Room is not { } room)
        {
            RoomInfoRoot?.Active = false;
            return;
        }
        RoomInfoRoot?.Active = room.RoomType == RoomTypes.Invitation;
        RoomCodeText?.Text = room.RoomCode ?? "";
        TableCurrencyIcon.ShowAll(Scenes.Root);
        if (room.TotalDuration > 0)
        {
            var counting = room.Status == RoomStatus.Playing || (room.CurrentRound > 0 && room.Status != RoomStatus.Preparing);
            ShowTimeLeft(room.LeftDuration, counting);
        }
    }

    /// <summary>Shows or hides the table's stake label; a game may write its own stake texts here too.</summary>
    public virtual void ShowBasicPoint(bool show) => BasicPointView?.Node.Active = show;

    public virtual void DismissRoom() => RoomNet.DismissRoom();

    /// <summary>Puts the invitation to this private room on the clipboard, and says so: on the desktop nothing else shows it.</summary>
    public void Invite()
    {
        if (CopyUtil.Copy(string.Format("Your friend {0} invite you to join his private room {1}".Translate(), User?.Id, Room?.RoomCode)))
            ShowTip("Copied".Translate());
    }

    protected virtual void OnDismissingRoom(DismissRoomRsp rsp)
    {
        if (rsp.Code == Response.OK && rsp.RoomId == RoomId && rsp.DismissingInfo is { } info)
            EnqueueGame(() => OpenDismissingDialog(info));
    }

    protected virtual void OnDismissingVoting(DismissingVotingRsp rsp)
    {
        if (rsp.Code == Response.OK)
            EnqueueGame(() => DismissingDialog.OrNull()?.SetResult(rsp.UserId, rsp.Agreed));
    }

    protected virtual void OnDismissRoom(DismissRoomRsp rsp)
    {
        if (rsp.Code != Response.OK || rsp.RoomId != RoomId)
            return;
        if (rsp is { Dismissed: true, DismissOnRoundEnd: true })
        {
            // The vote is over: the sheet goes, and the room closes after the round.
            CloseDismissingDialog();
            ShowTip(ConstMessage.ROOM_DISBANDED_ROUND_END);
        }
        else if (rsp.Dismissed)
        {
            EnqueueGame(() =>
            {
                // The vote is over and the room with it: no sheet is left behind the alert that leads out.
                CloseDismissingDialog();
                if (string.IsNullOrEmpty(Room?.TournamentId))
                    ShowAlert(ConstMessage.ROOM_DISBANDED, ExitRoom);
            });
        }
        else
        {
            DismissingDialog.OrNull()?.CloseAfterFailedVote(FailedVoteCloseSeconds);
        }
    }

    protected virtual void OnInviteFriends(InviteFriendsRsp rsp)
    {
        if (rsp.Code != Response.OK)
        {
            // The picker has closed as if the friend were asked: the sender hears that nobody was.
            Debuger.Log("邀请失败");
            ShowTipError(rsp.Code is Response.RoomDismissing or Response.RoomInvalid
                ? "The room is being disbanded, the invitation was not sent".Translate()
                : "The invitation could not be sent".Translate());
            return;
        }
        EnqueueGame(() => HandleInviteFriends(rsp));
    }

    protected virtual void HandleInviteFriends(InviteFriendsRsp rsp)
    {
        if (rsp.Player is not { } player)
            return;
        if (rsp.Expired)
        {
            PlayerGroup?.GetPlayer(player.UserId, true)?.Reset(CanInvite);
        }
        else
        {
            if (player.Invited?.InviteUserId == User?.Id)
                NoteInvitation(RoomId, player.Position);
            PlayerGroup?.GetPlayer(player.Position, true)?.RefreshData(player, false);
        }
        RefreshOpenDialogs();
    }

    protected void OpenDismissingDialog(DismissingInfo info)
    {
        CloseDismissingDialog();
        DismissingDialog = CreateDialog<DismissingDialog>(DismissingDialog.Key);
        DismissingDialog?.Show(info);
    }

    /// <summary>
    /// Keeps an alert and the disband vote that are already up above <paramref name="view"/>, a view that the table opens over
    /// itself (the squeeze view): a vote reopened by a rebuild would otherwise lie hidden beneath the cards.
    /// </summary>
    public void KeepNoticesAbove(Dialog view)
    {
        foreach (var shown in Dialog.Stack.ToArray())
        {
            if (shown != view && shown is AlertDialog or global::Game.Room.DismissingDialog)
                shown.Raise();
        }
    }

    protected void CloseDismissingDialog()
    {
        if (DismissingDialog is { IsAlive: true } open)
            open.Node.Destroy();
        DismissingDialog = null;
    }

    private void ShowEnter()
    {
        StopCoroutineQueue();
        ClearTable();
        _loadingObj?.Active = true;
        ShopBtns?.Active = CanShowShop && Type == RoomTypes.Arrangement;
        WaitingTip?.Active = false;
        PrepareBtn?.Node.Active = false;
        SitDownBtn?.Node.Active = false;
        if (StartGameBtn is { } start)
        {
            start.Node.Active = !_autoJoinMatchRoom;
            start.OnClick.Set(() => JoinMatchRoom(null));
        }
        InviteBtn?.Node.Active = false;
        BackBtn?.Node.Active = Type != RoomTypes.Invitation;
        SettingBtn?.Node.Active = Type != RoomTypes.Invitation;
        ChatBtn?.Node.Active = false;
        FriendBtn?.Node.Active = false;
        GameContent?.Active = Type == RoomTypes.Arrangement;
        if (_autoJoinMatchRoom)
            PlayerGroup?.Node.Active = false;
    }

    private void ShowPreparing()
    {
        ShowLoadingAndShop();
        var seated = PlayerGroup?.GetInSeatPlayers() ?? [];
        var own = User is null ? null : PlayerGroup?.GetPlayer(User.Id, true);
        WaitingTip?.Active = Type == RoomTypes.Arrangement && own is not null && seated.Count == 1;
        PrepareBtn?.Node.Active = WaitsForHost
            ? own is { Ready: false }
            : own is { Ready: false } && Rules?.AutoReadyAfterRoundEnd != true;
        SitDownBtn?.Node.Active = own is null && Type is RoomTypes.Arrangement or RoomTypes.Invitation;
        if (StartGameBtn is { } start)
        {
            var canStart = WaitsForHost && Room is { } room && room.HostId == User?.Id && seated.TrueForAll(static seat => seat.Ready)
                && seated.Count >= room.BeginPlayersCount;
            start.Node.Active = canStart;
            start.OnClick.Set(RoomNet.StartGame);
        }
        if (InviteBtn is { } invite)
        {
            invite.Node.Active = Type == RoomTypes.Invitation && !HasStart;
            invite.OnClick.Set(Invite);
        }
        ShowCommonButtons();
    }

    private void ShowPlaying()
    {
        ShowLoadingAndShop();
        PrepareBtn?.Node.Active = false;
        SitDownBtn?.Node.Active = !InSeat && Type is RoomTypes.Arrangement or RoomTypes.Invitation && PlayerGroup is not null
            && PlayerGroup.GetInSeatPlayers().Count != Room?.MaxNumberOfPlayers;
        StartGameBtn?.Node.Active = false;
        ShowCommonButtons();
    }

    private void ShowLoadingAndShop()
    {
        _loadingObj?.Active = false;
        ShopBtns?.Active = CanShowShop && Room?.RoomSession is { } session && session.CurrencyType != nameof(WalletType.Score);
    }

    /// <summary>
    /// The quick-chat bar as the room's screen leaves it: out without a seat, in for a seated player between rounds. While a round is
    /// played the screen never brings it back, however often it is refreshed: the games slide it around their own hands.
    /// </summary>
    protected virtual void ShowSeatQuickChat()
    {
        if (!InSeat)
            ShowQuickChat(false);
        else if (CurrentRoomUI == RoomUI.Preparing)
            ShowQuickChat(true);
    }

    private void ShowCommonButtons()
    {
        BackBtn?.Node.Active = true;
        SettingBtn?.Node.Active = true;
        ChatBtn?.Node.Active = InSeat;
        ShowSeatQuickChat();
        FriendBtn?.Node.Active = Type is RoomTypes.Arrangement or RoomTypes.Invitation;
    }
}
