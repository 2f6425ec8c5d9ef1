using System.Globalization;
using Engine.Storage;

namespace Game.Slots;

/// <summary>
/// The machine's player: the coins that bets come from and wins go to, the win of the running spin, and a level that spins advance.
/// One per machine scene; under a host the coins mirror the wallet.
/// </summary>
public class SlotPlayer : Component
{
    private const float LevelSpan = 100;

    public long defCoinsCount = 500;
    public long defFBCoinsCount = 100;
    public bool useLevelUpReward = true;
    public long levelUpReward = 3000;
    public bool saveData;
    public string saveCoinsKey = "vr_slot_coins";
    public string saveFbCoinsKey = "vr_slot_fbcoins";
    public string saveLevelKey = "vr_slot_level";
    public string saveLevelProgressKey = "vr_slot_level_progress";
    public string saveSpinKey = "vr_slot_open_spin";

    public event Action<long>? ChangeCoinsEvent;
    public event Action<long>? LoadCoinsEvent;
    public event Action<float>? ChangeLevelProgressEvent;
    public event Action<float>? LoadLevelProgressEvent;
    public event Action<int, long, bool>? ChangeLevelEvent;
    public event Action<int>? LoadLevelEvent;
    public event Action<long>? ChangeWinCoinsEvent;

    /// <summary>The scene's player; one that was destroyed reads as none.</summary>
    public static SlotPlayer? Instance => Singletons.Get<SlotPlayer>();

    public long WinCoins { get; private set; }
    public long Coins { get; private set; }
    public int Level { get; private set; }
    public float LevelProgress { get; private set; }

    /// <summary>
    /// The coins mirror a host's wallet, which is theirs to keep: they are not written over the machine's own saved coins, and a
    /// spin keeps no record of them.
    /// </summary>
    public bool CoinsFromHost { get; set; }

    /// <summary>What the running spin still owes: its stake until its win is known, then the win not yet paid; null between spins.</summary>
    public long? SpinOwed { get; private set; }

    /// <summary>The level progress that the running spin gives once its win is known, until it has been given.</summary>
    public float SpinProgressOwed { get; private set; }

    private static Preferences Prefs => Preferences.Current;

    public void AddCoins(long count) => SetCoinsCount(Coins + count);

    public void SetCoinsCount(long count)
    {
        var old = Coins;
        Coins = Math.Max(0, count);
        if (Coins == old)
            return;
        if (saveData && !CoinsFromHost)
        {
            // The open spin's record goes first: whichever of the two writes a kill cuts off, the record alone tells the coins.
            SaveOpenSpin();
            PrefsExtension.SetLong(saveCoinsKey, Coins);
        }
        ChangeCoinsEvent?.Invoke(Coins);
    }

    /// <summary>
    /// Takes a spin's stake and opens its record: a run killed before the spin's win is known gets the stake back on its next start.
    /// </summary>
    public void TakeStake(long stake)
    {
        var after = Math.Max(0, Coins - stake);
        (SpinOwed, SpinProgressOwed) = (Coins - after, 0);
        SetCoinsCount(after);
        SaveOpenSpin();
    }

    /// <summary>
    /// The running spin's win is known: from now on a kill pays what of it is not paid yet, rather than the stake, and gives the
    /// level <paramref name="progress"/> of the spin unless <see cref="GiveSpinProgress"/> has given it.
    /// </summary>
    public void OweSpinWin(long coins, float progress = 0)
    {
        SpinOwed = Math.Max(0, coins);
        SpinProgressOwed = SpinOwed is null ? 0 : Math.Max(0, progress);
        SaveOpenSpin();
    }

    /// <summary>Gives the running spin's level progress, which a kill from now on no longer gives again.</summary>
    public void GiveSpinProgress(float progress)
    {
        SpinProgressOwed = 0;
        SaveOpenSpin();
        AddLevelProgress(progress);
    }

    /// <summary>Pays part of the running spin's win, which the spin then owes no longer.</summary>
    public void PaySpinWin(long coins)
    {
        if (SpinOwed is { } owed)
            SpinOwed = Math.Max(0, owed - coins);
        AddCoins(coins);
        SaveOpenSpin();
    }

    /// <summary>The running spin is over: what it still owed is no longer owed.</summary>
    public void CloseSpin()
    {
        if (SpinOwed is null)
            return;
        (SpinOwed, SpinProgressOwed) = (null, 0);
        if (saveData)
            Prefs.Delete(saveSpinKey);
    }

    public void AddWinCoins(long count) => SetWinCoinsCount(WinCoins + count);

    public void SetWinCoinsCount(long count)
    {
        var old = WinCoins;
        WinCoins = Math.Max(0, count);
        if (WinCoins != old)
            ChangeWinCoinsEvent?.Invoke(WinCoins);
    }

    public void TakeWin()
    {
        SetCoinsCount(Coins + WinCoins);
        SetWinCoinsCount(0);
    }

    public void AddLevel(int count) => SetLevel(Level + count);

    public void SetLevel(int count)
    {
        var old = Level;
        Level = Math.Max(0, count);
        if (Level == old)
            return;
        if (saveData)
            Prefs.SetInt(saveLevelKey, Level);
        ChangeLevelEvent?.Invoke(Level, Math.Max(0, levelUpReward * (Level - old)), useLevelUpReward);
    }

    public void AddLevelProgress(float count) => SetLevelProgress(LevelProgress + count, true);

    public void SetLevelProgress(float count) => SetLevelProgress(count, true);

    /// <summary>Progress at a hundred or more gains its whole hundreds as levels; the rest is dropped.</summary>
    public void SetLevelProgress(float count, bool raiseEvent)
    {
        var progress = count <= 0 ? 0 : count;
        if (progress >= LevelSpan)
        {
            SetLevel(Level + (int)(progress / LevelSpan));
            progress = 0;
        }
        var old = LevelProgress;
        LevelProgress = progress;
        if (LevelProgress == old)
            return;
        if (saveData)
            Prefs.SetFloat(saveLevelProgressKey, LevelProgress);
        if (raiseEvent)
            ChangeLevelProgressEvent?.Invoke(LevelProgress);
    }

    public bool HasMoneyForBet(long totalBet) => Coins >= totalBet;

    /// <summary>Gives the one-time bonus, once per device.</summary>
    public void AddFbCoins()
    {
        if (Prefs.GetInt(saveFbCoinsKey, 0) != 0)
            return;
        Prefs.SetInt(saveFbCoinsKey, 1);
        AddCoins(defFBCoinsCount);
    }

    public void SetDefaultData()
    {
        SetCoinsCount(defCoinsCount);
        Prefs.SetInt(saveFbCoinsKey, 0);
        SetLevel(0);
        SetLevelProgress(0, true);
    }

    public void Validate()
    {
        defCoinsCount = Math.Max(0, defCoinsCount);
        defFBCoinsCount = Math.Max(0, defFBCoinsCount);
        levelUpReward = Math.Max(0, levelUpReward);
    }

    protected override void OnCreate()
    {
        if (!Singletons.Claim(this))
            Node.Destroy();
    }

    protected override void OnStart()
    {
        Validate();
        Coins = saveData ? Math.Max(0, PrefsExtension.GetLong(saveCoinsKey, defCoinsCount)) : defCoinsCount;
        var progressOwed = saveData ? SettleOpenSpin() : 0;
        LoadCoinsEvent?.Invoke(Coins);
        Level = saveData ? Math.Max(0, Prefs.GetInt(saveLevelKey, 0)) : 1;
        LoadLevelEvent?.Invoke(Level);
        SetLevelProgress((saveData ? Prefs.GetFloat(saveLevelProgressKey, 0) : 0) + progressOwed, false);
        LoadLevelProgressEvent?.Invoke(LevelProgress);
    }

    protected override void OnDestroy() => Singletons.Release(this);

    private void SaveOpenSpin()
    {
        if (saveData && !CoinsFromHost && SpinOwed is { } owed)
            Prefs.SetString(saveSpinKey, string.Create(CultureInfo.InvariantCulture, $"{Coins} {owed} {SpinProgressOwed}"));
    }

    /// <summary>
    /// A spin that a kill cut short: its record holds the coins as they stood at its last change, what the spin still owed and the
    /// level progress it had still to give (a record without it gives none), so the coins become their sum, once; the record goes
    /// after the coins, so a kill between the two settles to the same sum again. Returns the progress, for the level to take.
    /// </summary>
    private float SettleOpenSpin()
    {
        if (Prefs.GetString(saveSpinKey) is not { } record)
            return 0;
        var parts = record.Split(' ');
        var progress = 0f;
        if (parts.Length is 2 or 3 && long.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var coins)
            && long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var owed) && coins >= 0 && owed >= 0)
        {
            if (parts.Length == 3 && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var given) && float.IsFinite(given) && given > 0)
                progress = given;
            Coins = coins + owed;
            PrefsExtension.SetLong(saveCoinsKey, Coins);
            Log.Info("A spin cut short is settled: " + owed + " coins paid.");
        }
        Prefs.Delete(saveSpinKey);
        return progress;
    }
}
