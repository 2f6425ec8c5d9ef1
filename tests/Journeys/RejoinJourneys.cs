using Game.Core;
using Game.Games.Holdem;
using Game.Net.Constants;
using Game.Room;
using Journeys.Harness;
using PracticeServer.Rooms;
using PracticeServer.Testing;

namespace Journeys;

/// <summary>A player whose connection drops at a table: back at the same table, at a new one, or in the lobby when there is none.</summary>
public sealed class RejoinJourneys
{
    [Fact]
    public void AMatchmadeTableRebuildsAtOnceAfterADropFindsANewRoomWhenItsRoomIsGoneAndARefusedJoinEndsInTheLobby()
    {
        using var journey = new Journey();
        var script = journey.Server.Do(server => server.Area<RoomArea>().Script);
        script.RobotCount = 2;
        script.Robots = RobotStyle.Passive;
        var client = journey.StartAsGuest();
        var userId = client.Inside(static () => GlobalVariable.User!.Id);
        client.Click("Short Deck");
        client.WaitForScene("Game");
        Until(client, static () => Table()?.InSeat == true && RoomManager.Room?.Status == RoomStatus.Playing);
        var roomId = client.Inside(static () => RoomManager.Room!.RoomId);

        // Mid-round the line goes; the robots play on meanwhile, so the rebuilt table shows a later state than the one left.
        var comebacks = Comebacks(journey);
        Cut(journey, client, seconds: 1);
        Restore(journey, client);
        Await(client, () => Comebacks(journey) > comebacks, seconds: 3);
        client.Step(0.5f);
        var state = script.StateOf(userId)!;
        Assert.Equal(roomId, client.Inside(static () => RoomManager.Room?.RoomId));
        Assert.Equal(state.Round, client.Inside(static () => RoomManager.Room!.CurrentRound));
        Assert.Equal((int)state.Status, client.Inside(static () => (int)RoomManager.Room!.Status));
        Assert.True(client.Inside(static () => Table()!.InSeat));
        Assert.Equal(userId, client.Inside(static () => Table()!.PlayerGroup!.MainPlayer?.PlayerId));
        Assert.Equal(state[userId].Stack, client.Inside(static () => Table()!.PlayerGroup!.MainPlayer!.PlayerScore));
        Assert.Equal("Game", client.Scene);

        // The room goes while the player is away: the table asks for another one of the same game, without passing the lobby.
        Cut(journey, client, seconds: 1);
        Dissolve(script, userId);
        Await(client, () => !script.IsOpen(roomId), seconds: 120);
        Restore(journey, client);
        Await(client, () => client.Inside(static () => RoomManager.Room?.RoomId) is { } now && now != roomId && client.Inside(static () => Table()!.InSeat));
        Assert.Equal("Game", client.Scene);

        // Once more, and this time the server refuses the join for the player's balance: an alert, then the lobby.
        var second = client.Inside(static () => RoomManager.Room!.RoomId);
        Cut(journey, client, seconds: 1);
        Dissolve(script, userId);
        Await(client, () => !script.IsOpen(second), seconds: 120);
        journey.Server.Faults.Refuse(RoomCmdType.JOIN_MATCH_ROOM, -11);
        Restore(journey, client);
        client.WaitFor("Not enough balance");
        Assert.Equal("Game", client.Scene);
        client.Click("OK");
        client.WaitForScene("Lobby");
    }

    [Fact]
    public void APrivateTableWhoseRoomWentWhileTheLineWasDownShowsTheDisbandedAlertAndTheLobby()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        var userId = client.Inside(static () => GlobalVariable.User!.Id);
        using var host = new ProtocolClient(journey.Server, "Host");
        var code = PrivateRooms.HostHoldem(host);
        PrivateRooms.EnterCode(client, code);
        client.WaitForScene("Game");
        Until(client, static () => Table()?.InSeat == true);

        var script = journey.Server.Do(server => server.Area<RoomArea>().Script);
        var roomId = client.Inside(static () => RoomManager.Room!.RoomId);
        Cut(journey, client, seconds: 1);
        script.Remove(userId);
        script.Remove(host.UserId);
        Assert.False(script.IsOpen(roomId));
        Restore(journey, client);
        client.WaitFor("The room has been disbanded");
        Assert.Equal("Game", client.Scene);
        client.Click("OK");
        client.WaitForScene("Lobby");
    }

    /// <summary>Drops the client's connection and keeps the server closed to it for a while.</summary>
    private static void Cut(Journey journey, Client client, float seconds)
    {
        journey.Server.StopListening();
        journey.Server.DropConnections();
        client.Step(seconds);
    }

    /// <summary>Opens the server again and, once the client has given up on its own, retries as the player would.</summary>
    private static void Restore(Journey journey, Client client)
    {
        client.WaitFor("Unable to connect to server");
        journey.Server.Listen();
        client.Click("Retry");
    }

    /// <summary>Empties the user's room, robots and all, so that the server closes it.</summary>
    private static void Dissolve(TableScript script, string userId)
    {
        foreach (var seat in script.StateOf(userId)!.Seats.Where(seat => seat.UserId != userId))
            script.Remove(seat.UserId);
        script.Remove(userId);
    }

    private static int Comebacks(Journey journey) => journey.Server.Faults.Received(RoomCmdType.COMEBACK_ROOM).Length;

    private static DezhouPokerRoomHandler? Table() => DezhouPokerRoomHandler.Instance;

    private static void Until(Client client, Func<bool> shown, float seconds = 30) => Await(client, () => client.Inside(shown), seconds);

    /// <summary>Steps the client until a condition that is checked from outside it holds.</summary>
    private static void Await(Client client, Func<bool> holds, float seconds = 30)
    {
        for (var waited = 0f; !holds(); waited += 0.1f)
        {
            Assert.True(waited < seconds, "The table never got there.");
            client.Step(0.1f);
        }
    }
}
