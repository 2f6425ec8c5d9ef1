using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Room;
using Game.Theme;
using Protocol.Holdem;

namespace Game.Games.Holdem;

/// <summary>A row of cards on the felt: a seat's two hole cards or the board, with a caption for the last action or the hand.</summary>
public sealed class CardPile : Component
{
    public const float OwnScale = 0.6f;
    public const float OtherScale = 0.3f;
    public const float BoardScale = 0.5f;

    private const float DimmedShade = 0.5f;
    private const float OutlineReach = 10;

    private readonly List<Image> _cards = [];
    private readonly List<Image> _outlines = [];
    private Node? _row;
    private Label? _caption;
    private CanvasGroup? _fade;

    public int Position { get; set; }
    public string? PlayerId { get; set; }

    /// <summary>The card pictures; each lies in a slot of the row, so that it can be lifted without the row laying it back.</summary>
    public IReadOnlyList<Image> Cards => _cards;

    public string CaptionText => _caption?.Text ?? "";

    /// <summary>Where the seat's bet stack of the street lies; set by the table.</summary>
    public Node? BetCoinMark { get; set; }

    /// <summary>The middle of the cards, where a won pot lands.</summary>
    public Node? ActionStateCenter => _row;

    /// <summary>The last hand type shown, so that only a better one is celebrated.</summary>
    public TileType ShownType { get; private set; }

    public bool IsGiveup
    {
        get;
        set
        {
            field = value;
            _fade?.Alpha = value ? 0.45f : 1;
        }
    }

    public bool IsAllIn { get; set; }

    /// <summary>A pile of cards at <paramref name="scale"/> of their drawn size under <paramref name="parent"/>, its caption below or above.</summary>
    public static CardPile Create(Node parent, string name, float scale, bool captionAbove = false)
    {
        var size = ArtSprites.CardSize * scale;
        var row = Ui.Row(Space.S).Named("Cards");
        row.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        var caption = Ui.Text("", scale < BoardScale ? TextStyle.Caption.WithColor(Palette.GoldLight) : TextStyle.Strong, TextAlign.Center).Named("Caption");
        caption.Node.Active = false;
        var root = (captionAbove ? Ui.Column(Space.S, caption.Node, row) : Ui.Column(Space.S, row, caption.Node)).Named(name);
        root.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        root.AnchorMin = root.AnchorMax = root.Pivot = new(0.5f);
        var pile = root.Add(new CardPile { _row = row, _caption = caption, _fade = root.Add(new CanvasGroup()), CardSize = size });
        parent.AddChild(root);
        return pile;
    }

    public Vector2 CardSize { get; private set; }

    /// <summary>Shows these cards; a null card lies face down.</summary>
    public void SetCards(IReadOnlyList<Card?> cards)
    {
        while (_cards.Count < cards.Count)
        {
            var slot = new Node("Slot") { SizeDelta = CardSize };
            slot.Add(new LayoutItem { MinSize = CardSize });
            var outline = Ui.Picture(HoldemArt.CardOutline, Palette.Gold).Named("Outline");
            outline.Type = ImageType.Sliced;
            outline.Node.FillParent();
            outline.Node.SizeDelta = new(OutlineReach * 2);
            outline.Node.Active = false;
            var image = Ui.Picture(ArtSprites.Back(), size: 0).Named("Card");
            image.Node.FillParent();
            _row!.AddChild(slot.With(image.Node, outline.Node));
            _cards.Add(image);
            _outlines.Add(outline);
        }
        for (var i = 0; i < _cards.Count; i++)
        {
            var shown = i < cards.Count;
            _cards[i].Node.Parent!.Active = shown;
            Settle(i);
            if (shown)
                _cards[i].Sprite = cards[i] is { } card ? PokerUtil2D.Instance.FindSprite(card) ?? ArtSprites.Back() : ArtSprites.Back();
        }
    }

    public List<Card> ShownCards { get; } = [];

    public void SetFaces(IReadOnlyList<Card>? cards)
    {
        ShownCards.Clear();
        if (cards is not null)
            ShownCards.AddRange(cards);
        SetCards([.. ShownCards]);
    }

    public void AddFaces(IEnumerable<Card> cards)
    {
        ShownCards.AddRange(cards);
        SetCards([.. ShownCards]);
    }

    /// <summary>The slot of a shown card, or null; a face-down card has none.</summary>
    public Image? CardOf(Card card)
    {
        var index = ShownCards.FindIndex(shown => shown.Suit == card.Suit && shown.Rank == card.Rank);
        return index >= 0 && index < _cards.Count ? _cards[index] : null;
    }

    /// <summary>Outlines the cards that make the best hand; with <paramref name="dark"/> the others are shaded.</summary>
    public void ShowBiggest(IReadOnlyCollection<Card> best, bool dark)
    {
        for (var i = 0; i < ShownCards.Count && i < _cards.Count; i++)
        {
            var card = ShownCards[i];
            var inBest = best.Any(b => b.Suit == card.Suit && b.Rank == card.Rank);
            _outlines[i].Node.Active = inBest;
            _cards[i].Color = inBest || !dark ? Color.White : new Color(DimmedShade, DimmedShade, DimmedShade);
        }
    }

    /// <summary>Outlines one card of the row or not, and shades it: 1 is its own colour.</summary>
    public void Mark(int index, bool outlined, float shade)
    {
        if (index < 0 || index >= _cards.Count)
            return;
        _outlines[index].Node.Active = outlined;
        _cards[index].Color = new Color(shade, shade, shade);
    }

    /// <summary>Raises a card a little above the row and enlarges it, as the winning cards are shown.</summary>
    public Tween? Lift(Image card, float height, float scale, float seconds)
    {
        card.Node.MoveLocalTo(new Vector3(0, height, 0), seconds).Eased(Ease.InCubic);
        return card.Node.ScaleTo(scale, seconds).Eased(Ease.InCubic);
    }

    private void Settle(int i)
    {
        _cards[i].Node.KillTweens();
        _cards[i].Node.LocalPosition = Vector3.Zero;
        _cards[i].Node.LocalScale = Vector3.One;
        _cards[i].Color = Color.White;
        _outlines[i].Node.Active = false;
    }

    /// <summary>The own hand-type button; while it shows it names the hand, and the caption keeps quiet.</summary>
    public Node? TypeButton { get; set; }

    public void ShowCaption(string? text)
    {
        _caption?.Node.Active = !string.IsNullOrEmpty(text) && TypeButton is not { Active: true };
        _caption?.Text = text ?? "";
    }

    public void ShowActionRecord(ActionTypes type) => ShowCaption(DezhouPokerUtil.ActionName(type));

    /// <summary>Names the hand on the pile; a better type than the last one shown is celebrated on the own pile.</summary>
    public void ShowResult(TileType type, bool win, bool showAnimation)
    {
        var better = type > ShownType;
        ShownType = type;
        ShowCaption(DezhouPokerUtil.GetTileTypeString(type));
        if (showAnimation && better && type >= TileType.Pair && !win && PlayerId is not null && PlayerId == GlobalVariable.User?.Id)
            DezhouPokerAnimationManager.Instance?.ShowPileTypeResult(type, this, null);
    }
}
