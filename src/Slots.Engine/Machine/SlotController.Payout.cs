using System.Diagnostics;
using System.Globalization;

namespace Game.Slots;

/// <summary>An odometer over the reels: each digit is a reel's triple index, the last reel turning fastest.</summary>
public class ComboCounterT
{
    public List<byte> counterSizes;
    public List<int> combo;
    public List<int>? positions;

    public ComboCounterT(List<byte> counterSizes)
    {
        this.counterSizes = counterSizes;
        combo = [.. counterSizes.Select(_ => 0)];
    }

    public bool Next() => Odometer.Next(combo, i => counterSizes[i] - 1);

    public bool NextCombo() => Next();
}

/// <summary>What a machine returns, worked out over every window of its strips.</summary>
/// <param name="Combinations">Windows counted.</param>
/// <param name="Wins">Windows that pay coins or free spins.</param>
/// <param name="BaseReturn">Line and scatter coins per coin staked, in percent, as the machine pays them.</param>
/// <param name="FreeSpinsPerSpin">Free spins won per spin.</param>
/// <param name="WheelChance">Share of spins that open the fortune wheel.</param>
/// <param name="JackpotChance">Share of spins that win a jackpot.</param>
public sealed record PayoutFigures(long Combinations, long Wins, double BaseReturn, double FreeSpinsPerSpin, double WheelChance,
    double JackpotChance)
{
    /// <summary>
    /// The whole return in percent: base pays, the wheel (a sector pays the total bet times its number, 1 to the sector count) and
    /// the jackpots (in the long run a jackpot pays back what it grew by, plus its start amount per win), all over the paid spins
    /// and the free spins they lead to.
    /// </summary>
    public double TotalReturn(long totalBet, int wheelSectors, IEnumerable<(long Start, double GrowthPerSpin)> jackpots)
    {
        if (totalBet <= 0 || FreeSpinsPerSpin >= 1)
            return double.NaN;
        var wheel = WheelChance * (wheelSectors + 1) / 2.0;
        var jackpot = jackpots.Sum(j => j.GrowthPerSpin + JackpotChance * j.Start) / totalBet;
        return (BaseReturn / 100 + wheel + jackpot) / (1 - FreeSpinsPerSpin) * 100;
    }
}

public partial class SlotController
{
    /// <summary>The figures of the last exhaustive pass.</summary>
    public PayoutFigures? LastPayout { get; private set; }

    /// <summary>Per reel, the chance of each icon showing in a cell.</summary>
    public string[,] CreatePropabilityTable()
    {
        var table = new string[slotGroupsBeh.Length + 1, slotIcons.Length + 1];
        table[0, 0] = "reel / icon";
        ClassExt.SetRow(table, GetIconNames(false), 1, 0);
        for (var r = 0; r < slotGroupsBeh.Length; r++)
        {
            table[r + 1, 0] = "reel #" + (r + 1);
            if (slotGroupsBeh[r].GetReelSymbHitPropabilities(slotIcons) is { } shares)
                ClassExt.SetRow(table, shares, 1, r + 1);
        }
        return table;
    }

    public string[] GetIconNames(bool addAny)
    {
        if (slotIcons.Length == 0)
            return [];
        var names = slotIcons.Select((icon, i) => icon?.iconSprite?.Name ?? i.ToString(CultureInfo.InvariantCulture));
        return addAny ? ["any", .. names] : [.. names];
    }

    /// <summary>The full pay table with each row's chance-weighted pay-out, in percent of one coin bet.</summary>
    public string[,] CreatePayTable(ref float sumPayOut, ref float sumPayoutFreeSpins)
    {
        sumPayOut = 0;
        CreateFullPaytable();
        var reels = slotGroupsBeh.Length;
        var table = new string[payTableFull.Count + 1, reels + 3];
        table[0, 0] = "PayLine / reel";
        for (var r = 0; r < reels; r++)
            table[0, r + 1] = "reel #" + (r + 1);
        table[0, reels + 1] = "Payout";
        table[0, reels + 2] = "Payout, %";
        for (var i = 0; i < payTableFull.Count; i++)
        {
            var row = payTableFull[i];
            table[i + 1, 0] = "Payline #" + (i + 1);
            ClassExt.SetRow(table, row.Names(slotIcons, reels), 1, i + 1);
            table[i + 1, reels + 1] = row.pay.ToString(CultureInfo.InvariantCulture);
            var payOut = row.GetPayOutProb(this);
            table[i + 1, reels + 2] = payOut.ToString("F6", CultureInfo.InvariantCulture);
            sumPayOut += payOut;
        }
        Log.Info("sum (without free spins) % = " + sumPayOut.ToString(CultureInfo.InvariantCulture));
        sumPayoutFreeSpins = sumPayOut;
        foreach (var row in payTableFull.Where(r => r.freeSpins > 0))
            sumPayoutFreeSpins += sumPayOut * row.GetProbability(this) * row.freeSpins;
        Log.Info("sum (with free spins) % = " + sumPayoutFreeSpins.ToString(CultureInfo.InvariantCulture));
        Log.Info("sum (with expanding wild) % = " + sumPayoutFreeSpins.ToString(CultureInfo.InvariantCulture));
        return table;
    }

    /// <summary>Every window of the strips as one triple per reel; only for short strips, as the list holds them all.</summary>
    public void CreatTripleCombos() => Measure("triples time", () =>
    {
        foreach (var reel in slotGroupsBeh)
            reel.CreateTriples();
        var counter = new ComboCounterT([.. slotGroupsBeh.Select(reel => (byte)reel.triples.Count)]);
        var combos = new List<List<int>>();
        do
            combos.Add([.. counter.combo]);
        while (counter.Next());
        Log.Info(combos.Count.ToString(CultureInfo.InvariantCulture));
        tripleCombos = [.. combos.Select(combo => combo.Select((t, r) => slotGroupsBeh[r].triples[t]).ToList())];
        Log.Info("tripleCombos.Count " + tripleCombos.Count);
    });

    /// <summary>
    /// The return in percent over every window, taken one after another from the reels' odometer rather than held in a list. Line
    /// and scatter coins count as the machine pays them: both times the pay multipliers, per coin of the whole stake.
    /// </summary>
    public float CalcWin()
    {
        var result = 0f;
        Measure("calc time", () =>
        {
            var lines = Stage.Current.Scene.GetAllInChildren<LineBehavior>().Count;
            winController?.InitCalc();
            Log.Info("lines count: " + lines);
            foreach (var reel in slotGroupsBeh)
                reel.CreateTriples();
            var sizes = slotGroupsBeh.Select(reel => reel.triples.Count).ToList();
            if (lines == 0 || sizes.Exists(s => s is 0 or > byte.MaxValue))
            {
                LastPayout = new PayoutFigures(0, 0, 0, 0, 0, 0);
                return;
            }
            var counter = new ComboCounterT([.. sizes.Select(s => (byte)s)]);
            var trList = new List<Triple>(slotGroupsBeh.Length);
            var cells = slotGroupsBeh.SelectMany(reel => reel.rayCasters.Select(cell => cell.Get<RayCaster>())).ToArray();
            var ids = new int[cells.Length];
            long combos = 0, wins = 0, wheels = 0, jackpots = 0;
            double sum = 0, spinsWon = 0;
            do
            {
                trList.Clear();
                for (var r = 0; r < slotGroupsBeh.Length; r++)
                    trList.Add(slotGroupsBeh[r].triples[counter.combo[r]]);
                int freeSpins = 0, pay = 0, payMult = 1, freeSpinsScat = 0, payScat = 0, payMultScat = 1;
                CalcWin(trList, lines, ref freeSpins, ref pay, ref payMult, ref freeSpinsScat, ref payScat, ref payMultScat);
                combos++;
                var coins = (double)(pay + payScat) * payMult * payMultScat;
                if (coins > 0 || freeSpins >= 1 || freeSpinsScat >= 1)
                    wins++;
                sum += coins / lines;
                spinsWon += freeSpins + freeSpinsScat;
                if (winController?.scatterWinCalc is not null && ScatterRowOf(winController.scatterWinCalc.symbols)?.WinEvent.HasListeners == true)
                    wheels++;
                if (controls?.jackPots is { Count: > 0 } pots)
                {
                    for (var c = 0; c < cells.Length; c++)
                        ids[c] = cells[c]?.ID ?? -1;
                    if (pots.Exists(j => j.SearchWinCalc(ids)))
                        jackpots++;
                }
            }
            while (counter.Next());
            result = (float)(sum / combos * 100);
            var lineBetSpins = useLineBetFreeSpinMultiplier ? controls?.LineBet ?? 1 : 1;
            LastPayout = new PayoutFigures(combos, wins, sum / combos * 100, spinsWon * lineBetSpins / combos, (double)wheels / combos,
                (double)jackpots / combos);
            Log.Info("calcs: " + combos + " ; wins: " + wins + " ;payout %: " + result.ToString(CultureInfo.InvariantCulture));
        });
        return result;
    }

    /// <summary>The return in percent over 10,000 windows drawn at random, free spins owed played from the draws that follow.</summary>
    public float TestWin()
    {
        var result = 0f;
        Measure("test time", () =>
        {
            var lines = Stage.Current.Scene.GetAllInChildren<LineBehavior>().Count;
            var totalBet = linebet * lines;
            Log.Info("totalBet: " + totalBet.ToString(CultureInfo.InvariantCulture));
            winController?.InitCalc();
            foreach (var reel in slotGroupsBeh)
                reel.CreateTriples();
            double payout = 0, bets = 0;
            int wins = 0, owed = 0;
            const int n = 10000;
            for (var k = 0; k < n; k++)
            {
                var trList = slotGroupsBeh.Select(reel => reel.triples[Rng.Range(0, reel.triples.Count)]).ToList();
                if (owed == 0)
                    bets += totalBet;
                else
                    owed--;
                int freeSpins = 0, pay = 0, payMult = 1, freeSpinsScat = 0, payScat = 0, payMultScat = 1;
                CalcWin(trList, lines, ref freeSpins, ref pay, ref payMult, ref freeSpinsScat, ref payScat, ref payMultScat);
                payout += linebet * pay + totalBet * payScat;
                if (pay * payMult * payMultScat > 0 || payScat > 0 || freeSpins >= 1)
                    wins++;
                owed += freeSpins;
            }
            result = (float)(bets > 0 ? payout / bets * 100 : 0);
            Log.Info("calcs: " + n + " ;payout: " + payout.ToString(CultureInfo.InvariantCulture) + " ; sumBets: "
                + bets.ToString(CultureInfo.InvariantCulture) + "; wins: " + wins + " ;pOUt,%" + result.ToString(CultureInfo.InvariantCulture));
        });
        return result;
    }

    public void CalcWin(List<Triple> trList, int _, ref int freeSpins, ref int pay, ref int payMult, ref int freeSpinsScat,
        ref int payScat, ref int payMultScat)
    {
        SetTriples(trList);
        ExpandWildsInCells();
        if (winController is null)
            return;
        winController.SearchWinCalc();
        freeSpins = winController.GetLineWinSpinsCalc();
        pay = winController.GetLineWinCoinsCalc();
        payMult = winController.GetLinePayMultiplierCalc();
        freeSpinsScat = winController.GetScatterWinSpinsCalc();
        payScat = winController.GetScatterWinCoinsCalc();
        payMultScat = winController.GetScatterPayMultiplierCalc();
    }

    /// <summary>Writes one triple per reel into its window cells: the top cell the triple's last id, the bottom cell its first.</summary>
    public void SetTriples(List<Triple> trList)
    {
        for (var r = 0; r < slotGroupsBeh.Length && r < trList.Count; r++)
        {
            var cells = slotGroupsBeh[r].rayCasters;
            var ordering = trList[r].ordering;
            for (var i = 0; i < 3 && i < cells.Length; i++)
                cells[i].Get<RayCaster>()?.ID = ordering[2 - i];
        }
    }

    /// <summary>A reel that a wild feature would turn wild counts as all wild here too, as it does when the reels stop.</summary>
    private void ExpandWildsInCells()
    {
        if (!useWild || wildFeature is null)
            return;
        var window = slotGroupsBeh.Select(reel => reel.rayCasters.Select(cell => cell.Get<RayCaster>()?.ID ?? -1).ToArray()).ToArray();
        var expanded = wildFeature.ExpandAhead(window);
        if (ReferenceEquals(expanded, window))
            return;
        for (var r = 0; r < slotGroupsBeh.Length; r++)
        {
            var cells = slotGroupsBeh[r].rayCasters;
            for (var i = 0; i < cells.Length; i++)
                cells[i].Get<RayCaster>()?.ID = expanded[r][i];
        }
    }

    public static void Measure(string message, Action action)
    {
        var watch = Stopwatch.StartNew();
        action();
        var t = watch.Elapsed;
        Log.Info(message + "- elapsed time: " + string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}.{3:00}",
            t.Hours, t.Minutes, t.Seconds, t.Milliseconds / 10));
    }

    /// <summary>Plays <paramref name="testSpinsCount"/> automatic spins at a hundred times the normal speed.</summary>
    public virtual void Test(int testSpinsCount)
    {
        controls?.SetAutoSpinsCount(testSpinsCount);
        if (controls?.autoSpinButton is { } button)
            button.PointerUp();
        else
            (stateMachine?.CurrentState as ControlsState)?.AutoSpin_Click();
        Log.Info("Start TestBallance: " + (MPlayer?.Coins ?? 0) + " ;bet: " + (controls?.TotalBet ?? 0));
        Time.Scale = Stage.MaxTimeScale;
    }

    private ScatterPay? ScatterRowOf(int count) => scatterPayTable.LastOrDefault(row => row.scattersCount > 0 && row.scattersCount == count);
}
