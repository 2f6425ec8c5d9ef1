namespace Engine;

/// <summary>The current stage's clocks.</summary>
public static class Time
{
    /// <summary>Frame times are summed, so a deadline counts as reached this much early.</summary>
    internal const double Tolerance = 1e-4;

    /// <summary>Seconds since the previous frame.</summary>
    public static float Delta => Stage.Current.Delta;

    /// <summary>Seconds of frame time since the stage began.</summary>
    public static float Elapsed => (float)Stage.Current.Elapsed;

    /// <summary>The frame's real length, whatever <see cref="Scale"/> is.</summary>
    public static float UnscaledDelta => Stage.Current.UnscaledDelta;

    public static float UnscaledElapsed => (float)Stage.Current.UnscaledElapsed;

    /// <inheritdoc cref="Stage.TimeScale" />
    public static float Scale { get => Stage.Current.TimeScale; set => Stage.Current.TimeScale = value; }

    /// <summary>Seconds of wall-clock time since the stage began.</summary>
    public static float SinceStart => (float)Clock.GetElapsedTime(Stage.Current.StartTimestamp).TotalSeconds;

    public static long Frame => Stage.Current.Frame;
    public static TimeProvider Clock => Stage.Current.Host.Clock;
    public static DateTimeOffset UtcNow => Clock.GetUtcNow();
    public static DateTime LocalNow => Clock.GetLocalNow().DateTime;
    public static long UnixMilliseconds => UtcNow.ToUnixTimeMilliseconds();
    public static long UnixSeconds => UtcNow.ToUnixTimeSeconds();

    /// <summary>A length of time that cannot be negative or NaN, which would make a wait end never or at a nonsense time.</summary>
    internal static float NonNegative(float seconds) => seconds > 0 ? seconds : 0;
}
