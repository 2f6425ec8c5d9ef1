using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.Widgets;
using Game.Core;
using Protocol;

namespace Journeys.Harness;

/// <summary>
/// The client inside its <see cref="Isolation"/>: a headless stage that it ticks, reads and clicks. It moves time only once the wire
/// is quiet, so every reply that the server has sent arrives before the next frame runs. Any error in the client's log fails the
/// journey at the next step.
/// </summary>
[SuppressMessage("Reliability", "CA1001", Justification = "Close disposes the stage; a journey that kills the client leaves it as a killed process would.")]
public sealed class Driver
{
    public const float FrameSeconds = 1f / 30;

    // Only a hang trips this: loopback answers within milliseconds.
    private static readonly TimeSpan QuietPatience = TimeSpan.FromSeconds(20);

    private readonly Stage _stage;
    private readonly Func<int, long[]?> _serverCounts;
    private readonly Func<int> _heldRequests;
    private readonly Action<TimeSpan> _advanceClock;
    private readonly List<LogEntry> _errors = [];
    private readonly ManualResetEventSlim _wireMoved = new();

    public Driver(
        string dataDirectory, TimeProvider clock, string[] arguments, string socketAddress, string apiUrl,
        Func<int, long[]?> serverCounts, Func<int> heldRequests, Action<TimeSpan> advanceClock)
    {
        (_serverCounts, _heldRequests, _advanceClock) = (serverCounts, heldRequests, advanceClock);
        AppSettings.Servers = JsonUtil.ToJson(new[] { new { serverUrl = socketAddress, apiUrl } });
        AppSettings.AuthServer = apiUrl + "auth/";

        Directory.CreateDirectory(dataDirectory);
        _stage = new Stage(
            new HeadlessHost(clock, dataDirectory) { Arguments = arguments }, [.. Platform.DesktopPlatform.ContentAssemblies, typeof(Driver).Assembly])
        {
            // The client's own chance (its animations, picks and shuffles) repeats with the journeys' seed.
            Random = new(Explorer.Seed),
        };
        _stage.Logged += entry =>
        {
            if (entry.Level >= LogLevel.Error)
            {
                lock (_errors)
                    _errors.Add(entry);
            }
        };
        _stage.Traffic.Changed += _wireMoved.Set;
        Platform.DesktopPlatform.Install(_stage);
        Scenes.Load(Platform.DesktopPlatform.FirstScene);
    }

    /// <summary>The showing scene by name, as the client routes between them.</summary>
    public string? Scene => Scenes.Current?.Replace("Scenes/", "", StringComparison.Ordinal);

    public string[] Texts => [.. ShownLabels().Select(label => label.Text)];

    public void Step(float seconds)
    {
        for (var left = seconds; left > 1e-4f; left -= FrameSeconds)
            Frame();
    }

    /// <summary>
    /// Lets <paramref name="seconds"/> pass like <see cref="Step"/> and returns what each frame allocated on this thread, counting
    /// the stage's frame alone: the harness's own waiting and the test clock's timers are left out. A frame in which a collection ran
    /// cannot be counted (see <see cref="Tests.Worlds.Allocations"/>) and reads -1.
    /// </summary>
    public long[] StepCountingAllocations(float seconds)
    {
        var frames = new long[(int)MathF.Ceiling(seconds / FrameSeconds)];
        for (var frame = 0; frame < frames.Length; frame++)
        {
            ThrowOnErrors();
            AwaitQuiet();
            _advanceClock(TimeSpan.FromSeconds(FrameSeconds));
            frames[frame] = global::Tests.Worlds.Allocations.CountedOnThisThread(() => _stage.Tick(FrameSeconds)) ?? -1;
        }
        ThrowOnErrors();
        return frames;
    }

    public void WaitFor(string text, float seconds) => StepUntil(() => Find(text) is not null, $"\"{text}\" to show", seconds);

    public void WaitUntilGone(string text, float seconds) => StepUntil(() => Find(text) is null, $"\"{text}\" to go", seconds);

    public void WaitForScene(string scene, float seconds) =>
        StepUntil(() => Scene == scene && !Scenes.IsLoading, $"the scene \"{scene}\"", seconds);

    public bool Shows(string text) => Find(text) is not null;

    /// <summary>
    /// Lets the lobby's automatic pop-ups (rewards, notices, tips) come as its queue brings them one after the other, and closes each,
    /// as a player would, until three quiet seconds pass. Returns how many were closed.
    /// </summary>
    public int CloseAutomaticDialogs()
    {
        var closed = 0;
        for (var quiet = 0; quiet < 3;)
        {
            Step(1);
            var shown = Dialog.Stack.Where(dialog => dialog is { IsAlive: true, IsShown: true } and not Game.Lobby.LobbyMainView).ToArray();
            foreach (var dialog in shown)
                dialog.Close();
            closed += shown.Length;
            quiet = shown.Length == 0 ? quiet + 1 : 0;
        }
        return closed;
    }

    public void Click(string label)
    {
        var buttons = ShownLabels().Where(shown => shown.Text == label).Select(shown => shown.Node.GetInParents<Button>()).OfType<Button>().ToList();
        if (buttons.Count == 0)
            throw Failure($"There is no button \"{label}\" to click.");
        ClickOn(buttons.Find(button => IsUncovered(button.Node)) ?? buttons[^1], label);
    }

    public void ClickBeside(string text)
    {
        var caption = Find(text) ?? throw Failure($"There is no \"{text}\".");
        for (var row = caption.Node.Parent; row is not null; row = row.Parent)
        {
            if (row.GetInChildren<Toggle>() is { } toggle)
            {
                ClickOn(toggle.Target?.Node ?? toggle.Node, text);
                return;
            }
        }
        throw Failure($"Nothing beside \"{text}\" can be clicked.");
    }

    public void Type(string field, string text)
    {
        var inputs = _stage.Root.Subtree().SelectMany(node => node.Components).OfType<IKeyboardHandler>().OfType<Component>()
            .Where(input => IsVisible(input.Node) && input.Node.Subtree(includeInactive: true).Any(node => node.Get<Label>()?.Text.Contains(field) == true))
            .ToList();
        if (inputs.Count == 0)
            throw Failure($"There is no field \"{field}\".");
        ClickOn(inputs.Find(input => IsUncovered(input.Node))?.Node ?? inputs[^1].Node, field);
        var feed = _stage.Service<InputFeed>();
        feed.PressKey(Key.A, KeyModifiers.Control);
        feed.Type(text);
        Frame();
    }

    public object? Run(Func<object?> probe) => probe();

    public void Close()
    {
        _stage.Dispose();
        ThrowOnErrors();
    }

    /// <summary>
    /// Stops the client as a killed process stops: no component hears that it quits and no frame runs again. Only what had
    /// reached the disk stays, so the writes already under way are let finish, as they would be if the kill came a moment later.
    /// </summary>
    public void Kill()
    {
        Engine.Storage.WriteBehind.Flush();
        ThrowOnErrors();
    }

    private void ClickOn(Node target, string what)
    {
        // A player sees a control before clicking it: one that has only just come up in another's place takes no click yet.
        if (target.GetInParents<Control>() is { } control)
            StepUntil(() => control.IsArmed, $"\"{what}\" to take clicks", 5);
        var pixel = PixelOf(target);
        var hit = HitTest.Top(pixel);
        if (hit is null || !hit.IsWithin(target))
            throw Failure($"\"{what}\" is covered by {hit?.Path ?? "nothing"}.");
        _stage.Service<InputFeed>().Click(pixel);
        Frame();
    }

    private static bool IsUncovered(Node target) => HitTest.Top(PixelOf(target)) is { } hit && hit.IsWithin(target);

    private static Vector2 PixelOf(Node target) => HitTest.ToPixel(target, target.Rect.Center);

    private void StepUntil(Func<bool> condition, string what, float seconds)
    {
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (waited > seconds)
                throw Failure($"Waited {seconds} s for {what}.");
            Frame();
        }
    }

    private void Frame()
    {
        ThrowOnErrors();
        AwaitQuiet();
        _advanceClock(TimeSpan.FromSeconds(FrameSeconds));
        _stage.Tick(FrameSeconds);
        ThrowOnErrors();
    }

    /// <summary>
    /// Waits until nothing is on its way between the client and the server. The client's own counts wake the wait as they move; the
    /// server's, which say nothing when they do, are looked at again each millisecond.
    /// </summary>
    private void AwaitQuiet()
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            _wireMoved.Reset();
            if (IsQuiet())
                return;
            if (watch.Elapsed > QuietPatience)
                throw Failure("The client and the server never went quiet.");
            _wireMoved.Wait(1);
        }
    }

    private bool IsQuiet()
    {
        if (_stage.Traffic.Pending > _heldRequests())
            return false;
        foreach (var link in _stage.Traffic.Links)
        {
            if (_serverCounts(link.LocalPort) is not [var handled, var sent])
                return false;
            if (handled < link.FramesSent || link.FramesReceived < sent)
                return false;
        }
        return true;
    }

    private Label? Find(string text) => ShownLabels().FirstOrDefault(label => label.Text.Contains(text, StringComparison.Ordinal));

    private IEnumerable<Label> ShownLabels() =>
        _stage.Root.Subtree().Select(node => node.Get<Label>()).OfType<Label>().Where(label => label.IsRunning && label.Text.Length > 0 && IsVisible(label.Node));

    private static bool IsVisible(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Get<Canvas>() is { Enabled: false } || at.Get<CanvasGroup>() is { Alpha: <= 0 })
                return false;
        }
        return true;
    }

    private void ThrowOnErrors()
    {
        lock (_errors)
        {
            if (_errors.Count == 0)
                return;
            var report = string.Join('\n', _errors);
            _errors.Clear();
            throw new Xunit.Sdk.XunitException("The client logged errors:\n" + report);
        }
    }

    private Xunit.Sdk.XunitException Failure(string message) =>
        new Xunit.Sdk.XunitException($"{message}\nScene: {Scenes.Current}\nShowing: {string.Join(" | ", Texts)}");
}
