/*
 * Builds the row of an outside friend and the component that drives it, wiring each label and
 * button to the component's properties. The row holds a label for every status and a button for
 * every action at once; the component's Refresh later decides which of them show.
 */
using Engine.Widgets;
using Game.Theme;

namespace Game.Friends;

public sealed partial class ThirdFriendItem
{
    public static Node Create(out ThirdFriendItem item)
    {
        item = new ThirdFriendItem();
        var head = Ui.Avatar(ArtSprites.Avatar(0), FriendRows.AvatarSize).Named("HeadIcon");
        item.HeadIcon = head;
        item.ThirdName = Ui.Text("", TextStyle.Strong).Named("ThirdName");
        item.Nickname = Ui.Text("", TextStyle.Quiet).Named("Nickname");
        item.StatusGameName = Ui.Text("", TextStyle.Amount).Named("StatusGameName");
        item.StatusBusy = Ui.Text("Busy".Translate(), TextStyle.Quiet).Named("StatusBusy");
        item.StatusLobby = Ui.Text("In the lobby".Translate(), TextStyle.Body).Named("StatusLobby");
        item.StatusOnline = Ui.Text("Online".Translate(), TextStyle.Body.WithColor(Palette.Main)).Named("StatusOnline");
        item.StatusOffline = Ui.Text("Offline".Translate(), TextStyle.Quiet).Named("StatusOffline");
        item.FollowBtn = FriendRows.Small("Follow", ButtonKind.Second, Icon.Right);
        item.InviteBtn = FriendRows.Small("Invite", ButtonKind.Main, Icon.Send);
        item.AcceptBtn = FriendRows.Small("Accept", ButtonKind.Main, Icon.Check);
        item.RefuseBtn = FriendRows.Small("Refuse", ButtonKind.Danger, Icon.Close);
        var names = Ui.Column(Space.S, item.ThirdName.Node, item.Nickname.Node);
        // The filler pushes the buttons to the right edge, while the names and whichever status is
        // showing stay on the left.
        var row = Ui.RaisedRow(head.Node, names, item.StatusGameName.Node, item.StatusBusy.Node, item.StatusLobby.Node, item.StatusOnline.Node,
            item.StatusOffline.Node, Ui.Filler(), item.FollowBtn.Node, item.InviteBtn.Node, item.RefuseBtn.Node, item.AcceptBtn.Node).Named("ThirdFriendItem");
        // Makes the row itself pressable. It must be in place before the item's OnCreate, which
        // looks up this button to open the player's panel.
        row.Add(new Button { Target = row.Get<Engine.Graphics.Image>() });
        row.Add(item);
        return row;
    }
}
