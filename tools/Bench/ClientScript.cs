using System.Diagnostics;
using System.Numerics;
using Desktop.Window;
using Engine;
using Engine.Graphics;
using Engine.Widgets;
using Game.Core;
using Game.Lobby;

namespace Bench;

/// <summary>
/// Plays the real client as a player would, one update at a time: each step is a condition that the next updates wait for.
/// Clicks go through the stage's input and hit-testing, so they do exactly what a click of the mouse does.
/// </summary>
internal abstract class ClientScript
{
    /// <summary>A step that waits longer than this has hung; the run fails rather than measure something else.</summary>
    private const double Patience = 120;

    private IEnumerator<Func<bool>>? _steps;
    private Func<bool>? _waiting;
    private long _waitingSince;

    protected FrameClock Clock { get; } = new() { Step = "starting" };

    /// <summary>Set when the run could not go on: what it was waiting for.</summary>
    public string? Failure { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>The window that the script plays in.</summary>
    public HostWindow? Window { get; set; }

    /// <summary>Called after every shown frame, on the main thread, with what the frame's own work took.</summary>
    public void OnFrame(in FrameWork work) => Clock.Tick(work);

    /// <summary>
    /// Called after every update, on the main thread, whether a frame is drawn after it or not: a still screen draws none, and the
    /// script goes on all the same.
    /// </summary>
    public void OnUpdate()
    {
        if (IsDone)
            return;
        _steps ??= Steps().GetEnumerator();
        if (_waiting is not null && !_waiting())
        {
            if (Stopwatch.GetElapsedTime(_waitingSince).TotalSeconds > Patience)
                Stop($"{Describe()} took more than {Patience} s");
            return;
        }
        try
        {
            if (!_steps.MoveNext())
            {
                Stop(null);
                return;
            }
        }
        catch (InvalidOperationException e)
        {
            Stop(e.Message);
            return;
        }
        (_waiting, _waitingSince) = (_steps.Current, Stopwatch.GetTimestamp());
    }

    protected abstract IEnumerable<Func<bool>> Steps();

    /// <summary>What the script is doing, for a failure's message.</summary>
    protected string Step { get => Clock.Step; set => Clock.Step = value; }

    private string Describe() => $"{Step} (scene {Scenes.Current}, showing: {string.Join(" | ", ShownTexts().Take(12))})";

    private void Stop(string? failure)
    {
        IsDone = true;
        Failure = failure is null ? null : $"{failure}; {Describe()}";
        Finished();
        App.Quit();
    }

    /// <summary>Writes the figures out before the window closes.</summary>
    protected abstract void Finished();

    protected static Func<bool> Seconds(double seconds)
    {
        var end = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        return () => Stopwatch.GetTimestamp() >= end;
    }

    protected static Func<bool> Frames(int frames)
    {
        var left = frames;
        return () => --left <= 0;
    }

    protected static Func<bool> NextFrame => static () => true;

    protected static bool InScene(string scene) =>
        Scenes.Current?.EndsWith(scene, StringComparison.Ordinal) == true && !Scenes.IsLoading && UIUtil.Loading is not { IsShown: true };

    /// <summary>The lobby as a returning player first can use it: loaded, its game tiles filled and nothing loading over it.</summary>
    protected static bool LobbyUsable() =>
        InScene("Lobby") && Scenes.Find<LobbyMainView>() is { IsShown: true, QuickJoinBtn.Game: not null };

    protected static bool Shows(string text) => ShownLabels().Any(label => label.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>Clicks the uncovered button whose label reads <paramref name="label"/>.</summary>
    protected static void Click(string label)
    {
        var button = ShownLabels().Where(shown => shown.Text == label).Select(shown => shown.Node.GetInParents<Button>()).OfType<Button>()
            .FirstOrDefault(found => IsUncovered(found.Node))
            ?? throw new InvalidOperationException($"there is no uncovered button \"{label}\"");
        Click(button.Node);
    }

    protected static void Click(Node target)
    {
        if (!IsUncovered(target))
            throw new InvalidOperationException($"{target.Path} is covered by {HitTest.Top(PixelOf(target))?.Path ?? "nothing"}");
        Stage.Current.Service<InputFeed>().Click(PixelOf(target));
    }

    /// <summary>Closes the dialogs that the lobby opened by itself until two quiet seconds pass, as a player would.</summary>
    protected static IEnumerable<Func<bool>> CloseAutomaticDialogs()
    {
        for (var quiet = 0; quiet < 2;)
        {
            yield return Seconds(1);
            var shown = Dialog.Stack.Where(dialog => dialog is { IsAlive: true, IsShown: true } and not LobbyMainView).ToArray();
            foreach (var dialog in shown)
                dialog.Close();
            quiet = shown.Length == 0 ? quiet + 1 : 0;
        }
    }

    /// <summary>Whether every picture asked for so far has been rasterised.</summary>
    protected static bool PicturesReady() => !Painter.Current.IsBusy;

    private static bool IsUncovered(Node target) => HitTest.Top(PixelOf(target)) is { } hit && hit.IsWithin(target);

    private static Vector2 PixelOf(Node target) => HitTest.ToPixel(target, target.Rect.Center);

    private static IEnumerable<string> ShownTexts() => ShownLabels().Select(label => label.Text);

    private static IEnumerable<Label> ShownLabels() =>
        Stage.Current.Root.Subtree().Select(node => node.Get<Label>()).OfType<Label>()
            .Where(label => label.IsRunning && label.Text.Length > 0 && IsVisible(label.Node));

    private static bool IsVisible(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Get<Canvas>() is { Enabled: false } or { Withheld: true } || at.Get<CanvasGroup>() is { Alpha: <= 0 })
                return false;
        }
        return true;
    }

    /// <summary>The room handler's own back button, as it shows on every table.</summary>
    protected static Node? TableBackButton() => TableNamed("ExitBtn");

    /// <summary>The button that opens a table's menu, where a game keeps its way out.</summary>
    protected static Node? TableMenuButton() => TableNamed("MenuBtn");

    protected static Node? TableNamed(string name) =>
        Stage.Current.Root.Subtree().FirstOrDefault(node => node.Name == name && node.ActiveInScene && IsUncovered(node));

    /// <summary>
    /// Swaps the hold'em pair so that <paramref name="tile"/> stands in front when it is one of the pair and behind, as a drag of
    /// the pair does; true when it swapped, and the swap then wants a moment.
    /// </summary>
    protected static bool FrontHoldemTile(Node tile)
    {
        if (Scenes.Find<LobbyDezhouMatchAndSngButtonAnimation>() is not { Front: { } front, CanDrag: true } pair || front == tile
            || (tile != pair.DezhouMatchObj && tile != pair.DezhouSngObj))
            return false;
        pair.Swap();
        return true;
    }
}
