using Game.Lobby;
using Game.Player;
using Journeys.Harness;

namespace Journeys;

/// <summary>A player's props: putting a head frame in use from the backpack, and keeping it after a restart.</summary>
public sealed class PropJourneys
{
    private static string? LobbyFrame(Client client) => client.Inside(static () =>
        Engine.Scenes.FindAll<SkinComponent>().Find(skin => skin.Node.GetInParents<LobbyMainView>() is not null)?.ShownId);

    [Fact]
    public void UsingAnotherHeadFrameMarksItDimsItsTileAndDressesTheLobbyAvatarAlsoAfterARestart()
    {
        using var journey = new Journey();
        var client = journey.Start();
        client.WaitFor("Sign in with Google");
        client.Click("Cancel");
        client.WaitForScene("Login");
        client.ClickBeside("I agree to the privacy policy");
        client.Click("Play as guest");
        client.WaitForScene("Lobby");
        client.WaitFor("Texas Hold'em");
        client.Step(3);
        if (client.Shows("OK"))
            client.Click("OK");
        client.CloseAutomaticDialogs();
        Assert.Equal("4041", LobbyFrame(client));

        client.Click("Backpack");
        client.WaitFor("Head frames");
        client.WaitFor("Laurel");
        client.Step(1);
        client.Click("Laurel");
        client.WaitFor("Gold leaves for a winner.");
        client.Click("Use");
        client.WaitUntilGone("Gold leaves for a winner.");
        client.Step(1);

        Assert.True(client.Inside(static () => Engine.Scenes.Find<BackpackPanel>()!.BackpackAdapterView.ItemViews
            .First(tile => tile.Find("Content/Text")!.Get<Engine.Graphics.Label>()!.Text == "Laurel").Find("Content/Using")!.Active));
        Assert.Equal("4042", LobbyFrame(client));

        client = client.Restart();
        client.WaitForScene("Lobby");
        client.WaitFor("Texas Hold'em");
        client.Step(2);
        Assert.Equal("4042", LobbyFrame(client));

        // Without the server the stored list still shows, and a use is refused as a network error.
        journey.Server.StopListening();
        if (client.Shows("OK"))
            client.Click("OK");
        client.CloseAutomaticDialogs();
        client.Click("Backpack");
        client.WaitFor("Crown");
        client.Step(1);
        client.Click("Crown");
        client.Click("Use");
        client.WaitFor("Network error");
        Assert.True(client.Shows("A jewelled crown over the portrait."));
    }
}
