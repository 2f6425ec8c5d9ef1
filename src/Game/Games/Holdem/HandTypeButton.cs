using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Room;
using Game.Theme;
using Protocol.Holdem;

namespace Game.Games.Holdem;

/// <summary>
/// The own hand's name and the cards that make it, under the own seat's name plate; a click lists every hand type. It stays from the
/// first street that names the hand to the end of the round, folded or not.
/// </summary>
public sealed class HandTypeButton : Component
{
    /// <summary>The gap between the own name plate's lower edge and the panel.</summary>
    private const float PlateGap = Space.S / 2;

    /// <summary>
    /// Hangs the panel centred under <paramref name="seat"/>'s name plate, which the table keeps at the bottom middle: there it stays
    /// clear of the own cards on its left, of the quick chat strip further left, and of the action bar in the right-hand corner.
    /// </summary>
    public void PlaceUnder(PlayerView seat, CardPile pile)
    {
        var place = seat.Node;
        Node.AnchoredPosition = place.AnchoredPosition - new Vector2(0, place.Pivot.Y * place.SizeDelta.Y * place.LocalScale.Y + PlateGap);
        pile.TypeButton = Node;
    }

    public const int CardCount = 5;
    private const float CardScale = 0.16f;
    private static readonly Color TypeColor = new(1, 0.92156863f, 0.015686275f);

    private readonly List<Image> _cards = [];
    private Label? _type;
    private Node? _content;

    /// <summary>Finds the panel, the name and the card views by their paths, so that a built button and a copy work alike.</summary>
    protected override void OnCreate()
    {
        _content = Node.Find("Content");
        _type = Node.Find("Content/Type")?.Get<Label>();
        _cards.Clear();
        if (Node.Find("Content/Cards") is { } row)
            _cards.AddRange(row.Children.Where(static card => card.Name == "Card").Select(static card => card.Get<Image>()!));
    }

    public Action? OnClick { get; set; }

    /// <summary>
    /// A card view "Card" at <paramref name="scale"/> of a card's drawn size, showing a back until it is given a face, with the gold
    /// "Outline" of a card of the hand, shown or not.
    /// </summary>
    internal static Node FramedCard(float scale, bool outlined)
    {
        var size = ArtSprites.CardSize * scale;
        var card = Ui.Picture(ArtSprites.Back(), size: 0).Named("Card");
        card.Node.SizeDelta = size;
        card.Node.Add(new LayoutItem { MinSize = size });
        var outline = Ui.Picture(HoldemArt.CardOutline, Palette.Gold).Named("Outline");
        outline.Type = ImageType.Sliced;
        outline.Node.FillParent();
        outline.Node.SizeDelta = new(6);
        outline.Node.Active = outlined;
        card.Node.AddChild(outline.Node);
        return card.Node;
    }

    /// <summary>
    /// Builds the button as "PileTypeBtn" with its "Content" panel: the hand's name as "Content/Type" over the row of card views
    /// "Content/Cards", which ends with the list mark.
    /// </summary>
    public static HandTypeButton Create(Node parent)
    {
        var type = Ui.Text("", TextStyle.Strong.WithSize(26).WithColor(TypeColor), TextAlign.Center).Named("Type");
        var cards = Ui.Row(Space.S).Named("Cards");
        cards.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        var button = new HandTypeButton();
        for (var i = 0; i < CardCount; i++)
            cards.AddChild(FramedCard(CardScale, outlined: true));
        cards.AddChild(Ui.IconImage(Icon.List, 28, Palette.Quiet).Node);
        var content = Ui.Column(Space.S / 2, type.Node, cards).Named("Content");
        content.Get<ColumnLayout>()!.Padding = new Insets(Space.M, Space.S);
        content.Get<ColumnLayout>()!.Align = Align.Center;
        content.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        var face = Ui.Surfaced(content, Surface.Sunken);
        face.Color = face.Color with { A = 0.9f };
        content.AnchorMin = content.AnchorMax = new(0.5f);
        content.Pivot = new(0.5f, 1);

        // The holder has no size of its own: the panel hangs from the point that the table places it at, the middle of its top edge
        // there, so that it grows downwards and to both sides alike.
        var root = new Node("PileTypeBtn") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), Pivot = new(0.5f) };
        root.AddChild(content);
        root.Add(button);
        content.Add(new Button { Target = face }).OnClick.Add(() => button.OnClick?.Invoke());
        root.Active = false;
        parent.AddChild(root);
        return button;
    }

    /// <summary>Names the hand and shows the cards that make it, outlined; the rest of the row stays hidden.</summary>
    public void Show(HandPile handPile, bool showAnimation)
    {
        var wasHidden = !Node.Active;
        Node.Active = true;
        _type?.Text = DezhouPokerUtil.GetTileTypeString(handPile.Type);
        var cards = DezhouPokerUtil.GetHighlightCards(handPile, handPile.BiggestTiles);
        for (var i = 0; i < _cards.Count; i++)
        {
            var shown = i < cards.Count;
            _cards[i].Node.Active = shown;
            if (shown)
                _cards[i].Sprite = PokerUtil2D.Instance.FindSprite(cards[i]) ?? ArtSprites.Back();
        }
        if (wasHidden && showAnimation && _content is { } content)
        {
            content.LocalScale = new(0.6f);
            content.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
        }
    }
}
