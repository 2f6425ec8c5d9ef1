using System.Numerics;
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests.Widgets;

/// <summary>A stage without a window, on which any logged error fails the test.</summary>
public abstract class WidgetTest : IDisposable
{
    private readonly List<LogEntry> _errors = [];

    protected WidgetTest()
    {
        // Its chance is seeded, so that every run of a test draws the same.
        Stage = new(new HeadlessHost(Clock, Path.GetTempPath())) { Random = new(1) };
        Stage.Logged += entry =>
        {
            lock (_errors)
                _errors.Add(entry);
        };
    }

    /// <summary>The stage's wall clock: it starts at the moment the test starts and moves only with <see cref="Tick"/>.</summary>
    protected FakeTimeProvider Clock { get; } = new(DateTimeOffset.UtcNow);

    protected Stage Stage { get; }

    public void Dispose()
    {
        Stage.Dispose();
        lock (_errors)
            Assert.DoesNotContain(_errors, entry => entry.Level >= LogLevel.Error);
        GC.SuppressFinalize(this);
    }

    protected static Node Box(float width = 0, float height = 0, params Component[] components)
    {
        var node = new Node { SizeDelta = new Vector2(width, height) };
        foreach (var component in components)
            node.Add(component);
        return node;
    }

    protected Node Show(Node node)
    {
        Stage.Scene.AddChild(node);
        Tick();
        return node;
    }

    protected void Tick()
    {
        Clock.Advance(TimeSpan.FromSeconds(1f / 30));
        Stage.Tick(1f / 30);
    }
}
