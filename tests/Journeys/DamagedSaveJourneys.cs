using Journeys.Harness;

namespace Journeys;

/// <summary>A player whose saved files were damaged between two runs.</summary>
public sealed class DamagedSaveJourneys
{
    private const string Notice = "could not be read and was set aside";

    [Fact]
    public void ADamagedIdentityWithAnUnreadableTokenSignsBackInAsTheSamePlayerAndSaysSoOnce()
    {
        using var journey = new Journey();
        var client = journey.StartSignedIn();
        var userId = client.Inside(static () => Game.Core.GlobalVariable.User!.Id);
        client.Close();

        // The key of the saved secrets is lost, so the token cannot be read, and the practice identity file is damaged too.
        File.WriteAllText(Path.Combine(journey.ClientData, "preferences.key"), "lost");
        File.WriteAllText(Path.Combine(journey.ClientData, "practice-accounts.sav"), "{ damaged");
        client = client.Restart();
        client.WaitFor("Sign in with Google");
        client.Click("Continue");
        client.WaitFor(Notice);
        client.WaitForScene("Lobby");
        client.Step(3);
        Assert.Equal(userId, client.Inside(static () => Game.Core.GlobalVariable.User?.Id));
        Assert.Single(client.Texts, text => text.Contains(Notice, StringComparison.Ordinal));
        Assert.Contains("practice-accounts.sav", string.Join(" ", client.Texts), StringComparison.Ordinal);

        client = client.Restart();
        client.WaitForScene("Lobby");
        client.Step(5);
        Assert.Equal(userId, client.Inside(static () => Game.Core.GlobalVariable.User?.Id));
        Assert.DoesNotContain(client.Texts, text => text.Contains(Notice, StringComparison.Ordinal));
    }
}
