namespace Game.Net.Constants;

/// <summary>The socket commands of the Blackjack table.</summary>
public static class BlackjackCmdType
{
    public const string END = "BlackjackEnd";
    public const string DISCARD = "BlackjackDiscard";
    public const string INSURE = "Insure";
    public const string GAMING = "Gaming";
}
