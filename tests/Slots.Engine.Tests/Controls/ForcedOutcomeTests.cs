/*
 * Plays forced outcomes on the real scene of a theme and checks what landed, what was paid and
 * what stays queued. Open loads the scene and returns its running machine; the main test then
 * subscribes to the machine's events, forces an outcome, clicks the spin button and ticks until
 * the machine rests. The event handlers share a few counters, which separate the forced spin from
 * free spins that follow it. The class shares a test collection with LocalMachineSceneTests, so
 * the two do not run at the same time.
 */
using Engine.Storage;

namespace Game.Slots.Tests.Controls;

/// <summary>A developer's forced outcomes: the next spin lands the outcome named, and only it, on every theme's machine.</summary>
[Collection(nameof(LocalMachineSceneTests))]
public class ForcedOutcomeTests : MachineTest
{
    /// <summary>
    /// The third value lists the kinds seen in ordinal order, as the sorted set joins them: a
    /// jackpot that is also a big win reads "big jackpot". It must match in full, so an extra kind
    /// fails the row as a missing one does.
    /// </summary>
    [Theory]
    [InlineData("Egypt", "loss", "")]
    [InlineData("China", "win", "lines")]
    [InlineData("Greek", "wild", "lines wild")]
    [InlineData("Egypt", "wild", "lines wild")]
    [InlineData("Halloween", "bigwin", "big lines")]
    [InlineData("Egypt", "scatter", "intro wheel")]
    [InlineData("China", "freespins", "free spins")]
    [InlineData("Greek", "jackpot", "big jackpot")]
    [InlineData("Halloween", "jackpot", "big jackpot")]
    // On one line a bonus row is a rare draw, and every line win reaches five times the stake.
    [InlineData("Egypt", "freespins", "free spins", 1)]
    [InlineData("China", "wild", "big lines wild", 1)]
    public void The_next_spin_lands_the_outcome_named_and_the_balance_moves_by_what_it_paid(string theme, string outcome, string seen, int lines = 20)
    {
        var slot = Open(theme);
        var controls = slot.controls!;
        controls.SetSelectedLinesCount(lines, false);
        var player = SlotPlayer.Instance!;
        var before = player.Coins;
        long won = 0, wheel = 0, first = 0;
        // Counts the finished win calculations: 0 until the forced spin is judged, 1 until a
        // following free spin is judged, and more after that.
        var searched = 0;
        var kinds = new SortedSet<string>(StringComparer.Ordinal);
        // The total takes in the wins of later free spins too, as they also reach the balance,
        // while first keeps only what was paid before the forced spin was judged.
        slot.WinCoinsEvent += coins => (won, first) = (won + coins, searched == 0 ? coins : first);
        slot.FreeSpinWinEvent += _ =>
        {
            if (searched == 0)
                kinds.Add("free spins");
        };
        SlotEvents.Instance!.Instantiator!.SpinResultEvent += (coins, _) =>
        {
            wheel += coins;
            if (searched == 1)
                kinds.Add("wheel");
        };
        // What the forced spin landed; the free spins it may have won play on by themselves.
        slot.EndWinCalcEvent += _ =>
        {
            if (searched++ > 0)
                return;
            var lines = slot.winController!.GetWinLines();
            if (lines.Any(line => line.win!.pay > 0))
                kinds.Add("lines");
            // A wild counts only as part of a winning line; one that merely stands on the reels
            // does not.
            if (lines.Any(line => line.win!.symbols.Any(symbol => symbol.IconID == slot.wild_id)))
                kinds.Add("wild");
            if (slot.jackPotWin.Count > 0)
                kinds.Add("jackpot");
            if (first >= 5 * controls.TotalBet)
                kinds.Add("big");
        };

        Assert.True(slot.ForceOutcomes(outcome));
        controls.spinButton!.PointerDown();
        controls.spinButton.PointerUp();
        // The first five ticks run whatever the state, since the machine may still look at rest
        // just after the click. Then the loop ends once the reels stand and the state is one of
        // the three named, or after 1200 ticks.
        for (var i = 0; i < 1200 && (i < 5 || slot.ReelsSpin || slot.stateMachine!.CurrentState is not (IddleState or LooseState or FreeInputWinState)); i++)
        {
            Tick();
            // The wheel is announced by a banner of its own before it opens.
            if (searched == 1 && SlotEvents.Instance is { Show: true })
                kinds.Add("intro");
        }

        Assert.Equal(seen, string.Join(" ", kinds));
        Assert.Empty(slot.ForcedOutcomes);
        // One stake is taken off, however many free spins followed, so this also checks that those
        // cost nothing.
        Assert.Equal(before - controls.TotalBet + won + wheel, player.Coins);
    }

    /// <summary>
    /// One unknown name rejects the whole list, even the valid name before it. In an accepted list,
    /// letter case, spaces and empty entries make no difference.
    /// </summary>
    [Fact]
    public void Outcomes_are_queued_in_order_by_name_and_an_unknown_name_queues_none()
    {
        var slot = Open("China");

        Assert.False(slot.ForceOutcomes("bigwin,fortune"));
        Assert.Empty(slot.ForcedOutcomes);
        Assert.True(slot.ForceOutcomes("BigWin, scatter,,loss"));
        Assert.Equal([ForcedOutcome.BigWin, ForcedOutcome.Scatter, ForcedOutcome.Loss], slot.ForcedOutcomes);
    }

    private SlotController Open(string theme)
    {
        Stage.Catalog.Include("Slots.Kit");
        Stage.Catalog.Include("Game.Slot");
        Preferences.Current.SetInt("vr_slot_speed", 0);
        Scenes.Load(LocalMachines.Key(theme));
        Tick(15);
        return SlotController.CurrentSlot!;
    }
}
