/*
 * Covers the returning-player event, from the day arithmetic to claiming a reward. The long test
 * loads missions of type "playerReturn" three times: before the event starts, after the server
 * starts it, and after hands have been played. The order matters, since showing the panel uses up
 * its automatic opening and the claim needs the mission from the second load.
 */
using Game.Player.Missions;
using Game.Player.Returning;
using PracticeServer.Rooms;

namespace Game.Tests.Profile;

public sealed class ReturnTests : ProfileTest
{
    /// <summary>
    /// The start is 1 March 10:00, so 3 March 09:59 is 47 h 59 min later and still day 1. Before
    /// the start the result is cut towards zero: one second short of 24 hours early gives 0, and 49
    /// hours early gives -2, not -3.
    /// </summary>
    [Theory]
    [InlineData("2024-03-03 09:59:00", 1)]
    [InlineData("2024-03-03 10:00:00", 2)]
    [InlineData("2024-02-29 10:00:01", 0)]
    [InlineData("2024-02-28 09:00:00", -2)]
    public void A_day_is_whole_24_hours_from_the_start(string now, int day)
    {
        // DateTime keeps the clock reading and drops the +08:00 offset, so both sides are compared
        // as plain clock times.
        var start = DateTimeOffset.ParseExact("2024-03-01 10:00:00 +08:00", PlayerReturnPanel.TimeFormat, System.Globalization.CultureInfo.InvariantCulture).DateTime;
        Assert.Equal(day, PlayerReturnPanel.DayIndex(start, DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void The_event_opens_once_by_itself_its_login_day_is_claimed_once_and_hands_played_fill_the_battle_day()
    {
        List<MissionEntity>? missions = null;
        Start(GlobalVariable.LoadMissionsByType("playerReturn", true, list => missions = list, null));
        Settle(() => missions is not null);
        Assert.Empty(missions!);
        Server.Do(server => server.Area<PracticeServer.Lobby.MissionArea>().StartReturn(Me(server), server.Now));
        // Resetting to null makes the next Settle wait for the new reply instead of passing on the
        // old list.
        missions = null;
        Start(GlobalVariable.LoadMissionsByType("playerReturn", true, list => missions = list, null));
        Settle(() => missions is not null);
        var mission = Assert.Single(missions!);
        Assert.True(PlayerReturnPanel.CanAutoShow(mission.Id));

        var panel = UIUtil.CreateDialog<PlayerReturnPanel>(PlayerReturnPanel.Key)!;
        panel.Show(mission);
        Assert.False(PlayerReturnPanel.CanAutoShow(mission.Id));
        Assert.Equal((0, 2), (panel.CurrentDay, panel.CurrentTab));

        panel.LoginMissionBtn.IsOn = true;
        Tick();
        var claim = panel.MissionContentRoot.Children[0].Part("Btn_GetReward")!;
        Assert.True(claim.Active);
        var chips = Server.Do(server => Me(server).Balance(WalletType.Sub1));
        claim.Get<Engine.Widgets.Button>()!.Click();
        // The second click comes before any reply to the first. The half second after the claim
        // shows leaves time for a second payment to arrive, and the balance must still have grown
        // by 5,000 once.
        claim.Get<Engine.Widgets.Button>()!.Click();
        Settle(() => panel.MissionContentRoot.Children.Count > 0 && panel.MissionContentRoot.Children[0].Part("HasGet")!.Active);
        RunFor(0.5f);
        Assert.Equal(chips + 5_000, Server.Do(server => Me(server).Balance(WalletType.Sub1)));

        Server.Do(server =>
        {
            // Three rounds without any winnings are enough: the battle day counts hands played, so
            // its progress reads 3.
            for (var i = 0; i < 3; i++)
                server.Events.Publish(new RoundFinished(new GameEntity { Id = "101", RuleId = "80" }, "r", RoomTypes.Arrangement, 50, [new RoundOutcome(Me(server), 0)]));
        });
        missions = null;
        Start(GlobalVariable.LoadMissionsByType("playerReturn", true, list => missions = list, null));
        Settle(() => missions is not null);
        Assert.Contains("\"battle\":[{\"day\":0,\"rewardStatus\":1,\"progress\":3", missions![0].Data, StringComparison.Ordinal);
    }
}
