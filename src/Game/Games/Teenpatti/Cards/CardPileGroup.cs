using Engine.Animation;
using Engine.Graphics;
using Game.Theme;

namespace Game.Games.TeenPatti;

/// <summary>
/// The round's card piles, one per place of the seven-seat layout in the same order as the seat views, and the pot's chips in the
/// middle. The first pile is the own one. Made anew at every round's start and destroyed at its end.
/// </summary>
public sealed class CardPileGroup : Component
{
    public const string Key = "Game/Zhajinhua/Prefabs/SevenCardPileGroup";

    private const float GlowBelow = 30;

    /// <summary>How far below the middle of the cards, in card heights, a shown hand's name sits: across their foot, as on a look.</summary>
    private const float BadgeFoot = 0.5f;

    public List<CardPile> Piles { get; } = [];

    /// <summary>Every pile the template made, including those dropped from <see cref="Piles"/>; they stay until the group goes.</summary>
    public List<CardPile> AllPiles { get; } = [];

    public CardPile? MainPile => AllPiles.FirstOrDefault();
    public Node? ChipsContainer { get; set; }

    public CardPile? GetPile(int position) => Piles.Find(pile => pile.Position == position);

    /// <summary>Drops the piles of that seat from the round; the objects stay on the felt until the group is destroyed.</summary>
    public void RemovePile(int position) => Piles.RemoveAll(pile => pile.Position == position);

    /// <summary>Drops the piles that no seat numbers.</summary>
    public void RemoveUnusedPiles() => Piles.RemoveAll(static pile => pile.Position <= 0);

    /// <summary>Keeps only the piles at these indices, destroying the others, in their order.</summary>
    public void Keep(IReadOnlyList<int> indices)
    {
        var kept = indices.Where(i => i < Piles.Count).Select(i => Piles[i]).ToList();
        foreach (var pile in Piles.Except(kept))
            pile.Node.Destroy();
        Piles.Clear();
        Piles.AddRange(kept);
        AllPiles.RemoveAll(pile => !kept.Contains(pile));
    }

    /// <summary>Where each dealt card of the piles shows through the table's camera, in the flat interface's world units.</summary>
    public IEnumerable<Rect> ShownCards(Camera camera)
    {
        foreach (var view in AllPiles.SelectMany(static pile => pile.CardViews))
        {
            if (!view.IsAlive || !view.Node.ActiveInScene)
                continue;
            var corners = view.Node.WorldCorners().Select(camera.WorldToInterface).ToList();
            yield return Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        }
    }

    /// <summary>The cards of every pile of the round, pile by pile.</summary>
    public List<List<FeltCardView>> GetTotalCards() => [.. Piles.Select(static pile => pile.CardViews)];

    [Template(Key)]
    internal static Node Build(CardPileGroup group)
    {
        var root = new Node("SevenCardPileGroup").FillParent();
        group.ChipsContainer = Centred(new Node("ChipsContainer"), TeenpattiLayout.Pot);
        root.AddChild(group.ChipsContainer);
        for (var i = 0; i < TeenpattiRules.SeatViews; i++)
        {
            var pile = BuildPile(i);
            root.AddChild(pile.Node);
            group.Piles.Add(pile);
            group.AllPiles.Add(pile);
        }

        // The cards and chips lie on the felt; every pile, its two chip spots and where its moves are named keep their places on the screen.
        MainComponent.Current?.LayOnFelt(root, [.. group.Piles.SelectMany(static pile => new[] { pile.Node, pile.BetCoin, pile.InitCoin, pile.LabelRoot }), group.ChipsContainer]);
        return root;
    }

    private static CardPile BuildPile(int index)
    {
        var own = index == 0;
        var size = ArtSprites.CardSize * (own ? TeenpattiLayout.OwnCardScale : TeenpattiLayout.OtherCardScale);
        var place = TeenpattiLayout.PilePlace(index);
        var root = Centred(new Node($"Pile{index}"), place);
        root.SizeDelta = new(size.X * 2.4f, size.Y * 1.1f);

        // The turn's glow: gold for a player who has seen, blue for one who plays blind.
        var watched = Indicator("OperIndicatorWatched", Palette.Gold);
        var unwatched = Indicator("OperIndicatorUnWatch", Palette.Second);
        // The cards lie in a frame of their own: its up is the felt's towards the camera and its unit a card's length, its origin at
        // the left end of the spread. In it the slots lie on the spread the cards open to when shown, the first on the right; each
        // slot holds a place in the felt's frame again, where its card lies as dealt. The last slot is drawn first, so the right-hand
        // card lies over the middle one and every card's corner index shows.
        var unit = CardPile.UnitOf(size);
        var frame = Centred(new Node("CardFrame"), Vector2.Zero);
        frame.LocalPosition = new(-unit * CardPile.SpreadPlace(0).X / 2, 0, 0);
        frame.LocalEuler = CardPile.FeltToFrame;
        frame.LocalScale = new(unit);
        var holder = frame.AddChild(new Node("CardHolder"));
        var slots = new List<Node>();
        for (var i = 0; i < CardPile.HandSize; i++)
        {
            var slot = new Node($"Slot{i}") { LocalPosition = CardPile.SpreadPlace(i) };
            slot.AddChild(new Node(CardPile.PlaceName) { LocalEuler = -CardPile.FeltToFrame, LocalScale = new(1 / unit) });
            slots.Add(slot);
        }
        foreach (var slot in Enumerable.Reverse(slots))
            holder.AddChild(slot);
        var dealer = Centred(new Node("DealerRoot"), new(size.X * 1.3f, size.Y * 0.35f));
        dealer.AddChild(DealerButton());
        dealer.Active = false;
        var anim = Centred(new Node("AnimRoot"), new(0, size.Y * 0.75f));
        anim.LocalEuler = MainComponent.StandUp;
        var badge = Centred(new Node("BadgeRoot"), new(0, -size.Y * BadgeFoot));
        // A move is named where the layout finds it room clear of the seat's cards: the own above the own look, another's on its seen mark's spot.
        var label = Centred(new Node("LabelRoot"), TeenpattiLayout.MoveLabel(index) - place);
        var bet = Centred(new Node("BetCoin"), TeenpattiLayout.BetPlace(index) - place);
        var init = Centred(new Node("InitCoin"), TeenpattiLayout.SeatPlace(index) - place);
        var (bendAnimation, peekCards, bendLeft, bendRight) = PeekCards(size, frame.LocalPosition.X, unit);
        var mask = Ui.Picture(Sprites.Find("Theme/Glow"), Palette.Night).Named("Mask");
        mask.RaycastTarget = false;
        mask.Node.FillParent();
        mask.Node.LocalPosition = new(0, 0, CardPile.PeekAbove / 2);
        mask.Node.Active = false;
        root.With(watched, unwatched, frame, mask.Node, bendAnimation.Node, dealer, anim, badge, label, bet, init);

        var pile = root.Add(new CardPile
        {
            IsMain = own,
            IsLeft = place.X < 0,
            CardSize = size,
            CardHolder = holder,
            DealerRoot = dealer,
            AnimRoot = anim,
            BadgeRoot = badge,
            LabelRoot = label,
            BetCoin = bet,
            InitCoin = init,
            OperIndicatorWatched = watched,
            OperIndicatorUnWatch = unwatched,
            BendAnimation = bendAnimation,
            BendLeft = bendLeft,
            BendRight = bendRight,
            Mask = mask.Node,
        });
        pile.Slots.AddRange(slots);
        pile.PeekCards.AddRange(peekCards);
        pile.Bind(root.Add(new CanvasGroup()));
        return pile;
    }

    /// <summary>
    /// The peek's set of plain card backs, one lying over each slot's dealt card just above it, hidden until a look, and its two clips:
    /// the left or the right far corner lifts in 0.3 s and stays up.
    /// </summary>
    private static (ClipPlayer Animation, List<CardMesh> Cards, CornerBend Left, CornerBend Right) PeekCards(Vector2 size, float spreadStart, float unit)
    {
        var node = new Node("BendAnimation") { LocalPosition = new(0, 0, CardPile.PeekAbove), Active = false };
        var cards = new List<CardMesh>();
        for (var i = 0; i < CardPile.HandSize; i++)
        {
            var card = Centred(new Node($"PeekCard{i}") { SizeDelta = size }, new(spreadStart + unit * CardPile.SpreadPlace(i).X, 0));
            cards.Add(card.Add(new CardMesh { Back = ArtSprites.Back(), Face = ArtSprites.Back() }));
        }
        // As the dealt cards: the right-hand card over the middle one.
        foreach (var card in Enumerable.Reverse(cards))
            node.AddChild(card.Node);
        var (left, right) = (new CornerBend(left: true), new CornerBend(left: false));
        var animation = node.Add(new ClipPlayer()).With(Lifting(CardPile.BendCornerLeft, left), Lifting(CardPile.BendCornerRight, right));
        return (animation, cards, left, right);

        static Clip Lifting(string name, CornerBend bend) =>
            new Clip(name, CardPile.PeekLiftSeconds * 2).Track(angle => bend.Angle = angle, (0, 0), (CardPile.PeekLiftSeconds, CardPile.PeekAngle),
                (CardPile.PeekLiftSeconds * 2, CardPile.PeekAngle));
    }

    private static Node Indicator(string name, Color colour)
    {
        var glow = Ui.Picture(Sprites.Find("Theme/Glow"), colour).Named(name);
        glow.Node.FillParent(-Space.L);
        glow.Node.Active = false;
        // Drawn beneath the cards: on the felt, what lies farther from the camera is drawn first.
        glow.Node.LocalPosition = new(0, 0, GlowBelow);
        return glow.Node;
    }

    private static Node DealerButton()
    {
        var disc = Ui.Picture(Sprites.Find("Theme/Disc"), Palette.GoldLight).Named("Dealer");
        disc.Node.SizeDelta = new(56);
        var letter = Ui.Text("D", TextStyle.Strong.WithColor(Palette.TextOnGold), Engine.Graphics.TextAlign.Center);
        letter.Node.FillParent();
        letter.Outline = false;
        disc.Node.AddChild(letter.Node);
        return disc.Node;
    }

    internal static Node Pill(params Node[] content)
    {
        var pill = Ui.Row(Space.S, content).Named("Pill");
        pill.Get<Engine.Widgets.RowLayout>()!.Padding = new(Space.M, Space.S);
        pill.Add(new Engine.Widgets.SizeFitter { FitWidth = true, FitHeight = true });
        Ui.Surfaced(pill, Surface.Panel);
        return pill;
    }

    internal static Node Centred(Node node, Vector2 place)
    {
        node.AnchorMin = node.AnchorMax = node.Pivot = new(0.5f);
        node.AnchoredPosition = place;
        return node;
    }
}
