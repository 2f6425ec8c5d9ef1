using System.Globalization;

namespace Game.Core;

/// <summary>Local times in the form in which they are stored.</summary>
public static class DateUtil
{
    public const string FORMAT_YYYY_MM_DD_HH_MM_SS = "yyyy-MM-dd HH:mm:ss";

    public static string Now() => Format(Time.LocalNow);

    public static string Format(DateTime time) => time.ToString(FORMAT_YYYY_MM_DD_HH_MM_SS, CultureInfo.InvariantCulture);

    /// <summary>The time passed since a stored date or time; null when it is absent or unreadable.</summary>
    public static TimeSpan? Since(string? stored) =>
        DateTime.TryParse(stored, CultureInfo.InvariantCulture, out var time) ? Time.LocalNow - time : null;
}
