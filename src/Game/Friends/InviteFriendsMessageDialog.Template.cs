/*
 * Builds the widget tree of an outside friend's table invitation and hands its changing parts to
 * the dialog's properties, which Show fills with data and OnCreate wires to clicks. Texts start
 * empty and buttons start without handlers. Because the dialog reaches these properties through
 * null-conditional access, one left unassigned here would be skipped silently rather than fail.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;
using FriendRow = Game.Common.Http.Friends;

namespace Game.Friends;

public sealed partial class InviteFriendsMessageDialog
{
    private const float AvatarSize = 120;

    [Template(AbstractFriends.InviteFriendsMessageDialogKey)]
    internal static Node Build(InviteFriendsMessageDialog dialog)
    {
        dialog.DestroyOnClose = true;
        dialog.UserIconImage = Ui.Avatar(ArtSprites.Avatar(0), AvatarSize).Named("UserIcon");
        dialog.UserNameText = Ui.Text("", TextStyle.Heading, TextAlign.Left).Named("UserName");
        var who = Ui.Column(Space.S, dialog.UserNameText.Node, Ui.Hint("invites you to a table").Node).Named("Who");
        who.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        dialog.RoomType = Ui.Text("", TextStyle.Title.WithSize(40), TextAlign.Left).Named("RoomType");
        dialog.BasicPoint = Ui.Text("", TextStyle.Amount, TextAlign.Right).Named("BasicPoint");
        dialog.TakeValue = Ui.Text("", TextStyle.Amount, TextAlign.Right).Named("TakeValue");
        dialog.AcceptBtn = Ui.Button("Join", null, ButtonKind.Main, Icon.Play).Named("AcceptBtn");
        dialog.RefuseBtn = Ui.Button("No, thanks", null, ButtonKind.Plain).Named("RefuseBtn");
        // The action is empty because OnCreate adds Refuse to CloseBtn, so closing with this
        // button also answers the invitation.
        var close = Ui.CloseButton(static () => { });
        dialog.CloseBtn = close.Get<Button>();
        var window = Ui.Window("Invitation", null,
            Ui.Row(Space.L, dialog.UserIconImage.Node, who),
            dialog.RoomType.Node,
            Line("Stakes", dialog.BasicPoint.Node),
            Line("Buy-in", dialog.TakeValue.Node),
            Ui.Row(Space.L, dialog.RefuseBtn.Node, dialog.AcceptBtn.Node).Justified(Justify.Center));
        // The close button hangs on the node named "Frame"; if none is found, the window comes out
        // without it.
        window.Find("Frame")?.AddChild(close);
        return window;
    }

    private static Node Line(string caption, Node value)
    {
        // The caption grows to take the spare width, which pushes the chip icon and the value to
        // the right end.
        var row = Ui.Row(Space.M, Ui.Text(caption.Translate(), TextStyle.Quiet).Grow().Node,
            Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: 32).Node, value);
        row.Add(new LayoutItem { MinSize = new(620, 48) });
        return row;
    }

    [Sample(AbstractFriends.InviteFriendsMessageDialogKey)]
    internal static Node Sample()
    {
        var dialog = UIUtil.CreateDialog<InviteFriendsMessageDialog>(AbstractFriends.InviteFriendsMessageDialogKey)!;
        // With a basic point of 500, Show formats the stakes from 500 and 1000.
        var game = new GameEntity { Id = "1019", Name = "Texas Hold'em", SessionConfig = """{"basicPoint":500,"minTakeGold":20000,"maxTakeGold":200000}""" };
        dialog.Show(new AppFriend(new FriendRow { UserId = "20931", Nickname = "Sasha the Bold" }), game, "r1");
        return dialog.Node;
    }
}
