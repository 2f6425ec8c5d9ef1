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

    [Template(Key)]
    private static Node Build(TableView table)
    {
        var root = new Node("Table").FillParent();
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
        Place(table.WaitingTip, new(0.5f), new(0, TableLift - 40), default);
        table.GameContent.With(table.PotView, table.WaitingTip);

        table.PlayerNode = new Node("Players").FillParent();
        table.AnimationNode = new Node("Animation").FillParent();
        table.AnimationNode.Add(new RoomAnimationManager());
        table.ActionBar = Ui.Row(Space.M).Named("ActionBar");
        table.ActionBar.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        Place(table.ActionBar, new(1, 0), new(-Space.XL, Space.XL), default);

        table.Loading = Ui.Picture("Theme/Spinner", 120).Named("Loading").Node;
        Place(table.Loading, new(0.5f), new(0, TableLift), new(120));
        table.Loading.Add(new AuthoredTween
        {
            Id = "spin",
            AutoPlay = true,
            Make = n => n.RotateBy(new Vector3(0, 0, -360), 1).Eased(Ease.Linear).Loop(),
        });

        return root.With(backdrop.Node, table.Felt.Node, table.GameContent, table.PlayerNode, TopBar(table), SideButtons(table),
            RoomButtons(table), table.ActionBar, table.AnimationNode, table.Loading);
    }

    private static Node TopBar(TableView table)
    {
        table.BackBtn = Ui.IconButton(Icon.Back, null).Named("BackBtn");
        Place(table.BackBtn.Node, new(0, 1), new(Space.XL, -Space.L), default);
        table.SettingBtn = Ui.IconButton(Icon.Menu, null).Named("SettingBtn");
        table.RefreshBtn = Ui.IconButton(Icon.Refresh, null).Named("RefreshBtn");

        var stakes = Ui.Text("", TextStyle.Amount, TextAlign.Center).Named("Stakes");
        var basicPoint = Pill(Ui.IconImage(Icon.Chip, 36, Palette.Gold).Node, stakes.Node).Named("BasicPoint");
        table.BasicPointView = basicPoint.Add(new BasicPointComponent { Label = stakes });

        table.RoomCodeText = Ui.Text("", TextStyle.Amount, TextAlign.Left).Named("RoomCode");
        table.RoomLeftDurationTimer = Ui.Text("", TextStyle.Body, TextAlign.Left).Named("LeftTime");
        table.RoomInfoRoot = Pill(Ui.Text("Room".Translate(), TextStyle.Quiet).Node, table.RoomCodeText.Node,
            Ui.IconImage(Icon.Clock, 32, Palette.Quiet).Node, table.RoomLeftDurationTimer.Node).Named("RoomInfo");

        var info = Ui.Row(Space.M, basicPoint, table.RoomInfoRoot).Named("Info");
        info.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        Place(info, new(0, 1), new(Space.XL + Ui.ControlHeight + Space.L, -Space.L), default);

        // The right-hand buttons share one row, so that a game's own button (a round list) takes a place of its own.
        table.TopBarButtons = Ui.Row(Space.M, table.RefreshBtn.Node, table.SettingBtn.Node).Named("Buttons");
        table.TopBarButtons.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        table.TopBarButtons.Add(new KeepLast { Last = table.SettingBtn.Node });
        Place(table.TopBarButtons, new(1, 1), new(-Space.XL, -Space.L), default);
        if (Templates.Instantiate(Shop.BankButton.RoomKey, table.TopBarButtons) is { } bank)
            bank.SiblingIndex = 0;
        return new Node("TopBar").FillParent().With(table.BackBtn.Node, info, table.TopBarButtons);
    }

    private static Node SideButtons(TableView table)
    {
        table.ChatBtn = Ui.IconButton(Icon.Chat, null, ButtonKind.Second).Named("ChatBtn");
        table.FriendBtn = Ui.IconButton(Icon.Friends, null).Named("FriendBtn");
        table.EmotionBtn = Ui.IconButton(Icon.Smile, () => UIUtil.CreateDialog<EmotionDialog>(EmotionDialog.Key)?.Show(), ButtonKind.Gold)
            .Named("EmotionBtn");
        var column = Ui.Column(Space.M, table.EmotionBtn.Node, table.FriendBtn.Node, table.ChatBtn.Node).Named("Side");
        column.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        Place(column, new(0, 0), new(Space.XL, Space.XL), default);
        var side = new Node("Side").FillParent().With(column);
        table.QuickChat = Templates.Instantiate(QuickChatMenu.Key, side)!.Get<QuickChatMenu>()!;
        Place(table.QuickChat.Node, new(0, 0), new(Space.XL + Ui.ControlHeight + Space.L, Space.XL), default);
        table.QuickChat.Home = Space.XL;
        return side;
    }

    /// <summary>The buttons of a room between rounds, on the felt just above the own seat.</summary>
    private static Node RoomButtons(TableView table)
    {
        table.PrepareBtn = Ui.Button("Ready", null, ButtonKind.Main, Icon.Check).Named("PrepareBtn");
        table.StartGameBtn = Ui.Button("Start", null, ButtonKind.Main, Icon.Play).Named("StartGameBtn");
        table.SitDownBtn = Ui.Button("Sit down", null, ButtonKind.Second, Icon.Seat).Named("SitDownBtn");
        table.InviteBtn = Ui.Button("Invite", null, ButtonKind.Plain, Icon.Copy).Named("InviteBtn");
        var row = Ui.Row(Space.L, table.InviteBtn.Node, table.SitDownBtn.Node, table.PrepareBtn.Node, table.StartGameBtn.Node).Named("RoomButtons");
        row.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        Place(row, new(0.5f, 0), new(0, 400), default);
        return row;
    }

    private static Node Pot(TableView table)
    {
        table.PotText = Ui.Text("", TextStyle.BigAmount, TextAlign.Center).Named("Amount");
        var pot = Pill(Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: 48).Node, table.PotText.Node).Named("Pot");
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
