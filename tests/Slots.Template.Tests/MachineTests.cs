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

    private void CloseDailyRewardIfShown()
    {
        Seconds(DailyRewardGUIController.ShowDelay + 0.5f);
        Scenes.Find<DailyRewardPU>()?.CloseWindow();
        Tick(5);
    }
}
