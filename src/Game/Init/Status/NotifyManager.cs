namespace Game.Init;

/// <summary>Shows what the server pushes to everyone: alerts, tips and invitations and their refusals.</summary>
public sealed class NotifyManager : PersistentSingleton<NotifyManager>
{
    private const string RefusedText = "{0} refused your invitation";

    public void OnSysAlertShow(string content) => UIUtil.ShowAlert(content.Translate());

    public void OnSysTipShow(string content) => UIUtil.ShowTip(content.Translate());

    /// <summary>A friend's invitation to a table or machine, unless the player muted them for today.</summary>
    public void OnInviteJoinRoom(InviteJoinRoomData data)
    {
        if (PrefsUtil.CanInviteJoinRoomNotifyToday)
            Friends.InviteJoinRoomManager.Instance.OnTips(data);
    }

    public void OnInviteJoinRoomResult(InviteJoinRoomResultData data)
    {
        if (data.Refused)
            UIUtil.ShowTip(string.Format(RefusedText.Translate(), (data.UserName ?? "").AsNickName()));
    }

    protected override void OnEnable()
    {
        SysNotify.OnSysAlertShow += OnSysAlertShow;
        SysNotify.OnSysTipShow += OnSysTipShow;
        InviteJoinRoomNotify.OnInviteJoinRoom += OnInviteJoinRoom;
        InviteJoinRoomNotify.OnInviteJoinRoomResult += OnInviteJoinRoomResult;
    }

    protected override void OnDisable()
    {
        SysNotify.OnSysAlertShow -= OnSysAlertShow;
        SysNotify.OnSysTipShow -= OnSysTipShow;
        InviteJoinRoomNotify.OnInviteJoinRoom -= OnInviteJoinRoom;
        InviteJoinRoomNotify.OnInviteJoinRoomResult -= OnInviteJoinRoomResult;
    }
}
