using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests.Scene;

/// <summary>
/// A stage without a window whose content is this assembly, driven in frames of a quarter second so that timings come out exact.
/// An error in the log fails the test unless the test takes it.
/// </summary>
public abstract class StageTest : IDisposable
{
    public const float Frame = 0.25f;

    private readonly List<LogEntry> _errors = [];

    protected StageTest()
    {
        // Its chance is seeded, so that every run of a test draws the same.
        Stage = new(new HeadlessHost(Clock, Path.GetTempPath()), typeof(StageTest).Assembly) { Random = new(1) };
        Stage.Logged += entry =>
        {
            if (entry.Level >= LogLevel.Error)
                _errors.Add(entry);
        };
    }

    protected Stage Stage { get; }

    /// <summary>The stage's wall clock: it starts at the moment the test starts and moves only with <see cref="Tick"/>.</summary>
    protected FakeTimeProvider Clock { get; } = new(DateTimeOffset.UtcNow);

    /// <summary>What hooks and routines have said, in order.</summary>
    protected List<string> Heard => Stage.Service<Journal>().Lines;

    public void Dispose()
    {
        Stage.Dispose();
        Assert.Empty(_errors);
        GC.SuppressFinalize(this);
    }

    protected void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(Frame));
            Stage.Tick(Frame);
        }
    }

    /// <summary>Returns the errors logged so far and forgets them.</summary>
    protected List<LogEntry> TakeErrors()
    {
        var taken = _errors.ToList();
        _errors.Clear();
        return taken;
    }

    /// <summary>Returns what was heard so far and forgets it.</summary>
    protected List<string> TakeHeard()
    {
        var taken = Heard.ToList();
        Heard.Clear();
        return taken;
    }
}

public sealed class Journal
{
    public List<string> Lines { get; } = [];

    public static void Write(string line) => Stage.Current.Service<Journal>().Lines.Add(line);
}

/// <summary>Writes each of its hooks to the journal under its tag.</summary>
public class Probe : Component
{
    public string Tag { get; set; } = "probe";
    public bool DeactivateOnCreate { get; set; }
    public Action? WhenUpdated { get; set; }

    protected override void OnCreate()
    {
        Journal.Write($"{Tag} create");
        if (DeactivateOnCreate)
            Node.Active = false;
    }

    protected override void OnEnable() => Journal.Write($"{Tag} enable");

    protected override void OnStart() => Journal.Write($"{Tag} start");

    protected override void OnUpdate()
    {
        Journal.Write($"{Tag} update");
        WhenUpdated?.Invoke();
    }

    protected override void OnDisable() => Journal.Write($"{Tag} disable");

    protected override void OnDestroy() => Journal.Write($"{Tag} destroy");
}
