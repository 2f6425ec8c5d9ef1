namespace PracticeServer.Rooms;

/// <summary>How robots play when no move has been queued for them.</summary>
public enum RobotStyle
{
    /// <summary>By the strength of the hand, with the odd bluff.</summary>
    Natural,

    /// <summary>They check, call, stand, bet the least and accept side shows.</summary>
    Passive,

    /// <summary>They fold at their first turn; in Blackjack they stand.</summary>
    Folding,

    /// <summary>They let their turns and votes time out, and sign up for nothing.</summary>
    Silent,
}
