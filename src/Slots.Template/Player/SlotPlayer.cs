using Engine.Storage;

namespace Varnel;

/// <summary>
/// The standalone game's one purse: coins, the win shown for the current spin, the level and the progress towards the next. Every
/// amount stays at or above zero, and every change that alters a value is announced.
/// </summary>
public class SlotPlayer : Component
{
    public long defCoinsCount = 500;
    public long defFBCoinsCount = 100;
    public bool useLevelUpReward = true;
    public long levelUpReward = 3000;
    public bool useBigWinCongratulation = true;
    public long minWin = 5000;
    public bool saveData;
    public string saveCoinsKey = "vr_slot_coins";
    public string saveFbCoinsKey = "vr_slot_fbcoins";
    public string saveLevelKey = "vr_slot_level";
    public string saveLevelProgressKey = "vr_slot_level_progress";

    /// <summary>The purse starts before the screens that read it, so that they find its saved values.</summary>
    public SlotPlayer() => StartOrder = -100;

    public static SlotPlayer? Instance => Singletons.Get<SlotPlayer>();

    public event Action<long>? ChangeCoinsEvent;
    public event Action<long>? LoadCoinsEvent;
    public event Action<long>? ChangeWinCoinsEvent;
    public event Action<int, long, bool>? ChangeLevelEvent;
    public event Action<int>? LoadLevelEvent;
    public event Action<float>? ChangeLevelProgressEvent;
    public event Action<float>? LoadLevelProgressEvent;

    public bool SaveData => saveData;
    public long MinWin => minWin;
    public bool UseBigWinCongratulation => useBigWinCongratulation;
    public long LevelUpReward => levelUpReward;
    public bool UseLevelUpReward => useLevelUpReward;
    public long Coins { get; private set; }
    public long WinCoins { get; private set; }
    public int Level { get; private set; }
    public float LevelProgress { get; private set; }

    private static Preferences Prefs => Preferences.Current;

    public void AddCoins(long count) => SetCoinsCount(SaturatingAdd(Coins, count));

    public void SetCoinsCount(long count)
    {
        var value = Math.Max(0, count);
        if (value == Coins)
            return;
        Coins = value;
        if (saveData)
            PrefsExtension.SetLong(saveCoinsKey, Coins);
        ChangeCoinsEvent?.Invoke(Coins);
    }

    public bool HasMoneyForBet(long totalBet) => Coins >= totalBet;

    public void AddWinCoins(long count) => SetWinCoinsCount(SaturatingAdd(WinCoins, count));

    public void SetWinCoinsCount(long count)
    {
        var value = Math.Max(0, count);
        if (value == WinCoins)
            return;
        WinCoins = value;
        ChangeWinCoinsEvent?.Invoke(WinCoins);
    }

    public void TakeWin()
    {
        SetCoinsCount(SaturatingAdd(Coins, WinCoins));
        SetWinCoinsCount(0);
    }

    /// <summary>The one-time bonus of a social sign-in: paid once, and again only after <see cref="SetDefaultData"/>.</summary>
    public void AddFbCoins()
    {
        if (Prefs.Has(saveFbCoinsKey) && Prefs.GetInt(saveFbCoinsKey) != 0)
            return;
        Prefs.SetInt(saveFbCoinsKey, 1);
        SetCoinsCount(SaturatingAdd(Coins, defFBCoinsCount));
    }

    public void AddLevel(int count) => SetLevel(Level + count);

    /// <summary>Sets the level; the reward for the levels gained goes out with the event, and the level display pays it.</summary>
    public void SetLevel(int count)
    {
        var value = Math.Max(0, count);
        if (value == Level)
            return;
        var old = Level;
        Level = value;
        if (saveData)
            Prefs.SetInt(saveLevelKey, Level);
        ChangeLevelEvent?.Invoke(Level, Math.Max(0, SaturatingMultiply(levelUpReward, value - old)), useLevelUpReward);
    }

    public void AddLevelProgress(float count) => SetLevelProgress(LevelProgress + count, true);

    public void SetLevelProgress(float count) => SetLevelProgress(count, true);

    /// <summary>Whole hundreds of progress become levels; what lies beyond the last full hundred is dropped.</summary>
    public void SetLevelProgress(float count, bool raiseEvent)
    {
        var progress = Math.Max(0, count);
        if (progress >= 100)
        {
            SetLevel(Level + (int)Math.Min(int.MaxValue, Math.Floor(progress) / 100));
            progress = 0;
        }
        if (progress == LevelProgress)
            return;
        LevelProgress = progress;
        if (saveData)
            Prefs.SetFloat(saveLevelProgressKey, LevelProgress);
        if (raiseEvent)
            ChangeLevelProgressEvent?.Invoke(LevelProgress);
    }

    public void SetDefaultData()
    {
        SetCoinsCount(defCoinsCount);
        Prefs.SetInt(saveFbCoinsKey, 0);
        SetLevel(0);
        SetLevelProgress(0, true);
    }

    protected override void OnCreate()
    {
        if (!Singletons.Claim(this))
            Node.Destroy();
    }

    protected override void OnStart()
    {
        if (Instance != this)
            return;
        defCoinsCount = Math.Max(0, defCoinsCount);
        defFBCoinsCount = Math.Max(0, defFBCoinsCount);
        levelUpReward = Math.Max(0, levelUpReward);

        Coins = saveData ? Math.Max(0, PrefsExtension.GetLong(saveCoinsKey, defCoinsCount)) : defCoinsCount;
        LoadCoinsEvent?.Invoke(Coins);
        Level = saveData ? Math.Max(0, Prefs.GetInt(saveLevelKey)) : 1;
        LoadLevelEvent?.Invoke(Level);
        SetLevelProgress(saveData ? Prefs.GetFloat(saveLevelProgressKey) : 0, false);
        LoadLevelProgressEvent?.Invoke(LevelProgress);
    }

    protected override void OnDestroy() => Singletons.Release(this);

    internal static long SaturatingAdd(long a, long b)
    {
        var sum = unchecked(a + b);
        return ((a ^ sum) & (b ^ sum)) < 0 ? (a < 0 ? long.MinValue : long.MaxValue) : sum;
    }

    internal static long SaturatingMultiply(long a, long b)
    {
        var product = (Int128)a * b;
        return product > long.MaxValue ? long.MaxValue : product < long.MinValue ? long.MinValue : (long)product;
    }
}
