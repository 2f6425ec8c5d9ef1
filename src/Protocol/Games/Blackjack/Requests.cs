namespace Protocol.Blackjack;

/// <summary>What a Blackjack player does; Insure is only ever a label.</summary>
public enum ActionType
{
    Invalid,
    Hit,
    Stand,
    Double,
    Split,
    Insure = 100,
}

/// <summary>An action on the hand whose turn it is.</summary>
public sealed class ActionPara
{
    public ActionType ActionType { get; set; }
}

/// <summary>Buys or declines insurance.</summary>
public sealed class InsurePara
{
    public bool Buy { get; set; }
}
