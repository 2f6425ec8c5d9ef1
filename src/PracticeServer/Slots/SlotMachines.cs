namespace PracticeServer.Slots;

/// <summary>The four machines of the slot hall, "slot1" to "slot4", one per theme.</summary>
public static class SlotMachines
{
    private const string Version = "1";

    /// <summary>Bets per line; a spin stakes 20 of them.</summary>
    private static readonly long[] BetOptions = [5, 10, 25, 50, 100, 250, 500, 1000, 2500, 5000];

    private static readonly int[] WheelOptions = [2, 5, 3, 10, 2, 6, 4, 8, 3, 5, 2, 10];

    /// <summary>How often each of the ten paying symbols and the wild stands on a strip, low symbols first.</summary>
    private static readonly int[] FirstReel = [5, 4, 4, 3, 3, 3, 2, 2, 1, 1, 0];
    private static readonly int[] OtherReels = [4, 4, 3, 3, 3, 3, 2, 2, 1, 1, 3];

    /// <summary>
    /// Where the scatter, the jackpot and the bonus stand, per reel: side by side where two of them must be able to show together (a
    /// jackpot needs all five reels, a wheel and free spins three each), and apart elsewhere, so that features seldom come at once.
    /// </summary>
    private static readonly int[][][] Specials =
    [
        [[SlotMachine.Scatter, SlotMachine.Jackpot], [SlotMachine.Bonus]],
        [[SlotMachine.Scatter, SlotMachine.Jackpot], [SlotMachine.Bonus]],
        [[SlotMachine.Scatter, SlotMachine.Jackpot, SlotMachine.Bonus]],
        [[SlotMachine.Jackpot, SlotMachine.Bonus], [SlotMachine.Scatter]],
        [[SlotMachine.Jackpot, SlotMachine.Bonus], [SlotMachine.Scatter]],
    ];

    /// <summary>Per symbol, what runs of 3, 4 and 5 pay per line bet: six low symbols, four theme symbols from the most common, the wild.</summary>
    private static readonly long[][] Pays =
    [
        Row(11, 30, 120), Row(11, 30, 120), Row(12, 35, 150), Row(12, 35, 150), Row(17, 60, 180), Row(17, 60, 180),
        Row(30, 90, 300), Row(35, 120, 450), Row(45, 175, 700), Row(60, 300, 1200),
        Row(120, 600, 3000), Row(0, 0, 0), Row(0, 0, 0), Row(0, 0, 0),
    ];

    public static IReadOnlyList<SlotMachine> All { get; } =
    [
        Make(1, "Egypt", ["scarab", "ankh", "eye", "mask"]),
        Make(2, "China", ["dragon", "koi", "lantern", "ingot"]),
        Make(3, "Greek", ["helmet", "lyre", "amphora", "owl"]),
        Make(4, "Halloween", ["pumpkin", "cauldron", "bat", "ghost"]),
    ];

    public static SlotMachine? Find(string? id) => All.FirstOrDefault(machine => machine.Id == id);

    private static SlotMachine Make(int number, string theme, string[] themeSymbols)
    {
        var random = new Random(number);
        var strips = new int[SlotMachine.ReelCount][];
        for (var reel = 0; reel < strips.Length; reel++)
            strips[reel] = Strip(random, reel == 0 ? FirstReel : OtherReels, Specials[reel]);
        return new SlotMachine("slot" + number, theme, Version, themeSymbols, strips, Pays, BetOptions, WheelOptions);
    }

    /// <summary>The paying symbols in a shuffled order, with the groups of special symbols spread evenly between them.</summary>
    private static int[] Strip(Random random, int[] counts, int[][] specials)
    {
        var fill = counts.SelectMany((count, symbol) => Enumerable.Repeat(symbol, count)).ToArray();
        random.Shuffle(fill);
        var strip = new List<int>(fill);
        var gap = fill.Length / specials.Length;
        for (var group = specials.Length - 1; group >= 0; group--)
            strip.InsertRange(group * gap + random.Next(gap), specials[group]);
        return [.. strip];
    }

    private static long[] Row(long three, long four, long five) => [0, 0, 0, three, four, five];
}
