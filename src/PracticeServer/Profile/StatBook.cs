/*
 * Tallies a player's hold'em rounds as raw counts and derives the card's rates from them on
 * demand. Add takes one finished round at a time, and ToEntity turns the counts into a new entity,
 * on which Hide can blank figures without touching the book. KeepBest is fed separately with
 * places from the rankings, which themselves read these counts, so it belongs after Add.
 */
using PracticeServer.Rooms;
using Protocol.Holdem;

namespace PracticeServer.Profiles;

/// <summary>One player's hold'em counts, from which the card's rates are worked out.</summary>
public sealed class StatBook
{
    /// <summary>
    /// Bets posted by rule rather than by choice; Add leaves them out of the preflop actions, or
    /// posting a blind would count as playing voluntarily.
    /// </summary>
    private static readonly HashSet<string> Forced = [nameof(ActionTypes.SmallBind), nameof(ActionTypes.BigBlind), nameof(ActionTypes.Straddle), nameof(ActionTypes.Ante)];
    /// <summary>
    /// Going all in counts as a raise in each tally that uses this set.
    /// </summary>
    private static readonly HashSet<string> Raises = [nameof(ActionTypes.Raise), nameof(ActionTypes.AllIn)];

    public long Hands { get; set; }
    public long Wins { get; set; }
    public long AllInWins { get; set; }
    public long Kills { get; set; }
    public long BiggestWin { get; set; }
    public long Voluntary { get; set; }
    public long PreflopRaises { get; set; }
    public long Aggressive { get; set; }
    public long Calls { get; set; }
    public long SawFlop { get; set; }
    public long Showdowns { get; set; }
    public long ThreeBets { get; set; }
    public long Steals { get; set; }
    public string BestPile { get; set; } = "";
    public string BestPileType { get; set; } = "";
    /// <summary>
    /// Numeric value of the best hand type so far, kept for comparison with later hands.
    /// </summary>
    public int BestPileRank { get; set; }
    public DezhouMatchVisibleEntity Visible { get; set; } = new();
    public RankMineEntity Best { get; set; } = new();

    /// <summary>
    /// The cast comes before the division, as whole numbers would give 0 for 3 wins in 4 hands
    /// instead of 0.75.
    /// </summary>
    public float WinRate => Hands == 0 ? 0 : (float)Wins / Hands;

    /// <summary>
    /// Must run once per player and round, since nothing here detects a repeat. The tallies above
    /// the check on Net are made for each round, those below it only for won ones.
    /// </summary>
    public void Add(RoundOutcome outcome)
    {
        Hands++;
        var preflop = outcome.Actions.Where(action => action.Turn <= 1 && !Forced.Contains(action.Name)).ToList();
        if (preflop.Exists(action => action.Name != nameof(ActionTypes.Check) && action.Name != nameof(ActionTypes.Discard)))
            Voluntary++;
        // Counts the player's own raises before the flop. One raise adds to PreflopRaises; two add
        // one each to PreflopRaises and ThreeBets.
        var raises = preflop.Count(action => Raises.Contains(action.Name));
        if (raises > 0)
            PreflopRaises++;
        if (raises > 1)
            ThreeBets++;
        // The raise must be the player's only unforced action before the flop, so check then raise
        // is not counted.
        if (raises > 0 && preflop.Count == 1)
            Steals++;
        // Counts single actions over the whole round, whereas PreflopRaises goes up by at most one
        // per round.
        Aggressive += outcome.Actions.Count(action => Raises.Contains(action.Name));
        Calls += outcome.Actions.Count(action => action.Name == nameof(ActionTypes.Call));
        if (outcome.Cards.Count >= 5)
            SawFlop++;
        if (outcome.Compared)
            Showdowns++;
        // Breaking even is not a win: a net of 0 stops here too.
        if (outcome.Net <= 0)
            return;
        Wins++;
        // A tournament's or private room's points are no chips won: the card shows this figure as chips.
        if (outcome.ForChips)
            BiggestWin = Math.Max(BiggestWin, outcome.Net);
        if (outcome.Actions.Any(action => action.Name == nameof(ActionTypes.AllIn)))
            AllInWins++;
        // A kill is a won round in which hands were compared; a win without comparison adds
        // nothing here.
        if (outcome.Compared)
            Kills++;
        // A hand of equal type replaces the stored one, so the latest of the best type is shown. A
        // hand type that cannot be parsed leaves the record as it is.
        if (outcome.Cards.Count >= 5 && Enum.TryParse<TileType>(outcome.HandType, out var type) && (int)type >= BestPileRank)
        {
            (BestPileRank, BestPileType) = ((int)type, type.ToString());
            BestPile = JsonUtil.ToJson(new HandPile { BiggestTiles = [.. outcome.Cards.Take(5)], Type = type });
        }
    }

    /// <summary>
    /// Af is raises per call, so 3 raises and 2 calls give 1.5; with no calls it is the raise count
    /// itself. Wtsd is measured against rounds with five or more cards, not against all hands.
    /// </summary>
    public DezhouMatchEntity ToEntity() => new()
    {
        WinHands = Wins,
        TotalHands = Hands,
        MaxWinSub1 = BiggestWin,
        Vpip = Rate(Voluntary, Hands),
        Pfr = Rate(PreflopRaises, Hands),
        Af = Calls == 0 ? Aggressive : (float)Aggressive / Calls,
        Wtsd = Rate(Showdowns, SawFlop),
        Bet3 = Rate(ThreeBets, Hands),
        StealBlinds = Rate(Steals, Hands),
        MaxWinPile = BestPile,
        MaxWinPileType = BestPileType,
    };

    /// <summary>Blanks what the player keeps to themselves.</summary>
    public static void Hide(DezhouMatchEntity stats, DezhouMatchVisibleEntity visible)
    {
        // A hidden figure becomes 0, which looks the same as one never earned.
        if (!visible.WinHands) stats.WinHands = 0;
        if (!visible.TotalHands) stats.TotalHands = 0;
        if (!visible.MaxWinSub1) stats.MaxWinSub1 = 0;
        if (!visible.Vpip) stats.Vpip = 0;
        if (!visible.Pfr) stats.Pfr = 0;
        if (!visible.Af) stats.Af = 0;
        if (!visible.Wtsd) stats.Wtsd = 0;
        if (!visible.Bet3) stats.Bet3 = 0;
        if (!visible.StealBlinds) stats.StealBlinds = 0;
        if (!visible.MaxWinPile) (stats.MaxWinPile, stats.MaxWinPileType) = ("", "");
    }

    /// <summary>Remembers the best place ever held in each ranking.</summary>
    public void KeepBest(RankMineEntity now)
    {
        // Lower is better and 0 means not listed. From a best of 5, a current 3 gives 3, while 8
        // or 0 keeps 5; from a best of 0, any listed place is taken.
        static int Better(int best, int current) => current > 0 && (best == 0 || current < best) ? current : best;
        // TopRank is left out on purpose: Places sets it to this very Best object, so copying it
        // would make Best refer to itself.
        Best.Sub1Rank = Better(Best.Sub1Rank, now.Sub1Rank);
        Best.WinRank = Better(Best.WinRank, now.WinRank);
        Best.KillRank = Better(Best.KillRank, now.KillRank);
        Best.AllInRank = Better(Best.AllInRank, now.AllInRank);
    }

    private static float Rate(long part, long whole) => whole == 0 ? 0 : (float)part / whole;
}
