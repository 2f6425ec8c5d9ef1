namespace Game.Player;

/// <summary>How a player holds a prop.</summary>
public enum PropHold
{
    /// <summary>Neither owned by default nor held.</summary>
    None,

    /// <summary>Every player has it.</summary>
    Owned,

    Forever,

    /// <summary>Until its expiry second, without counting.</summary>
    Timed,

    /// <summary>While the amount covers a use; an expired timed prop counts too.</summary>
    Counted,
}

/// <summary>The one reading of how a prop is held and how long it has left, shared by the tables, the backpack, the skins and the tiles.</summary>
public static class PropHolding
{
    /// <summary>How the player's entry holds its prop; an entry never counts as owned by default.</summary>
    public static PropHold Of(UserPropEntity entry) =>
        entry.IsNeverExpired ? PropHold.Forever : IsTimed(entry) ? PropHold.Timed : PropHold.Counted;

    /// <summary>How the signed-in player holds a catalogue prop.</summary>
    public static PropHold Of(PropEntity prop, IEnumerable<UserPropEntity> held) =>
        prop.IsOwned ? PropHold.Owned : held.FirstOrDefault(entry => entry.PropId == prop.Id) is { } entry ? Of(entry) : PropHold.None;

    public static bool IsTimed(UserPropEntity entry) => entry.ExpireTimestamp > 0 && entry.ExpireTimestamp >= Time.UnixSeconds;

    /// <summary>Seconds until a timed entry runs out; 0 for any other.</summary>
    public static long SecondsLeft(UserPropEntity entry) => IsTimed(entry) ? entry.ExpireTimestamp - Time.UnixSeconds : 0;

    /// <summary>The short time-left text of tiles: "0h" under an hour, "5h" under a day, else "3d 4h". Not translated.</summary>
    public static string ShortTimeLeft(long seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        if (span.TotalDays < 1)
            return span.TotalHours < 1 ? "0h" : $"{(int)span.TotalHours}h";
        return $"{(int)span.TotalDays}d {span.Hours}h";
    }
}
