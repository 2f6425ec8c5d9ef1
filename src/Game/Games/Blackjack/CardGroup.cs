using System.Collections;
using Engine.Animation;
using Engine.Graphics;
using Game.Room;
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

    // How long a hand waits for a card it is dealt; the flight ends a moment later, so the next step overlaps its landing.
    private const float DealWait = 0.8f;
    private const float DealerBustWait = 2;
    private const float RegroupSeconds = 0.3f;
    private const float BetValueGrowSeconds = 0.5f;

    /// <summary>The stake's label stands at half the size it is drawn at.</summary>
    private const float BetValueScale = 0.5f;
    private const float SelectedRiseSeconds = 1;

    /// <summary>How large the cards lie against their true size: the dealer's and the seats' a little larger, to be read across the table.</summary>
    private const float CardLook = 1.9f;

    /// <summary>
    /// Each card lies a step to the right of the last, a little nearer the player and a hair higher, so it is drawn over it; a full
    /// line comes no nearer than <see cref="StakeDrop"/> allows, so that it never reaches the stake in front of the first card.
    /// </summary>
    private static readonly Vector3 CardStep3D = new(0.42f, 0.08f, -0.08f);

    private const float LineStep3D = 0.5f;
    private const float EffectDelay = 0.5f;
    private const float BlackjackAfter = 1;
    private const float BustAfter = 2;
    /// <summary>
    /// How far the hand in turn rises: a quarter of the height that its cards step 0.4 along their line for, five eighths of a
    /// card's step on the felt as the table's camera shows it.
    /// </summary>
    private const float SelectedLift = 18;

    private readonly List<CardView> _cardViews = [];
    private Tween? _selectTween;
    private Node? _result;

    public Node? Selected { get; set; }
    public Node? AnimRoot { get; set; }
    public Node? TopAnimRoot { get; set; }
    public bool IsDealer { get; set; }
    public Node? CardViewRoot { get; set; }
    public List<Card> Cards { get; } = [];
    public IReadOnlyList<CardView> CardViews => _cardViews;

    /// <summary>The hand's place on the felt of the perspective table, under <see cref="CardViewRoot"/>; made with the first card.</summary>
    public Node? WorldRoot { get; private set; }
    public BetStack? BetCoin { get; set; }
    public Node? BetCoinExt { get; set; }
    public Label? BetValue { get; set; }
    public Node? BetValueRoot { get; set; }
    public Node? LoseBet { get; set; }
    public Node? PointsBadge { get; set; }
    public Label? PointsTxt { get; set; }

    /// <summary>The badge's backgrounds: exactly 21, 20 or less, and bust.</summary>
    public Node? PointsBgGreen { get; set; }

    public Node? PointsBgBlue { get; set; }
    public Node? PointsBgRed { get; set; }
    public Node? Blackjack { get; set; }
    public Node? PointsMask { get; set; }
    public int cardCountInLine { get; set; } = 4;

    /// <summary>
    /// The hand sits on the right of the table: its badge follows the cards rightwards, rather than waiting left of the first. The
    /// wide blackjack label grows away from the cards: rightwards from the badge on the right, leftwards on the left.
    /// </summary>
    public bool IsRight
    {
        get;
        set
        {
            field = value;
            GrowPill(value);
        }
    } = true;

    /// <summary>The lines that hold the card views, one above the other up the felt; made as the cards need them.</summary>
    public List<Node> CardLines { get; } = [];
    public Vector2 CardSize { get; set; } = ArtSprites.CardSize * 0.5f;
    public string? PlayerId { get; set; }

    public bool IsDouble { get; private set; }
    public int RealPoints { get; set; }
    public long BetAmount { get; private set; }
    public bool IsGoal => RealPoints == TWENTY_ONE;

    /// <summary>What the badge says now, for checks; empty while it shows no number.</summary>
    public string PointsText => PointsTxt?.Text ?? "";

    public BadgeLook Badge { get; private set; }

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
            root.LocalScale = new(BetValueScale);
        if (show && showAnimation)
        {
            root.LocalScale = Vector3.Zero;
            root.ScaleTo(BetValueScale, BetValueGrowSeconds);
        }
    }

    public void Hide() => Node.Active = false;

    /// <summary>Deals a face-up card and then shows the hand's points.</summary>
    public IEnumerator AddCard(Card card, int points, bool isBust, bool isBlackjack, bool showAnim)
    {
        yield return AddCard(card, showAnim, isBust);
        yield return SetPoints(points, isBust, isBlackjack, showAnim);
    }

    public IEnumerator AddCard(Card card, bool showAnim, bool isBust)
    {
        Cards.Add(card);
        yield return Place(card, faceUp: true, showAnim, isBust);
    }

    /// <summary>Deals the dealer's hole card face down; its face is set only when it turns.</summary>
    public IEnumerator AddDarkCard(Card? card, bool showAnim)
    {
        Cards.Add(card ?? new Card());
        yield return Place(null, faceUp: false, showAnim, false);
    }

    /// <summary>
    /// Where the next card lies in its line, in the hand's units on the felt: a step right of the line's last card, and a face-down
    /// card a card's width further, so that it turns up into its place.
    /// </summary>
    public Vector3 GetNewCardLocalPos(FlipType flipType) =>
        Step * CardsIn(LineIndex(_cardViews.Count)) + (flipType == FlipType.FlipDown ? Vector3.UnitX : Vector3.Zero);

    /// <summary>
    /// How large the hand's cards and their fan lie against a whole hand's: a split hand at a side seat lies smaller, so that both of
    /// its hands fit between the seat and the own hand.
    /// </summary>
    public float Look { get; private set; } = 1;

    /// <summary>Lays the hand's cards at <paramref name="look"/> of a whole hand's size and fan, sliding those already dealt.</summary>
    public void SetLook(float look)
    {
        if (look == Look)
            return;
        Look = look;
        for (var i = 0; i < _cardViews.Count; i++)
        {
            if (_cardViews[i] is not { IsAlive: true } view)
                continue;
            view.Node.MoveLocalTo(SlotOf(i) + (view.IsDark ? Vector3.UnitX : Vector3.Zero), RegroupSeconds).Eased(Ease.OutCubic);
            view.Node.ScaleTo(LocalCardScale, RegroupSeconds);
        }
    }

    private Vector3 Step => CardStep3D * Look;

    private int PerLine => Math.Max(cardCountInLine, 1);

    /// <summary>The line of the card at <paramref name="index"/>: each line holds <see cref="cardCountInLine"/> cards.</summary>
    private int LineIndex(int index) => index / PerLine;

    private int CardsIn(int line) => _cardViews.Count(view => view.IsAlive && view.Node.Parent == (line < CardLines.Count ? CardLines[line] : null));

    /// <summary>Line <paramref name="line"/>, made with the ones before it: later lines lie further up the table, a little to the right.</summary>
    private Node Line(int line)
    {
        var root = HandRoot();
        while (CardLines.Count <= line)
        {
            var at = CardLines.Count;
            var made = new Node($"Line{at}")
            {
                LocalPosition = new(at * CardStep3D.X * 0.5f, at * CardStep3D.Y * PerLine, at * LineStep3D),
            };
            root.AddChild(made);
            CardLines.Add(made);
        }
        return CardLines[line];
    }

    /// <summary>Where the card at <paramref name="index"/> rests in its line, face up.</summary>
    private Vector3 SlotOf(int index) => Step * (index % PerLine);

    /// <summary>The own hands lie larger than the others, as the own seat's pile is drawn larger.</summary>
    private float LocalCardScale => CardLook * Look * (IsOwnHand ? OwnCardLook : 1) / BlackjackWorld.HandScale;

    private const float OwnCardLook = 1.15f;

    private Node HandRoot()
    {
        if (WorldRoot is { IsAlive: true } root)
            return root;
        WorldRoot = BlackjackWorld.Current?.CreateHandRoot($"{Node.Name}Cards", CardViewRoot ?? Node);
        if (WorldRoot is null)
        {
            // No table in perspective around the hand: the cards lie in the hand's own space.
            WorldRoot = new Node($"{Node.Name}Cards") { LocalScale = new(BlackjackWorld.HandScale) };
            (CardViewRoot ?? Node).AddChild(WorldRoot);
        }
        return WorldRoot;
    }

    private IEnumerator Place(Card? face, bool faceUp, bool showAnim, bool isBust)
    {
        var view = BlackjackAnimationManager.Instance.TakeCard();
        // A face-down card keeps no face: its back shows until it turns.
        if (face is not null)
            view.SetContent(face, showShadow: false);
        yield return AddCard(view, showAnim, faceUp ? FlipType.FlipUp : FlipType.FlipDown, isBust);
    }

    /// <summary>Lays a card view in its line, flown there from the shoe or put there at once.</summary>
    public IEnumerator AddCard(CardView view, bool showAnim, FlipType flipType, bool isBust)
    {
        var card = view.Node;
        view.IsDark = flipType == FlipType.FlipDown;
        var slot = GetNewCardLocalPos(flipType);
        card.SetParent(Line(LineIndex(_cardViews.Count)), keepWorld: true);
        _cardViews.Add(view);
        var side = new Vector3(0, 0, flipType == FlipType.FlipUp ? -1 : 179);
        if (!showAnim)
        {
            card.KillTweens();
            (card.LocalPosition, card.LocalEuler, card.LocalScale) = (slot, side, new(LocalCardScale));
            view.ShowShadow(true);
            yield break;
        }
        var slow = isBust && IsDealer;
        if (slow)
        {
            // The card is held up to the camera on its way and takes the hand's size only as it lands.
            BlackjackAnimationManager.Instance.Distribute1(card, slot, side, LocalCardScale);
            ClearSeatMarks(DealerBustWait);
        }
        else
        {
            card.ScaleTo(LocalCardScale, DealWait).Eased(Ease.OutSine);
            BlackjackAnimationManager.Instance.Distribute(card, slot, side);
        }
        yield return Wait.Seconds(slow ? DealerBustWait : DealWait);
        if (slow)
            BlackjackUIAnimationManager.Instance.ShowBustEffect(AnimRoot ?? Node, true);
    }

    /// <summary>Turns the card at <paramref name="index"/> face up with a hop; the dealer's hole card at the end of a round.</summary>
    public IEnumerator TurnUp(int index, Card face)
    {
        if (index < 0 || index >= _cardViews.Count)
            yield break;
        var view = _cardViews[index];
        if (index < Cards.Count)
            Cards[index] = face;
        view.SetContent(face, showShadow: true);
        view.IsDark = false;
        yield return BlackjackAnimationManager.Instance.ShowCardLight(view);
        view.Node.MoveLocalTo(SlotOf(index), RegroupSeconds).Eased(Ease.OutCubic);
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
            StepBadgeAside(HandEffects.BlackjackSeconds);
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
                yield return BlackjackTableAnimator.Instance.ShowPerfect(PointsBgGreen ?? PointsBadge ?? Node);
        }
    }

    /// <summary>The dealer's full total, once the hole card is turned.</summary>
    public IEnumerator SetRealPoints(bool isBust, bool isBlackjack) => SetPoints(RealPoints, isBust, isBlackjack, true);

    /// <summary>
    /// Turns the hole card at <paramref name="index"/> up and shows the full total as soon as the card lies face up, while its light
    /// plays on; after the whole light, the face would stand for most of a second over the up-card's total.
    /// </summary>
    public IEnumerator RevealHoleCard(int index, Card face, bool isBlackjack)
    {
        var turn = Run(TurnUp(index, face));
        yield return Wait.Seconds(BlackjackAnimationManager.HoleCardTurnSeconds);
        var points = Run(SetRealPoints(false, isBlackjack));
        yield return Wait.Until(() => turn.IsDone && points.IsDone);
    }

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
            BlackjackUIAnimationManager.Instance.ShowLoseBetValue(anchor, amount);
    }

    public void ShowActionRecord(ActionType type) => BlackjackUIAnimationManager.Instance.ShowActionRecord(AnimRoot ?? Node, type);

    /// <summary>Whether the hand's cards have gone to the tray, as a bust hand's do at once: it has nothing left to mark.</summary>
    public bool IsCollected => _cardViews.Count == 0;

    /// <summary>
    /// Labels the hand's push or loss over its cards. The label is the hand's: a hand whose cards are gone gets none, and the label
    /// goes when the cards do.
    /// </summary>
    public void ShowResult(ResultType type)
    {
        DropResult();
        if (!IsCollected)
            _result = BlackjackUIAnimationManager.Instance.ShowResult(type, GetEffectCenter());
    }

    private void DropResult()
    {
        if (_result is { IsAlive: true } tag)
            tag.Destroy();
        _result = null;
    }

    /// <summary>Empties the hand; its cards have gone to the tray (or, off the table, are dropped).</summary>
    public void PickCard()
    {
        DropResult();
        foreach (var view in _cardViews)
        {
            if (view.IsAlive && view.Node.Parent is { } line && CardLines.Contains(line) && BlackjackAnimationManager.Instance.MainCardComponent is null)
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

    /// <summary>Hands the views over to the tray, which gathers them; the hand is then empty.</summary>
    public List<CardView> TakeCardViews()
    {
        DropResult();
        var views = _cardViews.ToList();
        _cardViews.Clear();
        return views;
    }

    /// <summary>Darkens the badge and the cards of a lost hand.</summary>
    public void ShowLose()
    {
        PointsMask?.Active = true;
        foreach (var view in _cardViews)
            view.ShowMask(true);
    }

    /// <summary>
    /// Marks the hand in turn and lifts its cards. They are not leant towards the player as well: leant even a little, the own
    /// hand's far edge reaches the limits written on the felt above it.
    /// </summary>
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
            _selectTween = root.MoveAnchoredTo(Axis.Y, SelectedLift, SelectedRiseSeconds);
        else
            root.AnchoredPosition = root.AnchoredPosition with { Y = SelectedLift };
    }

    /// <summary>Gives up the last card, to be moved to another hand: the move of a split.</summary>
    public (Card Card, CardView View)? GiveLast()
    {
        if (_cardViews.Count == 0 || Cards.Count == 0)
            return null;
        var (card, view) = (Cards[^1], _cardViews[^1]);
        Cards.RemoveAt(Cards.Count - 1);
        _cardViews.RemoveAt(_cardViews.Count - 1);
        return (card, view);
    }

    public void TakeCard(Card card, CardView view)
    {
        Cards.Add(card);
        var slot = GetNewCardLocalPos(FlipType.FlipUp);
        view.Node.SetParent(Line(LineIndex(_cardViews.Count)), keepWorld: true);
        _cardViews.Add(view);
        view.Node.MoveLocalTo(slot, RegroupSeconds).Eased(Ease.OutCubic);
        view.Node.ScaleTo(LocalCardScale, RegroupSeconds);
    }

    /// <summary>The middle of the faces of the first line's cards on the felt, in the world; zero while the line holds none.</summary>
    public Vector3 GetCardLineCenter()
    {
        var faces = CardLines is [var first, ..]
            ? first.Children.Where(child => child.Active).Select(child => child.Get<CardView3D>()).OfType<CardView3D>()
                .Select(card => (card.FrontContent?.Node ?? card.Node).Position).ToList()
            : [];
        if (faces.Count == 0)
            return Vector3.Zero;
        var (low, high) = (faces.Aggregate(Vector3.Min), faces.Aggregate(Vector3.Max));
        return (low + high) / 2;
    }

    /// <summary>Where a hand's result label shows in the interface: a little nearer the player than the middle of its first line.</summary>
    public Vector3 GetEffectCenter()
    {
        if (WorldRoot is { IsAlive: true } root && BlackjackWorld.Current?.Camera3D is { } camera && GetCardLineCenter() is var middle && middle != Vector3.Zero)
            return new(camera.WorldToInterface(middle - Vector3.Normalize(root.Forward) * EffectNearer), 0);
        var flat = CardViewRoot ?? Node;
        return flat.ToWorld(new Vector3(CardSize.X / 2, -CardSize.Y * 0.15f, 0));
    }

    /// <summary>How much nearer the player than the middle of its cards a hand's result label shows, in metres.</summary>
    private const float EffectNearer = 0.028f;

    /// <summary>
    /// The badge stays just right of the last card of the first line, or, on a hand at the left of the table, just left of the first,
    /// wherever the camera shows it.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (PointsBadge is not { Active: true } badge || CardLines is not [var line, ..] || BlackjackWorld.Current?.Camera3D is not { } camera)
            return;
        var inLine = Math.Clamp(_cardViews.Count, 1, PerLine);
        var last = _cardViews.Count > 0 && _cardViews[Math.Min(inLine, _cardViews.Count) - 1] is { IsDark: true } ? Vector3.UnitX : Vector3.Zero;
        var corner = IsRight
            ? SlotOf(inLine - 1) + last + new Vector3(CardView3D.Size.X * 0.75f, 0, CardView3D.Size.Y * 0.3f) * LocalCardScale
            : new Vector3(-CardView3D.Size.X * 0.75f, 0, CardView3D.Size.Y * 0.3f) * LocalCardScale;
        var point = camera.WorldToInterface(line.ToWorld(corner));
        if (Badge == BadgeLook.Blackjack)
            point.X = ClearOfCards(camera, line, point.X, IsRight, badge.WorldRect.Width / 2);
        badge.Position = new(point, badge.Position.Z);
    }

    protected override void OnEnable() => WorldRoot?.Active = true;

    protected override void OnDisable() => WorldRoot?.Active = false;

    protected override void OnDestroy()
    {
        if (WorldRoot is { IsAlive: true } root && root.Parent != (CardViewRoot ?? Node))
            root.Destroy();
        base.OnDestroy();
    }

    private bool IsOwnHand => !IsDealer && PlayerId is { Length: > 0 } id && id == GlobalVariable.User?.Id;

    private void SetBadge(BadgeLook look)
    {
        Badge = look;
        Blackjack?.Active = look == BadgeLook.Blackjack;
        PointsBgBlue?.Active = look == BadgeLook.Blue;
        PointsBgGreen?.Active = look == BadgeLook.Green;
        PointsBgRed?.Active = look == BadgeLook.Bust;
        PointsTxt?.Node.Active = look != BadgeLook.Blackjack;
    }

    /// <summary>The colour of the points badge.</summary>
    public enum BadgeLook { None, Blue, Green, Bust, Blackjack }
}
