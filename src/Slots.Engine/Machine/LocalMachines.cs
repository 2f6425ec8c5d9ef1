using Engine.Graphics;

namespace Game.Slots;

/// <summary>
/// The numbers of one local machine: its strips, pay rows, scatter rows, jackpot and pay lines. Icon ids follow the theme's symbol
/// list: the six low symbols, the four of the theme, then wild, scatter, bonus and jackpot.
/// </summary>
public sealed record LocalMachineMath(
    string Theme,
    string MachineId,
    List<int>[] Strips,
    List<PayLine> PayTable,
    List<ScatterPay> ScatterPayTable,
    int[][] Lines,
    long JackpotStart,
    int JackpotSymbols)
{
    public const int Wild = 10, Scatter = 11, Bonus = 12, Jackpot = 13;

    /// <summary>The row each pay line takes on every reel, top row 0; twenty lines over three rows.</summary>
    public static readonly int[][] TwentyLines =
    [
        [1, 1, 1, 1, 1], [0, 0, 0, 0, 0], [2, 2, 2, 2, 2], [0, 1, 2, 1, 0], [2, 1, 0, 1, 2],
        [0, 0, 1, 2, 2], [2, 2, 1, 0, 0], [1, 0, 0, 0, 1], [1, 2, 2, 2, 1], [0, 1, 1, 1, 0],
        [2, 1, 1, 1, 2], [1, 0, 1, 0, 1], [1, 2, 1, 2, 1], [0, 1, 0, 1, 0], [2, 1, 2, 1, 2],
        [1, 1, 0, 1, 1], [1, 1, 2, 1, 1], [0, 0, 2, 0, 0], [2, 2, 0, 2, 2], [0, 2, 0, 2, 0],
    ];

    public IReadOnlyList<string> SymbolIds => SlotArt.Symbols(Theme);

    public SlotIcon[] Icons() => [.. SymbolIds.Select(id => new SlotIcon(
        Sprites.Find(SlotArt.SymbolKey(Theme, id)) ?? Sprite.FromPixels($"{SlotArt.SymbolKey(Theme, id)}/plain", 1, 1, [255, 255, 255, 255], 1),
        null, id is not ("scatter" or "bonus" or "jackpot"))
    {
        Name = id,
        iconBlur = Sprites.Find(SlotArt.BlurredSymbolKey(Theme, id)),
    })];
}

/// <summary>The four local machines of the hall's themes.</summary>
public static class LocalMachines
{
    // Per symbol id: the pays for three, four and five on a line, left to right.
    private static readonly int[][] Pays =
    [
        [10, 27, 52], [10, 27, 52], [16, 42, 76], [16, 42, 76], [21, 52, 104], [21, 52, 104],
        [27, 62, 128], [31, 76, 152], [42, 104, 209], [52, 128, 256], [63, 157, 313],
    ];

    public static IReadOnlyList<LocalMachineMath> All { get; } = [.. SlotArt.Themes.Select((theme, i) => Make(theme, i))];

    public static LocalMachineMath? Of(string themeOrId) =>
        All.FirstOrDefault(m => string.Equals(m.Theme, themeOrId, StringComparison.OrdinalIgnoreCase) || m.MachineId == themeOrId);

    private static LocalMachineMath Make(string theme, int index)
    {
        var rows = new List<PayLine>();
        for (var id = 0; id < Pays.Length; id++)
        {
            var symbol = id < 10 ? id : LocalMachineMath.Wild;
            for (var n = 3; n <= 5; n++)
                rows.Add(new PayLine([.. Enumerable.Range(0, 5).Select(r => r < n ? symbol : -1)], Pays[id][n - 3], 0));
        }
        for (var n = 3; n <= 5; n++)
            rows.Add(new PayLine([.. Enumerable.Range(0, 5).Select(r => r < n ? LocalMachineMath.Bonus : -1)], 0, 5 * (n - 2)));
        List<ScatterPay> scatters =
        [
            new() { scattersCount = 3, pay = 2 },
            new() { scattersCount = 4, pay = 10 },
            new() { scattersCount = 5, pay = 50 },
        ];
        // Each theme shuffles the same symbol counts differently, so the four return much the same and play differently.
        var rng = new RandomMT((ulong)(1000 + index));
        var strips = Enumerable.Range(0, 5).Select(r => Strip(rng)).ToArray();
        return new LocalMachineMath(theme, "local" + (index + 1), strips, rows, scatters, LocalMachineMath.TwentyLines, 200, 4);
    }

    private static List<int> Strip(RandomMT rng)
    {
        int[] counts = [3, 3, 3, 3, 2, 2, 2, 2, 1, 1];
        var strip = new List<int>();
        for (var id = 0; id < counts.Length; id++)
            strip.AddRange(Enumerable.Repeat(id, counts[id]));
        strip.AddRange(Enumerable.Repeat(LocalMachineMath.Wild, 3));
        strip.Add(LocalMachineMath.Scatter);
        strip.Add(LocalMachineMath.Bonus);
        strip.Add(LocalMachineMath.Jackpot);
        for (var i = strip.Count - 1; i > 0; i--)
        {
            var j = rng.RandomRange(0, i);
            (strip[i], strip[j]) = (strip[j], strip[i]);
        }
        return strip;
    }
}
