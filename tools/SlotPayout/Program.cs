/*
 * Each chosen theme goes through Report, which starts the machine on a headless stage, works out
 * its return and, when spins are asked for, plays them by ticking that stage. Event handlers tally
 * stakes and wins during play, and the tally is then checked against the player's balance. The
 * exit code is 1 when a machine fails to start or its balance disagrees with the tally.
 */
using System.Globalization;
using Engine;
using Game.Slots;
using Slots.Kit;

// Prints a local machine's probability table, pay table and return to player, worked out over every window of its strips, then
// plays seeded automatic spins on it and prints the return measured by playing. Numbers are written invariantly.
//
//   SlotPayout [theme ...] [--spins N] [--seed S] [--tables]

var themes = new List<string>();
long spins = 0;
var seed = 1;
var tables = false;
for (var i = 0; i < args.Length; i++)
{
    // An option with a value takes the next argument by advancing i, so the loop does not see that
    // value as a theme.
    switch (args[i])
    {
        case "--spins":
            spins = long.Parse(args[++i], CultureInfo.InvariantCulture);
            break;
        case "--seed":
            seed = int.Parse(args[++i], CultureInfo.InvariantCulture);
            break;
        case "--tables":
            tables = true;
            break;
        case "--help" or "-h":
            Console.WriteLine("SlotPayout [theme ...] [--spins N] [--seed S] [--tables]");
            Console.WriteLine("Themes: " + string.Join(", ", SlotArt.Themes) + " (all when none is named).");
            return 0;
        default:
            themes.Add(args[i]);
            break;
    }
}
// Case is ignored, but the list's own spelling is kept for loading. ToList forces the lookup here,
// so an unknown name throws before any machine has run.
var machines = themes.Count == 0 ? [.. SlotArt.Themes] : themes.Select(t => SlotArt.Themes.FirstOrDefault(theme => string.Equals(theme, t, StringComparison.OrdinalIgnoreCase))
    ?? throw new ArgumentException("No local machine " + t)).ToList();
var failed = false;
// The |= operator does not short-circuit, so later themes are still reported after one has failed.
foreach (var theme in machines)
    failed |= !Report(theme);
return failed ? 1 : 0;

bool Report(string theme)
{
    var data = Directory.CreateTempSubdirectory("slot-payout-").FullName;
    using var stage = new Stage(new HeadlessHost(TimeProvider.System, data), typeof(SlotController).Assembly, typeof(SlotArt).Assembly);
    // Handler and method share this flag: only errors are printed, except while the tables are
    // being made.
    var quiet = true;
    stage.Logged += entry =>
    {
        if (!quiet || entry.Level >= LogLevel.Error)
            Console.WriteLine(entry.Level + ": " + entry.Message);
    };
    // Seeding anew for each theme, before its scene loads, keeps the themes run earlier from
    // shifting this one's random numbers.
    Rng.Seed(seed);
    Scenes.Load(LocalMachines.Key(theme));
    // Waits for the state machine's first state, for at most 40 ticks of 0.1, or 4 simulated
    // seconds.
    for (var i = 0; i < 40 && SlotController.CurrentSlot?.stateMachine?.CurrentState is null; i++)
        stage.Tick(0.1f);
    if (SlotController.CurrentSlot is not { controls: { } controls } slot || slot.MPlayer is not { } player)
    {
        Console.WriteLine("== " + theme + ": the machine did not start");
        return false;
    }
    player.SetCoinsCount(1_000_000_000_000);
    // The return is worked out over every pay line at a line bet of one.
    var lineCount = controls.linesController?.LinesCount ?? 0;
    controls.SetSelectedLinesCount(lineCount, false);
    controls.SetLineBet(1);
    Console.WriteLine($"== {theme} ({slot.MachineID}): {lineCount} lines, strips of {string.Join("/", slot.slotGroupsBeh.Select(r => r.symbOrder.Count))}, total bet {controls.TotalBet}");
    if (tables)
    {
        quiet = false;
        Print(slot.CreatePropabilityTable());
        float sum = 0, sumFree = 0;
        Print(slot.CreatePayTable(ref sum, ref sumFree));
        quiet = true;
    }
    var calc = slot.CalcWin();
    // Read after CalcWin, and taken as not null from there on.
    var figures = slot.LastPayout!;
    var test = slot.TestWin();
    // Pairs each start amount with its increment: a Const value is used as it is, any other is a
    // percentage of the start, so 5 on 1000 gives 50.
    var jackpots = controls.jackPots.Select(j => (j.startAmount, (double)(j.incType == JackPotIncType.Const ? j.incValue : j.startAmount * j.incValue / 100))).ToList();
    var expected = figures.TotalReturn(controls.TotalBet, WheelController.Count, jackpots);
    Console.WriteLine(Invariant($"windows {figures.Combinations}, winning {figures.Wins}"));
    Console.WriteLine(Invariant($"line and scatter return {calc:F3} %, sampled {test:F3} %"));
    Console.WriteLine(Invariant($"free spins per spin {figures.FreeSpinsPerSpin:F5}, wheel chance {figures.WheelChance:F5}, jackpot chance {figures.JackpotChance:F6}"));
    Console.WriteLine(Invariant($"return to player {expected:F3} %"));
    if (spins <= 0)
        return true;

    long stakes = 0, wins = 0, paidSpins = 0, freeSpins = 0;
    slot.StartSpinEvent += () =>
    {
        // Free spins are counted but add no stake, while their wins still count towards the
        // return.
        if (slot.IsFreeSpin)
        {
            freeSpins++;
            return;
        }
        paidSpins++;
        stakes += controls.TotalBet;
    };
    slot.WinCoinsEvent += coins => wins += coins;
    if (stage.Scene.GetInChildren<FortuneWheelInstantiator>() is { } wheel)
        wheel.SpinResultEvent += (coins, _) => wins += coins;
    var before = slot.MPlayer!.Coins;
    slot.logStatistic = false;
    slot.Test((int)Math.Min(spins, int.MaxValue));
    var frames = 0L;
    var watch = System.Diagnostics.Stopwatch.StartNew();
    // Ticks on past the last automatic spin until free spins, reels and mini game are done, so
    // that late wins reach the tally before the balance is read.
    while (controls.Auto || controls.HasFreeSpin || slot.ReelsSpin || SlotEvents.Instance is { MiniGameStarted: true })
    {
        stage.Tick(0.1f);
        frames++;
    }
    var after = slot.MPlayer.Coins;
    var measured = stakes == 0 ? double.NaN : (double)wins / stakes * 100;
    // With 200 staked and 150 won, the balance must have moved by -50. Coins gained or lost
    // outside the handlers above make this false, and the run fails.
    var conserved = after - before == wins - stakes;
    Console.WriteLine(Invariant($"played {paidSpins} paid and {freeSpins} free spins in {frames} frames ({watch.Elapsed.TotalSeconds:F0} s): staked {stakes}, won {wins}"));
    Console.WriteLine(Invariant($"measured return {measured:F3} % (worked out {expected:F3} %, {measured - expected:+0.000;-0.000} points)"));
    Console.WriteLine(Invariant($"balance {before} -> {after}: moved {after - before}, wins minus stakes {wins - stakes}: {(conserved ? "conserved" : "NOT conserved")}"));
    return conserved;
}

static void Print(string[,] table)
{
    for (var r = 0; r < table.GetLength(0); r++)
        Console.WriteLine(string.Join(" ", Enumerable.Range(0, table.GetLength(1)).Select(c => ClassExt.ToString(table[r, c] ?? "", 12))));
}

// Taking a FormattableString delays the formatting until the culture is given; a string parameter
// would receive text already formatted in the current culture.
static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
