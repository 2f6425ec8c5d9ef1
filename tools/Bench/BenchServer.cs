using PracticeServer;
using PracticeServer.Slots;

namespace Bench;

/// <summary>
/// The practice server of a measured run, in a process of its own, so that the client's memory is measured as a player's program
/// holds it when it plays on the operator's servers, and the server's beside it. It runs until its standard input closes.
/// </summary>
internal static class BenchServer
{
    /// <summary>The line win of the run's one spin as a multiple of the stake: enough for the full-screen win and its coin rain.</summary>
    public const int SlotWinMultiple = 20;

    public static int Run(string serverDirectory, string addressFile)
    {
        using var host = PracticeHost.Start(Options(serverDirectory));
        // The client spins once, at the end of its run, and that spin is the big win it times.
        host.Do(server => server.Area<SlotArea>().Force(SlotForce.Multiple(SlotWinMultiple)));
        File.WriteAllLines(addressFile + ".new", [host.SocketAddress, host.ApiUrl]);
        File.Move(addressFile + ".new", addressFile);
        Console.In.ReadToEnd();
        return 0;
    }

    private static PracticeOptions Options(string serverDirectory) => new(serverDirectory)
    {
        Seed = 1,
        Announce = _ => { },
        OnError = error => Console.Error.WriteLine($"Practice server: {error}"),
    };
}
