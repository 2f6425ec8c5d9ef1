using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Friends;

/// <summary>The looks that friend rows share: a raised row with the portrait, name and id on the left.</summary>
public static class FriendRows
{
    public const float RowHeight = 128;
    public const float AvatarSize = 96;
    public const float NameWidth = 360;

    /// <summary>A pressable row for <paramref name="item"/> with its portrait and name; returns the row and the column beside the picture.</summary>
    public static (Node Row, Node Details) Row(FriendBaseItem item)
    {
        var head = Ui.Avatar(ArtSprites.Avatar(0), AvatarSize).Named("Header");
        head.Node.MinSize(AvatarSize, AvatarSize);
        item.HeadImage = head;
        head.Node.Add(new Player.UserInfoComponent { UserIconImage = head, HeadFrameSkin = Player.UserInfoComponent.FrameAvatar(head, AvatarSize) });
        item.UserNameText = Ui.Text("", TextStyle.Strong).Named("Name");
        item.UserNameText.Overflow = TextOverflow.Ellipsis;
        // A fixed width, so that a long name or remark ends in an ellipsis rather than pushing the row's other columns aside.
        item.UserNameText.Node.Sized(NameWidth, 0).MinSize(NameWidth, 40);
        item.UserIdText = Ui.Text("", TextStyle.Quiet).Named("ID");
        var details = Ui.Column(Space.S, item.UserNameText.Node, item.UserIdText.Node).Named("Details");
        details.Get<ColumnLayout>()!.Justify = Justify.Center;
        var row = Ui.RaisedRow(head.Node, details).Named("FriendItem");
        row.Get<LayoutItem>()!.MinSize = new(0, RowHeight);
        var face = row.Get<Image>();
        row.Add(new Button { Target = face, Colors = new ColorBlock(Color.White, Color.White.WithAlpha(0.85f), Color.White.WithAlpha(0.7f), Color.White, Color.White) });
        row.Add(item);
        return (row, details);
    }

    /// <summary>A small tag with a word on it, in the colours of <paramref name="face"/>.</summary>
    public static Node Tag(string key, Surface face, string name)
    {
        var text = Ui.Text(key.Translate(), TextStyle.Caption.WithColor(Palette.Text), TextAlign.Center);
        var pill = Ui.Row(Space.S, text.Node).Padded(new Insets(Space.S, Space.S)).Named(name);
        pill.Add(new Image { Sprite = (face with { Radius = 16, Name = "Tag" + face.Name }).Face, Type = ImageType.Sliced, RaycastTarget = false });
        return pill;
    }

    public static Button Small(string caption, ButtonKind kind, Icon? icon = null)
    {
        var button = Ui.Button(caption, null, kind, icon).Named(caption.Replace(" ", "") + "Btn");
        button.Node.MinSize(180, 72);
        return button;
    }
}
