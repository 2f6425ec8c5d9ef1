using System.Collections;
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Games.Holdem;

public sealed partial class CardPile
{
    private const float DimmedShade = 0.5f;
    private const float OutlineReach = 10;
    private const float DiscardShade = 0.65f;

    /// <summary>How far a fold label keeps in from the cards' edge, clear of the badges on the portrait's ring.</summary>
    public const float FoldInset = Space.M;
    private const float FlipSeconds = 0.2f;
    private const float FlipEndSeconds = 0.1f;
    private const float FlipGap = 0.1f;
    private const float OwnFlipLift = 30;
    private const float OwnFlipRise = 0.3f;
    private const float OwnFlipFall = 0.3f;
    private const float OwnFlipPause = 0.1f;
    private const float RotateRise = 0.12f;
    private const float RotateSeconds = 0.2f;
    private const float SplitSeconds = 0.2f;

    /// <summary>Where a parted card's middle lies from the middle of the row.</summary>
    private const float SplitX = 50;

    /// <summary>The lower right corner of the cards' row, from the pile's parent.</summary>
    public Vector2 CardsBottomRight => Node.AnchoredPosition + new Vector2(CardsWidth / 2, -CardSize.Y / 2);

    /// <summary>Shows these cards; a null card lies face down.</summary>
    public void SetCards(IReadOnlyList<Card?> cards)
    {
        MakeSlots(cards.Count);
        for (var i = 0; i < _cards.Count; i++)
        {
            var shown = i < cards.Count;
            _cards[i].Node.Parent!.Active = shown;
            Settle(i);
            if (shown)
                Player.CardViewPropSkin.Dress(_cards[i]).ShowFace(cards[i] is { } card ? Room.PokerUtil2D.Instance.FindSprite(card) : null);
        }
    }

    private void MakeSlots(int count)
    {
        RestoreLabelsPlace();
        while (_cards.Count < count)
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
            Player.CardViewPropSkin.Dress(image);
            // The outline rides on the card, so that it follows every lift, split and turn.
            image.Node.AddChild(outline.Node);
            _row!.AddChild(slot.With(image.Node));
            _cards.Add(image);
            _outlines.Add(outline);
        }
    }

    /// <summary>Opens the next <paramref name="count"/> free places with their pictures hidden, for cards that are flying in.</summary>
    public IReadOnlyList<Image> Reserve(int count)
    {
        var placed = Cards.Count;
        count = Math.Min(count, Capacity - placed);
        if (count <= 0)
            return [];
        MakeSlots(placed + count);
        var slots = new List<Image>();
        for (var i = placed; i < placed + count; i++)
        {
            _cards[i].Node.Parent!.Active = true;
            Settle(i);
            _cards[i].Node.Active = false;
            slots.Add(_cards[i]);
        }
        return slots;
    }

    /// <summary>
    /// Places cards on the next free places of the pile, each turning face up in its turn; a full pile takes none. Cards lying
    /// face down there (another seat's hidden hand) are the ones that turn.
    /// </summary>
    public IEnumerator AddCards(IReadOnlyList<Card>? cards, bool showAnimation, bool isEnd)
    {
        if (cards is null || Cards.Count >= Capacity)
            yield break;
        var placed = Cards.Count;
        var added = cards.Take(Capacity - placed).ToList();
        MakeSlots(placed + added.Count);
        Cards.AddRange(added);
        for (var i = 0; i < added.Count; i++)
        {
            var slot = placed + i;
            // A place shown face down stays as it lies; an empty one starts with a back that turns.
            if (_cards[slot].Node.Parent is { Active: false } hidden)
            {
                hidden.Active = true;
                Settle(slot);
                Player.CardViewPropSkin.Dress(_cards[slot]).ShowBack();
            }
        }
        for (var i = 0; i < added.Count; i++)
            yield return AddCard(_cards[placed + i], added[i], showAnimation, isEnd);
    }

    /// <summary>Turns one card of the pile face up: on the own pile it rises as it turns and settles back.</summary>
    public IEnumerator AddCard(Image? cardView, Card card, bool showAnimation, bool isEnd)
    {
        if (cardView?.Node is not { } node)
            yield break;
        node.Parent!.Active = node.Active = true;
        var skin = Player.CardViewPropSkin.Dress(cardView);
        var face = Room.PokerUtil2D.Instance.FindSprite(card);
        if (!showAnimation)
        {
            skin.ShowFace(face);
            yield break;
        }
        node.KillTweens(complete: true);
        node.LocalEuler = Vector3.Zero;
        // A quarter turn edge-on, the face put on, and the last quarter from the other edge, so that it never shows mirrored.
        node.RotateLocalTo(new Vector3(0, 90, 0), FlipSeconds).OnComplete(() =>
        {
            if (!cardView.IsAlive)
                return;
            skin.ShowFace(face);
            node.LocalEuler = new Vector3(0, -90, 0);
            node.RotateLocalTo(Vector3.Zero, FlipEndSeconds);
        });
        if (IsOwnPile && !isEnd)
        {
            var rest = node.LocalPosition;
            node.MoveLocalTo(rest + new Vector3(0, OwnFlipLift, 0), OwnFlipRise).OnComplete(() =>
            {
                if (cardView.IsAlive)
                    node.MoveLocalTo(rest, OwnFlipFall).Delay(OwnFlipPause);
            });
        }
        yield return Wait.Seconds(FlipGap);
    }

    /// <summary>The own cards at the end of a round: they lie flat and rise above their row, face to the table.</summary>
    public void CardRotateAnimation()
    {
        for (var i = 0; i < Cards.Count && i < _cards.Count; i++)
        {
            var node = _cards[i].Node;
            node.RotateLocalTo(Vector3.Zero, RotateSeconds);
            node.MoveLocalTo(node.LocalPosition with { Y = CardSize.Y * RotateRise }, RotateSeconds);
        }
    }

    /// <summary>
    /// A winner's two cards move apart, so that both read clearly under the winning marks. The own cards already lie apart, between
    /// the own avatar and the seat beside it, and stay where they are.
    /// </summary>
    /// <remarks>
    /// The cards' middles end 100 apart. Cards beside their seat part away from it: the card by the seat stays and the far one
    /// moves the whole way, so that neither slides under the badges on the portrait's ring. Cards above or below their seat part
    /// evenly, each to 50 from the middle.
    /// </remarks>
    public void CardSplitAnimation()
    {
        if (Cards.Count != HandCards || _cards.Count < HandCards || IsOwnPile || !PartsForWin)
            return;
        var (first, second) = SplitMoves;
        _cards[0].Node.MoveLocalTo(Axis.X, first, SplitSeconds).Eased(Ease.InExpo);
        _cards[1].Node.MoveLocalTo(Axis.X, second, SplitSeconds).Eased(Ease.InExpo);
    }

    /// <summary>False where the cards have no room to part beside their seat: a win only lifts them.</summary>
    public bool PartsForWin { get; set; } = true;

    /// <summary>How far each of the two cards moves from its slot as they part, towards the right.</summary>
    private (float First, float Second) SplitMoves => SeatSide switch
    {
        < 0.5f => (0, 2 * SplitOut),
        > 0.5f => (-2 * SplitOut, 0),
        _ => (-SplitOut, SplitOut),
    };

    /// <summary>How far each card moves out from its slot when both part evenly, to lie <see cref="SplitX"/> from the row's middle.</summary>
    private float SplitOut => SplitX - (CardSize.X + Space.S) / 2;

    public List<Card> Cards { get; } = [];

    public void SetFaces(IReadOnlyList<Card>? cards)
    {
        Cards.Clear();
        if (cards is not null)
            Cards.AddRange(cards);
        SetCards([.. Cards]);
    }

    public void AddFaces(IEnumerable<Card> cards)
    {
        Cards.AddRange(cards);
        SetCards([.. Cards]);
    }

    /// <summary>The slot of a shown card, or null; a face-down card has none.</summary>
    public Image? CardOf(Card card)
    {
        var index = Cards.FindIndex(shown => shown.Suit == card.Suit && shown.Rank == card.Rank);
        return index >= 0 && index < _cards.Count ? _cards[index] : null;
    }

    /// <summary>Outlines the cards that make the best hand; with <paramref name="dark"/> the others are shaded.</summary>
    public void ShowBiggest(IReadOnlyCollection<Card> best, bool dark)
    {
        for (var i = 0; i < Cards.Count && i < _cards.Count; i++)
        {
            var card = Cards[i];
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
    /// <remarks>The card rises from where it lies, so that a split or a rise before it is kept.</remarks>
    public Tween? Lift(Image card, float height, float scale, float seconds)
    {
        card.Node.MoveLocalTo(Axis.Y, card.Node.LocalPosition.Y + height, seconds).Eased(Ease.InCubic);
        return card.Node.ScaleTo(scale, seconds).Eased(Ease.InCubic);
    }

    private void Settle(int i)
    {
        _cards[i].Node.KillTweens();
        _cards[i].Node.LocalPosition = Vector3.Zero;
        _cards[i].Node.LocalScale = Vector3.One;
        _cards[i].Node.LocalEuler = Vector3.Zero;
        _cards[i].Color = Color.White;
        _outlines[i].Node.Active = false;
    }

    /// <summary>The turn starts: the seat's cards rise a little; the action ends it and they settle.</summary>
    public void CardAnimationOnAction(bool isStartAction)
    {
        if (CardViewAnimation is not { } start)
            return;
        var id = isStartAction ? StartTween : EndTween;
        start.Node.GetAll<AuthoredTween>().FirstOrDefault(tween => tween.Id == id)?.Restart().Complete();
    }

    private const float ShowCardDrop = 90;
    private const float ShowCardSeconds = 0.5f;

    /// <summary>
    /// The own cards come back into view as the squeeze view closes: each glides down to its place from a little above. A glide still
    /// under way is finished first, so that a second close takes the card's place rather than a point on the way down to it.
    /// </summary>
    public void ShowCardAnimation()
    {
        foreach (var card in _cards)
        {
            card.Node.KillTweens(complete: true);
            var place = card.Node.LocalPosition;
            card.Node.LocalPosition = place + new Vector3(0, ShowCardDrop, 0);
            card.Node.MoveLocalTo(place, ShowCardSeconds);
        }
    }

    /// <summary>
    /// Another seat folds: its face-down cards go, and its fold label takes their place, level with them and against the edge that
    /// faced the seat, so that it stays with the seat rather than out where the far card lay.
    /// </summary>
    public void ShowDiscardCards()
    {
        for (var i = Cards.Count; i < _cards.Count; i++)
            _cards[i].Node.Parent!.Active = false;
        if (Cards.Count > 0 || Node.Find("Labels") is not { } labels)
            return;
        KeepLabelsPlace(labels);
        AlignLabels(SeatSide);
        // The row has closed up with its cards gone, so the edge is found from the cards' width.
        labels.AnchorMin = labels.AnchorMax = new(0.5f);
        labels.Pivot = new(SeatSide, 0.5f);
        labels.AnchoredPosition = new((SeatSide - 0.5f) * (CardsWidth - 2 * FoldInset), 0);
        foreach (var mark in _actionState?.Children ?? [])
            mark.AnchorMin = mark.AnchorMax = mark.Pivot = new(SeatSide, 0.5f);
    }

    /// <summary>Where the labels, the action labels and the caption stood by the cards before a fold moved them into the cards' place.</summary>
    private List<(Node Node, Vector2 Min, Vector2 Max, Vector2 Pivot, Vector2 At)>? _labelsByCards;
    private TextAlign _captionAlign;

    private void KeepLabelsPlace(Node labels)
    {
        if (_labelsByCards is not null)
            return;
        Node?[] parts = [labels, .. _actionState?.Children ?? [], _caption?.Node];
        _labelsByCards = [.. parts.OfType<Node>().Select(static node => (node, node.AnchorMin, node.AnchorMax, node.Pivot, node.AnchoredPosition))];
        _captionAlign = _caption?.Align ?? TextAlign.Center;
    }

    /// <summary>
    /// Cards come back to a folded pile when a hand its player chose to show is turned up at the round's end: the labels and the
    /// hand's name go back beside the cards instead of lying on them.
    /// </summary>
    private void RestoreLabelsPlace()
    {
        if (_labelsByCards is null)
            return;
        foreach (var (node, min, max, pivot, at) in _labelsByCards)
            (node.AnchorMin, node.AnchorMax, node.Pivot, node.AnchoredPosition) = (min, max, pivot, at);
        _caption?.Align = _captionAlign;
        _labelsByCards = null;
    }

    /// <summary>The own hand folds: its cards grey and lose their outlines.</summary>
    public void ShowDiscardCardsOwn()
    {
        for (var i = 0; i < _cards.Count; i++)
        {
            _outlines[i].Node.Active = false;
            _cards[i].Color = new Color(DiscardShade, DiscardShade, DiscardShade);
        }
    }
}
