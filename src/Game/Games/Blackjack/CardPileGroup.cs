using Game.Theme;

namespace Game.Games.Blackjack;

/// <summary>Every seat's pile and the dealer's hand, for one round.</summary>
public sealed partial class CardPileGroup : Component
{
    public const string Key = "Game/Blackjack/Prefabs/ThreeCardPileGroup";

    public List<CardPile> Piles { get; set; } = [];
    /// <summary>The own seat's pile, whose cards are drawn larger than the others'.</summary>
    public CardPile? MainPile
    {
        get;
        set
        {
            field?.Node.LocalScale = Vector3.One;
            field = value;
            value?.Node.LocalScale = new(OwnPileScale, OwnPileScale, 1);
        }
    }

    private const float OwnPileScale = 1.2f;
    public CardGroup? DealerPile { get; set; }
    public Node? AnimRoot { get; set; }

    public CardPile? GetPile(int position) => Piles.Find(pile => pile.Position == position);

    public CardPile? GetPile(string? playerId) => Piles.Find(pile => pile.PlayerId == playerId);

    public List<CardPile> GetTotalCards() => [.. Piles];

    /// <summary>Forgets the piles that no seat took; their objects stay.</summary>
    public void RemoveUnusedPiles() => Piles.RemoveAll(static pile => pile.Position == 0);

    public void RemovePile(int position) => Piles.RemoveAll(pile => pile.Position == position);

    public int GetTotalCardsCount() => Piles.Count;

    /// <summary>
    /// Where each place's pile lies on the felt, between its seat and the dealer; the places match the seat layout's. The piles stand
    /// as high over their stakes as the stakes stand below the cards, so the stakes keep where they were; the left pile keeps its first
    /// card, and its badge left of it, clear of its seat's avatar and tag, and the own pile its stake clear of the own turn's tag.
    /// </summary>
    private static readonly Vector2[] Places = [new(-430, Lift - 20), new(-230, Lift - 150), new(0, Lift - 16), new(470, Lift - 20)];

    private const float Lift = CardGroup.StakeDrop - Space.S;

    /// <summary>The dealer's hand starts right of the dealer's chip trays, clear of their last stack, and grows to the right.</summary>
    public static readonly Vector2 DealerPlace = new(0, 262);

    [Template(Key)]
    internal static Node Build(CardPileGroup group)
    {
        var root = new Node("ThreeCardPileGroup").FillParent();
        for (var i = 0; i < Places.Length; i++)
            group.Piles.Add(CardPile.Create(root, i + 1, Places[i], CardPile.CardScale));
        group.DealerPile = CardGroup.Create(root, "DealerPile", CardPile.CardScale, isDealer: true);
        group.DealerPile.Node.AnchoredPosition = DealerPlace;
        group.AnimRoot = new Node("AnimRoot") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), AnchoredPosition = new(0, Space.XL) };
        return root.With(group.AnimRoot);
    }
}
