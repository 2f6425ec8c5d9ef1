/*
 * Plays the lobby through its windows and buttons: daily reward, time gift, deal, shop,
 * achievements, level-up, loading screen, daily wheel and sky. Time is game time: Seconds runs
 * frames, with long frames for waits of hours, and Restart can let time pass while the game is
 * closed. A new player has 500 coins, and most expected balances are built on that. The daily
 * reward window comes up shortly after the lobby opens, so many tests first close it with
 * CloseDailyReward.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Varnel.Tests;

public class LobbyTests : TemplateTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case begins in a newly opened lobby.
    /// </summary>
    public LobbyTests() => OpenLobby();

    [Fact]
    public void The_first_daily_reward_waits_at_once_is_paid_once_and_the_coins_survive_a_restart()
    {
        Assert.Equal(500, Player.Coins);
        Seconds(DailyRewardGUIController.ShowDelay + 0.5f);
        var window = Window<DailyRewardPU>();
        var lines = window.dailyRewardLines;
        Assert.True(lines[0]!.getButton!.Node.Active);
        Assert.All(lines.Skip(1), line => Assert.False(line!.getButton!.Node.Active));

        Click(lines[0]!.getButton!.Node);
        // The second click must add nothing: 500 coins plus the first day's 500 make 1,000.
        Click(lines[0]!.getButton!.Node);
        Seconds(DailyRewardPU.CloseDelay + 1);
        Assert.Equal(1_000, Player.Coins);
        Assert.Null(Scenes.Find<DailyRewardPU>());

        // An hour later it is still the same reward day, so no window may appear and the saved
        // 1,000 coins stand.
        Restart(TimeSpan.FromHours(1));
        Seconds(DailyRewardGUIController.ShowDelay + 0.5f);
        Assert.Equal(1_000, Player.Coins);
        Assert.Null(Scenes.Find<DailyRewardPU>());
        Assert.Equal("1,000", Find("Balance").GetInChildren<Label>()!.Text);
    }

    /// <summary>
    /// After 23 hours away, one more hour of play completes the day and offers the second line,
    /// index 1, which pays 1,000 on top of the 500. After 25 hours only two seconds are played, and
    /// no reward is on offer.
    /// </summary>
    [Theory]
    [InlineData(23, 1, 1_500)]
    [InlineData(25, -1, 500)]
    public void A_day_away_goes_on_with_the_row_and_more_than_a_day_breaks_it(int hoursAway, int rewardDay, long coinsAfterTheDay)
    {
        Seconds(DailyRewardGUIController.ShowDelay + 0.5f);
        // Closing the window without pressing its button pays nothing, yet the day still counts
        // for the row.
        Window<DailyRewardPU>().CloseWindow();
        Tick(5);

        Restart(TimeSpan.FromHours(hoursAway));
        var controller = DailyRewardController.Instance!;
        Assert.Equal(-1, controller.RewardDay);
        // The rest of the day passes in play: a row that went on offers its next day, a broken one waits a new day.
        Seconds((24 - Math.Min(hoursAway, 24)) * 3600 + 2, frame: 60);
        Assert.Equal(rewardDay, controller.RewardDay);
        if (rewardDay >= 0)
        {
            Tick(20);
            Click(Window<DailyRewardPU>().dailyRewardLines[rewardDay]!.getButton!.Node);
        }
        Assert.Equal(coinsAfterTheDay, Player.Coins);
    }

    [Fact]
    public void The_time_gift_waits_its_minutes_pays_once_with_a_flyer_and_starts_again()
    {
        CloseDailyReward();
        var gift = Find("Gift");
        var timer = Find("GiftTimer");
        Assert.False(gift.Active);
        Tick(10);
        Assert.Matches("^19:5[0-9]$", timer.GetInChildren<Label>()!.Text);

        // Twenty minutes in frames of one second; with the ten frames before, this passes the end
        // of the wait.
        Seconds(20 * 60, frame: 1);
        Assert.True(gift.Active);
        Assert.False(timer.Active);
        var before = Player.Coins;
        Click(gift);
        Assert.InRange(Player.Coins - before, 100, 499);
        var flyer = Scenes.Find<GUIFlyer>()!;
        // The amount flies up with its coin, from above the gift.
        Assert.Equal(gift.Position.X, flyer.Node.Position.X, 0.5f);
        Assert.Equal((Player.Coins - before).ToString(System.Globalization.CultureInfo.InvariantCulture), flyer.text!.Text);
        Assert.Equal(Look.Coin, flyer.Node.GetInChildren<Image>()?.Sprite);
        Assert.False(gift.Active);
        Assert.True(timer.Active);
        // Both readings are allowed, because the new wait may already have lost a moment when the
        // label is read.
        Assert.Matches("^(20:00|19:59)$", timer.GetInChildren<Label>()!.Text);
    }

    [Fact]
    public void The_deal_is_bought_for_its_coins_then_the_box_says_so_and_an_unknown_product_is_refused()
    {
        CloseDailyReward();
        Click(Find("Deal"));
        var deal = Window<DealSalePU>();
        Tick(15);
        Assert.Matches(@"^02:5\d:\d\d$", deal.dealTimeText!.Text);
        Click(deal.thingBuyButton!.Node);
        // The coins are there as soon as the button is clicked, before the message box is
        // answered.
        Assert.Equal(500 + Windows.DealCoins, Player.Coins);
        var box = Window<WarningMessController>();
        Assert.Equal("Deal of 50,000 coins purchased successfull.", box.Message);
        Click(box.yesButton!.Node);
        Tick(5);

        Purchaser.Instance!.BuyProductID("no_such_thing");
        Tick(5);
        box = Window<WarningMessController>();
        Assert.Equal(("Sorry.", "Unknown product - purchase failed."), (box.Caption, box.Message));
        Assert.Equal(500 + Windows.DealCoins, Player.Coins);
    }

    /// <summary>
    /// The deal ends after three hours. The restart adds three hours to the three already played,
    /// which reaches the start of the next deal.
    /// </summary>
    [Fact]
    public void The_deal_runs_three_hours_rests_three_and_runs_again()
    {
        var button = Find("Deal").Get<Button>()!;
        Assert.True(button.Interactable);
        Seconds(3 * 3600 + 2, frame: 60);
        Assert.False(DealSaleController.Instance!.IsDealTime);
        Assert.False(button.Interactable);
        Restart(TimeSpan.FromHours(3));
        Tick(5);
        Assert.True(DealSaleController.Instance!.IsDealTime);
        // The button is looked up again because the restart built a new lobby and the earlier
        // variable belongs to the old one.
        Assert.True(Find("Deal").Get<Button>()!.Interactable);
    }

    [Fact]
    public void The_shop_gives_its_coins_for_nothing_and_sign_in_and_ads_change_nothing()
    {
        CloseDailyReward();
        Click(Find("Shop"));
        Tick(5);
        var tiles = Window<Windows.ShopPU>().tilesParent!.GetAllInChildren<ShopThingHelper>();
        // Compares names in order, so tiles[1] below is the second product, the one of 25,000
        // coins.
        Assert.Equal(Windows.Products.Select(p => p.Name), tiles.Select(t => t.GetInChildren<Label>()!.Text));
        Click(tiles[1].thingBuyButton!.Node);
        Assert.Equal(500 + 25_000, Player.Coins);
        Assert.Equal("25,000 coins purchased successfull.", Window<WarningMessController>().Message);
        Click(Window<WarningMessController>().yesButton!.Node);
        Tick(5);
        Click(Find("WatchAd"));
        Assert.Contains(AdsControl.NoNetwork, Said);
        Assert.Equal(500 + 25_000, Player.Coins);
        Window<Windows.ShopPU>().CloseWindow();
        Tick(5);

        Click(Find("Connect"));
        Assert.Contains(FBholder.NoService, Said);
        // Each callback fails the test, so an advertisement that cannot be shown must call none of
        // them.
        AdsControl.Instance!.ShowRewardedAd("coins", () => Assert.Fail("opened"), () => Assert.Fail("closed"), (_, _, _) => Assert.Fail("rewarded"));
        Assert.Equal(500 + 25_000, Player.Coins);
        Assert.Equal("SIGN IN", Find("Connect").GetInChildren<Label>()!.Text);

        // A sign-in service that reported success would pay the bonus once.
        FBholder.RaiseLogin(true, "");
        FBholder.RaiseLogin(true, "");
        Assert.Equal(500 + 25_000 + 100, Player.Coins);
    }

    [Fact]
    public void A_reached_goal_lights_the_flag_pays_once_and_counts_no_further()
    {
        CloseDailyReward();
        var flag = Find("Flag").Get<Image>()!;
        Assert.False(flag.Enabled);
        // Fifty spins reach the goal exactly, which the line then shows as 50/50.
        for (var i = 0; i < 50; i++)
            Game.Slots.GameEvents.RaiseSpin("Varnel/Egypt1");
        Assert.True(flag.Enabled);

        Click(Find("Achievements"));
        Tick(5);
        var line = Window<AchievementsPU>().achievementsLines[0];
        Assert.Equal("50/50", line.countText!.Text);
        Click(line.getButton!.Node);
        // Calls the handler directly, since the button is hidden after the first click. The
        // handler itself must refuse to pay twice: 500 + 2,000 stays 2,500.
        line.GetButton_Click();
        Assert.Equal(2_500, Player.Coins);
        Assert.False(flag.Enabled);
        Assert.False(line.getButton!.Node.Active);
        Assert.Contains("reward received", Said);

        Restart();
        // One more spin after the restart must leave the count at 50, and the reward must still be
        // marked as received.
        Game.Slots.GameEvents.RaiseSpin("Varnel/Egypt1");
        var spins = AchievementsController.Instance!.achievements[0]!;
        Assert.Equal((50, true), (spins.CurrentCount, spins.RewardReceived));
        Assert.Equal(2_500, Player.Coins);
    }

    [Fact]
    public void A_win_beyond_32_bits_counts_in_full_towards_the_coins_goal_and_never_lowers_it()
    {
        var coins = AchievementsController.Instance!.achievements.OfType<WinCoinsAmountAchievement>().Single();
        Game.Slots.GameEvents.RaiseWinCoins("Varnel/Egypt1", 60_000);
        // Cut to 32 bits this would wrap to -300 and take from the count.
        Game.Slots.GameEvents.RaiseWinCoins("Varnel/Egypt1", 4_294_966_996);
        // The count stops at its goal of 100,000. A wrapped amount would have left 60,000 - 300 =
        // 59,700.
        Assert.Equal(100_000, coins.CurrentCount);
    }

    [Fact]
    public void A_level_up_is_offered_once_and_not_again_when_the_screen_starts_anew()
    {
        CloseDailyReward();
        Player.AddLevelProgress(250);
        Tick(5);
        var offer = Window<WarningMessController>();
        Assert.Equal(("6000", "2"), (offer.Caption, offer.Message));
        Click(offer.yesButton!.Node);
        Tick(5);
        // The offer's 6,000 coins on top of the first 500.
        Assert.Equal(6_500, Player.Coins);

        // Opening the lobby again builds its screen anew while the player keeps the level, so an
        // offer already answered must not return.
        OpenLobby();
        Seconds(DailyRewardGUIController.ShowDelay + 1);
        Assert.Null(Scenes.Find<WarningMessController>());
        Assert.Equal("2", Find("Star").GetInChildren<Label>()!.Text);

        CloseDailyReward();
        Player.AddLevelProgress(12.5f);
        Click(Find("Star"));
        Tick(5);
        // Shows just the 12.5 added last, so nothing of the earlier 250 may be left in the
        // progress.
        Assert.Equal("12.5", Window<LevelXP_PU>().XPValue!.Text);
    }

    [Fact]
    public void Every_load_shows_its_loading_screen_fills_the_bar_holds_it_full_and_completes_once()
    {
        CloseDailyReward();
        // Loads twice, to show that the loader can be used again after it has completed.
        for (var load = 0; load < 2; load++)
        {
            var completed = 0;
            var fills = new List<float>();
            SceneLoader.Instance!.LoadScene(0, fills.Add, () => completed++);
            Tick(3);
            Assert.NotNull(SceneLoader.Instance.LoadGroup);
            // Fifty short frames give the bar room to fill in many small steps. It must be full by
            // then, but completion waits until the full bar has been held.
            Seconds(0.5f, frame: 0.01f);
            Assert.True(fills.Count >= 24 && fills[^1] >= 0.99f, $"{fills.Count} steps");
            Assert.Equal(0, completed);
            Seconds(SceneLoader.HoldFull + 1);
            Assert.Equal(1, completed);
            Assert.Contains(Said, line => line.StartsWith("------------->SceneActivation -  Load time: ", StringComparison.Ordinal));
            Seconds(1);
            // Looks at inactive windows too, and fails only if the one found is the loading
            // screen; another window, such as the daily reward, is let through.
            Assert.Null(Scenes.Find<PopUpsController>(includeInactive: true) is { description: "loading" } screen ? screen : null);
            // The load opened the lobby again, and with it the daily reward, which has to be
            // closed before the next round.
            Seconds(DailyRewardGUIController.ShowDelay);
            CloseDailyReward();
        }
    }

    [Fact]
    public void The_daily_spin_waits_a_day_then_the_wheel_pays_its_sector_once_and_the_next_wait_begins()
    {
        CloseDailyReward();
        Click(Find("DailySpin"));
        Assert.Null(Scenes.Find<Slots.Kit.WheelController>());
        Assert.Matches(@"^23:5\d:\d\d$", Find("SpinTimer").Get<Label>()!.Text);

        Seconds(24 * 3600 + 2, frame: 60);
        Assert.True(DailySpinController.HaveDailySpin);
        Assert.Equal("", Find("SpinTimer").Get<Label>()!.Text);
        // The day that passed also brought a new daily reward, whose window must go before the
        // lobby is clicked.
        CloseDailyReward();
        var before = Player.Coins;
        Click(Find("DailySpin"));
        Seconds(1);
        var wheel = Scenes.Find<Slots.Kit.WheelController>()!;
        // Every amount reads level or tilted from the left, never on its head, at rest and where the wheel stops.
        void Upright() => Assert.All(wheel.sectors, sector => Assert.True(sector.Node.Right.X > 0.49f, $"{sector.Text!.Text} reads {sector.Node.Right}"));
        Upright();
        Assert.Equal(["500", "2 500", "1 000", "10 000", "1 500", "5 000"], wheel.sectors.Select(sector => sector.Text!.Text));
        Click(wheel.Node.GetInChildren<DailyWheel.SpinWhenFree>()!.Node);
        // Escape while the wheel turns neither quits nor costs the turn.
        Tick(5);
        Stage.Service<InputFeed>().PressKey(Key.Escape);
        Tick(2);
        Assert.False(((HeadlessHost)Stage.Host).HasQuit);
        // Read where the wheel stops: once it has paid it may close and take its labels with it.
        var stops = 0;
        wheel.SpinResultEvent += (_, _) =>
        {
            stops++;
            Upright();
        };
        Seconds(6);
        Assert.Equal(1, stops);
        // The coins gained must equal one of the wheel's prizes; two payments would normally give
        // a sum that is not on the list.
        Assert.Contains(Player.Coins - before, DailyWheel.Prizes);
        Assert.False(DailySpinController.HaveDailySpin);
        Seconds(3);
        Assert.Null(Scenes.Find<Slots.Kit.WheelController>());
        Assert.Matches(@"^23:59:5\d$", Find("SpinTimer").Get<Label>()!.Text);
    }

    [Fact]
    public void The_lobby_shows_the_moon_until_five_in_the_morning_and_the_sun_from_then_on()
    {
        // Counted from noon, this gives 04:59:30. The 29 seconds below reach 04:59:59, still
        // night, and two more pass five o'clock.
        Clock.Advance(new TimeSpan(16, 59, 30));
        OpenLobby();
        (bool Sun, bool Moon) Sky() => (Find("Sun").ActiveInScene, Find("Moon").ActiveInScene);
        Assert.Equal((false, true), Sky());
        Seconds(29);
        Assert.Equal((false, true), Sky());
        Seconds(2);
        Assert.Equal((true, false), Sky());
    }

    /// <summary>
    /// Waits for the daily reward if it is not up yet, closes it unpaid and gives it a few frames
    /// to go. If none appears it does nothing more, so it can also be called when no reward is due.
    /// </summary>
    private void CloseDailyReward()
    {
        if (Scenes.Find<DailyRewardPU>() is null)
            Seconds(DailyRewardGUIController.ShowDelay + 0.5f);
        Scenes.Find<DailyRewardPU>()?.CloseWindow();
        Tick(5);
    }
}
