using System.Collections;
using Engine.Animation;
using Engine.Graphics;
using Game.Room;

namespace Game.Games.TeenPatti;

/// <summary>
/// One player's three cards on the felt, beside the seat: the slots the dealt cards fly into, the dealer's button, the glow of the
/// player to act, the spot where bets gather and the point above the cards where labels pop up.
/// </summary>
public sealed class CardPile : Component
{
    public const int HandSize = 3;
    public const float DealSeconds = 0.85f;
    public const float DealGap = 0.4f;
    public const float RevealSeconds = 1.3f;

    /// <summary>The name of a slot's child in the felt's frame, where the slot's card lies.</summary>
    public const string PlaceName = "Place";

    private const float DimmedAlpha = 0.45f;
    /// <summary>The peek's clips, which fold the left or the right corner of its cards.</summary>
    public const string BendCornerLeft = "BendCornerLeft";
    public const string BendCornerRight = "BendCornerRight";

    /// <summary>How far the peek's corner lifts, and how long it takes.</summary>
    public const float PeekAngle = 40;
    public const float PeekLiftSeconds = 0.3f;

    /// <summary>How far the peek's cards lie above the cards they cover, towards the camera, so that they are drawn over them.</summary>
    public const float PeekAbove = -1;

    private const float BendStep = 0.3f;
    private const float CardFadeSeconds = 0.5f;
    private const float MaskFadeSeconds = 0.3f;

    public int Position { get; set; }
    public string? PlayerId { get; set; }
    public bool Watched { get; set; }
    public bool Failed { get; set; }
    public bool IsMain { get; set; }

    /// <summary>The pile lies left of the table's middle, so a peek bends its cards the other way.</summary>
    public bool IsLeft { get; set; }

    public bool IsGiveup
    {
        get;
        set
        {
            field = value;
            _fade?.Alpha = value ? DimmedAlpha : 1;
        }
    }

    public bool Dealer
    {
        get;
        set
        {
            field = value;
            // The seat shows the dealer's button; the pile only notes it, so that the boot starts with the dealer's chips.
            DealerRoot?.Active = false;
        }
    }

    public Vector2 CardSize { get; set; }
    public List<Node> Slots { get; } = [];
    public List<FeltCardView> CardViews { get; } = [];
    public Node? CardHolder { get; set; }
    public Node? DealerRoot { get; set; }
    public Node? AnimRoot { get; set; }

    /// <summary>The foot of the cards on the felt, where a shown hand's name is pinned.</summary>
    public Node? BadgeRoot { get; set; }

    /// <summary>Where the seat's move is named: over the own cards, or on another seat's cards, clear of its seen mark.</summary>
    public Node? LabelRoot { get; set; }
    public Node? BetCoin { get; set; }
    public Node? InitCoin { get; set; }
    public Node? OperIndicatorWatched { get; set; }
    public Node? OperIndicatorUnWatch { get; set; }
    public long LastBet { get; private set; }

    /// <summary>The peek's plain backs, one over each slot's dealt card, and the clips that fold them.</summary>
    public ClipPlayer? BendAnimation { get; set; }
    public List<CardMesh> PeekCards { get; } = [];
    public CornerBend? BendLeft { get; set; }
    public CornerBend? BendRight { get; set; }

    /// <summary>The shade over the pile while another player's look lifts its cards.</summary>
    public Node? Mask { get; set; }

    private CanvasGroup? _fade;

    internal void Bind(CanvasGroup fade) => _fade = fade;

    /// <summary>The turn that carries the felt's frame onto the cards' own: their up is the felt's towards the camera, their top up the felt.</summary>
    public static readonly Vector3 FeltToFrame = new(-90, 0, 0);

    /// <summary>How long a unit of the cards' own frame is on the felt: the length of one of the pile's cards.</summary>
    public static float UnitOf(Vector2 cardSize) => cardSize.Y;

    /// <summary>Where slot i lies in the cards' own frame, as dealt and once shown: the first on the right, the last on the left.</summary>
    public static Vector3 SpreadPlace(int i) => new((HandSize - 1 - i) * 0.5f, 0, 0);

    /// <summary>How card i lies in its slot once shown: face up, the three turned apart like a fan.</summary>
    public static Vector3 SpreadTurn(int i) => new(0, (1 - i) * 10, -1);

    /// <summary>Takes a dealt card into the next slot, flying it there from where it lies unless <paramref name="animate"/> is false.</summary>
    public IEnumerator AddCard(FeltCardView view, Card? card, bool animate)
    {
        var scale = CardScale(view);
        var slot = Slots[Math.Min(CardViews.Count, Slots.Count - 1)];
        CardViews.Add(view);
        view.SetCard(card);
        var place = slot.Find(PlaceName) ?? slot;
        view.Node.SetParent(place, keepWorld: true);
        if (!animate)
        {
            Place(view, scale);
            yield break;
        }
        TeenpattiAnimationManager.Instance.Distribute(view, place, scale);
        // The next card leaves while this one is still in the air.
        yield return Wait.Seconds(DealGap);
    }

    // The deck's cards are small; in a pile they grow to the pile's size, the own pile's being the largest.
    private float CardScale(FeltCardView view) => view.Node.SizeDelta.X > 0 && CardSize.X > 0 ? CardSize.X / view.Node.SizeDelta.X : 1;

    private static void Place(FeltCardView view, float scale)
    {
        view.Node.LocalPosition = Vector3.Zero;
        view.Node.LocalEuler = Vector3.Zero;
        view.Node.LocalScale = new(scale);
        view.ShowShadow(true);
    }

    /// <summary>
    /// Turns the pile's cards up with these faces: the views are filled from the hand's last card, and the cards turn over together
    /// and open into their spread over <see cref="RevealSeconds"/>, or lie there at once.
    /// </summary>
    public void ShowCards(IReadOnlyList<Card>? cards, bool animate = true)
    {
        if (cards is null || cards.Count == 0)
            return;
        CardHolder?.Active = true;
        var shown = Math.Min(CardViews.Count, cards.Count);
        for (var i = 0; i < shown; i++)
        {
            CardViews[i].SetCard(cards[cards.Count - 1 - i]);
            CardViews[i].IsDark = false;
        }
        if (animate)
        {
            TeenpattiAnimationManager.Instance.ShowCards(this);
            return;
        }
        for (var i = 0; i < shown && i < Slots.Count; i++)
        {
            Slots[i].LocalPosition = SpreadPlace(i);
            if (CardViews[i].Body?.Node is { } body)
            {
                body.KillTweens();
                body.LocalPosition = Vector3.Zero;
                body.LocalEuler = SpreadTurn(i);
            }
        }
    }

    /// <summary>The glow round the pile of the player to act, in the colour of a seen or a blind hand.</summary>
    public void ShowSelected(bool selected)
    {
        OperIndicatorWatched?.Active = selected && Watched;
        OperIndicatorUnWatch?.Active = selected && !Watched;
    }

    /// <summary>Notes the player's last bet; the amount is shown by the bet tag as the chips gather.</summary>
    public void Bet(long amount, bool _) => LastBet = amount;

    /// <summary>
    /// Another player lifts a corner of the cards to look: a set of plain backs lying on the cards folds its left or right corner
    /// up, the cards beneath fade away with their shadows while a shade covers the pile, and the shade clears. Each step follows the
    /// last 0.3 s later; the cards stay lifted until <see cref="StopBendCards"/>.
    /// </summary>
    public IEnumerator BendCards(bool left)
    {
        if ((left ? BendLeft : BendRight) is { } bend && BendAnimation is { } animation)
        {
            animation.Node.Active = true;
            for (var i = 0; i < PeekCards.Count; i++)
            {
                var peek = PeekCards[i];
                peek.Node.Active = i < CardViews.Count;
                if (i < CardViews.Count && CardViews[i].Body?.BackContent?.Back is { } back)
                    peek.Face = peek.Back = back;
                bend.Deform(peek);
            }
            animation.Play(left ? BendCornerLeft : BendCornerRight);
        }
        yield return Wait.Seconds(BendStep);

        Mask?.Active = true;
        foreach (var view in CardViews)
        {
            if (view.Body is not { } body)
                continue;
            CardView3D.FadeOut(FadedParts(body, withShadow: true), CardFadeSeconds);
            view.ShowShadow(false);
        }
        yield return Wait.Seconds(BendStep);

        foreach (var shade in MaskGraphics())
            shade.FadeTo(0, MaskFadeSeconds);
    }

    /// <summary>Ends the peek: the folds lie flat, the cards show again with their shadows, and the shade is put away whole.</summary>
    public void StopBendCards()
    {
        BendLeft?.Angle = 0;
        BendRight?.Angle = 0;
        if (BendAnimation is { } animation)
        {
            animation.Stop();
            animation.Node.LocalPosition = animation.Node.LocalPosition with { Y = 0, Z = PeekAbove };
        }
        foreach (var view in CardViews)
        {
            if (view.Body is not { } body)
                continue;
            CardView3D.ResetMaterial(FadedParts(body, withShadow: false));
            view.ShowShadow(true);
        }
        foreach (var shade in MaskGraphics())
        {
            Tween.KillAll(shade);
            shade.Color = shade.Color.WithAlpha(1);
        }
        Mask?.Active = false;
    }

    private static List<Node> FadedParts(CardView3D body, bool withShadow)
    {
        List<Node?> parts = [body.FrontContent?.Node, body.BackContent?.Node, withShadow ? body.Shadow : null];
        return [.. parts.OfType<Node>()];
    }

    private List<Graphic> MaskGraphics() => Mask?.GetAllInChildren<Graphic>(includeInactive: true) ?? [];

    /// <summary>Forgets the cards; they have flown back to the deck.</summary>
    public void Clear()
    {
        CardViews.Clear();
        Watched = false;
        ShowSelected(false);
    }
}
