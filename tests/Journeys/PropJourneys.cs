/*
 * Puts a head frame in use from the backpack and checks the mark on its tile, the avatar in the
 * lobby and the state after a restart. It ends with the server no longer listening, where the
 * backpack still opens but using a frame is refused. LobbyFrame reads the avatar's frame id before
 * and after each change.
 */
using Game.Lobby;
using Game.Player;
using Journeys.Harness;

namespace Journeys;

/// <summary>A player's props: putting a head frame in use from the backpack, and keeping it after a restart.</summary>
public sealed class PropJourneys
{
    /// <summary>
    /// Skins can be shown in several places, so the one below LobbyMainView is picked. The result
    /// is null when there is none.
    /// </summary>
    private static string? LobbyFrame(Client client) => client.Inside(static () =>
        Engine.Scenes.FindAll<SkinComponent>().Find(skin => skin.Node.GetInParents<LobbyMainView>() is not null)?.ShownId);

    [Fact]
    public void UsingAnotherHeadFrameMarksItDimsItsTileAndDressesTheLobbyAvatarAlsoAfterARestart()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        Assert.Equal("4040", LobbyFrame(client));

        client.Click("Backpack");
        client.WaitFor("Head frames");
        client.WaitFor("Golden laurel");
        client.Step(1);
        client.Click("Golden laurel");
        client.WaitFor("Gold leaves around your portrait at every table");
        client.Click("Use");
        client.WaitUntilGone("Gold leaves around your portrait at every table");
        client.Step(1);

        Assert.True(client.Inside(static () => Engine.Scenes.Find<BackpackPanel>()!.BackpackAdapterView.ItemViews
            .First(tile => tile.Find("Content/Text")!.Get<Engine.Graphics.Label>()!.Text == "Golden laurel").Find("Content/Using")!.Active));
        Assert.Equal("4041", LobbyFrame(client));

        // Restart returns the client to use from here on, so the variable has to be replaced.
        client = client.Restart();
        client.WaitForScene("Lobby");
        client.WaitFor("Texas Hold'em");
        client.Step(2);
        Assert.Equal("4041", LobbyFrame(client));

        // Without the server the stored list still shows, and a use is refused as a network error.
        journey.Server.StopListening();
        // Losing the server may or may not have raised a message by now, so OK is clicked only if
        // it shows.
        if (client.Shows("OK"))
            client.Click("OK");
        client.CloseAutomaticDialogs();
        client.Click("Backpack");
        client.WaitFor("Emerald crown");
        client.Step(1);
        client.Click("Emerald crown");
        client.Click("Use");
        client.WaitFor("Network error");
        // After a refusal the description stays open, whereas a successful use closes it.
        Assert.True(client.Shows("A green crown that says who rules the felt"));
    }
}
