using System.Numerics;

namespace Engine.Tests.Widgets;

/// <summary>A stage without a window, on which any logged error fails the test.</summary>
public abstract class WidgetTest : IDisposable
{
    private readonly List<LogEntry> _errors = [];

    protected WidgetTest() => Stage.Logged += _errors.Add;

    protected Stage Stage { get; } = new(new HeadlessHost(TimeProvider.System, Path.GetTempPath()));

    public void Dispose()
    {
        Stage.Dispose();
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

    protected void Tick() => Stage.Tick(1f / 30);
}
