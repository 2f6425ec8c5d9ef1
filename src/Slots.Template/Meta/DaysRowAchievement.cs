/*
 * Measures a row of days with a saved 24-hour timer. Load decides whether the row survived the
 * time since the timer's last tick, and resumes the timer or resets the count. OnUpdate drives the
 * timer, and DayPassed adds to the count and starts the next timer until targetCount is reached.
 */
using System.Globalization;

namespace Varnel;

/// <summary>Counts days played in a row: the app must be opened at least once in every day, or the row starts again.</summary>
public class DaysRowAchievement : Achievement
{
    public const string timerName = "slot_daysrowachievement_timer";
    public const int hours = 24;
    public const int minutes = 0;

    public bool debug = true;
    public Signal TimePassEvent = new();

    private GlobalTimer? _timer;

    public event Action<int, int, int, float>? TickRestDaysHourMinSecEvent;

    /// <summary>
    /// The four Rest values hold the time left as of the last tick and are set before the tick
    /// event is raised.
    /// </summary>
    public float RestDays { get; private set; }
    public float RestHours { get; private set; }
    public float RestMinutes { get; private set; }
    public float RestSeconds { get; private set; }
    public bool IsWork { get; private set; }

    public override string GetUniqueName() => "daysrow";

    public override void Load()
    {
        base.Load();
        IsWork = false;
        // A finished achievement needs no timer; IsWork stays false and OnUpdate does nothing.
        if (CurrentCount >= targetCount)
            return;
        if (GlobalTimer.Exist(timerName))
        {
            var elapsed = Time.LocalNow - GlobalTimer.GetLastTick(timerName);
            // The gap runs from the timer's last tick, not from midnight. After 20 hours away the
            // row goes on, after 30 it is reset, and a gap of exactly 24 hours still counts as
            // unbroken.
            if (elapsed > new TimeSpan(hours, minutes, 0))
            {
                Say(GetUniqueName() + " interrupted, timespan: " + elapsed.ToString("c", CultureInfo.InvariantCulture));
                ResetCurrentCount();
                StartNewTimer();
            }
            else
            {
                Say(GetUniqueName() + " not interrupted, timespan: " + elapsed.ToString("c", CultureInfo.InvariantCulture));
                Connect(new GlobalTimer(timerName));
            }
        }
        else
        {
            Say(GetUniqueName() + "timer not exist: " + timerName);
            StartNewTimer();
        }
    }

    protected override void OnUpdate()
    {
        if (IsWork)
            _timer?.Update();
    }

    private void StartNewTimer()
    {
        Say("start new");
        Connect(new GlobalTimer(timerName, 0, hours, minutes, 0));
    }

    private void Connect(GlobalTimer timer)
    {
        // Replacing the field is enough to retire the previous timer, since OnUpdate drives only
        // the one held here.
        _timer = timer;
        timer.TickRestDaysHourMinSecEvent += Tick;
        timer.TimePassedEvent += DayPassed;
        IsWork = true;
    }

    private void Tick(int days, int h, int m, float s)
    {
        (RestDays, RestHours, RestMinutes, RestSeconds) = (days, h, m, s);
        TickRestDaysHourMinSecEvent?.Invoke(days, h, m, s);
    }

    private void DayPassed(double planned, double real)
    {
        Say(GetUniqueName() + " time passed");
        // Work stops before the count changes, so that it stays off if this was the last day. With
        // a target of 7, a count that rises from 6 to 7 starts no further timer.
        IsWork = false;
        IncCurrentCount();
        TimePassEvent.Invoke();
        if (CurrentCount < targetCount)
            StartNewTimer();
    }

    private void Say(string line)
    {
        if (debug)
            Log.Info(line);
    }
}
