using Microsoft.Extensions.Time.Testing;

namespace Slots.Kit.Tests;

/// <summary>
/// A stage without a window on a clock that only the test moves, with a data folder of its own, driven in frames of a tenth of a
/// second. An error in the log fails the test unless the test takes it.
/// </summary>
public abstract class KitTest : IDisposable
{
    public const float Frame = 0.1f;

    private readonly List<LogEntry> _log = [];
    private readonly string _data = Directory.CreateTempSubdirectory("kit-test-").FullName;

    protected KitTest()
        : this([])
    {
    }

    /// <summary>A stage that also holds the templates, pictures and samples of <paramref name="content"/>, such as the kit's own.</summary>
    protected KitTest(params System.Reflection.Assembly[] content)
    {
        // Its chance is seeded, so that every run of a test draws the same.
        Stage = new(new HeadlessHost(Clock, _data), [typeof(KitTest).Assembly, .. content]) { Random = new(1) };
        // A line may come from any thread, such as a save's or a picture's; the log is kept and read under its lock.
        Stage.Logged += entry =>
        {
            lock (_log)
                _log.Add(entry);
        };
    }

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 12, 20, 5, 58, 27, TimeSpan.Zero));

    protected Stage Stage { get; }

    protected string DataDirectory => _data;

    /// <summary>The information lines logged so far.</summary>
    protected IEnumerable<string> Said
    {
        get
        {
            lock (_log)
                return [.. _log.Where(e => e.Level == LogLevel.Info).Select(e => e.Message)];
        }
    }

    public virtual void Dispose()
    {
        Stage.Dispose();
        try
        {
            Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
        }
        lock (_log)
            Assert.DoesNotContain(_log, e => e.Level >= LogLevel.Error);
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs frames, moving the wall clock with them.</summary>
    protected void Tick(int frames = 1, float frame = Frame)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(frame));
            Stage.Tick(frame);
        }
    }

    /// <summary>A node in the scene carrying <typeparamref name="T"/>, set up before its first frame.</summary>
    protected T Place<T>(Action<T>? setUp = null, string name = "Node") where T : Component, new()
    {
        var component = new T();
        setUp?.Invoke(component);
        Stage.Scene.AddChild(new Node(name)).Add(component);
        return component;
    }

    protected List<LogEntry> TakeErrors()
    {
        lock (_log)
        {
            var errors = _log.Where(e => e.Level >= LogLevel.Error).ToList();
            _log.RemoveAll(e => e.Level >= LogLevel.Error);
            return errors;
        }
    }
}
