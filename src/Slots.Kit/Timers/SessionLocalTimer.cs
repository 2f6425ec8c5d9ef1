/*
 * Puts a SessionTimer into a scene: OnCreate builds it and subscribes to it, OnUpdate drives it
 * with Time.Elapsed, and OnDestroy unsubscribes. The timer's reports come back through the
 * handlers here, which log some of them when debugTime is set and raise this component's own
 * signals. Timer is null until OnCreate has built it, so the start, pause and restart calls do
 * nothing before then.
 */
namespace Slots.Kit;

/// <summary>A scene's game-time countdown, handing the timer's reports on to the scene's listeners.</summary>
public class SessionLocalTimer : Component
{
    private float _seconds;

    public bool autoRestart;
    public bool autoStart;
    public bool dontDestroy;
    public bool singleTon;
    public bool debugTime;

    public Signal<float> TickPassedFullSecondsEvent { get; } = new();
    public Signal<float> TickRestFullSecondsEvent { get; } = new();
    public Signal<TimeParts> TickPassedDaysHourMinSecEvent { get; } = new();
    public Signal<TimeParts> TickRestDaysHourMinSecEvent { get; } = new();
    public Signal TimePassedEvent { get; } = new();

    public static SessionLocalTimer? Instance => Singletons.Get<SessionLocalTimer>();

    /// <summary>The countdown's length; never below 0.</summary>
    public float seconds
    {
        get => _seconds;
        set => _seconds = Math.Max(value, 0);
    }

    public SessionTimer? Timer { get; private set; }

    public void StartTimer() => Timer?.Start();

    public void PauseTimer() => Timer?.Pause();

    public void RestartTimer() => Timer?.Restart();

    protected override void OnCreate()
    {
        // Claim runs whatever the flag says, as it comes first in the test. When it returns false,
        // singleTon decides: if set, the node is destroyed and Timer stays null; if not, this
        // instance carries on with a timer of its own.
        if (!Singletons.Claim(this) && singleTon)
        {
            Node.Destroy();
            return;
        }
        if (dontDestroy)
            Node.KeepAcrossScenes();
        // The length is read once, here; setting seconds afterwards leaves this timer's InitTime
        // as it was.
        Timer = new SessionTimer(seconds);
        Timer.TickPassedFullSecondsEvent += PassedFullSeconds;
        Timer.TickRestFullSecondsEvent += TickRestFullSecondsEvent.Invoke;
        Timer.TickPassedDaysHourMinSecEvent += PassedParts;
        Timer.TickRestDaysHourMinSecEvent += RestParts;
        Timer.TimePassedEvent += Passed;
    }

    protected override void OnStart()
    {
        if (autoStart)
            Timer?.Start();
    }

    protected override void OnUpdate() => Timer?.Update(Time.Elapsed);

    protected override void OnDestroy()
    {
        // Timer is null when OnCreate returned early, and then there is nothing to unsubscribe.
        if (Timer is { } timer)
        {
            timer.TickPassedFullSecondsEvent -= PassedFullSeconds;
            timer.TickRestFullSecondsEvent -= TickRestFullSecondsEvent.Invoke;
            timer.TickPassedDaysHourMinSecEvent -= PassedParts;
            timer.TickRestDaysHourMinSecEvent -= RestParts;
            timer.TimePassedEvent -= Passed;
        }
        Singletons.Release(this);
    }

    private void PassedFullSeconds(float passed)
    {
        if (debugTime)
            Log.Info("Passed full seconds: " + passed);
        TickPassedFullSecondsEvent.Invoke(passed);
    }

    private void PassedParts(int d, int h, int m, float s)
    {
        if (debugTime)
            Log.Info("Passed days: " + d + " ;hours: " + h + " ;minutes: " + m + " ;seconds: " + s);
        TickPassedDaysHourMinSecEvent.Invoke(new(d, h, m, s));
    }

    private void RestParts(int d, int h, int m, float s) => TickRestDaysHourMinSecEvent.Invoke(new(d, h, m, s));

    private void Passed()
    {
        if (debugTime)
            Log.Info("Time full passed");
        // Restarting before the signal means that a listener finds the timer back at 0 and
        // running, and that its own call to PauseTimer holds.
        if (autoRestart)
            Timer?.Restart();
        TimePassedEvent.Invoke();
    }
}
