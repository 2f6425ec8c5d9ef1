using Microsoft.Extensions.Time.Testing;

namespace Game.Tests;

/// <summary>
/// A stage without a window, whose clock moves only by <see cref="Tick"/>; unexpected errors fail the test. Client state is static,
/// so these tests share one collection with every other test that touches it.
/// </summary>
[Collection(nameof(Lobby.LobbyTest))]
public abstract class StageTest : IDisposable
{
    private readonly List<LogEntry> _log = [];
    private readonly bool _toleratesTwins;

    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("zenthra-table-");

    /// <summary><paramref name="content"/> adds the templates of a test's own assembly, where other tests keep stand-ins too.</summary>
    protected StageTest(params Type[] content) : this(null, content)
    {
    }

    /// <summary>A stage that reads its assets from <paramref name="assets"/>, such as the repository's with its string tables.</summary>
    protected StageTest(string? assets, params Type[] content)
    {
        _toleratesTwins = content.Length > 0;
        var host = assets is null ? new HeadlessHost(Clock, _data.FullName) : new HeadlessHost(Clock, _data.FullName) { AssetDirectory = assets };
        // Its chance is seeded, so that every run of a test draws the same.
        Stage = new(host, [typeof(Game.Room.RoomManager).Assembly, typeof(global::Slots.Kit.SlotArt).Assembly, .. content.Select(type => type.Assembly)]) { Random = new(1) };
        // The log is written from any thread, such as a reply's; it is read under the same lock.
        Stage.Logged += entry =>
        {
            lock (_log)
                _log.Add(entry);
        };
    }

    protected Stage Stage { get; }

    /// <summary>The stage's wall clock: it starts at the moment the test starts and moves only with <see cref="Tick"/>.</summary>
    protected FakeTimeProvider Clock { get; } = new(DateTimeOffset.UtcNow);

    /// <summary>Set by a test that provokes exceptions on purpose; they are then counted rather than failing.</summary>
    protected bool ExpectExceptions { get; set; }

    protected IEnumerable<LogEntry> Logged(LogLevel level)
    {
        lock (_log)
            return [.. _log.Where(entry => entry.Level == level)];
    }

    private LogEntry[] Snapshot()
    {
        lock (_log)
            return [.. _log];
    }

    public virtual void Dispose()
    {
        Stage.Dispose();
        _data.Delete(recursive: true);
        if (!ExpectExceptions)
            Assert.DoesNotContain(Snapshot(), entry => entry.Level >= LogLevel.Error && !(_toleratesTwins && entry.Message.StartsWith("Two templates have the key")));
        GC.SuppressFinalize(this);
    }

    protected void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1f / 30));
            Stage.Tick(1f / 30);
        }
    }
}
