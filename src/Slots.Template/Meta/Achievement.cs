/*
 * Keeps a saved count that climbs to a target and pays coins when the reward is collected. Load
 * restores the count and the collected flag from Preferences, then lets the subclass hook its own
 * GameEvents event. From then on the subclass's handler filters by machine through Counts and
 * steps the count, which is capped, announced and saved. Collecting runs through OnGetRewardEvent,
 * whose event pays the purse and lets the controller and the window line refresh themselves. The
 * subclasses differ in their storage name, their event and the size of the step.
 */
using Engine.Storage;
using Game.Slots;

namespace Varnel;

/// <summary>A counter with a target and a coin reward that the player collects once; its count and collection survive restarts.</summary>
public abstract class Achievement : Component
{
    public const string prefix = "achievement_";

    /// <summary>
    /// Null or an empty list means that events of any machine count.
    /// </summary>
    public List<string>? machineIDs;
    public int targetCount;
    public int achReward;

    /// <summary>The line that the achievements window shows for it.</summary>
    public AchievementsLine? lineTemplate;

    public event Action<int, int>? ChangeCurrentCountEvent;
    public event Action<int>? RewardReceivedEvent;
    public event Action? ResetReceivedEvent;

    public int CurrentCount { get; private set; }
    public bool RewardReceived { get; private set; }
    public bool TargetAchieved => CurrentCount >= targetCount;
    public int TargetCount => targetCount;
    public int AchReward => achReward;

    private static Preferences Prefs => Preferences.Current;
    /// <summary>
    /// The kind's name ends the key, as in "achievement_count_spinscount", so two achievements of
    /// one kind share a saved count, and renaming a kind leaves its progress under the old key.
    /// </summary>
    private string CountKey => prefix + "count_" + GetUniqueName();
    private string ReceivedKey => prefix + "received_" + GetUniqueName();

    public virtual string GetUniqueName() => "achievement";

    /// <summary>Reads the saved state and starts listening; the controller calls it at its start.</summary>
    public virtual void Load()
    {
        LoadRewardReceived();
        // The count has to be read before the comparison below, because an achievement already at
        // its target does not subscribe.
        LoadCurrentCount();
        if (CurrentCount < targetCount)
            Subscribe();
        // Hooked before the controller adds its own handler, so the coins are paid before the
        // controller checks its state again.
        RewardReceivedEvent += PayReward;
    }

    public void IncCurrentCount()
    {
        // Capped at the target: at 10 of 10 another event leaves 10, yet it is still announced and
        // saved.
        CurrentCount = Math.Min(CurrentCount + 1, targetCount);
        ChangeCurrentCountEvent?.Invoke(CurrentCount, targetCount);
        SaveCurrentCount();
    }

    public void IncCurrentCount(int count)
    {
        // The sum is taken in 64 bits, so 2,000,000,000 plus 500,000,000 is cut to the target
        // instead of wrapping to a negative int; a negative step stops at 0.
        CurrentCount = (int)Math.Max(0, Math.Min((long)CurrentCount + count, targetCount));
        ChangeCurrentCountEvent?.Invoke(CurrentCount, targetCount);
        SaveCurrentCount();
    }

    public void ResetCurrentCount()
    {
        if (CurrentCount == 0)
            return;
        CurrentCount = 0;
        SaveCurrentCount();
        ChangeCurrentCountEvent?.Invoke(CurrentCount, targetCount);
        Log.Info("Reset current count");
    }

    public void OnGetRewardEvent()
    {
        if (!TargetAchieved)
            return;
        // The flag is set and saved before the event, because the handlers that refresh the button
        // and the waiting flag read RewardReceived.
        RewardReceived = true;
        SetRewardReceived();
        RewardReceivedEvent?.Invoke(achReward);
    }

    public void ResetRewardReceived()
    {
        Log.Info("Reset reward received");
        RewardReceived = false;
        Prefs.SetInt(ReceivedKey, 0);
        ResetReceivedEvent?.Invoke();
    }

    public void LoadCurrentCount() => CurrentCount = Prefs.GetInt(CountKey);

    public void LoadRewardReceived() => RewardReceived = Prefs.GetInt(ReceivedKey) == 1;

    public void SetRewardReceived() => Prefs.SetInt(ReceivedKey, 1);

    public AchievementsLine? CreateGuiLine(Node parent) => lineTemplate?.CreateInstance(parent, this);

    /// <summary>Starts counting the kind's own events.</summary>
    protected virtual void Subscribe() { }

    /// <summary>Stops counting them.</summary>
    protected virtual void Unsubscribe() { }

    /// <summary>Whether an event of that machine counts here.</summary>
    protected bool Counts(string machineID) => machineIDs is not { Count: > 0 } || machineIDs.Contains(machineID);

    /// <summary>
    /// GameEvents would otherwise go on calling a destroyed component; removing a handler that was
    /// never added does nothing, so this also suits one loaded at its target.
    /// </summary>
    protected override void OnDestroy() => Unsubscribe();

    private void SaveCurrentCount() => Prefs.SetInt(CountKey, CurrentCount);

    private void PayReward(int reward) => SlotPlayer.Instance?.AddCoins(reward);
}

/// <summary>Counts spins.</summary>
public class SpinsCountAchievement : Achievement
{
    public override string GetUniqueName() => "spinscount";

    protected override void Subscribe() => GameEvents.SpinEvent += OnSpin;

    protected override void Unsubscribe() => GameEvents.SpinEvent -= OnSpin;

    private void OnSpin(string machineID)
    {
        if (Counts(machineID))
            IncCurrentCount();
    }
}

/// <summary>Counts spins that won anything.</summary>
public class WinCountAchievement : Achievement
{
    public override string GetUniqueName() => "wincount";

    protected override void Subscribe() => GameEvents.WinEvent += OnWin;

    protected override void Unsubscribe() => GameEvents.WinEvent -= OnWin;

    private void OnWin(string machineID)
    {
        if (Counts(machineID))
            IncCurrentCount();
    }
}

/// <summary>Counts the coins won.</summary>
public class WinCoinsAmountAchievement : Achievement
{
    public override string GetUniqueName() => "wincoinsamount";

    protected override void Subscribe() => GameEvents.WinCoinsEvent += OnWinCoins;

    protected override void Unsubscribe() => GameEvents.WinCoinsEvent -= OnWinCoins;

    /// <summary>
    /// Steps by the coins won instead of by one, so a single win can reach the target.
    /// </summary>
    private void OnWinCoins(string machineID, int coins)
    {
        if (Counts(machineID))
            IncCurrentCount(coins);
    }
}
