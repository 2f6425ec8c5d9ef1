using Engine;
using Engine.Graphics;
using Engine.Widgets;
using Microsoft.Extensions.Time.Testing;

namespace Platform.Tests;

/// <summary>
/// A stage of the client without a window, with the desktop's stand-ins installed, on a data folder of its own and a clock that only
/// the test moves. Any error in the log fails the test.
/// </summary>
public abstract class PlatformTest : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("zenthra-platform-");
    private readonly List<LogEntry> _errors = [];

    protected PlatformTest() => Stage = Start();

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 12, 29, 20, 0, 0, TimeSpan.Zero));

    protected Stage Stage { get; private set; }

    protected string DataDirectory => _data.FullName;

    /// <summary>The command line of the stages started from now on, by <see cref="Restart"/>.</summary>
    protected string[] Arguments { get; set; } = [];

    /// <summary>Closes the stage and starts another on the same data, as a restart of the program would.</summary>
    protected void Restart()
    {
        Stage.Dispose();
        Stage = Start();
    }

    protected void Pass(float seconds)
    {
        for (var left = seconds; left > 1e-4f; left -= 1f / 30)
        {
            Clock.Advance(TimeSpan.FromSeconds(1f / 30));
            Stage.Tick(1f / 30);
        }
    }

    /// <summary>Whether a button with this label is on the stage.</summary>
    protected bool Shows(string label) => ButtonOf(label) is not null;

    /// <summary>Presses the button whose label reads <paramref name="label"/>.</summary>
    protected void Press(string label)
    {
        var button = ButtonOf(label) ?? throw new Xunit.Sdk.XunitException($"No button reads \"{label}\".");
        button.OnClick.Invoke();
        Pass(1f / 30);
    }

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    protected LogEntry[] TakeErrors()
    {
        lock (_errors)
        {
            LogEntry[] taken = [.. _errors];
            _errors.Clear();
            return taken;
        }
    }

    public void Dispose()
    {
        Stage.Dispose();
        _data.Delete(recursive: true);
        lock (_errors)
            Assert.Empty(_errors);
        GC.SuppressFinalize(this);
    }

    private Button? ButtonOf(string label) => Stage.Root.Subtree()
        .Where(node => node.IsAlive && node.Get<Button>() is not null)
        .FirstOrDefault(node => node.Subtree().Any(part => part.Get<Label>()?.Text == label))?.Get<Button>();

    private Stage Start()
    {
        // Its chance is seeded, so that every run of a test draws the same.
        var stage = new Stage(new HeadlessHost(Clock, _data.FullName) { Arguments = Arguments }, DesktopPlatform.ContentAssemblies) { Random = new(1) };
        stage.Logged += entry =>
        {
            if (entry.Level >= LogLevel.Error)
            {
                lock (_errors)
                    _errors.Add(entry);
            }
        };
        DesktopPlatform.Install(stage);
        return stage;
    }
}
