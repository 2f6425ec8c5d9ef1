using Engine.Graphics;
using Game.Theme;
using static Slots.Kit.SvgText;

namespace Game.Room;

public sealed partial class MainCardComponent
{
    public const string Key = "Game/Blackjack/Prefabs/MainCards";

    /// <summary>Where the cut card starts in a fresh shoe, counted from the bottom.</summary>
    public const int FreshMarkPosition = 30;

    /// <summary>How far apart the shoe's cards lie, and how far the stack leans towards the mouth, in metres and degrees.</summary>
    private static readonly Vector3 ShoeStep = new(0, 0.0008f, 0);

    private const float ShoeLean = 56;

    /// <summary>The shoe is laid out at a quarter of the table's scale, in which its cards lie 0.8 units apart.</summary>
    private const float ShoeScale = 0.25f;

    private const float ShoeWidth = 0.4f;
    private const float ShoeDepth = 0.9f;
    private const float ShoeHeight = 0.26f;

    /// <summary>The labels lie on the felt at this many metres to a reference pixel.</summary>
    private const float PlateScale = 0.0006f;

    private const float BarLength = 220;

    [Template(Key)]
    internal static Node Build(MainCardComponent shoe)
    {
        var root = new Node("MainCards");

        shoe.DrawRoot = root.AddChild(new Node("DrawRoot") { LocalPosition = new(0.44f, 0, 0.26f), LocalEuler = new(0, -28, 0), LocalScale = new(ShoeScale) });
        // The table draws far things first, each from its own position: the base stands at its far edge so that it is always drawn
        // before the cards in the shoe; from its middle it would cover them once the stack had sunk behind that point.
        var shoeBase = shoe.DrawRoot.AddChild(Plate("ShoeBase", new(ShoeWidth + 0.12f, ShoeDepth + 0.12f), Palette.Panel, 0.002f));
        shoeBase.Pivot = new(0.5f, 1);
        shoeBase.LocalPosition += new Vector3(0, 0, (ShoeDepth + 0.12f) / 2);
        shoe.DrawRoot.AddChild(Wall("WallLeft", new(-ShoeWidth / 2 - 0.024f, ShoeHeight / 2, 0), 90));
        shoe.DrawRoot.AddChild(Wall("WallRight", new(ShoeWidth / 2 + 0.024f, ShoeHeight / 2, 0), -90));
        shoe.DrawCardAlignManager = Row(shoe.DrawRoot, "DrawCards", new(0, 0.016f, 0.3f), ShoeStep, ShoeLean);
        for (var i = 0; i < DeckCards(shoe); i++)
            Deal(shoe.DrawCardAlignManager, Templates.Instantiate(CardView3D.Key)!);

        shoe.MarkCard = Templates.Instantiate(CardView3D.MarkKey)!.Get<CardView>();
        Deal(shoe.DrawCardAlignManager, shoe.MarkCard!.Node, FreshMarkPosition);
        shoe.DrawCardAlignManager.Aligh(false);

        shoe.DrawMiddlePos = root.AddChild(new Node("DrawMiddlePos") { LocalPosition = new(0.36f, 0.06f, 0.17f), LocalEuler = new(-35, -28, 180) });
        var spline = root.AddChild(new Node("DistributeBezierSpline")).Add(new BezierSpline());
        spline.Points = [new(0.44f, 0.13f, 0.22f), new(0.41f, 0.1f, 0.17f), new(0.37f, 0.07f, 0.13f)];
        shoe.DistributeBezierSpline = spline;

        shoe.DiscardRoot = root.AddChild(new Node("DiscardRoot") { LocalPosition = new(-0.6f, 0, 0.22f), LocalEuler = new(0, 28, 0) });
        shoe.DiscardRoot.AddChild(Plate("Tray", new(0.1f, 0.13f), Palette.PanelDark, 0.0005f));
        // Collected cards end with their pivot on a corner: this start puts their middle over the tray's.
        shoe.DiscardAlignManager = Row(shoe.DiscardRoot, "DiscardCards", new(0.0315f, 0.002f, -0.044f), new(0, 0.0005f, 0), 0);
        shoe.DiscardAlignManager.InitAngle = new(0, 0, 180);

        shoe.MarkCardTarget = root.AddChild(new Node("MarkCardTarget") { LocalPosition = new(0.32f, 0.001f, 0.36f), LocalEuler = new(0, 12, 0) });

        var counter = root.AddChild(new Node("Counter") { LocalPosition = new(0.245f, 0.001f, 0.305f), LocalEuler = new(0, -10, 0) });
        var plate = counter.AddChild(new Node("Plate") { LocalEuler = new(90, 0, 0), LocalScale = new(PlateScale) });
        shoe.DrawCardDeckText = Text(plate, "DeckText", TextStyle.Strong, new(0, 75));
        shoe.DrawCardLeftCount = Text(plate, "LeftCount", TextStyle.BigAmount, new(0, 10));
        // The bars measure in fractions of the full shoe: their parent stretches one unit over the track, which it carries.
        var scale = plate.AddChild(new Node("Bars") { SizeDelta = new(1, 18), LocalScale = new(BarLength, 1, 1), LocalPosition = new(0, -50, 0) });
        var track = scale.AddChild(new Node("Track") { SizeDelta = new(BarLength, 18), LocalScale = new(1 / BarLength, 1, 1) });
        track.Add(new Image { Sprite = Sprite.FromSvg("Table/ShoeBars", Document(BarLength, 18, Box(0, 0, BarLength, 18, 9, Palette.Night.ToHex())), new(BarLength, 18)), RaycastTarget = false });
        shoe.DrawCardLeftCountSlider = Bar(scale, "Left", Palette.Gold, -1);
        shoe.DrawCardMarkCountSlider = Bar(scale, "Mark", Palette.Danger, -2);
        shoe.UpdateDrawCardLeftCount(DeckCards(shoe), FreshMarkPosition);

        return root;
    }

    private static int DeckCards(MainCardComponent shoe) => shoe.DrawCardDeck * CardsPerDeck;

    private static void Deal(CardViewAlignManager row, Node card, int? at = null)
    {
        card.SetParent(row.Node);
        card.LocalScale = new(1 / ShoeScale);
        var view = card.Get<CardView>()!;
        view.IsDark = true;
        if (at is { } index)
            row._children.Insert(index, view);
        else
            row._children.Add(view);
    }

    private static CardViewAlignManager Row(Node parent, string name, Vector3 start, Vector3 step, float lean)
    {
        var row = parent.AddChild(new Node(name)).Add(new CardViewAlignManager { InitPos = start, Off = step, Angle = lean, InitAngle = new(0, 0, 179) });
        return row;
    }

    private static Node Plate(string name, Vector2 size, Color color, float lift)
    {
        var plate = new Node(name) { SizeDelta = size, LocalPosition = new(0, -lift, 0), LocalEuler = new(90, 0, 0) };
        plate.Add(new Image { Sprite = Sprite.FromSvg($"Table/Plate{color.ToHex()}", PlateArt(color), new(200, 260)), RaycastTarget = false });
        return plate;
    }

    private static Node Wall(string name, Vector3 at, float turn)
    {
        var wall = new Node(name) { SizeDelta = new(ShoeDepth, ShoeHeight), LocalPosition = at, LocalEuler = new(0, turn, 0) };
        wall.Add(new Image { Sprite = Sprite.FromSvg("Table/ShoeWall", WallArt(), new(400, 216)), Color = Color.White.WithAlpha(0.62f), RaycastTarget = false });
        return wall;
    }

    private static Label Text(Node plate, string name, TextStyle style, Vector2 at)
    {
        // Sized to its text, so that what keeps clear of the count measures the words and not a wider box.
        var label = Ui.Text("", style, TextAlign.Center).Named(name);
        label.Node.Add(new Engine.Widgets.SizeFitter { FitWidth = true, FitHeight = true });
        label.Node.LocalPosition = new(at, 0);
        plate.AddChild(label.Node);
        return label;
    }

    private static Node Bar(Node scale, string name, Color color, float lift)
    {
        var bar = new Node(name) { AnchorMin = new(0, 0.5f), AnchorMax = new(0, 0.5f), Pivot = new(0, 0.5f), SizeDelta = new(1, 14) };
        bar.LocalPosition = new(0, 0, lift);
        scale.AddChild(bar).Add(new Image { Sprite = Surface.Solid, Color = color, RaycastTarget = false });
        return bar;
    }

    private static string PlateArt(Color color) => Document(200, 260,
        GoldGradient,
        Box(0, 0, 200, 260, 22, "#8A5A14"),
        Box(4, 4, 192, 252, 19, "url(#gold)"),
        Box(10, 10, 180, 240, 15, color.ToHex()));

    // A side of the shoe: lower at the mouth, where the cards come out.
    private static string WallArt() => Document(400, 216,
        GoldGradient,
        Gradient("wall", "#332B70", "#1A1642"),
        Fill("M8 216L8 20Q8 6 22 6L392 6L392 216Z", "#8A5A14"),
        Fill("M11 216L11 24Q11 10 25 10L389 10L389 216Z", "url(#wall)"),
        Fill("M11 24Q11 10 25 10L389 10L389 20L11 34Z", "url(#gold)"));
}
