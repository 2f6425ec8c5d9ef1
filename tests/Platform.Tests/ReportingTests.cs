/*
 * Checks what the reporting services leave on disk, by reading the files back from the test's own
 * data folder. The first three tests drive a LocalJournal directly: the form of its lines, its
 * allocations and its change of file when full. The others go through ReportingServices.Current of
 * the running stage, and where a result must outlast the stage they restart it before reading. The
 * base class fails a test on any logged error that was not taken, so the test that logs errors on
 * purpose takes them.
 */
using System.Text.Json.Nodes;
using Engine;
using Game.Init;
using Protocol;

namespace Platform.Tests;

/// <summary>Analytics, crash reports and achievements go to files in the data folder, and nothing leaves the machine.</summary>
public sealed class ReportingTests : PlatformTest
{
    /// <summary>
    /// Has a quarter second and an offset of one hour, so the comparison covers how a line writes
    /// fractions and offsets too.
    /// </summary>
    private static readonly DateTimeOffset When = new(2026, 12, 29, 21, 30, 5, 250, TimeSpan.FromHours(1));

    /// <summary>
    /// Between them the cases cover a missing user, null, empty and escaped text, a number too
    /// large for an int, a fraction, flags, a list and a nested object.
    /// </summary>
    public static TheoryData<string?, Dictionary<string, object?>> Events => new()
    {
        { null, new() { ["c_server"] = "127.0.0.1:7700", ["c_duration"] = 12, ["c_app_release"] = true, ["c_geoip_country_code"] = null } },
        { "u-42", new() { ["c_amount"] = 123456789012L, ["c_ratio"] = 0.25, ["c_text"] = "say \"hi\" <b>é</b>\n", ["c_empty"] = "" } },
        { "u-7", new() { ["c_durations"] = new List<int> { 3, 5 }, ["c_detail"] = new JsonObject { ["a"] = 1 }, ["c_flag"] = false } },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void AnEventLineReadsAsTheSerializerWritesItsRecord(string? userId, Dictionary<string, object?> parameters)
    {
        using var journal = new LocalJournal("events.jsonl");
        journal.WriteEvent(When, userId, "c_tcp_delay", parameters);
        // The same event again: the second line must equal the first, so nothing of one write may
        // carry over into the next.
        journal.WriteEvent(When, userId, "c_tcp_delay", parameters);

        var expected = JsonUtil.ToJson(new { Time = When, UserId = userId, name = "c_tcp_delay", parameters });
        // The journal is still open here, so its lines must already be in the file and readable by
        // others.
        Assert.Equal([expected, expected], File.ReadAllLines(Path.Combine(DataDirectory, "events.jsonl")));
    }

    [Fact]
    public void AnEventOfTextsNumbersAndFlagsIsWrittenWithoutAllocatingOnceTheJournalIsOpen()
    {
        using var journal = new LocalJournal("events.jsonl");
        // The number and the flag are boxed here, before the count starts, so that only the
        // journal's own work is measured.
        Dictionary<string, object?> parameters = new() { ["c_server"] = "127.0.0.1:7700", ["c_duration"] = Boxes.Of(3), ["c_app_release"] = Boxes.Of(true), ["c_none"] = null };
        // Opens the journal and makes whatever is made once, outside the measured stretch; with
        // the ten writes below it gives the 11 lines expected at the end.
        journal.WriteEvent(When, "u-1", "c_tcp_delay", parameters);

        // Counts this thread's allocations only, so work on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            journal.WriteEvent(When, "u-1", "c_tcp_delay", parameters);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(11, File.ReadAllLines(Path.Combine(DataDirectory, "events.jsonl")).Length);
    }

    [Fact]
    public void AFullJournalIsMovedAsideAndBegunAnew()
    {
        var path = Path.Combine(DataDirectory, "events.jsonl");
        // One line of 2,097,153 letters and a line break make 2,097,154 bytes, the length the
        // moved file must have to show that nothing was cut or added.
        File.WriteAllText(path, new string('x', (2 * 1024 * 1024) + 1) + "\n");
        using (var journal = new LocalJournal("events.jsonl"))
            journal.WriteEvent(When, null, "c_first", new Dictionary<string, object?>());

        Assert.Equal((2 * 1024 * 1024) + 2, new FileInfo(path + ".old").Length);
        var line = Assert.Single(File.ReadAllLines(path));
        Assert.Contains("\"name\":\"c_first\"", line, StringComparison.Ordinal);

        // Written on by a later run, the journal keeps what it holds.
        using (var journal = new LocalJournal("events.jsonl"))
            journal.WriteEvent(When, null, "c_second", new Dictionary<string, object?>());
        Assert.Equal(2, File.ReadAllLines(path).Length);
    }

    [Fact]
    public void BothAnalyticsBackEndsWriteTheirEventsUnderTheSignedInUser()
    {
        var services = ReportingServices.Current;
        services.AppAnalytics!.SetUserId("u-9");
        services.Pipeline!.Identify("u-9");
        services.AppAnalytics.LogEvent("c_shop", new Dictionary<string, object> { ["c_amount"] = 5L });
        services.Pipeline.Track("c_shop", new Dictionary<string, object?> { ["c_amount"] = 5, ["c_id"] = null });
        // Closes the stage that wrote the events before its files are read. The test's clock does
        // not move meanwhile, so the event's time can be compared exactly with the present one.
        Restart();

        var analytics = JsonNode.Parse(Assert.Single(File.ReadAllLines(Path.Combine(DataDirectory, "analytics.jsonl"))))!;
        var pipeline = JsonNode.Parse(Assert.Single(File.ReadAllLines(Path.Combine(DataDirectory, "pipeline.jsonl"))))!;
        Assert.Equal("u-9", (string?)analytics["userId"]);
        // The long 5 here and the int 5 below must read alike, and the pipeline must keep its null
        // parameter instead of dropping it.
        Assert.Equal("""{"c_amount":5}""", analytics["parameters"]!.ToJsonString());
        Assert.Equal("""{"c_amount":5,"c_id":null}""", pipeline["parameters"]!.ToJsonString());
        Assert.Equal(Clock.GetUtcNow(), (DateTimeOffset)pipeline["time"]!);
    }

    [Fact]
    public void AnExceptionIsReportedWithTheTagsAndTheUserAndOtherLinesAreNot()
    {
        var scope = ReportingServices.Current.CrashScope!;
        scope.SetTag("channel", "desktop");
        scope.SetUser("u-3");
        Log.Warning("only a warning");
        Log.Error("only an error");
        Log.Exception(new InvalidOperationException("The deck ran out."));
        // The error and the exception make two, the warning none. Taking them also keeps the check
        // at disposal from failing the test.
        Assert.Equal(2, TakeErrors().Length);

        // A single line proves that the plain error wrote no report, though it was logged at a
        // level the test counts.
        var report = JsonNode.Parse(Assert.Single(File.ReadAllLines(Path.Combine(DataDirectory, "crashes.jsonl"))))!;
        Assert.Equal("u-3", (string?)report["userId"]);
        Assert.Equal("desktop", (string?)report["tags"]!["channel"]);
        Assert.Contains("The deck ran out.", (string?)report["report"], StringComparison.Ordinal);
    }

    [Fact]
    public void AchievementsAddUpAndALeaderboardKeepsTheBestScoreAcrossRestarts()
    {
        var achievements = ReportingServices.Current.Achievements!;
        achievements.Increment("hands", 3);
        achievements.Increment("hands", 4);
        achievements.ReportScore("chips", 900);
        achievements.ReportScore("chips", 400);
        Restart();

        // Fetched again so that the score is read through the new stage's services, not the object
        // held from before the restart.
        achievements = ReportingServices.Current.Achievements!;
        // Starts at -1, so the check also fails if the callback has not run by the time
        // LoadPlayerScore returns.
        long best = -1;
        achievements.LoadPlayerScore("chips", score => best = score);
        Assert.Equal(900, best);
        achievements.Increment("hands", 1);
        Restart();
        // 3 + 4 before the first restart and 1 after it give 8, so the count must be loaded and
        // added to, not begun again.
        Assert.Equal("8", Engine.Storage.SaveFile.Open("achievements.sav").Get("steps/hands"));
    }
}
