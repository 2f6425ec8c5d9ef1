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

    /// <summary>
    /// Points of a private room played for chips, bought with gems: they stay at the table, apart from the account's chips, until
    /// they are paid back as chips.
    /// </summary>
    Exchanged,
}
