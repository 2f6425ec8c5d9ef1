using System.Globalization;

namespace Varnel;

/// <summary>The deal's countdown as hours, minutes and seconds; the days are left out.</summary>
internal static class DealFormat
{
    public const string Zero = "00:00:00";

    public static string Text(int hours, int minutes, float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", hours, minutes, seconds);
}
