using System.Collections;
using Engine.Animation;
using Engine.Graphics;
using Game.Room;
using Game.Theme;

namespace Game.Games.Holdem;

/// <summary>
/// The hold'em table's passing effects: dealt cards, chip stacks and their flights, and the celebrations of a result. It decides
/// nothing; the table calls it with what the server reported, and everything it makes is gone after <see cref="Clear"/>.
/// </summary>
public partial class DezhouPokerAnimationManager : Singleton<DezhouPokerAnimationManager>
{
    private const float DealSeconds = 0.2f;
    private const float DealGap = 0.1f;
    private const float BoardDealScale = 0.3f;
    private const float GatherSeconds = 0.3f;
    private const float FanSeconds = 0.5f;
    private const float FanShare = 0.5f;
    private const float FlipSeconds = 0.2f;
    private const float DeckScale = 0.8f;
    private const float GiveupSeconds = 0.5f;
    private const float GiveupScale = 0.3f;
    private const float GiveupLife = 1.5f;
    private const float GiveupOtherDrop = -60;
    private const float GiveupOtherScale = 0.5f;
    private const float GiveupOtherLife = 1;
    private const float RestFrom = 8;
    private const float RestTo = 15;

    private readonly List<Node> _tempObjs = [];
    private readonly List<Node> _coinObjs = [];
    private readonly List<Node> _resultObjs = [];

    /// <summary>The models of the all-in shower's chips, kinds 1 to 6 at indexes 0 to 5, found as the manager starts.</summary>
    private readonly List<Template?> _chips = [];

    /// <summary>The manager of the open hold'em table, or null.</summary>
    public static new DezhouPokerAnimationManager? Instance => _instance.OrNull() ?? Scenes.Find<DezhouPokerAnimationManager>();

    /// <summary>Where every dealt card starts: the dealer's place at the top of the felt, found under the table's "Background".</summary>
    public Node? DistributeStart { get; set; }

    /// <summary>The dealer at the head of the table, when the table has one; the table sets it as it starts.</summary>
    public DezhouDealerCharacterAnimation? DealerCharacter { get; set; }

    /// <summary>Where the showdown's hand name settles, under the board.</summary>
    public Node? GameEndResult { get; set; }

    /// <summary>Keeps an object until the next <see cref="Clear"/>.</summary>
    public void AddObj(Node obj) => _tempObjs.Add(obj);

    public void RemoveObj(Node obj) => _tempObjs.Remove(obj);

    /// <summary>Ends every routine of the manager and removes whatever it still shows.</summary>
    public void Clear()
    {
        StopAll();
        ClearResult();
        foreach (var obj in _tempObjs)
        {
            if (obj.IsAlive)
                obj.Destroy();
        }
        _tempObjs.Clear();
        _cardPile = null;
    }

    /// <summary>A point this many reference units above a node, in world space.</summary>
    private Vector3 Above(Node target, float units) => Node.ToWorld(Node.ToLocal(target.Position) + new Vector3(0, units, 0));

    /// <summary>Puts the deck at the dealer's place for a deal; every dealt card leaves from it.</summary>
    public IEnumerator DistributeBegin()
    {
        if (_cardPile is not { IsAlive: true } && DistributeStart is { } start && Templates.Instantiate(DezhouPokerEffects.DeckKey, Node) is { } deck)
        {
            deck.Position = start.Position;
            deck.LocalScale = new(DeckScale);
            AddObj(deck);
            _cardPile = deck;
        }
        yield return null;
    }

    /// <summary>Takes the deck away after a deal.</summary>
    public IEnumerator DistributeEnd()
    {
        if (_cardPile is { } deck)
        {
            RemoveObj(deck);
            if (deck.IsAlive)
                deck.Destroy();
            _cardPile = null;
        }
        yield return null;
    }

    private Node? _cardPile;

    /// <summary>
    /// Deals one card, face down, from the dealer's place to each slot of a pile: a card leaves every 0.1 s, spinning in as it grows
    /// past its size and settles, and its place shows once it lands.
    /// </summary>
    public IEnumerator Distribute(CardPile pile, int count)
    {
        Audio.Play("DezhouFapai");
        for (var i = 0; i < count; i++)
        {
            pile.SetCards([.. Enumerable.Repeat<Card?>(null, i + 1)]);
            var slot = pile.BigCardViews[i];
            slot.Node.Active = false;
            if (DistributeStart is { } start)
                DealHoleCard(start.Position, pile.CardSize, slot.Node);
            else
                slot.Node.Active = true;
            yield return Wait.Seconds(DealGap);
        }
        yield return Wait.Seconds(DealSeconds);
    }

    private void DealHoleCard(Vector3 from, Vector2 size, Node slot)
    {
        var node = FlyFaceDown(from, size * DeckCardShare).Node;
        node.Destroy(HoleCardLife);
        node.LocalScale = new(DeckScale);
        node.LocalEuler = new(0, 0, 180);
        node.ResizeTo(size, DealSeconds);
        node.ScaleTo(HoleCardOvershoot, DealSeconds).OnComplete(() =>
        {
            if (slot.IsAlive)
                node.ScaleTo(1, HoleCardSettle);
        });
        node.RotateLocalTo(Vector3.Zero, HoleCardFlight);
        node.MoveTo(slot.Position, HoleCardFlight).OnComplete(() =>
        {
            if (slot.IsAlive)
                slot.Active = true;
            RemoveObj(node);
            node.Destroy();
        });
    }

    private const float DeckCardShare = 0.7f;
    private const float HoleCardLife = 0.5f;
    private const float HoleCardFlight = 0.3f;
    private const float HoleCardOvershoot = 1.3f;
    private const float HoleCardSettle = 0.1f;
    private const float FlopLife = 2;
    private const float LandedLife = 0.5f;

    /// <summary>Deals board cards onto the free places of the board: the flop gathers, fans out and turns, later cards turn as they land.</summary>
    /// <remarks>The cards are left showing on their places; the board takes them afterwards.</remarks>
    public IEnumerator DistributeCommon(CardPile board, IReadOnlyList<Card> cards) =>
        board.Cards.Count == 0 ? DistributeCommonPileFirst(board, cards) : DistributeCommonPileOther(board, cards);

    public IEnumerator DistributeCommonPileFirst(CardPile board, IReadOnlyList<Card> cards)
    {
        yield return DistributeBegin();
        var slots = board.Reserve(cards.Count);
        // The places are laid out in the next frames; the cards fly only to where they really lie.
        yield return null;
        yield return null;
        if (slots.Count == 0 || DistributeStart is not { } start)
        {
            foreach (var slot in slots)
                slot.Node.Active = true;
            yield break;
        }
        var flying = new List<Image>();
        foreach (var slot in slots)
        {
            Audio.Play("DezhouFapai");
            var card = FlyFaceDown(start.Position, board.CardSize);
            card.Node.LocalScale = new(BoardDealScale);
            card.Node.ScaleTo(1, GatherSeconds);
            card.Node.MoveTo(slots[0].Node.Position, GatherSeconds);
            card.Node.Destroy(FlopLife);
            flying.Add(card);
            yield return Wait.Seconds(DealGap);
        }
        yield return Wait.Seconds(DealSeconds);
        var width = flying[0].Node.Size.X;
        for (var i = 1; i < flying.Count; i++)
            flying[i].Node.MoveLocalTo(Axis.X, flying[i].Node.LocalPosition.X + width * FanShare * i, FanSeconds);
        yield return Wait.Seconds(FanSeconds);
        for (var i = 0; i < flying.Count; i++)
        {
            TurnUp(flying[i], slots[i], cards[i], FlipSeconds, 0);
            flying[i].Node.MoveTo(slots[i].Node.Position, GatherSeconds);
            yield return Wait.Seconds(DealGap);
        }
        foreach (var card in flying)
            card.Node.Destroy(LandedLife);
        yield return DistributeEnd();
    }

    public IEnumerator DistributeCommonPileOther(CardPile board, IReadOnlyList<Card> cards)
    {
        yield return DistributeBegin();
        var slots = board.Reserve(cards.Count);
        yield return null;
        yield return null;
        var flying = new List<Image>();
        for (var i = 0; i < slots.Count; i++)
        {
            if (DistributeStart is not { } start)
            {
                slots[i].Node.Active = true;
                continue;
            }
            Audio.Play("DezhouFapai");
            var card = FlyFaceDown(start.Position, board.CardSize);
            card.Node.LocalScale = new(BoardDealScale);
            card.Node.ScaleTo(1, GatherSeconds);
            card.Node.MoveTo(slots[i].Node.Position, GatherSeconds);
            TurnUp(card, slots[i], cards[i], TurnLegSeconds, DealGap);
            flying.Add(card);
            yield return Wait.Seconds(DealGap);
        }
        foreach (var card in flying)
            card.Node.Destroy(LandedLife);
        yield return DistributeEnd();
    }

    /// <summary>
    /// A flying card turns edge-on after <paramref name="delay"/>, takes its face, turns the rest of the way in a tenth of a second and
    /// leaves its place showing that face.
    /// </summary>
    private void TurnUp(Image flying, Image slot, Card card, float firstLeg, float delay)
    {
        var face = PokerUtil2D.Instance.FindSprite(card) ?? ArtSprites.Back();
        flying.Node.RotateLocalTo(new Vector3(0, 90, 0), firstLeg).Delay(delay).OnComplete(() =>
        {
            if (!flying.IsAlive)
                return;
            Player.CardViewPropSkin.Dress(flying).ShowFace(face);
            flying.Node.LocalEuler = new Vector3(0, -90, 0);
            flying.Node.RotateLocalTo(Vector3.Zero, TurnLegSeconds).OnComplete(() =>
            {
                if (slot.IsAlive)
                {
                    Player.CardViewPropSkin.Dress(slot).ShowFace(face);
                    slot.Node.Active = true;
                }
                if (flying.IsAlive)
                {
                    RemoveObj(flying.Node);
                    flying.Node.Destroy();
                }
            });
        });
    }

    private const float TurnLegSeconds = 0.1f;

    /// <summary>A fold: two cards are thrown, spinning and shrinking, from the folding seat to the middle of the felt.</summary>
    public IEnumerator HandGiveupCardMain(Node target, Node end)
    {
        if (Templates.Instantiate(DezhouPokerEffects.GiveupKey, Node) is not { ChildCount: >= 2 } root)
            yield break;
        root.Position = target.Position;
        AddObj(root);
        (Vector3 Shift, Vector3 Turn)[] throws = [(new(-20, 180, 0), new(40, 0, -400)), (new(0, 180, 0), new(30, 0, -450))];
        for (var i = 0; i < throws.Length; i++)
        {
            var (shift, turn) = throws[i];
            var card = root.Children[i];
            card.MoveTo(Node.ToWorld(Node.ToLocal(end.Position) + shift), GiveupSeconds);
            card.ScaleTo(GiveupScale, GiveupSeconds);
            card.RotateLocalTo(turn, GiveupSeconds, fullTurns: true);
        }
        root.Destroy(GiveupLife);
        yield return Wait.Seconds(GiveupLife);
    }

    /// <summary>The smaller fold: the folded cards shrink to half and are gone within a second.</summary>
    public IEnumerator HandGiveupCard(Node target)
    {
        if (Templates.Instantiate(DezhouPokerEffects.GiveupOtherKey, Node) is not { } cards)
            yield break;
        // As the effect was drawn: it starts at the seat's place read in the manager's own space and settles just under its middle.
        cards.LocalPosition = target.Position;
        AddObj(cards);
        cards.MoveLocalTo(new Vector3(0, GiveupOtherDrop, 0), GiveupSeconds);
        cards.ScaleTo(GiveupOtherScale, GiveupSeconds);
        yield return Wait.Seconds(GiveupOtherLife);
        RemoveObj(cards);
        cards.Destroy();
    }

    /// <summary>Lets the dealer stretch now and then, every 8 to 15 seconds, for as long as the manager lives.</summary>
    public void DealerPlayRest()
    {
        DealerCharacter?.Play(DezhouDealerCharacterAnimation.EVENT_ROOM_REST);
        After(RestFrom + (float)(Rng.Source.NextDouble() * (RestTo - RestFrom)), DealerPlayRest, nameof(DealerPlayRest));
    }

    /// <summary>A picture in flight, over everything on the table, kept until it lands or the table clears.</summary>
    private Image Fly(Sprite sprite, Vector3 from, Vector2 size)
    {
        var node = Templates.Instantiate(DezhouPokerEffects.FlyingCardKey, Node)!;
        node.SizeDelta = size;
        var image = node.Get<Image>()!;
        image.Sprite = sprite;
        node.Position = from;
        AddObj(node);
        return image;
    }

    /// <summary>A card in flight, face down, wearing the table's card back.</summary>
    private Image FlyFaceDown(Vector3 from, Vector2 size)
    {
        var card = Fly(ArtSprites.Back(), from, size);
        Player.CardViewPropSkin.Dress(card).ShowBack();
        return card;
    }

}
