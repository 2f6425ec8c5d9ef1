/*
 * Follows single spins and runs of spins from the click to the resting state, checking the stake,
 * the payout, the state names and the release of the controls. Most tests use strips of one icon,
 * which makes the window certain, and then drive the frames by hand. A frame is a tenth of a
 * second and input opens after about one second, so the number of ticks before a click matters.
 * Tests that must act before the machine starts build the rig directly instead of calling Open.
 */
using static Game.Slots.Tests.Machine.MachineRig;

namespace Game.Slots.Tests.Machine;

public class SpinCycleTests : MachineTest
{
    /// <summary>
    /// A strip with a single id shows that icon in all three cells of its reel, so the three lines
    /// always carry the same row and win or lose together.
    /// </summary>
    private static List<int>[] Fixed(params int[] ids) => [.. ids.Select(id => new List<int> { id })];

    /// <summary>
    /// Eleven frames carry the machine past its one-second start, so the rig comes back ready for a
    /// click.
    /// </summary>
    private MachineRig Open(List<int>[] strips, Action<SlotController>? setUp = null, long coins = 1000, int lines = 3)
    {
        var rig = new MachineRig(Stage.Scene, strips, setUp, coins, lines);
        Tick(11);
        return rig;
    }

    private void Settle(MachineRig rig) => rig.Settle(() => Tick());

    [Fact]
    public void Input_starts_after_a_second_and_a_spin_takes_the_bet_grows_the_jackpot_and_pays_the_line()
    {
        var rig = new MachineRig(Stage.Scene, Fixed(Ace, Wild, Ace, King, Queen), s => s.payTable = [Row(10, Ace, Ace, Ace)]);
        var jackpot = rig.Controls.Node.AddChild(new Node("Jackpot")).Add(new JackPot
        {
            jpName = "mini",
            slot = rig.Slot,
            controls = rig.Controls,
            startAmount = 100,
            incValue = 7,
            symbolsCount = 15,
            jp_symbol_id = Jack,
        });
        // Nine frames are 0.9 seconds, still before input opens; two more bring it to 1.1 seconds
        // and the idle state.
        Tick(9);
        Assert.Equal("", rig.State);
        Tick(2);
        Assert.Equal("IddleState", rig.State);
        Assert.Equal(3, rig.Controls.TotalBet);

        // The stake and the jackpot growth are checked before any frame runs, so both must happen
        // inside the click: 1000 - 3 = 997 and 100 + 7 = 107.
        rig.Slot.iddleState!.Spin_Click();
        Assert.Equal(997, rig.Player.Coins);
        Assert.Equal(107, jackpot.Amount);
        Settle(rig);

        Assert.Equal("FreeInputWinState", rig.State);
        Assert.All(rig.Window(), (reel, r) => Assert.All(reel, id => Assert.Equal(new[] { Ace, Wild, Ace, King, Queen }[r], id)));
        Assert.Equal(3, rig.Win.GetWinLinesCount());
        // The wild on the second reel completes three aces, so three lines pay 10 each at a line
        // bet of 1.
        Assert.Equal(997 + 30, rig.Player.Coins);
        Assert.Equal(30, rig.Player.WinCoins);
    }

    [Theory]
    [InlineData(1, 1000L, 30L)]
    [InlineData(5_000_000, 1_000_000_000_000L, 7_500_000_000L)]
    public void Wins_are_worked_in_64_bits_and_a_window_that_cannot_count_pays_them_at_once(int lineBet, long coins, long win)
    {
        var template = new Node("Plain window");
        var rig = Open(Fixed(Ace, Wild, Ace, King, Queen), s =>
        {
            // The large case gives 3 lines x 500 x 5,000,000 = 7,500,000,000, which does not fit
            // in 32 bits, while the small one gives 3 x 10 x 1 = 30.
            s.payTable = [Row(lineBet == 1 ? 10 : 500, Ace, Ace, Ace)];
            s.WinAnimation5 = s.WinAnimation10 = s.WinAnimation20 = s.WinAnimation50 = template;
        }, coins);
        Stage.Scene.AddChild(new Node("Gui")).Add(new GuiController());
        rig.Controls.SetLineBet(lineBet);
        List<long> reported = [];
        rig.Slot.WinCoinsEvent += reported.Add;
        Tick();

        rig.Slot.iddleState!.Spin_Click();
        Settle(rig);

        // One entry in the list also proves that the win is reported a single time.
        Assert.Equal([win], reported);
        Assert.Equal(coins - 3L * lineBet + win, rig.Player.Coins);
    }

    [Fact]
    public void Free_spins_the_machine_holds_play_by_themselves_without_a_bet()
    {
        var rig = new MachineRig(Stage.Scene, Fixed(Ace, King, Queen, King, Queen));
        Tick(2);
        // Granted at 0.2 seconds, before input opens, so the machine has to start the run without
        // a click.
        rig.Controls.SetFreeSpinsCount(3);
        var spins = 0;
        rig.Slot.StartSpinEvent += () => spins++;
        Tick(10);
        // Settle alone would return at the first resting state between two free spins, so this
        // loop first waits until none are left.
        for (var i = 0; i < 600 && (rig.Controls.HasFreeSpin || rig.Slot.ReelsSpin); i++)
            Tick();
        rig.Settle(() => Tick());

        Assert.Equal(3, spins);
        Assert.Equal(1000, rig.Player.Coins);
        Assert.Equal("LooseState", rig.State);
        Assert.True(rig.Lines.ControlActivity);
    }

    [Fact]
    public void Held_reels_keep_their_place_and_the_rest_turn_at_four_times_the_bet()
    {
        Rng.Seed(3);
        var strips = Enumerable.Range(0, 5).Select(_ => Enumerable.Range(0, 30).Select(_ => Rng.Range(0, 3)).ToList()).ToArray();
        var rig = new MachineRig(Stage.Scene, strips);
        var hold = rig.Controls.Node.AddChild(new Node("Hold")).Add(new HoldFeature());
        // One button per reel, in reel order: pressing buttons 1 and 3 holds the second and fourth
        // reels.
        hold.holdButtons = [.. Enumerable.Range(0, 5).Select(i => hold.Node.AddChild(new Node($"Hold {i}")).Add(new SceneButton { canFixed = true }))];
        rig.Controls.hold = hold;
        Tick(11);
        foreach (var i in new[] { 1, 3 })
        {
            hold.holdButtons[i].PointerDown(new TouchPadEventArgs());
            hold.holdButtons[i].PointerUp(new TouchPadEventArgs());
        }
        var before = rig.Reels.Select(reel => (reel.CurrOrderPosition, reel.TilesGroup!.LocalRotation)).ToList();
        // Two held reels raise the stake from 3 to 12.
        Assert.Equal(12, rig.Controls.TotalBet);

        rig.Slot.iddleState!.Spin_Click();
        rig.Settle(() => Tick());

        var after = rig.Reels.Select(reel => (reel.CurrOrderPosition, reel.TilesGroup!.LocalRotation)).ToList();
        // Taking the winnings off leaves the stake alone, whatever the random window happens to
        // pay.
        Assert.Equal(1000 - 12, rig.Player.Coins - rig.Player.WinCoins);
        // The fixed seed matters here, since a free reel that landed on its old place would look
        // held.
        Assert.Equal([true, false, true, false, true], before.Zip(after, (b, a) => b != a));
    }

    [Fact]
    public void With_manual_stop_the_reels_turn_until_the_player_stops_them()
    {
        var rig = Open(Fixed(Ace, King, Queen, King, Queen));
        rig.Controls.manualStop = true;

        rig.Slot.iddleState!.Spin_Click();
        // Ten simulated seconds pass and the reels still turn, so no timer ends the spin.
        Tick(100);
        Assert.Equal(("EndlessSpinState", true), (rig.State, rig.Slot.ReelsSpin));

        rig.Slot.spinState!.endLessSpinState.Spin_Click();
        rig.Settle(() => Tick());
        Assert.Equal(("LooseState", false), (rig.State, rig.Slot.ReelsSpin));
        Assert.Equal(997, rig.Player.Coins);
    }

    [Theory]
    [InlineData(1, false, 1.0f)]
    [InlineData(0, true, 0.1f)]
    [InlineData(2, true, 0.1f)]
    public void The_stored_speed_picks_the_timings_and_the_scene_values_are_kept_in_range(int stored, bool fast, float mainTime)
    {
        var rig = new MachineRig(Stage.Scene, Fixed(Ace, Ace, Ace, Ace, Ace), s =>
        {
            (s.mainRotateTimeRandomize, s.inRotAngle) = (35, -3);
            s.scatterPayTable = [new ScatterPay { payMult = 0 }];
        });
        // Replaces the 0 that the rig's constructor stored, in time for the machine's start. Of
        // the values tried, 1 gives the slow timing while 0 and 2 give the fast one.
        Engine.Storage.Preferences.Current.SetInt("vr_slot_speed", stored);
        Tick(11);

        Assert.Equal((fast, mainTime), (rig.Slot._isFast, rig.Slot.mainRotateTime));
        // The randomizing value 35 is cut to 20 and a multiplier of 0 is raised to 1, so it cannot
        // wipe out a win.
        Assert.Equal((20, 1), (rig.Slot.mainRotateTimeRandomize, rig.Slot.scatterPayTable[0].payMult));
        Assert.InRange(rig.Slot.inRotAngle, 7, 10);
    }

    [Fact]
    public void Free_spins_held_on_a_machine_without_lines_leave_it_idle()
    {
        var rig = new MachineRig(Stage.Scene, Fixed(Ace, Ace, Ace, Ace, Ace), lines: 0);
        Tick(2);
        rig.Controls.SetFreeSpinsCount(3);
        Tick(10);

        Assert.Equal("IddleState", rig.State);
        // The three spins stay on the counter, because with no line selected none of them may
        // start.
        Assert.Equal(3, rig.Controls.FreeSpins);
    }

    [Fact]
    public void A_run_of_free_games_whose_last_spin_loses_still_ends_the_free_games()
    {
        var rig = Open(Fixed(Ace, King, Queen, King, Queen), s => s.payTable = [Row(10, Ace, Ace, Ace)]);
        var ended = 0;
        rig.Slot.EndFreeGamesEvent.Add(() => ended++);
        rig.Controls.SetFreeSpinsCount(1);
        Tick();
        rig.Slot.iddleState!.Spin_Click();
        Tick();
        Assert.True(rig.Slot.IsFreeSpin);
        Settle(rig);
        // Two more seconds give a repeated end event time to show up; the count must still be
        // exactly 1.
        Tick(20);

        Assert.Equal(0, rig.Controls.FreeSpins);
        Assert.Equal(1, ended);
        Assert.True(rig.Slot.endFreeGames);
    }

    [Fact]
    public void An_automatic_run_that_ends_by_its_count_on_a_loss_gives_the_controls_back()
    {
        var rig = Open(Fixed(Ace, King, Queen, King, Queen), s => s.payTable = [Row(10, Ace, Ace, Ace)]);
        rig.Controls.SetAutoSpinsCount(2);

        rig.Slot.iddleState!.AutoSpin_Click();
        for (var i = 0; i < 200 && rig.Controls.Auto; i++)
            Tick();
        Settle(rig);
        Tick(20);

        Assert.False(rig.Controls.Auto);
        Assert.Equal("LooseState", rig.State);
        // Two automatic spins at a stake of 3 each, with no win to add.
        Assert.Equal(1000 - 6, rig.Player.Coins);
        Assert.True(rig.Lines.ControlActivity);
    }
}
