using Protocol.Blackjack;

namespace PracticeServer.Games.Blackjack;

/// <summary>One Blackjack hand with the bet on it: the dealer's, a player's, or half of a split.</summary>
public sealed class Box(List<Card> cards, long bet = 0)
{
    public const int Target = 21;

    private const int FaceValue = 10;
    private const int SoftAceBonus = 10;

    public List<Card> Cards => cards;
    public long Bet { get; set; } = bet;
    public bool WasSplit { get; set; }
    public bool Doubled { get; set; }
    public bool Stood { get; set; }

    /// <summary>Whether an ace counts as eleven.</summary>
    public bool IsSoft => cards.Exists(card => card.Rank == CardRank.Ace) && cards.Sum(ValueOf) + SoftAceBonus <= Target;

    public int Points => cards.Sum(ValueOf) + (IsSoft ? SoftAceBonus : 0);
    public bool IsBust => Points > Target;
    public bool IsBlackjack => cards.Count == 2 && !WasSplit && Points == Target;
    public bool IsFinished => Stood || Points >= Target;
    public bool IsPair => cards is [var first, var second] && ValueOf(first) == ValueOf(second);

    /// <summary>A card's points, with the ace as 1.</summary>
    public static int ValueOf(Card card) => Math.Min((int)card.Rank, FaceValue);

    /// <summary>What the bet wins or loses against the dealer's final hand; a blackjack pays three to two.</summary>
    public long NetAgainst(Box dealer) => (IsBlackjack, dealer.IsBlackjack) switch
    {
        (true, true) => 0,
        (true, false) => Bet * 3 / 2,
        (false, true) => -Bet,
        _ when IsBust => -Bet,
        _ when dealer.IsBust => Bet,
        _ => Math.Sign(Points - dealer.Points) * Bet,
    };

    public BlackjackPile Describe() => new()
    {
        Cards = [.. cards],
        BetAmount = Bet,
        Points = Points,
        FirstPoints = new Box([cards[0]]).Points,
        IsBust = IsBust,
        IsBlackjack = IsBlackjack,
        Doubled = Doubled,
        Standed = Stood,
    };
}
