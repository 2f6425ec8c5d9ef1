/*
 * Offers a coin reward each time a 24-hour timer runs out and remembers which day comes next.
 * OnStart resumes the kept timer, or starts a new one when there is none or the row is broken.
 * TimePassed puts the day on offer in RewardDay, saves the following day and restarts the timer.
 * ApplyReward pays the coins and withdraws the offer.
 */
using Engine.Storage;

namespace Varnel;

/// <summary>
/// A reward every day from a list of day rewards: each passed day offers the next one, and a day without the app open breaks the row,
/// which starts again from the first.
/// </summary>
public class DailyRewardController : CountdownController
{
    /// <summary>
    /// Serves both as the timer's length and as the longest gap that keeps the row, so changing it
    /// moves both.
    /// </summary>
    public const int hours = 24;
    public const int minutes = 0;
    public const string timerName = "dailyrewardmodern";
    public const string nextRewardDayKey = "nextrewarddaymodern";

    public List<GameReward> rewards = [];
    public bool startFromZeroDayReward;
    public bool repeatingRewards = true;
    public Signal TimePassEvent = new();

    public static DailyRewardController? Instance => Singletons.Get<DailyRewardController>();

    public IReadOnlyList<GameReward> Rewards => rewards;
    public bool RepeatingReward => repeatingRewards;
    /// <summary>
    /// Minus one means that nothing is on offer; RewardIndex turns it into 0, so test for it first.
    /// Only NextRewardDay is saved.
    /// </summary>
    public int RewardDay { get; private set; } = -1;
    public int NextRewardDay { get; private set; }

    private static Preferences Prefs => Preferences.Current;

    /// <summary>The index in a list of <paramref name="count"/> rewards that day number <paramref name="day"/> offers.</summary>
    public static int RewardIndex(int day, int count, bool repeating) =>
        count <= 0 || day < 0 ? 0 : repeating ? day % count : Math.Min(day, count - 1);

    public void SetNextRewardDay(int order)
    {
        NextRewardDay = rewards is null ? 0 : order;
        Prefs.SetInt(nextRewardDayKey, NextRewardDay);
    }

    public void IncNextRewardDay() => SetNextRewardDay(NextRewardDay + 1);

    public void ResetNextRewardDay()
    {
        NextRewardDay = 0;
        Prefs.SetInt(nextRewardDayKey, 0);
    }

    public void LoadNextRewardDay() => NextRewardDay = Prefs.GetInt(nextRewardDayKey);

    public void ApplyReward(GameReward? reward)
    {
        RewardDay = -1;
        if (reward is not null)
            SlotPlayer.Instance?.AddCoins(reward.coins);
    }

    public void ResetData()
    {
        ResetNextRewardDay();
        GlobalTimer.RemoveTimerPrefs(timerName);
    }

    protected override void OnStart()
    {
        if (!Singletons.Claim(this))
            Node.Destroy();
        Log.Info(Node.Name);
        IsWork = false;
        LoadNextRewardDay();
        RewardDay = -1;
        if (GlobalTimer.Exist(timerName))
        {
            // With a last tick 25 hours ago the row restarts at day 0 with a fresh timer; at 23
            // hours the kept timer goes on.
            if (Time.LocalNow - GlobalTimer.GetLastTick(timerName) > new TimeSpan(hours, minutes, 0))
            {
                ResetNextRewardDay();
                StartNewTimer();
            }
            else
            {
                Connect(new GlobalTimer(timerName));
            }
        }
        else
        {
            StartNewTimer();
            if (startFromZeroDayReward)
            {
                ResetNextRewardDay();
                RewardDay = 0;
                // Day 0 is on offer at once, so the timer just started must lead to day 1.
                SetNextRewardDay(1);
            }
        }
    }

    protected override void OnDestroy() => Singletons.Release(this);

    private void StartNewTimer() => Connect(new GlobalTimer(timerName, 0, hours, minutes, 0));

    protected override void TimePassed(double planned, double real)
    {
        IsWork = false;
        // With NextRewardDay at 2, day 2 goes on offer and 3 is saved, both before listeners are
        // told, so they read the new values.
        RewardDay = NextRewardDay;
        IncNextRewardDay();
        TimePassEvent.Invoke();
        StartNewTimer();
    }
}
