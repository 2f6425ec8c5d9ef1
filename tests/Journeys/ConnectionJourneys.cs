/*
 * Starts clients against a practice server that is unreachable, refuses the version, or announces
 * an update or maintenance, and checks which dialogs appear and which clicks dismiss them. Each
 * test sets the server's state before it starts or restarts the client that should meet it.
 * Waiting for a text plays the client on until it shows, while Shows looks only at the present
 * screen, so checks that something stays or is absent come after a step or a scene change.
 */
using Game.Common.Http;
using Journeys.Harness;
using PracticeServer;

namespace Journeys;

/// <summary>What a player sees when the server cannot be reached, or tells the client that it may not run.</summary>
public sealed class ConnectionJourneys
{
    [Fact]
    public void WithNoServerTheAlertComesAtTheThirdFailureAndRetryConnectsOnceTheServerIsBack()
    {
        using var journey = new Journey();
        // The server stops listening before the client starts, so that even its first attempt
        // fails.
        journey.Server.StopListening();
        var client = journey.Start();
        client.WaitFor("Unable to connect to server");
        Assert.True(client.Shows("Connecting to the server..."));

        client.Click("Retry");
        // The old alert must be seen to go first, or the next wait would be met by it and prove
        // nothing about the retry.
        client.WaitUntilGone("Unable to connect to server");
        client.WaitFor("Unable to connect to server");

        // The server listens again before the click, so this retry can succeed.
        journey.Server.Listen();
        client.Click("Retry");
        client.WaitFor("Connected");
        client.WaitFor("Sign in with Google");
    }

    [Fact]
    public void WithNoServerThePlayerMayPickOneFromAListThatCannotBeClosed()
    {
        using var journey = new Journey();
        journey.Server.StopListening();
        var client = journey.Start();
        client.WaitFor("Unable to connect to server");
        client.Click("Change server");
        client.WaitFor("Select server");
        // With no Cancel on the list, the player has to go on by confirming a server.
        Assert.False(client.Shows("Cancel"));

        journey.Server.Listen();
        client.Click("OK");
        client.WaitFor("Connected");
        client.WaitFor("Sign in with Google");
    }

    [Fact]
    public void ARefusedVersionCanOnlyQuit()
    {
        using var journey = new Journey();
        journey.Server.Faults.Refuse(ApiPaths.URL_VERSION_CHECK, 500, "Old");
        var client = journey.Start();
        client.WaitFor("Invalid app version");
        // Cancel does not dismiss the alert: it is still there once the login scene has loaded.
        client.Click("Cancel");
        client.WaitForScene("Login");
        Assert.True(client.Shows("Invalid app version"));
        client.Click("OK");
        // The headless host records the quit in a flag, which can be read while the test goes on.
        Assert.True(client.Inside(static () => ((Engine.HeadlessHost)Engine.Stage.Current.Host).HasQuit));
    }

    [Fact]
    public void AForcedUpdateAndMaintenanceStayThroughClicksAndSceneChanges()
    {
        using var journey = new Journey();
        journey.Server.Do(server => server.Area<VersionArea>().Update =
            new VersionDetailEntity { Version = "9.0.0", ForceUpdate = true, Content = "Version 9 is out", Url = "https://zenthra.example/get" });
        var client = journey.Start();
        client.WaitFor("Version 9 is out");
        client.Click("Cancel");
        client.WaitForScene("Login");
        Assert.True(client.Shows("Version 9 is out"));
        // Even the Update button leaves the notice open, so the player cannot get past it that
        // way.
        client.Click("Update");
        client.Step(1);
        Assert.True(client.Shows("Version 9 is out"));
        client.Close();

        journey.Server.Do(server =>
        {
            // The update is cleared so that the second client meets the maintenance notice alone.
            server.Area<VersionArea>().Update = null;
            server.Area<VersionArea>().Maintenance = "Back at eight";
        });
        client = journey.Start();
        client.WaitFor("Back at eight");
        client.WaitForScene("Login");
        // An attempt to sign in must not get past the maintenance notice either.
        client.Click("Discord");
        client.Step(1);
        Assert.True(client.Shows("Back at eight"));
    }

    [Fact]
    public void AnOptionalUpdateIsOfferedOnceADay()
    {
        using var journey = new Journey();
        var client = journey.Start();
        client.WaitFor("Sign in with Google");
        // Signing in first lets the restarted clients below go on to the lobby by themselves.
        client.Click("Continue");
        client.WaitFor("Congratulations");
        client.Step(2);
        client.Click("OK");

        // ForceUpdate is left unset here, which makes the update an offer that can be put off with
        // Later.
        journey.Server.Do(server => server.Area<VersionArea>().Update =
            new VersionDetailEntity { Version = "9.0.0", Content = "Version 9 is out", Url = "https://zenthra.example/get" });
        client = client.Restart();
        client.WaitFor("Version 9 is out");
        // As when the player is taken back to a table: the offer, made only once today, stays until it is answered.
        client.Inside(static () =>
        {
            Game.Core.ResUtil.LoadScene("Lobby");
            return 0;
        });
        client.Step(2);
        client.WaitForScene("Lobby");
        Assert.True(client.Shows("Version 9 is out"));
        client.Click("Later");
        client.WaitUntilGone("Version 9 is out");

        client = client.Restart();
        client.WaitForScene("Lobby");
        // Three seconds in the lobby give the offer time to appear, so that its absence means
        // something.
        client.Step(3);
        Assert.False(client.Shows("Version 9 is out"));
    }

    [Fact]
    public void OnlyTheHiddenArgumentSwitchesTheDebugLogAndConsoleOn()
    {
        using var journey = new Journey();
        var client = journey.Start();
        client.WaitFor("Sign in with Google");
        Assert.False(client.Inside(static () => Game.Core.Debuger.EnableLog));
        Assert.False(client.Inside(static () => Engine.Scenes.Find("DebugConsole") is not null));

        // The same journey is restarted with the argument, so the argument is what differs between
        // the two checks.
        client = client.Restart("-tWzd");
        client.WaitFor("Sign in with Google");
        Assert.True(client.Inside(static () => Game.Core.Debuger.EnableLog));
        Assert.True(client.Inside(static () => Engine.Scenes.Find("DebugConsole") is not null));
    }
}
