/*
 * Shows and pays the outcome of a finished spin, as coroutines that end by calling the caller's
 * completion. A win runs through WinShowRoutine in a fixed order: symbol effects, jackpots, line
 * and scatter coins, free-spin state, scatter and line events, the free-games announcement, then
 * EndPresentation; between steps it waits until the wheel and the pop-ups are gone. A loss takes
 * the shorter LooseShowRoutine. The steps share jackPotWin, which the win search filled, the
 * running sum jackPotsWinCoins, and the flags finishWinAnim and finishWinTextAnim, which hold back
 * the end. Big wins are paid piecemeal through PayThroughRain, others in one sum.
 */
using System.Collections;

namespace Game.Slots;

public partial class SlotController
{
    public void WinShow(Action? completeCallBack) => Run(WinShowRoutine(completeCallBack));

    /// <summary>Shows the winning symbols once; the completion learns whether the next spin starts by itself.</summary>
    public void FreeInputWinShow(Action<bool>? completeCallBack) =>
        winController?.WinSymbolShow(winLineFlashing == WinLineFlashing.Sequenced,
            win => Log.Info("lineWin : " + win),
            null, null,
            () => completeCallBack?.Invoke(IsFreeInputWinSpin));

    public void LooseShow(Action<bool>? completeCallBack) => Run(LooseShowRoutine(completeCallBack));

    /// <summary>The tiered window with coin rain for an amount; without a window that can count, the amount is paid at once.</summary>
    public void ShowBigWin(long winCoins)
    {
        var total = controls?.TotalBet ?? 0;
        // Whole-number division: 499 coins on a stake of 100 give 4, not 4.99. A zero stake gives
        // 0, and Tier still returns its lowest window for that.
        var ratio = total == 0 ? 0 : winCoins / total;
        ShowBigWinText();
        var (template, coins) = Tier(ratio);
        var window = template is not null ? MGUI?.CreateAnimationWindows(template, 0, null) : null;
        // Null here covers a missing template, no GUI, a window already destroyed and one without
        // the counting component, so the coins are paid in each of these cases.
        if (FullAnimation(window) is not { } animation)
        {
            MPlayer?.PaySpinWin(winCoins);
            return;
        }
        PayThroughRain(animation, winCoins, coins);
    }

    public CoinRain? PlayCoinRain()
    {
        if (CoinRain is null)
            return null;
        // Under the machine's own object, so the coins fall in its view and go with it.
        var rain = Node.Copy(CoinRain, Node);
        // Kept so that the interrupt handler set in PayThroughRain can take the rain down with its
        // window.
        _coinRainObj = rain.Node;
        rain.Target = balanceText;
        return rain;
    }

    public void PlayCoinFly()
    {
        if (CoinFly is null || controls?.WinAmountTextTran is not { } from || balanceText is null)
            return;
        Node.Copy(CoinFly, from).Fly(balanceText);
    }

    /// <summary>
    /// Waits first, then runs the action; a null action leaves just the wait.
    /// </summary>
    public IEnumerator DelayPlay(Action? action, float delay)
    {
        yield return Wait.Seconds(delay);
        action?.Invoke();
    }

    /// <summary>The win presentation; the standalone game's machines pay and show their wins their own way.</summary>
    protected virtual IEnumerator WinShowRoutine(Action? completeCallBack)
    {
        AnyWinShowEvent.Invoke();
        yield return WaitForWheel();
        yield return WaitForPopUps();
        winController?.WinEffectsShow(winLineFlashing == WinLineFlashing.All, winSymbolParticles);
        // Started but not waited for: the symbols go on showing while the jackpots and coins below
        // are paid.
        FreeInputWinShow(null);

        // Must run before the totals are shown, because it adds each paid jackpot to
        // jackPotsWinCoins.
        yield return PayJackpots();
        yield return WaitForWheel();
        yield return WaitForPopUps();

        // No jackpot amounts are passed, as PayJackpots has already paid them; counting them here
        // would pay them twice.
        var totals = Totals([.. winController?.GetWinLines().Select(l => l.win!) ?? []], winController?.scatterWin, []);
        var winCoins = totals.LineCoins + totals.ScatterCoins;
        MPlayer?.SetWinCoinsCount(jackPotsWinCoins + winCoins);
        yield return WaitForWheel();
        yield return WaitForPopUps();
        var freeSpins = totals.FreeSpins;

        if (winCoins >= 1)
        {
            // One second per 100 coins, held between 0.5 and 2: 30 coins give 0.5 s, 120 give 1.2
            // s and 1000 give 2 s.
            var delay = Math.Clamp(Math.Abs(winCoins) / 100f, 0.5f, 2f);
            long totalBet = controls?.TotalBet ?? 0;
            var ratio = totalBet == 0 ? 0 : winCoins / totalBet;
            Node? window = null;
            // With a stake of 100, a win of 500 gives ratio 5 and opens a window, while 499 gives
            // 4 and gets the small text effect.
            if (ratio >= BigWinRatio)
            {
                ShowBigWinText();
                if (Tier(ratio).Template is { } template)
                    window = MGUI?.CreateAnimationWindows(template, 0, null);
            }
            else
            {
                // Lowered until the text has been shown: it goes up again one second after the
                // delayed copy appears, and the wait near the end of this routine depends on it.
                // Without an effect it is raised at once, or that wait would not end.
                finishWinTextAnim = false;
                if (WinAnimationEffect is { } effect)
                {
                    Run(DelayPlay(() =>
                    {
                        var text = effect.Copy(WinAnimationRoot);
                        After(1, () =>
                        {
                            finishWinTextAnim = true;
                            if (text.IsAlive)
                                text.Destroy();
                        });
                    }, delay));
                }
                else
                {
                    finishWinTextAnim = true;
                }
            }
            MSound?.PlayClip(0, BalanceStartSound);
            After(delay, () =>
            {
                MSound?.StopClips(BalanceStartSound);
                MSound?.PlayClip(0, BalanceEndSound);
            });
            if (ratio >= BigWinRatio)
                SlotCharacterManager.Instance?.PlayBigWin();
            else
                SlotCharacterManager.Instance?.PlayNormalWin();

            if (FullAnimation(window) is { } animation)
            {
                // The window's own callbacks pay the coins from here on, so this branch must not
                // call PaySpinWin as well.
                PayThroughRain(animation, winCoins, Tier(ratio).Coins);
                yield return Wait.While(() => animation.IsAlive);
                finishWinAnim = true;
            }
            else
            {
                // A window that cannot count pays the whole win at once.
                MPlayer?.PaySpinWin(winCoins);
                PlayCoinFly();
            }
        }

        if (freeSpins >= 1)
        {
            MSound?.PlayClip(winCoins >= 1 || jackPotsWinCoins >= 1 ? 1.5f : 0, winFreeSpinSound);
            controls?.AddFreeSpins(freeSpins);
            yield return WaitForWheel();
            yield return WaitForPopUps();
        }

        // Read after AddFreeSpins, so that free spins won just now count. IsFreeSpin tells whether
        // the spin being shown was itself free: a paid spin can start a run, a free one can go on
        // with it or end it.
        playFreeSpins = controls is { autoPlayFreeSpins: true, HasFreeSpin: true };
        if (!IsFreeSpin)
        {
            startFreeGames = playFreeSpins;
            endFreeGames = false;
        }
        else
        {
            startFreeGames = false;
            endFreeGames = !playFreeSpins;
            if (controls is not { HasFreeSpin: true })
                EndFreeGamesEvent.Invoke();
        }
        yield return WaitForWheel();
        yield return WaitForPopUps();

        // The scatter's event may start a mini game, so the coins are settled before it and the
        // waits after it hold back the rest.
        if (winController?.scatterWin is { HasWinEvent: true } scatter)
        {
            yield return Wait.Seconds(1);
            scatter.winEvent!.Invoke();
            yield return WaitForWheel();
            yield return WaitForPopUps();
        }

        MPlayer?.GiveSpinProgress(WinLevelProgress());
        yield return WaitForWheel();
        yield return WaitForPopUps();

        winController?.StartLineEvents();
        yield return WaitForWheel();
        yield return WaitForPopUps();

        // Reached for free spins won inside a free run too, so StartFreeGamesEvent is raised again
        // for such a win.
        if (freeSpins >= 1)
        {
            if (MGUI?.CreateAnimationWindows(FreeGamesAnimation, 3, null) is { } freeGames)
            {
                FullAnimation(freeGames)?.Init(0, freeSpins, _isFast, null);
                yield return Wait.Seconds(4);
            }
            StartFreeGamesEvent.Invoke();
            yield return WaitForWheel();
            var description = FreeGamesPUPrefab?.description is { Length: > 0 } own ? own : "freespinswin";
            // Lasts while a living pop-up carries that description; with no GUI or no such pop-up
            // it ends at once.
            yield return Wait.While(() => MGUI is { } gui && gui.GetAllPopUps().Any(p => p is { IsAlive: true } && p.description == description));
        }

        yield return Wait.Until(() => finishWinAnim && finishWinTextAnim);
        EndPresentation();
        completeCallBack?.Invoke();
    }

    /// <summary>
    /// Pays the won jackpots one after another: each amount to the coins and the shown win, its window and display for 3 s (5 s, then
    /// taken down, while free or automatic spins go on), and the jackpot starts again from its start amount. The standalone game's
    /// machines show no jackpot window of their own.
    /// </summary>
    protected IEnumerator PayJackpots(bool showWindow = true)
    {
        foreach (var jackPot in jackPotWin)
        {
            yield return WaitForPopUps();
            // A jackpot below one coin is skipped whole: no payment, no window and no reset.
            if (jackPot.Amount < 1)
                continue;
            // A running sum, so two jackpots of 500 and 300 show as 500 and then 800, while each
            // is paid by its own amount.
            jackPotsWinCoins += jackPot.Amount;
            MPlayer?.SetWinCoinsCount(jackPotsWinCoins);
            MPlayer?.PaySpinWin(jackPot.Amount);
            if (showWindow)
                MGUI?.CreateAnimationWindows(JackpotAnimation, 3, null);
            jackPot.WinShow();
            if (controls is { HasFreeSpin: true } or { Auto: true })
            {
                yield return Wait.Seconds(5);
                jackPot.WinCancel();
            }
            else
            {
                yield return Wait.Seconds(3);
            }
            // Comes last, since the payment above reads Amount and this call resets it.
            jackPot.SetCount(0);
        }
    }

    private IEnumerator LooseShowRoutine(Action<bool>? completeCallBack)
    {
        MSound?.PlayClip(0, looseSound);
        MPlayer?.CloseSpin();
        MPlayer?.AddLevelProgress(loseSpinLevelProgress);
        playFreeSpins = controls is { autoPlayFreeSpins: true, HasFreeSpin: true };
        // A run of free games can end on a lost spin too: what its start switched on must be switched off again.
        if (IsFreeSpin && !playFreeSpins)
        {
            (startFreeGames, endFreeGames) = (false, true);
            EndFreeGamesEvent.Invoke();
        }
        ReelsSpin = false;
        MSound?.PlayCurrentMusic();
        yield return WaitForPopUps();
        EndAutoRunWhenCounted();
        yield return wfs1_0 ?? Wait.Seconds(1);
        if (logStatistic)
            SlotStatistic.PrintStatistic();
        completeCallBack?.Invoke(IsFreeInputWinSpin);
    }

    protected void EndPresentation()
    {
        // From here StopSlot and ForceStopSlot do nothing, as both return while ReelsSpin is
        // false.
        ReelsSpin = false;
        MPlayer?.CloseSpin();
        MSound?.PlayCurrentMusic();
        EndAutoRunWhenCounted();
        if (logStatistic)
            SlotStatistic.PrintStatistic();
    }

    /// <summary>
    /// SpinRoutine counts automatic spins only when they are not free, so with a count of 10 the
    /// mode ends after the tenth paid spin, however many free spins came between.
    /// </summary>
    private void EndAutoRunWhenCounted()
    {
        if (controls is { Auto: true } c && c.AutoSpinsCounter >= c.AutoSpinCount)
            c.ResetAutoSpinsMode();
    }

    /// <summary>
    /// Pays winCoins exactly once over the life of the window. What has been paid plus left equals
    /// winCoins at every step: the rain pays in pieces, and the interrupt handler pays whatever
    /// remains. With no rain, the handler pays it all.
    /// </summary>
    private void PayThroughRain(WinFullAnimation animation, long winCoins, int rainCoins)
    {
        var left = winCoins;
        var rain = PlayCoinRain();
        if (rain is not null)
        {
            rain.Count = rainCoins;
            rain.Score = winCoins;
            rain.OnFlyReach = score =>
            {
                // Capped at what is still owed: for a win of 500, three arrivals of 200 pay 200,
                // 200 and 100.
                var paid = Math.Min(score, left);
                if (paid <= 0)
                    return;
                left -= paid;
                MPlayer?.PaySpinWin(paid);
            };
            rain.Run();
            animation.Wait = rain.Wait;
        }
        // Can run more than once, on an interruption and again from the callback given to Init.
        // Clearing left and the rain object makes a repeat call pay and destroy nothing.
        animation.OnInterrupt = () =>
        {
            if (left > 0)
                MPlayer?.PaySpinWin(left);
            left = 0;
            if (_coinRainObj is { IsAlive: true })
                _coinRainObj.Destroy();
            _coinRainObj = null;
        };
        // Called after OnInterrupt is set, because the callback relies on that handler to pay the
        // rest when the window finishes.
        animation.Init(0, winCoins, _isFast, _ =>
        {
            SlotCharacterManager.Instance?.StopPlay();
            animation.OnInterrupt?.Invoke();
        });
    }

    /// <summary>
    /// Shown for a big win of any tier. The copy stays in _bigWinTextEffect until the next
    /// SpinRoutine destroys it.
    /// </summary>
    private void ShowBigWinText()
    {
        if (WinAnimation50Effect is null)
            return;
        var effect = WinAnimation50Effect.Copy(WinAnimationRoot?.Parent);
        effect.LocalPosition += new Vector3(0, 18, 0);
        _bigWinTextEffect = effect;
    }

    /// <summary>Wins of this many times the stake or more are shown full-screen.</summary>
    protected const long BigWinRatio = 5;

    /// <summary>
    /// Arms are tried from the top, so 20 takes the 500-coin tier and 19 the 200-coin one. Ratios
    /// under 5 also land in the last arm, so a caller that wants no window for them must test
    /// BigWinRatio first.
    /// </summary>
    private (Node? Template, int Coins) Tier(long ratio) => ratio switch
    {
        >= 50 => (WinAnimation50, 1000),
        >= 20 => (WinAnimation20, 500),
        >= 10 => (WinAnimation10, 200),
        _ => (WinAnimation5, 100),
    };

    /// <summary>
    /// Looks on the window's own node first, then among its children, inactive ones included.
    /// </summary>
    private static WinFullAnimation? FullAnimation(Node? window) =>
        window is { IsAlive: true } ? window.Get<WinFullAnimation>() ?? window.GetInChildren<WinFullAnimation>(includeInactive: true) : null;

    /// <summary>
    /// Without a SlotEvents instance the condition is false and the wait ends at once;
    /// WaitForPopUps does the same without a GUI.
    /// </summary>
    protected static Wait WaitForWheel() => Wait.While(() => SlotEvents.Instance is { MiniGameStarted: true });

    protected Wait WaitForPopUps() => Wait.While(() => MGUI is { HasNoPopUp: false });
}
