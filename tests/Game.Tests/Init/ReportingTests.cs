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
            SpinWait.SpinUntil(() => Stage.HasPostedWork, 50);
            Tick();
        }
        stop.Cancel();
        Tick();

        int attempts;
        lock (lines)
            attempts = lines.Count(line => line.StartsWith("开始连接", StringComparison.Ordinal));
        Assert.InRange(attempts, 1, 5);
        Assert.False(server.Connected);
        Assert.Empty(server.ServerDelays);
    }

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
