using System.Collections;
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
    public const int HandCards = 2;
    public const int BoardCards = 5;

    private const float DimmedShade = 0.5f;
    private const float OutlineReach = 10;

    private readonly List<Image> _cards = [];
    private readonly List<Image> _outlines = [];
    private Node? _row;
    private Label? _caption;
    private CanvasGroup? _fade;
    private Node? _actionState;

    private const float MarkPop = 1.15f;
    private const float MarkPopSeconds = 0.2f;
    private const float DiscardShade = 0.65f;
    private const float TurnLift = 6;
    public const float LabelHeight = 40;
    private const float LabelSlotCards = 3;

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
    private const float SplitReach = 0.2f;

    /// <summary>How far a winning card rises at the showdown, and how much it grows.</summary>
    public const float WinLift = 20;
    public const float WinScale = 1.1f;

    public int Position { get; set; }

    /// <summary>The caption and the action labels hang above the cards, not below them.</summary>
    public bool CaptionAbove { get; private set; }

    /// <summary>How many face-up cards the pile takes: two for a seat, five for the board.</summary>
    public int Capacity { get; private set; } = HandCards;

    private bool IsOwnPile => PlayerId is not null && PlayerId == GlobalVariable.User?.Id;
    public string? PlayerId { get; set; }

    /// <summary>The card pictures; each lies in a slot of the row, so that it can be lifted without the row laying it back.</summary>
    public IReadOnlyList<Image> BigCardViews => _cards;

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

    public bool IsAllIn
    {
        get;
        set
        {
            field = value;
            AllInMark?.Active = value;
        }
    }

    /// <summary>The seat's own all-in badge, which belongs to the seat and outlives the pile.</summary>
    public Node? AllInMark { get; set; }

    /// <summary>The cards' two poses: "Start" lifts them as the seat's turn begins, "End" settles them once it acted.</summary>
    public AuthoredTween? CardViewAnimation { get; private set; }

    /// <summary>Pops the action labels in as one is shown.</summary>
    public AuthoredTween? ActionStateAnimation { get; private set; }

    public Node? RaiseActionMark { get; private set; }
    public Node? CallActionMark { get; private set; }
    public Node? CheckActionMark { get; private set; }
    public Node? FoldActionMark { get; private set; }
    public Node? AllInActionMark { get; private set; }
    public Node? BasicPointMark { get; private set; }
    public Node? BasicPoint2Mark { get; private set; }
    public Node? StraddleMark { get; private set; }
    public Node? AnteMark { get; private set; }

    private IEnumerable<Node?> ActionMarks =>
        [RaiseActionMark, CallActionMark, CheckActionMark, FoldActionMark, AllInActionMark, BasicPointMark, BasicPoint2Mark, StraddleMark, AnteMark];

    /// <summary>The label that shows an action, or null for one that shows none.</summary>
    public Node? MarkOf(ActionTypes type) => type switch
    {
        ActionTypes.Discard => FoldActionMark,
        ActionTypes.Check => CheckActionMark,
        ActionTypes.Call => CallActionMark,
        ActionTypes.Raise => RaiseActionMark,
        ActionTypes.AllIn => AllInActionMark,
        ActionTypes.SmallBind => BasicPointMark,
        ActionTypes.BigBlind => BasicPoint2Mark,
        ActionTypes.Straddle => StraddleMark,
        ActionTypes.Ante => AnteMark,
        _ => null,
    };

    /// <summary>A pile of cards at <paramref name="scale"/> of their drawn size under <paramref name="parent"/>, its caption below or above.</summary>
    /// <remarks>The labels keep a slot of their own, so that the cards stay put as labels come and go; the board has none.</remarks>
    public static CardPile Create(Node parent, string name, float scale, bool captionAbove = false, bool labelled = true, int capacity = HandCards)
    {
        var size = ArtSprites.CardSize * scale;
        var row = Ui.Row(Space.S).Named("BigCards");
        row.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        // The height is known before the first card comes, so that the labels' slot never lies under the cards.
        row.Add(new LayoutItem { MinSize = new(0, size.Y) });
        var caption = Ui.Text("", scale < BoardScale ? TextStyle.Caption.WithColor(Palette.GoldLight) : TextStyle.Strong, TextAlign.Center).Named("Caption");
        caption.Node.Active = false;
        caption.Node.FillParent();
        // A hand's name over the cards waits above where its winning cards rise to, so that they never cover it.
        if (captionAbove)
            caption.Node.AnchoredPosition = new(0, WinLift + size.Y * (WinScale - 1) / 2);
        var state = new Node("ActionState").FillParent();
        // The labels hang above or below the cards outside the layout, so that the cards stay put as labels come and go.
        var labels = new Node("Labels") { SizeDelta = new(size.X * LabelSlotCards, LabelHeight) }.With(caption.Node, state);
        labels.Add(new LayoutItem { Ignore = true });
        labels.AnchorMin = labels.AnchorMax = new(0.5f, captionAbove ? 1 : 0);
        labels.Pivot = new(0.5f, captionAbove ? 0 : 1);
        labels.AnchoredPosition = new(0, captionAbove ? Space.S : -Space.S);
        labels.Active = labelled;
        var root = Ui.Column(Space.S, row).Named(name);
        root.Get<ColumnLayout>()!.Align = Align.Center;
        root.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        root.AnchorMin = root.AnchorMax = root.Pivot = new(0.5f);
        root.AddChild(labels);
        row.Add(new AuthoredTween { Id = StartTween, Make = static n => n.MoveLocalTo(Axis.Y, TurnLift, TurnSeconds) });
        row.Add(new AuthoredTween { Id = EndTween, Make = static n => n.MoveLocalTo(Axis.Y, 0, TurnSeconds) });
        state.Add(new AuthoredTween { Id = "Pop", Make = static n => n.ScaleTo(1, MarkPopSeconds).From(new Vector3(MarkPop)).Eased(Ease.OutBack) });
        BuildMarks(state);
        var pile = root.Add(new CardPile { _row = row, _caption = caption, _fade = root.Add(new CanvasGroup()), CardSize = size, Capacity = capacity, CaptionAbove = captionAbove && labelled });
        pile.FindComponents(state, row);
        parent.AddChild(root);
        return pile;
    }

    /// <summary>
    /// Lines the labels up with one edge of the cards, 0 the left and 1 the right, so that a long label such as a blind reaches away
    /// from the seat beside the cards instead of under its avatar; 0.5 centres them.
    /// </summary>
    public void AlignLabels(float side)
    {
        if (Node.Find("Labels") is not { } labels)
            return;
        labels.AnchorMin = labels.AnchorMin with { X = side };
        labels.AnchorMax = labels.AnchorMax with { X = side };
        labels.Pivot = labels.Pivot with { X = side };
        foreach (var mark in _actionState?.Children ?? [])
            mark.AnchorMin = mark.AnchorMax = mark.Pivot = mark.Pivot with { X = side };
        _caption?.Align = side switch { < 0.5f => TextAlign.Left, > 0.5f => TextAlign.Right, _ => TextAlign.Center };
    }

    private const string StartTween = "Start";
    private const string EndTween = "End";
    private const float TurnSeconds = 0.2f;

    /// <summary>Binds the pile to its parts: the action labels and their pop under <paramref name="actionState"/>, the cards' poses on <paramref name="smallCards"/>.</summary>
    public void FindComponents(Node actionState, Node smallCards)
    {
        _actionState = actionState;
        ActionStateAnimation = actionState.Get<AuthoredTween>();
        CardViewAnimation = smallCards.GetAll<AuthoredTween>().FirstOrDefault(static tween => tween.Id == StartTween);
        (RaiseActionMark, CallActionMark, CheckActionMark, FoldActionMark, AllInActionMark) =
            (actionState.Find("Raise"), actionState.Find("Call"), actionState.Find("Check"), actionState.Find("Fold"), actionState.Find("AllIn"));
        (BasicPointMark, BasicPoint2Mark, StraddleMark, AnteMark) =
            (actionState.Find("BasicPoint"), actionState.Find("BasicPoint2"), actionState.Find("Straddle"), actionState.Find("Ante"));
    }

    public Vector2 CardSize { get; private set; }

    /// <summary>The middle of the cards' lower edge, from the pile's parent.</summary>
    public Vector2 CardsBottom => Node.AnchoredPosition - new Vector2(0, CardSize.Y / 2);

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
                Player.CardViewPropSkin.Dress(_cards[i]).ShowFace(cards[i] is { } card ? PokerUtil2D.Instance.FindSprite(card) : null);
        }
    }

    private void MakeSlots(int count)
    {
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
        var face = PokerUtil2D.Instance.FindSprite(card);
        if (!showAnimation)
        {
            skin.ShowFace(face);
            yield break;
        }
        node.KillTweens(complete: true);
        node.LocalEuler = Vector3.Zero;
        // A quarter turn edge-on, the face put on, and the last quarter from the other edge, so that it never shows mirrored.
        node.RotateLocalTo(new Vector3(0, 90, 0), FlipSeconds).Eased(Ease.Linear).OnComplete(() =>
        {
            if (!cardView.IsAlive)
                return;
            skin.ShowFace(face);
            node.LocalEuler = new Vector3(0, -90, 0);
            node.RotateLocalTo(Vector3.Zero, FlipEndSeconds).Eased(Ease.OutCubic);
        });
        if (IsOwnPile && !isEnd)
        {
            var rest = node.LocalPosition;
            node.MoveLocalTo(rest + new Vector3(0, OwnFlipLift, 0), OwnFlipRise).Eased(Ease.OutCubic).OnComplete(() =>
            {
                if (cardView.IsAlive)
                    node.MoveLocalTo(rest, OwnFlipFall).Delay(OwnFlipPause).Eased(Ease.InOutCubic);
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

    /// <summary>A winner's two cards move apart, so that both read clearly under the winning marks.</summary>
    public void CardSplitAnimation()
    {
        if (Cards.Count != HandCards || _cards.Count < HandCards)
            return;
        var reach = CardSize.X * SplitReach;
        // The own cards lie just left of the own seat, so they part away from it rather than under its avatar.
        var shift = IsOwnPile ? -reach : 0;
        _cards[0].Node.MoveLocalTo(Axis.X, shift - reach, SplitSeconds).Eased(Ease.InExpo);
        _cards[1].Node.MoveLocalTo(Axis.X, shift + reach, SplitSeconds).Eased(Ease.InExpo);
    }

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

    /// <summary>The own hand-type button; while it shows it names the hand, and the caption keeps quiet.</summary>
    public Node? TypeButton { get; set; }

    /// <summary>Names the hand on the pile in place of the action labels; null takes the name away.</summary>
    public void ShowCaption(string? text)
    {
        _caption?.Node.Active = !string.IsNullOrEmpty(text) && TypeButton is not { Active: true };
        _caption?.Text = text ?? "";
        if (!string.IsNullOrEmpty(text))
            ShowActionState(false);
    }

    protected override void OnDestroy() => AllInMark?.Active = false;

    /// <summary>Shows the label of this action, with its amount where it has one; all in also marks the seat.</summary>
    public void ShowActionRecord(ActionTypes type, long amount = 0, bool showAnimation = false)
    {
        var mark = MarkOf(type);
        if (mark?.Find("Value")?.Get<Label>() is { } value)
            value.Text = amount > 0 ? FormatUtil.Format(amount) : "";
        if (type == ActionTypes.AllIn)
            IsAllIn = true;
        ShowActionState(mark, showAnimation);
    }

    /// <summary>Shows exactly <paramref name="target"/> of the action labels, popping it in with <paramref name="showAnimation"/>.</summary>
    public void ShowActionState(Node? target, bool showAnimation)
    {
        foreach (var mark in ActionMarks)
            mark?.Active = mark == target;
        // Under the own cards the hand-type button speaks instead.
        _actionState?.Active = target is not null && TypeButton is not { Active: true };
        if (target is null)
            return;
        _caption?.Node.Active = false;
        var pop = ActionStateAnimation?.Restart();
        if (!showAnimation)
            pop?.Complete();
    }

    /// <summary>Hides every action label, or shows the last one again.</summary>
    public void ShowActionState(bool show)
    {
        if (RaiseActionMark is null)
            return;
        _actionState?.Active = show && ActionMarks.Any(mark => mark is { Active: true });
        if (show)
            ActionStateAnimation?.Restart();
    }

    public void ClearActionRecord() => ShowActionState(false);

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

    /// <summary>The own cards come back into view as the squeeze view closes: each glides down to its place from a little above.</summary>
    public void ShowCardAnimation()
    {
        foreach (var card in _cards)
        {
            var place = card.Node.LocalPosition;
            card.Node.LocalPosition = place + new Vector3(0, ShowCardDrop, 0);
            card.Node.MoveLocalTo(place, ShowCardSeconds);
        }
    }

    /// <summary>Another seat folds: its face-down cards go.</summary>
    public void ShowDiscardCards()
    {
        for (var i = Cards.Count; i < _cards.Count; i++)
            _cards[i].Node.Parent!.Active = false;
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

    /// <summary>Nine labels, one for each action a seat can show, each coloured as the button that makes it.</summary>
    private static void BuildMarks(Node state)
    {
        Mark("Raise", ActionTypes.Raise, Surface.Gold, Palette.TextOnGold);
        Mark("Call", ActionTypes.Call, Surface.Main, Palette.Text);
        Mark("Check", ActionTypes.Check, Surface.Second, Palette.Text);
        Mark("Fold", ActionTypes.Discard, Surface.Disabled, Palette.Quiet);
        Mark("AllIn", ActionTypes.AllIn, Surface.Danger, Palette.Text);
        Mark("BasicPoint", ActionTypes.SmallBind, Surface.Plain, Palette.GoldLight);
        Mark("BasicPoint2", ActionTypes.BigBlind, Surface.Plain, Palette.GoldLight);
        Mark("Straddle", ActionTypes.Straddle, Surface.Plain, Palette.GoldLight);
        Mark("Ante", ActionTypes.Ante, Surface.Plain, Palette.GoldLight);
        state.Active = false;

        void Mark(string name, ActionTypes type, Surface surface, Color ink)
        {
            var style = TextStyle.Caption.WithColor(ink);
            var value = Ui.Text("", style).Named("Value");
            var mark = Ui.Row(Space.S, Ui.Text(DezhouPokerUtil.ActionName(type), style).Named("Name").Node, value.Node).Named(name);
            var layout = mark.Get<RowLayout>()!;
            layout.Padding = new Insets(Space.M, Space.S / 2, Space.M, Space.S / 2);
            layout.Align = Align.Center;
            mark.Add(new SizeFitter { FitWidth = true, FitHeight = true });
            mark.AnchorMin = mark.AnchorMax = mark.Pivot = new(0.5f);
            Ui.Surfaced(mark, surface with { Radius = Radius.M, Name = surface.Name + "Tag" });
            mark.Active = false;
            state.AddChild(mark);
        }
    }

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
