using System.Collections.Concurrent;

namespace Engine;

/// <summary>Something that a routine can yield to wait until it is over.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>A pause that a routine yields.</summary>
public sealed class Wait
{
    /// <summary>How many pauses of different lengths are kept; beyond that, a pause is made each time.</summary>
    private const int KeptPauses = 256;

    // A pause never changes, so each length is made once and a routine that waits in a loop allocates nothing.
    private static readonly ConcurrentDictionary<float, Wait> Pauses = new();
    private static readonly ConcurrentDictionary<int, Wait> FramePauses = new();

    private Wait() { }

    public static Wait NextFrame { get; } = new();
    public static Wait EndOfFrame { get; } = new() { AtEndOfFrame = true };

    internal float Duration { get; private init; }
    internal int FrameCount { get; private init; } = 1;
    internal bool AtEndOfFrame { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds)
    {
        seconds = Time.NonNegative(seconds);
        return Kept(Pauses, seconds) ?? Keep(Pauses, seconds, new() { Duration = seconds });
    }

    public static Wait Frames(int count) => Kept(FramePauses, count) ?? Keep(FramePauses, count, new() { FrameCount = count });

    /// <summary>Does not pause at all when the condition holds already.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    private static Wait? Kept<T>(ConcurrentDictionary<T, Wait> kept, T length) where T : notnull =>
        kept.TryGetValue(length, out var wait) ? wait : null;

    private static Wait Keep<T>(ConcurrentDictionary<T, Wait> kept, T length, Wait wait) where T : notnull =>
        kept.Count < KeptPauses ? kept.GetOrAdd(length, wait) : wait;
}
