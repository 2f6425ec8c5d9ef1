using System.Collections;
using System.Globalization;

namespace Varnel;

/// <summary>
/// The standalone game's machine: the local engine's controller with the game's own win presentation, which pays a spin's coins at
/// once, shows the big-win banner from the purse's smallest big win, and leaves the symbol show to the open input after it.
/// </summary>
public class SlotController : Game.Slots.SlotController
{
    /// <summary>The free-games banner is found by this description when the machine names no template of its own.</summary>
    public const string FreeGamesDescription = "freespinswin";

    /// <summary>How long the big-win banner stands.</summary>
    public const float BigWinSeconds = 3;

    /// <summary>The free-games banner waits for the player's close.</summary>
    public const float FreeGamesSeconds = 1_000_000;

    /// <summary>Outcomes, comma-separated, that the first spins of every machine opened land in turn; a developer sets them.</summary>
    public static string? OpeningOutcomes;

    /// <summary>Whether every comma-separated name of <paramref name="names"/> is an outcome a spin can be made to land.</summary>
    public static bool IsForcedOutcomeList(string names)
    {
        var listed = names.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return listed.Length > 0 && listed.All(name => ForcedOutcomeNames.Contains(name.ToLowerInvariant()));
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (OpeningOutcomes is { } outcomes)
            ForceOutcomes(outcomes);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A sector drawn for a wheel that never turned is not left for a later one.
        StartSpinEvent += () => Slots.Kit.WheelController.Rand = -1;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The balance test's bet choice goes with its machine.
        PreSpinState.OnBeforeEnterSpinState = null;
    }

    protected override bool IdleAtOnce => true;

    protected override bool HasSpeedSetting => false;

    /// <summary>The reels whir in a loop while they turn.</summary>
    protected override void PlaySpinSound() => MSound?.PlayClip(0, true, spinSound);

    protected override void CreateStates(Game.Slots.StateMachine<Game.Slots.SlotController> machine)
    {
        iddleState = new IddleState(this, machine);
        winState = new Game.Slots.WinState(this, machine);
        freeInputWinState = new FreeInputWinState(this, machine);
        looseState = new Game.Slots.LooseState(this, machine);
        miniGameState = new Game.Slots.MiniGameState(this, machine);
        spinState = new SpinState(this, machine);
        preSpinState = new PreSpinState(this, machine);
    }

    protected override IEnumerator WinShowRoutine(Action? completeCallBack)
    {
        AnyWinShowEvent.Invoke();
        yield return Pause();
        winController?.WinEffectsShow(winLineFlashing == Game.Slots.WinLineFlashing.All, winSymbolParticles);

        yield return PayJackpots(showWindow: false);
        yield return Pause();

        // The same 64-bit totals as the engine's: a top line bet cannot wrap a win.
        var totals = Totals([.. winController?.GetWinLines().Select(l => l.win!) ?? []], winController?.scatterWin, []);
        var winCoins = totals.LineCoins + totals.ScatterCoins;
        MPlayer?.SetWinCoinsCount(jackPotsWinCoins + winCoins);
        MPlayer?.PaySpinWin(winCoins);
        yield return Pause();
        var freeSpins = totals.FreeSpins;

        if (winCoins >= 1)
        {
            var purse = SlotPlayer.Instance;
            bigWin = purse is not null && winCoins >= purse.MinWin && purse.UseBigWinCongratulation;
            if (bigWin)
            {
                yield return WaitForPopUps();
                MGUI?.ShowMessage(BigWinPrefab, " ", winCoins.ToString(CultureInfo.InvariantCulture), BigWinSeconds, null);
            }
            else
            {
                MSound?.PlayClip(0, winCoinsSound);
            }
            yield return Pause();
        }

        if (freeSpins >= 1)
        {
            MSound?.PlayClip(winCoins >= 1 || jackPotsWinCoins >= 1 ? 1.5f : 0, winFreeSpinSound);
            controls?.AddFreeSpins(freeSpins);
            yield return Pause();
        }

        playFreeSpins = controls is { AutoPlayFreeSpins: true, HasFreeSpin: true };
        if (IsFreeSpin)
        {
            (startFreeGames, endFreeGames) = (false, !playFreeSpins);
            if (endFreeGames)
                EndFreeGamesEvent.Invoke();
        }
        else
        {
            (startFreeGames, endFreeGames) = (playFreeSpins, false);
        }
        yield return Pause();

        if (winController?.scatterWin is { HasWinEvent: true } scatter)
        {
            yield return Wait.Seconds(1);
            scatter.winEvent!.Invoke();
            yield return Pause();
        }

        MPlayer?.GiveSpinProgress(WinLevelProgress());
        yield return Pause();
        winController?.StartLineEvents();
        yield return Pause();

        if (startFreeGames)
        {
            MGUI?.ShowMessage(FreeGamesPUPrefab, "", freeSpins.ToString(CultureInfo.InvariantCulture), FreeGamesSeconds, () => { });
            StartFreeGamesEvent.Invoke();
            yield return WaitForWheel();
            var description = FreeGamesPUPrefab?.description is { Length: > 0 } own ? own : FreeGamesDescription;
            yield return Wait.While(() => MGUI?.GetPopUpWindowByDescription(description) is not null);
        }

        // The winning symbols show after the presentation, once the input is open again.
        EndPresentation();
        completeCallBack?.Invoke();
    }

    /// <summary>
    /// The game's larger record: coins before and after (the win still to be paid counted in), what was won of each kind, and the
    /// special symbols as the window shows them. A scatter win that opens the wheel draws the wheel's sector here, so that the record
    /// knows its coins.
    /// </summary>
    protected override Game.Slots.StatisticData SpinStatistic(long totalBet, Game.Slots.WinTotals? won)
    {
        var coins = MPlayer?.Coins ?? 0;
        StatisticData record;
        if (won is { } outcome && winController is not null)
        {
            long miniGame = 0;
            if (winController.scatterWin is { HasWinEvent: true })
            {
                Slots.Kit.WheelController.Rand = Rng.Range(0, Slots.Kit.WheelController.Count);
                miniGame = totalBet * (Slots.Kit.WheelController.Rand + 1);
            }
            record = new StatisticData(totalBet, outcome.Total, IsFreeSpin, winController.GetWinLines(), winController.scatterWin, jackPotWin)
            {
                freeSpins = outcome.FreeSpins,
                jackpotWinCoins = outcome.JackpotCoins,
                miniGameWinCoins = miniGame,
                afterCoins = miniGame + outcome.Total + coins,
            };
        }
        else
        {
            record = new StatisticData(totalBet, IsFreeSpin) { afterCoins = coins };
        }
        record.beforeCoins = coins + (IsFreeSpin ? 0 : totalBet);
        record.CountSymbols(this);
        return record;
    }

    protected override long MiniGameCoins(Game.Slots.StatisticData record) => record is StatisticData own ? (long)own.miniGameWinCoins : 0;

    /// <summary>The file that the last balance test writes.</summary>
    public string? BalanceFile { get; private set; }

    /// <summary>
    /// Plays <paramref name="testSpinsCount"/> automatic spins at a hundred times the normal speed on a fresh purse of 20,000 to
    /// 1,000,000 coins, choosing the line bet by the coins before every spin, and writes every spin to a file in the data folder.
    /// </summary>
    public override void Test(int testSpinsCount)
    {
        if (Game.Slots.SlotEvents.Instance is { } events)
            events.autoStartMiniGame = true;
        if (controls is null || MPlayer is not { } purse)
            return;
        controls.maxLineBet = int.MaxValue;
        purse.SetCoinsCount(Rng.Range(20_000, 1_000_000));
        ChooseBet();
        BalanceFile = Path.Combine(App.DataDirectory, machineID + Time.LocalNow.ToString("yyyy-MM-dd-HH-mm-ss", CultureInfo.InvariantCulture) + ".csv");
        BalanceTest.Append(BalanceFile, StatisticData.Header());
        var file = BalanceFile;
        PreSpinState.OnBeforeEnterSpinState = ChooseBet;
        EndWinCalcEvent += _ =>
        {
            if (Game.Slots.SlotStatistic.Get() is [.., var last])
                BalanceTest.Append(file, last.ToString()!);
        };
        base.Test(testSpinsCount);
    }

    private void ChooseBet()
    {
        if (controls is { HasFreeSpin: false } c && MPlayer is { } purse)
            c.SetLineBet(BalanceTest.LineBetFor(purse.Coins));
    }

    /// <summary>Waits while the fortune wheel is open, then while any window is.</summary>
    private IEnumerator Pause()
    {
        yield return WaitForWheel();
        yield return WaitForPopUps();
    }
}
