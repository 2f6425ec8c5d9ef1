using Engine.Graphics;
using Game.Room;
using Game.Theme;

namespace Game.Games.Blackjack;

/// <summary>The Blackjack table's screen: the shared table in the blue felt, with the dealer's place, the stake limits and the panels.</summary>
public sealed class BlackjackTable : Component
{
    public const string Key = "Game/Blackjack/Prefabs/MainUI";

    private const float InfoHeight = 150;
    private const float InfoGap = 70;

    /// <summary>Where the dealer's place stands above the middle, over the rail: the table is seen at the interface's scale.</summary>
    public const float DealerHeight = 400;

    public TableView? View { get; set; }
    public Node? PileLayer { get; set; }
    public MainOperManager? OperBtns { get; set; }
    public Label? MinScore { get; set; }
    public Label? MaxScore { get; set; }
    public Node? DealerChips { get; set; }
    public MainComponent? Furniture { get; set; }
    public BlackjackWorld? World { get; set; }

    /// <summary>Where the own seat's view stands, whatever its chair: at the foot of the screen, between the chat and the panels.</summary>
    public Node? MainPlayerPosition { get; set; }

    /// <summary>The own seat's place: the middle chair's, at the foot of the felt.</summary>
    public static readonly Vector2 OwnSeatPlace = new(0, -405);

    private static readonly Vector2 OwnSeatSize = new(220, 250);

    /// <summary>The dealer's name plate on the rail: the navy of the table's panels, rimmed in the rail's gold.</summary>
    private static readonly Surface DealerPlate = new("DealerPlate", Color.Hex("#2C2670"), Color.Hex("#17133E"), Theme.Radius.L, Palette.Gold);

    [Template(Key)]
    internal static Node Build(BlackjackTable table)
    {
        var root = new Node("MainUI").FillParent();
        table.Furniture = root.Add(new MainComponent());
        var view = Templates.Instantiate(TableView.Key, root)!.Get<TableView>()!;
        view.SetFelt(Felt.Blackjack);
        table.View = view;

        // The felt and the room are seen through the table's camera; the flat ones only lend their pictures.
        var world = Templates.Instantiate(BlackjackWorld.Key, view.Node)!;
        world.SiblingIndex = 1;
        table.World = world.Get<BlackjackWorld>();
        table.World!.FlatFelt = view.Felt;
        table.Furniture.World = table.World;

        var dealer = Ui.Row(Space.S, Ui.IconImage(Icon.Crown, 36, Palette.Gold).Node,
            Ui.Text("Dealer".Translate(), TextStyle.Strong.WithColor(Palette.GoldLight), TextAlign.Center).Node).Named("Dealer");
        dealer.Get<Engine.Widgets.RowLayout>()!.Padding = new Engine.Widgets.Insets(Space.L, Space.S);
        dealer.Add(new Engine.Widgets.SizeFitter { FitWidth = true, FitHeight = true });
        Ui.Surfaced(dealer, DealerPlate);
        Place(dealer, new(0, DealerHeight));
        // Tips keep above the dealer's place, in the top bar's middle, rather than over it and the chip trays beside it.
        dealer.Add(new ToastClearFrame());

        table.MinScore = Ui.Text("", TextStyle.Caption.WithColor(Palette.GoldLight), TextAlign.Center).Named("MinScore");
        table.MaxScore = Ui.Text("", TextStyle.Caption.WithColor(Palette.GoldLight), TextAlign.Center).Named("MaxScore");
        foreach (var label in new[] { table.MinScore, table.MaxScore })
            label.Node.Add(new Engine.Widgets.SizeFitter { FitWidth = true, FitHeight = true });
        var limits = Ui.Row(Space.L, table.MinScore.Node, table.MaxScore.Node).Named("Limits");
        limits.Add(new Engine.Widgets.SizeFitter { FitWidth = true, FitHeight = true });
        limits.Active = false;

        var payout = Ui.Text("Blackjack pays 3 to 2".Translate(), TextStyle.Caption.WithColor(Palette.GoldLight.WithAlpha(0.55f)), TextAlign.Center)
            .Named("Rules");
        payout.Node.Add(new Engine.Widgets.SizeFitter { FitWidth = true, FitHeight = true });
        // The limits and the payout stand either side of the felt's middle, where the own hand's turn marker bobs between them.
        Place(limits, new(-InfoGap, InfoHeight));
        limits.Pivot = new(1, 0.5f);
        Place(payout.Node, new(InfoGap, InfoHeight));
        payout.Node.Pivot = new(0, 0.5f);

        // Chips fly to and from the point over the dealer's trays on the felt, which the world keeps up to date.
        var tray = new Node("DealerChips") { AnchorMin = new(0.5f), AnchorMax = new(0.5f) };
        table.World.DealerChips = tray;
        table.DealerChips = tray;

        // The dealer's place and the table's rules are written on the felt, and keep to it as the camera moves.
        table.World.Follow(dealer, true);
        table.World.Follow(limits, true);
        table.World.Follow(payout.Node, true);

        table.PileLayer = new Node("Piles").FillParent();
        view.GameContent!.With(dealer, limits, payout.Node, tray, table.PileLayer);

        table.MainPlayerPosition = root.AddChild(new Node("MainPlayerPosition") { SizeDelta = OwnSeatSize });
        Place(table.MainPlayerPosition, OwnSeatPlace);

        table.OperBtns = Templates.Instantiate(MainOperManager.Key, view.Node)!.Get<MainOperManager>()!;
        table.OperBtns.Node.SiblingIndex = view.AnimationNode!.SiblingIndex;
        return root;
    }

    private static void Place(Node node, Vector2 offset)
    {
        node.AnchorMin = node.AnchorMax = node.Pivot = new(0.5f);
        node.AnchoredPosition = offset;
    }
}
