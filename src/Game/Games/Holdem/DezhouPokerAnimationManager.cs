using System.Collections;
using Engine.Animation;
using Engine.Graphics;
using Game.Theme;

namespace Game.Games.Holdem;

/// <summary>
/// The hold'em table's passing effects: dealt cards, chip stacks and their flights, and the celebrations of a result. It decides
/// nothing; the table calls it with what the server reported, and everything it makes is gone after <see cref="Clear"/>.
/// </summary>
public sealed partial class DezhouPokerAnimationManager : Singleton<DezhouPokerAnimationManager>
{
    private const float DealSeconds = 0.2f;
    private const float DealGap = 0.1f;

    private readonly List<Node> _tempObjs = [];
    private readonly List<Node> _coinObjs = [];
    private readonly List<Node> _resultObjs = [];

    /// <summary>The manager of the open hold'em table, or null.</summary>
    public static new DezhouPokerAnimationManager? Instance => _instance.OrNull() ?? Scenes.Find<DezhouPokerAnimationManager>();

    /// <summary>Where every dealt card starts: the dealer's place at the top of the felt.</summary>
    public Node? DistributeStart { get; set; }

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
    }

    /// <summary>A point this many reference units above a node, in world space.</summary>
    private Vector3 Above(Node target, float units) => Node.ToWorld(Node.ToLocal(target.Position) + new Vector3(0, units, 0));

    /// <summary>Deals one card, face down, from the dealer's place to each slot of a pile, one after another.</summary>
    public IEnumerator Distribute(CardPile pile, int count)
    {
        for (var i = 0; i < count; i++)
        {
            pile.SetCards([.. Enumerable.Repeat<Card?>(null, i + 1)]);
            var slot = pile.Cards[i];
            slot.Node.Active = false;
            Audio.Play("DezhouFapai");
            if (DistributeStart is { } start)
            {
                var card = FlyFaceDown(start.Position, pile.CardSize * 0.7f);
                card.Node.ScaleTo(1 / 0.7f, DealSeconds);
                yield return Land(card, slot.Node, DealSeconds);
            }
            slot.Node.Active = true;
            yield return Wait.Seconds(DealGap);
        }
        yield return Wait.Seconds(DealSeconds);
    }

    /// <summary>Deals community cards: each flies in face down and turns up in its place.</summary>
    public IEnumerator DistributeCommon(CardPile board, IReadOnlyList<Card> cards)
    {
        var before = board.ShownCards.Count;
        board.AddFaces(cards);
        for (var i = 0; i < cards.Count; i++)
        {
            var slot = board.Cards[before + i];
            slot.Node.Active = false;
        }
        for (var i = 0; i < cards.Count; i++)
        {
            var slot = board.Cards[before + i];
            Audio.Play("DezhouFapai");
            if (DistributeStart is { } start)
            {
                var card = FlyFaceDown(start.Position, board.CardSize);
                yield return Land(card, slot.Node, DealSeconds);
            }
            slot.Node.Active = true;
            slot.Node.LocalScale = new(0, 1, 1);
            yield return slot.Node.ScaleTo(Axis.X, 1, DealSeconds / 2).Eased(Ease.OutCubic);
        }
    }

    /// <summary>A picture in flight, over everything on the table, kept until it lands or the table clears.</summary>
    private Image Fly(Sprite sprite, Vector3 from, Vector2 size)
    {
        var node = Node.AddChild(new Node("Flying") { SizeDelta = size });
        node.AnchorMin = node.AnchorMax = node.Pivot = new(0.5f);
        var image = node.Add(new Image { Sprite = sprite, RaycastTarget = false });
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

    private IEnumerator Land(Image flying, Node target, float seconds)
    {
        yield return flying.Node.MoveTo(target.Position, seconds).Eased(Ease.OutCubic);
        RemoveObj(flying.Node);
        flying.Node.Destroy();
    }
}
