namespace Protocol.Holdem;

/// <summary>What a hold'em player did last, forced bets included.</summary>
public enum ActionTypes
{
    Invalid,
    Discard,
    Check,
    Call,
    Raise,
    AllIn,
    SmallBind = 110,
    BigBlind = 111,
    Straddle = 120,
    Ante = 130,
}

/// <summary>The types of a five-card hand, weakest first.</summary>
public enum TileType
{
    Invalid,
    Single,
    Pair,
    TwoPairs,
    ThreeOfAKind,
    Straight,
    SameColor,
    FullHouse,
    Bomb,
    SameColorStraight,
}

/// <summary>Where a hold'em round stands; no record that travels carries it.</summary>
public enum DezhouPokerGameProgress
{
    Invalid,
    Gaming,
    End,
}
