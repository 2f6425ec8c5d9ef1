using Engine.Graphics;

namespace Varnel.Tests;

public class MachineTests : TemplateTest
{
    [Fact]
    public void A_machine_opens_from_the_lobby_spins_on_the_games_purse_and_its_coins_goals_and_jackpot_are_kept_back_in_the_lobby()
    {
        OpenLobby();
        Seconds(DailyRewardGUIController.ShowDelay + 0.5f);
        Window<DailyRewardPU>().CloseWindow();
        Tick(5);
        Click(Find("Egypt"));
        Seconds(1);
        Assert.Equal(TemplateScenes.Lobby, Scenes.Current);
        Seconds(4);
        Assert.Equal("Varnel/Egypt", Scenes.Current);
        Assert.Null(SceneLoader.Instance!.LoadGroup);
        CloseDailyRewardIfShown();

        Assert.NotNull(Scenes.Find<Slots.Kit.SoundMaster>()!.music);
        var controls = Scenes.Find<Game.Slots.SlotControls>()!;
        var before = Player.Coins;
        Click(controls.spinButton!.Node);
        Seconds(8);
        var spins = AchievementsController.Instance!.achievements.OfType<SpinsCountAchievement>().Single();
        Assert.Equal(1, spins.CurrentCount);
        var stake = controls.TotalBet;
        Assert.True(Player.Coins >= before - stake, $"{before} -> {Player.Coins}");
        var coins = Player.Coins;
        var jackpot = Scenes.Find<Game.Slots.JackPot>()!.Amount;
        Assert.True(jackpot > TemplateScenes.JackpotStart);

        Click(Find("LobbyButton"));
        Seconds(5);
        Assert.Equal(TemplateScenes.Lobby, Scenes.Current);
        Assert.Equal(coins, Player.Coins);
        Assert.Equal(jackpot.ToString("0,0", System.Globalization.CultureInfo.InvariantCulture),
            Find("EgyptJackpot").GetInChildren<Label>()!.Node.Parent!.Children.First(n => n.Name == "Amount").Get<Label>()!.Text);

        Restart(TimeSpan.FromMinutes(5));
        Assert.Equal(coins, Player.Coins);
        Assert.Equal(1, AchievementsController.Instance!.achievements.OfType<SpinsCountAchievement>().Single().CurrentCount);
    }

    [Theory]
    [InlineData(6_000, true)]
    [InlineData(100, false)]
    public void A_win_is_paid_at_once_and_from_the_smallest_big_win_on_its_banner_stands_three_seconds(int pay, bool banner)
    {
        OpenNines(pay, freeSpins: 0);
        var controls = Scenes.Find<Game.Slots.SlotControls>()!;
        var before = Player.Coins;
        Click(controls.spinButton!.Node);
        for (var i = 0; i < 200 && Scenes.Find<SlotController>()!.ReelsSpin && Scenes.Find<WarningMessController>() is null; i++)
            Tick();
        Tick(3);

        var lines = Scenes.Find<Game.Slots.WinController>()!.GetWinLinesCount();
        Assert.True(lines >= 1);
        var won = (long)pay * lines * controls.LineBet;
        Assert.Equal(before - controls.TotalBet + won, Player.Coins);
        var shown = Scenes.Find<WarningMessController>();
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
        var started = 0;
        Scenes.Find<SlotController>()!.StartFreeGamesEvent.Add(() => started++);
        Click(controls.spinButton!.Node);
        Seconds(15);
        var banner = Scenes.Find<WarningMessController>()!;
        Assert.Equal(("FreeGamesWindow", "3"), (banner.Node.Name, banner.Message));
        Assert.Equal((1, 3), (started, controls.FreeSpins));

        Click(banner.Node.Subtree().First(n => n.Name == "Play"));
        Seconds(6);
        Assert.True(controls.FreeSpins > 3 || Scenes.Find<SlotController>()!.IsFreeSpin, $"free spins {controls.FreeSpins}");
    }

    /// <summary>A machine whose reels show nothing but nines, three of which pay.</summary>
    private void OpenNines(int pay, int freeSpins) => OpenMachine(slot =>
    {
        slot.payTable = [new Game.Slots.PayLine([0, 0, 0], pay, freeSpins)];
        foreach (var reel in slot.slotGroupsBeh)
            (reel.symbOrder, reel.symbOrderLow) = ([.. Enumerable.Repeat(0, 12)], [.. Enumerable.Repeat(0, 12)]);
    });

    private void OpenMachine(Action<SlotController> setUp)
    {
        OpenLobby();
        Scenes.Load("Varnel/Egypt", _ => setUp(Scenes.Find<SlotController>(includeInactive: true)!));
        Tick(3);
        CloseDailyRewardIfShown();
    }

    private void CloseDailyRewardIfShown()
    {
        Seconds(DailyRewardGUIController.ShowDelay + 0.5f);
        Scenes.Find<DailyRewardPU>()?.CloseWindow();
        Tick(5);
    }
}
