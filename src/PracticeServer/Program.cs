/*
 * Parses the command line into PracticeOptions, starts a PracticeHost and blocks until SIGINT or
 * SIGTERM arrives. Main only declares and checks the options; Serve does the running and is called
 * once parsing has succeeded. The signal handler merely sets an event, and the host is shut down
 * on the main thread as Serve returns.
 */
using System.CommandLine;
using System.Net;
using System.Runtime.InteropServices;
using PracticeServer.Rooms;

namespace PracticeServer;

/// <summary>Runs the practice server on its own until it is interrupted.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        Option<string> address = new("--address") { Description = "Address to listen on.", DefaultValueFactory = _ => "127.0.0.1" };
        Option<int> port = new("--port") { Description = "Port of the game socket.", DefaultValueFactory = _ => 7700 };
        Option<int> apiPort = new("--api-port") { Description = "Port of the REST API.", DefaultValueFactory = _ => 7701 };
        Option<string> data = new("--data") { Description = "Folder of the accounts.", DefaultValueFactory = _ => DefaultDataDirectory };
        // Nullable, so that an omitted seed stays distinct from a seed of 0; the same holds for
        // the robot count below.
        Option<int?> seed = new("--seed") { Description = "Makes the shuffles repeatable." };
        Option<int?> robots = new("--robots")
        {
            Description = "How many robots sit at each new matchmade table; 0 leaves the seats to people, so that two clients share a table.",
        };
        robots.Validators.Add(result =>
        {
            // An omitted option is null, and null < 0 is false, so only a given negative number is
            // rejected.
            if (result.GetValueOrDefault<int?>() < 0)
                result.AddError("--robots cannot be negative.");
        });
        // Rejecting a bad address here yields a usage error, and the IPAddress.Parse in the action
        // then only meets text that parses.
        address.Validators.Add(result =>
        {
            if (!IPAddress.TryParse(result.GetValueOrDefault<string>(), out _))
                result.AddError("--address must be an IP address.");
        });

        RootCommand command = new("The Zenthra practice server. Play money only.") { address, port, apiPort, data, seed, robots };
        command.SetAction(given => Serve(new PracticeOptions(given.GetRequiredValue(data))
        {
            Address = IPAddress.Parse(given.GetRequiredValue(address)),
            SocketPort = given.GetValue(port),
            ApiPort = given.GetValue(apiPort),
            Seed = given.GetValue(seed),
        }, given.GetValue(robots)));
        return command.Parse(args).Invoke();
    }

    private static string DefaultDataDirectory =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Zenthra", "server");

    private static void Serve(PracticeOptions options, int? robots)
    {
        // Disposal runs in reverse order: the host goes first while both signal handlers are still
        // registered, so a second Ctrl+C during shutdown sets an event that still exists. Moving
        // the host above them would lose that.
        using var stopped = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var host = PracticeHost.Start(options);
        // Set before the address is printed, so the count is in place by the time a user is told
        // where to connect.
        host.Do(server => server.Area<RoomArea>().Script.RobotCount = robots);
        Console.WriteLine($"Listening. Play with: scripts/run --server {host.SocketAddress} --api {host.ApiUrl}");
        stopped.Wait();

        void Stop(PosixSignalContext signal)
        {
            // Cancelling the default action keeps the process alive, so that Serve can return and
            // dispose of the host.
            signal.Cancel = true;
            stopped.Set();
        }
    }
}
