/*
 * Follows a guest from the cancelled provider prompt through the privacy check to the lobby, then
 * restarts on the same saved data to see that the same player id comes back without a prompt.
 */
using Game.Core;
using Journeys.Harness;

namespace Journeys;

/// <summary>A new player who will not give an outside account, and signs in as a guest instead.</summary>
public sealed class GuestJourneys
{
    [Fact]
    public void CancellingTheProviderLeadsToTheSignInScreenWhereTheGuestMustAgreeFirst()
    {
        using var journey = new Journey();
        var client = journey.Start();
        client.WaitFor("Shuffling the deck...");
        client.WaitFor("Sign in with Google");
        Assert.Equal("Lobby", client.Scene);
        Assert.Null(client.Inside(static () => GlobalVariable.User?.Id));
        client.Click("Cancel");
        client.WaitForScene("Login");

        // Clicked with the box still unticked, so this attempt must end in the notice and not in
        // the lobby.
        client.Click("Play as guest");
        client.WaitFor("Please agree to the privacy policy first");
        client.ClickBeside("I agree to the privacy policy");
        client.Click("Play as guest");
        client.WaitForScene("Lobby");
        var player = client.Inside(static () => GlobalVariable.User?.Id);
        Assert.False(string.IsNullOrEmpty(player));

        client = client.Restart();
        client.WaitForScene("Lobby");
        // Gives a late sign-in prompt two seconds to appear before its absence is checked.
        client.Step(2);
        Assert.False(client.Shows("Sign in with Google"));
        Assert.Equal(player, client.Inside(static () => GlobalVariable.User?.Id));
        Assert.True(client.Inside(static () => GlobalVariable.Logined));
    }
}
