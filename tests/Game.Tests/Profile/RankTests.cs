/*
 * Checks the ranking window and the helpers that name medals and format values. The helper tests
 * call RankUtil, RankItem and Templates directly. The window tests open a RankPanel on the
 * practice server, wait until its RankList is set or its empty notice appears, then switch tabs
 * through the toggles and run frames while the podium fills. A refused ranking request leaves
 * RankList null, and the window has to stay usable in that state.
 */
using System.Numerics;
using Game.Player.Missions;
using Game.Player.Ranks;
using PracticeServer.Rooms;

namespace Game.Tests.Profile;

public sealed class RankTests : ProfileTest
{
    /// <summary>
    /// The rows sit on both sides of each boundary: places 1 to 3 have a level of their own, 4 to
    /// 10 share level 4, 11 to 20 level 5, 21 to 50 level 6, and 51 onwards level 7. A place of -1
    /// also gets level 7.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(10, 4)]
    [InlineData(11, 5)]
    [InlineData(20, 5)]
    [InlineData(21, 6)]
    [InlineData(50, 6)]
    [InlineData(51, 7)]
    [InlineData(-1, 7)]
    public void A_place_falls_in_its_medal_level(int place, int level) =>
        Assert.Equal($"Rank_KillCount_{level}", RankUtil.getResName(place, RankType.KillCount));

    [Fact]
    public void The_best_standing_tries_win_rate_first_and_no_place_gives_no_medal()
    {
        // Place 2 in Sub1 is better than place 15 in win rate, yet the single-medal call returns
        // win rate, so the order of the rankings decides and not the place. Rankings without a
        // place add nothing to the list.
        var user = new UserEntity { MyRanks = new() { WinRank = 15, Sub1Rank = 2 } };
        Assert.Equal("Rank_WinRate_5", RankUtil.getResName(user));
        Assert.Equal(["Rank_WinRate_5", "Rank_Sub1_2"], RankUtil.getResNames(user.MyRanks));
        Assert.Equal("", RankUtil.getResName(0, RankType.Sub1));
        Assert.Empty(RankUtil.getResNames(null));
        Assert.NotNull(Engine.Graphics.Sprites.Find(MedalArt.Prefix + "Rank_AllInCount_7.png"));
    }

    /// <summary>
    /// The percent sign is taken off before formatting and put back behind the closing tag; 1234567
    /// gains its separators inside the tag.
    /// </summary>
    [Theory]
    [InlineData("12.5%", "<style=MonoSpaceNum>12.5</style>%")]
    [InlineData("1234567", "<style=MonoSpaceNum>1,234,567</style>")]
    [InlineData("0.5", "<style=MonoSpaceNum>0.5</style>")]
    public void A_value_gets_separators_and_keeps_its_percent_sign_outside(string value, string shown) =>
        Assert.Equal(shown, RankItem.ValueText(value));

    [Fact]
    public void The_rankings_follow_the_hands_played_and_start_with_the_own_row()
    {
        Server.Do(server =>
        {
            var game = new GameEntity { Id = "101", RuleId = "80" };
            // Twelve rounds with the user as sole participant produce the "12" that the own row
            // shows below.
            for (var i = 0; i < 12; i++)
                server.Events.Publish(new RoundFinished(game, "r", RoomTypes.Arrangement, 50, [new RoundOutcome(Me(server), 0) { Net = 100, Compared = true }]));
        });
        var panel = UIUtil.CreateDialog<RankPanel>(RankPanel.Key)!;
        panel.Show();
        Settle(() => panel.RankList is not null);
        Assert.Equal("12", panel.RankList!.KillCounts.MineValue);
        Assert.Equal(UserId, panel.RankList.KillCountList[0].UserId);

        RunFor(1);
        panel.KillCountToggle.IsOn = true;
        var rows = panel.RankAdapterView.Data;
        Assert.Equal((UserId, 1), (rows[0].UserId, rows[0].Rank));
        Assert.Equal(RankType.KillCount, panel.RankAdapterView.RankType);
        RunFor(1.2f);
        Assert.True(panel.Top1.Node.Active);
        // Places appear in the order third, second, first, so a visible Top1 beside a hidden Top2
        // means that the board has no second row, not that it is still filling.
        Assert.False(panel.Top2.Node.Active);
        var decoration = Assert.Single(panel.Top1.Tag!.Node.Children);
        Assert.Equal(("Rank_KillCount_1", 0.2f), (decoration.Name, decoration.LocalScale.X));
        Assert.NotNull(decoration.Find("Crown"));
        // Knockouts are counts; only the chips ranking puts a chip before its figures.
        Assert.False(panel.Top1.Currency!.Node.Active);
        // The row is filled directly with a Sub1 entry, so the same item is seen switching its
        // chip on when the ranking type changes.
        panel.Top1.SetData(new RankEntity { UserId = "7", Rank = 1, Value = "9800000" }, RankType.Sub1, true);
        Assert.True(panel.Top1.Currency.Node.Active);
    }

    [Fact]
    public void The_podium_s_places_rise_third_second_first_each_where_it_will_stand()
    {
        var panel = UIUtil.CreateDialog<RankPanel>(RankPanel.Key)!;
        panel.Show();
        Settle(() => panel.RankList is not null);
        Assert.True(panel.RankList!.Sub1List.Count >= 3, "the chips board has a whole podium");
        var places = new[] { panel.Top1, panel.Top2, panel.Top3 };
        var stand = panel.Node.Part("DialogOutline/Left/Background")!;
        // Holds the position and size each place had in the frame it first became visible; every
        // later frame is compared with that.
        var seen = new Dictionary<RankItem, (Vector3 At, Vector2 Size)>();
        var order = new List<RankItem>();
        // Measured in the podium's own frame, which the window's pop-in scales.
        var standAt = stand.LocalPosition;
        for (var frame = 0; frame < 120; frame++)
        {
            Tick();
            // The stand is the frame of reference for the measurements, so it must not move
            // itself, or a shift of the whole podium would go unnoticed.
            Assert.Equal(standAt, stand.LocalPosition);
            foreach (var place in places.Where(static place => place.Node.ActiveInScene))
            {
                var now = (stand.ToLocal(place.Node.Position), place.Node.Rect.Size);
                // TryAdd succeeds only on the first sighting, so order ends up listing the places
                // by when they appeared, without duplicates.
                if (seen.TryAdd(place, now))
                    order.Add(place);
                Assert.True(seen[place] == now, $"{place.Node.Name} moved from {seen[place]} to {now} as the podium filled");
            }
        }
        Assert.Equal([panel.Top3, panel.Top2, panel.Top1], order);
        Assert.True(seen[panel.Top2].At.X < seen[panel.Top1].At.X && seen[panel.Top1].At.X < seen[panel.Top3].At.X, "second, first, third from the left");
    }

    [Fact]
    public void A_refused_load_keeps_the_window_its_size_and_says_the_rankings_are_missing()
    {
        Server.Faults.Refuse(ApiPaths.URL_RANK_LIST, 500, "Busy");
        var panel = UIUtil.CreateDialog<RankPanel>(RankPanel.Key)!;
        panel.Show();
        Settle(() => panel.Node.Part("DialogOutline/Empty")!.Active);
        Assert.False(panel.Node.Part("DialogOutline/Left")!.Active);
        // With the podium hidden, the outline must still be at least as tall as the list, so the
        // window does not shrink around the notice.
        Assert.True(panel.Node.Part("DialogOutline")!.Height >= panel.RankAdapterView.Node.Height);
    }

    [Fact]
    public void A_board_that_nobody_has_reached_says_so_where_the_podium_stands_and_the_window_keeps_its_width()
    {
        var panel = UIUtil.CreateDialog<RankPanel>(RankPanel.Key)!;
        panel.Show();
        Settle(() => panel.RankList is not null);
        // No rounds are published in this test, so the win rate board is empty while the chips
        // board has rows. The test needs one board of each kind.
        Assert.Empty(panel.RankList!.WinRateList);
        Assert.NotEmpty(panel.RankList.Sub1List);
        // The opening is given 60 frames before the width is taken as the reference for the later
        // comparison.
        RunFor(2);
        Node Part(string path) => panel.Node.Part("DialogOutline/Left/" + path)!;
        var width = panel.Node.Part("DialogOutline")!.Width;
        Assert.Equal((true, false), (Part("Background").Active, Part("Nobody").Active));

        panel.WinRateToggle.IsOn = true;
        RunFor(1);
        Assert.Equal((false, true), (Part("Background").Active, Part("Nobody").Active));
        Assert.Equal(width, panel.Node.Part("DialogOutline")!.Width);

        // Going back to a filled board must undo the notice, not just add the podium to it.
        panel.Sub1Toggle.IsOn = true;
        RunFor(1);
        Assert.Equal((true, false), (Part("Background").Active, Part("Nobody").Active));
    }

    /// <summary>
    /// Decorations exist for places 1 to 3 of known rankings. A level 4 medal, an unknown ranking
    /// and a name with a path in front all have to find nothing.
    /// </summary>
    [Theory]
    [InlineData("Rank_Sub1_1", true)]
    [InlineData("Rank_WinRate_3", true)]
    [InlineData("Rank_Sub1_4", false)]
    [InlineData("Rank_Nothing_1", false)]
    [InlineData("../Rank_Sub1_1", false)]
    public void Only_the_podium_places_have_a_decoration(string medal, bool decorated) =>
        Assert.Equal(decorated, Templates.Find(MedalDecorations.Prefix + medal) is not null);

    [Fact]
    public void With_the_rankings_unloaded_the_tabs_still_switch()
    {
        Server.Faults.Refuse(ApiPaths.URL_RANK_LIST, 500, "Down");
        var panel = UIUtil.CreateDialog<RankPanel>(RankPanel.Key)!;
        panel.Show();
        RunFor(1);
        Assert.Null(panel.RankList);
        // The second pass switches to knockouts from the chips tab once more. The loop asserts
        // nothing: it passes if rebuilding the tabs with a null RankList does not throw.
        for (var i = 0; i < 2; i++)
        {
            panel.KillCountToggle.IsOn = true;
            panel.Sub1Toggle.IsOn = true;
            RunFor(1);
        }
    }
}
