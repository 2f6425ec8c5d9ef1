/*
 * Checks SlotPlayer, which keeps the coins, the level with its progress, the pending win and the
 * record of an open spin. Player places one in the scene and ticks so that it has loaded its
 * stored values. Tests on a running player subscribe to its events or read its properties, while
 * those on saving write preferences directly or destroy one player and place another. Only one
 * player lives at a time, so the old one must be destroyed and a tick must pass before its
 * successor is placed.
 */
namespace Game.Slots.Tests.Controls;

public class SlotPlayerTests : MachineTest
{
    [Theory]
    [InlineData(10, -5, 0, true)]
    [InlineData(10, 10, 10, false)]
    [InlineData(0, 250, 250, true)]
    public void Coins_never_fall_below_zero_and_announce_only_a_change(long start, long set, long shown, bool announced)
    {
        var player = Player();
        player.SetCoinsCount(start);
        List<long> changes = [];
        // Subscribed after the starting balance is set, so the list holds only what the second
        // call announces. The event carries the limited value: setting -5 reports 0, and setting
        // 10 over 10 reports nothing.
        player.ChangeCoinsEvent += changes.Add;

        player.SetCoinsCount(set);

        Assert.Equal(shown, player.Coins);
        Assert.Equal(announced ? [shown] : [], changes);
    }

    [Theory]
    [InlineData(3, 80, 30, 4, 0)]
    [InlineData(3, 0, 250, 5, 0)]
    [InlineData(3, 10, 20, 3, 30)]
    [InlineData(3, 10, -50, 3, 0)]
    public void Progress_turns_its_whole_hundreds_into_levels_and_drops_the_rest(int level, float progress, float add, int endLevel, float endProgress)
    {
        var player = Player();
        player.SetLevel(level);
        player.SetLevelProgress(progress);

        // 80 + 30 = 110 gives one level, and the 10 left over is dropped, not carried; 250 gives
        // two levels. A sum below a hundred is kept, as 10 + 20 = 30, and a negative one stops at
        // 0 without costing a level.
        player.AddLevelProgress(add);

        Assert.Equal((endLevel, endProgress), (player.Level, player.LevelProgress));
    }

    [Theory]
    [InlineData(3, 5, 6000)]
    [InlineData(5, 3, 0)]
    public void A_level_change_carries_the_reward_for_the_levels_gained(int from, int to, long reward)
    {
        var player = Player();
        player.SetLevel(from);
        (int, long, bool)? raised = null;
        player.ChangeLevelEvent += (level, amount, use) => raised = (level, amount, use);

        // The two levels from 3 to 5 carry 6000. Going down from 5 to 3 still raises the event,
        // but with a reward of 0.
        player.SetLevel(to);

        Assert.Equal((to, reward, true), raised);
    }

    [Fact]
    public void Taking_the_win_pays_it_into_the_coins_and_clears_it()
    {
        var player = Player();
        player.SetCoinsCount(1000);
        List<string> events = [];
        player.ChangeCoinsEvent += coins => events.Add("coins " + coins);
        player.ChangeWinCoinsEvent += win => events.Add("win " + win);
        player.AddWinCoins(300);

        player.TakeWin();

        Assert.Equal(1300, player.Coins);
        // The order counts: the win is added to the coins before it is cleared, and adding a win
        // alone does not touch the coins.
        Assert.Equal(["win 300", "coins 1300", "win 0"], events);
    }

    [Fact]
    public void The_one_time_bonus_is_given_once()
    {
        var player = Player();
        var before = player.Coins;

        player.AddFbCoins();
        player.AddFbCoins();

        Assert.Equal(before + player.defFBCoinsCount, player.Coins);
    }

    [Fact]
    public void A_saving_player_comes_back_with_its_coins_level_and_progress_and_a_new_one_starts_at_level_one()
    {
        var first = Player(save: true);
        // With nothing stored, a saving player starts with 500 coins at level 0.
        Assert.Equal((500L, 0), (first.Coins, first.Level));
        first.SetCoinsCount(1234);
        first.SetLevel(4);
        first.SetLevelProgress(42.5f);
        first.Node.Destroy();
        Tick();

        var again = Player(save: true);
        var unsaved = Player(name: "Unsaved");

        Assert.Equal((1234L, 4, 42.5f), (again.Coins, again.Level, again.LevelProgress));
        Assert.Same(again, SlotPlayer.Instance);
        // Placed while another player lives, this one is removed and the Instance stays with the
        // earlier one.
        Assert.False(unsaved.IsAlive);
    }

    [Fact]
    public void A_stored_negative_balance_reads_as_none()
    {
        Engine.Storage.Preferences.Current.SetString("vr_slot_coins", "-40");
        Engine.Storage.Preferences.Current.SetInt("vr_slot_level", -2);

        var player = Player(save: true);

        // Both values are raised to 0 on loading. The coins are stored as text and the level as an
        // integer.
        Assert.Equal((0L, 0), (player.Coins, player.Level));
    }

    /// <summary>
    /// The open spin's record is written before the coins, so a kill can leave the coins of either side of a change beside it: the
    /// record alone settles them, once, with the level progress that the spin had still to give. A record that cannot be read leaves
    /// the stored coins as they are.
    /// </summary>
    [Theory]
    [InlineData("480 20", "500", 500)]
    [InlineData("480 20 0", "480", 500)]
    [InlineData("480 300", "480", 780)]
    [InlineData("480 300 2.5", "480", 780, 3.5f)]
    [InlineData("480 300 x", "480", 780)]
    [InlineData("780 0 0.5", "480", 780, 1.5f)]
    [InlineData("480 x", "480", 480)]
    public void A_spin_cut_short_settles_its_coins_from_its_record_once(string record, string coins, long settled, float progress = 1)
    {
        var prefs = Engine.Storage.Preferences.Current;
        prefs.SetString("vr_slot_open_spin", record);
        prefs.SetString("vr_slot_coins", coins);
        prefs.SetFloat("vr_slot_level_progress", 1);

        // The record reads as coins, coins owed and, optionally, progress owed. "480 300 2.5"
        // settles to 480 + 300 = 780 coins and 1 + 2.5 = 3.5 progress, whatever the stored coins
        // say. An unreadable third part counts as no progress, while an unreadable second part
        // voids the record and the stored 480 stands.
        var player = Player(save: true);
        Assert.Equal((settled, false, null, progress), (player.Coins, prefs.Has("vr_slot_open_spin"), player.SpinOwed, player.LevelProgress));
        player.Node.Destroy();
        Tick();
        // The record was removed by the first start, even an unreadable one, so a second start
        // must find the same coins and progress and add nothing.
        var again = Player(save: true);
        Assert.Equal((settled, progress), (again.Coins, again.LevelProgress));
    }

    [Fact]
    public void A_spin_owes_its_stake_until_its_win_is_known_then_what_of_the_win_is_unpaid_and_nothing_once_closed()
    {
        var player = Player(save: true);
        var prefs = Engine.Storage.Preferences.Current;
        player.SetCoinsCount(500);
        string? Record() => prefs.GetString("vr_slot_open_spin");

        player.TakeStake(20);
        Assert.Equal((480L, "480 20 0"), (player.Coins, Record()));
        // The win known, the spin owes its level progress too, until the presentation gives it.
        player.OweSpinWin(300, 2.5f);
        // The win of 300 has replaced the owed stake of 20. Each payment moves coins from owed to
        // paid, so the first two numbers keep their sum: 480 + 300 and 580 + 200 are both 780.
        player.PaySpinWin(100);
        Assert.Equal((580L, "580 200 2.5"), (player.Coins, Record()));
        // Coins from elsewhere while the spin is open are in the record too.
        player.AddCoins(5);
        Assert.Equal("585 200 2.5", Record());
        player.GiveSpinProgress(2.5f);
        Assert.Equal(("585 200 0", 2.5f), (Record(), player.LevelProgress));
        player.PaySpinWin(200);
        player.CloseSpin();
        Assert.Equal((785L, null, null), (player.Coins, player.SpinOwed, Record()));

        // A stake above the coins takes what there is, and gives back no more.
        player.SetCoinsCount(10);
        player.TakeStake(20);
        Assert.Equal((0L, "0 10 0"), (player.Coins, Record()));
    }

    /// <summary>
    /// The save flag is set while the player is being placed, ahead of the tick in which it loads
    /// its stored values.
    /// </summary>
    private SlotPlayer Player(bool save = false, string name = "Player")
    {
        var player = Place<SlotPlayer>(p => p.saveData = save, name);
        Tick();
        return player;
    }
}
