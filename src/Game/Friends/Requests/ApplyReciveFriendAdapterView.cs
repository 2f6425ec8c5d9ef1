/*
 * Sorts received requests by Expire, lowest first, and gives each row a removal callback tied to
 * its request, not its position, as positions shift.
 */
namespace Game.Friends;

/// <summary>One section of received requests on the requests page.</summary>
public sealed class ApplyReciveFriendAdapterView : RequestAdapterView
{
    public void LoadData(List<FriendsApply> friends) => Refresh([.. friends.OrderBy(apply => apply.Expire)]);

    protected override Node? CreateItemView(Node? itemView, FriendsApply data, int position)
    {
        var node = FriendApplyReciveItem.Create(out var item);
        item.Refresh(data);
        item.OnRemove = () => RemoveRequest(data);
        return node;
    }
}
