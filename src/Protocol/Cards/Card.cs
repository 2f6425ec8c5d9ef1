using static Protocol.CardRank;

namespace Protocol;

/// <summary>A playing card, equal to any other of its suit and rank.</summary>
public class Card : IComparable
{
    private static readonly CardRank[] RankOrder =
        [Two, Three, Four, Five, Six, Seven, Eight, Nine, Ten, Jack, Queen, King, Ace, SmallJoker, BigJoker];

    public Card()
    {
    }

    public Card(CardType suit, CardRank rank, bool ghost = false)
    {
        Suit = suit;
        Rank = rank;
        Ghost = ghost;
    }

    public static IReadOnlyList<CardType> Suits { get; } = [CardType.Clubs, CardType.Diamonds, CardType.Hearts, CardType.Spades];

    /// <summary>The ranks from low to high.</summary>
    public static IReadOnlyList<CardRank> SortedRank => RankOrder;

    public static IReadOnlyList<CardRank> StraightRank { get; } = [Three, Four, Five, Six, Seven, Eight, Nine, Ten, Jack, Queen, King, Ace];

    /// <summary>The server's own code for the card.</summary>
    public int Tile { get; set; }

    public CardRank Rank { get; set; }
    public CardType Suit { get; set; }
    public int TrueValue { get; set; }

    /// <summary>The card that a wild card stands for; one of its own rank is ignored.</summary>
    [JsonIgnore]
    public Card? RealCard
    {
        get;
        set => field = value?.Rank == Rank ? field : value;
    }

    [JsonIgnore] public bool Ghost { get; set; }

    public override bool Equals(object? obj) => obj is Card other && other.Suit == Suit && other.Rank == Rank;

    public override int GetHashCode() => HashCode.Combine(Suit, Rank);

    public override string ToString() => $"[{Rank} {Suit}]";

    /// <summary>Orders by rank, aces high, and then by suit.</summary>
    public int CompareTo(object? obj)
    {
        var other = obj as Card ?? throw new ArgumentException("A card compares only with a card.", nameof(obj));
        var byRank = Array.IndexOf(RankOrder, Rank) - Array.IndexOf(RankOrder, other.Rank);
        return Math.Sign(byRank != 0 ? byRank : Suit - other.Suit);
    }

    public string GetAssetName() => $"{Rank}{Suit}".ToLowerInvariant();
}
