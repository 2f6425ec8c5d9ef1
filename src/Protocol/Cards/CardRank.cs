namespace Protocol;

/// <summary>A rank as it travels, with the ace as 1.</summary>
public enum CardRank
{
    Invalid,
    Ace,
    Two,
    Three,
    Four,
    Five,
    Six,
    Seven,
    Eight,
    Nine,
    Ten,
    Jack,
    Queen,
    King,
    SmallJoker = 100,
    BigJoker = 200,
}
