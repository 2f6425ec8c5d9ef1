namespace Protocol;

/// <summary>A suit; Boss is the suit of the jokers.</summary>
public enum CardType
{
    Invalid,
    Diamonds,
    Clubs,
    Hearts,
    Spades,
    Boss,
}
