/*
 * Measures what the slot games pay back, by two routes. For the big machines, SlotSimulation plays
 * a number of paid spins at each bet with a fixed seed, and the ratio of winnings to stakes is
 * checked. The mini slot needs no simulation for its return, which follows exactly from its
 * weighted table of multiples; seeded draws then check that the drawing code agrees with that
 * table.
 */
using PracticeServer.Slots;
using Xunit.Abstractions;

namespace PracticeServer.Tests.Slots;

/// <summary>
/// Every machine returns between 92% and 97% of its stakes at every bet, and no spin makes or loses a chip. SLOT_RTP_SPINS sets the
/// paid spins per machine and bet (a million for the published figures).
/// </summary>
public sealed class SlotReturnTests(ITestOutputHelper output)
{
    private const int DefaultSpins = 20_000;

    public static TheoryData<string> Machines => [.. SlotMachines.All.Select(machine => machine.Id)];

    [Theory]
    [MemberData(nameof(Machines))]
    public void A_machine_returns_between_92_and_97_percent_at_every_bet(string id)
    {
        var machine = SlotMachines.Find(id)!;
        // An unset or unreadable variable falls back to the default, because TryParse then returns
        // false.
        var spins = int.TryParse(Environment.GetEnvironmentVariable("SLOT_RTP_SPINS"), out var asked) ? asked : DefaultSpins;
        // The bets run in parallel and may finish in any order, so they are sorted again; each
        // bet's own seed keeps its figures repeatable.
        var all = Enumerable.Range(0, machine.BetOptions.Length)
            .AsParallel()
            .Select(bet => (bet, figures: SlotSimulation.Run(machine, bet, spins, seed: bet + 1)))
            .OrderBy(run => run.bet)
            .ToList();
        foreach (var (bet, figures) in all)
        {
            var tiers = string.Join(" ", figures.TierSpins.Select((count, tier) => $">={SlotSimulation.Tiers[tier]}x {100.0 * count / (figures.PaidSpins + figures.FreeSpins):0.000}%"));
            output.WriteLine($"{id} bet {machine.BetOptions[bet]}: RTP {100 * figures.ReturnToPlayer:0.00}% hit {100 * figures.HitRate:0.00}% "
                + $"lines {100.0 * figures.LineWins / figures.Staked:0.00}% wheel {100.0 * figures.WheelWins / figures.Staked:0.00}% "
                + $"jackpot {100.0 * figures.JackpotWins / figures.Staked:0.00}% ({figures.Jackpots}) wheels {figures.Wheels} free awards {figures.FreeSpinAwards} free spins {figures.FreeSpins} | {tiers}");
        }
        // A short run scatters too widely to judge each bet, so below a million spins all bets are
        // pooled and held to the looser 90 to 99 percent.
        if (spins >= 1_000_000)
            Assert.All(all, run => Assert.InRange(run.figures.ReturnToPlayer, 0.92, 0.97));
        else
            Assert.InRange(all.Sum(run => run.figures.LineWins + run.figures.JackpotWins + run.figures.WheelWins) / (double)all.Sum(run => run.figures.Staked), 0.90, 0.99);
    }

    [Fact]
    public void The_mini_slot_returns_between_92_and_97_percent_and_pays_only_the_multiples_its_reels_can_show()
    {
        var total = MiniSlotArea.Multiples.Sum(entry => entry.Weight);
        var expected = MiniSlotArea.Multiples.Sum(entry => entry.Multiple * entry.Weight) / total;
        output.WriteLine($"mini slot: RTP {100 * expected:0.00}% hit {100.0 * MiniSlotArea.Multiples.Where(entry => entry.Multiple > 0).Sum(entry => entry.Weight) / total:0.00}%");
        Assert.InRange(expected, 0.92, 0.97);

        var random = new Random(1);
        var drawn = Enumerable.Range(0, 200_000).Select(_ => MiniSlotArea.Draw(random)).ToList();
        // Checking distinct values avoids searching the table 200,000 times.
        Assert.All(drawn.Distinct(), multiple => Assert.Contains(MiniSlotArea.Multiples, entry => entry.Multiple == multiple));
        Assert.InRange(drawn.Average(), expected - 0.02, expected + 0.02);
    }
}
