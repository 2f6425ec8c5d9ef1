#nullable disable

namespace Protocol.TeenPatti;

/// <summary>An action, with the record of its parameters if it has any.</summary>
public sealed class ActionPara
{
    public ActionType ActionType { get; set; }
    public object Data { get; set; }
}

/// <summary>A bet; the amount is a rate, by which the call amount is multiplied.</summary>
public sealed class BetPara
{
    public int BetAmount { get; set; }
}

/// <summary>The seat of the opponent chosen for a compare.</summary>
public sealed class ComparePara
{
    public int TargetPlayer { get; set; }
}

/// <summary>The answer to a side-show request.</summary>
public sealed class CompareApprovePara
{
    public bool Agree { get; set; }
}
