using Journeys.Harness;

namespace Journeys;

/// <summary>What a player sees when the account saved by an earlier run can no longer sign in.</summary>
public sealed class SessionJourneys
{
    [Fact]
    public void ARefusedSavedTokenLeadsBackToTheSignInScreenInsteadOfASignedOutLobby()
    {
        using var journey = new Journey();
        var client = journey.StartSignedIn();
        var userId = client.Inside(static () => Game.Core.GlobalVariable.User!.Id);
        client.Close();

        journey.Server.Do(server => server.Accounts.RevokeTokens(server.Accounts.Find(userId)!));
        client = client.Restart();
        client.WaitForScene("Login");
        client.WaitFor("Play as guest");
        Assert.Null(client.Inside(static () => Game.Core.GlobalVariable.User));

        // The next start does not try the refused account again.
        client = client.Restart();
        client.WaitForScene("Login");
    }
}
