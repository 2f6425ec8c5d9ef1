/*
 * Plays the slot machines by clicking, waiting and closing windows as a player would, then checks
 * the purse, the windows and the spin records. The helpers of MachineTest fix the strips and the
 * pay table where a test needs a certain result, so that one click on the spin button gives an
 * outcome whose coins can be worked out. Coins are read before the click, since stake, line wins
 * and prizes are checked as one sum afterwards. Waiting is done by ticking the game, with an upper
 * limit on the loops, until a window shows or the reels stop. Scene objects are looked up again
 * after a change of scene.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Varnel.Tests;

public class MachineTests : MachineTest
{
    [Fact]
    public void A_machine_opens_from_the_lobby_spins_on_the_games_purse_and_its_coins_goals_and_jackpot_are_kept_back_in_the_lobby()
    {
        OpenLobby();
        // The reward window comes up only after ShowDelay, so the half second on top makes sure it
        // is there to be closed before the lobby is clicked.
        Seconds(DailyRewardGUIController.ShowDelay + 0.5f);
        Window<DailyRewardPU>().CloseWindow();
        Tick(5);
        Click(Find("Egypt"));
        Seconds(1);
        // One second after the click the lobby is still the current scene; five seconds after it
        // the machine is, and the loader has let go of its load group.
        Assert.Equal(TemplateScenes.Lobby, Scenes.Current);
        Seconds(4);
        Assert.Equal("Varnel/Egypt", Scenes.Current);
        Assert.Null(SceneLoader.Instance!.LoadGroup);
        CloseDailyRewardIfShown();

        Assert.NotNull(Scenes.Find<Slots.Kit.SoundMaster>()!.music);
        var controls = Scenes.Find<Game.Slots.SlotControls>()!;
        // The reels are not rigged in this test, so the purse can only be held to a lower bound: a
        // spin may win anything, but it can cost no more than one total bet.
        var before = Player.Coins;
        Click(controls.spinButton!.Node);
        Seconds(8);
        // Coins and jackpot are read below only after Settle, because a banner, the wheel or free
        // games still running could change them between this machine and the lobby.
        Settle();
        var spins = AchievementsController.Instance!.achievements.OfType<SpinsCountAchievement>().Single();
        var counted = spins.CurrentCount;
        Assert.True(counted >= 1);
        var stake = controls.TotalBet;
        Assert.True(Player.Coins >= before - stake, $"{before} -> {Player.Coins}");
        var coins = Player.Coins;
        var jackpot = Scenes.Find<Game.Slots.JackPot>()!.Amount;
        // The meter stands above its starting amount after play, which gives the lobby a figure to
        // show that differs from the default.
        Assert.True(jackpot > TemplateScenes.JackpotStart);

        Click(Find("LobbyButton"));
        Seconds(5);
        Assert.Equal(TemplateScenes.Lobby, Scenes.Current);
        Assert.Equal(coins, Player.Coins);
        // The lobby's amount is found by going from the first label under EgyptJackpot up to its
        // parent and taking the sibling named Amount, so this check depends on that layout of
        // nodes.
        Assert.Equal(jackpot.ToString("0,0", System.Globalization.CultureInfo.InvariantCulture),
            Find("EgyptJackpot").GetInChildren<Label>()!.Node.Parent!.Children.First(n => n.Name == "Amount").Get<Label>()!.Text);

        // The game is started anew with five minutes gone by, so what is equal below must have
        // come from saved data and not from objects still in memory.
        Restart(TimeSpan.FromMinutes(5));
        Assert.Equal(coins, Player.Coins);
        Assert.Equal(counted, AchievementsController.Instance!.achievements.OfType<SpinsCountAchievement>().Single().CurrentCount);
    }

    /// <summary>
    /// The two pays lie on either side of the smallest big win: 6,000 a line must raise the banner
    /// and 100 must not, while the coins are checked in the same way for both.
    /// </summary>
    [Theory]
    [InlineData(6_000, true)]
    [InlineData(100, false)]
    public void A_win_is_paid_at_once_and_from_the_smallest_big_win_on_its_banner_stands_three_seconds(int pay, bool banner)
    {
        OpenNines(pay, freeSpins: 0);
        var controls = Scenes.Find<Game.Slots.SlotControls>()!;
        var before = Player.Coins;
        Click(controls.spinButton!.Node);
        // The wait ends as soon as the reels stop or a banner appears, whichever is first, because
        // the win has to be in the purse by then and not only once the banner has gone.
        for (var i = 0; i < 200 && Scenes.Find<SlotController>()!.ReelsSpin && Scenes.Find<WarningMessController>() is null; i++)
            Tick();
        Tick(3);

        var lines = Scenes.Find<Game.Slots.WinController>()!.GetWinLinesCount();
        Assert.True(lines >= 1);
        // Every window is full of nines, so each winning line pays the same, and the win is pay x
        // lines x line bet. With 6,000 a line, one line and a line bet of 1 that is 6,000. The
        // cast makes the product 64-bit.
        var won = (long)pay * lines * controls.LineBet;
        Assert.Equal(before - controls.TotalBet + won, Player.Coins);
        var shown = Scenes.Find<WarningMessController>();
        // With no window up the name compares as null, which gives false and so agrees with the
        // case that expects no banner.
        Assert.Equal(banner, shown?.Node.Name == "BigWinWindow");
        if (banner)
        {
            Assert.Equal(won.ToString(System.Globalization.CultureInfo.InvariantCulture), shown!.Message);
            Seconds(SlotController.BigWinSeconds + 1);
            Assert.Null(Scenes.Find<WarningMessController>());
        }
    }

    [Fact]
    public void Free_spins_won_wait_for_their_banner_to_be_closed_and_then_play_by_themselves()
    {
        OpenNines(pay: 10, freeSpins: 3);
        var controls = Scenes.Find<Game.Slots.SlotControls>()!;
        // One line keeps the sum simple: each winning line would bring its own three free spins,
        // and the banner is expected to read exactly 3.
        controls.SetSelectedLinesCount(1, false);
        var started = 0;
        Scenes.Find<SlotController>()!.StartFreeGamesEvent.Add(() => started++);
        Click(controls.spinButton!.Node);
        // The long wait shows that the free games hold back for the player: after 15 seconds the
        // banner is still up, and all three spins are still unplayed.
        Seconds(15);
        var banner = Scenes.Find<WarningMessController>()!;
        Assert.Equal(("FreeGamesWindow", "3"), (banner.Node.Name, banner.Message));
        Assert.Equal((1, 3), (started, controls.FreeSpins));

        Click(banner.Node.Subtree().First(n => n.Name == "Play"));
        Seconds(6);
        // A free spin takes one from the count, but its nines win three more, as in 3 - 1 + 3 = 5.
        // Either a count above 3 or a free spin under way therefore proves that play began without
        // a click on the spin button.
        Assert.True(controls.FreeSpins > 3 || Scenes.Find<SlotController>()!.IsFreeSpin, $"free spins {controls.FreeSpins}");
    }

    [Fact]
    public void Won_lines_show_one_after_another_and_again_until_the_show_is_cancelled_by_the_next_spin()
    {
        OpenNines(pay: 10, freeSpins: 0);
        var controls = Scenes.Find<Game.Slots.SlotControls>()!;
        // Three winning lines make a round that can be told from its repeat: the fourth line shown
        // is the first one again.
        controls.SetSelectedLinesCount(3, false);
        Tick();
        Click(controls.spinButton!.Node);
        // Shown lines are counted from what the game logs, one entry for each line as its show
        // begins, so the count only grows and covers the whole test.
        int Shown() => Said.Count(line => line.StartsWith("lineWin : ", StringComparison.Ordinal));
        var win = Scenes.Find<WinController>()!;
        for (var i = 0; i < 300 && Shown() == 0; i++)
            Tick();
        Assert.Equal(1, Shown());
        // The first line is already up, so one show time later the second has started, and two
        // more bring the third and then the first again: 1, 2, 4. The extra 0.2 s keeps each check
        // clear of the moment of change.
        Seconds(win.lineWinShowTime + 0.2f);
        Assert.Equal(2, Shown());
        Seconds(2 * win.lineWinShowTime + 0.2f);
        Assert.Equal(4, Shown());
        Assert.Equal("FreeInputWinState", Scenes.Find<SlotController>()!.stateMachine!.CurrentState!.ToString());

        // Three show times without a cancel would bring three more lines, so a count still at 4
        // proves that the repeating show has ended.
        win.WinShowCancel();
        Seconds(3 * win.lineWinShowTime);
        Assert.Equal(4, Shown());
    }

    [Fact]
    public void A_show_with_nothing_to_wait_for_passes_once_a_frame_instead_of_round_and_round_in_one()
    {
        OpenNines(pay: 10, freeSpins: 0);
        var win = Scenes.Find<WinController>()!;
        var passes = 0;
        // With no symbols to animate and no lines to show, a round ends the moment it starts. The
        // callback counts rounds: at least 2 in three frames shows that it repeats, and at most 4
        // that it gives up the frame between rounds.
        win.WinSymbolShow(false, null, null, () => passes++, null);
        Tick(3);
        Assert.InRange(passes, 2, 4);
        win.WinShowCancel();
    }

    [Fact]
    public void The_chest_game_blocks_taps_until_its_chests_are_in_pays_the_first_chest_only_and_closes()
    {
        OpenNines(pay: 10, freeSpins: 0);
        Scenes.Find<Game.Slots.SlotEvents>()!.ShowChestMiniGame();
        // The blocker is checked at 1 s, while the chests are still coming in, and again at 2.2 s,
        // when it must be off; a click sent earlier would not reach a chest.
        Seconds(1);
        var game = Window<ChestMiniGamePU>();
        Assert.True(game.touchBlocker!.Active);
        Seconds(1.2f);
        Assert.False(game.touchBlocker.Active);
        Assert.Equal(5, game.chests.Count);

        var before = Player.Coins;
        Click(game.chests[2].Node);
        // The difference is taken straight after the click, with no tick between, so the prize
        // must be paid by the click itself and not at the end of an animation.
        var paid = Player.Coins - before;
        Assert.Equal(game.chests[2].Coins, paid);
        Assert.InRange(paid, 500, 5_000);
        // The blocker is back on after the first pick, which keeps a second chest from being
        // opened in the time before the window closes by itself.
        Assert.True(game.touchBlocker.Active);
        Tick(5);
        Assert.Equal(paid.ToString("0,0", System.Globalization.CultureInfo.CurrentCulture), game.chests[2].coinsText!.Text);
        Seconds(ChestMiniGamePU.CloseDelay + 1);
        Assert.Null(Scenes.Find<ChestMiniGamePU>());
        Assert.Equal(before + paid, Player.Coins);
    }

    [Fact]
    public void A_jackpot_won_is_paid_shown_on_its_banner_and_starts_again_and_the_lobby_shows_the_new_amount()
    {
        OpenJackpots();
        var meter = Scenes.Find<Game.Slots.JackPot>()!;
        // A known amount well above the starting one makes the payout easy to tell from the
        // meter's value after it has started again.
        meter.SetCount(25_000);
        var controls = Scenes.Find<Game.Slots.SlotControls>()!;
        var before = Player.Coins;
        Click(controls.spinButton!.Node);
        for (var i = 0; i < 200 && Scenes.Find<WarningMessController>() is null; i++)
            Tick();

        var banner = Scenes.Find<WarningMessController>()!;
        Assert.Equal("JackpotWindow", banner.Node.Name);
        // This parse accepts digits without thousands separators, so the banner must carry the
        // plain number, unlike the lobby's label, which is grouped.
        var paid = long.Parse(banner.Message, System.Globalization.CultureInfo.InvariantCulture);
        // The payout is strictly above the 25,000 set before the click, so the meter has grown by
        // the time it is paid.
        Assert.True(paid > 25_000);
        Assert.Equal(before - controls.TotalBet + paid, Player.Coins);

        // The meter's lamps run and coins spring from its ends while it is shown.
        Seconds(1);
        Assert.Equal(LampsFlash.Sequence, meter.lamps.Single()!.lampFlash);
        Assert.Contains(meter.coinsFountains, fountain => fountain!.Node.Children.Any(coin => coin.Name.StartsWith("Coin", StringComparison.Ordinal)));
        Seconds(5);
        Assert.Null(Scenes.Find<WarningMessController>());
        var restarted = meter.Amount;
        Assert.True(restarted < paid);

        Click(Find("LobbyButton"));
        Seconds(5);
        Assert.Equal(restarted.ToString("0,0", System.Globalization.CultureInfo.InvariantCulture),
            Find("EgyptJackpot").Subtree().First(n => n.Name == "Amount").Get<Label>()!.Text);
    }

    [Fact]
    public void Outcomes_a_developer_names_land_on_the_first_spins_of_every_machine_opened()
    {
        // The names are turned into a machine's own list of outcomes as it opens, so the setting
        // has to be in place before OpenMachine.
        SlotController.OpeningOutcomes = "jackpot,scatter";
        OpenMachine(_ => { }, "China");
        var slot = Scenes.Find<SlotController>()!;
        var controls = Scenes.Find<Game.Slots.SlotControls>()!;
        Assert.Equal([Game.Slots.ForcedOutcome.Jackpot, Game.Slots.ForcedOutcome.Scatter], slot.ForcedOutcomes);

        Click(controls.spinButton!.Node);
        for (var i = 0; i < 200 && Scenes.Find<WarningMessController>() is null; i++)
            Tick();
        Assert.Equal("JackpotWindow", Scenes.Find<WarningMessController>()!.Node.Name);
        // The jackpot banner has to be closed and the machine at rest before the second click can
        // start the spin that takes the scatter outcome.
        Settle();
        Click(controls.spinButton.Node);
        for (var i = 0; i < 300 && Scenes.Find<Slots.Kit.WheelController>() is null; i++)
            Tick();
        Assert.NotNull(Scenes.Find<Slots.Kit.WheelController>());
        // Each spin has used up one outcome in the order named, so two spins leave the list empty
        // and a third would be an ordinary one.
        Assert.Empty(slot.ForcedOutcomes);

        Settle();
        Click(Find("LobbyButton"));
        Seconds(5);
        OpenMachine(_ => { }, "Egypt");
        // Emptying the first machine's list has not touched the setting: a machine opened later
        // starts with both outcomes again.
        Assert.Equal(2, Scenes.Find<SlotController>()!.ForcedOutcomes.Count);
    }

    [Fact]
    public void Three_scatters_turn_the_wheel_which_pays_its_sector_once_and_closes()
    {
        OpenScatters();
        var controls = Scenes.Find<Game.Slots.SlotControls>()!;
        var before = Player.Coins;
        Click(controls.spinButton!.Node);
        for (var i = 0; i < 300 && Scenes.Find<Slots.Kit.WheelController>() is null; i++)
            Tick();
        var wheel = Scenes.Find<Slots.Kit.WheelController>()!;
        long? paid = null;
        // The handler is added while the wheel is still turning, as soon as it can be found; the
        // result is announced through this event, and paid stays null until then.
        wheel.SpinResultEvent += (coins, _) => paid = coins;
        // Escape while the wheel is up does not leave the machine and its prize behind; at rest it does.
        Stage.Service<InputFeed>().PressKey(Key.Escape);
        for (var i = 0; i < 300 && paid is null; i++)
            Tick();
        Seconds(6);
        Assert.Equal("Varnel/Egypt", Scenes.Current);

        Assert.NotNull(paid);
        Assert.Null(Scenes.Find<Slots.Kit.WheelController>());
        // The drawn sector is held in a static field, and -1 means that none is drawn, so one
        // wheel's draw does not carry over to the next.
        Assert.Equal(-1, Slots.Kit.WheelController.Rand);
        var scatterCoins = Scenes.Find<Game.Slots.WinController>()!.GetScatterWinCoins() * controls.LineBet;
        // Three sums meet here: the stake goes out, the wheel's prize comes in once, and the
        // scatters pay their own coins times the line bet. A prize paid twice would break the
        // equality.
        Assert.Equal(before - controls.TotalBet + paid!.Value + scatterCoins, Player.Coins);

        // The spin's record: the coins around it, the sector drawn for the wheel, and the scatters as the window shows them.
        var record = Assert.IsType<StatisticData>(Game.Slots.SlotStatistic.Get()[^1]);
        Assert.Equal((before, (double)scatterCoins, 3, 0), (record.beforeCoins, record.winCoins, record.scatterSymbolCount, record.wildSymbolCount));
        // A sector is worth the total bet times a whole number from 1 to the number of sectors, so
        // with a bet of 20 the prizes run 20, 40, 60 and so on.
        Assert.Contains(record.miniGameWinCoins, Enumerable.Range(1, Slots.Kit.WheelController.Count).Select(i => (double)controls.TotalBet * i));
        Assert.Equal(before - controls.TotalBet + scatterCoins + record.miniGameWinCoins, record.afterCoins);
        Stage.Service<InputFeed>().PressKey(Key.Escape);
        Seconds(3);
        Assert.Equal(TemplateScenes.Lobby, Scenes.Current);
    }

    [Fact]
    public void Two_held_reels_multiply_the_bet_a_third_frees_the_first_and_a_bet_above_the_coins_is_refused()
    {
        OpenLobby();
        Scenes.Load("Varnel/Greek");
        Tick(3);
        CloseDailyRewardIfShown();
        var controls = Scenes.Find<Game.Slots.SlotControls>()!;
        var hold = controls.hold!;
        var single = controls.TotalBet;
        foreach (var i in new[] { 0, 1 })
        {
            // A hold button acts on a press followed by a release, so both are sent for each reel.
            hold.holdButtons[i].PointerDown(new TouchPadEventArgs());
            hold.holdButtons[i].PointerUp(new TouchPadEventArgs());
        }
        Assert.Equal((4, single * 4), (hold.GetMultiplier(), controls.TotalBet));
        hold.holdButtons[2].PointerDown(new TouchPadEventArgs());
        hold.holdButtons[2].PointerUp(new TouchPadEventArgs());
        // Reels 0 and 1 were held, and holding reel 2 let go of reel 0, the one held longest. Two
        // reels stay held.
        Assert.Equal([false, true, true, false, false], hold.GetHoldReels());

        // The bet is read after the holds, so the purse is one coin short of the multiplied bet
        // and not of the single one.
        Player.SetCoinsCount(controls.TotalBet - 1);
        var before = Player.Coins;
        Click(controls.spinButton!.Node);
        Tick(5);
        Assert.Equal("You have no money.", Window<WarningMessController>().Message);
        Assert.Equal(before, Player.Coins);
    }

    [Fact]
    public void A_held_reel_counts_in_the_spins_record_what_it_shows_not_the_stop_drawn_for_it()
    {
        // A first reel with one scatter, at the foot of the window that stop 0 shows; nines everywhere else.
        var scatter = 0;
        OpenMachine(slot =>
        {
            // The icon's index is known only once the machine has loaded, so it is looked up in
            // the set-up and kept in the outer variable.
            scatter = Array.FindIndex(slot.slotIcons, icon => icon.Name == "scatter");
            slot.payTable = [];
            foreach (var (i, reel) in slot.slotGroupsBeh.Index())
            {
                List<int> strip = [.. Enumerable.Range(0, 12).Select(k => i == 0 && k == 0 ? scatter : 0)];
                (reel.symbOrder, reel.symbOrderLow) = (strip, [.. strip]);
            }
        }, "Greek");
        var slot = Scenes.Find<SlotController>()!;
        var controls = slot.controls!;
        var stops = new int[slot.slotGroupsBeh.Length];
        // The drawn stops are overwritten as each spin starts. The handler reads the array anew
        // every time, so changing stops[0] later steers the next spin without another
        // subscription.
        slot.StartSpinEvent += () => stops.CopyTo(slot.rng!.randSymb, 0);
        int Scatters() => Assert.IsType<StatisticData>(Game.Slots.SlotStatistic.Get()[^1]).scatterSymbolCount;
        void Spin()
        {
            Click(controls.spinButton!.Node);
            for (var i = 0; i < 300 && slot.ReelsSpin; i++)
                Tick();
            Seconds(2);
        }

        Spin();
        Assert.Equal(1, Scatters());

        // Held, the first reel keeps its scatter in view though the stop drawn for it shows nines.
        controls.hold!.holdButtons[0].PointerDown(new TouchPadEventArgs());
        controls.hold.holdButtons[0].PointerUp(new TouchPadEventArgs());
        // Stop 5 lies well away from the scatter at position 0 of the strip, so a record made from
        // the drawn stop would count 0 where the held reel still shows 1.
        stops[0] = 5;
        Spin();
        Assert.Equal(1, Scatters());
    }

    [Fact]
    public void The_balance_test_plays_its_spins_at_speed_betting_by_the_coins_and_writes_a_line_a_spin()
    {
        OpenNines(pay: 10, freeSpins: 0);
        var slot = Scenes.Find<SlotController>()!;
        // The test stalls on a window that waits for a click, as a level-up offer does.
        Player.useLevelUpReward = false;
        slot.Test(12);
        var controls = Scenes.Find<Game.Slots.SlotControls>()!;
        Assert.Equal(100, Time.Scale);
        // The file gets a heading and one line for each of the 12 spins, so 13 lines mean that the
        // run is done; the limit on ticks ends the wait if it stalls.
        for (var i = 0; i < 3000 && File.ReadAllLines(slot.BalanceFile!).Length < 13; i++)
            Tick(1, 0.01f);
        // Fifty more ticks give a spin too many the chance to write its line, which the exact
        // count below would catch.
        Tick(50, 0.01f);
        Time.Scale = 1;

        var lines = File.ReadAllLines(slot.BalanceFile!);
        Assert.StartsWith("下注金额,是否是免费次数,", lines[0]);
        Assert.Equal(13, lines.Length);
        // Thirteen is here the number of columns in a line and only by chance equals the number of
        // lines.
        Assert.All(lines.Skip(1), line => Assert.Equal(13, line.Split(',').Length));
        var first = lines[1].Split(',');
        Assert.Equal("False", first[1]);
        // The line bet was chosen by the coins before the spin took its stake.
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        // Column 2 holds the coins before the spin and column 0 the stake. With 8,000 coins the
        // line bet is 20, so 20 lines would stake 400.
        Assert.Equal(BalanceTest.LineBetFor(long.Parse(first[2], inv)) * controls.SelectedLinesCount, long.Parse(first[0], inv));
        // The columns must balance: coins after (3) equal coins before (2) less the stake (0) plus
        // the win (4).
        Assert.Equal(long.Parse(first[2], System.Globalization.CultureInfo.InvariantCulture) - long.Parse(first[0], System.Globalization.CultureInfo.InvariantCulture)
            + long.Parse(first[4], System.Globalization.CultureInfo.InvariantCulture), long.Parse(first[3], System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A four hundredth of 8,000 is 20, which is itself a bet. 399 gives less than 1 and falls back
    /// to the lowest bet, 1, while 1,000,000 gives 2,500 and drops to 2,000, so the bets go in
    /// steps.
    /// </summary>
    [Theory]
    [InlineData(399, 1)]
    [InlineData(8_000, 20)]
    [InlineData(1_000_000, 2000)]
    public void The_balance_tests_line_bet_is_the_largest_not_above_a_four_hundredth_of_the_coins(long coins, int lineBet) =>
        Assert.Equal(lineBet, BalanceTest.LineBetFor(coins));
}
