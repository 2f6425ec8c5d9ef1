/*
 * Counts game time up to InitTime from the clock values passed to Update, which must all come from
 * the same clock. Update adds the step since the last call, calls Report once a whole second has
 * been crossed, and raises TimePassedEvent at the end. Report refreshes the day, hour, minute and
 * second fields through Compute before it raises the tick events, so handlers read fresh figures.
 */
namespace Slots.Kit;

/// <summary>A countdown in game time, reported in whole seconds; it starts paused.</summary>
public class SessionTimer
{
    public float lastTime;
    public float passedTime;
    /// <summary>
    /// Passed time rounded down at the last report; its gap to passedTime decides when the next one
    /// is due.
    /// </summary>
    public float passedTimeOld;
    public bool pause = true;
    public bool firstUpdate = true;
    public int passedDays, passedHours, passedMinutes;
    public float passedSeconds;
    public int restDays, restHours, restMinutes;
    public float restSeconds;
    public float rest;
    public float restTime;

    public SessionTimer(float secondsSpan) => InitTime = secondsSpan;

    public event Action<float>? TickPassedFullSecondsEvent;
    public event Action<float>? TickRestFullSecondsEvent;
    public event Action<int, int, int, float>? TickPassedDaysHourMinSecEvent;
    public event Action<int, int, int, float>? TickRestDaysHourMinSecEvent;
    public event Action? TimePassedEvent;

    /// <summary>The countdown's length in seconds.</summary>
    public float InitTime { get; private set; }

    public bool IsTimePassed => passedTime >= InitTime;

    /// <summary>
    /// A finished countdown stays paused until Restart. A length of 0 counts as finished from the
    /// outset, so Start has no effect on it.
    /// </summary>
    public void Start()
    {
        if (!IsTimePassed)
            pause = false;
    }

    public void Pause() => pause = true;

    /// <summary>
    /// InitTime keeps whatever AddTimeSpan added. Setting firstUpdate makes the next Update take
    /// its clock value as the new starting point, so time before that call is not counted.
    /// </summary>
    public void Restart()
    {
        passedTime = 0;
        passedTimeOld = 0;
        pause = false;
        firstUpdate = true;
    }

    public void AddTimeSpan(float seconds)
    {
        if (!IsTimePassed)
            InitTime += Math.Max(seconds, 0);
    }

    public void Update(float gameTime)
    {
        // With no earlier clock value to compare, the first call sets one, which makes delta 0. It
        // reports even while paused, so listeners get the opening figures.
        if (firstUpdate)
        {
            firstUpdate = false;
            lastTime = gameTime;
            Report();
        }
        var delta = gameTime - lastTime;
        // The clock is followed during a pause too; otherwise the whole paused stretch would be
        // added on resuming.
        lastTime = gameTime;
        if (pause)
            return;
        passedTime += delta;
        // Rounding down keeps reports on whole seconds: from 0.5 a slow frame to 3.7 gives one
        // report, of 3, and the next is due at 4.
        if (passedTime - passedTimeOld >= 1)
        {
            passedTimeOld = MathF.Floor(passedTime);
            Report();
        }
        if (passedTime >= InitTime)
        {
            // Pausing comes before the event, so a handler that calls Restart leaves the timer
            // running.
            pause = true;
            TimePassedEvent?.Invoke();
        }
    }

    /// <summary>
    /// Gives the figures of the last report, not of this moment.
    /// </summary>
    public void GetPassedTime(ref int days, ref int hours, ref int minutes, ref float seconds) =>
        (days, hours, minutes, seconds) = (passedDays, passedHours, passedMinutes, passedSeconds);

    public void GetRestTime(ref int days, ref int hours, ref int minutes, ref float seconds) =>
        (days, hours, minutes, seconds) = (restDays, restHours, restMinutes, restSeconds);

    /// <summary>
    /// Takes out the largest unit first and passes on the remainder: 93784.5 gives 1 day, then 2
    /// hours from 7384.5, 3 minutes from 184.5, and 4.5 seconds.
    /// </summary>
    internal static (int Days, int Hours, int Minutes, float Seconds) Split(float total)
    {
        var days = (int)MathF.Floor(total / 86400);
        var remainder = total - days * 86400f;
        var hours = (int)MathF.Floor(remainder / 3600);
        remainder -= hours * 3600f;
        var minutes = (int)MathF.Floor(remainder / 60);
        return (days, hours, minutes, remainder - minutes * 60f);
    }

    /// <summary>
    /// The full-second events carry the rounded time and the others the exact one: at 61.2 of 90
    /// seconds they give 61 and 29, against 1 minute 1.2 seconds and 28.8 seconds.
    /// </summary>
    private void Report()
    {
        Compute();
        TickPassedFullSecondsEvent?.Invoke(passedTimeOld);
        TickRestFullSecondsEvent?.Invoke(InitTime - passedTimeOld);
        TickPassedDaysHourMinSecEvent?.Invoke(passedDays, passedHours, passedMinutes, passedSeconds);
        TickRestDaysHourMinSecEvent?.Invoke(restDays, restHours, restMinutes, restSeconds);
    }

    private void Compute()
    {
        rest = Math.Max(InitTime - passedTime, 0);
        restTime = rest;
        (passedDays, passedHours, passedMinutes, passedSeconds) = Split(passedTime);
        (restDays, restHours, restMinutes, restSeconds) = Split(rest);
    }
}
