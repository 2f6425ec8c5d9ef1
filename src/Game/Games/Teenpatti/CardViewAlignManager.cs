using System.Collections;
using Engine.Animation;
using Game.Theme;

namespace Game.Games.TeenPatti;

/// <summary>The deck on the felt: a squared stack of face-down cards that deals from its top and takes cards back onto it.</summary>
public sealed class CardViewAlignManager : Component
{
    public const string Key = "Game/Zhajinhua/Prefabs/DrawCards";
    public const int DeckSize = 52;
    private const float Thickness = 0.35f;
    private const float GatherSeconds = 0.6f;
    private const float GatherStep = 0.09f;

    public static readonly Vector2 CardSize = ArtSprites.CardSize * 0.3f;

    public List<CardView> Cards { get; } = [];

    /// <summary>Takes the top card off the deck for dealing; the deck makes a new one if it has run out.</summary>
    public CardView GetOutCard()
    {
        if (Cards.Count == 0)
            Add(CardView.Create(Node, CardSize));
        var card = Cards[^1];
        Cards.RemoveAt(Cards.Count - 1);
        return card;
    }

    public void Add(CardView card)
    {
        Cards.Add(card);
        card.Node.SetParent(Node, keepWorld: true);
    }

    /// <summary>Squares the stack at once: each card a little above the one below.</summary>
    public void Align()
    {
        for (var i = 0; i < Cards.Count; i++)
            Place(Cards[i], i);
    }

    private static void Place(CardView card, int i)
    {
        card.Node.LocalPosition = new(0, i * Thickness, 0);
        card.Node.LocalEuler = Vector3.Zero;
        card.Node.LocalScale = Vector3.One;
        card.Node.SiblingIndex = i;
    }

    /// <summary>Flies the cards face down onto the top of the stack, one after another.</summary>
    public IEnumerator AddBatchYDown(List<CardView> cards, bool audio)
    {
        var start = Cards.Count;
        for (var k = 0; k < cards.Count; k++)
        {
            var card = cards[k];
            if (!card.IsAlive)
                continue;
            card.SetDark(true);
            card.ShowShadow(false);
            Add(card);
            var i = start + k;
            card.Node.SiblingIndex = int.MaxValue;
            card.Node.MoveLocalTo(new(0, i * Thickness, 0), GatherSeconds).Delay(k * GatherStep).Eased(Ease.InOutSine);
            card.Node.RotateLocalTo(Vector3.Zero, GatherSeconds).Delay(k * GatherStep);
            card.Node.ScaleTo(1, GatherSeconds).Delay(k * GatherStep);
        }
        yield return Wait.Seconds(cards.Count * GatherStep + GatherSeconds);
    }

    [Template(Key)]
    private static Node Build(CardViewAlignManager deck)
    {
        var root = new Node("DrawCards") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), Pivot = new(0.5f), SizeDelta = CardSize };
        for (var i = 0; i < DeckSize; i++)
        {
            var card = CardView.Create(root, CardSize);
            deck.Cards.Add(card);
            Place(card, i);
        }
        return root;
    }
}
