/*
 * Checks the player's purse on its own, without a machine: how coins, wins, level and progress are
 * limited, when their events are raised and what is kept over a restart. Purse adds a fresh player
 * to the scene, with saving on or off.
 */
namespace Varnel.Tests;

public class PlayerTests : TemplateTest
{
    /// <summary>
    /// The tick lets the new component start before a test reads it; it then holds 500 coins, at
    /// level 0 with saving on and level 1 without.
    /// </summary>
    private SlotPlayer Purse(bool saveData)
    {
        var purse = Scenes.Root.AddChild(new Node("Player")).Add(new SlotPlayer { saveData = saveData });
        Tick();
        return purse;
    }

    /// <summary>
    /// 99.9 + 0.2 passes 100, so one level is gained and the 0.1 left over is lost; 250 gives two
    /// levels and loses 50.
    /// </summary>
    [Theory]
    [InlineData(99.9f, 0f, 0, 99.9f)]
    [InlineData(99.9f, 0.2f, 1, 0f)]
    [InlineData(250f, 0f, 2, 0f)]
    [InlineData(-5f, 0f, 0, 0f)]
    public void Whole_hundreds_of_progress_become_levels_and_the_rest_is_dropped(float set, float add, int levelsGained, float progress)
    {
        var purse = Purse(saveData: true);
        var levels = new List<(int, long, bool)>();
        purse.ChangeLevelEvent += (level, reward, use) => levels.Add((level, reward, use));
        purse.SetLevelProgress(set);
        if (add > 0)
            purse.AddLevelProgress(add);
        Assert.Equal(levelsGained, purse.Level);
        Assert.Equal(progress, purse.LevelProgress, 3);
        // Two levels at once raise one event, with the level reached and 3,000 x 2 = 6,000 as its
        // reward.
        Assert.Equal(levelsGained > 0 ? [(levelsGained, 3000L * levelsGained, true)] : [], levels);
    }

    [Fact]
    public void Amounts_stay_at_zero_or_above_saturate_instead_of_wrapping_and_an_unchanged_value_is_not_announced()
    {
        var purse = Purse(saveData: false);
        var coins = new List<long>();
        var wins = new List<long>();
        purse.ChangeCoinsEvent += coins.Add;
        purse.ChangeWinCoinsEvent += wins.Add;
        Assert.Equal((500, 1), (purse.Coins, purse.Level));

        purse.AddCoins(-1_000);
        purse.TakeWin();
        purse.AddWinCoins(250);
        purse.TakeWin();
        purse.SetCoinsCount(long.MaxValue - 10);
        purse.AddCoins(100);
        purse.AddWinCoins(long.MaxValue);
        purse.AddWinCoins(long.MaxValue);

        // The first TakeWin had nothing to take and the second huge win left the total unchanged,
        // so neither appears in the lists.
        Assert.Equal([0, 250, long.MaxValue - 10, long.MaxValue], coins);
        Assert.Equal([250, 0, long.MaxValue], wins);
        purse.SetLevel(int.MaxValue);
        Assert.True(purse.HasMoneyForBet(long.MaxValue));
    }

    [Fact]
    public void Coins_level_and_progress_are_kept_with_saving_on_and_the_social_bonus_is_paid_once_until_a_reset()
    {
        var purse = Purse(saveData: true);
        Assert.Equal(0, purse.Level);
        purse.AddCoins(1_234);
        purse.SetLevel(4);
        purse.SetLevelProgress(42.5f);
        purse.AddFbCoins();
        purse.AddFbCoins();
        Assert.Equal(500 + 1_234 + 100, purse.Coins);

        Restart();
        Assert.Equal((1_834L, 4, 42.5f), (Player.Coins, Player.Level, Player.LevelProgress));
        Player.AddFbCoins();
        Assert.Equal(1_834, Player.Coins);
        Player.SetDefaultData();
        // The reset clears the mark of the bonus as well, so it is paid again: 500 + 100 = 600.
        Player.AddFbCoins();
        Assert.Equal((600L, 0, 0f), (Player.Coins, Player.Level, Player.LevelProgress));
    }
}
