namespace Game.Room;

/// <summary>
/// How an amount looks as chips at every table: a handful of chips of five kinds, worth 50, 100, 500, 1000 and 2000; above 12,000 two
/// chips of the top kind, or of the table's own large chip. The number only suggests the size of a bet; labels carry the amount.
/// </summary>
public static class ChipBreakdown
{
    public const string KeyPrefix = "Game/Blackjack/Prefabs/Chips/Chip";

    /// <summary>What one chip of kind 1 to 5 counts for.</summary>
    public static readonly long[] Values = [50, 100, 500, 1000, 2000];

    /// <summary>The largest amount that is broken down; anything above it shows as two large chips.</summary>
    public const long Largest = 12000;

    /// <summary>Every amount above <see cref="Largest"/> shows this many chips of the top kind.</summary>
    private const int LargeCount = 2;

    /// <summary>The highest kind used at each band of amounts: up to 300, 600, 3000, 6000 and 12,000.</summary>
    private static readonly (long Upto, int TopKind)[] Bands = [(300, 1), (600, 2), (3000, 3), (6000, 4), (Largest, 5)];

    /// <summary>The templates of kinds 1 to 5, in kind order; one family template under <see cref="KeyPrefix"/> builds them all.</summary>
    public static readonly string[] Keys =
    [
        "Game/Blackjack/Prefabs/Chips/Chip1",
        "Game/Blackjack/Prefabs/Chips/Chip2",
        "Game/Blackjack/Prefabs/Chips/Chip3",
        "Game/Blackjack/Prefabs/Chips/Chip4",
        "Game/Blackjack/Prefabs/Chips/Chip5",
    ];

    /// <summary>The template of a kind; a kind outside 1 to 5 names a key that builds nothing.</summary>
    public static string KeyOf(int kind) => kind >= 1 && kind <= Keys.Length ? Keys[kind - 1] : KeyPrefix + kind;

    /// <summary>
    /// The kinds of the chips for an amount, highest first, each as often as it is counted; anything above 12,000 is two chips of
    /// <paramref name="largeKind"/>, the top kind unless the table has a larger chip for it.
    /// </summary>
    public static List<int> Kinds(long amount, int largeKind = 5)
    {
        if (amount > Largest)
            return [.. Enumerable.Repeat(largeKind, LargeCount)];
        var top = Array.Find(Bands, band => amount <= band.Upto).TopKind;
        var counts = new long[top + 1];
        var rest = amount;
        for (var kind = top; kind >= 2; kind--)
        {
            // Quotients are taken in single precision and rounded half to even; a count may come out negative and then adds back.
            counts[kind] = (long)Math.Round((double)((float)rest / Values[kind - 1]), MidpointRounding.ToEven);
            rest -= counts[kind] * Values[kind - 1];
        }
        counts[1] = (long)MathF.Ceiling((float)rest / Values[0]);

        var kinds = new List<int>();
        for (var kind = top; kind >= 1; kind--)
        {
            for (var i = 0L; i < counts[kind]; i++)
                kinds.Add(kind);
        }
        return kinds;
    }
}
