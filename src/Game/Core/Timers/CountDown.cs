using System.Globalization;
using Engine.Graphics;

namespace Game.Core;

/// <summary>Whole days, or else hours, left until an end time, read once at start; past the end it hides itself.</summary>
public sealed class CountDown : Component
{
    public Label? Text { get; set; }

    /// <summary>Unix time in seconds, UTC; set before the component starts.</summary>
    public long EndTime { get; set; }

    public static string Format(long left) => left >= TimeSpan.SecondsPerDay
        ? string.Format(CultureInfo.InvariantCulture, "{0} days", left / TimeSpan.SecondsPerDay)
        : string.Format(CultureInfo.InvariantCulture, "{0} hours", left / TimeSpan.SecondsPerHour);

    protected override void OnStart()
    {
        var left = EndTime - Time.UnixSeconds;
        if (left > 0)
            Text?.Text = Format(left);
        else
            Node.Active = false;
    }
}
