using System.Collections;
using Engine.Animation;
using Engine.Graphics;
using Game.Theme;
using Protocol.Blackjack;

namespace Game.Games.Blackjack;

/// <summary>
/// One hand on the table: its cards, its stake with the chips in front of it, its points badge, whether it is to act, and its result
/// marks. It judges nothing: points, bust and blackjack come from the server; it only chooses how to colour them.
/// </summary>
public sealed partial class CardGroup : Component
{
    public const int TWENTY_ONE = 21;

    private const float DealSeconds = 0.45f;
    private const float DealWait = 0.8f;
    private const float DealerBustWait = 2;
    private const float FlipSeconds = 0.12f;
    private const float EffectDelay = 0.5f;
    private const float BlackjackAfter = 1;
    private const float BustAfter = 2;
    private const float LoseBetSeconds = 2;
    private const float SelectedLift = 24;

    private readonly List<Image> _cardViews = [];
    private Tween? _selectTween;

    public Node? Selected { get; set; }
    public Node? AnimRoot { get; set; }
    public Node? TopAnimRoot { get; set; }
    public bool IsDealer { get; set; }
    public Node? CardViewRoot { get; set; }
    public List<Card> Cards { get; } = [];
    public IReadOnlyList<Image> CardViews => _cardViews;
    public BetStack? BetCoin { get; set; }
    public Node? BetCoinExt { get; set; }
    public Label? BetValue { get; set; }
    public Node? BetValueRoot { get; set; }
    public Node? LoseBet { get; set; }
    public Node? PointsBadge { get; set; }
    public Label? PointsTxt { get; set; }
    public Image? PointsBg { get; set; }
    public Node? Blackjack { get; set; }
    public Node? PointsMask { get; set; }
    public int cardCountInLine { get; set; } = 4;
    public Vector2 CardSize { get; set; } = ArtSprites.CardSize * 0.5f;
    public string? PlayerId { get; set; }

    public bool IsDouble { get; private set; }
    public int RealPoints { get; set; }
    public long BetAmount { get; private set; }
    public bool IsGoal => RealPoints == TWENTY_ONE;

    /// <summary>What the badge says now, for checks; empty while it shows no number.</summary>
    public string PointsText => PointsTxt?.Text ?? "";

    public BadgeLook Badge { get; private set; }

    private float CardStep => CardSize.X * 0.36f;

    public int Points
    {
        get;
        set
        {
            if (field != 0 && field != value && PointsBadge is { } badge)
                badge.ScaleTo(1.3f, 0.2f).OnComplete(() => badge.ScaleTo(1, 0.2f));
            field = value;
            PointsTxt?.Text = value > 0 ? value.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        }
    }

    protected override void OnCreate()
    {
        ShowSelected(false, true);
        ClearPoint();
        ShowBetValue(false, "", true);
    }

    public void ShowBetValue(bool show, string betAmount, bool showAnimation)
    {
        if (BetValueRoot is not { } root)
            return;
        root.Active = show;
        BetValue?.Text = betAmount;
        root.KillTweens();
        if (show && !showAnimation)
            root.LocalScale = Vector3.One;
        if (show && showAnimation)
        {
            root.LocalScale = new(0.01f);
            root.ScaleTo(1, 0.5f).Eased(Ease.OutBack);
        }
    }

    public void Hide() => Node.Active = false;

    /// <summary>Deals a face-up card and then shows the hand's points.</summary>
    public IEnumerator AddCard(Card card, int points, bool isBust, bool isBlackjack, bool showAnim, Vector3? from = null)
    {
        yield return AddCard(card, showAnim, isBust, from);
        yield return SetPoints(points, isBust, isBlackjack, showAnim);
    }

    public IEnumerator AddCard(Card card, bool showAnim, bool isBust, Vector3? from = null)
    {
        Cards.Add(card);
        yield return Place(card, faceUp: true, showAnim, isBust, from);
    }

    /// <summary>Deals the dealer's hole card face down; its face is set only when it turns.</summary>
    public IEnumerator AddDarkCard(Card? card, bool showAnim, Vector3? from = null)
    {
        Cards.Add(card ?? new Card());
        yield return Place(null, faceUp: false, showAnim, false, from);
    }

    /// <summary>Where the next card lies in the hand: cards overlap in lines of <see cref="cardCountInLine"/>, later lines above.</summary>
    public Vector2 GetNewCardLocalPos() => SlotOf(_cardViews.Count);

    private Vector2 SlotOf(int index)
    {
        var perLine = Math.Max(cardCountInLine, 1);
        var (line, place) = (index / perLine, index % perLine);
        return new(place * CardStep + line * CardStep * 0.5f, line * CardSize.Y * 0.22f);
    }

    private IEnumerator Place(Card? face, bool faceUp, bool showAnim, bool isBust, Vector3? from)
    {
        var image = Ui.Picture(BlackjackCards.Back()).Named("Card");
        image.RaycastTarget = false;
        image.Node.SizeDelta = CardSize;
        image.Node.AnchorMin = image.Node.AnchorMax = new(0, 0.5f);
        image.Node.Pivot = new(0, 0.5f);
        var parent = CardViewRoot ?? Node;
        _cardViews.Add(image);
        parent.AddChild(image.Node);
        var slot = SlotOf(_cardViews.Count - 1);
        image.Node.AnchoredPosition = slot;
        image.Node.LocalEuler = new(0, 0, faceUp ? -1 : 1);
        RelayoutBadge();
        if (!showAnim || from is not { } start)
        {
            if (faceUp)
                image.Sprite = BlackjackCards.Face(face);
            yield break;
        }
        image.Node.Position = start;
        image.Node.LocalScale = new(0.6f);
        Audio.Play("BlackjackFapai");
        var slow = isBust && IsDealer;
        var flight = slow ? DealSeconds * 2.5f : DealSeconds;
        image.Node.MoveAnchoredTo(slot, flight).Eased(Ease.OutCubic);
        image.Node.ScaleTo(slow ? 1.4f : 1, flight * 0.6f).OnComplete(() => image.Node.ScaleTo(1, flight * 0.4f));
        if (faceUp)
            Flip(image, face, flight * 0.5f);
        yield return Wait.Seconds(slow ? DealerBustWait : DealWait);
        if (slow)
        {
            Audio.Play("BlackjackBust");
            BlackjackUIAnimationManager.Instance.ShowBustEffect(AnimRoot ?? Node, true);
        }
    }

    /// <summary>Turns a card over in place, the face showing from the middle of the turn.</summary>
    public static void Flip(Image card, Card? face, float delay = 0)
    {
        var node = card.Node;
        node.ScaleTo(Axis.X, 0.01f, FlipSeconds).Delay(delay).Eased(Ease.InQuad).OnComplete(() =>
        {
            card.Sprite = BlackjackCards.Face(face);
            node.ScaleTo(Axis.X, 1, FlipSeconds).Eased(Ease.OutQuad);
        });
    }

    public void ShowPoints(bool show) => PointsBadge?.Active = show;

    /// <summary>Shows the server's points: blue up to 20, green for 21, red for a bust, and the blackjack badge in place of a number.</summary>
    public IEnumerator SetPoints(int points, bool isBust, bool isBlackjack, bool showAnim)
    {
        Points = points;
        ShowPoints(true);
        PointsTxt?.Node.Active = true;
        if (showAnim && PointsBadge is { } badge)
            badge.ScaleTo(1.2f, 0.1f).OnComplete(() => badge.ScaleTo(1, 0.1f));
        var own = IsOwnHand;
        if (isBlackjack)
        {
            SetBadge(BadgeLook.Blackjack);
            if (!showAnim)
                yield break;
            yield return Wait.Seconds(EffectDelay);
            BlackjackTableAnimator.Instance.ShowBlackjackEffect(TopAnimRoot ?? AnimRoot ?? Node);
            if (IsDealer)
                BlackjackVoiceManager.Play(VoiceEvent.EVENT_DEALER_BLACKJACE);
            else if (own)
                BlackjackVoiceManager.Play(VoiceEvent.EVENT_PLAYER_BLACKJACE);
            yield return Wait.Seconds(BlackjackAfter);
        }
        else if (isBust)
        {
            SetBadge(BadgeLook.Bust);
            if (!showAnim)
                yield break;
            yield return Wait.Seconds(EffectDelay);
            if (IsDealer)
                BlackjackVoiceManager.Play(VoiceEvent.EVENT_DEALER_BUST);
            else if (own)
                BlackjackVoiceManager.Play(VoiceEvent.EVENT_PLAYER_BUST);
            if (!IsDealer)
                BlackjackUIAnimationManager.Instance.ShowBustEffect(AnimRoot ?? Node, IsDealer);
            yield return Wait.Seconds(BustAfter);
        }
        else if (points <= 20)
        {
            SetBadge(BadgeLook.Blue);
        }
        else if (points == TWENTY_ONE)
        {
            SetBadge(BadgeLook.Green);
            if (IsDealer)
                BlackjackVoiceManager.Play(VoiceEvent.EVENT_DEALER_GOAL);
            else if (own)
                BlackjackVoiceManager.Play(VoiceEvent.EVENT_PLAYER_GOAL);
            if (showAnim)
                yield return BlackjackTableAnimator.Instance.ShowPerfect(PointsBadge ?? Node);
        }
    }

    /// <summary>The dealer's full total, once the hole card is turned.</summary>
    public IEnumerator SetRealPoints(bool isBust, bool isBlackjack) => SetPoints(RealPoints, isBust, isBlackjack, true);

    public void ClearPoint()
    {
        SetBadge(BadgeLook.None);
        PointsMask?.Active = false;
        Points = 0;
        ShowPoints(false);
    }

    /// <summary>Puts the stake in front of the hand; with animation only the added part flies in, as on a double.</summary>
    public IEnumerator Bet(long betAmount, bool isDouble, bool showAnim)
    {
        if (BetCoin is not { } coins)
            yield break;
        var before = BetAmount;
        (BetAmount, IsDouble) = (betAmount, isDouble);
        if (showAnim && betAmount > before)
        {
            yield return BlackjackTableAnimator.Instance.BetChips(Node.Parent ?? Node, coins, betAmount - before, betAmount);
            BlackjackUIAnimationManager.Instance.ShowChipTag(coins.Node, FormatUtil.Format(betAmount - before));
        }
        else
        {
            coins.Set(betAmount);
        }
        ShowBetValue(true, FormatUtil.Format(betAmount), showAnim);
    }

    /// <summary>A short label of a lost stake that rises and goes.</summary>
    public void ShowLoseBet(string amount)
    {
        if (LoseBet is { } anchor)
            BlackjackUIAnimationManager.Instance.FloatText(anchor, amount, Palette.Danger, LoseBetSeconds);
    }

    public void ShowActionRecord(ActionType type) => BlackjackUIAnimationManager.Instance.ShowActionRecord(AnimRoot ?? Node, type);

    /// <summary>Empties the hand after its cards have been gathered into the tray.</summary>
    public void PickCard()
    {
        foreach (var view in _cardViews)
        {
            if (view.IsAlive)
                view.Node.Destroy();
        }
        _cardViews.Clear();
        Cards.Clear();
        ClearPoint();
        ShowBetValue(false, "", true);
        BetCoin?.Set(0);
        BetAmount = 0;
        IsDouble = false;
    }

    /// <summary>Hands the views over to the tray, which flies them away; the hand is then empty.</summary>
    public List<Image> TakeCardViews()
    {
        var views = _cardViews.ToList();
        _cardViews.Clear();
        return views;
    }

    /// <summary>Darkens the badge and the cards of a lost hand.</summary>
    public void ShowLose()
    {
        PointsMask?.Active = true;
        foreach (var view in _cardViews)
            view.Color = Palette.Muted;
    }

    public void ShowSelected(bool show, bool showAnimation)
    {
        Selected?.Active = show;
        _selectTween?.Kill();
        if (CardViewRoot is not { } root)
            return;
        if (!show)
        {
            root.AnchoredPosition = root.AnchoredPosition with { Y = 0 };
            return;
        }
        if (showAnimation)
            _selectTween = root.MoveAnchoredTo(Axis.Y, SelectedLift, 0.3f).Eased(Ease.OutCubic);
        else
            root.AnchoredPosition = root.AnchoredPosition with { Y = SelectedLift };
    }

    /// <summary>Gives the card at <paramref name="index"/> to another hand, face up at its first place: the move of a split.</summary>
    public (Card Card, Image View)? GiveLast()
    {
        if (_cardViews.Count == 0 || Cards.Count == 0)
            return null;
        var (card, view) = (Cards[^1], _cardViews[^1]);
        Cards.RemoveAt(Cards.Count - 1);
        _cardViews.RemoveAt(_cardViews.Count - 1);
        RelayoutBadge();
        return (card, view);
    }

    public void TakeCard(Card card, Image view)
    {
        Cards.Add(card);
        view.Node.SetParent(CardViewRoot ?? Node, keepWorld: true);
        _cardViews.Add(view);
        view.Node.MoveAnchoredTo(SlotOf(_cardViews.Count - 1), 0.3f).Eased(Ease.OutCubic);
        RelayoutBadge();
    }

    /// <summary>The middle of the hand's first line of cards, a little below, where its result label shows.</summary>
    public Vector3 GetEffectCenter()
    {
        var root = CardViewRoot ?? Node;
        var inLine = Math.Clamp(_cardViews.Count, 1, Math.Max(cardCountInLine, 1));
        return root.ToWorld(new Vector3(CardStep * (inLine - 1) / 2 + CardSize.X / 2, -CardSize.Y * 0.15f, 0));
    }

    private bool IsOwnHand => !IsDealer && PlayerId is { Length: > 0 } id && id == GlobalVariable.User?.Id;

    /// <summary>The badge stays just right of the last card of the first line.</summary>
    private void RelayoutBadge()
    {
        if (PointsBadge is not { } badge)
            return;
        var inLine = Math.Clamp(_cardViews.Count, 1, Math.Max(cardCountInLine, 1));
        badge.AnchoredPosition = new(CardStep * (inLine - 1) + CardSize.X + Space.S, CardSize.Y * 0.3f);
    }

    private void SetBadge(BadgeLook look)
    {
        Badge = look;
        Blackjack?.Active = look == BadgeLook.Blackjack;
        PointsBg?.Node.Active = look is BadgeLook.Blue or BadgeLook.Green or BadgeLook.Bust;
        PointsTxt?.Node.Active = look != BadgeLook.Blackjack;
        PointsBg?.Color = look switch
        {
            BadgeLook.Green => Palette.Main,
            BadgeLook.Bust => Palette.Danger,
            _ => Palette.Second,
        };
    }

    /// <summary>The colour of the points badge.</summary>
    public enum BadgeLook { None, Blue, Green, Bust, Blackjack }
}
