using Game.Theme;

namespace Game.Friends;

/// <summary>The strip of inviting friends' avatars, at most five, the newest last.</summary>
public sealed class InviteAvatarAdapterView : AdapterView<InviteJoinRoomData>
{
    public const int MaxAvatars = 5;

    /// <summary>The gap between two avatars.</summary>
    public const float Gap = Space.M;

    /// <summary>Whether the strip stands in the lobby's lane, where its avatars are smaller and their bubbles beside them.</summary>
    public bool InLane { get; set; }

    public void SetData(InviteJoinRoomData data)
    {
        if (Data is { Count: > 0 } shown)
        {
            if (shown.Count > MaxAvatars - 1)
                Remove(0);
            CloseAllItemDetail();
            Add(data);
        }
        else
        {
            Refresh([data]);
        }
    }

    public void RemoveData(InviteJoinRoomData data)
    {
        if (Data?.IndexOf(data) is >= 0 and var at)
            Remove(at);
    }

    public void CloseAllItemDetail()
    {
        foreach (var view in ItemViews)
            view.Get<InviteAvatarItem>()?.CloseDetail();
    }

    protected override List<InviteJoinRoomData>? GetData() => Data;

    protected override Node? CreateItemView(Node? itemView, InviteJoinRoomData data, int position)
    {
        var node = InviteAvatarItem.Create(out var item, InLane);
        item.SetData(data);
        return node;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (UseCoroutine, LoadOnStart) = (false, false);
    }
}
