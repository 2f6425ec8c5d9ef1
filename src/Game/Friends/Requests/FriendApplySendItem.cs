using Engine.Graphics;
using FriendRow = Game.Common.Http.Friends;

namespace Game.Friends;

/// <summary>A sent request: pending, accepted or refused, with the time it has left as it was when drawn.</summary>
public sealed partial class FriendApplySendItem : FriendBaseItem
{
    private const string ExpireCall = "expire";

    private FriendsApply? _data;

    public Label? ExpireTimeText { get; set; }
    public Label? StatusAcceptText { get; set; }
    public Label? StatusRefuseText { get; set; }
    public Label? StatusPendingText { get; set; }
    public Node? TagNew { get; set; }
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
            StatusPendingText?.Node.Active = data.Status is (int)FriendsManager.ApproveType.Normal or (int)FriendsManager.ApproveType.Ignored;
        }
        Cancel(ExpireCall);
        if (data.Expire <= 0)
            return;
        var left = data.Expire - Time.UnixSeconds;
        if (left > 0)
            After(left, ExpireItem, ExpireCall);
        if (ExpireTimeText is not null)
        {
            ExpireTimeText.Node.Active = true;
            ExpireTimeText.Text = FormatTimeUtil.FormatTime(Math.Max(0, left), TimeUnit.SECONDS);
        }
    }

    public void ShowNew(bool show) => TagNew?.Active = show;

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
        foreach (var node in new[] { StatusAcceptText?.Node, StatusRefuseText?.Node, StatusPendingText?.Node, ExpireTimeText?.Node, TagNew })
            node?.Active = false;
    }
}
