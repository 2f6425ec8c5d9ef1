namespace Game.Slots;

// What a local machine pays: its theme's strips, its pay rows, its scatter rows and which features it carries.
public static partial class LocalMachines
{
    public const int Wild = 10, Scatter = 11, Bonus = 12, Jackpot = 13;

    /// <summary>
    /// How often each symbol stands on a theme's strips of 32: the low cards most, the rich symbols once, and the four theme symbols
    /// weighted so that each machine leans on its own pictures.
    /// </summary>
    private static readonly Dictionary<string, int[]> StripCounts = new(StringComparer.Ordinal)
    {
        ["Egypt"] = [4, 4, 3, 3, 3, 3, 2, 2, 2, 2, 1, 1, 1, 1],
        ["China"] = [4, 4, 3, 3, 3, 3, 3, 2, 2, 1, 1, 1, 1, 1],
        ["Greek"] = [4, 4, 3, 3, 3, 3, 1, 3, 2, 2, 1, 1, 1, 1],
        ["Halloween"] = [4, 4, 3, 3, 3, 3, 2, 1, 3, 2, 1, 1, 1, 1],
    };

    /// <summary>The step that spreads a theme's symbols over its strips, and how far each reel's spread is turned from the last.</summary>
    private static readonly Dictionary<string, (int Step, int Turn)> Spreads = new(StringComparer.Ordinal)
    {
        ["Egypt"] = (13, 7),
        ["China"] = (11, 5),
        ["Greek"] = (19, 9),
        ["Halloween"] = (21, 3),
    };

    /// <summary>Hundredths by which a theme's line pays are scaled, so that every machine returns about the same.</summary>
    private static readonly Dictionary<string, int> PayScales = new(StringComparer.Ordinal)
    {
        ["Egypt"] = 100,
        ["China"] = 99,
        ["Greek"] = 92,
        ["Halloween"] = 90,
    };

    /// <summary>Line bets paid for three, four and five of a symbol from the left, by symbol id.</summary>
    private static readonly int[][] Pays =
    [
        [23, 46, 115], [23, 46, 138], [23, 69, 184], [46, 92, 230], [46, 115, 276], [69, 138, 368],
        [92, 230, 552], [115, 276, 690], [138, 368, 920], [184, 460, 1380], [230, 920, 2300],
    ];

    /// <summary>
    /// Egypt's wilds grow over their whole reel, which more than doubles what its lines win; its pays are cut to match, so that it
    /// returns what the other machines do.
    /// </summary>
    private static readonly int[][] ExpandingWildPays =
    [
        [9, 17, 43], [9, 17, 51], [9, 26, 68], [17, 34, 85], [17, 43, 102], [26, 51, 136],
        [34, 85, 204], [43, 102, 255], [51, 136, 340], [68, 170, 511], [85, 340, 851],
    ];

    /// <summary>Free spins won for three, four and five bonus symbols on a line.</summary>
    private static readonly int[] BonusSpins = [5, 8, 12];

    /// <summary>The rows of the twenty pay lines, top row 0, one per reel.</summary>
    public static readonly int[][] LineRows =
    [
        [1, 1, 1, 1, 1], [0, 0, 0, 0, 0], [2, 2, 2, 2, 2], [0, 1, 2, 1, 0], [2, 1, 0, 1, 2],
        [0, 0, 1, 2, 2], [2, 2, 1, 0, 0], [1, 0, 0, 0, 1], [1, 2, 2, 2, 1], [0, 1, 1, 1, 0],
        [2, 1, 1, 1, 2], [1, 0, 1, 0, 1], [1, 2, 1, 2, 1], [0, 1, 0, 1, 0], [2, 1, 2, 1, 2],
        [1, 1, 0, 1, 1], [1, 1, 2, 1, 1], [0, 2, 0, 2, 0], [2, 0, 2, 0, 2], [0, 2, 2, 2, 0],
    ];

    /// <summary>A theme's strip for a reel: every symbol as often as its count, spread by the theme's step so that no two alike stand together.</summary>
    public static List<int> Strip(string theme, int reel, bool low = false)
    {
        var pool = StripCounts[theme].SelectMany((count, id) => Enumerable.Repeat(low && id == Jackpot ? 0 : id, count)).ToList();
        var (step, turn) = Spreads[theme];
        var strip = new List<int>(pool.Count);
        for (var i = 0; i < pool.Count; i++)
            strip.Add(pool[(i * step + reel * turn) % pool.Count]);
        return strip;
    }

    public static List<PayLine> PayTable(string theme)
    {
        List<PayLine> rows = [];
        var pays = theme == "Egypt" ? ExpandingWildPays : Pays;
        var scale = PayScales[theme];
        for (var id = 0; id < pays.Length; id++)
        {
            for (var n = 3; n <= 5; n++)
                rows.Add(new PayLine(Run(id, n), Math.Max(1, (pays[id][n - 3] * scale + 50) / 100), 0));
        }
        for (var n = 3; n <= 5; n++)
            rows.Add(new PayLine(Run(Bonus, n), 0, BonusSpins[n - 3]));
        return rows;
    }

    private static int[] Run(int id, int count) => [.. Enumerable.Range(0, ReelCount).Select(i => i < count ? id : -1)];

    private static void Configure(SlotController slot, string theme)
    {
        foreach (var (reel, k) in slot.slotGroupsBeh.Select((reel, k) => (reel, k)))
        {
            reel.symbOrder = Strip(theme, k);
            reel.symbOrderLow = Strip(theme, k, low: true);
        }
        slot.wild_id = Wild;
        slot.scatter_id = Scatter;
        slot.jactpot_id = Jackpot;
        slot.useWild = true;
        slot.useScatter = true;
        slot.payTable = PayTable(theme);
        slot.scatterPayTable = [new ScatterPay { scattersCount = 3, pay = 0 }, new ScatterPay { scattersCount = 4, pay = 20 }, new ScatterPay { scattersCount = 5, pay = 100 }];
        slot.mainRotateTime = 1;
        // A win shows its lines, all at once, flashing.
        slot.winLineFlashing = WinLineFlashing.All;
        // Won free spins are a count, not a multiple of the line bet: at the host's line bets that would be thousands.
        slot.useLineBetFreeSpinMultiplier = false;
    }
}
