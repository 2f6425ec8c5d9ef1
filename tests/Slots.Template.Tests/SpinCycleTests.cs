/*
 * Follows the machine's states from spin to spin: waiting, refusing a bet, automatic play, free
 * spins and the show of winning lines between them. The tests rig the reels, click the controls
 * and then compare the state's name, the spin count and the coins together. Settings kept in the
 * preferences are checked by restarting the game and loading the machine again.
 */
using Engine.Storage;

namespace Varnel.Tests;

public class SpinCycleTests : MachineTest
{
    /// <summary>
    /// The machine and its controls are looked up on every read, so the same names still work after
    /// a restart or a new scene has replaced the objects.
    /// </summary>
    private static SlotController Slot => Scenes.Find<SlotController>()!;

    private static Game.Slots.SlotControls Controls => Scenes.Find<Game.Slots.SlotControls>()!;

    private static string State => Slot.stateMachine?.CurrentState?.ToString() ?? "none";

    private int Shown() => Said.Count(line => line.StartsWith("lineWin : ", StringComparison.Ordinal));

    [Fact]
    public void A_machine_waits_for_the_player_at_once_and_free_spins_kept_from_the_last_run_wait_for_the_spin_click()
    {
        OpenLobby();
        Scenes.Load("Varnel/Egypt");
        // A single tick is all the machine gets here, so it must reach its waiting state at once,
        // before the daily reward is dealt with.
        Tick();
        Assert.Equal("IddleState", State);
        CloseDailyRewardIfShown();
        Controls.SetFreeSpinsCount(2);

        Restart();
        Scenes.Load("Varnel/Egypt");
        CloseDailyRewardIfShown();
        Assert.Equal(("IddleState", 2, false), (State, Controls.FreeSpins, Slot.ReelsSpin));
        var coins = Player.Coins;
        Click(Controls.spinButton!.Node);
        // The click uses one of the two kept free spins, 2 to 1, and leaves the coins as they
        // were, since a free spin takes no stake.
        Assert.Equal((true, true, 1, coins), (Slot.ReelsSpin, Slot.IsFreeSpin, Controls.FreeSpins, Player.Coins));
    }

    [Fact]
    public void The_pre_spin_hook_runs_on_every_spin_with_a_line_before_the_coins_are_weighed()
    {
        OpenNines(pay: 10, freeSpins: 0);
        var runs = 0;
        PreSpinState.OnBeforeEnterSpinState = () => runs++;
        // One coin short of the bet, the spin is refused, yet the hook has run once: it comes
        // before the test of the coins.
        Player.SetCoinsCount(Controls.TotalBet - 1);
        Click(Controls.spinButton!.Node);
        Assert.Equal((1, "You have no money."), (runs, Window<WarningMessController>().Message));
        Seconds(2);

        // A hook that tops the coins up is heard before the test that would refuse the spin.
        PreSpinState.OnBeforeEnterSpinState = () => Player.SetCoinsCount(Controls.TotalBet + runs++);
        Click(Controls.spinButton.Node);
        // The hook added the old value of runs, 1, to the bet and then raised it to 2, so the
        // purse held enough when it was tested.
        Assert.Equal((2, true), (runs, Slot.ReelsSpin));
    }

    [Fact]
    public void An_automatic_spin_runs_at_once_whirring_with_the_spin_button_on_and_a_click_ends_automatic_play_after_it()
    {
        OpenNines(pay: 10, freeSpins: 0);
        // A level-up offer would wait for a click and hold up automatic play.
        Player.useLevelUpReward = false;
        Controls.SetAutoSpinsCount(10);
        Click(Controls.autoSpinButton!.Node);
        Assert.Equal(("AutoSpinState", true), (State, Slot.ReelsSpin));
        Assert.Equal((true, false), (Controls.spinButton!.IsInteractable(), Controls.autoSpinButton.IsInteractable()));
        bool Whirring() => Scenes.Find<Slots.Kit.SoundMaster>()!.tempAudioSources.Any(s => s.Clip == Slot.spinSound && s.Loop && s.IsPlaying);
        Assert.True(Whirring());

        Click(Controls.spinButton.Node);
        Assert.False(Controls.Auto);
        // Forty seconds would be enough for further automatic spins, so a spin count of 1 shows
        // that the click let the running spin finish and stopped the rest.
        Seconds(40);
        Assert.Equal(("FreeInputWinState", 1u, false), (State, Slot.spinCount, Whirring()));
    }

    [Fact]
    public void After_a_won_automatic_spin_the_next_starts_only_once_its_winning_lines_have_shown_once()
    {
        OpenNines(pay: 10, freeSpins: 0);
        Player.useLevelUpReward = false;
        Controls.SetSelectedLinesCount(3, false);
        Controls.SetAutoSpinsCount(5);
        Click(Controls.autoSpinButton!.Node);
        for (var i = 0; i < 600 && Shown() == 0; i++)
            Tick();
        var show = Scenes.Find<WinController>()!.lineWinShowTime;
        // The first line is up when the loop ends, so 2.5 s after two show times at most all three
        // have started, and the last is still showing with no new spin begun.
        Seconds(2 * show + 0.5f);
        Assert.Equal((3, 1u), (Shown(), Slot.spinCount));
        // One more show time takes the third line to its end, and only then does the second spin
        // count.
        Seconds(show);
        Assert.Equal(2u, Slot.spinCount);
    }

    [Fact]
    public void A_machine_opens_with_every_line_its_line_bet_stops_at_the_highest_and_the_auto_count_starts_afresh_each_visit()
    {
        OpenNines(pay: 10, freeSpins: 0);
        Assert.Equal(Controls.linesController!.LinesCount, Controls.SelectedLinesCount);
        Controls.SetLineBet(Controls.maxLineBet + 1);
        Assert.Equal(Controls.maxLineBet, Controls.LineBet);
        Controls.SetAutoSpinsCount(7);
        // The count is stored under a key that begins with the machine's scene name; the 7 is
        // written there, but the next visit opens with the default count all the same.
        Assert.Equal(("Varnel/Egypt1_vr_slot_autospins", 7), (Controls.SaveAutoSpinsKey, Preferences.Current.GetInt(Controls.SaveAutoSpinsKey, 0)));

        Restart();
        Scenes.Load("Varnel/Egypt");
        Tick(3);
        Assert.Equal(Controls.defAutoSpins, Controls.AutoSpinCount);
    }

    /// <summary>Automatic play from AUTO or from a hold on SPIN past its 2 s spins the shown count, each spin paid, and then stops.</summary>
    [Theory]
    [InlineData("auto", 0)]
    [InlineData("hold", 2.5f)]
    public void Automatic_play_spins_the_count_that_AUTO_shows_and_then_waits_for_the_player(string button, float hold)
    {
        // Nines everywhere and a line of tens to pay: every spin loses, so automatic play goes on a second after each.
        OpenMachine(slot =>
        {
            slot.payTable = [new Game.Slots.PayLine([1, 1, 1], 10, 0)];
            foreach (var reel in slot.slotGroupsBeh)
                (reel.symbOrder, reel.symbOrderLow) = ([.. Enumerable.Repeat(0, 12)], [.. Enumerable.Repeat(0, 12)]);
        });
        Player.useLevelUpReward = false;
        var (coins, count) = (Player.Coins, Controls.AutoSpinCount);
        // With a count of 1 the test could not tell automatic play from a single spin.
        Assert.True(count > 1, $"AUTO offers {count} spin");
        Assert.Equal(count.ToString(System.Globalization.CultureInfo.InvariantCulture), Controls.AutoSpinsCountText!.Text);

        if (button == "auto")
            Click(Controls.autoSpinButton!.Node);
        else
            Press(Controls.spinButton!.Node, hold);
        // Eight seconds are allowed for each spin, and a spin beyond the count would show in the
        // spin count and in the coins.
        Seconds(count * 8);
        Assert.Equal(((uint)count, false, "LooseState"), (Slot.spinCount, Controls.Auto, State));
        Assert.Equal(coins - (count * Controls.TotalBet), Player.Coins);
        Assert.Equal(count.ToString(System.Globalization.CultureInfo.InvariantCulture), Controls.AutoSpinsCountText.Text);
    }

    [Fact]
    public void The_reels_keep_one_speed_whatever_was_stored_and_free_spins_won_grow_with_the_line_bet()
    {
        // The old speed setting is written before the machine opens, as that is when it could be
        // read; the rotation time must stay at 1 and the speed button hidden.
        Preferences.Current.SetInt("vr_slot_speed", 0);
        OpenNines(pay: 10, freeSpins: 3);
        Assert.Equal((1f, false), (Slot.mainRotateTime, Find("ButtonSpeed").ActiveInScene));

        Controls.SetSelectedLinesCount(1, false);
        Controls.SetLineBet(2);
        Click(Controls.spinButton!.Node);
        for (var i = 0; i < 300 && Controls.FreeSpins == 0; i++)
            Tick();
        // One line wins 3 free spins, and the line bet of 2 doubles them to 6.
        Assert.Equal(6, Controls.FreeSpins);
    }

    [Theory]
    [InlineData(9, 1, "9")]
    [InlineData(1, 10, "10")]
    [InlineData(75, 20, "1,500")]
    [InlineData(200_000_000, 20, "4,000,000,000")]
    public void The_total_bet_reads_in_full_grouped_in_thousands_and_a_spin_takes_it_whole(int lineBet, int lines, string shown)
    {
        OpenNines(pay: 10, freeSpins: 0);
        // The highest line bet is raised first, because SetLineBet stops at it and 200,000,000
        // would be cut down.
        Controls.maxLineBet = int.MaxValue;
        Controls.SetLineBet(lineBet);
        Controls.SetSelectedLinesCount(lines, false);
        Assert.Equal(shown, Controls.TotalBetSumText!.Text);

        // 200,000,000 x 20 is 4,000,000,000, more than an int can hold, so the 5 coins left over
        // prove that the stake was not cut short or wrapped on its way to the purse.
        Player.SetCoinsCount(Controls.TotalBet + 5);
        Click(Controls.spinButton!.Node);
        Assert.Equal((true, 5L), (Slot.ReelsSpin, Player.Coins));
    }
}
