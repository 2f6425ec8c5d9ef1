namespace Journeys.Harness;

/// <summary>The table's way out as a player finds it: on the felt, or as a row of the table's menu.</summary>
public static class TableExit
{
    private const float Pace = 0.1f;

    // The menu drops its rows in with a short tween; a click aimed while they move may miss.
    private const float MenuOpening = 0.5f;

    /// <summary>
    /// Clicks the way out. A round's own sheet (a duel, a settlement, a timed alert) may cover the table for some seconds; a player
    /// waits for it to go, and so does this, for as long as a round's steps may take. False when the way out never came free.
    /// </summary>
    public static bool Click(Client client, float seconds = 30)
    {
        for (var waited = 0f; waited < seconds; waited += Pace)
        {
            if (client.Inside(static () => Explorer.ClickNamed("ExitBtn")))
                return true;
            if (client.Inside(static () => Explorer.ClickNamed(Explorer.MenuButton)))
            {
                client.Step(MenuOpening);
                waited += MenuOpening;
                if (client.Inside(static () => Explorer.ClickNamed("ExitBtn")))
                    return true;
            }
            client.Step(Pace);
        }
        return false;
    }
}
