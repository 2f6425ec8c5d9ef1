using Game.Net.Constants;
using Journeys.Harness;
using PracticeServer;

namespace Journeys;

/// <summary>
/// A player who clicks whatever shows, on a server that drops, delays, refuses and garbles its replies, and now and then crashes and
/// comes back without its tables, while the client itself is killed and started again, sometimes on a damaged file. Whatever
/// happens, the client logs no exception and no error line, and the lobby stays within reach once the server behaves again. A few
/// minutes of play by default; the variable <see cref="MinutesVariable"/> asks for more, and <see cref="Explorer.SeedVariable"/> for
/// another run.
/// </summary>
public sealed class FaultJourneys
{
    public const string MinutesVariable = "JOURNEY_CLICKER_MINUTES";

    private const double DefaultMinutes = 4;
    private static readonly TimeSpan HomeEvery = TimeSpan.FromMinutes(2);
    private static readonly int[] RefusalCodes = [-1, 500, 1001, 2001];

    [Fact]
    public void ACarelessPlayerOnAFlakyServerLogsNoExceptionAndCanAlwaysGetBackToTheLobby()
    {
        var minutes = double.TryParse(Environment.GetEnvironmentVariable(MinutesVariable), out var asked) ? asked : DefaultMinutes;
        var random = new Random(int.TryParse(Environment.GetEnvironmentVariable(Explorer.SeedVariable), out var seed) ? seed : Explorer.DefaultSeed);
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        client.Inside(static () => Explorer.Watch());
        var story = new Queue<string>();

        var played = TimeSpan.Zero;
        var nextFault = TimeSpan.FromSeconds(10);
        var nextHome = HomeEvery;
        // Every run has at least one of each crash, at a third and at two thirds of its time, and more come at random.
        var (kills, restarts) = (0, 0);
        while (played < TimeSpan.FromMinutes(minutes))
        {
            if (played >= nextFault)
            {
                if (random.Next(10) == 0 || (kills == 0 && played >= TimeSpan.FromMinutes(minutes / 3)))
                {
                    kills++;
                    client = KillAndRestart(journey, client, random, out var what);
                    Tell(story, played, what);
                }
                if (random.Next(12) == 0 || (restarts == 0 && played >= TimeSpan.FromMinutes(minutes * 2 / 3)))
                {
                    restarts++;
                    journey.RestartServer();
                    Tell(story, played, "server: crashed and came back without its tables");
                }
                Tell(story, played, ChangeFault(journey.Server, random));
                nextFault = played + TimeSpan.FromSeconds(5 + random.Next(40));
            }
            Tell(story, played, client.Inside(static () => Explorer.Poke()));
            var pause = 0.2 + (random.NextDouble() * 2.5);
            client.Step((float)pause);
            played += TimeSpan.FromSeconds(pause);
            WayHome.AssertNothingCaught(client, story);

            if (played >= nextHome)
            {
                played += WayHome.Walk(journey, client, story);
                Tell(story, played, "back in the lobby");
                nextHome = played + HomeEvery;
                nextFault = played + TimeSpan.FromSeconds(10);
            }
        }
        WayHome.Walk(journey, client, story);
        Assert.True(kills > 0 && restarts > 0, $"{kills} kills and {restarts} server crashes in {minutes} minutes");
    }

    [Fact]
    public void ASignInThatGotNoAnswerAfterAReconnectIsTriedAgainOnANewConnection()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        journey.Server.Faults.Delay(ClientCmdType.LOGIN, TimeSpan.FromSeconds(8));
        journey.Server.DropConnections();
        client.Step(7);
        Assert.False(client.Inside(static () => Game.Net.NetClient.Instance.Logined));

        journey.Server.Faults.Clear();
        client.Step(12);
        Assert.True(client.Inside(static () => Game.Net.NetClient.Instance.Logined));
        Assert.Equal("Lobby", client.Scene);
    }

    /// <summary>Kills the client and starts it again on its data, one saved file damaged in between one time in three.</summary>
    internal static Client KillAndRestart(Journey journey, Client client, Random random, out string what)
    {
        var saves = Directory.GetFiles(journey.ClientData).Where(path => path.EndsWith(".sav", StringComparison.Ordinal) ||
            path.EndsWith(".json", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToArray();
        var damaged = saves.Length > 0 && random.Next(3) == 0 ? saves[random.Next(saves.Length)] : null;
        what = "client: killed and started again";
        client.Kill();
        if (damaged is not null)
        {
            // Damaged before the new run reads it, as a disk error between two runs would do.
            File.WriteAllText(damaged, "{ damaged");
            what += $" on a damaged {Path.GetFileName(damaged)}";
        }
        var restarted = journey.Start();
        restarted.Inside(static () => Explorer.Watch());
        return restarted;
    }

    internal static string ChangeFault(PracticeHost server, Random random)
    {
        var faults = server.Faults;
        var seen = faults.Received().Select(request => request.Name).Distinct().ToArray();
        var name = seen.Length == 0 ? Faults.Everything : seen[random.Next(seen.Length)];
        faults.Clear();
        switch (random.Next(8))
        {
            case 0:
                var delay = TimeSpan.FromSeconds(1 + random.Next(12));
                faults.Delay(Faults.Everything, delay);
                return $"server: every reply {delay.TotalSeconds} s late";
            case 1:
                faults.Silence();
                return "server: silent";
            case 2:
                faults.Garble(name);
                return $"server: garbles {name}";
            case 3:
                var code = RefusalCodes[random.Next(RefusalCodes.Length)];
                faults.Refuse(name, code, "Refused by the test");
                return $"server: refuses {name} with {code}";
            case 4:
                faults.FailWithStatus(name, 500);
                return $"server: status 500 on {name}";
            case 5:
                server.DropConnections();
                return "server: drops the connection";
            case 6:
                faults.Delay(name, TimeSpan.FromSeconds(3 + random.Next(10)));
                return $"server: holds {name} back";
            default:
                return "server: behaves";
        }
    }

    internal static void Tell(Queue<string> story, TimeSpan at, string what)
    {
        if (story.Count == 40)
            story.Dequeue();
        story.Enqueue($"{at:hh\\:mm\\:ss} {what}");
    }
}
