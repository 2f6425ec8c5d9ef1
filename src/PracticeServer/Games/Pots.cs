namespace PracticeServer.Games;

/// <summary>What one seat has put in. Only an all-in stake caps a pot.</summary>
public readonly record struct PotStake(long Amount, bool Folded = false, bool AllIn = false);

/// <summary>One pot: what each stake adds to it, and the indexes of the stakes that can win it.</summary>
public sealed record Pot(long[] Shares, int[] Contenders)
{
    public long Total => Shares.Sum();
}

/// <summary>Divides stakes into a main pot and side pots, and a pot among its winners.</summary>
public static class Pots
{
    public static List<Pot> Build(IReadOnlyList<PotStake> stakes)
    {
        var live = stakes.Index().Where(entry => !entry.Item.Folded).ToArray();
        var highest = live.Max(entry => entry.Item.Amount);
        var caps = live.Where(entry => entry.Item.AllIn).Select(entry => entry.Item.Amount).Append(highest).Distinct().Order();
        var pots = new List<Pot>();
        var floor = 0L;
        foreach (var cap in caps)
        {
            // The last pot also takes whatever folded players put in beyond the highest live stake.
            var ceiling = cap == highest ? long.MaxValue : cap;
            long[] shares = [.. stakes.Select(stake => Math.Clamp(stake.Amount, floor, ceiling) - floor)];
            pots.Add(new Pot(shares, [.. live.Where(entry => entry.Item.Amount >= cap).Select(entry => entry.Index)]));
            floor = cap;
        }

        return pots.FindAll(pot => pot.Total > 0);
    }

    /// <summary>Equal shares, with the odd chips going to the first winners.</summary>
    public static List<long> Split(long total, int winners) =>
        [.. Enumerable.Range(0, winners).Select(index => total / winners + (index < total % winners ? 1 : 0))];
}
