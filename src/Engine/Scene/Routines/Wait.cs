namespace Engine;

/// <summary>Something that a routine can yield to wait until it is over.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>A pause that a routine yields.</summary>
public sealed class Wait
{
    private Wait() { }

    public static Wait NextFrame { get; } = new();
    public static Wait EndOfFrame { get; } = new() { AtEndOfFrame = true };

    internal float Duration { get; private init; }
    internal int FrameCount { get; private init; } = 1;
    internal bool AtEndOfFrame { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = Time.NonNegative(seconds) };

    public static Wait Frames(int count) => new() { FrameCount = count };

    /// <summary>Does not pause at all when the condition holds already.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());
}
