/*
 * Lists sent requests by Expire and compares each with the snapshot of the previous drawing to
 * mark fresh refusals. Enabling clears the red dot for answers, asks for the list again and draws
 * the cached one at once.
 */
namespace Game.Friends;

/// <summary>The requests the player sent; one refused since the list was last shown carries a new mark.</summary>
public sealed class ApplySendFriendAdapterView : RequestAdapterView
{
    private List<FriendsApply> _oldDatas = [];

    public void RefreshView()
    {
        var data = AppFriends.Sent.Data.OrderBy(apply => apply.Expire).ToList();
        Refresh(data);
        // Taken after Refresh, so rows built during it compare with the earlier state: Normal
        // before and Refused now gets the mark, Refused both times does not. Copies are needed
        // because a cached request's status may change later.
        _oldDatas = [.. data.Select(apply => new FriendsApply { UserId = apply.UserId, Status = apply.Status })];
    }

    protected override Node? CreateItemView(Node? itemView, FriendsApply data, int position)
    {
        var node = FriendApplySendItem.Create(out var item);
        item.Refresh(data);
        item.OnRemove = () => RemoveRequest(data);
        item.ShowNew(data.Status == (int)FriendsManager.ApproveType.Refused
            && _oldDatas.Any(old => old.UserId == data.UserId && old.Status != (int)FriendsManager.ApproveType.Refused));
        return node;
    }

    protected override void OnEnable()
    {
        AppFriends.Sent.OnListUpdate += OnListUpdate;
        Lobby.RedDotSystem.Instance.RemoveRedDot(Lobby.RedDotType.FriendApplyResult);
        AppFriends.Sent.Refresh();
        RefreshView();
    }

    protected override void OnDisable()
    {
        if (FriendsManager.Instance.AppFriends is { IsAlive: true } friends)
            friends.Sent.OnListUpdate -= OnListUpdate;
    }

    private void OnListUpdate(List<FriendsApply> list) => RefreshView();
}
