namespace Game.Slots;

/// <summary>What a developer can have a spin land, so that a rare feature can be seen on purpose.</summary>
public enum ForcedOutcome
{
    /// <summary>Nothing won.</summary>
    Loss,

    /// <summary>A line win with no wild and no feature, under five times the stake where the bet allows one.</summary>
    Win,

    /// <summary>A line win through a wild symbol, under five times the stake where the bet allows one.</summary>
    Wild,

    /// <summary>Five times the stake or more, from lines or scatter pays alone: the full-screen win.</summary>
    BigWin,

    /// <summary>The scatters that open the fortune wheel, and no coins besides.</summary>
    Scatter,

    /// <summary>Free spins won on a line, and no coins.</summary>
    FreeSpins,

    /// <summary>A jackpot, and no line win.</summary>
    Jackpot,

    /// <summary>
    /// Two winning lines or more without a wild, and scatters that pay coins (and so open the fortune wheel), under five times the
    /// stake where the bet allows one; no free spins or jackpot.
    /// </summary>
    LinesScatter,
}

public partial class SlotController
{
    /// <summary>
    /// Draws tried for one forced outcome before the spin is left to chance. Every other draw aims at the outcome (a pay row set
    /// along a selected line, or the symbols a scatter or jackpot counts put in the window), so even one line finds free spins
    /// within a few hundred.
    /// </summary>
    private const int ForceTries = 20_000;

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
            if (attempt % 2 == 1)
                Aim(outcome, stops, held);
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

    /// <summary>Turns some free reels of a random draw so that the window shows what the outcome is made of.</summary>
    private void Aim(ForcedOutcome outcome, List<int> stops, bool[] held)
    {
        switch (outcome)
        {
            case ForcedOutcome.Scatter:
                var wheelRow = scatterPayTable.FirstOrDefault(row => row.scattersCount > 0 && row.WinEvent.HasListeners);
                Scatter(scatter_id, wheelRow?.scattersCount ?? 0, stops, held);
                break;
            // The lines are left to the other reels' draw: on twenty lines two of them win often enough.
            case ForcedOutcome.LinesScatter:
                var payingRow = scatterPayTable.FirstOrDefault(row => row.scattersCount > 0 && row.pay > 0);
                Scatter(scatter_id, payingRow?.scattersCount ?? 0, stops, held);
                break;
            case ForcedOutcome.Jackpot when (controls?.jackPots ?? []).FirstOrDefault(j => j.IsRunning) is { } jackpot:
                Scatter(jackpot.jp_symbol_id, jackpot.symbolsCount, stops, held);
                break;
            case ForcedOutcome.Win or ForcedOutcome.Wild or ForcedOutcome.BigWin or ForcedOutcome.FreeSpins:
                List<PayLine> rows = [.. payTableFull.Where(row => row.line is { } ids && outcome switch
                {
                    ForcedOutcome.FreeSpins => row.freeSpins > 0,
                    ForcedOutcome.Wild => row.pay > 0 && Array.IndexOf(ids, wild_id) >= 0,
                    _ => row.pay > 0,
                })];
                List<LineBehavior> lines = [.. (winController?.linesController?.Lines ?? []).Where(line => line.IsSelected)];
                if (rows.Count == 0 || lines.Count == 0)
                    break;
                var aimed = rows[Rng.Range(0, rows.Count)].line!;
                var cells = lines[Rng.Range(0, lines.Count)].rayCasters;
                for (var k = 0; k < cells.Length && k < aimed.Length; k++)
                {
                    if (aimed[k] >= 0 && CellOf(cells[k]) is var (r, i) && !held[r])
                        stops[r] = StopShowing(r, i, aimed[k]) ?? stops[r];
                }
                break;
        }
    }

    /// <summary>Puts <paramref name="id"/> into one cell of each of <paramref name="count"/> free reels chosen at random.</summary>
    private void Scatter(int id, int count, List<int> stops, bool[] held)
    {
        List<int> free = [.. Enumerable.Range(0, slotGroupsBeh.Length).Where(r => !held[r])];
        for (var n = 0; n < count && free.Count > 0; n++)
        {
            var r = free[Rng.Range(0, free.Count)];
            free.Remove(r);
            stops[r] = StopShowing(r, Rng.Range(0, slotGroupsBeh[r].rayCasters.Length), id) ?? stops[r];
        }
    }

    /// <summary>A stop at which cell <paramref name="i"/> of reel <paramref name="r"/> (top cell 0) shows the icon; none when its strip lacks it.</summary>
    private int? StopShowing(int r, int i, int id)
    {
        var strip = slotGroupsBeh[r].symbOrder;
        var cells = slotGroupsBeh[r].rayCasters.Length;
        List<int> at = [.. Enumerable.Range(0, strip.Count).Where(k => strip[k] == id)];
        if (at.Count == 0)
            return null;
        var stop = at[Rng.Range(0, at.Count)] - (cells - 1 - i);
        return ((stop % strip.Count) + strip.Count) % strip.Count;
    }

    private (int Reel, int Cell)? CellOf(RayCaster? cell)
    {
        var reel = cell?.sGB ?? cell?.GetInParents<SlotGroupBehavior>();
        if (cell is null || reel is null || Array.IndexOf(slotGroupsBeh, reel) is not (>= 0 and var r))
            return null;
        return reel.GetRaycasterIndex(cell.Node) is >= 0 and var i ? (r, i) : null;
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
        // On few lines even the least line pay can reach the big-win tier; a small win is then asked of none.
        var small = !big || LeastLinePay() >= BigWinRatio * totalBet;
        // Each outcome stands alone, so that what is seen is the feature named and nothing else.
        return outcome switch
        {
            ForcedOutcome.Win => features == default && scatter is null && lines && small && !WinsThroughWild(window),
            ForcedOutcome.Wild => features == default && scatter is null && lines && small && WinsThroughWild(window),
            ForcedOutcome.BigWin => features == default && big && !WinsThroughWild(window),
            ForcedOutcome.Scatter => features == (true, false, false) && !lines && totals.ScatterCoins == 0,
            ForcedOutcome.FreeSpins => features == (false, true, false) && scatter is null && !lines,
            ForcedOutcome.Jackpot => features == (false, false, true) && scatter is null && !lines,
            ForcedOutcome.LinesScatter => !features.Spins && !features.Jackpot && small && totals.ScatterCoins > 0 && WinningLines(window) >= 2 && !WinsThroughWild(window),
            _ => false,
        };
    }

    /// <summary>How many selected lines win coins on <paramref name="window"/>.</summary>
    private int WinningLines(int[][] window) =>
        (winController?.linesController?.Lines ?? []).Count(line => line.IsSelected
            && payTableFull.Any(row => row.pay > 0 && MatchOnIds(row, line.rayCasters, cell => IdIn(window, cell)) is not null));

    private long LeastLinePay() =>
        payTableFull.Where(row => row.pay > 0).Select(row => (long)row.pay).DefaultIfEmpty(0).Min() * (useLineBetMultiplier ? controls?.LineBet ?? 1 : 1);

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
