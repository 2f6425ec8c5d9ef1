/*
 * Takes one guest client to a short-deck table on the journey's own server, polls until the own
 * seat's medal is active, clicks it, and half a second later reads the seat's two message
 * containers.
 */
using Game.Core;
using Game.Games.Holdem;
using Journeys.Harness;
using PracticeServer.Rooms;

namespace Journeys;

/// <summary>A player with a leaderboard place taps the own seat's medal: the title shows over the seat, with who tapped it.</summary>
public sealed class TitleJourneys
{
    [Fact]
    public void ATapOnTheOwnMedalShowsItsTitleOverTheSeat()
    {
        using var journey = new Journey();
        var script = journey.Server.Do(server => server.Area<RoomArea>().Script);
        script.RobotCount = 1;
        script.Robots = RobotStyle.Passive;
        var client = journey.StartAsGuest();
        client.Click("Short Deck");
        client.WaitForScene("Game");
        // Steps the client by 0.1 seconds for at most 30. On a timeout the message gives the
        // player's Sub1Rank, or -1 if the seat, its data or its ranks are missing.
        for (var waited = 0f; !client.Inside(static () => Own()?.MedalView?.Node.Active == true); waited += 0.1f)
        {
            Assert.True(waited < 30, "The own seat never wore a medal: " + client.Inside(static () => Own()?.Player.Raw?.MyRanks?.Sub1Rank ?? -1));
            client.Step(0.1f);
        }

        client.Inside(static () =>
        {
            Own()!.MedalView!.Btn!.Click();
            return 0;
        });
        client.Step(0.5f);
        Assert.True(client.Inside(static () => Own()!.CustomMessageContainer.Content is { IsAlive: true }), "No badge over the seat.");
        Assert.True(client.Inside(static () => Own()!.TextMessageContainer.Root!.Active));
    }

    /// <summary>
    /// Null while the table's handler or player group does not exist, which the polling loop counts
    /// as no medal yet.
    /// </summary>
    private static Game.Room.PlayerView? Own() =>
        DezhouPokerRoomHandler.Instance?.PlayerGroup?.GetPlayer(GlobalVariable.User!.Id, true);
}
