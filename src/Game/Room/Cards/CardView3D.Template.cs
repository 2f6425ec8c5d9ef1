using Engine.Animation;
using Engine.Graphics;
using Game.Theme;
using static Slots.Kit.SvgText;

namespace Game.Room;

/// <summary>The names of the corner points on a card, about which it can turn.</summary>
public static class CardMarkers
{
    public const string Center = "VertexCenter";
    public const string RightBottom = "VertexRightBottom";
    public const string LeftBottom = "VertexLeftBottom";
}

public sealed partial class CardView3D
{
    public const string Key = "Game/Blackjack/Prefabs/Cards/Card";
    public const string MarkKey = "Game/Blackjack/Prefabs/Cards/MarkCard";

    /// <summary>A card's size on the table, in metres.</summary>
    public static readonly Vector2 Size = new(0.063f, 0.088f);

    /// <summary>How far the riffle bends a card's inner end and the peek lifts its far corner, in degrees.</summary>
    private const float RiffleBend = 32;
    private const float PeekBend = 38;

    /// <summary>A table card wearing the card back of the table: the home-game host's, else the one the player chose.</summary>
    [Template(Key)]
    internal static Node Build(CardView3D card, CardDeform deform)
    {
        var root = Compose(card, deform, ArtSprites.Back());
        Player.CardSkins.Dress<Player.MeshRendererSkinComponent>(card.BackContent!.Node);
        return root;
    }

    [Template(MarkKey)]
    internal static Node BuildMark(CardView3D card, CardDeform deform)
    {
        var root = Compose(card, deform, CutCardSprite);
        card.IsMark = true;
        card.FrontContent!.Face = CutCardSprite;
        return root;
    }

    private static Sprite CutCardSprite => Sprite.FromSvg("Cards/CutCard", CutCard(), ArtSprites.CardSize);

    // The card lies in the table's plane: its mesh is turned a quarter about x, so that the face looks up and its top points away.
    private static Node Compose(CardView3D card, CardDeform deform, Sprite back)
    {
        var root = new Node("Card");
        var body = new Node("Body") { SizeDelta = Size, LocalEuler = new(90, 0, 0) };
        root.AddChild(body);

        card.Shadow = Layer(body, "Shadow", Sprite.FromSvg("Cards/Shadow", Shade(), ArtSprites.CardSize * 1.2f), Palette.Shadow, 0.0008f, 1.12f);
        card.BackContent = body.AddChild(new Node("Back") { SizeDelta = Size }).Add(new CardMesh { Back = back });
        card.FrontContent = body.AddChild(new Node("Front") { SizeDelta = Size }).Add(new CardMesh());
        card.Mask = Layer(body, "Mask", Sprite.FromSvg("Cards/Blank", CardArt.Blank(), ArtSprites.CardSize), Palette.Dim, -0.0004f, 1);
        card.OutLine = Layer(body, "OutLine", Sprite.FromSvg("Cards/Outline", CardArt.Outline(), ArtSprites.CardSize), Palette.Gold, -0.0006f, 1.04f);

        root.AddChild(new Node(CardMarkers.Center));
        root.AddChild(new Node(CardMarkers.RightBottom) { LocalPosition = new(Size.X / 2, 0, -Size.Y / 2) });
        root.AddChild(new Node(CardMarkers.LeftBottom) { LocalPosition = new(-Size.X / 2, 0, -Size.Y / 2) });

        deform.BindLeft = new Bend { At = 0.45f, Width = 0.55f, Upright = true };
        deform.BindRight = new Bend { At = 0.45f, Width = 0.55f, Upright = true };
        deform.BindFanpai = new Bend { At = 0.55f, Width = 0.35f };
        root.Add(new ClipPlayer()).With(
            Bending("BendOnLeft", deform.BindLeft, 0, RiffleBend),
            Bending("BendOnRight", deform.BindRight, 0, -RiffleBend),
            Bending("BendOffLeft", deform.BindLeft, RiffleBend, 0),
            Bending("BendOffRight", deform.BindRight, -RiffleBend, 0),
            new Clip("DealerKanPai", 1.8f).Track(angle => deform.BindFanpai.Angle = angle, (0, 0), (0.5f, -PeekBend), (1.2f, -PeekBend), (1.7f, 0), (1.8f, 0)));
        return root;
    }

    private static Clip Bending(string name, Bend bend, float from, float to) =>
        new Clip(name, 0.3f).Track(angle => bend.Angle = angle, (0, from), (0.3f, to));

    private static Node Layer(Node body, string name, Sprite sprite, Color tint, float lift, float scale)
    {
        var layer = new Node(name) { SizeDelta = Size * scale, LocalPosition = new(0, 0, lift) };
        body.AddChild(layer).Add(new Image { Sprite = sprite, Color = tint, RaycastTarget = false });
        return layer;
    }

    private static string Shade()
    {
        var (w, h) = (CardArt.Width * 1.2f, CardArt.Height * 1.2f);
        return Document(w, h, Blurred(9, Box(w * 0.06f, h * 0.06f, w * 0.88f, h * 0.88f, 24, "#fff")));
    }

    // A plain plastic card that marks where the shoe is cut.
    private static string CutCard() => Document(
        CardArt.Width,
        CardArt.Height,
        Gradient("cut", "#FFE37A", "#F2B227"),
        Box(0, 0, CardArt.Width, CardArt.Height, 20, "#9A6A12"),
        Box(3, 3, CardArt.Width - 6, CardArt.Height - 6, 18, "url(#cut)"),
        Clipped("cutband", Box(3, 3, CardArt.Width - 6, CardArt.Height - 6, 18, "#000"),
            Fill("M-20 240L270 60L270 130L-20 310Z", "#C62F45")),
        Frame(16, 16, CardArt.Width - 32, CardArt.Height - 32, 10, "#FFF8EA", 4));
}
