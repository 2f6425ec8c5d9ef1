using Engine.Widgets;
using Game.Room;

namespace Game.Games.Holdem;

/// <summary>Offers a player who keeps folding against all-in players another table of the same game, or quiet for the day.</summary>
public sealed partial class AllinRateHighTipDialog : Dialog
{
    public const string Key = "Game/DezhouPoker/Prefabs/AllinRateHighTipDialog";

    public Toggle? DontTipToggle { get; set; }
    public Button? RefuseBtn { get; set; }
    public Button? ChangeBtn { get; set; }

    /// <summary>Run when the player answers either way.</summary>
    public Action? OnChoose { get; set; }

    public static AllinRateHighTipDialog? CreateAndShow()
    {
        var dialog = UIUtil.CreateDialog<AllinRateHighTipDialog>(Key);
        dialog?.Show();
        return dialog;
    }

    private void OnDontTip(bool on)
    {
        Audio.Play("ButtonClick");
        PrefsUtil.DezhouCanShowAllinRateHighTip = !on;
    }

    private void Refuse()
    {
        Audio.Play("ButtonClick");
        OnChoose?.Invoke();
        Close();
    }

    /// <summary>
    /// Leaves for another table of the game, watching first. The join waits for the own leave reply, which only a matchmade room
    /// runs and clears; elsewhere it would survive and later join from another table, so there the player only leaves.
    /// </summary>
    private void Change()
    {
        Audio.Play("ButtonClick");
        OnChoose?.Invoke();
        var room = RoomManager.Room;
        var para = new JoinMatchRoomPara
        {
            RealGameId = RoomManager.RealGameId ?? "",
            ChangeRoom = room is not null,
            RoomId = room?.RoomId!,
            AutoWatch = true,
        };
        RoomNet.LeaveRoom();
        if (RoomManager.Type == RoomTypes.Arrangement)
            RoomManager.OnLeaveRoom = () => RoomNet.JoinMatchRoom(para);
        Close();
    }
}
