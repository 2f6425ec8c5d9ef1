namespace Game.Slots;

/// <summary>What a developer can have a spin land, so that a rare feature can be seen on purpose.</summary>
public enum ForcedOutcome
{
    /// <summary>Nothing won.</summary>
    Loss,

    /// <summary>A small line win, under five times the stake, with no wild and no feature.</summary>
    Win,

    /// <summary>A small line win through a wild symbol.</summary>
    Wild,

    /// <summary>Five times the stake or more, from lines or scatter pays alone: the full-screen win.</summary>
    BigWin,

    /// <summary>The scatters that open the fortune wheel, and no line win.</summary>
    Scatter,

    /// <summary>Free spins won on a line, and no coins.</summary>
    FreeSpins,

    /// <summary>A jackpot, and no line win.</summary>
    Jackpot,
}

public partial class SlotController
{
    /// <summary>
    /// Draws tried for one forced outcome before the spin is left to chance; the rarest here, a jackpot's exact count, is met
    /// within a few thousand.
    /// </summary>
    private const int ForceTries = 50_000;

    private readonly Queue<ForcedOutcome> _forced = new();

    /// <summary>The outcomes by the names a developer types: their names in lower case.</summary>
    public static IReadOnlyList<string> ForcedOutcomeNames { get; } = [.. Enum.GetValues<ForcedOutcome>().Select(OutcomeName)];

    /// <summary>The outcomes still to be landed, the next first.</summary>
    public IReadOnlyCollection<ForcedOutcome> ForcedOutcomes => _forced;

    /// <summary>
    /// Has the next spins land the outcomes named in <paramref name="names"/> (comma-separated, in order); false, with nothing
    /// queued, when a name is not one of <see cref="ForcedOutcomeNames"/>.
    /// </summary>
    public bool ForceOutcomes(string names)
    {
        List<ForcedOutcome> outcomes = [];
        foreach (var name in names.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var at = ForcedOutcomeNames.ToList().IndexOf(name.ToLowerInvariant());
            if (at < 0)
                return false;
            outcomes.Add((ForcedOutcome)at);
        }
        outcomes.ForEach(ForceNext);
        return true;
    }

    /// <summary>Has the spin after those already forced land <paramref name="outcome"/>.</summary>
    public void ForceNext(ForcedOutcome outcome) => _forced.Enqueue(outcome);

    private static string OutcomeName(ForcedOutcome outcome) => outcome.ToString().ToLowerInvariant();

    /// <summary>
    /// Stops that land the next forced outcome at the bet now set, drawn until the same search that pays the spin finds it; the held
    /// reels keep theirs. None when nothing is forced, or when these strips cannot give it (a strip set without jackpots).
    /// </summary>
    private List<int>? ForcedStops(bool[] held)
    {
        if (!_forced.TryDequeue(out var outcome))
            return null;
        long totalBet = Math.Max(1, controls?.TotalBet ?? 1);
        var stops = new List<int>(slotGroupsBeh.Length);
        for (var attempt = 0; attempt < ForceTries; attempt++)
        {
            stops.Clear();
            for (var r = 0; r < slotGroupsBeh.Length; r++)
            {
                var reel = slotGroupsBeh[r];
                stops.Add(held[r] ? reel.CurrOrderPosition : Rng.Range(0, Math.Max(1, reel.symbOrder.Count)));
            }
            var window = WindowAt(stops);
            var expanded = useWild && wildFeature is not null ? wildFeature.ExpandAhead(window) : window;
            if (Lands(outcome, expanded, totalBet))
            {
                Log.Info("Forced " + OutcomeName(outcome) + " at stops " + string.Join(",", stops));
                return stops;
            }
        }
        Log.Info("No stops of this machine land " + OutcomeName(outcome) + ": the spin is left to chance");
        return null;
    }

    private bool Lands(ForcedOutcome outcome, int[][] window, long totalBet)
    {
        var found = Predict(window);
        if (found is not { } win)
            return outcome == ForcedOutcome.Loss;
        var (totals, scatter) = win;
        var wheel = scatter is { HasWinEvent: true };
        var lines = totals.LineCoins > 0;
        var features = (Wheel: wheel, Spins: totals.FreeSpins > 0, Jackpot: totals.JackpotCoins > 0);
        var big = totals.Total >= BigWinRatio * totalBet;
        // Each outcome stands alone, so that what is seen is the feature named and nothing else.
        return outcome switch
        {
            ForcedOutcome.Win => features == default && scatter is null && lines && !big && !WinsThroughWild(window),
            ForcedOutcome.Wild => features == default && scatter is null && lines && !big && WinsThroughWild(window),
            ForcedOutcome.BigWin => features == default && big && !WinsThroughWild(window),
            ForcedOutcome.Scatter => features == (true, false, false) && !lines,
            ForcedOutcome.FreeSpins => features == (false, true, false) && scatter is null && !lines,
            ForcedOutcome.Jackpot => features == (false, false, true) && scatter is null && !lines,
            _ => false,
        };
    }

    /// <summary>Whether a selected line wins on a pay row that a wild stands in.</summary>
    private bool WinsThroughWild(int[][] window)
    {
        foreach (var line in winController?.linesController?.Lines ?? [])
        {
            if (!line.IsSelected)
                continue;
            foreach (var row in payTableFull)
            {
                if (row.line is { } ids && Array.IndexOf(ids, wild_id) >= 0 && MatchOnIds(row, line.rayCasters, cell => IdIn(window, cell)) is not null)
                    return true;
            }
        }
        return false;
    }
}
