using Engine.Graphics;
using Engine.Widgets;
using FriendRow = Game.Common.Http.Friends;

namespace Game.Friends;

/// <summary>A received request: accept, refuse or ignore it while pending, undo an ignore, or read how it was answered.</summary>
public sealed partial class FriendApplyReciveItem : FriendBaseItem
{
    private const string ExpireCall = "expire";

    private FriendsApply? _data;

    public Label? ExpireTimeText { get; set; }
    public Label? StatusAcceptText { get; set; }
    public Label? StatusRefuseText { get; set; }
    public Label? StatusPendingText { get; set; }
    public Node? IgnoreBackBtn { get; set; }
    public Button? AcceptBtn { get; set; }
    public Button? RefuseBtn { get; set; }
    public Button? IgnoreBtn { get; set; }

    /// <summary>Set by the list: takes this row away.</summary>
    public Action? OnRemove { get; set; }

    public FriendsApply? Request => _data;

    public void Refresh(FriendsApply data)
    {
        _data = data;
        Refresh(new FriendRow { UserId = data.UserId, Nickname = data.Nickname, Avatar = data.Avatar });
        if (data.Status != 0)
        {
            StatusAcceptText?.Node.Active = data.Status == (int)FriendsManager.ApproveType.Agreed;
            StatusRefuseText?.Node.Active = data.Status == (int)FriendsManager.ApproveType.Refused;
            if (data.Status == (int)FriendsManager.ApproveType.Ignored)
            {
                IgnoreBackBtn?.Active = true;
                foreach (var label in Node.GetAllInChildren<Label>().Where(label => label.Node.Active))
                    label.Color = StatusOfflineColor;
            }
            if (data.Status == (int)FriendsManager.ApproveType.Normal)
            {
                foreach (var button in new[] { AcceptBtn, RefuseBtn, IgnoreBtn })
                    button?.Node.Active = true;
            }
        }
        AcceptBtn?.OnClick.Set(() => Approve((int)FriendsManager.ApproveType.Agreed));
        RefuseBtn?.OnClick.Set(() => Approve((int)FriendsManager.ApproveType.Refused));
        IgnoreBtn?.OnClick.Set(() => Approve((int)FriendsManager.ApproveType.Ignored));
        Cancel(ExpireCall);
        var left = data.Expire - Time.UnixSeconds;
        if (data.Expire > 0 && left >= 1)
            After(left, ExpireItem, ExpireCall);
    }

    public void Approve(int status)
    {
        if (_data is not { } data)
            return;
        var received = FriendsManager.Instance.AppFriends.Received;
        var name = (data.Nickname ?? "").AsNickName();
        switch ((FriendsManager.ApproveType)status)
        {
            case FriendsManager.ApproveType.Agreed:
                UIUtil.ShowAlert(string.Format("Accept the request from {0}?".Translate(), name), () => received.Approve(data.UserId, status), showCancel: true);
                break;
            case FriendsManager.ApproveType.Refused:
                UIUtil.ShowAlert(string.Format("Refuse the request from {0}?".Translate(), name), () => received.Approve(data.UserId, status), showCancel: true);
                break;
            case FriendsManager.ApproveType.Ignored:
                received.Approve(data.UserId, status);
                break;
        }
    }

    public void IgnoreBack()
    {
        AcceptBtn?.Node.Active = true;
        RefuseBtn?.Node.Active = true;
        IgnoreBackBtn?.Active = false;
    }

    public void ExpireItem() => OnRemove?.Invoke();

    // Rows are filled before they first run; the creation step hides everything, so the start draws the request again.
    protected override void OnStart()
    {
        if (_data is { } data)
            Refresh(data);
        else
            base.OnStart();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var node in new[] { IgnoreBackBtn, AcceptBtn?.Node, RefuseBtn?.Node, IgnoreBtn?.Node, StatusAcceptText?.Node, StatusRefuseText?.Node,
            StatusPendingText?.Node, ExpireTimeText?.Node })
            node?.Active = false;
    }
}
