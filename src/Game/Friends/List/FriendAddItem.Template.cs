using Game.Theme;

namespace Game.Friends;

public sealed partial class FriendAddItem
{
    /// <summary>The search result: portrait, name and id, and the add button.</summary>
    public static Node Create(out FriendAddItem item)
    {
        item = new FriendAddItem();
        item.AddBtn = FriendRows.Small("Add", ButtonKind.Main, Icon.AddFriend);
        var (row, _) = FriendRows.Row(item);
        row.With(Ui.Filler(), item.AddBtn.Node);
        return row;
    }
}
