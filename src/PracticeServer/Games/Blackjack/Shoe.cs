using Protocol.Blackjack;

namespace PracticeServer.Games.Blackjack;

/// <summary>Three packs with a cut card, and the count of the discard tray.</summary>
internal sealed class Shoe(Random random)
{
    private const int Packs = 3;

    // Deep enough for three split hands and the dealer to draw nothing but the lowest cards.
    private const int CutCard = 60;

    public Deck Deck { get; } = new(Enumerable.Range(0, Packs).SelectMany(_ => Cards.Pack()), random);
    public int Discarded { get; set; }
    public bool IsSpent => Deck.Count < CutCard;

    public ShuffleResultRsp Describe() =>
        new() { MarkCardPosition = CutCard, RemainingTilesCount = Deck.Count, DiscardTilesCount = Discarded };
}
