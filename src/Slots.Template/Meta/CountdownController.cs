namespace Varnel;

/// <summary>A meta feature that waits out one kept timer at a time: how long is left as it ticks, and a step once it has passed.</summary>
public abstract class CountdownController : Component
{
    private GlobalTimer? _timer;

    /// <summary>The timer is being advanced, frame by frame.</summary>
    public bool IsWork { get; protected set; }

    public float RestDays { get; private set; }
    public float RestHours { get; private set; }
    public float RestMinutes { get; private set; }
    public float RestSeconds { get; private set; }

    /// <summary>Waits out <paramref name="timer"/> from now on, in place of the one before.</summary>
    protected void Connect(GlobalTimer timer)
    {
        _timer = timer;
        timer.TickRestDaysHourMinSecEvent += Tick;
        timer.TimePassedEvent += TimePassed;
        IsWork = true;
    }

    protected virtual void Tick(int days, int hours, int minutes, float seconds) =>
        (RestDays, RestHours, RestMinutes, RestSeconds) = (days, hours, minutes, seconds);

    protected abstract void TimePassed(double planned, double real);

    protected override void OnUpdate()
    {
        if (IsWork)
            _timer?.Update();
    }
}
