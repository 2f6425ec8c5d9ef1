using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;
using Game.Theme;

namespace Game.Friends;

/// <summary>What the follow and invitation dialogs share: the player at the top and the room or machine below.</summary>
public static class FriendDialogs
{
    private const float AvatarSize = 140;

    /// <summary>The player's framed portrait and name, then the room's icon, title and stakes, as a column for a dialog's window.</summary>
    public static Node Body(RoomInfoDialog dialog, out Player.UserInfoComponent user)
    {
        var head = Ui.Avatar(ArtSprites.Avatar(0), AvatarSize).Named("Header");
        head.Node.MinSize(AvatarSize, AvatarSize);
        var name = Ui.Text("", TextStyle.Heading, TextAlign.Center).Named("Name");
        user = head.Node.Add(new Player.UserInfoComponent { UserIconImage = head, UserNameText = name, HeadFrameSkin = Player.UserInfoComponent.FrameAvatar(head, AvatarSize) });
        dialog.GameIconImage = Ui.Picture(Ui.IconSprite(Icon.Cards), Palette.GoldLight, 64).Named("GameIcon");
        dialog.GameTitleText = Ui.Text("", TextStyle.Amount).Named("GameTitle");
        var game = Ui.Row(Space.M, dialog.GameIconImage.Node, dialog.GameTitleText.Node).Justified(Justify.Center).Named("Game");
        var stakes = Ui.Column(Space.S, Stakes(dialog.DezhouRoomInfoComp, "BLINDS", "BUY-IN"), Stakes(dialog.BlackjackRoomInfoComp, "BET", "MIN"),
            Stakes(dialog.TeenpattiRoomInfoComp, "BOOT", "MIN"));
        var column = Ui.Column(Space.M, head.Node, name.Node, game, stakes).Named("Body");
        column.Get<ColumnLayout>()!.Align = Align.Center;
        return column;
    }

    /// <summary>A tip line in the quiet style, hidden until the dialog shows it.</summary>
    public static Node Tip(string key, Icon icon, Color color, string name)
    {
        var row = Ui.Row(Space.S, Ui.IconImage(icon, 36, color).Node, Ui.Text(key.Translate(), TextStyle.Body.WithColor(color)).Node).Named(name);
        row.Active = false;
        return row;
    }

    private static Node Stakes(RoomInfoDialog.StakesBlock block, string first, string second)
    {
        block.BasicPoint = Ui.Text("", TextStyle.Amount).Named("BasicPoint");
        block.TakeValue = Ui.Text("", TextStyle.Amount).Named("TakeValue");
        block.Root = Ui.Row(Space.L, Ui.Text(first.Translate(), TextStyle.Quiet).Node, block.BasicPoint.Node,
            Ui.Text(second.Translate(), TextStyle.Quiet).Node, block.TakeValue.Node).Justified(Justify.Center).Named(first);
        block.Root.Active = false;
        return block.Root;
    }
}
