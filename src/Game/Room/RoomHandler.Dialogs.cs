namespace Game.Room;

public abstract partial class RoomHandler<T>
{
    public const string SettingPanelKey = "Game/Room/Prefabs/SettingPanel";
    public const string PlayerInfoDialogKey = "Game/Room/Prefabs/PlayerInfoDialog";
    public const string PlayerInfoMinePanelKey = "Game/Room/Prefabs/PlayerInfoMinePanel";
    public const string ChatDialogKey = "Game/Room/Prefabs/ChatDialog";
    public const string FriendPanelKey = "Lobby/Friends/InviteJoinRoom/SelectFriendPanel";

    private Dialog? _chatDialog;
    private Dialog? _playerInfoDialog;
    private Dialog? _playerInfoMinePanel;
    private RoomGiftDialog? _roomGiftDialog;
    /// <summary>The friend picker of an empty seat while it is open.</summary>
    protected Dialog? FriendDialog { get; private set; }

    public void ShowSettingDialog()
    {
        Audio.Play("ButtonClick");
        var panel = CreateDialog<Dialog>(SettingPanelKey);
        SetClearBeforeRoundEnd(panel);
        panel?.Show(true);
    }

    public void ShowPlayerInfoDialog(PlayerView playerView) =>
        _playerInfoDialog = Reopen(_playerInfoDialog, PlayerInfoDialogKey, playerView);

    /// <summary>The own card; as it closes, the seat takes in the statistics and the choice of those shown that it carried.</summary>
    public void ShowPlayerInfoMinePanel(PlayerView playerView)
    {
        _playerInfoMinePanel = Reopen(_playerInfoMinePanel, PlayerInfoMinePanelKey, playerView);
        _playerInfoMinePanel?.Closed = _ =>
        {
            playerView.OrNull()?.SetStatData();
            return true;
        };
    }

    public void ShowRoomGiftDialog(PlayerView playerView)
    {
        _roomGiftDialog = CreateDialog<RoomGiftDialog>(RoomGiftDialog.Key);
        _roomGiftDialog?.Show(playerView.PlayerId);
    }

    /// <summary>The chat input, made once and only hidden when closed.</summary>
    public Dialog? ShowChatInputDialog()
    {
        Audio.Play("ButtonClick");
        _chatDialog = _chatDialog.OrNull() ?? CreateDialog<Dialog>(ChatDialogKey);
        if (_chatDialog is null)
            return null;
        _chatDialog.DestroyOnClose = false;
        _chatDialog.Show(true);
        return _chatDialog;
    }

    /// <summary>Opens the friend picker for an empty seat, unless invitations to it come too fast.</summary>
    protected virtual void ShowFriendPicker(int position)
    {
        if (Room is null)
            return;
        Audio.Play("ButtonClick");
        if (!Friends.FriendsManager.Instance.CanInvite(Room.RoomId, position))
        {
            ShowTip(ConstMessage.OPERATION_TOO_FREQUENT);
            return;
        }
        FriendDialog.OrNull()?.Close();
        var picker = CreateDialog<Friends.FriendPanel>(FriendPanelKey);
        FriendDialog = picker;
        if (picker is null)
            return;
        picker.DialogData = position;
        picker.Show(null, friend =>
        {
            GlobalVariable.InviteJoinRoom(friend.UserId ?? "", friend.Nickname ?? "", friend.Avatar ?? "", position, null);
            picker.Close();
        }, null);
    }

    /// <summary>The table's friends button: the friend picker for the first free seat, or the tip that the table is full.</summary>
    protected void InviteFriendToFreeSeat()
    {
        if (PlayerGroup?.TotalPlayers.FirstOrDefault(seat => string.IsNullOrEmpty(seat.PlayerId)) is { } free)
            ShowFriendPicker(free.Position);
        else
            ShowTip(ConstMessage.ROOM_FULL);
    }

    /// <summary>The chat and gift dialogs list the seated players, so they follow every seat change.</summary>
    protected virtual void RefreshOpenDialogs()
    {
        foreach (var dialog in new Dialog?[] { _chatDialog, _roomGiftDialog })
        {
            if (dialog is { IsAlive: true, IsShown: true } && dialog is IRoomSeatsListener listener)
                listener.OnSeatsChanged();
        }
    }

    protected virtual void HideCustomBubble(PlayerView seat) => seat.HideCustomChat();

    private Dialog? Reopen(Dialog? previous, string key, PlayerView playerView)
    {
        previous.OrNull()?.Close();
        var dialog = CreateDialog<Dialog>(key);
        if (dialog is null)
            return null;
        SetClearBeforeRoundEnd(dialog);
        dialog.DialogData = playerView;
        dialog.Show(true);
        return dialog;
    }
}
