/*
 * Takes copies of the saved files with OnDisk at chosen moments of a running game, then uses Kill
 * to start the game again from such a copy and compares coins, jackpot, level and free spins. The
 * uninterrupted run goes first, because its outcome supplies the amounts that the restarted games
 * must show. A plain Restart afterwards proves that a settled spin is not settled again.
 */
namespace Varnel.Tests;

/// <summary>A kill at any moment of a spin or of the fortune wheel: the next start has the coins that the spin owes, once.</summary>
public class KillTests : MachineTest
{
    private static Game.Slots.SlotControls Controls => Scenes.Find<Game.Slots.SlotControls>()!;

    private static SlotController Slot => Scenes.Find<SlotController>()!;

    /// <summary>
    /// Before its win is known the spin gives its stake back (the player never saw a result) and the jackpot has not grown by it; from
    /// then on its win is paid and its level progress given, whether the kill came before the payment or after it.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(0)]
    public void A_spin_killed_at_any_moment_gives_its_stake_back_until_its_win_is_known_and_then_pays_it_once(int pay)
    {
        OpenNines(pay, freeSpins: 0);
        Player.useLevelUpReward = false;
        // Reads the jackpot anew at each call, so the same function serves before the spin, after
        // it and after a kill.
        static long Jackpot() => Game.Slots.JackPot.GetJPAmount("slot1", TemplateScenes.JackpotName, TemplateScenes.JackpotStart);
        var (jackpot, level, progress) = (Jackpot(), Player.Level, Player.LevelProgress);
        var before = Player.Coins;
        var stake = Controls.TotalBet;
        var moments = new List<(string Moment, Dictionary<string, byte[]> Disk)>();
        // The handlers copy the disk inside the events themselves, which catches states that last
        // less than a frame.
        Slot.StartSpinEvent += () => moments.Add(("stake taken", OnDisk()));
        Slot.EndWinCalcEvent += _ => moments.Add(("win known", OnDisk()));
        Player.ChangeCoinsEvent += _ =>
        {
            if (!Slot.ReelsSpin)
                return;
            // Past the stake, a change of coins mid-spin is the win being paid; the record is written before it.
            moments.Add(("paid", OnDisk()));
        };
        Click(Controls.spinButton!.Node);
        Tick(5);
        Assert.True(Slot.ReelsSpin);
        moments.Add(("turning", OnDisk()));
        Settle();
        // Adding the stake back leaves the win alone: with 1,000 coins, a stake of 10 and 1,090 at
        // the end, the win is 1,090 - 990 = 100.
        var won = Player.Coins - (before - stake);
        Assert.Equal(pay > 0, won > 0);
        var (grown, levelAfter, progressAfter) = (Jackpot(), Player.Level, Player.LevelProgress);
        Assert.True(grown > jackpot && (levelAfter, progressAfter) != (level, progress));
        moments.Add(("after", OnDisk()));

        var expected = new Dictionary<string, long>
        {
            ["stake taken"] = before,
            ["turning"] = before,
            ["win known"] = before - stake + won,
            ["paid"] = before - stake + won,
            ["after"] = before - stake + won,
        };
        // Guards the loop below against passing for want of snapshots. A losing spin must record
        // no payment, so its "paid" entry goes unused.
        Assert.Equal((true, pay > 0), (moments.Any(m => m.Moment == "win known"), moments.Any(m => m.Moment == "paid")));
        // Keeps the first copy of each moment, as coins may change more than once while paying.
        // The list is separate because the handlers above could still add to moments during the
        // loop.
        foreach (var (moment, disk) in moments.DistinctBy(m => m.Moment).ToList())
        {
            Kill(disk);
            Assert.True(expected[moment] == Player.Coins, $"killed at \"{moment}\": {expected[moment]} expected, {Player.Coins} found");
            // Coins that differ from the start mean the result was known, which needs a win that
            // does not equal the stake. Jackpot and level must then match the finished spin,
            // otherwise the state before it.
            var known = expected[moment] != before;
            Assert.True((known ? grown : jackpot) == Jackpot(), $"killed at \"{moment}\": the jackpot reads {Jackpot()}");
            Assert.True((known ? (levelAfter, progressAfter) : (level, progress)) == (Player.Level, Player.LevelProgress),
                $"killed at \"{moment}\": level {Player.Level} and progress {Player.LevelProgress}");
            // Settled once: a second start, and a spin that loses nothing to the bet, change nothing more.
            Restart();
            Assert.Equal((expected[moment], known ? progressAfter : progress), (Player.Coins, Player.LevelProgress));
        }
    }

    [Fact]
    public void The_fortune_wheel_killed_before_during_or_after_its_turn_pays_the_sector_drawn_for_it_once()
    {
        OpenScatters();
        Player.useLevelUpReward = false;
        var before = Player.Coins;
        var moments = new List<(string Moment, Dictionary<string, byte[]> Disk)>();
        Click(Controls.spinButton!.Node);
        // Waits for the scatter spin to bring up the wheel, with a limit on frames so that a wheel
        // that never comes fails the test instead of hanging it.
        for (var i = 0; i < 300 && Scenes.Find<Slots.Kit.WheelController>() is null; i++)
            Tick();
        var wheel = Scenes.Find<Slots.Kit.WheelController>()!;
        moments.Add(("wheel up", OnDisk()));
        long? prize = null;
        wheel.SpinResultEvent += (coins, _) => prize = coins;
        for (var i = 0; i < 300 && prize is null; i++)
        {
            Tick();
            // Twenty-one frames in, the wheel is under way and its prize not yet reported.
            if (i == 20)
                moments.Add(("wheel turning", OnDisk()));
        }
        Assert.NotNull(prize);
        moments.Add(("prize paid", OnDisk()));
        Settle();
        Assert.Null(Scenes.Find<Slots.Kit.WheelController>());
        moments.Add(("after", OnDisk()));
        var scatterCoins = Scenes.Find<Game.Slots.WinController>()!.GetScatterWinCoins() * Controls.LineBet;
        // One sum must hold for all four snapshots, even the one from before the turn. The sector
        // therefore has to be settled and saved by the time the wheel shows, and a restart may not
        // draw another.
        var expected = before - Controls.TotalBet + scatterCoins + prize!.Value;
        Assert.Equal(expected, Player.Coins);

        foreach (var (moment, disk) in moments)
        {
            Kill(disk);
            Assert.True(expected == Player.Coins, $"killed at \"{moment}\": {expected} expected, {Player.Coins} found");
            Restart();
            Assert.Equal(expected, Player.Coins);
        }
    }

    [Fact]
    public void A_jackpot_killed_during_its_show_is_paid_once_and_is_not_there_to_be_won_again()
    {
        OpenJackpots();
        Player.useLevelUpReward = false;
        Scenes.Find<Game.Slots.JackPot>()!.SetCount(25_000);
        var before = Player.Coins;
        Click(Controls.spinButton!.Node);
        for (var i = 0; i < 200 && Scenes.Find<WarningMessController>() is null; i++)
            Tick();
        var paid = long.Parse(Window<WarningMessController>().Message, System.Globalization.CultureInfo.InvariantCulture);
        var expected = before - Controls.TotalBet + paid;
        // The coins are already in while the window is still showing, so a kill from here on must
        // neither lose the jackpot nor pay it twice.
        Assert.Equal(expected, Player.Coins);

        Kill(OnDisk());
        Assert.Equal((expected, TemplateScenes.JackpotStart),
            (Player.Coins, Game.Slots.JackPot.GetJPAmount("slot1", TemplateScenes.JackpotName, TemplateScenes.JackpotStart)));
    }

    [Fact]
    public void Free_spins_won_by_a_spin_killed_under_its_big_win_banner_are_kept()
    {
        OpenNines(pay: 6_000, freeSpins: 3);
        Controls.SetSelectedLinesCount(1, false);
        Player.useLevelUpReward = false;
        Click(Controls.spinButton!.Node);
        for (var i = 0; i < 200 && Scenes.Find<WarningMessController>() is null; i++)
            Tick();
        // The banner is up and the controls still count no free spins, so after the kill the three
        // can come only from what was saved.
        Assert.Equal(("BigWinWindow", 0), (Window<WarningMessController>().Node.Name, Controls.FreeSpins));

        Kill(OnDisk());
        Scenes.Load("Varnel/Egypt");
        Tick(3);
        Assert.Equal(3, Controls.FreeSpins);
    }

    [Fact]
    public void A_free_spin_killed_while_its_reels_turn_is_given_back()
    {
        OpenNines(pay: 0, freeSpins: 0);
        Controls.SetFreeSpinsCount(2);
        // Starts from the saved count of two, so the spin below uses a free spin that came from
        // disk.
        Restart();
        Scenes.Load("Varnel/Egypt");
        CloseDailyRewardIfShown();
        var coins = Player.Coins;
        Click(Controls.spinButton!.Node);
        Tick(3);
        Assert.Equal((true, true, 1), (Slot.ReelsSpin, Slot.IsFreeSpin, Controls.FreeSpins));

        // Copied while the reels turn. The spin then runs to its end, and the kill goes back to
        // this earlier copy, where the free spin is still owed.
        var turning = OnDisk();
        for (var i = 0; i < 300 && Slot.ReelsSpin; i++)
            Tick();
        Assert.False(Slot.ReelsSpin);

        Kill(turning);
        Scenes.Load("Varnel/Egypt");
        Tick(3);
        // The spin taken is back, making two again, and the coins are untouched because a free
        // spin costs no stake.
        Assert.Equal((2, coins), (Controls.FreeSpins, Player.Coins));
        // Once its result is in, the spin is used, lost or won.
        Click(Controls.spinButton!.Node);
        for (var i = 0; i < 300 && Slot.ReelsSpin; i++)
            Tick();
        Restart();
        Scenes.Load("Varnel/Egypt");
        Tick(3);
        Assert.Equal(1, Controls.FreeSpins);
    }
}
