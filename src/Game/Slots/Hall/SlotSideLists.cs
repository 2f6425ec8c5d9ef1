/*
 * Builds the two side lists in code as node trees, each a column of a title, a clipped mask with
 * an items node in it, and, for friends, an invite button. Both panels take the same path: the
 * size overload works out the mask's size, Column lays out the frame, and Row builds the row
 * template handed to the list's adapter. The adapters and components attached here do the work at
 * run time, so the node names and the component wiring matter as much as the looks. Place builds
 * the lists at a machine's own sizes, while the keyed templates use fixed default sizes.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Player;
using Game.Room;
using Game.Theme;

namespace Game.Slots;

/// <summary>The two lists that stand beside a machine's reels: the other players, and the player's friends with the invite button.</summary>
public static class SlotSideLists
{
    public const string PlayersKey = "Game/Slots/Custom/PlayersList";
    public const string FriendsKey = "Game/Slots/Custom/FriendsList";

    /// <summary>
    /// The inner width, without padding: the default sizes add Insets to it, and the size overloads
    /// take Insets off again for the mask and rows.
    /// </summary>
    private const float Width = 180;
    /// <summary>The height of a row in either list, which is also its step: the rows stand edge to edge, so a list shows whole rows.</summary>
    public const float RowHeight = 142;
    private const float Portrait = 104;
    /// <summary>
    /// Includes the gap under the title: Column makes the head at least HeadHeight - Space.S high,
    /// and the column's spacing of Space.S makes up the rest.
    /// </summary>
    private const float HeadHeight = 48;
    private const float TierHeight = 32;
    /// <summary>
    /// The padding of both opposite sides together; it must stay twice the Space.S that Column pads
    /// the panel with, or the mask no longer fits its panel.
    /// </summary>
    private const float Insets = Space.S * 2;
    /// <summary>
    /// Four rows: 48 + 4 × 142 = 616, plus Insets.
    /// </summary>
    private static readonly Vector2 PlayersSize = new(Width + Insets, HeadHeight + RowHeight * 4 + Insets);
    private static readonly Vector2 FriendsSize = new(Width + Insets, HeadHeight + RowHeight * 3 + Ui.ControlHeight + Insets);

    /// <summary>The players list's height when its mask shows <paramref name="rows"/> rows.</summary>
    public static float PlayersHeight(int rows) => HeadHeight + RowHeight * rows + Insets;

    [Template(PlayersKey)]
    internal static Node Players() => Players(PlayersSize);

    [Template(FriendsKey)]
    internal static Node Friends() => Friends(FriendsSize);

    /// <summary>Fills a machine's two places beside the reels with the players list and the friends list, each at its place's size.</summary>
    public static void Place(Node players, Node friends)
    {
        // The size is read from SizeDelta once, so both places need their final size before this
        // call. A second call would add a second pair of lists.
        players.AddChild(Players(players.SizeDelta).FillParent());
        friends.AddChild(Friends(friends.SizeDelta).FillParent());
    }

    /// <summary>
    /// The size is that of the whole panel, padding and title included. A height from PlayersHeight
    /// gives a mask of whole rows: for four, 616 + Insets less HeadHeight and Insets leaves 568,
    /// which is 4 × 142.
    /// </summary>
    public static Node Players(Vector2 size)
    {
        var (panel, mask, items) = Column("Players", Icon.Friends, "Players", size.X - Insets, size.Y - HeadHeight - Insets);
        panel.Add(new SlotPlayerListAdapter { Mask = mask, ItemRoot = items, ItemTemplate = Row(friend: false, size.X - Insets) });
        return panel;
    }

    public static Node Friends(Vector2 size)
    {
        // Besides the title and padding, the mask gives up the invite button's height and the
        // Space.S gap above that button.
        var (panel, mask, items) = Column("Friends", Icon.Heart, "Friends", size.X - Insets, size.Y - HeadHeight - Ui.ControlHeight - Space.S - Insets);
        mask.Add(new SlotFriendListAdapter { Mask = mask, ItemRoot = items, ItemTemplate = Row(friend: true, size.X - Insets) });
        var scroll = mask.Add(new ScrollView { Content = items, Horizontal = false, Vertical = true });
        // The count wears its own dot, so that hiding the count hides the dot.
        var count = Ui.Text("0", TextStyle.Caption.WithColor(Palette.Text), TextAlign.Center).Named("FriendCount");
        var dot = count.Node;
        dot.SizeDelta = new(44);
        var face = new Node("Dot").FillParent();
        Ui.Surfaced(face, Surface.Danger with { Radius = 22 }).RaycastTarget = false;
        dot.AddChild(face);
        face.SendToBack();
        // Keeps the count out of the column's layout, so that the anchors below can pin it to the
        // panel's top right corner instead of it taking a place among the title, mask and button.
        dot.Add(new LayoutItem { Ignore = true });
        dot.AnchorMin = dot.AnchorMax = dot.Pivot = Vector2.One;
        // Made before the button, whose handler is this component's InvitePlayer; EmptyObj follows
        // further down, once its node exists.
        var component = panel.Add(new SlotFriendComponent { FriendCountText = count, ScrollRect = scroll });
        var invite = Ui.Button("Invite", component.InvitePlayer, ButtonKind.Second).Named("Invite");
        var empty = Ui.Paragraph("No friends here yet".Translate(), TextStyle.Caption, TextAlign.Center).Named("Empty");
        empty.Node.FillParent(Space.S);
        empty.Node.Add(new LayoutItem { Ignore = true });
        // Under the mask and not under the items, so the message does not scroll with the rows.
        mask.AddChild(empty.Node);
        component.EmptyObj = empty.Node;
        invite.Node.MinSize(size.X - Insets, Ui.ControlHeight);
        panel.With(dot, invite.Node);
        // Must sit on the ScrollView's own node: a row's SlotScrollButtonClickEvent looks it up
        // through its ScrollRect to pass presses on.
        scroll.Node.Add(new SlotScrollClickEvent());
        return panel;
    }

    private static (Node Panel, Node Mask, Node Items) Column(string name, Icon icon, string title, float width, float height)
    {
        var panel = Ui.Column(Space.S).Named(name);
        panel.Get<ColumnLayout>()!.Align = Align.Center;
        panel.Padded(new Insets(Space.S, Space.S));
        Ui.Surfaced(panel, Surface.Panel with { Edge = Palette.Gold }).RaycastTarget = false;
        var head = Ui.Row(Space.S, Ui.IconImage(icon, 32, Palette.GoldLight).Node, Ui.Text(title.Translate(), TextStyle.Strong).Node).Justified(Justify.Center);
        head.MinSize(0, HeadHeight - Space.S);
        var mask = new Node("Mask") { SizeDelta = new(width, height) };
        mask.Add(new LayoutItem { MinSize = new(width, height) });
        mask.Add(new RectMask());
        // Draws nothing, but unlike the decorative images it stays a raycast target, so presses
        // and drags where no row stands can still land on the list.
        mask.Add(new Image { Color = Color.Clear });
        var items = new Node("Items") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), SizeDelta = new(width, height) };
        mask.AddChild(items);
        panel.With(head, mask);
        return (panel, mask, items);
    }

    /// <summary>A row: the portrait, the big win over it with its tier, and for a friend the waiting invitation and the chat bubbles.</summary>
    private static Node Row(bool friend, float width)
    {
        var row = new Node("Row") { SizeDelta = new(width - Space.S, RowHeight), AnchorMin = new(0.5f), AnchorMax = new(0.5f) };
        Ui.Surfaced(row, Surface.Raised with { Radius = Radius.L });
        var mask = new Node("Mask") { SizeDelta = new(Portrait), AnchorMin = new(0.5f, 1), AnchorMax = new(0.5f, 1), Pivot = new(0.5f, 1) };
        mask.AnchoredPosition = new(0, -Space.S);
        var avatar = Ui.Avatar(Ui.NoPortrait, Portrait).Named("UserIcon");
        avatar.RaycastTarget = false;
        avatar.Node.FillParent();
        mask.AddChild(avatar.Node);
        var effects = Lobby.SlotDialog.Tiers(24);
        effects.AnchorMin = effects.AnchorMax = new(0.5f, 1);
        effects.SizeDelta = new(width - Space.L, TierHeight);
        // The tier word stands over the portrait's top edge, where it leaves the face to be seen.
        effects.AnchoredPosition = new(0, -Space.S / 2 - TierHeight / 2);
        var value = Ui.Text("", TextStyle.Amount, TextAlign.Center).Named("Value");
        value.Node.FillParent();
        // The names "WinAmount" and "Value" are part of what ISlotPlayerList.GetItem promises of a
        // row, so renaming either breaks whoever looks them up.
        var amount = Ui.Fill(Palette.Night.WithAlpha(0.7f)).Named("WinAmount");
        amount.RaycastTarget = false;
        amount.Node.AnchorMin = new(0, 0);
        amount.Node.AnchorMax = new(1, 0);
        amount.Node.Pivot = new(0.5f, 0);
        amount.Node.SizeDelta = new(0, 38);
        // The strip reaches from Space.S to Space.S + 38 above the row's bottom. The portrait's
        // lower edge is at 142 - 104 - Space.S = 38 - Space.S, so the strip's top stands Space.S *
        // 2 above that edge, over the picture.
        amount.Node.AnchoredPosition = new(0, Space.S);
        amount.Node.AddChild(value.Node);
        row.With(mask, effects, amount.Node);
        if (friend)
            FriendParts(row, avatar);
        return row;
    }

    /// <summary>
    /// Needs a row that already has its surface image, which becomes the button's target, and its
    /// portrait, which UserInfoComponent is given.
    /// </summary>
    private static void FriendParts(Node row, Image avatar)
    {
        var invite = Ui.Fill(Palette.Night.WithAlpha(0.75f)).Named("InviteContent");
        invite.RaycastTarget = false;
        invite.Node.FillParent();
        var seconds = Ui.Text("30", TextStyle.BigAmount, TextAlign.Center).Named("Timer");
        seconds.Node.FillParent();
        seconds.Node.Add(new Game.Core.Timer { Text = seconds });
        var waiting = Ui.Text("Invited".Translate(), TextStyle.Caption.WithColor(Palette.Text), TextAlign.Center).Named("Waiting");
        waiting.Node.AnchorMin = new(0, 0);
        waiting.Node.AnchorMax = new(1, 0);
        waiting.Node.SizeDelta = new(0, 30);
        waiting.Node.AnchoredPosition = new(0, 22);
        invite.Node.With(seconds.Node, waiting.Node);
        // The invitation, the bubble and the emoticon all start inactive, so a fresh row shows
        // none of them.
        invite.Node.Active = false;

        var chat = new Node("ChatInfo").FillParent();
        // Over the row's upper half, inside the list's mask.
        var bubble = new Node("Text") { AnchorMin = new(0, 1), AnchorMax = new(1, 1), Pivot = new(0.5f, 1), SizeDelta = new(0, 76) };
        Ui.Surfaced(bubble, Surface.Featured with { Radius = Radius.L }).RaycastTarget = false;
        var said = Ui.Paragraph("", TextStyle.Caption.WithColor(Palette.Text), TextAlign.Center).Named("Content");
        said.Node.FillParent(Space.S);
        bubble.AddChild(said.Node);
        bubble.Active = false;
        var emoticon = new Node("Emoticon") { AnchorMin = new(0.5f, 1), AnchorMax = new(0.5f, 1), Pivot = new(0.5f, 1), SizeDelta = new(110) };
        emoticon.Active = false;
        chat.With(bubble, emoticon);
        chat.Add(new SlotChatInfoView
        {
            OtherContent = chat,
            TextMessageContainer = new TextMessage { Root = bubble, Content = said },
            EmoticonMessageContainer = new EmoticonMessage { Root = emoticon },
        });
        // Added after the portrait and amount so as to lie over them, with the chat last so that a
        // bubble also covers a waiting invitation.
        row.With(invite.Node, chat);
        row.Add(new UserInfoComponent { UserIconImage = avatar });
        row.Add(new Button { Target = row.Get<Image>() });
        // Its ScrollRect is null on the template, and presses are silently dropped while it is;
        // they reach the list only from a row on which it has been set.
        row.Add(new SlotScrollButtonClickEvent());
    }

    [Sample(PlayersKey)]
    internal static Node Sample()
    {
        var root = new Node("SideLists").FillParent();
        var row = Ui.Row(Space.XL, Templates.Instantiate(PlayersKey, null), Templates.Instantiate(FriendsKey, null)).Justified(Justify.Center).FillParent();
        root.AddChild(row);
        var players = row.GetInChildren<SlotPlayerListAdapter>()!;
        var friends = row.GetInChildren<SlotFriendListAdapter>()!;
        // Both lists are measured before Init fills them, and rows are looked up by user id only
        // after that.
        players.Measure();
        friends.Measure();
        // Five players against the default mask's four rows, so the sample has one more than fits.
        players.Init([.. Enumerable.Range(0, 5).Select(i => new SlotManager.SlotPlayer { UserId = "p" + i, UserName = "Player " + i, UserIcon = "res://header-" + (i + 3) + ".png" })]);
        friends.Init([
            new SlotManager.SlotPlayer { UserId = "f1", UserName = "Mia", UserIcon = "res://header-9.png" },
            new SlotManager.SlotPlayer { UserId = "f2", UserName = "Leo", UserIcon = "res://header-12.png", WalletAmount = -1, IsInvite = true },
        ]);
        BigWinBadge.Show(players.GetItem("p1")!, 52_000, 12, pop: false);
        friends.GetItem("f1")?.Find("ChatInfo")?.Get<SlotChatInfoView>()?.ShowTextMessage("Good luck!");
        return root;
    }
}
