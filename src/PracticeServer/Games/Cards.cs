namespace PracticeServer.Games;

/// <summary>Makes cards, and reads and writes them in the short form "As Td 7c".</summary>
public static class Cards
{
    public const int AceHigh = 14;

    private const string RankLetters = "A23456789TJQK";
    private const string SuitLetters = "dchs";

    /// <summary>One card of each suit for every rank from <paramref name="lowest"/> up to the ace.</summary>
    public static IEnumerable<Card> Pack(int lowest = 2) =>
        from suit in Card.Suits
        from rank in Enumerable.Range(1, RankLetters.Length)
        let card = Make(suit, (CardRank)rank)
        where card.Height() >= lowest
        select card;

    /// <summary>The rank as poker counts it, from 2 to <see cref="AceHigh"/>.</summary>
    public static int Height(this Card card) => card.Rank == CardRank.Ace ? AceHigh : (int)card.Rank;

    public static List<Card> Parse(string text) => [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ParseOne)];

    public static string Format(IEnumerable<Card> cards) =>
        string.Join(' ', cards.Select(card => $"{RankLetters[(int)card.Rank - 1]}{SuitLetters[(int)card.Suit - 1]}"));

    private static Card ParseOne(string text) =>
        text is [var rank, var suit] && RankLetters.Contains(rank) && SuitLetters.Contains(suit)
            ? Make((CardType)(SuitLetters.IndexOf(suit) + 1), (CardRank)(RankLetters.IndexOf(rank) + 1))
            : throw new FormatException($"\"{text}\" is not a card.");

    private static Card Make(CardType suit, CardRank rank) => new(suit, rank) { Tile = (int)suit * 16 + (int)rank };
}
