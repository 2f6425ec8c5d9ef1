/*
 * Alternates two saved countdowns, one for the deal and one for the pause. OnStart picks the
 * period to resume from the timers that exist, and StartPeriod sets the state, builds the timer
 * and hooks up its events. OnUpdate drives that timer; when it runs out, its handler calls
 * StartPeriod for the opposite period. Listeners get the ticks, the end and the start of each kind
 * of period through separate events.
 */
using Engine.Storage;

namespace Varnel;

/// <summary>
/// The deal sale: a working period that shows a special offer with its countdown, then a paused one that hides it, for ever. Each
/// period is kept across restarts, so one that ended while the app was closed ends on the first frame.
/// </summary>
public class DealSaleController : Component
{
    public const string workingTimerName = "dealWorking_Timer";
    public const string pausedTimerName = "dealPaused_Timer";
    public const string dealIapKey = "dealiapkey";

    public TimeSpanHolder workingTimeSpan = new();
    public TimeSpanHolder pausedTimeSpan = new();
    public bool debug;

    private GlobalTimer? _timer;

    public static DealSaleController? Instance => Singletons.Get<DealSaleController>();

    public event Action<int, int, int, float>? WorkingDealTickRestDaysHourMinSecEvent;
    public event Action<int, int, int, float>? PausedDealTickRestDaysHourMinSecEvent;
    public event Action<double, double>? WorkingDealTimePassedEvent;
    public event Action<double, double>? PausedDealTimePassedEvent;
    public event Action? WorkingDealStartEvent;
    public event Action? PausedDealStartEvent;

    public bool IsWork { get; private set; }
    public bool IsDealTime { get; private set; }
    public float RestDays { get; private set; }
    public float RestHours { get; private set; }
    public float RestMinutes { get; private set; }
    public float RestSeconds { get; private set; }

    public void ResetData()
    {
        IsDealTime = true;
        Preferences.Current.Delete(dealIapKey);
        GlobalTimer.RemoveTimerPrefs(workingTimerName);
        GlobalTimer.RemoveTimerPrefs(pausedTimerName);
    }

    protected override void OnCreate()
    {
        if (!Singletons.Claim(this))
            Node.Destroy();
    }

    protected override void OnStart()
    {
        var (working, paused) = (GlobalTimer.Exist(workingTimerName), GlobalTimer.Exist(pausedTimerName));
        // Only one period can run at a time, so two saved timers contradict each other. Both are
        // dropped and a new working period starts.
        if (working && paused)
        {
            GlobalTimer.RemoveTimerPrefs(workingTimerName);
            GlobalTimer.RemoveTimerPrefs(pausedTimerName);
            (working, paused) = (false, false);
        }
        if (working)
            StartPeriod(true, existing: true);
        else if (paused)
            StartPeriod(false, existing: true);
        else
            StartPeriod(true, existing: false);
    }

    protected override void OnUpdate()
    {
        // IsWork is false until a period is fully set up, which keeps an unfinished one from being
        // driven.
        if (IsWork)
            _timer?.Update();
    }

    protected override void OnDestroy() => Singletons.Release(this);

    private void StartPeriod(bool working, bool existing)
    {
        // The state is set before the start event is raised, so its listeners can read IsDealTime
        // and get the new period.
        IsDealTime = working;
        var name = working ? workingTimerName : pausedTimerName;
        if (debug)
            Log.Info((existing ? "start existing timer: " : "start new timer: ") + name);
        var span = (working ? workingTimeSpan : pausedTimeSpan).GetTimeSpan();
        // An existing timer is restored by its name alone; the span from the scene is used only
        // for a new one. With the default spans, 3 hours of deal are followed by 3 hours of pause.
        var timer = existing ? new GlobalTimer(name) : new GlobalTimer(name, span.Days, span.Hours, span.Minutes, span.Seconds);
        _timer = timer;
        // The handlers capture the parameter working, so each timer reports to the events of its
        // own period even after IsDealTime has changed.
        timer.TickRestDaysHourMinSecEvent += (d, h, m, s) =>
        {
            (RestDays, RestHours, RestMinutes, RestSeconds) = (d, h, m, s);
            (working ? WorkingDealTickRestDaysHourMinSecEvent : PausedDealTickRestDaysHourMinSecEvent)?.Invoke(d, h, m, s);
        };
        timer.TimePassedEvent += (planned, real) =>
        {
            // The order matters to listeners: the passed event comes while IsDealTime still names
            // the period that ended, and StartPeriod then flips it and raises the start event of
            // the next one.
            IsWork = false;
            (working ? WorkingDealTimePassedEvent : PausedDealTimePassedEvent)?.Invoke(planned, real);
            StartPeriod(!working, existing: false);
        };
        (working ? WorkingDealStartEvent : PausedDealStartEvent)?.Invoke();
        IsWork = true;
    }
}
