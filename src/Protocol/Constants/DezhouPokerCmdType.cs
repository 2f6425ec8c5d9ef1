/*
 * Names the hold'em table's commands as strings that travel in messages.
 */
namespace Game.Net.Constants;

/// <summary>The socket commands of the hold'em table.</summary>
public static class DezhouPokerCmdType
{
    /// <summary>
    /// Carries no game prefix, unlike "BlackjackEnd" and "TeenpattiEnd".
    /// </summary>
    public const string END = "End";
    public const string DISCARD = "Discard";
    public const string CALL = "Call";
    public const string CHECK = "Check";
    public const string RAISE = "Raise";
    public const string ALL_IN = "AllIn";
    public const string SHOWDOWN = "Showdown";
}
