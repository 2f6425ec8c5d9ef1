namespace PracticeServer.Slots;

/// <summary>
/// What the next spin must show, for tests. The stops are drawn until they show exactly that, so the picture always agrees with
/// the pay: without <see cref="LineWin"/> no line wins, and a feature that is not asked for does not come.
/// </summary>
public sealed record SlotForce
{
    /// <summary>The line win as a multiple of the stake, at least the first and below the second; none for no line win.</summary>
    public (double Min, double Max)? LineWin { get; init; }

    public bool Jackpot { get; init; }

    /// <summary>The fortune wheel turns, to this sector if one is named.</summary>
    public bool Wheel { get; init; }

    public int? WheelSector { get; init; }

    /// <summary>Free spins won: 0, or one of the counts that the bonus symbols give.</summary>
    public int FreeSpins { get; init; }

    /// <summary>Refuses the spin with this code, taking nothing.</summary>
    public int? Code { get; init; }

    /// <summary>Drops the spin unanswered, taking nothing.</summary>
    public bool Silent { get; init; }

    public static SlotForce Loss { get; } = new();

    public static SlotForce Silence { get; } = new() { Silent = true };

    /// <summary>A line win whose whole multiple of the stake is the one given.</summary>
    public static SlotForce Multiple(int multiple) => new() { LineWin = (Math.Max(multiple, 0.01), multiple + 1) };

    public static SlotForce Error(int code) => new() { Code = code };
}
