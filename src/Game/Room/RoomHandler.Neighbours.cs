using Game.Lobby;

namespace Game.Room;

// The table's calls into the dialog kit, the lobby and the shop, in one place.
public abstract partial class RoomHandler<T>
{
    private const string TimeLeftCall = "time-left";

    protected virtual void ShowTip(string message) => UIUtil.ShowTip(message);

    protected virtual void ShowTipError(string message) => UIUtil.ShowTipError(message);

    protected virtual void ShowHandleError() => UIUtil.ShowHandleError(null);

    protected virtual void ShowAlert(string message, Action? clicked, bool showCancel = false) =>
        UIUtil.ShowAlert(message, clicked, showCancel);

    protected virtual void ShowSelectedAlert(string message, Action first, Action second, string firstText, string secondText) =>
        UIUtil.ShowSelectedAlert(message, _ => first(), _ => second(), firstText, secondText);

    protected virtual TDialog? CreateDialog<TDialog>(string key) where TDialog : Dialog => UIUtil.CreateDialog<TDialog>(key);

    protected virtual void EnterGame(ComebackRoomRsp? room) => GameManager.EnterGame(room);

    protected virtual void LoadLobby() => ResUtil.LoadScene(GlobalVariable.LobbyScene);

    /// <summary>
    /// Offers a table whose stakes suit the player's balance: among the current game's group, or the first group. Without such a
    /// table nothing is offered.
    /// </summary>
    protected virtual void AdviseRicherTable(long amount, bool sameGroup, Action onCancel)
    {
        var group = sameGroup
            ? GameManager.ArrangementGames.FirstOrDefault(candidate => candidate.Games?.Exists(game => game.Id == Game?.Id) == true)
            : GameManager.ArrangementGames is [var first, ..] ? first : null;
        if (group is null || GameManager.GetQuickStartGame(group, amount, false) is not { } richer)
            return;
        UIUtil.ShowAlert(string.Format(ConstMessage.TOO_MUCH_BALANCE_AND_ADVISE, richer.Name.Translate()),
            () => GameManager.StartArrangementGame(richer), showCancel: true, onCancel: onCancel);
    }

    /// <summary>The quick-buy offer for what the player lacks at the door of a table.</summary>
    protected virtual void OpenQuickBuyPanel(long amount, string? walletType, string source)
    {
        if (GameManager.OpenRoomQuickBuyPanel(amount, null, source) is null)
            ShowTip(ConstMessage.NOT_ENOUGH_BALANCE);
    }

    protected virtual void OpenRoomQuickBuyPanel(long amount, string? source)
    {
        if (GameManager.OpenRoomQuickBuyPanel(amount, null, source ?? "") is { } panel)
            panel.Closed = _ => true;
        else
            ShowTip(ConstMessage.NOT_ENOUGH_BALANCE);
    }

    /// <summary>Remembers an invitation to a seat, so that the next one to it can be held back.</summary>
    protected virtual void NoteInvitation(string roomId, int position) => Friends.FriendsManager.Instance.UpdateInviteTime(roomId, position);

    protected virtual void HandleTournamentPlayerEliminated(NotifyTournamentPlayerEliminated notice)
    {
        if (notice.EliminatedUserId == User?.Id)
            ShowTournamentResult(notice.Ranking, notice.RewardCurrencyAmount, tournamentEnd: false, () => LeaveRoom(null));
    }

    protected virtual void HandleTournamentEnd(NotifyTournamentEnd notice)
    {
        if (notice.Players?.Find(player => player.UserId == User?.Id) is { } mine)
            ShowTournamentResult(mine.Ranking, mine.RewardCurrencyAmount, tournamentEnd: true, ExitRoom);
        else
            ShowAlert(ConstMessage.ROOM_DISBANDED, ExitRoom);
    }

    /// <summary>Counts the room's time down, or only shows it while the room is not under way.</summary>
    protected void ShowTimeLeft(int seconds, bool counting)
    {
        if (RoomLeftDurationTimer is not { } label)
            return;
        Cancel(TimeLeftCall);
        label.Text = FormatTimeLeft(seconds);
        if (counting)
            Every(1, () => label.Text = FormatTimeLeft(seconds = Math.Max(seconds - 1, 0)), TimeLeftCall);
    }

    private static string FormatTimeLeft(int seconds) => $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}";

    private void ShowTournamentResult(int ranking, long reward, bool tournamentEnd, Action onLobby)
    {
        if (Game is not null && TournamentResultDialog.CreateAndShow(Game, ranking, reward, tournamentEnd) is { } result)
            result.OnLobby = onLobby;
    }
}
