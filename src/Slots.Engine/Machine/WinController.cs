/*
 * Keeps the outcome of a spin in two separate sets of results. SearchWinSymbols leaves a win on
 * each winning line and the scatter win in scatterWin and scatterWinSymbols, which the totals,
 * WinEffectsShow and WinSymbolShowOnce then read, so it has to run before them. Jackpots are
 * searched apart, whenever GetJackPotWin or HasAnyWinn is called. SearchWinCalc fills winCalc on
 * the lines and scatterWinCalc, read only by the methods ending in Calc. Before the next spin,
 * WinShowCancel takes down the visuals and ResetWin then drops the results.
 */
using System.Collections;

namespace Game.Slots;

/// <summary>
/// Decides after every spin which lines, which scatter row and which jackpots won, with the totals the machine pays from; shows the
/// wins on the symbols and clears all of it before the next spin. A second search works on icon ids alone, for the pay-out tools
/// and for the outcome worked out ahead of a hosted spin.
/// </summary>
public class WinController : Component
{
    public LinesController? linesController;
    public string winTag = "spritescale";
    /// <summary>
    /// How long each scatter or jackpot step of the show lasts; Validate raises anything below 3 to
    /// 3 at the start of each show.
    /// </summary>
    public float lineWinShowTime = 5;
    public Node? WinMoveEffect;
    public Node? WinMoveFinishEffect;
    public List<PayLine> payTable = [];
    public List<ScatterPay> scatterPayTable = [];
    /// <summary>
    /// Null after ResetWin, empty after a search in which no scatter row paid, and filled only when
    /// one did; the show methods test for Count &gt; 0 and so cover all three states.
    /// </summary>
    public List<SlotSymbol>? scatterWinSymbols;
    public SlotGroupBehavior[] slotGroupsBeh = [];
    public int scatter_id;
    public bool useScatter;
    public SlotController? slot;
    /// <summary>
    /// The show now running, kept so that a new show or a cancel can break it.
    /// </summary>
    public TweenSeq? onceTS;
    public SlotControls? controls;
    public WinDataCalc? scatterWinCalc;

    /// <summary>Starts after the machine has built its full pay table.</summary>
    public WinController() => StartOrder = 100;

    public WinData? scatterWin { get; set; }

    /// <summary>
    /// Without a lines controller this is an empty list, so sums come out as 0 and multipliers as 1
    /// instead of failing.
    /// </summary>
    private List<LineBehavior> Lines => linesController?.Lines ?? [];

    private List<JackPot> JackPots => controls?.jackPots ?? [];

    public void Validate() => lineWinShowTime = Math.Max(lineWinShowTime, 3);

    /// <summary>
    /// Takes the tables from the slot on the same node. A table the slot swaps in later is not seen
    /// until this runs again; with no slot, the empty defaults stay and nothing can pay.
    /// </summary>
    public void InitCalc()
    {
        slot = Get<SlotController>();
        if (slot is null)
            return;
        controls = slot.controls;
        payTable = slot.payTableFull;
        slotGroupsBeh = slot.slotGroupsBeh;
        scatter_id = slot.scatter_id;
        useScatter = slot.useScatter;
        scatterPayTable = slot.scatterPayTable;
    }

    public void SearchWinSymbols()
    {
        foreach (var line in Lines)
        {
            // Unselected lines are skipped and keep whatever win state they already hold.
            if (line.IsSelected)
                line.FindWin(payTable);
        }
        scatterWinSymbols = [];
        scatterWin = null;
        foreach (var reel in slotGroupsBeh)
        {
            if (reel.HasSymbolInAnyRayCaster(scatter_id, out var found))
                scatterWinSymbols.AddRange(found);
        }
        if (useScatter)
        {
            foreach (var row in scatterPayTable)
            {
                // The count must match exactly: with rows for 3 and 4 scatters, 5 scatters pay
                // nothing. Rows with a count of 0 are skipped, or they would pay when no scatter
                // landed. The loop does not stop at a match, so of two rows with the same count
                // the later one holds.
                if (row.scattersCount > 0 && row.scattersCount == scatterWinSymbols.Count)
                    scatterWin = new WinData(scatterWinSymbols, row.freeSpins, row.pay, row.payMult, row.freeSpinsMult, row.WinEvent);
            }
        }
        // Scatters that paid nothing are dropped, so that the show does not animate them.
        if (scatterWin is null)
            scatterWinSymbols = [];
    }

    /// <summary>
    /// Lines and scatter are read from the last search, but the jackpots are searched anew by this
    /// call, so it is more than a plain query.
    /// </summary>
    public bool HasAnyWinn(out bool hasLineWin, out bool hasScatterWin, out List<JackPot> jackPotWin)
    {
        hasLineWin = Lines.Exists(l => l.IsWinningLine);
        hasScatterWin = useScatter && scatterWin is not null;
        jackPotWin = GetJackPotWin();
        return hasLineWin || hasScatterWin || jackPotWin.Count > 0;
    }

    public bool HasScatterWin() => scatterWin is not null;

    public List<JackPot> GetJackPotWin()
    {
        var won = new List<JackPot>();
        foreach (var jackPot in JackPots)
        {
            jackPot.SearchWin();
            if (jackPot.HaveWin)
                won.Add(jackPot);
        }
        return won;
    }

    /// <summary>
    /// Relies on a winning line having its win set. The pay multiplier is not applied here.
    /// </summary>
    public int GetLineWinCoins() => Lines.Where(l => l.IsWinningLine).Sum(l => l.win!.pay);

    public int GetScatterWinCoins() => scatterWin?.pay ?? 0;

    /// <summary>
    /// Covers lines and scatter before any multiplier; jackpots are not part of it.
    /// </summary>
    public int GetWinCoins() => GetLineWinCoins() + GetScatterWinCoins();

    public int GetWinSpins() => Lines.Where(l => l.IsWinningLine).Sum(l => l.win!.freeSpins) + (scatterWin?.freeSpins ?? 0);

    /// <summary>
    /// Multiplies the multipliers together, counting anything below 2 as 1 so that an unset 0
    /// cannot wipe out the pay. Lines with 2, 0 and 3 and a scatter with 2 give 2 * 1 * 3 * 2 = 12.
    /// </summary>
    public int GetPayMultiplier()
    {
        var product = 1;
        foreach (var line in Lines.Where(l => l.IsWinningLine))
            product *= line.win!.payMult < 2 ? 1 : line.win.payMult;
        return product * (scatterWin is { payMult: >= 2 } s ? s.payMult : 1);
    }

    /// <summary>
    /// For lines only 0 is neutral, while the scatter counts from 2 up. Lines with 0 and 3 and a
    /// scatter with 1 give 1 * 3 * 1 = 3.
    /// </summary>
    public int GetFreeSpinsMultiplier()
    {
        var product = 1;
        foreach (var line in Lines.Where(l => l.IsWinningLine))
            product *= line.win!.freeSpinsMult == 0 ? 1 : line.win.freeSpinsMult;
        return product * (scatterWin is { freeSpinsMult: >= 2 } s ? s.freeSpinsMult : 1);
    }

    public List<LineBehavior> GetWinLines() => [.. Lines.Where(l => l.IsWinningLine)];

    public int GetWinLinesCount() => Lines.Count(l => l.IsWinningLine);

    /// <summary>
    /// Raises the events of line wins only; a scatter row's event stays untouched in scatterWin.
    /// </summary>
    public void StartLineEvents()
    {
        foreach (var line in GetWinLines())
            line.win!.winEvent?.Invoke();
    }

    /// <summary>
    /// Chooses lines by whether their node is active, not by IsSelected as SearchWinSymbols does,
    /// and leaves scatterWin and scatterWinSymbols alone.
    /// </summary>
    public void SearchWinCalc()
    {
        foreach (var line in Lines)
        {
            if (line.Node.Active)
                line.FindWinCalc(payTable);
        }
        // Cleared before the early return below, so a result from an earlier search cannot linger
        // when scatters are off.
        scatterWinCalc = null;
        // Counts every matching cell, so two scatters on one reel count as 2; cells without a
        // RayCaster are passed over.
        var count = slotGroupsBeh.Sum(reel => reel.rayCasters.Count(cell => cell.Get<RayCaster>() is { } c && c.ID == scatter_id));
        if (!useScatter)
            return;
        foreach (var row in scatterPayTable)
        {
            if (row.scattersCount > 0 && row.scattersCount == count)
                scatterWinCalc = new WinDataCalc(count, row.freeSpins, row.pay, row.payMult);
        }
    }

    public int GetLineWinCoinsCalc() => Lines.Where(l => l.IsWinningLineCalc).Sum(l => l.winCalc!.pay);

    public int GetLineWinSpinsCalc() => Lines.Where(l => l.IsWinningLineCalc).Sum(l => l.winCalc!.freeSpins);

    /// <summary>
    /// Holds the lines' product only; the scatter's factor comes from GetScatterPayMultiplierCalc
    /// and has to be multiplied in by the caller.
    /// </summary>
    public int GetLinePayMultiplierCalc()
    {
        var product = 1;
        foreach (var line in Lines.Where(l => l.IsWinningLineCalc))
            product *= line.winCalc!.payMult == 0 ? 1 : line.winCalc.payMult;
        return product;
    }

    public int GetScatterWinCoinsCalc() => scatterWinCalc?.pay ?? 0;

    public int GetScatterWinSpinsCalc() => scatterWinCalc?.freeSpins ?? 0;

    public int GetScatterPayMultiplierCalc() => scatterWinCalc is { payMult: not 0 } s ? s.payMult : 1;

    public int GetWinLinesCountCalc() => Lines.Count(l => l.IsWinningLineCalc);

    /// <summary>
    /// Also serves to switch the effects off: with both flags false it hides the lines and passes
    /// false on to the lines, scatters and jackpots.
    /// </summary>
    public void WinEffectsShow(bool flashingLines, bool showSymbolParticles)
    {
        HideAllLines();
        var flying = new List<SlotSymbol>();
        var anyWin = false;
        foreach (var line in Lines)
        {
            if (line.IsWinningLine)
            {
                anyWin = true;
                line.SetLineVisible(flashingLines);
                line.LineFlashing(flashingLines);
                if (showSymbolParticles && WinMoveEffect is not null && WinMoveFinishEffect is not null)
                {
                    foreach (var symbol in line.win!.symbols)
                    {
                        // A symbol shared by two crossing lines is taken once, so only one effect
                        // flies from it.
                        if (!flying.Contains(symbol))
                            flying.Add(symbol);
                    }
                }
            }
            // Runs for losing lines too, so that false reaches each line.
            line.ShowWinSymbolsParticles(showSymbolParticles);
        }
        if (anyWin && showSymbolParticles)
        {
            var target = controls?.WinAmountTextTran;
            foreach (var symbol in flying)
            {
                if (!symbol.IsAlive || target is null)
                    continue;
                // The list has entries only if WinMoveEffect was set above, which is what the
                // null-forgiving mark rests on.
                var effect = WinMoveEffect!.Copy(symbol.Node);
                effect.Position = symbol.Node.Position;
                SimpleTween.Move(effect, effect.Position, target.Position, 0.5f).AddCompleteCallBack(() =>
                {
                    if (effect.IsAlive)
                        effect.Destroy();
                });
            }
            // The 0.6 delay lets the flights of 0.5 land first. The text is looked up again at
            // that moment because it may have been destroyed meanwhile.
            Run(DelayPlay(() =>
            {
                if (WinMoveFinishEffect is not null && controls?.WinAmountTextTran is { IsAlive: true } text)
                    WinMoveFinishEffect.Copy(text).Destroy(1);
            }, 0.6f));
        }
        if (useScatter && scatterWinSymbols is { Count: > 0 } scatters)
        {
            foreach (var symbol in scatters)
                symbol.ShowParticles(showSymbolParticles, slot?.particlesStars);
        }
        foreach (var jackPot in JackPots)
            jackPot.ShowWinSymbolsParticles(showSymbolParticles);
    }

    /// <summary>Shows the winning symbols; the standalone game's machines show them line by line, over and over.</summary>
    public virtual void WinSymbolShow(bool flashLine, Action<WinData>? lineWinCallBack, Action? scatterWinCallBack, Action? jackPotWinCallBack,
        Action? completeCallBack) => WinSymbolShowContinuous(lineWinCallBack, scatterWinCallBack, jackPotWinCallBack, completeCallBack);

    /// <summary>One pass: the machine's show does not repeat.</summary>
    public void WinSymbolShowContinuous(Action<WinData>? lineWinCallBack, Action? scatterWinCallBack, Action? jackPotWinCallBack,
        Action? completeCallBack) => WinSymbolShowOnce(lineWinCallBack, scatterWinCallBack, jackPotWinCallBack, completeCallBack);

    /// <summary>
    /// Plays jackpots one after another, then the jackpot callback, then the scatters together with
    /// their callback, and last the completion callback. Each step must call next, or the rest
    /// never runs.
    /// </summary>
    public void WinSymbolShowOnce(Action<WinData>? _, Action? scatterWinCallBack, Action? jackPotWinCallBack,
        Action? completeCallBack)
    {
        onceTS?.Break();
        var seq = onceTS = new TweenSeq();
        Validate();
        // Line symbols start at once, outside the sequence, so the completion callback does not
        // wait for them.
        foreach (var line in Lines.Where(l => l.IsWinningLine))
        {
            foreach (var symbol in line.win!.symbols)
                symbol.ShowWinPrefab(winTag);
        }
        foreach (var jackPot in JackPots)
            seq.Add(next => jackPot.WinSymbolsPlay(winTag, lineWinShowTime, next));
        seq.Add(next =>
        {
            jackPotWinCallBack?.Invoke();
            next();
        });
        // Captures the list now, so a ResetWin during the show does not pull it from under the
        // later step.
        if (useScatter && scatterWinSymbols is { Count: > 0 } scatters)
        {
            seq.Add(next =>
            {
                // Scatters run side by side: three of them at a show time of 5 take 5 in all, not
                // 15.
                var group = new ParallelTween();
                foreach (var symbol in scatters)
                {
                    group.Add(done =>
                    {
                        symbol.ShowWinPrefab(winTag);
                        TweenExt.DelayAction(symbol.Node, lineWinShowTime, done);
                    });
                }
                group.Start(() =>
                {
                    scatterWinCallBack?.Invoke();
                    next();
                });
            });
        }
        seq.Add(next =>
        {
            completeCallBack?.Invoke();
            next();
        });
        seq.Start();
    }

    /// <summary>
    /// Ends the visuals but keeps the results. Call it before ResetWin, which sets
    /// scatterWinSymbols to null and so leaves this method no scatters to clean up.
    /// </summary>
    public virtual void WinShowCancel()
    {
        onceTS?.Break();
        if (linesController is not null)
        {
            foreach (var line in Lines)
                line.LineWinCancel();
        }
        if (useScatter && scatterWinSymbols is not null)
        {
            foreach (var symbol in scatterWinSymbols)
            {
                if (symbol is { IsAlive: true })
                    symbol.DestroyWinObject();
            }
        }
        // The controls may already be gone with their scene.
        if (controls is { IsAlive: true })
        {
            foreach (var jackPot in JackPots)
            {
                if (jackPot is { IsAlive: true })
                    jackPot.WinSymbolsPlayCancel();
            }
        }
    }

    /// <summary>
    /// Forgets the results of lines, scatter and jackpots; scatterWinCalc is not touched.
    /// </summary>
    public void ResetWin()
    {
        foreach (var line in Lines)
            line.ResetLineWinning();
        scatterWinSymbols = null;
        foreach (var jackPot in JackPots)
            jackPot.ResetWin();
        scatterWin = null;
    }

    public void HideAllLines() => linesController?.HideAllLines();

    /// <summary>
    /// An iterator: nothing happens until it is handed to Run, and a null action merely waits.
    /// </summary>
    public IEnumerator DelayPlay(Action? action, float delay)
    {
        yield return Wait.Seconds(delay);
        action?.Invoke();
    }

    protected override void OnStart() => InitCalc();

    /// <summary>
    /// Stops a running show, so that its steps do not go on after this component is gone.
    /// </summary>
    protected override void OnDestroy() => WinShowCancel();
}
