namespace PracticeServer.Player;

/// <summary>The props that one player holds, kept with the account. Other areas credit props through <see cref="Grant"/>.</summary>
public sealed class HeldProps
{
    public List<HeldProp> Props { get; set; } = [];

    /// <summary>
    /// Adds to what is held: a permanent grant makes the prop permanent, a timed one extends the running time (or starts it from
    /// <paramref name="now"/>), and a counted one adds to the amount.
    /// </summary>
    public void Grant(PropEntity prop, int amount, long durationSeconds, bool neverExpired, DateTimeOffset now)
    {
        var held = Props.Find(entry => entry.PropId == prop.Id);
        if (held is null)
            Props.Add(held = new HeldProp { PropId = prop.Id });
        if (neverExpired)
            held.NeverExpired = true;
        else if (durationSeconds > 0)
            held.ExpireTimestamp = Math.Max(held.ExpireTimestamp, now.ToUnixTimeSeconds()) + durationSeconds;
        else
            held.Amount += Math.Max(amount, 0);
    }

    /// <summary>Forgets the timed props that ran out with nothing else left.</summary>
    public void DropSpent(DateTimeOffset now) =>
        Props.RemoveAll(held => !held.NeverExpired && held.Amount <= 0 && held.ExpireTimestamp > 0 && held.ExpireTimestamp < now.ToUnixTimeSeconds());
}

/// <summary>One prop held: for ever, until a second, or so many of it.</summary>
public sealed class HeldProp
{
    public string PropId { get; set; } = "";
    public int Amount { get; set; }
    public long ExpireTimestamp { get; set; }
    public bool NeverExpired { get; set; }
    public bool InUse { get; set; }

    public bool IsTimedAt(DateTimeOffset now) => !NeverExpired && ExpireTimestamp > 0 && ExpireTimestamp >= now.ToUnixTimeSeconds();
}
