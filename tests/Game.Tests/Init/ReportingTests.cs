using System.Net;
using System.Net.Sockets;
using Game.Init;
using Game.Tests.Core;

namespace Game.Tests.Init;

/// <summary>Reports that must move on with each call, and probes that must not hammer a server that is down.</summary>
public sealed class ReportingTests : KitTest
{
    [Fact]
    public void EachWinOfARunPostsTheNextCount()
    {
        var service = new Scores { Loaded = 10 };
        ReportingServices.Current.Achievements = service;
        var set = new AchievementSet { PlayGames = new() { LeaderboardWinGameCount = "wins" } };

        set.ReportWinGameCount();
        set.ReportWinGameCount();
        set.ReportWinGameCount();
        Assert.Equal([11, 12, 13], service.Reported);
    }

    [Fact]
    public void APingToAClosedPortWaitsItsIntervalBeforeTryingAgain()
    {
        var lines = new List<string>();
        Stage.Logged += entry =>
        {
            lock (lines)
                lines.Add(entry.Message);
        };
        Debuger.EnableLog = true;
        using var stop = new CancellationTokenSource();
        var server = new ServerConfig { ServerUrl = "127.0.0.1:1" };
        _ = PingServer.Instance.CheckTcpPing(server, interval: 500, totalCount: 3, null, stop.Token);

        for (var frame = 0; frame < 60; frame++)
        {
            AwaitQuiet();
            Tick();
        }
        stop.Cancel();
        Tick();

        int attempts;
        lock (lines)
        {
            attempts = lines.Count(line => line.StartsWith("开始连接", StringComparison.Ordinal));
            // The stop ends the run as a failure would, and says so.
            Assert.Contains(lines, line => line.StartsWith("CheckTcpPing Exception 127.0.0.1:1 ", StringComparison.Ordinal));
        }
        Assert.InRange(attempts, 1, 5);
        Assert.False(server.Connected);
        Assert.Empty(server.ServerDelays);
    }

    /// <summary>
    /// A delay is the time on the wire: frames of a second each, as on a busy screen, must not be counted in. The frames pass in
    /// moments of real time, so the delays together are no longer than the real time that the test waited for them, however loaded
    /// the machine; three seconds of frames would be.
    /// </summary>
    [Fact]
    public void APingCountsUntilTheReplyArrivesNotUntilTheFrameThatHandsItOver()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var stop = new CancellationTokenSource();
        _ = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync(stop.Token);
            var stream = client.GetStream();
            while (!stop.IsCancellationRequested)
                await stream.WriteAsync(Protocol.Frame.Encode(await Protocol.Frame.ReadAsync(stream, stop.Token)), stop.Token);
        });
        try
        {
            var server = new ServerConfig { ServerUrl = $"127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}" };
            var waited = System.Diagnostics.Stopwatch.StartNew();
            _ = PingServer.Instance.CheckTcpPing(server, interval: 0, totalCount: 3, null, stop.Token);
            for (var frame = 0; frame < 60 && server.ServerDelays.Count < 3; frame++)
            {
                AwaitQuiet();
                Clock.Advance(TimeSpan.FromSeconds(1));
                Stage.Tick(1);
            }

            waited.Stop();

            Assert.Equal(3, server.ServerDelays.Count);
            // Each delay is at least 1 ms, even a faster answer's.
            Assert.All(server.ServerDelays, delay => Assert.True(delay >= 1));
            Assert.True(server.ServerDelays.Sum() <= waited.ElapsedMilliseconds + 3,
                $"Delays of {string.Join(", ", server.ServerDelays)} ms in {waited.ElapsedMilliseconds} ms of waiting.");
        }
        finally
        {
            stop.Cancel();
            listener.Stop();
            Tick();
        }
    }

    /// <summary>Waits until no connect is unanswered and the echoing peer has answered every frame sent to it, however busy the machine.</summary>
    private void AwaitQuiet() =>
        Assert.True(
            SpinWait.SpinUntil(
                () => Stage.Traffic.Pending == 0 && Stage.Traffic.Links.All(link => link.FramesReceived >= link.FramesSent), TimeSpan.FromSeconds(20)),
            "The wire never went quiet.");

    private sealed class Scores : IAchievementService
    {
        public long Loaded { get; init; }
        public List<long> Reported { get; } = [];

        public void Unlock(string achievementId) { }

        public void Increment(string achievementId, int steps) { }

        public void ReportScore(string leaderboardId, long score) => Reported.Add(score);

        public void LoadPlayerScore(string leaderboardId, Action<long> loaded) => loaded(Loaded);
    }
}
