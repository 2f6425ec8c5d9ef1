/*
 * Polls the local clock and reports the change between day and night. OnStart announces the
 * current phase; OnUpdate then looks at the hour once per checkPeriod and compares it with the
 * phase kept in _isDay.
 */
namespace Varnel;

/// <summary>Raises one event when the morning comes (5 o'clock local time) and another when the night does (midnight).</summary>
public class DayNightTracker : Component
{
    public const int MorningHour = 5;

    public Signal DayEvent = new();
    public Signal NightEvent = new();
    public float checkPeriod = 1;

    [NotCopied]
    public DateTime dateTime;

    private float _nextCheck;
    private bool _isDay = true;

    /// <summary>
    /// Hours 5 to 23 are day and 0 to 4 are night, so 04:59 is still night.
    /// </summary>
    public bool IsDay() => Time.LocalNow.Hour >= MorningHour;

    protected override void OnStart()
    {
        dateTime = Time.LocalNow;
        (IsDay() ? DayEvent : NightEvent).Invoke();
    }

    protected override void OnUpdate()
    {
        if (Time.Elapsed < _nextCheck)
            return;
        _nextCheck = Time.Elapsed + checkPeriod;
        dateTime = Time.LocalNow;
        var day = IsDay();
        if (!day && _isDay)
            NightEvent.Invoke();
        else if (day && !_isDay)
            DayEvent.Invoke();
        _isDay = day;
    }
}
