namespace Game.Games.Blackjack;

/// <summary>The label a hand's result shows at the end of a round.</summary>
public enum ResultType
{
    WIN,
    LOSE,
    DRAW,
}
