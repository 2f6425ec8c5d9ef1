/*
 * Counts down to an end instant kept as text under three keys built from the timer's name. One
 * constructor writes those keys and the other reads them back. Update then compares the clock with
 * the last tick and with the end, raising the tick events and finally the passed event. The split
 * day, hour, minute and second fields are refreshed only on a tick, so they read zero before the
 * first one. Once the end is reached the keys are deleted and further updates do nothing.
 */
using System.Globalization;
using Engine.Storage;

namespace Slots.Kit;

/// <summary>
/// A wall-clock countdown whose start and end live in the preference store, so it runs on while the app is closed. Its owner drives
/// it once a frame; it reports at most once a second and its end once.
/// </summary>
public class GlobalTimer
{
    /// <summary>
    /// These suffixes are part of the saved key names, so changing one makes countdowns already
    /// saved under it impossible to find.
    /// </summary>
    public const string startTickSavePrefix = "_startTick";
    public const string endTickSavePrefix = "_endTick";
    public const string lastTickSavePrefix = "_lastTick";

    public string name = "timer_default";
    public DateTime startDT;
    public DateTime lastDT;
    public DateTime endDT;
    public DateTime currentDT;
    public int days, hours, minutes;
    public float seconds;
    public int rest_days, rest_hours, rest_minutes;
    public float rest_seconds;
    public double dTimeSec;

    /// <summary>
    /// Null until SetKeys runs; Update takes a null last key as the sign of a timer that was never
    /// started.
    /// </summary>
    private string? _startKey, _endKey, _lastKey;

    public event Action<double>? TickPassedSecondsEvent;
    public event Action<double>? TickRestSecondsEvent;
    public event Action<int, int, int, float>? TickPassedDaysHourMinSecEvent;
    public event Action<int, int, int, float>? TickRestDaysHourMinSecEvent;
    /// <summary>
    /// Carries the planned length first, then the time really elapsed, which is larger when the end
    /// fell while nothing drove the timer.
    /// </summary>
    public event Action<double, double>? TimePassedEvent;

    public bool IsTimePassed { get; private set; }

    /// <summary>Starts a new countdown, overwriting any saved one of that name.</summary>
    public GlobalTimer(string timerName, float daySpan, float hoursSpan, float minutesSpan, float secondsSpan)
    {
        SetKeys(timerName);
        RemoveTimerPrefs(timerName);
        IsTimePassed = false;
        // Only days are unbounded; each other part is capped on its own rather than carried over,
        // so 90 minutes count as 60, and negative parts count as 0.
        var span = Math.Max(daySpan, 0) * 24.0 * 3600 + Math.Clamp(hoursSpan, 0, 24) * 3600.0 + Math.Clamp(minutesSpan, 0, 60) * 60.0
            + Math.Clamp(secondsSpan, 0, 60);
        startDT = Now;
        lastDT = Now;
        endDT = startDT.AddSeconds(span);
        Store(_startKey!, startDT);
        Store(_endKey!, endDT);
        Store(_lastKey!, lastDT);
        Log.Info($"-------------------- new timer: {name} ; initTime: {span.ToString(CultureInfo.InvariantCulture)} ;startTD: {Text(startDT)} ;endTD: {Text(endDT)} -----------------------");
    }

    /// <summary>Continues the saved countdown of that name; without one the timer stays unstarted and must not be driven.</summary>
    public GlobalTimer(string timerName)
    {
        name = timerName;
        if (!Exist(timerName))
            return;
        SetKeys(timerName);
        // Ticks are measured from the moment of loading, not from the saved last tick, so time
        // spent closed brings no burst of ticks. If the end fell meanwhile, the first Update
        // reports it at once.
        lastDT = Now;
        startDT = DTFromSring(Prefs.GetString(_startKey!));
        endDT = DTFromSring(Prefs.GetString(_endKey!));
        Log.Info($"-------------------- continue timer: {name} ; end time: {Text(endDT)} ------------------------");
    }

    private static Preferences Prefs => Preferences.Current;

    private static DateTime Now => Time.LocalNow;

    public void Update()
    {
        if (IsTimePassed || _lastKey is null)
            return;
        currentDT = Now;
        dTimeSec = (currentDT - lastDT).TotalSeconds;
        if (dTimeSec >= 1.0)
        {
            // Moving to the current time, not one second on, makes a 3.4 s gap give a single tick.
            // It must come before ComputeParts, which reads lastDT.
            lastDT = currentDT;
            Store(_lastKey, lastDT);
            ComputeParts();
            TickPassedSecondsEvent?.Invoke((currentDT - startDT).TotalSeconds);
            TickRestSecondsEvent?.Invoke(IsTimePassed ? 0 : (endDT - currentDT).TotalSeconds);
            TickPassedDaysHourMinSecEvent?.Invoke(days, hours, minutes, seconds);
            TickRestDaysHourMinSecEvent?.Invoke(rest_days, rest_hours, rest_minutes, rest_seconds);
        }
        if (currentDT >= endDT)
        {
            // The keys go and the flag is set before the event is raised, so a handler can start a
            // new timer of the same name without its fresh keys being deleted here.
            RemoveTimerPrefs();
            IsTimePassed = true;
            TimePassedEvent?.Invoke((endDT - startDT).TotalSeconds, (currentDT - startDT).TotalSeconds);
        }
    }

    public void PassedTime(out int days, out int hours, out int minutes, out float seconds) =>
        (days, hours, minutes, seconds) = (this.days, this.hours, this.minutes, this.seconds);

    public void RestTime(out int rest_days, out int rest_hours, out int rest_minutes, out float rest_seconds) =>
        (rest_days, rest_hours, rest_minutes, rest_seconds) = (this.rest_days, this.rest_hours, this.rest_minutes, this.rest_seconds);

    public void RemoveTimerPrefs() => RemoveTimerPrefs(name);

    /// <summary>
    /// Deletes only the saved keys; a running timer of that name keeps counting from its fields.
    /// </summary>
    public static void RemoveTimerPrefs(string timerName)
    {
        Prefs.Delete(timerName + startTickSavePrefix);
        Prefs.Delete(timerName + endTickSavePrefix);
        Prefs.Delete(timerName + lastTickSavePrefix);
    }

    /// <summary>
    /// Demands all three keys, so a partly saved timer counts as missing.
    /// </summary>
    public static bool Exist(string timerName) =>
        Prefs.Has(timerName + endTickSavePrefix) && Prefs.Has(timerName + startTickSavePrefix) && Prefs.Has(timerName + lastTickSavePrefix);

    public static DateTime GetStartTick(string timerName) => Saved(timerName, startTickSavePrefix);

    public static DateTime GetEndTick(string timerName) => Saved(timerName, endTickSavePrefix);

    public static DateTime GetLastTick(string timerName) => Saved(timerName, lastTickSavePrefix);

    /// <summary>A saved instant; an empty text gives now, and so does a damaged one, which is logged.</summary>
    public static DateTime DTFromSring(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return Now;
        try
        {
            return Convert.ToDateTime(text, CultureInfo.InvariantCulture);
        }
        catch (FormatException)
        {
            Log.Info(text + "--> Bad Format");
        }
        catch (InvalidCastException)
        {
            Log.Info(text + "--> Conversion Not Supported");
        }
        return Now;
    }

    public static double GetTimeSpanSeconds(DateTime start, DateTime end) => (end - start).TotalSeconds;

    public static double GetTimeSpanSeconds(string start, string end) => GetTimeSpanSeconds(DTFromSring(start), DTFromSring(end));

    /// <summary>
    /// Splits a span into whole days, hours, minutes and seconds. The span is rounded to whole seconds first (only more than half a
    /// second counts up), so that a rounded-up 59.6 s carries into the minute and never reads 60.
    /// </summary>
    internal static (int Days, int Hours, int Minutes, float Seconds) Parts(TimeSpan span)
    {
        var ms = (long)Math.Floor(span.TotalMilliseconds);
        // Exactly half a second is dropped: 59,500 ms gives 59 s, while 59,501 ms gives 60 and so
        // one minute. Zero or negative spans end as all zeros below.
        var whole = Math.DivRem(ms, 1000, out var rest) + (rest > 500 ? 1 : 0);
        if (whole <= 0)
            return (0, 0, 0, 0);
        var rounded = TimeSpan.FromSeconds(whole);
        return (rounded.Days, rounded.Hours, rounded.Minutes, rounded.Seconds);
    }

    private void ComputeParts()
    {
        // Passed and remaining time are rounded separately, so they need not add up to the whole:
        // 3.5 s into a 10 s countdown gives 3 and 6.
        var at = IsTimePassed ? endDT : lastDT;
        (days, hours, minutes, seconds) = Parts(at - startDT);
        (rest_days, rest_hours, rest_minutes, rest_seconds) = Parts(endDT - at);
    }

    private void SetKeys(string timerName)
    {
        name = timerName;
        _startKey = timerName + startTickSavePrefix;
        _endKey = timerName + endTickSavePrefix;
        _lastKey = timerName + lastTickSavePrefix;
    }

    /// <summary>
    /// The earliest possible date stands for a timer that isn't saved, whereas a saved but
    /// unreadable text gives the current time.
    /// </summary>
    private static DateTime Saved(string timerName, string suffix) =>
        Exist(timerName) ? DTFromSring(Prefs.GetString(timerName + suffix)) : DateTime.MinValue;

    /// <summary>
    /// The invariant culture keeps saved text readable after a change of device language. Its
    /// default format stops at whole seconds, so a reloaded start or end can lie up to a second
    /// earlier than the one first computed.
    /// </summary>
    private static string Text(DateTime at) => at.ToString(CultureInfo.InvariantCulture);

    private static void Store(string key, DateTime at) => Prefs.SetString(key, Text(at));
}
