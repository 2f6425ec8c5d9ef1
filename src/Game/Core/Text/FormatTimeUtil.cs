namespace Game.Core;

/// <summary>Durations as text.</summary>
public static class FormatTimeUtil
{
    private static readonly (TimeUnit Unit, long Seconds, string Word)[] Units =
    [
        (TimeUnit.YEARS, 365 * TimeSpan.SecondsPerDay, "years"),
        (TimeUnit.MONTHS, 30 * TimeSpan.SecondsPerDay, "months"),
        (TimeUnit.DAYS, TimeSpan.SecondsPerDay, "days"),
        (TimeUnit.HOURS, TimeSpan.SecondsPerHour, "hours"),
        (TimeUnit.MINUTES, TimeSpan.SecondsPerMinute, "minutes"),
    ];

    /// <summary>In the largest allowed unit that the value fills, or else in seconds.</summary>
    public static string FormatTime(long second, TimeUnit timeUnit)
    {
        foreach (var (unit, seconds, word) in Units)
        {
            if (timeUnit >= unit && second >= seconds)
                return $"{second / seconds} {word.Translate()}";
        }

        return $"{second} {"seconds".Translate()}";
    }

    /// <summary>The compact form: "1d 1h", "1h", "1m" or "1s".</summary>
    public static string FormatTime(long second) => TimeSpan.FromSeconds(second) switch
    {
        { Days: > 0 } span => $"{span.Days}d {span.Hours}h",
        { Hours: > 0 } span => $"{span.Hours}h",
        { Minutes: > 0 } span => $"{span.Minutes}m",
        var span => $"{span.Seconds}s",
    };

    /// <summary>"hh:mm:ss", with hours that may pass 24.</summary>
    public static string Clock(long second) => $"{second / TimeSpan.SecondsPerHour:D2}:{second / 60 % 60:D2}:{second % 60:D2}";
}
