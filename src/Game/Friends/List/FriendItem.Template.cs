using Game.Theme;

namespace Game.Friends;

public sealed partial class FriendItem
{
    /// <summary>A list row: portrait and name, tags, where the friend is, then follow and invite.</summary>
    public static Node Create(out FriendItem item)
    {
        item = new FriendItem();
        Status(item, out var status);
        item.FollowBtn = FriendRows.Small("Follow", ButtonKind.Second, Icon.Right);
        item.InviteBtn = FriendRows.Small("Invite", ButtonKind.Main, Icon.Send);
        var (row, details) = FriendRows.Row(item);
        details.AddChild(Ui.Row(Space.S, item.TagOnline, item.TagNew));
        row.With(status, Ui.Filler(), item.FollowBtn.Node, item.InviteBtn.Node);
        return row;
    }

    /// <summary>The presence block of a row: offline since, in the lobby, or the game with its icon.</summary>
    internal static void Status(FriendStatusBaseItem item, out Node status)
    {
        item.TagOnline = FriendRows.Tag("Online", Surface.Main, "TagOnline");
        item.TagNew = FriendRows.Tag("NEW", Surface.Danger, "TagNew");
        item.StatusOffline = Ui.Text("", TextStyle.Quiet).Named("StatusOffline");
        var lobby = Ui.Row(Space.S, Ui.IconImage(Icon.Home, 32, Palette.Main).Node, Ui.Text("In the lobby".Translate(), TextStyle.Body).Named("LobbyText").Node);
        item.StatusLobby = lobby.Named("StatusLobby");
        item.GameIcon = Ui.Picture(Ui.IconSprite(Icon.Cards), Palette.GoldLight, 44).Named("GameIcon");
        item.GameName = Ui.Text("", TextStyle.Amount).Named("GameName");
        item.StatusGame = Ui.Row(Space.S, item.GameIcon.Node, item.GameName.Node).Named("StatusGame");
        status = Ui.Row(Space.M, item.StatusOffline.Node, item.StatusLobby, item.StatusGame).Named("Status").MinSize(420, 0);
    }
}
