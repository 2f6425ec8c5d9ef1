/*
 * Ties a saved countdown to the fortune wheel. OnStart listens to the wheel's instantiator and
 * resumes or starts the timer; when it runs out, TimePassed sets HaveDailySpin and unblocks a
 * wheel that is already open. A wheel created later is blocked or freed by the same flag.
 * SpinResult pays the coins, clears the flag and starts the next wait, which closes the circle.
 */
using System.Globalization;
using Engine.Graphics;

namespace Varnel;

/// <summary>One free turn of the fortune wheel a day: the wait runs while the app is closed, and the turn pays what the wheel shows.</summary>
public class DailySpinController : CountdownController
{
    public const string timerName = "dailySpinTimer";

    public int hours = 24;
    public int minutes;
    public PopUpsController? screenTemplate;
    public Label? timerTextMesh;
    public Label? timerText;
    public Signal TimePassEvent = new();
    public FortuneWheelInstantiator? fwInstantiator;

    private PopUpsController? _screen;

    public static DailySpinController? Instance => Singletons.Get<DailySpinController>();

    /// <summary>A free turn waits; it lasts for the run of the app only.</summary>
    public static bool HaveDailySpin { get; set; }


    public void OpenSpinGame()
    {
        if (HaveDailySpin)
            fwInstantiator?.Create(false);
    }

    public void CloseSpinGame() => fwInstantiator?.Close();

    public void ResetData() => GlobalTimer.RemoveTimerPrefs(timerName);

    protected override void OnCreate()
    {
        // The singleton slot takes one controller; an instance that can't claim it destroys its
        // node.
        if (!Singletons.Claim(this))
            Node.Destroy();
        Log.Info(Node.Name);
    }

    protected override void OnStart()
    {
        SetTexts("");
        IsWork = false;
        if (fwInstantiator is not null)
        {
            fwInstantiator.SpinResultEvent += SpinResult;
            fwInstantiator.CreateEvent += WheelCreated;
            fwInstantiator.CloseEvent += WheelClosed;
        }
        // The flag is static and outlives the scene, so a turn earned earlier still waits here and
        // no countdown is needed until it is spent.
        if (HaveDailySpin)
            return;
        // A saved timer goes on from its stored state; otherwise a full wait starts, 24 hours and
        // 0 minutes by default.
        Connect(GlobalTimer.Exist(timerName) ? new GlobalTimer(timerName) : new GlobalTimer(timerName, 0, hours, minutes, 0));
    }

    protected override void OnDestroy()
    {
        if (fwInstantiator is not null)
        {
            fwInstantiator.SpinResultEvent -= SpinResult;
            fwInstantiator.CreateEvent -= WheelCreated;
            fwInstantiator.CloseEvent -= WheelClosed;
        }
        Singletons.Release(this);
    }

    /// <summary>
    /// The parameters hours and minutes are the time left and hide the fields of the same names,
    /// which hold the length of the wait. Days are not shown.
    /// </summary>
    protected override void Tick(int days, int hours, int minutes, float seconds)
    {
        base.Tick(days, hours, minutes, seconds);
        SetTexts(string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", hours, minutes, seconds));
    }

    protected override void TimePassed(double planned, double real)
    {
        IsWork = false;
        SetTexts("");
        HaveDailySpin = true;
        Log.Info("time passed daily spin");
        // The wheel may be open, and blocked, at the moment the wait ends, so it is freed here
        // instead of only on its creation.
        if (fwInstantiator?.MiniGame is { IsAlive: true } wheel)
        {
            Log.Info("time passed daily spin - > start mini game");
            wheel.SetBlocked(false, false);
        }
        TimePassEvent.Invoke();
    }

    private void WheelCreated(Slots.Kit.WheelController wheel)
    {
        if (screenTemplate is not null)
            _screen = GuiController.Instance?.ShowPopUp(screenTemplate);
        wheel.SetBlocked(!HaveDailySpin, false);
    }

    private void SpinResult(long coins, bool bigWin)
    {
        SlotPlayer.Instance?.AddCoins(coins);
        // The turn is spent before the new wait starts, so a wheel created from now on comes up
        // blocked.
        HaveDailySpin = false;
        Connect(new GlobalTimer(timerName, 0, hours, minutes, 0));
        if (fwInstantiator?.MiniGame is { IsAlive: true } wheel)
            wheel.SetBlocked(true, true);
    }

    private void WheelClosed()
    {
        // The screen may have been destroyed already, so it is closed only while alive, and the
        // reference is dropped either way.
        if (_screen is { IsAlive: true })
            _screen.CloseWindow();
        _screen = null;
        SetTexts("");
    }

    private void SetTexts(string text)
    {
        timerTextMesh?.Text = text;
        timerText?.Text = text;
    }
}
