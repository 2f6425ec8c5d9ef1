/*
 * Feeds literal values to InitManager's static decision methods, with no stage or network behind
 * them. The server tests build their input through the two small factories at the end, one filling
 * in the ping fields and the other the API fields. Fastest also writes ServerDelayAvg on the
 * servers it is given, which the tests read back after the call.
 */
using Game.Init;

namespace Game.Tests.Init;

/// <summary>The start-up's pure decisions: versions, debug users, the fastest server and the order of the REST addresses.</summary>
public sealed class StartupRulesTests
{
    /// <summary>
    /// A missing part counts as zero, so 1.2 equals 1.2.0, and so does a part that is no number, as
    /// in 1.x. Parts compare as numbers: 1.10 is above 1.9.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.2.0", 0)]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("1.2.1", "1.2", 1)]
    [InlineData("1.2", "1.2.0.1", -1)]
    [InlineData("2.0", "10.0", -1)]
    [InlineData("1.x", "1.0", 0)]
    public void VersionsCompareByNumberPartByPart(string first, string second, int expected)
    {
        Assert.Equal(expected, InitManager._compareVersion(first, second));
        Assert.Equal(-expected, InitManager._compareVersion(second, first));
    }

    [Theory]
    [InlineData("312,77", "12", false)]
    [InlineData("312,77", "77", true)]
    [InlineData("12", "12", true)]
    [InlineData("a12b,9", "12", false)]
    [InlineData("7, 12 ,9", "12", true)]
    [InlineData("", "12", false)]
    public void ADebugUserIdMustStandWhole(string debugConfig, string userId, bool expected) =>
        Assert.Equal(expected, InitManager.IsDebugUser(debugConfig, userId));

    [Fact]
    public void TheFastestServerDropsItsWorstPingAndTheFirstOfEqualsWins()
    {
        // Without their worst pings, a averages (40 + 55) / 2 = 47.5, kept as 47, b (30 + 800) / 2
        // = 415 and c 47. So a ties with c and wins by standing first; d would average 1 but is
        // not connected.
        ServerConfig first = Server("a", [40, 55, 120]), slow = Server("b", [30, 900, 800]), equal = Server("c", [47, 47]);
        ServerConfig unreached = Server("d", [1, 1]);
        unreached.Connected = false;

        Assert.Same(first, InitManager.Fastest([first, slow, equal, unreached]));
        Assert.Equal(47, first.ServerDelayAvg);
        Assert.Equal(415, slow.ServerDelayAvg);

        ServerConfig single = Server("e", [30, 900]);
        Assert.Same(single, InitManager.Fastest([single]));
        Assert.Equal(30, single.ServerDelayAvg);
        // Dropping the worst of a single ping leaves nothing to average, so no server is chosen.
        Assert.Null(InitManager.Fastest([Server("f", [10])]));
    }

    [Theory]
    [InlineData(true, 1, false)]
    [InlineData(true, 2, true)]
    [InlineData(false, 3, false)]
    public void ThePingJudgeWaitsForAServerReachedThatAnsweredMoreThanOnce(bool connected, int answers, bool measured)
    {
        var server = Server("a", [.. Enumerable.Repeat(40, answers)]);
        server.Connected = connected;
        // The server without answers does not hold the result back: one measured server is enough.
        Assert.Equal(measured, InitManager.Measured([Server("b", []), server]));
    }

    [Theory]
    [InlineData(480, new[] { "geo", "quick", "slow" })]
    [InlineData(520, new[] { "quick", "geo", "slow" })]
    public void TheRecommendedApiComesFirstOnlyWhenItAnswersWithinHalfASecond(int geoDelay, string[] expected)
    {
        // At 480 ms geo leads although quick needs only 100; at 520 it takes its place by delay,
        // between 100 and 900.
        List<ServerConfig> servers = [Api("slow", 900), Api("geo", geoDelay), Api("quick", 100)];
        Assert.Equal(expected, InitManager.SortedApiUrls(servers, "geo"));
    }

    private static ServerConfig Server(string url, List<int> delays) => new() { ServerUrl = url, ServerDelays = delays, Connected = true };

    private static ServerConfig Api(string url, int delay) => new() { ApiUrl = url, ApiDelay = delay };
}
