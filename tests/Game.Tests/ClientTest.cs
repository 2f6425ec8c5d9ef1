using Engine.Storage;
using Microsoft.Extensions.Time.Testing;

namespace Game.Tests;

/// <summary>A client stage without a window, with its own data folder. An error in its log fails the test.</summary>
public abstract class ClientTest : IDisposable
{
    /// <summary>One frame of the stage's clock while background work is awaited.</summary>
    protected const float Step = 1f / 30;

    // Only a hang trips this: loopback answers within milliseconds.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly List<LogEntry> _lines = [];

    /// <summary>With <paramref name="assets"/>, pictures, texts and the configuration come from there rather than from the build.</summary>
    /// <remarks>A <paramref name="clock"/> of the test's own sets the date and time, else it stands at the test's start; frame time moves only by running frames.</remarks>
    protected ClientTest(string? assets = null, TimeProvider? clock = null)
    {
        Data = Directory.CreateTempSubdirectory("zenthra-client-");
        var host = new HeadlessHost(clock ?? new FakeTimeProvider(DateTimeOffset.UtcNow), Data.FullName) { AssetDirectory = assets ?? AssetKey.ShippedDirectory };
        // Its chance is seeded, so that every run of a test draws the same.
        Stage = new Stage(host, typeof(GlobalVariable).Assembly, typeof(global::Slots.Kit.SlotArt).Assembly) { Random = new(1) };
        Stage.Logged += entry =>
        {
            lock (_lines)
                _lines.Add(entry);
        };
    }

    protected DirectoryInfo Data { get; }

    protected Stage Stage { get; }

    /// <summary>Everything logged so far.</summary>
    protected LogEntry[] Lines
    {
        get
        {
            lock (_lines)
                return [.. _lines];
        }
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, letting sockets and HTTP land between them; gives the stage seconds it took.</summary>
    protected float RunUntil(Func<bool> done, float maxSeconds = 30)
    {
        var elapsed = 0f;
        while (!done())
        {
            if (elapsed > maxSeconds)
                throw new TimeoutException($"Still waiting after {maxSeconds} s of the stage's time.");
            AwaitWork();
            Stage.Tick(Step);
            elapsed += Step;
        }

        return elapsed;
    }

    /// <summary>
    /// Lets work that is on its way land before a frame: saves reach the disk (a failed one posts its warning), a request or connect
    /// under way is let finish however long a loaded machine takes, and while a connection is open a push gets up to 5 ms to be
    /// posted, since a peer of the test's own keeps no counts of what it sent. With nothing open the frame runs at once.
    /// </summary>
    protected virtual void AwaitWork()
    {
        WriteBehind.Flush();
        if (Stage.Traffic.Pending > 0)
            Assert.True(SpinWait.SpinUntil(() => Stage.HasPostedWork || Stage.Traffic.Pending == 0, Patience), "A request never ended.");
        else if (Stage.Traffic.Links.Length > 0)
            SpinWait.SpinUntil(() => Stage.HasPostedWork, 5);
    }

    /// <summary>Runs frames for a stretch of the stage's time.</summary>
    protected void RunFor(float seconds)
    {
        var end = Stage.Elapsed + seconds;
        RunUntil(() => Stage.Elapsed >= end, seconds + 1);
    }

    public virtual void Dispose()
    {
        Stage.Dispose();
        Data.Delete(recursive: true);
        Assert.DoesNotContain(Lines, entry => entry.Level >= LogLevel.Error);
        GC.SuppressFinalize(this);
    }
}
