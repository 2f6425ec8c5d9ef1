using System.Collections;
using System.Globalization;
using Engine.Graphics;
using Engine.Storage;

namespace Game.Slots;

/// <summary>
/// The machine's control panel: line bet, selected lines, free spins and auto spins, the total bet and its taking from the player,
/// the machine's jackpots by name, and the panel's texts. Free spins and the auto-spin count are kept per machine.
/// </summary>
public partial class SlotControls : Component
{
    private const float WinCountMinSeconds = 0.5f, WinCountMaxSeconds = 2;
    private const long WinCountPerSecond = 100;

    /// <summary>When above 0 as the controls start, it replaces the scene's starting line bet; a host sets it.</summary>
    public static int DEFAULT_LINE_BET;

    public SlotMenuController? menuController;
    public bool manualStop;
    public bool holdToAutoSpin = true;
    public bool saveData;
    public int maxLineBet = 20;
    public int defLineBet = 1;
    public bool autoPlayFreeSpins = true;
    public int defAutoSpins = 1;
    public int maxAutoSpins = int.MaxValue;
    public Label? LineBetSumText, TotalBetSumText, LinesCountText, FreeSpinText, SpinText, FreeSpinCountText, AutoSpinsCountText,
        InfoText, WinAmountText;

    /// <summary>Where a winning symbol's effect flies to: the win amount.</summary>
    public Node? WinAmountTextTran;

    public SpinButtonBehavior? spinButton;
    public AutoSpinButtonBehavior? autoSpinButton;
    public HoldFeature? hold;
    public SlotController? slot;
    public LinesController? linesController;
    public string coinsFormat = "0,0";

    /// <summary>The line bet never passes <see cref="maxLineBet"/>; otherwise only a host's ladder bounds it.</summary>
    public bool capLineBet;

    /// <summary>The auto-spin count starts from <see cref="defAutoSpins"/> on every visit; the stored count is only written.</summary>
    public bool autoSpinsFromSetting;

    /// <summary>Where the auto-spin count is stored; by default under the machine's id.</summary>
    public string? autoSpinsKey;

    /// <summary>The total bet reads in full in <see cref="coinsFormat"/> (below 10 plainly) rather than shortened by its unit.</summary>
    public bool fullTotalBet;
    public SceneButton[] buttons = [];

    [NotCopied]
    public TweenLongValue? winCoinsTween, infoCoinsTween;

    [NotCopied]
    public Dictionary<string, JackPot> jackPotsDict = [];

    [NotCopied]
    public List<JackPot> jackPots = [];

    [NotCopied]
    private Dictionary<object, bool>? activitySaveDict;

    /// <summary>The next line bet after a plus click; an answer of 0 or less steps by one.</summary>
    public Func<int, int>? LineBetPlusEvent;

    /// <summary>The next line bet after a minus click; an answer of 0 or less steps by one.</summary>
    public Func<int, int>? LineBetMinusEvent;

    public event Action<long>? ChangeTotalBetEvent;
    public event Action<long>? ChangeLineBetEvent;
    public event Action<int, bool>? ChangeSelectedLinesEvent;
    public event Action<int>? ChangeFreeSpinsEvent;
    public event Action<int>? ChangeAutoSpinsEvent;
    public event Action<int, int>? ChangeAutoSpinsCounterEvent;
    public event Action<bool>? ChangeAutoSpinModeEvent;

    private SlotPlayer? _player;

    public int LineBet { get; private set; }
    public int SelectedLinesCount { get; private set; }
    public int FreeSpins { get; private set; }
    public bool Auto { get; private set; }
    public int AutoSpinsCounter { get; private set; }
    public int AutoSpinCount { get; private set; }

    /// <summary>The stake of one spin, in 64 bits: a line bet of the host's ladder times lines and holds passes 32 bits.</summary>
    public long TotalBet => (long)LineBet * SelectedLinesCount * HoldMultipler;
    public int HoldMultipler => UseHold ? hold!.GetMultiplier() : 1;
    public bool UseHold => hold is { IsRunning: true };
    public bool AnyLineSelected => SelectedLinesCount > 0;
    public bool HasFreeSpin => FreeSpins > 0;
    public bool UseManualStop => manualStop && !Auto;
    public bool ReelsSpin => slot is { ReelsSpin: true };
    public bool SaveData => saveData;
    public bool AutoPlayFreeSpins => autoPlayFreeSpins;
    public bool HoldToAutoSpin => holdToAutoSpin;
    public string Prefix => slot?.MachineID ?? "";

    private string FreeSpinsKey => Prefix + "_vr_slot_freespins";
    private string FreeSpinsLineBetKey => Prefix + "_vr_slot_freespins_linebet";

    /// <summary>Where the auto-spin count is written: by default under the machine's id, as every key of a machine is.</summary>
    public string SaveAutoSpinsKey => autoSpinsKey ?? Prefix + "_vr_slot_autospins";

    public static string GetMoneyName(long count) => count < 2 ? "coin" : "coins";

    /// <summary>An amount shortened by its largest unit: 1,234,567 reads 1.23M.</summary>
    public static string Format(float num)
    {
        var size = Math.Abs(num);
        var (unit, format) = size >= 1e12f ? (1e12, "0.##T") : size >= 1e9f ? (1e9, "0.##B") : size >= 1e6f ? (1e6, "0.##M") : size >= 1e3f ? (1e3, "0.##K") : (1, "0.##");
        return (num / unit).ToString(format, CultureInfo.InvariantCulture);
    }

    public void Validate()
    {
        maxLineBet = Math.Max(1, maxLineBet);
        defLineBet = Math.Clamp(defLineBet, 1, maxLineBet);
        maxAutoSpins = Math.Max(1, maxAutoSpins);
        defAutoSpins = Math.Clamp(defAutoSpins, 1, maxAutoSpins);
    }

    protected override void OnStart() => Run(Starting());

    protected override void OnDestroy()
    {
        ChangeTotalBetEvent -= RefreshTotalBet;
        ChangeLineBetEvent -= RefreshLineBet;
        ChangeSelectedLinesEvent -= RefreshLines;
        if (_player is { IsAlive: true })
            _player.ChangeWinCoinsEvent -= ShowWinCoins;
    }

    private IEnumerator Starting()
    {
        Validate();
        if (DEFAULT_LINE_BET > 0)
            defLineBet = DEFAULT_LINE_BET;
        while (SlotPlayer.Instance is null)
            yield return null;
        _player = SlotPlayer.Instance;
        buttons = [.. GetAllInChildren<SceneButton>()];
        foreach (var jackPot in GetAllInChildren<JackPot>())
        {
            if (jackPot.IsRunning && !string.IsNullOrEmpty(jackPot.JpName) && jackPotsDict.TryAdd(jackPot.JpName, jackPot))
                jackPots.Add(jackPot);
        }

        ChangeFreeSpinsEvent += _ => RefreshSpins();
        ChangeAutoSpinsEvent += _ => RefreshSpins();
        ChangeTotalBetEvent += RefreshTotalBet;
        ChangeLineBetEvent += RefreshLineBet;
        ChangeSelectedLinesEvent += RefreshLines;
        _player.ChangeWinCoinsEvent += ShowWinCoins;
        SetLineBet(defLineBet);
        if (hold is not null)
            hold.ChangeBetMultiplierEvent += _ => RefreshBetLines();
        if (WinAmountText is not null)
            winCoinsTween = new(WinAmountText.Node, 0, WinCountMinSeconds, WinCountMaxSeconds, true, v => WinAmountText.Text = CoinsText(v));
        if (InfoText is not null)
            infoCoinsTween = new(InfoText.Node, 0, WinCountMinSeconds, WinCountMaxSeconds, true, v => InfoText.Text = CoinsText(v));
        AutoSpinsCounter = 0;
        ChangeAutoSpinsCounterEvent += (_, _) => Write(AutoSpinsCountText, AutoSpinsText);
        LoadFreeSpins();
        LoadAutoSpins();
        WriteInfo(SelectedLinesCount, false);
        ChangeSelectedLinesEvent += WriteInfo;
        SetControlActivity(true);
        Refresh();
    }

    public void SetLineBet(int count)
    {
        var old = LineBet;
        LineBet = Math.Clamp(count, 1, capLineBet ? Math.Max(1, maxLineBet) : int.MaxValue);
        if (LineBet == old)
            return;
        ChangeLineBetEvent?.Invoke(LineBet);
        ChangeTotalBetEvent?.Invoke(TotalBet);
    }

    public void AddLineBet(int count) => SetLineBet(LineBet + count);

    public void LoadLineBet() => SetLineBet(defLineBet);

    public void SetDefLineBet(int count) => defLineBet = count;

    public void SetMaxLineBet() => SetLineBet(maxLineBet);

    public void LineBetPlus_Click() => SetLineBet(Ladder(LineBetPlusEvent) is > 0 and var next ? next : LineBet + 1);

    public void LineBetMinus_Click() => SetLineBet(Ladder(LineBetMinusEvent) is > 0 and var next ? next : LineBet - 1);

    public void MaxBet_Click()
    {
        linesController?.SelectAllLines(true);
        SetLineBet(maxLineBet);
    }

    public void SetSelectedLinesCount(int count, bool burn)
    {
        var old = SelectedLinesCount;
        SelectedLinesCount = Math.Min(Math.Max(1, count), linesController?.LinesCount ?? 0);
        if (SelectedLinesCount == old)
            return;
        ChangeSelectedLinesEvent?.Invoke(SelectedLinesCount, burn);
        ChangeTotalBetEvent?.Invoke(TotalBet);
    }

    public void LinesPlus_Click() => SetSelectedLinesCount(SelectedLinesCount + 1, true);

    public void LinesMinus_Click() => SetSelectedLinesCount(SelectedLinesCount - 1, false);

    public void AddSelectedLinesCount(int count, bool burn) => SetSelectedLinesCount(SelectedLinesCount + count, burn);

    /// <summary>Takes the total bet from the player's coins when they cover it.</summary>
    public bool ApplyBet()
    {
        var player = SlotPlayer.Instance;
        if (player is null || !player.HasMoneyForBet(TotalBet))
            return false;
        player.TakeStake(TotalBet);
        return true;
    }

    public void SetFreeSpinsCount(int count) => SetFreeSpinsCount(count, saveData);

    private void SetFreeSpinsCount(int count, bool save)
    {
        var old = FreeSpins;
        FreeSpins = Math.Max(0, count);
        if (FreeSpins == old)
            return;
        if (save)
        {
            PrefsExtension.SetLong(FreeSpinsKey, FreeSpins);
            PrefsExtension.SetLong(FreeSpinsLineBetKey, LineBet);
        }
        ChangeFreeSpinsEvent?.Invoke(FreeSpins);
    }

    public void AddFreeSpins(int count) => SetFreeSpinsCount(FreeSpins + count);

    private bool _freeSpinUnsaved;

    /// <summary>
    /// Free spins a spin has just won count on disk at once, while the shown count waits for the presentation to add them, so that a
    /// kill before then does not lose them.
    /// </summary>
    public void SaveWonFreeSpins(int count)
    {
        if (!saveData || (count <= 0 && !_freeSpinUnsaved))
            return;
        _freeSpinUnsaved = false;
        PrefsExtension.SetLong(FreeSpinsKey, FreeSpins + (long)count);
        PrefsExtension.SetLong(FreeSpinsLineBetKey, LineBet);
    }

    public bool ApplyFreeSpin()
    {
        if (!HasFreeSpin)
            return false;
        // The free spin counts as used on disk once its win is known (SaveWonFreeSpins): a kill while it turns gives it back.
        _freeSpinUnsaved = saveData;
        SetFreeSpinsCount(FreeSpins - 1, save: false);
        return true;
    }

    /// <summary>Stored free spins come back with the line bet they were won at; that bet is read before the count is set.</summary>
    public void LoadFreeSpins()
    {
        if (!saveData)
        {
            SetFreeSpinsCount(0);
            return;
        }
        Log.Info("Load FreeSpin: " + FreeSpinsKey);
        var count = (int)Math.Clamp(PrefsExtension.GetLong(FreeSpinsKey, 0), 0, int.MaxValue);
        var lineBet = (int)Math.Clamp(PrefsExtension.GetLong(FreeSpinsLineBetKey, defLineBet), int.MinValue, int.MaxValue);
        if (count > 0)
            SetLineBet(lineBet);
        SetFreeSpinsCount(count);
    }

    public void SetAutoSpinsCount(int count)
    {
        var old = AutoSpinCount;
        AutoSpinCount = Math.Clamp(count, 1, Math.Max(1, maxAutoSpins));
        if (AutoSpinCount == old)
            return;
        if (saveData)
            Prefs.SetInt(SaveAutoSpinsKey, AutoSpinCount);
        ChangeAutoSpinsEvent?.Invoke(AutoSpinCount);
    }

    public void AddAutoSpins(int count) => SetAutoSpinsCount(AutoSpinCount + count);

    public void AutoSpinPlus_Click() => AddAutoSpins(1);

    public void AutoSpinMinus_Click() => AddAutoSpins(-1);

    public void LoadAutoSpins()
    {
        if (!saveData || autoSpinsFromSetting)
        {
            SetAutoSpinsCount(defAutoSpins);
            return;
        }
        Log.Info("Load AutoSpin: " + SaveAutoSpinsKey);
        SetAutoSpinsCount(Prefs.GetInt(SaveAutoSpinsKey, 0));
    }

    public void SetAutoSpinsCounter(int count)
    {
        var old = AutoSpinsCounter;
        AutoSpinsCounter = Math.Max(0, count);
        if (AutoSpinsCounter != old)
            ChangeAutoSpinsCounterEvent?.Invoke(AutoSpinsCounter, AutoSpinCount);
    }

    public void IncAutoSpinsCounter() => SetAutoSpinsCounter(AutoSpinsCounter + 1);

    public void SetAutoSpinsMode()
    {
        SetAutoSpinsCounter(0);
        Auto = true;
        ChangeAutoSpinModeEvent?.Invoke(true);
    }

    public void ResetAutoSpinsMode()
    {
        Auto = false;
        ChangeAutoSpinModeEvent?.Invoke(false);
    }

    public void ToggleAutoSpinsMode()
    {
        if (Auto)
            ResetAutoSpinsMode();
        else
            SetAutoSpinsMode();
    }

    public void SetDefaultData()
    {
        foreach (var jackPot in jackPotsDict.Values)
            jackPot.ResetAmount();
        SetLineBet(defLineBet);
        SetAutoSpinsCount(defAutoSpins);
    }

    public void JPWinCancel()
    {
        foreach (var jackPot in jackPots)
            jackPot.WinCancel();
    }

    public void SetSpinButtonText(string text) => Write(SpinText, text);

    public void Spin_PointerDown() { }

    private static Preferences Prefs => Preferences.Current;

    private int Ladder(Func<int, int>? ladder) => ladder?.Invoke(LineBet) ?? 0;
}
