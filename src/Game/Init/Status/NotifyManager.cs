namespace Game.Init;

/// <summary>Shows what the server pushes to everyone: alerts, tips and refused invitations.</summary>
public sealed class NotifyManager : PersistentSingleton<NotifyManager>
{
    private const string RefusedText = "{0} refused your invitation";

    public void OnSysAlertShow(string content) => UIUtil.ShowAlert(content.Translate());

    public void OnSysTipShow(string content) => UIUtil.ShowTip(content.Translate());

    public void OnInviteJoinRoomResult(InviteJoinRoomResultData data)
    {
        if (data.Refused)
            UIUtil.ShowTip(string.Format(RefusedText.Translate(), (data.UserName ?? "").AsNickName()));
    }

    protected override void OnEnable()
    {
        SysNotify.OnSysAlertShow += OnSysAlertShow;
        SysNotify.OnSysTipShow += OnSysTipShow;
        InviteJoinRoomNotify.OnInviteJoinRoomResult += OnInviteJoinRoomResult;
    }

    protected override void OnDisable()
    {
        SysNotify.OnSysAlertShow -= OnSysAlertShow;
        SysNotify.OnSysTipShow -= OnSysTipShow;
        InviteJoinRoomNotify.OnInviteJoinRoomResult -= OnInviteJoinRoomResult;
    }
}
