using System.Collections;
using Engine.Animation;
using Engine.Graphics;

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

    private const float FanStep = 0.62f;
    private const float FanTurn = 7;
    private const float DimmedAlpha = 0.45f;
    private const float PeekBend = -42;
    private const float PeekLean = 8;
    private const float BendSeconds = 0.3f;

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

    private CanvasGroup? _fade;

    internal void Bind(CanvasGroup fade) => _fade = fade;

    /// <summary>Where slot i lies: the three cards fanned a little, overlapping.</summary>
    public static Vector2 SlotPlace(int i, Vector2 cardSize) => new((i - 1) * cardSize.X * FanStep, i == 1 ? cardSize.Y * 0.03f : 0);

    public static float SlotTurn(int i) => (1 - i) * FanTurn;

    /// <summary>Takes a dealt card into the next slot, flying it there from where it lies unless <paramref name="animate"/> is false.</summary>
    public IEnumerator AddCard(FeltCardView view, Card? card, bool animate)
    {
        var scale = CardScale(view);
        var slot = Slots[Math.Min(CardViews.Count, Slots.Count - 1)];
        CardViews.Add(view);
        view.SetCard(card);
        view.Node.SetParent(slot, keepWorld: true);
        if (!animate)
        {
            Place(view, scale);
            yield break;
        }
        TeenpattiAnimationManager.Instance.Distribute(view, scale);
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

    /// <summary>Turns the pile's cards up with these faces; the fan opens over <see cref="RevealSeconds"/>.</summary>
    public void ShowCards(IReadOnlyList<Card>? cards, bool animate = true)
    {
        if (cards is null || cards.Count == 0)
            return;
        CardHolder?.Active = true;
        // The views are filled from the hand's last card, as the server's order reads right to left.
        for (var i = 0; i < CardViews.Count && i < cards.Count; i++)
        {
            var view = CardViews[i];
            view.SetCard(cards[cards.Count - 1 - i]);
            if (!view.IsDark)
                continue;
            if (animate)
                TeenpattiAnimationManager.Instance.FlipFrontCard(view, i * 0.15f);
            else
                view.SetDark(false);
        }
        if (animate && CardHolder is { } holder)
            holder.JumpLocalTo(holder.LocalPosition, 24, 1, 0.4f);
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
    /// Bends the cards' far ends up, as another player lifts them to look, the pile turning a little to that side; they stay lifted
    /// until <see cref="StopBendCards"/>.
    /// </summary>
    public IEnumerator BendCards(bool left)
    {
        var lean = new Vector3(0, 0, left ? -PeekLean : PeekLean);
        foreach (var view in CardViews)
        {
            view.BendTo(PeekBend, BendSeconds);
            view.Node.RotateLocalTo(lean, BendSeconds).Eased(Ease.OutQuad);
        }
        yield return Wait.Seconds(BendSeconds * 2);
    }

    /// <summary>Lays the peeked cards flat again.</summary>
    public void StopBendCards()
    {
        foreach (var view in CardViews)
        {
            view.BendTo(0, BendSeconds);
            view.Node.RotateLocalTo(Vector3.Zero, BendSeconds).Eased(Ease.OutQuad);
        }
    }

    /// <summary>Forgets the cards; they have flown back to the deck.</summary>
    public void Clear()
    {
        CardViews.Clear();
        Watched = false;
        ShowSelected(false);
    }
}
