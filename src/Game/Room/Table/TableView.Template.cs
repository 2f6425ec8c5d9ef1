using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Room;

public partial class TableView
{
    /// <summary>The oval's size on the reference screen: most of the window, with room for the top bar and the own seat.</summary>
    public const float TableWidth = 1640;
    public const float TableHeight = 800;

    /// <summary>Where the middle of the oval sits above the screen's centre.</summary>
    public const float TableLift = 30;

    // High enough above the own seat that its chat bubble, beside the avatar and growing upwards, stays below the buttons, and low
    // enough that the line of the table's rules above the oval's middle stays clear of them. From the screen's middle, as the seats
    // are: on a taller screen the bottom edge moves away from the own seat, and the buttons would sink onto its avatar.
    private const float RoomButtonsAboveMiddle = 25;

    // The tip's middle sits a little below the oval's, just under the room buttons' foot.
    private const float WaitingTipAboveButtons = -35;

    [Template(Key)]
    internal static Node Build(TableView table)
    {
        var root = new Node("Table").FillParent();
        root.Add(new TableReveal());
        var backdrop = Ui.Picture("Theme/Backdrop").Named("Background");
        backdrop.PreserveAspect = false;
        backdrop.Node.FillParent();
        backdrop.Node.Add(new Player.BackdropSkin());

        table.Felt = Ui.Picture((Sprite?)null).Named("Felt");
        Player.TablePropSkin.Dress(table.Felt.Node);
        Place(table.Felt.Node, new(0.5f), new(0, TableLift), new(TableWidth, TableHeight));
        table.SetFelt(Theme.Felt.Holdem);

        table.GameContent = new Node("GameContent").FillParent();
        table.PotView = Pot(table);
        table.WaitingTip = Pill(Ui.Text("Waiting for other players to join".Translate(), TextStyle.Body, TextAlign.Center).Node).Named("WaitingTip");
        table.GameContent.With(table.PotView);

        table.PlayerNode = new Node("Players").FillParent();
        table.AnimationNode = new Node("Animation").FillParent();
        table.AnimationNode.Add(new RoomAnimationManager());
        table.ActionBar = Ui.Row(Space.M).Named("ActionBar");
        table.ActionBar.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        Place(table.ActionBar, new(1, 0), new(-Space.XL, Space.XL), default);

        table.Loading = Ui.Picture("Theme/Spinner", 120).Named("Loading").Node;
        // The spinner keeps turning while the rest of a new table waits for its pictures.
        table.Loading.Add(new CanvasGroup { IgnoreParentGroups = true });
        Place(table.Loading, new(0.5f), new(0, TableLift), new(120));
        table.Loading.Add(new AuthoredTween
        {
            Id = "spin",
            AutoPlay = true,
            Make = n => n.RotateBy(new Vector3(0, 0, -360), 1).Eased(Ease.Linear).Loop(),
        });

        return root.With(backdrop.Node, table.Felt.Node, table.GameContent, table.PlayerNode, TopBar(table), SideButtons(table), QuickChatBar(table),
            RoomButtons(table), table.ActionBar, table.AnimationNode, table.Loading).With(MenuParts(table));
    }

    /// <summary>
    /// The bar across the top, one row ("Btns/Group"): the stakes and the private room's code and time on the left, the bank on the
    /// right, and a game's own buttons before the bank. The menu's button closes the bar at the right edge.
    /// </summary>
    private static Node TopBar(TableView table)
    {
        var stakes = Ui.Text("", TextStyle.Amount, TextAlign.Center).Named("Stakes");
        var basicPoint = Pill(TableCurrencyIcon.Mark(Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: 36)).Node, stakes.Node).Named("BasicPoint");
        table.BasicPointView = basicPoint.Add(new BasicPointComponent { Label = stakes });

        table.RoomCodeText = Ui.Text("", TextStyle.Amount, TextAlign.Left).Named("RoomCode");
        table.RoomLeftDurationTimer = Ui.Text("", TextStyle.Body, TextAlign.Left).Named("LeftDuration");
        var code = Ui.Row(Space.S, Ui.Text("Room".Translate(), TextStyle.Quiet).Node, table.RoomCodeText.Node).Named("RoomCode");
        var duration = Ui.Row(Space.S, Ui.IconImage(Icon.Clock, 32, Palette.Quiet).Node, table.RoomLeftDurationTimer.Node).Named("LeftDuration");
        table.RoomInfoRoot = Pill(Ui.Row(Space.M, code, duration).Named("Content")).Named("RoomInfo");

        table.TopBarButtons = Ui.Row(Space.M, basicPoint, table.RoomInfoRoot, Ui.Filler()).Named("Group");
        table.TopBarButtons.AnchorMin = new(0, 1);
        table.TopBarButtons.AnchorMax = table.TopBarButtons.Pivot = new(1, 1);
        table.TopBarButtons.OffsetMin = new(Space.XL, -Space.L - Ui.ControlHeight);
        table.TopBarButtons.OffsetMax = new(-Space.XL - Ui.ControlHeight - Space.M, -Space.L);
        if (Templates.Instantiate(Shop.BankButton.RoomKey, table.TopBarButtons) is { } bank)
            table.TopBarButtons.Add(new KeepLast { Last = bank });
        // Hidden until the room handler decides that this table offers the shop.
        table.ShopBtns = Templates.Instantiate(ShopButtons.Key)!;
        table.ShopBtns.Find(ShopButtons.SlotButton)?.Active = false;
        Place(table.ShopBtns, new(1, 1), new(-Space.XL, -Space.L - Ui.ControlHeight - Space.L), default);
        table.ShopBtns.Active = false;
        return new Node("Btns").FillParent().With(table.TopBarButtons, table.ShopBtns);
    }

    private static Node SideButtons(TableView table)
    {
        table.ChatBtn = Ui.IconButton(Icon.Chat, null, ButtonKind.Second).Named("ChatBtn");
        table.FriendBtn = Ui.IconButton(Icon.Friends, null).Named("FriendBtn");
        // Friend requests and new friends that come in during play wait behind this button, whose picker lists them.
        Lobby.LobbyMainView.Badge(table.FriendBtn.Node, Lobby.RedDotType.Friend);
        table.EmotionBtn = Ui.IconButton(Icon.Smile, () => UIUtil.CreateDialog<EmotionDialog>(EmotionDialog.Key)?.Show(), ButtonKind.Gold)
            .Named("EmotionBtn");
        var chat = Ui.Column(0, table.ChatBtn.Node).Named("ChatBtns");
        var column = Ui.Column(Space.M, table.EmotionBtn.Node, table.FriendBtn.Node, chat).Named("Side");
        column.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        Place(column, new(0, 0), new(Space.XL, Space.XL), default);
        return new Node("Side").FillParent().With(column);
    }

    /// <summary>The quick-chat bar beside the side column, in a holder of its own ("QuickChat/QuickChatMenu").</summary>
    private static Node QuickChatBar(TableView table)
    {
        var holder = new Node("QuickChat").FillParent();
        table.QuickChat = Templates.Instantiate(QuickChatMenu.Key, holder)!.Get<QuickChatMenu>()!;
        table.QuickChat.Node.Name = "QuickChatMenu";
        Place(table.QuickChat.Node, new(0, 0), new(Space.XL + Ui.ControlHeight + Space.L, Space.XL), default);
        table.QuickChat.Home = Space.XL;
        return holder;
    }

    /// <summary>The buttons of a room between rounds, on the felt just above the own seat, and the tip that waits for players above them.</summary>
    private static Node RoomButtons(TableView table)
    {
        table.PrepareBtn = Ui.Button("Ready", null, ButtonKind.Main, Icon.Check).Named("PrepareBtn");
        table.StartGameBtn = Ui.Button("Start", null, ButtonKind.Main, Icon.Play).Named("StartBtn");
        table.InviteBtn = Ui.Button("Invite", null, ButtonKind.Plain, Icon.Copy).Named("InviteBtn");
        var row = Ui.Row(Space.L, table.InviteBtn.Node, table.PrepareBtn.Node, table.StartGameBtn.Node).Named("GameBtns");
        row.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        Place(row, new(0.5f), new(0, RoomButtonsAboveMiddle), default);
        row.Pivot = new(0.5f, 0);
        table.WaitingTip!.GetOrAdd<LayoutItem>().Ignore = true;
        row.AddChild(table.WaitingTip);
        // From the row's foot, so that the tip stays put as the buttons come and go.
        table.WaitingTip.AnchorMin = table.WaitingTip.AnchorMax = new(0.5f, 0);
        table.WaitingTip.Pivot = new(0.5f);
        table.WaitingTip.AnchoredPosition = new(0, WaitingTipAboveButtons);
        return row;
    }

    private static Node Pot(TableView table)
    {
        table.PotText = Ui.Text("", TextStyle.BigAmount, TextAlign.Center).Named("Amount");
        var pot = Pill(TableCurrencyIcon.Mark(Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: 48)).Node, table.PotText.Node).Named("Pot");
        Place(pot, new(0.5f), new(0, TableLift + 150), default);
        pot.Active = false;
        return pot;
    }

    /// <summary>A dark rounded strip that sits on the felt or the backdrop and carries a line of text and icons.</summary>
    private static Node Pill(params Node[] content)
    {
        var pill = Ui.Row(Space.S, content).Named("Pill");
        pill.Get<RowLayout>()!.Padding = new Insets(Space.L, Space.S);
        pill.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        var face = Ui.Surfaced(pill, Surface.Sunken);
        face.Color = face.Color with { A = 0.85f };
        return pill;
    }

    private static void Place(Node node, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        node.AnchorMin = node.AnchorMax = node.Pivot = anchor;
        node.AnchoredPosition = offset;
        if (size != default)
            node.SizeDelta = size;
    }
}
