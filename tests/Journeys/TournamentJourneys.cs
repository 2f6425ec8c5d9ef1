using Game.Core;
using Game.Net.Constants;
using Game.Room;
using Journeys.Harness;
using PracticeServer.Rooms;

namespace Journeys;

/// <summary>A Sit &amp; Go player who goes broke at the tournament table: the place shows, and its button leads to the lobby.</summary>
public sealed class TournamentJourneys
{
    [Fact]
    public void APlayerKnockedOutOfTheSitAndGoSeesTheirPlaceAndGoesBackToTheLobbyFromIt()
    {
        using var journey = new Journey();
        var script = journey.Server.Do(server => server.Area<RoomArea>().Script);
        script.Robots = RobotStyle.Passive;
        var client = journey.StartAsGuest();
        var userId = client.Inside(static () => GlobalVariable.User!.Id);
        client.Click("Sit & Go");
        client.WaitFor("Six players, one table, three prizes.");
        client.Click("Sign Up");
        client.WaitFor("Waiting for players...");

        // The table is set before its first deal: the player has a single chip, posts it as the small blind and loses to a pair.
        Await(client, () => script.StateOf(userId) is { Round: 0 });
        var seats = script.StateOf(userId)!.Seats.OrderBy(static seat => seat.Position).ToList();
        var own = seats.FindIndex(seat => seat.UserId == userId);
        var button = seats[(own + seats.Count - 1) % seats.Count].Position;
        script.StackDeck(people: "7c 2d", robots: "Ac Ad, Kc Kd, Qc Qd, Jc Jd, Tc Td", rest: "Ks 9h 5d 4c Js", button: button);
        script.SetStack(userId, 1);
        client.WaitForScene("Game");
        Assert.Equal(RoomTypes.Tournament, client.Inside(static () => RoomManager.Type));

        client.WaitFor("No prize this time", seconds: 120);
        Assert.True(client.Shows("No. 6"));
        Assert.Equal("Game", client.Scene);
        client.Click("Back to Lobby");
        client.WaitForScene("Lobby");
        Assert.Null(script.StateOf(userId));
    }

    private static void Await(Client client, Func<bool> holds, float seconds = 30)
    {
        for (var waited = 0f; !holds(); waited += 0.1f)
        {
            Assert.True(waited < seconds, "The tournament never got there.");
            client.Step(0.1f);
        }
    }
}
