using System.Text.Json.Nodes;
using Engine;
using Game.Core;
using Game.Net.Constants;
using Journeys.Harness;

namespace Journeys;

/// <summary>
/// A lobby left alone for minutes, connected and signed in: it makes nothing on the main thread, through its heartbeats, the delay
/// probe every minute and the event that reports it, the banner's pages and every animation. The runtime's shared array pools
/// are the whole test process's, and a journey beside this one could take an array its main thread just gave back, so this runs
/// with no other journey beside it, as the game runs one client to a process.
/// </summary>
[Collection(nameof(StillLobbyJourneys))]
public sealed class StillLobbyJourneys
{
    [Fact]
    public void AStillLobbyAllocatesNothingOverMinutes()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        // A minute in, the first delay probe has come and gone, and whatever is made once (a delay's boxed number) is made.
        client.Step(65);
        // The marquee announces a made-up win three to ten minutes after it first shows, at a random moment, under a name it fetches
        // from the server: that is news, not stillness, so it is held off while the frames are counted.
        var marquees = client.Inside(static () => Stage.Current.Root.GetAllInChildren<RunningLight>(includeInactive: true).Select(light =>
        {
            light.Cancel("MakeUpWin");
            return 1;
        }).Sum());
        Assert.True(marquees > 0, "The lobby shows no marquee.");
        // Each probe from here on takes a time not seen before, as on a real network.
        journey.Server.Faults.Delay(ClientCmdType.PING_V2, TimeSpan.FromMilliseconds(700));
        var frames = client.StepCountingAllocations(120);
        Assert.True(frames.Count(bytes => bytes >= 0) > frames.Length / 2, "Collections ran in most frames.");
        var spent = frames.Select((bytes, frame) => (bytes, frame)).Where(entry => entry.bytes > 0).ToArray();
        Assert.True(spent.Length == 0, $"{spent.Sum(entry => entry.bytes)} bytes in {spent.Length} frames: " + string.Join(", ", spent.Take(40).Select(entry => $"{entry.frame}:{entry.bytes}")));

        client.Close();
        Assert.InRange(DelaysReported(journey).Length, 2, 5);
    }

    [Fact]
    public void TheDelayProbeReportsOnceAMinuteHowLongThePingTook()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        journey.Server.Faults.Delay(ClientCmdType.PING_V2, TimeSpan.FromSeconds(2));
        client.Step(121);
        client.Close();

        var delays = DelaysReported(journey);
        Assert.True(delays.Length >= 2, $"Only {delays.Length} delays were reported.");
        Assert.All(delays[^2..], delay => Assert.InRange(delay, 2000, 2100));
    }

    private static int[] DelaysReported(Journey journey) =>
    [
        .. File.ReadAllLines(Path.Combine(journey.ClientData, "analytics.jsonl"))
            .Select(line => JsonNode.Parse(line)!)
            .Where(entry => (string?)entry["name"] == "c_tcp_delay")
            .Select(entry => (int)entry["parameters"]!["c_duration"]!),
    ];
}

[CollectionDefinition(nameof(StillLobbyJourneys), DisableParallelization = true)]
public sealed class StillLobbyJourneysCollection;
