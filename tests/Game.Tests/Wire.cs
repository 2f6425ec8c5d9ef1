using PracticeServer;

namespace Game.Tests;

/// <summary>What is on its way between a stage and a practice server, by the counts that both keep.</summary>
internal static class Wire
{
    // Only a hang trips this: loopback answers within milliseconds.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Waits until every reply and push that the server has sent is in the stage's queue; see <see cref="IsQuiet"/>. The stage's own
    /// counts wake the wait as they move; the server's are looked at again each millisecond.
    /// </summary>
    public static void AwaitQuiet(Stage stage, PracticeHost server)
    {
        if (IsQuiet(stage, server))
            return;
        var patience = DateTime.UtcNow + Patience;
        using var moved = new ManualResetEventSlim();
        stage.Traffic.Changed += moved.Set;
        try
        {
            while (true)
            {
                moved.Reset();
                if (IsQuiet(stage, server))
                    return;
                if (DateTime.UtcNow > patience)
                    throw new TimeoutException("The client and the server never went quiet.");
                moved.Wait(1);
            }
        }
        finally
        {
            stage.Traffic.Changed -= moved.Set;
        }
    }

    /// <summary>
    /// Whether every request of the stage is answered, but those that the server holds on purpose, and on every connection the server
    /// has handled all that the stage sent and the stage has read all that the server sent.
    /// </summary>
    public static bool IsQuiet(Stage stage, PracticeHost server)
    {
        if (stage.Traffic.Pending > server.HeldRequests)
            return false;
        var links = stage.Traffic.Links;
        if (links.Length == 0)
            return true;
        var connections = server.Connections;
        foreach (var link in links)
        {
            if (Array.Find(connections, connection => connection.RemotePort == link.LocalPort) is not { } connection)
                return false;
            if (connection.FramesHandled < link.FramesSent || link.FramesReceived < connection.FramesSent)
                return false;
        }
        return true;
    }
}
