using System.Collections;

namespace Game.Friends;

/// <summary>
/// Friends' invitations to a table or machine, in whatever scene is showing: each waits 30 s as an avatar in a strip, and opens as
/// a dialog, or a list when several wait. The scene's end discards them.
/// </summary>
public sealed class InviteJoinRoomManager : Singleton<InviteJoinRoomManager>
{
    public const float Duration = 30;
    public const string AvatarViewKey = "Lobby/Friends/InviteJoinRoom/InviteAvatarView";
    public const string PanelKey = "Lobby/Friends/InviteJoinRoom/InviteJoinRoomPanel";

    [NotCopied]
    private readonly List<InviteJoinRoomData> _inviteJoinRoomDatas = [];

    private Node? _inviteAvatarPanel;
    private InviteAvatarAdapterView? _inviteAvatarAdapterView;
    private Dialog? _inviteJoinRoomPanel;
    private InviteJoinRoomAdapterView? _inviteJoinRoomAdapterView;
    private InviteJoinRoomDialog? _inviteJoinRoomDialog;

    /// <summary>The current scene's manager when an invitation has made one, without making one.</summary>
    public static InviteJoinRoomManager? Existing => _instance.OrNull();

    public IReadOnlyList<InviteJoinRoomData> Pending => _inviteJoinRoomDatas;
    public InviteAvatarAdapterView? AvatarView => _inviteAvatarAdapterView.OrNull();
    public InviteJoinRoomAdapterView? ListView => _inviteJoinRoomAdapterView.OrNull();
    public InviteJoinRoomDialog? OpenDialog => _inviteJoinRoomDialog.OrNull();
    public bool IsListOpen => _inviteJoinRoomPanel.OrNull() is not null;

    public void OnTips(InviteJoinRoomData rsp)
    {
        rsp.InviteEndTime = Time.UnixSeconds + (long)Duration;
        _inviteJoinRoomDatas.Add(rsp);
        if (_inviteAvatarPanel.OrNull() is null)
        {
            _inviteAvatarPanel = ResUtil.Instantiate(AvatarViewKey, UIUtil.GetDialogCanvas());
            if (_inviteAvatarPanel is not null)
                InviteAvatarView.Dock(_inviteAvatarPanel, GlobalVariable.IsInRoom);
            _inviteAvatarAdapterView = _inviteAvatarPanel?.GetInChildren<InviteAvatarAdapterView>(includeInactive: true);
        }
        AvatarView?.SetData(rsp);
        if (IsListOpen)
            ListView?.AddData(rsp);
        Run(Lapse(rsp));
    }

    public void ShowInviteJoinRoomPanel()
    {
        Audio.Play(UiSounds.ButtonClick);
        if (OpenDialog is not null || IsListOpen)
            return;
        if (_inviteJoinRoomDatas.Count == 1)
        {
            _inviteJoinRoomDialog = InviteJoinRoomDialog.CreateAndShow(_inviteJoinRoomDatas[0]);
            return;
        }
        var panel = UIUtil.CreateDialog<Dialog>(PanelKey);
        if (panel is null)
            return;
        _inviteJoinRoomPanel = panel;
        panel.Show(true);
        var closed = panel.Closed;
        panel.Closed = dialog =>
        {
            _inviteJoinRoomPanel = null;
            return closed?.Invoke(dialog) ?? true;
        };
        _inviteJoinRoomAdapterView = panel.GetInChildren<InviteJoinRoomAdapterView>(includeInactive: true);
        ListView?.AddData([.. _inviteJoinRoomDatas]);
    }

    /// <summary>Drops an invitation everywhere it shows; one already gone is left alone.</summary>
    public void RemoveData(InviteJoinRoomData data)
    {
        _inviteJoinRoomDatas.Remove(data);
        AvatarView?.RemoveData(data);
        ListView?.RemoveData(data);
    }

    private IEnumerator Lapse(InviteJoinRoomData data)
    {
        yield return Wait.Seconds(Duration);
        RemoveData(data);
    }
}
