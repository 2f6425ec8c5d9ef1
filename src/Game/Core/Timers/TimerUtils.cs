using System.Collections;
using Engine.Graphics;

namespace Game.Core;

/// <summary>A second-by-second "hh:mm:ss" count on a label, and short duration texts.</summary>
public static class TimerUtils
{
    /// <summary>
    /// Counts down on a label once a second. The plain form shows the hours of the day, the rich form every hour, so that a count of
    /// more than a day reads 25:00:00 there. <paramref name="perAction"/> gets each new number of seconds.
    /// </summary>
    public static IEnumerator _startCount(Label? text, int timeInterval, Action<int>? perAction = null, bool richText = false)
    {
        var hours = richText ? timeInterval / 3600 : timeInterval / 3600 % 24;
        var (minutes, seconds) = (timeInterval / 60 % 60, timeInterval % 60);
        Show(text, hours, minutes, seconds, timeInterval);
        if (timeInterval <= 0)
            yield break;
        while (true)
        {
            yield return Wait.Seconds(1);
            timeInterval--;
            perAction?.Invoke(timeInterval);
            if (--seconds < 0)
            {
                seconds = 59;
                if (--minutes < 0)
                    (minutes, hours) = (59, hours - 1);
            }
            Show(text, hours, minutes, seconds, timeInterval);
            if (hours <= 0 && minutes <= 0 && seconds <= 0)
                yield break;
        }
    }

    /// <summary>Whole days, else whole hours, and at least "1 hours".</summary>
    public static string FormatTimeInHour(long timeInterval) => FormatUtil.FormatTime(timeInterval);

    /// <summary>Whole days, hours or minutes, and at least "1 min".</summary>
    public static string FormatTimeInMin(long timeInterval) => timeInterval switch
    {
        >= TimeSpan.SecondsPerDay => FormatUtil.Count(timeInterval / TimeSpan.SecondsPerDay, "days"),
        >= TimeSpan.SecondsPerHour => FormatUtil.Count(timeInterval / TimeSpan.SecondsPerHour, "hours"),
        >= TimeSpan.SecondsPerMinute => FormatUtil.Count(timeInterval / TimeSpan.SecondsPerMinute, "min"),
        _ => FormatUtil.Count(1, "min"),
    };

    private static void Show(Label? text, int hours, int minutes, int seconds, int left)
    {
        if (text is not { IsAlive: true })
            return;
        text.Text = left <= 0 ? "00:00:00" : $"{Two(hours)}:{Two(minutes)}:{Two(seconds)}";
    }

    private static string Two(int value) => value < 10 ? "0" + Math.Max(value, 0) : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
