namespace Game.Friends;

/// <summary>The list of waiting invitations, the latest to lapse first; a warning shows at a card table that accepting leaves it.</summary>
public sealed class InviteJoinRoomAdapterView : AdapterView<InviteJoinRoomData>
{
    public Node? Tip { get; set; }

    public void AddData(List<InviteJoinRoomData> friends) => Refresh([.. friends.OrderByDescending(data => data.InviteEndTime)]);

    public void AddData(InviteJoinRoomData data) => Add(data);

    public void RemoveData(InviteJoinRoomData data)
    {
        if (Data?.IndexOf(data) is >= 0 and var at)
            Remove(at);
    }

    protected override List<InviteJoinRoomData>? GetData() => Data;

    protected override Node? CreateItemView(Node? itemView, InviteJoinRoomData data, int position)
    {
        var node = FriendInviteJoinRoomItem.Create(out var item);
        item.OnTimeEnd = () => RemoveData(data);
        item.Refresh(data);
        return node;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (UseCoroutine, LoadOnStart, ShowEmpty) = (false, false, true);
        Tip?.Active = GlobalVariable.IsInRoom;
    }
}
