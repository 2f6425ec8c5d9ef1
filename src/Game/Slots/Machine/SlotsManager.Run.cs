/*
 * Plays out one accepted spin from the server's reply and decides nothing about the outcome.
 * HandleBet starts RunSlotsAsync, which clears the last win, charges the stake or one free spin,
 * turns the reels and, if anything was won, hands over to ShowWin. ShowWin lights the tiles, then
 * presents jackpot, line win, wheel and free spins in that order, pausing while a wheel is open.
 * The shown balance, jackpot and free-spin count live in fields that the view writes by ref.
 * _isRunFinish stays false until the end, which keeps OnUpdate from sending the next spin.
 */
using System.Collections;
using Slots.Kit;

namespace Game.NewSlots;

public sealed partial class SlotsManager
{
    private const float JackpotWaitSeconds = 3;
    private const float JackpotLongWaitSeconds = 5;
    private const float FreeSpinSoundDelay = 1.5f;
    private const float WheelDelay = 1;

    /// <summary>The tiles in window row <paramref name="row"/> (0 the bottom) of a reel.</summary>
    public static SlotSymbol? TileAt(SlotGroupBehavior reel, int row)
    {
        var n = reel.slotSymbols.Length;
        if (n == 0)
            return null;
        // Row 2 is the tile at topSector and row 0 lies two before it. With 12 tiles and topSector
        // 1, row 0 gives -1, which wraps to 11.
        var at = reel.topSector - 2 + row;
        if (at < 0)
            at += n;
        else if (at >= n)
            at -= n;
        // The index is wrapped only once, so on a very short reel it can still be out of range;
        // that gives null.
        return at >= 0 && at < n ? reel.slotSymbols[at] : null;
    }

    /// <summary>The tiles of the reply's winning lines: the top row first, each row from the rightmost reel.</summary>
    public List<SlotSymbol> GetWinSymbols(SlotBetRsp reply)
    {
        // One bucket per window row, at least three, so that tiles can be grouped by height
        // whatever order the lines come in.
        var rows = Enumerable.Range(0, Math.Max(_slotsParameter?.ReelSymbolCountUsed ?? 0, WindowRowsLooked)).Select(_ => new List<SlotSymbol>()).ToList();
        var lines = _slotsParameter?.PayLines ?? [];
        foreach (var win in reply.WinLines ?? [])
        {
            if (win.LineIndex < 0 || win.LineIndex >= lines.Count)
                continue;
            var line = lines[win.LineIndex];
            foreach (var k in win.SymbolsIndex ?? [])
            {
                // The k-th entry of a pay line is the row it crosses on reel k. Entries without a
                // matching reel, line position or row are skipped.
                if (k < 0 || k >= Reels.Count || k >= line.Count || line[k] < 0 || line[k] >= rows.Count)
                    continue;
                if (TileAt(Reels[k], line[k]) is { } tile)
                    rows[line[k]].Add(tile);
            }
        }
        rows.Reverse();
        // A tile shared by several lines is kept once per row.
        return [.. rows.SelectMany(row => row.Distinct().OrderByDescending(tile => ReelPlace(tile)))];
    }

    /// <summary>Every tile in the window that shows <paramref name="symbolId"/>.</summary>
    public List<SlotSymbol> GetWinSpecialSymbols(string? symbolId)
    {
        var rows = _slotsParameter?.ReelSymbolCountUsed ?? WindowRowsLooked;
        // On a reel with fewer tiles than rows, the wrap in TileAt reaches the same tile twice,
        // hence Distinct.
        return [.. Reels.SelectMany(reel => Enumerable.Range(0, rows).Select(row => TileAt(reel, row)))
            .OfType<SlotSymbol>().Where(tile => tile.SymbolId == symbolId).Distinct()];
    }

    /// <summary>
    /// The reel's position among its parent's children, used as the left-to-right sort key; -1 when
    /// no reel holds the tile or the reel has no parent.
    /// </summary>
    private int ReelPlace(SlotSymbol tile)
    {
        var reel = Reels.FirstOrDefault(r => r.slotSymbols.Contains(tile));
        return reel?.Node.Parent is { } parent ? parent.Children.ToList().IndexOf(reel.Node) : -1;
    }

    private IEnumerator RunSlotsAsync(SlotBetRsp reply)
    {
        Sound?.StopAllClip(false);
        Sound?.PlayClip(0, Main?.SlotStartSound);
        Sound?.PlayClip(0, true, Main?.SpinSound);

        var animation = Animation;
        animation.HideBigWinTextEffect();
        animation.CloseJackpotAnimation();
        Main?.SetWinAmount(0);
        WinLines?.Clear();
        foreach (var tile in Reels.SelectMany(reel => reel.slotSymbols))
        {
            tile.DestroyWinObject();
            tile.ShowParticles(false, null);
        }

        // A free spin lowers the local count, for example from 5 to 4, and leaves the balance
        // alone; a paid spin takes the stake off the shown balance at once, before any win is
        // added.
        if (reply.IsFreeSpin)
        {
            if (_freeSpinCount > 0)
                Main?.SetSpinButtonText(_freeSpinCount - 1, ref _freeSpinCount);
        }
        else
            ShowBalance(_balanceAmount - SpinReport.Lines * reply.BetAmount);

        var stopped = false;
        var jackpotsShown = 0;
        // Each reel stops at the first index the reply lists for it; a missing or empty list falls
        // back to 0.
        var stops = Enumerable.Range(0, Reels.Count)
            .Select(k => reply.ReelSymbolsIndex is { } lists && k < lists.Count && lists[k] is { Count: > 0 } list ? list[0] : 0).ToList();
        // The first callback ends the wait below; the second runs per reel, and jackpotsShown is
        // shared by them so the count carries from reel to reel.
        animation.RotateReels(Reels, stops, () =>
        {
            Sound?.StopClips(Main?.SpinSound);
            stopped = true;
        }, k => OnReelStop(Reels[k], ref jackpotsShown));

        while (!stopped)
            yield return Wait.Seconds(StopCheckSeconds);
        yield return Wait.Seconds(StopCheckSeconds);

        // Built after the free-spin count was lowered and before ShowWin replaces it with the
        // server's count.
        var report = _slotsParameter is { } config ? SpinReport.Build(reply, config, MachineID, _freeSpinCount) : null;
        if (report is not null)
            SlotsEvent.TriggerEndSpin(report);
        // The meter creeps up by one each spin; on a win, ShowWin replaces it with the server's
        // figure if the reply carries a player.
        Main?.SetJackpotAmount(_jackpotAmount + 1, ref _jackpotAmount);

        if (reply.JackpotAmount > 0 || reply.LineWinAmount > 0 || reply.FreeSpinAmount > 0 || reply.MiniGameAmount > 0)
        {
            AnyWinEvent?.Invoke();
            // A spin that wins only free spins or the wheel raises AnyWinEvent but no coin event.
            if (reply.JackpotAmount + reply.LineWinAmount is var coins and > 0)
                WinCoinsEvent?.Invoke(coins);
            yield return ShowWin(reply);
        }

        // From here OnUpdate may spin again. No yield follows, so the bet and wallet below are
        // settled before that happens.
        _isRunFinish = true;
        Main?.SetButtonActivity(true);
        if (reply.Player is { } player)
        {
            UpdateBetAmount(player, false);
            KeepWallet(player.WalletAmount);
        }
    }

    /// <summary>The server's balance after a spin becomes the signed-in user's, so that no older refresh brings back another.</summary>
    private static void KeepWallet(long walletAmount)
    {
        if (GlobalVariable.User?.GetWallet(WalletType.Sub1) is { } wallet)
            wallet.Amount = walletAmount;
    }

    /// <summary>
    /// The second jackpot symbol of a spin plays the second sound in the list, even when it lands
    /// on a later reel.
    /// </summary>
    private void OnReelStop(SlotGroupBehavior reel, ref int jackpotsShown)
    {
        Sound?.PlayClip(0, Main?.SlotStopSound);
        for (var row = 0; row < WindowRowsLooked; row++)
        {
            if (TileAt(reel, row) is not { } tile)
                continue;
            if (tile.SymbolId == _slotsParameter?.ScatterSymbolId)
            {
                Sound?.PlayClip(0, Main?.ScatterShowSound);
                Animation.ShowSymbolStopEffect(tile.Node);
            }
            else if (tile.SymbolId == _slotsParameter?.JackpotSymbolId)
            {
                // A list shorter than the jackpot symbols of a spin plays nothing for the rest.
                if (Main is { } main && jackpotsShown < main.JackpotShowSounds.Count)
                    Sound?.PlayClip(0, main.JackpotShowSounds[jackpotsShown]);
                jackpotsShown++;
                Animation.ShowSymbolStopEffect(tile.Node);
            }
        }
    }

    private WinLinesView? WinLines => Main?.MainUICanvas?.GetInChildren<WinLinesView>();

    /// <summary>
    /// Ends at once when no wheel is up, so ShowWin can call it before every stage.
    /// </summary>
    private IEnumerator WhileWheelOpen()
    {
        while (WheelOpen)
            yield return null;
    }

    /// <summary>
    /// The balance climbs in steps: from 900, a jackpot of 500 shows 1400 and a line win of 200
    /// shows 1600, then the server's wallet amount replaces the sum.
    /// </summary>
    private IEnumerator ShowWin(SlotBetRsp reply)
    {
        AnyWinShowEvent.Invoke();
        yield return WhileWheelOpen();

        var animation = Animation;
        var winText = Main?.WinAmountText?.Node;
        foreach (var tile in GetWinSymbols(reply))
            Light(tile, winText);
        var lines = _slotsParameter?.PayLines ?? [];
        // Uses the same index check as GetWinSymbols, so a line missing from the pay table is
        // neither lit nor drawn.
        WinLines?.Show((reply.WinLines ?? []).Where(win => win.LineIndex >= 0 && win.LineIndex < lines.Count)
            .Select(win => (win.LineIndex, (IReadOnlyList<int>)lines[win.LineIndex])));
        if (reply.MiniGameAmount > 0)
            GetWinSpecialSymbols(_slotsParameter?.ScatterSymbolId).ForEach(tile => Light(tile, null));
        if (reply.JackpotAmount > 0)
            GetWinSpecialSymbols(_slotsParameter?.JackpotSymbolId).ForEach(tile => Light(tile, null));

        // Must come before the jackpot stage, whose pause depends on the new free-spin count and
        // whose animation uses the jackpot text.
        if (reply.Player is { } player)
        {
            Main?.SetSpinButtonText(player.FreeSpinCount, ref _freeSpinCount);
            Main?.SetJackpotAmount(player.JackPot, ref _jackpotAmount);
        }

        if (reply.JackpotAmount > 0)
        {
            yield return WhileWheelOpen();
            ShowBalance(_balanceAmount + reply.JackpotAmount);
            animation.ShowJackpotAnimation(Main?.JackpotText);
            yield return Wait.Seconds(_freeSpinCount > 0 || _isAutoRun ? JackpotLongWaitSeconds : JackpotWaitSeconds);
        }
        yield return WhileWheelOpen();

        ShowBalance(_balanceAmount + reply.LineWinAmount);
        Main?.SetWinAmount(reply.LineWinAmount);
        if (reply.LineWinAmount > 0)
            yield return ShowLineWin(reply.LineWinAmount);

        // The sound is held back when another win was presented just before it.
        if (reply.FreeSpinAmount > 0)
            Sound?.PlayClip(reply.LineWinAmount > 0 || reply.JackpotAmount > 0 ? FreeSpinSoundDelay : 0, Main?.WinFreeSpinSound);

        if (reply.MiniGameAmount > 0)
        {
            // WheelOpen needs this flag as well as a live wheel, so it must be set before the wait
            // below can hold.
            _isMiniGame = true;
            yield return Wait.Seconds(WheelDelay);
            yield return animation.ShowFreeGameAnimation(() => OpenWheel(reply));
            yield return WhileWheelOpen();
        }

        if (reply.Player is { } after)
            ShowBalance(after.WalletAmount);

        if (reply.FreeSpinAmount > 0)
        {
            _finishWinAnim = false;
            yield return animation.ShowFreeGameAnimation(reply.FreeSpinAmount, _isFast);
            _finishWinAnim = true;
            yield return WhileWheelOpen();
        }

        // Both the full-screen presentations and the animation manager's win text must be done
        // before the run may end.
        while (!_finishWinAnim || !animation.FinishWinTextAnim)
            yield return null;
        Sound?.PlayCurrentMusic();
    }

    /// <summary>
    /// A null winText leaves out the effect towards the win amount; scatter and jackpot tiles are
    /// lit that way.
    /// </summary>
    private void Light(SlotSymbol tile, Node? winText)
    {
        tile.ShowParticles(true, SymbolParticlesStars);
        tile.ShowWinPrefab();
        if (winText is not null)
            Animation.ShowWinSymbolEffect(tile.Node, winText);
    }

    private IEnumerator ShowLineWin(long lineWin)
    {
        // Whole division: a win of 950 on a total bet of 100 counts as 9 and gets 100 coins, while
        // 1000 counts as 10 and gets 200.
        var multiple = Multiple(lineWin, CurrentTotalBet);
        var characters = SlotCharacterManager.Instance;
        if (multiple >= SlotsAnimationManager.BigWinMultiple)
            characters?.PlayBigWin();
        else
            characters?.PlayNormalWin();
        // Without a full-screen win there is nothing to wait for, and _finishWinAnim stays true.
        if (Animation.ShowWinAnimation(lineWin, multiple) is not { } full)
            yield break;

        _finishWinAnim = false;
        var rain = ResUtil.Instantiate(CoinRainKey, Animation.AnimRoot)?.Get<CoinRain>();
        if (rain is not null)
        {
            rain.Target = Main?.BalanceText?.Node;
            rain.Count = CoinCount(multiple);
            rain.Score = lineWin;
            rain.Run();
            full.Wait = rain.Wait;
        }
        // Also invoked from the callback given to Init, so the rain goes either way; the IsAlive
        // test makes a second call harmless.
        full.OnInterrupt = () =>
        {
            if (rain is { IsAlive: true })
                rain.Node.Destroy();
        };
        full.Init(0, lineWin, _isFast, _ =>
        {
            characters?.StopPlay();
            full.OnInterrupt?.Invoke();
        });
        while (full.IsAlive)
            yield return null;
        _finishWinAnim = true;
    }

    /// <summary>
    /// Called back from the animation in ShowWin. If no wheel results, WheelOpen stays false and
    /// the run carries on.
    /// </summary>
    internal void OpenWheel(SlotBetRsp reply)
    {
        if (Instantiator is not { } instantiator)
            return;
        // Turns the pay options into coin amounts at the current total bet; the reply's index is
        // then passed on, so the result is the server's.
        instantiator.bets = [.. (_slotsParameter?.MiniGamePayOptions ?? []).Select(m => _currentBet * m * SpinReport.Lines)];
        instantiator.CreateAutoStart(reply.MiniGameWheelIndex);
        if (instantiator.fortuneWheel is not { } wheel)
            return;
        wheel.SetBlocked(true, true);
        // Over the machine and under its banners, dimming the whole window.
        if (Main?.MainCanvas is { } popups)
        {
            wheel.Node.SetParent(popups);
            wheel.Node.FillParent();
        }
    }
}
