/*
 * Matches one pay line against the pay table and plays the marks on its winning tiles. FindWin
 * works on the tiles the cells see and must run once the reels stand still; its result stays in
 * win for the play, cancel and particle methods until it is reset. FindWinCalc applies the same
 * choice of row to the ids written into the cells and shares its answers between lines through a
 * static cache. Two further methods turn the line's cells into a text of row indexes and back.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Game.Slots;

/// <summary>
/// One pay line: a cell per reel, left to right. After a spin it matches itself against the pay table and keeps the best row as its
/// win; a second form matches on icon ids written into the cells, for the pay-out tools.
/// </summary>
public partial class LineBehavior : Component
{
    /// <summary>
    /// Keyed by the list object, not its content, and weakly, so the answers go when the table is
    /// collected. Rows changed in place would still get the old answers; a changed table has to be
    /// a new list.
    /// </summary>
    private static readonly ConditionalWeakTable<List<PayLine>, Dictionary<long, WinDataCalc?>> CalcCache = [];

    public int number;
    public RayCaster[] rayCasters = [];
    public WinData? win;
    public Color lineInfoColor = new(1f, 1f, 1f, 1f);
    public Color lineInfoBGColor = new(0f, 0f, 1f, 1f);
    public string getRaycastersString = "";
    public string setRaycastersString = "";
    public WinDataCalc? winCalc;

    public bool IsWinningLine => win is not null;

    public bool IsWinningLineCalc => winCalc is not null;

    public bool IsWinTweenComplete { get; private set; } = true;

    public int WonSpins => win?.freeSpins ?? 0;

    public int WonCoins => win?.pay ?? 0;

    public void FindWin(List<PayLine> payTable)
    {
        win = null;
        foreach (var row in payTable)
        {
            if (GetPayLineWin(row) is not { } found)
                continue;
            // A row takes over if it pays more, or if it pays no more but gives more free spins.
            // With 50 coins and no spins held, a row of 20 coins and 10 spins takes over; in the
            // opposite order the 50 coins do, so table order matters. On a full tie the earlier
            // row stays.
            if (win is null || found.pay > win.pay || (found.pay <= win.pay && found.freeSpins > win.freeSpins))
                win = found;
        }
    }

    /// <summary>The win of one row for the cells as they are; an empty cell fails a row that names a symbol there.</summary>
    public WinData? GetPayLineWin(PayLine? payLine)
    {
        if (payLine?.line is not { } line || line.Length < rayCasters.Length)
            return null;
        var symbols = new List<SlotSymbol>();
        for (var i = 0; i < rayCasters.Length; i++)
        {
            // A negative entry accepts any cell, even an empty one, and its tile is not marked. On
            // five cells {3, 3, 3, -1, -1} collects three tiles. Ids are compared as they are, so
            // a wild counts only where a row names it.
            if (line[i] < 0)
                continue;
            if (rayCasters[i]?.Symbol is not { } symbol || symbol.IconID != line[i])
                return null;
            symbols.Add(symbol);
        }
        return new WinData(symbols, payLine.freeSpins, payLine.pay, payLine.payMult, payLine.freeSpinsMult, payLine.LineEvent);
    }

    public void FindWinCalc(List<PayLine> payTable)
    {
        // The pay-out tools ask this for millions of windows: the answer for the same icons on the same table is looked up.
        if (CalcKey() is { } key)
        {
            var known = CalcCache.GetOrCreateValue(payTable);
            if (!known.TryGetValue(key, out winCalc))
            {
                FindWinCalcOnCells(payTable);
                // A null answer is stored too, so a losing window is not searched again. Lines
                // with the same icons receive the same WinDataCalc object, so treat it as
                // read-only.
                known[key] = winCalc;
            }
            return;
        }
        FindWinCalcOnCells(payTable);
    }

    private void FindWinCalcOnCells(List<PayLine> payTable)
    {
        winCalc = null;
        foreach (var row in payTable)
        {
            if (GetPayLineWinCalc(row) is not { } found)
                continue;
            if (winCalc is null || found.pay > winCalc.pay || (found.pay <= winCalc.pay && found.freeSpins > winCalc.freeSpins))
                winCalc = found;
        }
    }

    /// <summary>
    /// Packs the ids into a long, six bits a cell, each raised by one so that an empty cell is 0:
    /// ids 2, 0, 5 become 3, 1, 6 and the key 12358. Ten cells take 60 bits. More cells, or an id
    /// above 61, give null and the search runs uncached.
    /// </summary>
    private long? CalcKey()
    {
        if (rayCasters.Length > 10)
            return null;
        var key = 0L;
        foreach (var cell in rayCasters)
        {
            var id = (cell?.ID ?? -1) + 1;
            if (id is < 0 or > 62)
                return null;
            key = (key << 6) | (uint)id;
        }
        return key;
    }

    public WinDataCalc? GetPayLineWinCalc(PayLine? payLine)
    {
        if (payLine?.line is not { } line || line.Length < rayCasters.Length)
            return null;
        var named = 0;
        for (var i = 0; i < rayCasters.Length; i++)
        {
            if (line[i] < 0)
                continue;
            if (rayCasters[i] is not { } cell || cell.ID != line[i])
                return null;
            // Counts only the cells the row names, matching the number of tiles GetPayLineWin
            // collects.
            named++;
        }
        return new WinDataCalc(named, payLine.freeSpins, payLine.pay, payLine.payMult);
    }

    /// <summary>
    /// Forgets the result but leaves the marks on the tiles. LineWinCancel finds them through win,
    /// so it has to be called first.
    /// </summary>
    public void ResetLineWinning() => win = null;

    /// <summary>Marks every winning tile at once, waits <paramref name="playTime"/>, then takes the marks off again.</summary>
    public void LineWinPlay(string tag, float playTime, Action<WinData?>? completeCallBack)
    {
        IsWinTweenComplete = false;
        if (win?.symbols is not { } symbols)
        {
            IsWinTweenComplete = true;
            completeCallBack?.Invoke(null);
            return;
        }
        var group = new ParallelTween();
        foreach (var symbol in symbols)
        {
            group.Add(done =>
            {
                symbol.ShowWinPrefab(tag);
                SimpleTween.Value(Node, 0, 1, playTime).AddCompleteCallBack(done);
            });
        }
        group.Start(() =>
        {
            // Set before the callback, so the callback already sees the line as finished. The win
            // is read anew at this point: if it was reset during the wait, the callback gets null.
            IsWinTweenComplete = true;
            LineWinCancel();
            completeCallBack?.Invoke(win);
        });
    }

    public void LineWinCancel()
    {
        if (win?.symbols is not { } symbols)
            return;
        foreach (var symbol in symbols)
        {
            if (symbol is { IsAlive: true })
                symbol.DestroyWinObject();
        }
    }

    public void ShowWinSymbolsParticles(bool activate)
    {
        if (win?.symbols is not { } symbols)
            return;
        var particles = GetInParents<SlotController>()?.particlesStars ?? SlotController.CurrentSlot?.particlesStars;
        foreach (var symbol in symbols)
        {
            if (symbol is { IsAlive: true })
                symbol.ShowParticles(activate, particles);
        }
    }

    /// <summary>
    /// Gives one row index per reel, such as "1;0;2;", with -1 for a missing cell. Cells beyond the
    /// last reel are left out.
    /// </summary>
    public string RaycastersIndexesToString()
    {
        var reels = Reels();
        if (reels.Length == 0)
            return "";
        var text = "";
        for (var i = 0; i < rayCasters.Length; i++)
        {
            if (rayCasters[i] is not { } cell)
                text += "-1;";
            else if (reels.Length > i)
                text += reels[i].GetRaycasterIndex(cell.Node).ToString(CultureInfo.InvariantCulture) + ";";
        }
        return text;
    }

    public void SetRaycastersFromString()
    {
        if (string.IsNullOrEmpty(setRaycastersString))
        {
            Log.Info("setRaycastersString: " + setRaycastersString + " - not falid");
            return;
        }
        var indexes = new List<int>();
        foreach (var part in setRaycastersString.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // No sign is allowed, so "-1" is skipped and the count check below then refuses the
            // text. It also means that row is never negative further down.
            if (int.TryParse(part, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var index))
                indexes.Add(index);
        }
        Log.Info("indexes count from string : " + indexes.Count);
        var reels = GetInParents<SlotController>()?.slotGroupsBeh ?? [.. Stage.Current.Scene.GetAllInChildren<SlotGroupBehavior>()];
        Log.Info("slot groups count: " + reels.Length);
        if (indexes.Count != reels.Length)
        {
            Log.Info("setRaycastersString: " + setRaycastersString + " - not falid");
            return;
        }
        var cells = new RayCaster[reels.Length];
        for (var i = 0; i < reels.Length; i++)
        {
            var row = indexes[i];
            if (row < reels[i].rayCasters.Length && reels[i].rayCasters[row].Get<RayCaster>() is { } cell)
                cells[i] = cell;
            else
                Log.Info("not falid index : " + row);
        }
        // All or nothing: one bad index leaves the line's present cells as they were.
        if (Array.TrueForAll(cells, c => c is not null))
            rayCasters = cells;
    }

    private SlotGroupBehavior[] Reels() => GetInParents<SlotController>()?.slotGroupsBeh ?? SlotController.CurrentSlot?.slotGroupsBeh ?? [];
}
