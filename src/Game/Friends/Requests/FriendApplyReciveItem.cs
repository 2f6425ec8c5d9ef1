/*
 * Draws a received request by its status and sends the player's answer. OnCreate hides the buttons
 * and labels, and Refresh turns on those the status calls for, so it relies on that hidden start.
 * Approve passes the answer to the shared received list, and a timer removes the row when the
 * request lapses.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Friends;

/// <summary>A received request: accept, refuse or ignore it while pending, undo an ignore, or read how it was answered.</summary>
public sealed partial class FriendApplyReciveItem : FriendApplyItem
{
    public Node? IgnoreBackBtn { get; set; }
    public Button? AcceptBtn { get; set; }
    public Button? RefuseBtn { get; set; }
    public Button? IgnoreBtn { get; set; }

    public override void Refresh(FriendsApply data)
    {
        ShowRequest(data);
        if (data.Status != 0)
        {
            if (data.Status == (int)FriendsManager.ApproveType.Ignored)
            {
                // An ignored request offers only the undo button, and the labels showing at this
                // point are greyed.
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
        // Refresh runs again when the row starts, so the handlers go in with Set, not Add, which
        // would stack them.
        AcceptBtn?.OnClick.Set(() => Approve((int)FriendsManager.ApproveType.Agreed));
        RefuseBtn?.OnClick.Set(() => Approve((int)FriendsManager.ApproveType.Refused));
        IgnoreBtn?.OnClick.Set(() => Approve((int)FriendsManager.ApproveType.Ignored));
        // Clears the timer of an earlier Refresh, so a row has one at most.
        Cancel(ExpireCall);
        // Seconds left: an Expire of 1000 at time 940 gives 60. An Expire of 0, or one already
        // past, starts no timer and the row stays.
        var left = data.Expire - Time.UnixSeconds;
        if (data.Expire > 0 && left >= 1)
            After(left, ExpireItem, ExpireCall);
    }

    /// <summary>
    /// Does nothing before a request is shown. Accepting and refusing wait for the player to
    /// confirm, while ignoring is sent at once; other statuses are passed over.
    /// </summary>
    public void Approve(int status)
    {
        if (Request is not { } data)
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

    /// <summary>
    /// Changes the buttons only. The request stays ignored on the server until the player accepts
    /// or refuses, and the ignore button does not come back.
    /// </summary>
    public void IgnoreBack()
    {
        AcceptBtn?.Node.Active = true;
        RefuseBtn?.Node.Active = true;
        IgnoreBackBtn?.Active = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var node in new[] { IgnoreBackBtn, AcceptBtn?.Node, RefuseBtn?.Node, IgnoreBtn?.Node, StatusAcceptText?.Node, StatusRefuseText?.Node,
            StatusPendingText?.Node, ExpireTimeText?.Node })
            node?.Active = false;
    }
}
