/*
 * Draws a sent request's answer and remaining time, and removes the row through a timer once the
 * request lapses. The list calls ShowNew separately after Refresh.
 */
namespace Game.Friends;

/// <summary>A sent request: pending, accepted or refused, with the time it has left as it was when drawn.</summary>
public sealed partial class FriendApplySendItem : FriendApplyItem
{
    public Node? TagNew { get; set; }

    public override void Refresh(FriendsApply data)
    {
        ShowRequest(data);
        // An ignored request still reads as pending, so the sender is not told of it.
        if (data.Status != 0)
            StatusPendingText?.Node.Active = data.Status is (int)FriendsManager.ApproveType.Normal or (int)FriendsManager.ApproveType.Ignored;
        Cancel(ExpireCall);
        if (data.Expire <= 0)
            return;
        var left = data.Expire - Time.UnixSeconds;
        if (left > 0)
            After(left, ExpireItem, ExpireCall);
        if (ExpireTimeText is not null)
        {
            ExpireTimeText.Node.Active = true;
            // Written once per Refresh, with no countdown. A request 5 seconds past its end shows
            // 0 and gets no timer.
            ExpireTimeText.Text = FormatTimeUtil.FormatTime(Math.Max(0, left), TimeUnit.SECONDS);
        }
    }

    public void ShowNew(bool show) => TagNew?.Active = show;

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var node in new[] { StatusAcceptText?.Node, StatusRefuseText?.Node, StatusPendingText?.Node, ExpireTimeText?.Node, TagNew })
            node?.Active = false;
    }
}
