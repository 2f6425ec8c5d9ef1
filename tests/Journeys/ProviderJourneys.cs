/*
 * Signs new players in through an outside account and follows them to the lobby, or to a cancelled
 * or unsupported sign-in. The first test uses the practice window and goes on through log out and
 * a restart. The other two choose a provider on the sign-in screen, where the client opens a page
 * and polls the server for the answer. The page address is taken from the headless host, so the
 * test can play the browser's part itself.
 */
using Engine;
using Game.Core;
using Journeys.Harness;

namespace Journeys;

/// <summary>New players who sign in with an outside account, through the practice window or the browser.</summary>
public sealed class ProviderJourneys
{
    [Fact]
    public void AcceptingTheProviderReachesTheLobbyWithChipsAndTheRewardThenLogOutLeadsToSignInAtRestart()
    {
        using var journey = new Journey();
        var client = journey.Start();
        client.WaitFor("Sign in with Google");
        client.Type("Your name", "Lucky Ann");
        client.Click("Continue");

        client.WaitFor("Congratulations, you got the login reward");
        Assert.Equal("Lucky Ann", client.Inside(static () => GlobalVariable.User?.Nickname));
        Assert.True(client.Inside(static () => GlobalVariable.User?.Wallet?.Count > 0));
        // The reward message has to stay until it is clicked, so it is checked again after some
        // time has passed.
        client.Step(2);
        Assert.True(client.Shows("Congratulations, you got the login reward"));
        client.Click("OK");
        client.WaitUntilGone("Congratulations");
        Assert.True(client.Inside(static () => GlobalVariable.FirstRegLogin));
        Assert.True(client.Inside(static () => PrefsUtil.GetFirstApp()));

        client.Inside(static () =>
        {
            GlobalVariable.Logout();
            return 0;
        });
        client.WaitForScene("Login");
        Assert.False(client.Inside(static () => GlobalVariable.FirstRegLogin));
        client = client.Restart();
        client.WaitForScene("Login");
        client.Step(2);
        // A restart after logging out must stay on the sign-in screen and not open the provider's
        // window by itself, as the first start did.
        Assert.False(client.Shows("Sign in with Google"));
        Assert.False(client.Inside(static () => PrefsUtil.GetFirstApp()));
    }

    [Fact]
    public async Task SteamOpensTheBrowserAndTheApprovalLeadsToTheLobby()
    {
        using var journey = new Journey();
        var client = journey.StartOnSignInScreen();
        client.Click("Steam");
        client.WaitFor("If you have successfully authorized, please wait patiently");
        // Single throws unless exactly one page was opened, so a second browser window would fail
        // the test too.
        var page = client.Inside(static () => ((HeadlessHost)Stage.Current.Host).OpenedAddresses.Single().ToString());
        // Nothing has been approved yet, so the client must still be waiting after this step.
        client.Step(3);
        Assert.True(client.Shows("please wait patiently"));

        using var browser = new HttpClient();
        var ask = await browser.GetStringAsync(new Uri(page));
        Assert.Contains("Approve", ask);
        (await browser.GetAsync(new Uri(page.Replace("/ask/", "/approve/", StringComparison.Ordinal)))).EnsureSuccessStatusCode();
        // No click is made in the client after the approval. It has to learn of it by its own
        // polling and move to the lobby.
        client.WaitForScene("Lobby");
        Assert.Equal("Steam Player", client.Inside(static () => GlobalVariable.User?.Nickname));
    }

    [Fact]
    public void CancellingTheBrowserWaitStopsThePollingAndNoAuthServerIsUnsupported()
    {
        using var journey = new Journey();
        var client = journey.StartOnSignInScreen();
        client.Click("Apple");
        client.WaitFor("please wait patiently");
        client.Click("Cancel");
        client.WaitUntilGone("please wait patiently");
        // Polls are recognised by the start of their request name. The count is taken once the
        // waiting text is gone and must be the same after five more, which shows that polling has
        // ended.
        var polls = journey.Server.Faults.Received().Count(request => request.Name.StartsWith("auth/state/", StringComparison.Ordinal));
        client.Step(5);
        Assert.Equal(polls, journey.Server.Faults.Received().Count(request => request.Name.StartsWith("auth/state/", StringComparison.Ordinal)));

        // The server address can come from the settings or from the configuration, so both are
        // emptied before the next provider is tried.
        client.Inside(static () =>
        {
            AppSettings.AuthServer = null;
            GlobalVariable.Config.AuthServerConfig = "";
            return 0;
        });
        client.Click("Steam");
        client.WaitFor("Unsupported");
    }
}
