/*
 * Lays out the player card: Build makes the left column with avatar, name and actions and assigns
 * those widgets to the panel's properties, while StatsFace makes the right side and returns only
 * its root. The right side is bound by node name, since OnCreate and MedalRoot.At look nodes up by
 * paths such as "Middle/Medals/Content/Sub1/Icon"; a renamed node is not found and its part of the
 * card stays unfilled. The lobby and own-card templates differ only in the friend row. Names,
 * figures and medals start empty and are filled when the card is shown.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;
using Game.Room;
using Game.Theme;

namespace Game.Player.Card;

public partial class PlayerPanel
{
    private const float AvatarSize = 200;
    private const float MedalSize = 96;
    private const float GiftSize = 64;
    private const float CardWidth = 84;
    private const float CardHeight = 118;
    private const float StatWidth = 250;
    private const float ChipSize = 36;
    /// <summary>
    /// Must equal the key of the chips figure in GlobalVariable.UserStatNames, as StatsFace
    /// compares the two to decide which cell gets the chip picture.
    /// </summary>
    private const string ChipsStatKey = "maxWinSub1";

    [Template(Key)]
    internal static Node BuildLobby(PlayerPanel panel) => Build(panel, withActions: true);

    /// <summary>
    /// Leaving out the actions hides only the friend row; the block and report buttons are still
    /// built, and showing the own card turns them off.
    /// </summary>
    [Template(MineKey)]
    internal static Node BuildMine(PlayerPanel panel) => Build(panel, withActions: false);

    /// <summary>The card's face: the player on the left, medals, best hand and statistics on the right.</summary>
    internal static Node Build(PlayerPanel panel, bool withActions)
    {
        // The silhouette stands in until the player's own picture has loaded.
        panel.Head = Ui.Avatar(Sprites.Find(PlayerView.DefaultHeaderKey) ?? Ui.IconSprite(Icon.User), AvatarSize).Named("Head");
        panel.EditAvatarBtn = Ui.IconButton(Icon.Camera, null, ButtonKind.Gold, 64).Named("EditAvatarBtn");
        var edit = panel.EditAvatarBtn.Node;
        // Showing the card decides whether the player may edit it.
        edit.Active = false;
        // Taken out of the layout so that the anchors below can pin the button to the avatar's
        // lower right corner.
        edit.Add(new LayoutItem { Ignore = true });
        edit.AnchorMin = edit.AnchorMax = new(1, 0);
        UserInfoComponent.FrameAvatar(panel.Head, AvatarSize);
        panel.Head.Node.AddChild(edit);
        // The player's in-room gift sits on the avatar's lower left corner while it lasts, clear of the camera button.
        var gift = Ui.Picture((Sprite?)null, size: GiftSize).Named("GiftInRoom");
        gift.RaycastTarget = false;
        gift.Node.Add(new LayoutItem { Ignore = true });
        gift.Node.AnchorMin = gift.Node.AnchorMax = new(0, 0);
        // Half the gift's size, 32 each way, moves its centre in from the corner, so the 64 square
        // lies within the avatar instead of hanging over its edge.
        gift.Node.AnchoredPosition = new(GiftSize / 2, GiftSize / 2);
        panel.Head.Node.AddChild(gift.Node);

        panel.Name = Ui.Text("", TextStyle.Heading, TextAlign.Center).Named("Name");
        // A long name ends in an ellipsis inside the box, clear of its edges.
        var nameBox = new Node("NameBox").With(panel.Name.Node.FillParent(Space.M)).MinSize(380, 64);
        panel.NameBackground = Ui.Surfaced(nameBox, Surface.Sunken);
        panel.EditNameBtn = Ui.IconButton(Icon.Edit, null, ButtonKind.Plain, 56).Named("EditNameBtn");
        panel.EditNameBtn.Node.Active = false;
        panel.ID = Ui.Text("", TextStyle.Quiet, TextAlign.Center).Named("ID");
        // The id copies when pressed, so its text takes the pointer, as plain text does not.
        panel.ID.RaycastTarget = true;
        // Only the button is made here; OnCreate fetches it from the ID label and gives it the
        // copy action.
        panel.ID.Node.Add(new Button { Target = panel.ID });
        panel.GuestAccountMarkObj = Ui.Row(Space.S, Ui.IconImage(Icon.Warning, 36, Palette.Danger).Node,
            Ui.Text("Guest account: bind it in settings".Translate(), TextStyle.Caption.WithColor(Palette.Danger)).Node).Named("GuestMark");

        panel.AddFriendBtn = Ui.Button("Add Friend", null, ButtonKind.Main, Icon.AddFriend).Named("AddFriendBtn");
        panel.DeleteFriendBtn = Ui.Button("Delete", null, ButtonKind.Plain, Icon.Trash).Named("DeleteFriendBtn");
        panel.UpdateFriendBtn = Ui.Button("Remark", null, ButtonKind.Second, Icon.Edit).Named("UpdateFriendBtn");
        panel.AddMatchBlackListBtn = Ui.Button("Block", null, ButtonKind.Plain, Icon.Block).Named("AddMatchBlackListBtn");
        panel.ReportBtn = Ui.Button("Report", null, ButtonKind.Danger, Icon.Flag).Named("ReportBtn");
        var friends = Ui.Row(Space.S, panel.AddFriendBtn.Node, panel.DeleteFriendBtn.Node, panel.UpdateFriendBtn.Node).Justified(Justify.Center);
        var guard = Ui.Row(Space.S, panel.AddMatchBlackListBtn.Node, panel.ReportBtn.Node).Justified(Justify.Center);
        // Hides the row as a whole, whatever RefreshFriend later decides for the single buttons in
        // it.
        friends.Active = withActions;

        var left = Ui.Column(Space.M, panel.Head.Node, Ui.Row(Space.S, nameBox, panel.EditNameBtn.Node).Justified(Justify.Center),
            panel.ID.Node, panel.GuestAccountMarkObj, friends, guard).MinSize(560, 0);
        left.Get<ColumnLayout>()!.Align = Align.Center;
        // ShownUserInfo finds this component by searching the card, and refreshing it with the
        // player's gifts is what fills the picture built above.
        left.Add(new UserInfoComponent { GiftInRoomImage = gift });

        // Must be assigned before OnCreate runs, which starts its path searches from this node.
        panel.StatsRoot = StatsFace();
        panel.DestroyOnClose = true;
        return Ui.Window("Player", panel.Close, Ui.Row(Space.XL, left, panel.StatsRoot).Crosswise(Align.Start));
    }

    /// <summary>
    /// Builds the medals, the best hand and the grid of figures as one tree. The names given here
    /// are the only link to the panel's code, so they have to change together with the paths in
    /// OnCreate, FindMedals and MedalRoot.At.
    /// </summary>
    private static Node StatsFace()
    {
        var medals = Ui.Row(Space.L).Named("Content");
        // The first word of each pair is the node name that FindMedals asks for; the second is
        // only the caption to translate.
        foreach (var (name, caption) in new[] { ("Sub1", "Chips"), ("AllIn", "All-in"), ("WinRate", "Win rate"), ("Kill", "Knockouts") })
        {
            // The height of 132 is 96 for the picture and 36 below it, which leaves the 32 high
            // caption a gap of 4.
            var medal = new Node(name) { SizeDelta = new(MedalSize + Space.XL, MedalSize + 36) }.MinSize(MedalSize + Space.XL, MedalSize + 36);
            var none = Ui.IconImage(Icon.Medal, MedalSize * 0.6f, Palette.Muted).Named("None");
            var icon = Ui.Picture((Sprite?)null, size: MedalSize).Named("Icon");
            var history = Ui.Picture((Sprite?)null, Color.White.WithAlpha(0.55f), MedalSize).Named("HistoryIcon");
            foreach (var picture in new[] { none, icon, history })
            {
                (picture.Node.AnchorMin, picture.Node.AnchorMax, picture.Node.Pivot) = (new(0.5f, 1), new(0.5f, 1), new(0.5f, 1));
                // The empty medal is drawn at 0.6 of the size, 57.6 high, so lowering it by 0.2 of
                // 96, or 19.2, centres it in the space of a full medal: (96 - 57.6) / 2 = 19.2.
                picture.Node.AnchoredPosition = new(0, picture == none ? -MedalSize * 0.2f : 0);
            }
            var label = Ui.Text(caption.Translate(), TextStyle.Caption, TextAlign.Center).Named("Caption");
            (label.Node.AnchorMin, label.Node.AnchorMax, label.Node.Pivot) = (new(0, 0), new(1, 0), new(0.5f, 0));
            label.Node.SizeDelta = new(0, 32);
            medals.AddChild(medal.With(none.Node, icon.Node, history.Node, label.Node));
        }
        var medalRoot = Ui.Column(Space.S, medals).Named("Medals");

        var piles = Ui.Row(Space.S).Named("Piles");
        // Five slots match the five cards that ShowBestHand requires before it shows a hand.
        for (var i = 0; i < 5; i++)
        {
            var slot = new Node("Card" + i) { SizeDelta = new(CardWidth, CardHeight) }.MinSize(CardWidth, CardHeight);
            // The slot's own image later takes the card's face. The child named Back covers it
            // until ShowBestHand sets the face and hides the child.
            slot.Add(new Image { Sprite = ArtSprites.Back(), PreserveAspect = true, Enabled = true });
            var back = Ui.Picture(ArtSprites.Back()).Named("Back");
            back.Node.FillParent();
            piles.AddChild(slot.With(back.Node));
        }
        var handName = Ui.Text("", TextStyle.Strong.WithColor(Palette.GoldLight), TextAlign.Center).Named("Text");
        var background = new Node("Background").With(handName.Node.FillParent()).MinSize(220, 56);
        Ui.Surfaced(background, Surface.Sunken);
        var bestHand = Ui.Row(Space.M, piles, background).Named("BestHand");
        var title = Ui.Row(Space.S, Ui.Text("Best Hand".Translate(), TextStyle.Strong).Node, Eye("DisVisible")).Named("Text_BestHand");
        // This block and the row inside it are both named BestHand, hence the doubled name in the
        // path "Middle/BestHand/BestHand/Piles". The outer one is what the panel hides when there
        // is no hand.
        var bestHandBlock = Ui.Column(Space.S, title, bestHand).Named("BestHand");
        var middle = Ui.Column(Space.M, medalRoot, bestHandBlock).Named("Middle");

        var stats = Ui.Grid(new(StatWidth, 108), Space.S).Named("Stats");
        stats.Get<GridLayout>()!.Columns = 3;
        // The first entry gets no cell. The others must come in the order of StatTexts and Flags,
        // since the panel pairs cells with texts and switches by position, not by key.
        foreach (var (key, label, _) in GlobalVariable.UserStatNames.Skip(1))
        {
            var value = Ui.Text("", TextStyle.Amount, TextAlign.Center).Named("Value");
            // The one figure in chips wears the chip; the others are counts and shares.
            var figure = key == ChipsStatKey ? Ui.Row(Space.S, Chip(), value.Node).Justified(Justify.Center).Named("Figure") : value.Node;
            // The chips value sits one level deeper, under Figure, so OnCreate looks for "Value"
            // first and then for "Figure/Value".
            var cell = Ui.Column(Space.S, Ui.Row(Space.S, Ui.Text(label, TextStyle.Caption).Node, Ui.Filler(), Eye("Visible")).Named("Head"), figure).Named(key);
            Ui.Surfaced(cell, Surface.Raised);
            cell.Get<ColumnLayout>()!.Padding = new Insets(Space.M, Space.S);
            stats.AddChild(cell);
        }
        // The width is that of three cells and the two gaps between them, matching the three
        // columns set above.
        var group = Ui.Column(Ui.Column(stats).Named("Content")).Named("PlayerStats_Group").MinSize(3 * StatWidth + 2 * Space.S, 0);
        return Ui.Column(Space.L, middle, group).Named("StatsRoot");
    }

    private static Node Chip()
    {
        var chip = Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: ChipSize).Named("Currency");
        chip.RaycastTarget = false;
        return chip.Node;
    }

    /// <summary>The eye that tells whether others see a figure; tapping it on the own card flips that.</summary>
    private static Node Eye(string name)
    {
        var node = new Node(name) { SizeDelta = new(48) }.MinSize(48, 48);
        var open = Ui.IconImage(Icon.Eye, 40, Palette.Main).Named("On");
        var shut = Ui.IconImage(Icon.EyeOff, 40, Palette.Muted).Named("Off");
        foreach (var eye in new[] { open, shut })
            eye.Node.AnchorMin = eye.Node.AnchorMax = new(0.5f);
        // The clear image gives the button a target across the 48 by 48 node, larger than the 40
        // wide icons, and is added without being seen.
        var hit = node.Add(new Image { Sprite = Surface.Solid, Color = Color.Clear });
        node.With(open.Node, shut.Node);
        node.Add(new Button { Target = hit });
        // Starts shut; RefreshStatsVisible sets the real state once the player's choices are
        // known.
        node.Add(new ToggleShow { ToggleTrue = open.Node, ToggleFalse = shut.Node }).IsOn = false;
        return node;
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        // Signing in comes first, because the lines below read the user from GlobalVariable.
        LobbySamples.SignIn();
        GlobalVariable.CurrentScene = GlobalVariable.LobbyScene;
        var panel = UIUtil.CreateDialog<PlayerPanel>(Key)!;
        panel.Show(GlobalVariable.User.Id, SampleUser(GlobalVariable.User.Id, GlobalVariable.User.Nickname), true);
        return panel.Node;
    }

    /// <summary>
    /// Made-up data that reaches several branches of the card. Sub1 and WinRate have a current
    /// rank, while AllIn has none. The flags left unset hide their figures on another player's
    /// card: hands won, hands played and Vpip can be read, the other six show as stars. MaxWinPile
    /// holds exactly the five cards that ShowBestHand needs.
    /// </summary>
    public static UserEntity SampleUser(string id, string nickname) => new()
    {
        Id = id,
        Nickname = nickname,
        Avatar = "res://header-7.png",
        MyRanks = new() { Sub1Rank = 2, WinRank = 15, TopRank = new() { KillRank = 8 } },
        Stat = new()
        {
            DezhouMatch = new()
            {
                WinHands = 412,
                TotalHands = 1630,
                MaxWinSub1 = 1_500_000,
                Vpip = 0.256f,
                Pfr = 0.18f,
                Af = 1.4f,
                Wtsd = 0.31f,
                Bet3 = 0.06f,
                StealBlinds = 0.22f,
                MaxWinPileType = "FullHouse",
                MaxWinPile = """{"biggestTiles":[{"rank":12,"suit":3},{"rank":12,"suit":4},{"rank":12,"suit":1},{"rank":9,"suit":2},{"rank":9,"suit":3}]}""",
            },
            DezhouMatchVisible = new() { WinHands = true, TotalHands = true, Vpip = true, MaxWinPile = true },
        },
    };
}
