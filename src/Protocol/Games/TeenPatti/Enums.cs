namespace Protocol.TeenPatti;

/// <summary>What a Teen Patti player does.</summary>
public enum ActionType
{
    Invalid,
    Discard,
    Bet,
    Compare,
    CompareApprove,
    Watch = 100,
}

/// <summary>The types of a three-card hand.</summary>
public enum PileType
{
    Invalid,
    Single,
    Pair,
    SameColor,
    Straight,
    SameColorStraight,
    Bomb,
    Special235 = 100,
}
