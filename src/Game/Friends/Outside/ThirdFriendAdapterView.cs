/*
 * Lists outside friends, building a new row for each and passing on the follow and invite
 * callbacks. The callbacks must be set before LoadData, because a row takes them when it is
 * created.
 */
namespace Game.Friends;

/// <summary>One list of outside friends.</summary>
public sealed class ThirdFriendAdapterView : AdapterView<Friend>
{
    private List<Friend> _datas = [];

    public Action<Friend>? OnFollow { get; set; }
    public Action<Friend>? OnInvite { get; set; }

    public void LoadData(List<Friend> friends)
    {
        _datas = friends;
        Refresh([.. friends]);
    }

    /// <summary>
    /// The argument is ignored: the whole list is drawn again from the one last loaded, passed as a
    /// copy.
    /// </summary>
    public void OnFriendsUpdate(Friend _) => Refresh([.. _datas]);

    protected override List<Friend>? GetData() => Data;

    protected override Node? CreateItemView(Node? itemView, Friend data, int position)
    {
        var node = ThirdFriendItem.Create(out var item);
        (item.OnFollow, item.OnInvite) = (OnFollow, OnInvite);
        item.Refresh(data);
        return node;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (UseCoroutine, LoadOnStart) = (false, false);
    }
}
