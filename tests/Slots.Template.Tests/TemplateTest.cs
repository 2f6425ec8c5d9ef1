using Engine.Graphics;
using Engine.Widgets;
using Microsoft.Extensions.Time.Testing;

namespace Varnel.Tests;

/// <summary>
/// The game on a stage without a window, on a clock that only the test moves, with a data folder of its own that a restart keeps.
/// An error in the log fails the test.
/// </summary>
public abstract class TemplateTest : IDisposable
{
    public const float Frame = 0.1f;

    private readonly List<LogEntry> _log = [];
    private readonly string _data = Directory.CreateTempSubdirectory("template-test-").FullName;

    private int _starts;

    protected TemplateTest() => Stage = Start();

    /// <summary>
    /// Where the game's own chance (its reels, wheel and gifts) starts: each start of the app draws from its own stream of this seed,
    /// so that a run repeats whatever it draws.
    /// </summary>
    protected virtual int ChanceSeed => 1;

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 12, 20, 12, 0, 0, TimeSpan.Zero));

    protected Stage Stage { get; private set; }

    protected IEnumerable<string> Said
    {
        get
        {
            lock (_log)
                return [.. _log.Where(e => e.Level == LogLevel.Info).Select(e => e.Message)];
        }
    }

    protected static SlotPlayer Player => SlotPlayer.Instance!;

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

    /// <summary>Closes the app, as a kill would between two frames, and opens it again on the same data folder at the lobby.</summary>
    protected void Restart(TimeSpan away = default)
    {
        Stage.Dispose();
        Clock.Advance(away);
        Stage = Start();
        OpenLobby();
    }

    /// <summary>What the data folder holds on disk at this moment: what a kill now would leave behind.</summary>
    protected Dictionary<string, byte[]> OnDisk()
    {
        Engine.Storage.WriteBehind.Flush();
        return Directory.GetFiles(_data, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);
    }

    /// <summary>
    /// Ends the app as a kill at the moment of <paramref name="disk"/> would have: nothing that its closing writes reaches the disk.
    /// Then opens it again at the lobby.
    /// </summary>
    protected void Kill(Dictionary<string, byte[]> disk)
    {
        Stage.Dispose();
        Engine.Storage.WriteBehind.Flush();
        foreach (var file in Directory.GetFiles(_data, "*", SearchOption.AllDirectories).Where(f => !disk.ContainsKey(f)))
            File.Delete(file);
        foreach (var (file, bytes) in disk)
            File.WriteAllBytes(file, bytes);
        Stage = Start();
        OpenLobby();
    }

    protected void OpenLobby()
    {
        Scenes.Load(TemplateScenes.Lobby);
        Tick(3);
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

    protected void Seconds(float seconds, float frame = Frame) => Tick((int)MathF.Ceiling(seconds / frame), frame);

    /// <summary>Clicks where a player would see <paramref name="node"/>; fails when something else covers it.</summary>
    protected void Click(Node node) => Press(node, 0);

    /// <summary>Presses <paramref name="node"/> where a player would see it and lets go after <paramref name="seconds"/>.</summary>
    protected void Press(Node node, float seconds)
    {
        Tick();
        var pixel = HitTest.ToPixel(node, node.Rect.Center);
        var top = HitTest.Top(pixel);
        Assert.True(top is not null && node.Subtree().Contains(top),
            $"{node.Path} is covered by {top?.Path ?? "nothing"}");
        var feed = Stage.Service<InputFeed>();
        feed.MovePointer(pixel);
        feed.Press();
        Tick();
        Seconds(seconds);
        feed.Release();
        Tick();
    }

    /// <summary>The scene's node of that name, shown or hidden.</summary>
    protected static Node Find(string name) => Scenes.Root.Subtree(includeInactive: true).FirstOrDefault(n => n.Name == name)
        ?? throw new Xunit.Sdk.XunitException($"No node \"{name}\" is in the scene.");

    protected static T Window<T>() where T : PopUpsController => Scenes.Find<T>() ?? throw new Xunit.Sdk.XunitException($"No {typeof(T).Name} is open.");

    protected List<LogEntry> TakeErrors()
    {
        lock (_log)
        {
            var errors = _log.Where(e => e.Level >= LogLevel.Error).ToList();
            _log.RemoveAll(e => e.Level >= LogLevel.Error);
            return errors;
        }
    }

    /// <summary>A fresh run of the app: what the game keeps for one run, in statics, starts afresh too.</summary>
    private Stage Start()
    {
        DailySpinController.HaveDailySpin = false;
        (PreSpinState.OnBeforeEnterSpinState, SlotController.OpeningOutcomes) = (null, null);
        (LevelGUIController.gameStarted, LevelGUIController.level, LobbyController.loadsCounter) = (false, 0, 0);
        var stage = TemplateGame.MakeStage(new HeadlessHost(Clock, _data));
        stage.Random = new Random(ChanceSeed * 1_000 + _starts++);
        // A line may come from any thread, such as a save's or a picture's; the log is kept and read under its lock.
        stage.Logged += entry =>
        {
            lock (_log)
                _log.Add(entry);
        };
        return stage;
    }
}
