/*
 * Runs the wait for a gift of coins. OnStart resumes or starts the timer, TimePassed sets HaveGift
 * and announces it, and the gift then waits until ApplyReward pays it. ApplyReward ends in
 * Restart, which withdraws the gift and begins the next wait.
 */
namespace Varnel;

/// <summary>A few coins every <see cref="giftTime"/> minutes of play, optionally counting the time between games too.</summary>
public class TimeGiftController : CountdownController
{
    public const string timerName = "gift_timer";

    public int giftTime = 20;
    public bool countGlobalTime;
    public int minCoins = 10;
    public int maxCoins = 20;

    public static TimeGiftController? Instance => Singletons.Get<TimeGiftController>();

    public event Action<int, int, int, float>? TickRestDaysHourMinSecEvent;
    public event Action<bool>? RaiseGiftEvent;

    public bool HaveGift { get; private set; }

    /// <summary>Pays the gift (a draw from <see cref="minCoins"/> up to below <see cref="maxCoins"/>) and starts the next wait.</summary>
    public void ApplyReward(ref int coins)
    {
        // With the defaults the draw gives 10 to 19. If maxCoins is not above minCoins, the gift
        // is exactly minCoins. The amount also goes back to the caller through the ref parameter,
        // for display.
        coins = maxCoins > minCoins ? Rng.Range(minCoins, maxCoins) : minCoins;
        if (SlotPlayer.Instance is { } player)
            player.SetCoinsCount(player.Coins + coins);
        Restart();
    }

    public void Restart()
    {
        // Listeners hear false only if a gift was waiting; a restart in the middle of a wait just
        // starts the timer anew.
        if (HaveGift)
        {
            HaveGift = false;
            RaiseGiftEvent?.Invoke(false);
        }
        StartNewTimer();
    }

    protected override void OnCreate()
    {
        if (!Singletons.Claim(this))
            Node.Destroy();
    }

    protected override void OnStart()
    {
        HaveGift = false;
        if (IsWork)
            return;
        // Without countGlobalTime a saved timer is ignored and the wait starts in full.
        if (countGlobalTime && GlobalTimer.Exist(timerName))
            Connect(new GlobalTimer(timerName));
        else
            StartNewTimer();
    }

    protected override void OnDestroy() => Singletons.Release(this);

    private void StartNewTimer()
    {
        Log.Info("start new");
        // The timer takes separate parts, so the minutes are split up: 90 becomes 1 hour and 30
        // minutes.
        var span = TimeSpan.FromMinutes(giftTime);
        Connect(new GlobalTimer(timerName, span.Days, span.Hours, span.Minutes, span.Seconds));
    }

    protected override void Tick(int days, int hours, int minutes, float seconds)
    {
        // The base handles the tick first, so listeners that read the controller's Rest values
        // come after it.
        base.Tick(days, hours, minutes, seconds);
        TickRestDaysHourMinSecEvent?.Invoke(days, hours, minutes, seconds);
    }

    protected override void TimePassed(double planned, double real)
    {
        HaveGift = true;
        Log.Info("Time Passed event : " + planned.ToString(System.Globalization.CultureInfo.InvariantCulture) + " : "
            + real.ToString(System.Globalization.CultureInfo.InvariantCulture));
        RaiseGiftEvent?.Invoke(true);
    }
}
