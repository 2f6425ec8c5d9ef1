namespace PracticeServer.Games;

/// <summary>Shuffled cards, drawn from the top.</summary>
public sealed class Deck
{
    private readonly List<Card> _cards;

    public Deck(IEnumerable<Card> cards, Random random)
    {
        var shuffled = cards.ToArray();
        random.Shuffle(shuffled);
        _cards = [.. shuffled];
    }

    public int Count => _cards.Count;

    public Card Draw() => Draw(1)[0];

    public List<Card> Draw(int count)
    {
        var drawn = _cards[..count];
        _cards.RemoveRange(0, count);
        return drawn;
    }

    /// <summary>Brings cards to the top in the given order, leaving each null to chance. The count stays as it is.</summary>
    public void Arrange(IReadOnlyList<Card?> top)
    {
        var count = Count;
        foreach (var card in top.OfType<Card>())
        {
            _cards.Remove(card);
        }

        _cards.InsertRange(0, [.. top.Select(card => card ?? Draw())]);

        // A used shoe may no longer hold a wanted card, which then displaces the bottom one.
        _cards.RemoveRange(count, Count - count);
    }
}
