namespace Game.Games.Blackjack;

/// <summary>How a card is dealt to a hand: face up, or face down beside the others (the dealer's hole card).</summary>
public enum FlipType
{
    FlipUp,
    FlipDown,
}
