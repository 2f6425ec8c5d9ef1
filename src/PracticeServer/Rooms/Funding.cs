namespace PracticeServer.Rooms;

/// <summary>Where the chips at a seat come from.</summary>
public enum Funding
{
    /// <summary>They exist only at this table: robots, tournaments and private rooms for points.</summary>
    Points,

    /// <summary>A part of the account's chips, set aside for the table.</summary>
    BuyIn,

    /// <summary>All of the account's chips.</summary>
    Account,
}
