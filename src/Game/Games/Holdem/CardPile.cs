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

    private readonly List<Image> _cards = [];
    private Node? _row;
    private Label? _caption;
    private CanvasGroup? _fade;

    public int Position { get; set; }
    public string? PlayerId { get; set; }
    public IReadOnlyList<Image> Cards => _cards;
    public string CaptionText => _caption?.Text ?? "";

    public bool IsGiveup
    {
        get;
        set
        {
            field = value;
            _fade?.Alpha = value ? 0.45f : 1;
        }
    }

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
            var image = Ui.Picture(ArtSprites.Back(), size: 0).Named("Card");
            image.Node.SizeDelta = CardSize;
            image.Node.Add(new LayoutItem { MinSize = CardSize });
            _row!.AddChild(image.Node);
            _cards.Add(image);
        }
        for (var i = 0; i < _cards.Count; i++)
        {
            var shown = i < cards.Count;
            _cards[i].Node.Active = shown;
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

    public void ShowCaption(string? text)
    {
        _caption?.Node.Active = !string.IsNullOrEmpty(text);
        _caption?.Text = text ?? "";
    }

    public void ShowActionRecord(ActionTypes type) => ShowCaption(DezhouPokerUtil.ActionName(type));
}
