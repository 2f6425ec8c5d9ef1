using System.Collections;

namespace Game.Slots;

public partial class SlotController
{
    public void RunSlot()
    {
        StopAll();
        Run(SpinRoutine(RotateSlots));
    }

    /// <summary>Asks for one automatic spin; the frame step starts it once the last win's animations are over.</summary>
    public void AutoRunSlot() => isAutoRun = true;

    public void RunSlotEndLess()
    {
        StopAll();
        Log.Info("RunSlotEndLess");
        Run(SpinRoutine(RotateSlotsEndless));
    }

    /// <summary>Gives every reel the stop prepared when the spin began; ends an endless or a hosted spin.</summary>
    public void StopSlot()
    {
        if (!ReelsSpin)
            return;
        for (var r = 0; r < slotGroupsBeh.Length && r < randsCache.Count; r++)
            slotGroupsBeh[r].SetNextOrder(randsCache[r]);
    }

    /// <summary>The sound a spin starts with; the reels' loop is stopped as they all come to rest.</summary>
    protected virtual void PlaySpinSound() => MSound?.PlayClip(0, SlotStartSound);

    internal void RaiseBeforeSpin(long coins) => BeforeSpinEvent?.Invoke(coins);

    internal void RaiseNoCoins(long shortfall) => NoCoinsEvent?.Invoke(shortfall);

    public void ForceStopSlot()
    {
        if (!ReelsSpin)
            return;
        foreach (var reel in slotGroupsBeh)
            reel.ForceStop();
    }

    private IEnumerator SpinRoutine(Action<Action> rotation)
    {
        isAutoRun = false;
        if (_bigWinTextEffect is { IsAlive: true })
            _bigWinTextEffect.Destroy();
        _bigWinTextEffect = null;
        StartSpinEvent?.Invoke();
        jackPotsWinCoins = 0;
        ReelsSpin = true;
        if (controls is { Auto: true } && !IsFreeSpin)
            controls.IncAutoSpinsCounter();
        spinCount++;
        Log.Info("Spins count from game start: " + spinCount);
        MPlayer?.SetWinCoinsCount(0);
        winController?.HideAllLines();
        MSound?.StopAllClip(false);
        PlaySpinSound();

        var done = false;
        rotation(() =>
        {
            MSound?.StopClips(spinSound);
            done = true;
        });
        while (!done)
            yield return wfs0_2;
        yield return wfs0_2;

        EndSpinEvent?.Invoke();
        BeginWinCalcEvent?.Invoke();
        var totalBet = controls?.TotalBet ?? 0;
        if (!SearchWins(out var outcome))
        {
            SlotStatistic.Add(SpinStatistic(totalBet, null));
            MPlayer?.OweSpinWin(0, loseSpinLevelProgress);
            controls?.SaveWonFreeSpins(0);
            EndWinCalcEvent?.Invoke(false);
            yield break;
        }
        AnyWinEvent?.Invoke();
        if (outcome.Total > 0)
            WinCoinsEvent?.Invoke(outcome.Total);
        if (outcome.FreeSpins > 0)
            FreeSpinWinEvent?.Invoke(outcome.FreeSpins);
        if (SimWinCoins != outcome.Total)
        {
            Log.Info("Real win " + outcome.Total + " jpCoins " + outcome.JackpotCoins + " lCoins " + outcome.LineCoins + " sCoins " + outcome.ScatterCoins);
            if (ExternalControl)
                Log.Error("The win shown differs from the one worked out ahead: " + outcome.Total + " against " + SimWinCoins);
        }
        var record = SpinStatistic(totalBet, outcome);
        SlotStatistic.Add(record);
        // Known now, the win is what a kill before its payment owes, in place of the stake.
        MPlayer?.OweSpinWin(outcome.Total + MiniGameCoins(record), WinLevelProgress());
        foreach (var jackPot in jackPotWin)
            jackPot.SaveWon();
        controls?.SaveWonFreeSpins(outcome.FreeSpins);
        EndWinCalcEvent?.Invoke(true);
    }

    /// <summary>The level progress of a won spin: so much per winning line, times the line bet when the machine says so.</summary>
    protected float WinLevelProgress() =>
        winSpinLevelProgress * (winController?.GetWinLinesCount() ?? 0) * (useLineBetProgressMultiplier ? controls?.LineBet ?? 1 : 1);

    /// <summary>The coins of a mini game that the spin's record has already drawn, and that the spin therefore owes.</summary>
    protected virtual long MiniGameCoins(StatisticData record) => 0;

    /// <summary>The statistics record of the spin just searched, a loss when <paramref name="won"/> is null; a machine may keep a larger one.</summary>
    protected virtual StatisticData SpinStatistic(long totalBet, WinTotals? won) => won is { } outcome && winController is not null
        ? new StatisticData(totalBet, outcome.Total, IsFreeSpin, winController.GetWinLines(), winController.scatterWin, jackPotWin)
        : new StatisticData(totalBet, IsFreeSpin);

    /// <summary>Runs the win search on the window as the cells found it; false when nothing was won.</summary>
    private bool SearchWins(out WinTotals totals)
    {
        totals = default;
        bigWin = false;
        jackPotWin = [];
        if (winController is null)
            return false;
        winController.SearchWinSymbols();
        if (!winController.HasAnyWinn(out _, out _, out jackPotWin))
            return false;
        totals = Totals(
            [.. winController.GetWinLines().Select(l => l.win!)],
            winController.scatterWin,
            jackPotWin.Select(j => j.Amount));
        return true;
    }

    /// <summary>
    /// What a spin pays. The pay multiplier is the product over every winning line and the scatter and applies to all their coins,
    /// never to jackpots; all coin products are 64-bit, so a top line bet cannot wrap a win negative.
    /// </summary>
    internal WinTotals Totals(IReadOnlyList<WinData> lines, WinData? scatter, IEnumerable<long> jackpotAmounts)
    {
        long payMult = 1, freeSpinsMult = 1, linePay = 0, spins = 0;
        foreach (var win in lines)
        {
            payMult *= win.payMult < 2 ? 1 : win.payMult;
            freeSpinsMult *= win.freeSpinsMult == 0 ? 1 : win.freeSpinsMult;
            linePay += win.pay;
            spins += win.freeSpins;
        }
        if (scatter is not null)
        {
            payMult *= scatter.payMult < 2 ? 1 : scatter.payMult;
            freeSpinsMult *= scatter.freeSpinsMult < 2 ? 1 : scatter.freeSpinsMult;
            spins += scatter.freeSpins;
        }
        long lineBet = controls?.LineBet ?? 1;
        var lineCoins = linePay * payMult * (useLineBetMultiplier ? lineBet : 1);
        var scatterCoins = (scatter?.pay ?? 0) * payMult * (useLineBetMultiplier ? lineBet : 1);
        var jackpotCoins = jackpotAmounts.Where(a => a > 0).Sum();
        var freeSpins = spins * freeSpinsMult * (useLineBetFreeSpinMultiplier ? lineBet : 1);
        return new(jackpotCoins, lineCoins, scatterCoins, (int)Math.Min(freeSpins, int.MaxValue));
    }

    private void RotateSlots(Action rotationCallBack) => TurnReels(rotationCallBack, endless: false);

    /// <summary>The reels turn until <see cref="StopSlot"/> gives them their stops.</summary>
    private void RotateSlotsEndless(Action rotationCallBack) => TurnReels(rotationCallBack, endless: true);

    private void TurnReels(Action rotationCallBack, bool endless)
    {
        var held = HeldReels();
        var stops = ForcedStops(held) ?? (rng?.GetRandSymbols() is { } live ? live.ToList() : [.. slotGroupsBeh.Select(_ => 0)]);
        randsCache = [.. stops];
        for (var r = 0; r < stops.Count && r < slotGroupsBeh.Length; r++)
        {
            if (held[r])
                stops[r] = slotGroupsBeh[r].CurrOrderPosition;
        }
        if (!endless)
        {
            var window = PredictWindow(stops, reverse: false);
            if (ExternalControl)
                ReportOutcomeAhead(window);
        }
        else if (debugPredictSymbols)
        {
            PredictWindow(stops, reverse: true);
        }

        var jackPot = GetInChildren<JackPot>();
        var jackpotShows = 0;
        var group = new ParallelTween();
        for (var r = 0; r < slotGroupsBeh.Length; r++)
        {
            if (held[r])
                continue;
            var reel = slotGroupsBeh[r];
            var target = endless || ExternalControl ? -1 : stops[r];
            group.Add(reelDone => reel.NextRotateCylinderEase(mainRotateType, inRotType, outRotType, mainRotateTime,
                mainRotateTimeRandomize / 100f, inRotTime, outRotTime, inRotAngle, outRotAngle, target, () =>
                {
                    reelDone();
                    MSound?.PlayClip(0, SlotStopSound);
                    foreach (var symbol in reel.GetSymbolInRayCaster())
                    {
                        if (symbol is null)
                            continue;
                        if (symbol.IconID == scatter_id)
                        {
                            MSound?.PlayClip(0, ScatterShowSound);
                            ShowStopEffect(symbol, EaseAnim.EaseInSine, pulse: !endless);
                        }
                        else if (jackPot is not null && symbol.IconID == jackPot.jp_symbol_id && jackpotShows < JackpotShowSounds.Length)
                        {
                            MSound?.PlayClip(0, JackpotShowSounds[jackpotShows++]);
                            ShowStopEffect(symbol, EaseAnim.EaseLinear, pulse: !endless);
                        }
                    }
                }));
        }
        group.Start(rotationCallBack);
    }

    private bool[] HeldReels()
    {
        var held = new bool[slotGroupsBeh.Length];
        if (controls is { UseHold: true, hold: { } hold } && hold.Length == slotGroupsBeh.Length && hold.GetHoldReels() is { } reels)
        {
            for (var r = 0; r < held.Length && r < reels.Length; r++)
                held[r] = reels[r];
        }
        return held;
    }

    /// <summary>
    /// The icon ids the window will show at these stops, per reel, top cell first: the bottom cell shows the stop and each cell
    /// above it the next strip entry. Logged when asked for, and fed to the cells while a host drives the machine.
    /// </summary>
    private int[][] PredictWindow(List<int> stops, bool reverse)
    {
        var window = WindowAt(stops, reverse);
        for (var r = 0; r < slotGroupsBeh.Length; r++)
        {
            var cells = slotGroupsBeh[r].rayCasters;
            if (debugPredictSymbols)
                Log.Info("------- Reel: " + r + " ------- (down up)");
            for (var i = 0; i < cells.Length; i++)
            {
                var id = window[r][i];
                if (debugPredictSymbols)
                    Log.Info("NextSymb ID: " + id + " ;name : " + IconName(id));
                if (ExternalControl && cells[i].Get<RayCaster>() is { } cell)
                    cell.SimSymbolId = id;
            }
        }
        return window;
    }

    /// <summary>The icon ids per reel at these stops, top cell first (bottom cell first when <paramref name="reverse"/>).</summary>
    private int[][] WindowAt(List<int> stops, bool reverse = false)
    {
        var window = new int[slotGroupsBeh.Length][];
        for (var r = 0; r < slotGroupsBeh.Length; r++)
        {
            var reel = slotGroupsBeh[r];
            var cells = reel.rayCasters.Length;
            var strip = reel.symbOrder;
            var length = strip.Count;
            window[r] = new int[cells];
            for (var i = 0; i < cells; i++)
            {
                var stop = r < stops.Count ? stops[r] : 0;
                var index = reverse ? stop + i : stop + cells - 1 - i;
                window[r][i] = length > 0 ? strip[((index % length) + length) % length] : -1;
            }
        }
        return window;
    }

    /// <summary>
    /// Works the spin out before the reels stop and tells the host: on the predicted icon ids, with every reel that will turn wild
    /// already wild, through the same search rules and totals as the real one, so the win reported is the win paid.
    /// </summary>
    private void ReportOutcomeAhead(int[][] predicted)
    {
        var counts = CountPictures(predicted);
        var window = useWild && wildFeature is not null ? wildFeature.ExpandAhead(predicted) : predicted;
        long totalBet = controls?.TotalBet ?? 0;
        var before = (MPlayer?.Coins ?? 0) + (IsFreeSpin ? 0 : totalBet);
        var outcome = Predict(window);
        if (outcome is not { } found)
        {
            Log.Info("Sim loose");
            SimWinCoinsEvent?.Invoke(before, 0, 0, 0, 0, counts.Wild, counts.Free, counts.Bonus, counts.Scatter, counts.Jackpot);
            return;
        }
        var (totals, scatter) = found;
        Log.Info("Sim has win");
        Log.Info("Sim win " + totals.Total + " jpCoins " + totals.JackpotCoins + " lCoins " + totals.LineCoins + " sCoins " + totals.ScatterCoins);
        Log.Info("Sim freeSpins " + totals.FreeSpins);
        long miniGame = 0;
        if (scatter is { HasWinEvent: true })
        {
            WheelController.Rand = Rng.Range(0, WheelController.Count);
            miniGame = totalBet * (WheelController.Rand + 1);
        }
        SimWinCoins = totals.Total;
        SimWinCoinsEvent?.Invoke(before, totals.Total, totals.FreeSpins, totals.JackpotCoins, miniGame,
            counts.Wild, counts.Free, counts.Bonus, counts.Scatter, counts.Jackpot);
    }

    /// <summary>The wins of a window given as icon ids per reel, top cell first; none when nothing is won.</summary>
    internal (WinTotals Totals, WinData? Scatter)? Predict(int[][] window)
    {
        var lines = new List<WinData>();
        foreach (var line in winController?.linesController?.Lines ?? [])
        {
            if (!line.IsSelected)
                continue;
            WinData? best = null;
            foreach (var row in payTableFull)
            {
                if (MatchOnIds(row, line.rayCasters, cell => IdIn(window, cell)) is not { } found)
                    continue;
                if (best is null || found.pay > best.pay || found.freeSpins > best.freeSpins)
                    best = found;
            }
            if (best is not null)
                lines.Add(best);
        }
        WinData? scatter = null;
        var scatters = window.Sum(reel => reel.Count(id => id == scatter_id));
        if (useScatter)
        {
            foreach (var row in scatterPayTable)
            {
                if (row.scattersCount > 0 && row.scattersCount == scatters)
                    scatter = new WinData([], row.freeSpins, row.pay, row.payMult, row.freeSpinsMult, row.WinEvent);
            }
        }
        var ids = window.SelectMany(reel => reel).ToList();
        var jackpots = (controls?.jackPots ?? []).Where(j => j.IsRunning && j.Node.ActiveInScene && j.SearchWinCalc(ids)).ToList();
        if (lines.Count == 0 && scatter is null && jackpots.Count == 0)
            return null;
        return (Totals(lines, scatter, jackpots.Select(j => j.Amount)), scatter);
    }

    /// <summary>The icon id that <paramref name="window"/> gives the cell; -1 for a cell outside the reels.</summary>
    private int IdIn(int[][] window, RayCaster? cell)
    {
        var reel = cell?.sGB ?? cell?.GetInParents<SlotGroupBehavior>();
        if (cell is null || reel is null)
            return -1;
        var r = Array.IndexOf(slotGroupsBeh, reel);
        var i = reel.GetRaycasterIndex(cell.Node);
        return r >= 0 && i >= 0 && i < window[r].Length ? window[r][i] : -1;
    }

    private static WinData? MatchOnIds(PayLine row, RayCaster[] cells, Func<RayCaster?, int> idAt)
    {
        if (row.line is not { } ids || ids.Length < cells.Length)
            return null;
        for (var i = 0; i < cells.Length; i++)
        {
            if (ids[i] >= 0 && idAt(cells[i]) != ids[i])
                return null;
        }
        return new WinData([], row.freeSpins, row.pay, row.payMult, row.freeSpinsMult, row.LineEvent);
    }

    private (int Wild, int Free, int Bonus, int Scatter, int Jackpot) CountPictures(int[][] window)
    {
        var counts = (Wild: 0, Free: 0, Bonus: 0, Scatter: 0, Jackpot: 0);
        foreach (var id in window.SelectMany(reel => reel))
        {
            var name = IconName(id);
            // Picture names are matched without regard to case: the machines' pictures are named by their symbol ids.
            if (name.Contains("Wild", StringComparison.OrdinalIgnoreCase))
                counts.Wild++;
            if (name.Contains("Free", StringComparison.OrdinalIgnoreCase))
                counts.Free++;
            else if (name.Equals("Bonus", StringComparison.OrdinalIgnoreCase))
                counts.Bonus++;
            else if (name.Equals("Scatter", StringComparison.OrdinalIgnoreCase))
                counts.Scatter++;
            else if (name.Equals("Jackpot", StringComparison.OrdinalIgnoreCase))
                counts.Jackpot++;
        }
        return counts;
    }

    private string IconName(int id) => id >= 0 && id < slotIcons.Length ? slotIcons[id]?.iconSprite?.Name ?? "" : "";

    private void ShowStopEffect(SlotSymbol symbol, EaseAnim ease, bool pulse)
    {
        if (SymbolStopEffect is null)
            return;
        var effect = SymbolStopEffect.Copy(symbol.Node);
        if (pulse)
        {
            var rest = symbol.Node.LocalScale;
            var loops = 0;
            void Pulse()
            {
                SimpleTween.Value(symbol.Node, 1, 1.1f, 0.1f).SetEase(ease)
                    .SetOnUpdate((float v) => { if (symbol.IsAlive) symbol.Node.LocalScale = rest * v; })
                    .AddCompleteCallBack(() => SimpleTween.Value(symbol.Node, 1.1f, 1, 0.1f).SetEase(ease)
                        .SetOnUpdate((float v) => { if (symbol.IsAlive) symbol.Node.LocalScale = rest * v; })
                        .AddCompleteCallBack(() =>
                        {
                            if (++loops < 2)
                                Pulse();
                        }));
            }
            Pulse();
        }
        effect.Destroy(1);
    }
}

/// <summary>The coins and free spins of one spin, in 64-bit coins.</summary>
public readonly record struct WinTotals(long JackpotCoins, long LineCoins, long ScatterCoins, int FreeSpins)
{
    public long Total => JackpotCoins + LineCoins + ScatterCoins;
}
