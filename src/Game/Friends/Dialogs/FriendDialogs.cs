using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;
using Game.Theme;

namespace Game.Friends;

/// <summary>What the follow and invitation dialogs share: the player at the top and the room or machine below.</summary>
public static class FriendDialogs
{
    private const float AvatarSize = 140;
    private static readonly Vector2 SlotTileSize = new(300, 170);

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
        var stakes = Ui.Column(Space.S, Stakes(dialog.DezhouRoomInfoComp, "BLINDS".Translate(), "BUY-IN".Translate()),
            Stakes(dialog.BlackjackRoomInfoComp, "BET".Translate(), "MIN".Translate()), Stakes(dialog.TeenpattiRoomInfoComp, "BOOT".Translate(), "MIN".Translate()));
        dialog.SlotsRoomInfo = Ui.Row(Space.M, [.. Enumerable.Range(0, Slots.SlotManager.MACHINE_IDS.Length).Select(static i => SlotTiles.Tile(i, SlotTileSize))])
            .Justified(Justify.Center).Named("SlotsRoomInfo");
        var column = Ui.Column(Space.M, head.Node, name.Node, game, dialog.SlotsRoomInfo, stakes, RoomInfoDialog.RoomTerms(dialog)).Named("Body");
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

    /// <summary>The room's currency for its stakes: points in a private room that pays out none, chips everywhere else.</summary>
    public static CurrencyIcon CurrencyOf(ComebackRoomRsp room) =>
        room.RoomType == RoomTypes.Invitation && string.IsNullOrEmpty(room.RoomSession?.ScoreConvertCurrencyType) ? CurrencyIcon.Score : CurrencyIcon.Chips;

    /// <summary>Gives every stake of the dialog the icon of the room's currency.</summary>
    public static void ShowCurrency(Node dialog, ComebackRoomRsp room)
    {
        var sprite = Ui.CurrencySprite(CurrencyOf(room));
        foreach (var icon in dialog.Subtree(includeInactive: true).Where(static node => node.Name == CurrencyName))
            icon.Get<Image>()?.Sprite = sprite;
    }

    /// <summary>
    /// Teen Patti's second stake is the least a seat takes in a matchmade room, but a private room's buy-in, which the dialog shows
    /// in its place.
    /// </summary>
    public static string TeenPattiTakeLabel(ComebackRoomRsp room) => room.RoomType == RoomTypes.Invitation ? "BUY-IN".Translate() : "MIN".Translate();

    /// <summary>Names the Teen Patti block's second stake after what the room shows there.</summary>
    public static void ShowTakeLabel(RoomInfoDialog dialog, ComebackRoomRsp room)
    {
        var label = dialog.TeenpattiRoomInfoComp.Root?.Subtree(includeInactive: true).FirstOrDefault(static node => node.Name == TakeLabelName);
        label?.Get<Label>()?.Text = TeenPattiTakeLabel(room);
    }

    private const string TakeLabelName = "TakeLabel";

    private const string CurrencyName = "Currency";
    private const float CurrencySize = 40;

    private static Node Priced(Label amount)
    {
        var icon = Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: CurrencySize).Named(CurrencyName);
        icon.RaycastTarget = false;
        return Ui.Row(Space.S, icon.Node, amount.Node);
    }

    private static Node Stakes(RoomInfoDialog.StakesBlock block, string first, string second)
    {
        block.BasicPoint = Ui.Text("", TextStyle.Amount).Named("BasicPoint");
        block.TakeValue = Ui.Text("", TextStyle.Amount).Named("TakeValue");
        block.Root = Ui.Row(Space.L, Ui.Text(first, TextStyle.Quiet).Node, Priced(block.BasicPoint),
            Ui.Text(second, TextStyle.Quiet).Named(TakeLabelName).Node, Priced(block.TakeValue)).Justified(Justify.Center).Named(first);
        block.Root.Active = false;
        return block.Root;
    }
}
