/*
 * Runs a progressive jackpot from its stored amount through growth, win and reset, and shows it
 * both at the machine and elsewhere. On start the jackpot loads its amount and hooks its growth to
 * one of the slot's spin events. Later changes go through SetCount, which stores the amount,
 * redraws the meter and tells GameEvents. A display elsewhere reads the same stored key once, then
 * follows that event by machine id and name. SearchWin needs stopped reels, and its list serves
 * HaveWin and the win-symbol methods until ResetWin or the next search. The win effect looks for
 * its jackpot among its parents, so it must be created below it, as WinShow does.
 */
using System.Collections;
using System.Globalization;
using Engine.Graphics;
using Engine.Sound;

namespace Game.Slots;

public enum JackPotIncType
{
    Const = 0,
    /// <summary>
    /// Taken of startAmount, not of the grown amount, so growth stays linear: a start of 1000 and
    /// an incValue of 5 add 50 at each step.
    /// </summary>
    Percent = 1,
}

/// <summary>
/// A named progressive jackpot of a machine: it grows at every spin start, keeps its amount per machine, and is won when one icon
/// fills exactly <see cref="symbolsCount"/> window cells; after a win it starts again from its start amount.
/// </summary>
public class JackPot : Component
{
    public string jpName = "";
    public SlotController? slot;
    public SlotControls? controls;
    public LampsController?[] lamps = [];
    public CoinProcAnim?[] coinsFountains = [];
    public SpriteRenderer?[] winRenderers = [];
    /// <summary>
    /// With -1 any icon can win; otherwise only the icon with this id is counted.
    /// </summary>
    public int jp_symbol_id = -1;
    public long startAmount;
    public JackPotIncType incType = JackPotIncType.Const;
    public long incValue = 1;
    public int symbolsCount = 7;

    /// <summary>The standalone game's jackpots grow as a spin's reels stop, the local engine's as it starts.</summary>
    public bool growAtSpinEnd;
    public Label? titleText, titleTextMesh;
    public Label? amountText, amountTextMesh;
    /// <summary>
    /// Groups digits by the current culture and asks for at least two of them, so 5 is shown as 05.
    /// </summary>
    public string coinsFormat = "0,0";
    public PopUpsController? jackPotWinPuPrefab;
    public Node? jackPotWinPrefab;
    public Node? jackPotWinGO;
    public PopUpsController? jackPotWinPu;
    /// <summary>
    /// The tiles of the last search by icon id. WinSymbols is one of these lists itself, not a
    /// copy, so a change to the list changes the win.
    /// </summary>
    public Dictionary<int, List<SlotSymbol>> sD = [];
    /// <summary>
    /// The timer behind WinSymbolsPlay. A replacement has to call the action it is given, because
    /// that is how each tile reports that it is done.
    /// </summary>
    public Action<Node?, float, Action?> waitAction = (node, seconds, done) => SimpleTween.Value(node, 0, 1, seconds).AddCompleteCallBack(done);

    /// <summary>
    /// Raised only when the amount really differs, while LoadEvent is raised by every Load.
    /// </summary>
    public event Action<long>? ChangeEvent;

    public event Action<long>? LoadEvent;

    public List<SlotSymbol>? WinSymbols { get; private set; }

    public LampsController?[] Lamps => lamps;

    public CoinProcAnim?[] CoinsFoutains => coinsFountains;

    public SpriteRenderer?[] WinRenderers => winRenderers;

    public string JpName => jpName;

    public long Amount { get; private set; }

    public string MachineID => slot?.MachineID ?? "";

    public string Prefix => MachineID;

    /// <summary>
    /// Without controls nothing is stored, and the amount lives only as long as the component.
    /// </summary>
    public bool SaveData => controls is { saveData: true };

    /// <summary>
    /// Must keep the same layout as the key in GetJPAmount, which reads the amount without an
    /// instance. Another machine id or jackpot name means another key, so the amount starts afresh.
    /// </summary>
    public string SaveKey => MachineID + "_vr_slot_jackpot_" + (string.IsNullOrEmpty(jpName) ? Node.Name : jpName);

    public bool HaveWin => WinSymbols is { } symbols && symbols.Count == symbolsCount;

    public static long GetJPAmount(string machine_id, string jp_name, long defaultValue)
    {
        var key = machine_id + "_vr_slot_jackpot_" + jp_name;
        var stored = PrefsExtension.GetLong(key, defaultValue);
        Log.Info("get jp: " + key);
        // The default is a floor as well as a fallback: with a default of 5000 a stored 3000 is
        // returned as 5000. Nothing is written back here.
        return Math.Max(defaultValue, stored);
    }

    public void Validate()
    {
        incValue = Math.Max(incValue, 0);
        // A count of 0 would make SearchWinCalc report a win for a window that lacks the jackpot's
        // own icon.
        symbolsCount = Math.Max(symbolsCount, 1);
    }

    public void Load()
    {
        if (SaveData)
        {
            Log.Info("Load jp: " + SaveKey);
            var stored = PrefsExtension.GetLong(SaveKey, startAmount);
            Amount = Math.Max(startAmount, stored);
            // Differs only when the stored amount lies below the start: 3000 stored under a start
            // of 5000 becomes 5000 on disk as well.
            if (Amount != stored)
                PrefsExtension.SetLong(SaveKey, Amount);
        }
        else
        {
            Amount = startAmount;
        }
        LoadEvent?.Invoke(Amount);
    }

    /// <summary>
    /// Handler of the slot's spin event. A percentage is cut to whole coins: a start of 150 at 5
    /// percent gives 7.5 and adds 7, and a step below one coin adds nothing.
    /// </summary>
    public void Increase()
    {
        if (incType == JackPotIncType.Const)
            Add(incValue);
        else
            Add((long)(startAmount * (double)incValue / 100.0));
    }

    public void Add(long count) => SetCount(Amount + count);

    /// <summary>
    /// The amount never drops below startAmount, so a negative Add stops there. An unchanged amount
    /// returns early, with no write and no event.
    /// </summary>
    public void SetCount(long count)
    {
        var amount = Math.Max(startAmount, count);
        var changed = amount != Amount;
        Amount = amount;
        if (!changed)
            return;
        // Stored before the events go out, so a listener that reads the amount by its key already
        // finds the new one.
        if (SaveData)
            PrefsExtension.SetLong(SaveKey, Amount);
        ChangeEvent?.Invoke(Amount);
        GameEvents.RaiseChangeJackpot(MachineID, jpName, Amount);
    }

    /// <summary>
    /// Still needed after SaveWon, which changes only the stored value: this brings Amount back to
    /// the start and, through ChangeEvent, redraws the meter.
    /// </summary>
    public void ResetAmount() => SetCount(startAmount);

    /// <summary>
    /// A jackpot just won starts again from its start amount on disk at once, while the meter shows the amount won until its show
    /// ends, so that a kill during the show cannot leave the jackpot to be won a second time.
    /// </summary>
    public void SaveWon()
    {
        if (SaveData)
            PrefsExtension.SetLong(SaveKey, startAmount);
    }

    public void RefreshOutput(long newAmount)
    {
        var text = newAmount.ToString(coinsFormat, CultureInfo.CurrentCulture);
        amountText?.Text = text;
        amountTextMesh?.Text = text;
    }

    /// <summary>
    /// The first icon, reel by reel and cell by cell, that fills exactly the jackpot's count, or the jackpot's own icon when it names
    /// one. Empty cells are passed over; a cell's tile is the one it found when the reels stopped.
    /// </summary>
    public void SearchWin()
    {
        // Dropped before the checks below, so a jackpot that is inactive keeps no win from an
        // earlier spin.
        WinSymbols = null;
        if (!IsRunning || !Node.ActiveInScene)
            return;
        sD = [];
        // Remembers the icons as they are first met, because a Dictionary promises no order. If
        // icons 2 and 4 both fill the count and 2 was met first, 2 wins.
        var order = new List<int>();
        foreach (var reel in slot?.slotGroupsBeh ?? [])
        {
            foreach (var cell in reel.rayCasters)
            {
                if (cell.Get<RayCaster>()?.Symbol is not { } symbol)
                    continue;
                if (!sD.TryGetValue(symbol.IconID, out var list))
                {
                    sD[symbol.IconID] = list = [];
                    order.Add(symbol.IconID);
                }
                list.Add(symbol);
            }
        }
        if (jp_symbol_id == -1)
        {
            foreach (var id in order)
            {
                if (sD[id].Count == symbolsCount)
                {
                    WinSymbols = sD[id];
                    return;
                }
            }
        }
        else if (sD.TryGetValue(jp_symbol_id, out var own) && own.Count == symbolsCount)
        {
            WinSymbols = own;
        }
    }

    /// <summary>The same search on icon ids alone, for the pay-out tools and the outcome worked out ahead of a spin.</summary>
    public bool SearchWinCalc(IEnumerable<int> windowIds)
    {
        // Counters for ids 0 to 63 sit on the stack, so a call allocates no arrays on the heap.
        Span<int> counts = stackalloc int[64];
        Span<int> order = stackalloc int[64];
        var seen = 0;
        foreach (var id in windowIds)
        {
            if (id < 0)
                continue;
            // Counting starts over from the first id, so windowIds must be a sequence that can be
            // enumerated twice.
            if (id >= counts.Length)
                return SearchWinCalcWide(windowIds);
            // True only the first time an id is met, so order holds each id once and cannot
            // outgrow its 64 places.
            if (counts[id]++ == 0)
                order[seen++] = id;
        }
        // An own icon of 64 or more gives false here rightly, since a window holding such an id
        // has already gone to the wide search.
        if (jp_symbol_id != -1)
            return jp_symbol_id is >= 0 and < 64 && counts[jp_symbol_id] == symbolsCount;
        foreach (var id in order[..seen])
        {
            if (counts[id] == symbolsCount)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The same rules with a dictionary in place of the fixed counters, for windows with an id of
    /// 64 or more. Both versions must be changed together.
    /// </summary>
    private bool SearchWinCalcWide(IEnumerable<int> windowIds)
    {
        var counts = new Dictionary<int, int>();
        var order = new List<int>();
        foreach (var id in windowIds)
        {
            if (id < 0)
                continue;
            if (counts.TryAdd(id, 0))
                order.Add(id);
            counts[id]++;
        }
        return jp_symbol_id == -1
            ? order.Exists(id => counts[id] == symbolsCount)
            : counts.GetValueOrDefault(jp_symbol_id) == symbolsCount;
    }

    public void ResetWin() => WinSymbols = null;

    /// <summary>
    /// Has to run before ResetAmount, because the pop-up prints the Amount still held. A show left
    /// from before is taken down first, and either prefab may be missing.
    /// </summary>
    public void WinShow()
    {
        DestroyWinShow();
        if (jackPotWinPrefab is not null)
            jackPotWinGO = jackPotWinPrefab.Copy(Node);
        if (jackPotWinPuPrefab is not null)
        {
            jackPotWinPu = GuiController.Instance?.ShowMessage(jackPotWinPuPrefab, "",
                Amount.ToString(CultureInfo.InvariantCulture), 5, null);
        }
    }

    public void WinCancel() => DestroyWinShow();

    public void WinSymbolsPlay(string winTag, float winShowTime, Action? completeCallBack)
    {
        // With no win the callback runs at once, inside this call, so a caller waiting for it is
        // not left hanging.
        if (WinSymbols is not { Count: > 0 } symbols)
        {
            completeCallBack?.Invoke();
            return;
        }
        var group = new ParallelTween();
        foreach (var symbol in symbols)
        {
            group.Add(done =>
            {
                symbol.ShowWinPrefab(winTag);
                waitAction(symbol.Node, winShowTime, done);
            });
        }
        group.Start(completeCallBack);
    }

    public void WinSymbolsPlayCancel()
    {
        foreach (var symbol in WinSymbols ?? [])
        {
            // A tile may have been destroyed since the search, so only live ones are touched.
            if (symbol is { IsAlive: true })
                symbol.DestroyWinObject();
        }
    }

    public void ShowWinSymbolsParticles(bool activate)
    {
        foreach (var symbol in WinSymbols ?? [])
        {
            if (symbol is { IsAlive: true })
                symbol.ShowParticles(activate, slot?.particlesStars);
        }
    }

    protected override void OnStart()
    {
        Validate();
        Load();
        ChangeEvent += RefreshOutput;
        LoadEvent += RefreshOutput;
        // Load has raised LoadEvent before RefreshOutput was subscribed, so the first amount is
        // drawn by hand. Without a slot the meter still shows it but does not grow by itself.
        RefreshOutput(Amount);
        if (slot is null)
            return;
        if (growAtSpinEnd)
            slot.EndSpinEvent += Increase;
        else
            slot.StartSpinEvent += Increase;
    }

    protected override void OnDestroy()
    {
        // Both are removed without asking growAtSpinEnd, since removing a handler that was never
        // added does nothing.
        slot?.StartSpinEvent -= Increase;
        slot?.EndSpinEvent -= Increase;
        DestroyWinShow();
    }

    /// <summary>
    /// The pop-up or the effect may already be gone by itself, hence the IsAlive checks. Clearing
    /// both fields makes a second call harmless.
    /// </summary>
    private void DestroyWinShow()
    {
        if (jackPotWinPu is { IsAlive: true })
            jackPotWinPu.CloseWindow();
        jackPotWinPu = null;
        if (jackPotWinGO is { IsAlive: true })
            jackPotWinGO.Destroy();
        jackPotWinGO = null;
    }
}

/// <summary>Shows a machine's jackpot amount away from the jackpot itself, from what the machine stored, and follows its changes.</summary>
public class JackPotInfo : Component
{
    public string jpName = "";
    public string machineID = "";
    public long defaultValue;
    public Label? amountText, amountTextMesh;
    public string coinsFormat = "0,0";

    public long Amount { get; private set; }

    public long GetAmount() => JackPot.GetJPAmount(machineID, jpName, defaultValue);

    public void RefreshOutput(long newAmount)
    {
        var text = newAmount.ToString(coinsFormat, CultureInfo.CurrentCulture);
        amountText?.Text = text;
        amountTextMesh?.Text = text;
    }

    /// <summary>
    /// The event carries the changes of every jackpot on the stage, so both the machine id and the
    /// name must match exactly, case included.
    /// </summary>
    public void ChangeAmountEventHandler(string machine_id, string jp_name, long amount)
    {
        if (!string.Equals(machine_id, machineID, StringComparison.Ordinal) || !string.Equals(jp_name, jpName, StringComparison.Ordinal))
            return;
        Amount = amount;
        RefreshOutput(Amount);
    }

    protected override void OnStart()
    {
        // When nothing is stored for this jackpot, defaultValue is shown until the first change
        // event arrives.
        Amount = GetAmount();
        GameEvents.ChangeJackpotEvent += ChangeAmountEventHandler;
        RefreshOutput(Amount);
    }

    protected override void OnDestroy() => GameEvents.ChangeJackpotEvent -= ChangeAmountEventHandler;
}

/// <summary>The effect shown while a jackpot is won: its sprites, lamps running in sequence, fountains of coins and a flashing title.</summary>
public class JackPotWin : Component
{
    public SoundItem? coinsClip;
    public LampsController?[] lamps = [];
    public CoinProcAnim?[] coinsFountains = [];
    public JackPot? jp;
    public ColorFlasher? f;

    protected override void OnStart()
    {
        jp = GetInParents<JackPot>();
        if (jp is null)
            return;
        foreach (var renderer in jp.WinRenderers)
            renderer?.Enabled = true;
        lamps = jp.Lamps;
        coinsFountains = jp.CoinsFoutains;
        foreach (var lamp in lamps)
            lamp?.lampFlash = LampsFlash.Sequence;
        Run(Fountains(), "FountainC");
        f = new ColorFlasher(Node, [jp.titleTextMesh, jp.amountTextMesh], [jp.titleText, jp.amountText], null, null, 1);
        f.FlashingAlpha();
    }

    /// <summary>
    /// Undoes what OnStart switched on in the jackpot's own renderers and lamps, which outlive this
    /// effect. The name given to Stop must be the one given to Run.
    /// </summary>
    protected override void OnDestroy()
    {
        if (jp is null)
            return;
        foreach (var renderer in jp.WinRenderers)
            renderer?.Enabled = false;
        Stop("FountainC");
        foreach (var lamp in lamps)
            lamp?.lampFlash = LampsFlash.NoneDisabled;
        f?.Cancel();
    }

    /// <summary>
    /// Loops until it is stopped by name. Each entry takes half a second, even a null one, and a
    /// round ends with two seconds of rest, so three fountains make a round of 3.5 seconds.
    /// </summary>
    private IEnumerator Fountains()
    {
        if (coinsFountains.Length == 0)
            yield break;
        while (true)
        {
            foreach (var fountain in coinsFountains)
            {
                fountain?.Jump();
                if (coinsClip is not null)
                    SoundMaster.Instance?.PlayClip(0.2f, coinsClip);
                yield return Wait.Seconds(0.5f);
            }
            yield return Wait.Seconds(2);
        }
    }
}
