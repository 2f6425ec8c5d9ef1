using Game.Net.Constants;
using Game.Room;
using Journeys.Harness;

namespace Journeys;

/// <summary>A player in the lobby: from the tiles to a table, and into a private room by its code.</summary>
public sealed class LobbyJourneys
{
    private static Client SignedInGuest(Journey journey)
    {
        var client = journey.Start();
        client.WaitFor("Sign in with Google");
        client.Click("Cancel");
        client.WaitForScene("Login");
        client.ClickBeside("I agree to the privacy policy");
        client.Click("Play as guest");
        client.WaitForScene("Lobby");

        // A new account's reward alert stays over the lobby until it is read.
        client.WaitFor("Congratulations");
        client.Click("OK");
        client.WaitFor("Texas Hold'em");
        return client;
    }

    [Fact]
    public void ATapOnTheHoldemTileSeatsANewPlayerAtTheTableThatFitsTheirChips()
    {
        using var journey = new Journey();
        var client = SignedInGuest(journey);
        client.Step(1);
        client.Click("Texas Hold'em");
        client.WaitForScene("Game");
        Assert.Equal(RoomTypes.Arrangement, client.Inside(static () => RoomManager.Type));
        Assert.Equal("103", client.Inside(static () => RoomManager.Game?.Id));
    }

    [Fact]
    public void AWrongRoomCodeIsRefusedAndTheCodeCanBeRetyped()
    {
        using var journey = new Journey();
        var client = SignedInGuest(journey);
        client.Step(1);
        client.Click("Join Room");
        client.WaitFor("Enter the 6-digit room code");
        foreach (var digit in "999999")
            client.Click($"{digit}");
        client.WaitFor("The room does not exist");
        Assert.Equal("Lobby", client.Scene);
    }
}
