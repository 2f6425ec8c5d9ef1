using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;
using Protocol.Holdem;

namespace Game.Games.Holdem;

/// <summary>A row of cards on the felt: a seat's two hole cards or the board, with a caption for the last action or the hand.</summary>
public sealed partial class CardPile : Component
{
    public const float OwnScale = 0.6f;
    public const float OtherScale = 0.3f;
    public const float BoardScale = 0.5f;
    public const int HandCards = 2;
    public const int BoardCards = 5;

    private readonly List<Image> _cards = [];
    private readonly List<Image> _outlines = [];
    private Node? _row;
    private Label? _caption;
    private CanvasGroup? _fade;
    private Node? _actionState;

    private const float MarkPop = 1.15f;
    private const float MarkPopSeconds = 0.2f;
    private const float TurnLift = 6;
    public const float LabelHeight = 40;
    private const float LabelSlotCards = 3;

    /// <summary>How far a winning card rises at the showdown, and how much it grows.</summary>
    public const float WinLift = 20;
    public const float WinScale = 1.1f;

    public int Position { get; set; }

    /// <summary>Which edge of the cards faces their seat: 0 the left, 1 the right, 0.5 for cards straight above or below it.</summary>
    public float SeatSide { get; set; } = 0.5f;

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

    /// <summary>A folded hand's cards fade; its labels stay at full strength, so that the fold reads.</summary>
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

    /// <summary>A pile of cards at <paramref name="scale"/> of their drawn size under <paramref name="parent"/>, its caption below or above.</summary>
    /// <remarks>The labels keep a slot of their own, so that the cards stay put as labels come and go; the board has none.</remarks>
    /// <remarks>
    /// A pile whose space above is under a neighbour's name plate names its hand <paramref name="captionBeside"/> the cards instead, on
    /// the side its labels reach to, while its action labels keep their slot.
    /// </remarks>
    /// <remarks>
    /// <paramref name="stacked"/> labels carry their amount under the action's name, narrow enough for two neighbours' blinds to
    /// stand side by side; they grow away from the cards.
    /// </remarks>
    public static CardPile Create(Node parent, string name, float scale, bool captionAbove = false, bool labelled = true, int capacity = HandCards,
        bool captionBeside = false, bool stacked = false)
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
        if (captionAbove && !captionBeside)
            caption.Node.AnchoredPosition = new(0, WinLift + size.Y * (WinScale - 1) / 2);
        var state = new Node("ActionState").FillParent();
        // The labels hang above or below the cards outside the layout, so that the cards stay put as labels come and go.
        var labels = new Node("Labels") { SizeDelta = new(size.X * LabelSlotCards, LabelHeight) }.With(state);
        if (!captionBeside)
            labels.AddChild(caption.Node);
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
        if (captionBeside)
        {
            caption.Node.Add(new LayoutItem { Ignore = true });
            caption.Node.SizeDelta = new(size.X * LabelSlotCards, LabelHeight);
            // Level with the cards as they rise for a win, and clear of their edge as they part and grow.
            caption.Node.AnchorMin = caption.Node.AnchorMax = new(1, 0.5f);
            caption.Node.Pivot = new(0, 0.5f);
            caption.Node.AnchoredPosition = new(2 * (SplitX - (size.X + Space.S) / 2) + size.X * (WinScale - 1) / 2 + Space.M, WinLift);
            caption.Node.Active = false;
            root.AddChild(caption.Node);
        }
        row.Add(new AuthoredTween { Id = StartTween, Make = static n => n.MoveLocalTo(Axis.Y, TurnLift, TurnSeconds) });
        row.Add(new AuthoredTween { Id = EndTween, Make = static n => n.MoveLocalTo(Axis.Y, 0, TurnSeconds) });
        state.Add(new AuthoredTween { Id = "Pop", Make = static n => n.ScaleTo(1, MarkPopSeconds).From(new Vector3(MarkPop)).Eased(Ease.OutBack) });
        BuildMarks(state, stacked, captionAbove);
        var pile = root.Add(new CardPile { _row = row, _caption = caption, _fade = row.Add(new CanvasGroup()), CardSize = size, Capacity = capacity, CaptionAbove = captionAbove && labelled });
        pile.FindComponents(state, row);
        parent.AddChild(root);
        return pile;
    }

    private const float SeatGiftGap = Space.L;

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
        // Stood in from the edge, so that a label beside the seat's gift button keeps a gap from it.
        labels.AnchoredPosition = labels.AnchoredPosition with { X = side < 0.5f ? SeatGiftGap : side > 0.5f ? -SeatGiftGap : 0 };
        foreach (var mark in _actionState?.Children ?? [])
            mark.AnchorMin = mark.AnchorMax = mark.Pivot = mark.Pivot with { X = side };
        if (_caption is { } caption && caption.Node.Parent != labels)
        {
            // Beside the cards, on the side the labels reach to, its text running away from them.
            var right = side <= 0.5f;
            caption.Node.AnchorMin = caption.Node.AnchorMax = new(right ? 1 : 0, 0.5f);
            caption.Node.Pivot = new(right ? 0 : 1, 0.5f);
            var gap = MathF.Abs(caption.Node.AnchoredPosition.X);
            caption.Node.AnchoredPosition = caption.Node.AnchoredPosition with { X = right ? gap : -gap };
            caption.Align = right ? TextAlign.Left : TextAlign.Right;
            return;
        }
        // The hand's name stays centred on the cards, no wider than they are, so that it never reaches the seat's gift button.
        if (_caption is { } named)
        {
            named.Align = TextAlign.Center;
            named.Node.AnchoredPosition = named.Node.AnchoredPosition with { X = (side - 0.5f) * (labels.Width - CardsWidth) };
        }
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

    /// <summary>How wide the pile's row is with all its cards.</summary>
    private float CardsWidth => Capacity * CardSize.X + (Capacity - 1) * Space.S;

    protected override void OnDestroy() => AllInMark?.Active = false;
}
