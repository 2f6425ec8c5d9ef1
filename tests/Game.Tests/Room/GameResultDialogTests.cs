/*
 * Checks the closing standings of a game and the dialog that shows them: ranking, currency
 * pictures, player names, the reward for the user's own chips, and the duration and row height
 * sums. The dialog tests seat players in a copied layout, call Show with a room, a result and
 * those seats, then inspect the rows. Rank, Duration, ChampionHeight and NetResult are called
 * directly with numbers. Tests that set the static current user clear it in a finally block.
 */
using Engine.Graphics;
using Game.Room;
using static Game.Tests.Room.Rooms;

namespace Game.Tests.Room;

public sealed class GameResultDialogTests : StageTest
{
    /// <summary>
    /// Scores of 200, -400 and 200 sort to 200, 200, -400 and rank 1, 1, 2: after a tie at the top
    /// the next rank is two, not three. The three-billion case does not fit an int, so the sort
    /// must compare the scores as long values.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 300, -100, -200 }, new[] { 1, 2, 3 })]
    [InlineData(new long[] { 200, -400, 200 }, new[] { 1, 1, 2 })]
    [InlineData(new long[] { 5, 4, 3, 2, 1 }, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(new long[] { -3_000_000_000, 3_000_000_000 }, new[] { 1, 2 })]
    public void Champions_share_rank_one_and_the_next_row_is_rank_two(long[] scores, int[] ranks)
    {
        var seats = RecordingHandler<HoldemRules>.SeatLayout(scores.Length + 1).Node.Copy(Scenes.Root).Get<PlayerViewGroup>()!;
        seats.Setup(1);
        var players = new List<PlayerInfo>();
        for (var i = 0; i < scores.Length; i++)
        {
            seats.TotalPlayers[i].RefreshData(Seated($"p{i}", i + 1), false);
            players.Add(new PlayerInfo { UserId = $"p{i}", ActualScore = scores[i] });
        }
        // The highest score belongs to someone without a seat. Rank must leave it out, or it would
        // push the seated players down by one.
        players.Add(new PlayerInfo { UserId = "left before the end", ActualScore = 9_000_000_000 });

        var standings = GameResultDialog<GameResult>.Rank(seats.GetInSeatPlayers(), players);

        Assert.Equal(ranks, standings.Select(row => row.Rank));
        Assert.Equal(scores.OrderByDescending(score => score), standings.Select(row => row.Score));
        Assert.Equal(ranks.Count(rank => rank == 1), standings.Count(row => row.Champion));
    }

    [Theory]
    [InlineData("Sub1", Game.Theme.CurrencyIcon.Chips)]
    [InlineData("", Game.Theme.CurrencyIcon.Score)]
    public void The_amounts_wear_the_rooms_currency_and_the_podium_has_three_metals(string payout, Game.Theme.CurrencyIcon currency)
    {
        var seats = RecordingHandler<HoldemRules>.SeatLayout(3).Node.Copy(Scenes.Root).Get<PlayerViewGroup>()!;
        seats.Setup(1);
        seats.TotalPlayers[0].RefreshData(Seated("p0", 1), false);
        var dialog = Templates.Instantiate("Game/Room/Prefabs/Samples/GameResultDialog", Scenes.Root)!.Get<GameResultDialog<GameResult>>()!;
        var room = new ComebackRoomRsp { RoomSession = new Session { ScoreConvertCurrencyType = payout } };

        dialog.Show(room, new GameResult { Players = [new PlayerInfo { UserId = "p0", ActualScore = 10 }] }, seats);

        // Includes hidden nodes, so pictures in inactive rows and templates are checked as well as
        // the visible ones.
        var icons = dialog.Node.Subtree(includeInactive: true).Where(node => node.Name == "Currency").ToList();
        Assert.True(icons.Count >= 5);
        Assert.All(icons, icon => Assert.Same(Game.Theme.Ui.CurrencySprite(currency), icon.Get<Image>()!.Sprite));
        // The medal colours are read from the row template, where ranks one to three stand side by
        // side whatever the number of players.
        var medals = new[] { "1", "2", "3" }.Select(rank => dialog.PlayerItemTemplate!.Find($"Rank/{rank}")!.Get<Image>()!.Color);
        Assert.Equal(3, medals.Distinct().Count());
    }

    [Theory]
    // A friend's remark leads the name in brackets; the own row in chips pays its table chips back with the reward's count-up.
    [InlineData("p1", "Cousin", "Sub1", 0, "(Cousin)Player p1\n(p1)", false)]
    [InlineData("p1", "", "Sub1", 0, "Player p1\n(p1)", false)]
    [InlineData("me", "", "Sub1", 4_200, "Player me\n(me)", true)]
    [InlineData("me", "", "", 4_200, "Player me\n(me)", false)]
    [InlineData("me", "", "Sub1", 0, "Player me\n(me)", false)]
    public void A_row_names_a_friend_by_remark_and_the_own_chips_come_back_as_a_reward(string id, string remark, string payout, long chips, string name, bool rewarded)
    {
        GlobalVariable.User = new UserEntity { Id = "me", Nickname = "Player me" };
        // The friends list is read back from preferences under the user's id plus a suffix, so it
        // has to be stored before the dialog is shown.
        PrefsUtil.SetString("me" + Game.Friends.AppFriends.PrefsSuffix, JsonUtil.ToJson(new List<Game.Common.Http.Friends> { new() { UserId = "p1", Nickname = "Player p1", Remark = remark } }));
        try
        {
            var seats = RecordingHandler<HoldemRules>.SeatLayout(3).Node.Copy(Scenes.Root).Get<PlayerViewGroup>()!;
            seats.Setup(1);
            var player = Seated(id, 1);
            (player.GameWalletType, player.Wallets) = ("Sub1", [new Wallet { Type = "Sub1" }]);
            seats.TotalPlayers[0].RefreshData(player, false);
            seats.TotalPlayers[0].PlayerScore = chips;
            var dialog = Templates.Instantiate("Game/Room/Prefabs/Samples/GameResultDialog", Scenes.Root)!.Get<GameResultDialog<GameResult>>()!;
            var room = new ComebackRoomRsp { RoomSession = new Session { ScoreConvertCurrencyType = payout } };

            dialog.Show(room, new GameResult { Players = [new PlayerInfo { UserId = id, Score = chips, ActualScore = 10 }] }, seats);

            // Single relies on the result holding one player; the hidden template row does not
            // count because it is inactive.
            var row = dialog.PlayerListRoot!.Children.Single(child => child.Active);
            Assert.Equal(name, row.Find("Player/Name")!.Get<Label>()!.Text);
            // A reward needs three things together: the user's own row, a payout in "Sub1" and a
            // chip count above zero. The last two cases each take away one of them and expect no
            // panel.
            Assert.Equal(rewarded, Dialog.Stack.OfType<Game.Player.RewardAnimationPanel>().Any());
        }
        finally
        {
            GlobalVariable.User = null;
        }
    }

    /// <summary>
    /// Here the chips come from the seat's wallet and not from a score in the result: 5,000 in
    /// "Sub1" opens the reward, while an empty wallet or a room without that payout does not.
    /// </summary>
    [Theory]
    [InlineData("Sub1", 5_000, true)]
    [InlineData("Sub1", 0, false)]
    [InlineData("", 5_000, false)]
    public void The_own_row_is_named_in_green_with_the_id_set_apart_from_the_others_and_its_coins_open_the_reward(string payout, long chips, bool rewarded)
    {
        GlobalVariable.User = new Common.Http.UserEntity { Id = "me" };
        try
        {
            var seats = RecordingHandler<HoldemRules>.SeatLayout(3).Node.Copy(Scenes.Root).Get<PlayerViewGroup>()!;
            seats.Setup(1);
            var me = Seated("me", 1);
            me.GameWalletType = "Sub1";
            me.Wallets = [new Wallet { Type = "Sub1", Amount = chips }];
            seats.TotalPlayers[0].RefreshData(me, false);
            seats.TotalPlayers[1].RefreshData(Seated("p1", 2), false);
            var dialog = Templates.Instantiate("Game/Room/Prefabs/Samples/GameResultDialog", Scenes.Root)!.Get<GameResultDialog<GameResult>>()!;
            var room = new ComebackRoomRsp { RoomSession = new Session { ScoreConvertCurrencyType = payout } };

            dialog.Show(room, new GameResult { Players = [new PlayerInfo { UserId = "me", ActualScore = 10 }, new PlayerInfo { UserId = "p1", ActualScore = -10 }] }, seats);

            var names = dialog.PlayerListRoot!.Children.Where(row => row.Active).Select(row => row.Find("Player/Name")!.Get<Label>()!).ToList();
            // The score of 10 sorts above -10, so the user's row comes first and names[0] below is
            // the user's own.
            Assert.Equal(["Player me\n(me)", "Player p1\n(p1)"], names.Select(name => name.Text));
            Assert.Equal(new Color(0.39f, 0.86f, 0.68f), names[0].Color);
            Assert.NotEqual(names[0].Color, names[1].Color);
            // Looked up before the tick and judged after it: a panel that closes itself within
            // that frame counts as no reward, as does a null lookup.
            var panel = Scenes.Find<Game.Player.RewardAnimationPanel>();
            Tick();
            Assert.Equal(rewarded, panel is { IsAlive: true });
        }
        finally
        {
            GlobalVariable.User = null;
        }
    }

    [Fact]
    public void Durations_count_hours_past_a_day_and_champion_rows_grow_at_most_to_1_8_rows()
    {
        // Duration takes milliseconds: 26 h, 5 min and 9 s are 93,909 s, and the hours run on past
        // 24 instead of turning into a day.
        Assert.Equal("26:05:09", GameResultDialog<GameResult>.Duration(((26 * 60 + 5) * 60 + 9) * 1000L));
        // One champion among three rows has plenty of room, so the cap decides: 1.8 x 100 = 180.
        Assert.Equal(180, GameResultDialog<GameResult>.ChampionHeight(1000, 100, 10, 3, 1));
        // Below the cap the champions share what is left: 560 less five gaps of 10 and three plain
        // rows of 100 leaves 210, which is 105 for each of the two.
        Assert.Equal(105, GameResultDialog<GameResult>.ChampionHeight(560, 100, 10, 5, 2));
        // More rows than the list holds: the champions keep a whole row each, and the list scrolls.
        Assert.Equal(96, GameResultDialog<GameResult>.ChampionHeight(560, 96, 8, 6, 2));
    }
}

/// <summary>
/// Needs no stage, since both methods are plain arithmetic on their arguments.
/// </summary>
public sealed class RecordDialogTests
{
    /// <summary>
    /// The first buy-in counts besides the rebuys: 2,500 - 1,000 x (1 + 1) = 500. The last case
    /// comes to minus four billion, which would overflow if it were computed in int.
    /// </summary>
    [Theory]
    [InlineData(2_500, 1_000, 1, 500)]
    [InlineData(1_000, 1_000, 0, 0)]
    [InlineData(0, 2_000_000_000, 1, -4_000_000_000)]
    public void The_net_result_takes_off_every_buy_in(long chips, long buyIn, int rebuys, long result) =>
        Assert.Equal(result, Game.Room.RecordDialog.NetResult(chips, buyIn, rebuys));

    /// <summary>
    /// 90,061 s are 25 hours (90,000 s), one minute and one second.
    /// </summary>
    [Fact]
    public void A_long_room_shows_hours_past_a_day() =>
        Assert.Equal("25:01:01", Game.Room.GameResultDialog<Protocol.GameResult>.Duration(90_061_000));
}
