namespace Journeys.Harness;

/// <summary>How the fault journeys lead a player back to the lobby, whatever they left showing.</summary>
internal static class WayHome
{
    /// <summary>Lets the server behave, then leads the player back as a player would; returns the time it took.</summary>
    public static TimeSpan Walk(Journey journey, Client client, IEnumerable<string> story)
    {
        var steps = new Queue<string>();
        journey.Server.Faults.Clear();
        // A player answers one alert a second, so a pile of them takes as long again.
        var patience = 120 + client.Inside(static () => Explorer.ShownDialogs());
        var seconds = 0;
        while (!client.Inside(static () => Explorer.IsHome()))
        {
            if (seconds > patience)
            {
                throw new Xunit.Sdk.XunitException(
                    $"No way back to the lobby from {client.Inside(static () => Explorer.Where())}.\nShowing: {string.Join(" | ", client.Texts)}\n" +
                    $"Last steps:\n{string.Join('\n', story)}\nOn the way back:\n{string.Join('\n', steps)}");
            }
            if (client.Scene == "Login")
                SignInAgain(client);
            else
            {
                if (steps.Count == 10)
                    steps.Dequeue();
                steps.Enqueue(client.Inside(static () => Explorer.StepBack()));
            }
            client.Step(1);
            seconds++;
            AssertNothingCaught(client, story);
        }
        return TimeSpan.FromSeconds(seconds);
    }

    /// <summary>A player who signed out comes back as a guest, agreeing to the policy first if the box is not ticked.</summary>
    private static void SignInAgain(Client client)
    {
        if (!client.Shows("Play as guest"))
            return;
        client.Click("Play as guest");
        client.Step(1);
        if (client.Scene == "Login" && client.Shows("I agree to the privacy policy") && client.Shows("Play as guest"))
        {
            client.ClickBeside("I agree to the privacy policy");
            client.Click("Play as guest");
        }
    }

    /// <summary>Fails with the story so far when the client logged an exception, even one it caught and went on from.</summary>
    public static void AssertNothingCaught(Client client, IEnumerable<string> story)
    {
        var caught = client.Inside(static () => Explorer.TakeCaught());
        if (caught.Length > 0)
            throw new Xunit.Sdk.XunitException($"The client logged exceptions:\n{string.Join('\n', caught)}\nLast steps:\n{string.Join('\n', story)}");
    }
}
