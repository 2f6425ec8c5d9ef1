namespace Game.Slots;

// What a local machine pays: the strips of its reels, its pay rows, its scatter rows and which features it carries.
public static partial class LocalMachines
{
    public const int Wild = 10, Scatter = 11, Bonus = 12, Jackpot = 13;

    /// <summary>How often each symbol stands on a strip of 32: low cards most, the rich symbols once.</summary>
    private static readonly int[] StripCounts = [4, 4, 3, 3, 3, 3, 2, 2, 2, 2, 1, 1, 1, 1];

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

    /// <summary>A reel's strip: every symbol as often as its count, spread by a fixed step so that no two alike stand together.</summary>
    public static List<int> Strip(int reel, bool low = false)
    {
        var pool = StripCounts.SelectMany((count, id) => Enumerable.Repeat(low && id == Jackpot ? 0 : id, count)).ToList();
        var strip = new List<int>(pool.Count);
        const int step = 13;
        for (var i = 0; i < pool.Count; i++)
            strip.Add(pool[(i * step + reel * 7) % pool.Count]);
        return strip;
    }

    public static List<PayLine> PayTable(bool expandingWilds = false)
    {
        List<PayLine> rows = [];
        var pays = expandingWilds ? ExpandingWildPays : Pays;
        for (var id = 0; id < pays.Length; id++)
        {
            for (var n = 3; n <= 5; n++)
                rows.Add(new PayLine(Run(id, n), pays[id][n - 3], 0));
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
            reel.symbOrder = Strip(k);
            reel.symbOrderLow = Strip(k, low: true);
        }
        slot.wild_id = Wild;
        slot.scatter_id = Scatter;
        slot.jactpot_id = Jackpot;
        slot.useWild = true;
        slot.useScatter = true;
        slot.payTable = PayTable(expandingWilds: theme == "Egypt");
        slot.scatterPayTable = [new ScatterPay { scattersCount = 3, pay = 0 }, new ScatterPay { scattersCount = 4, pay = 20 }, new ScatterPay { scattersCount = 5, pay = 100 }];
        slot.mainRotateTime = 1;
        // Won free spins are a count, not a multiple of the line bet: at the host's line bets that would be thousands.
        slot.useLineBetFreeSpinMultiplier = false;
    }
}
