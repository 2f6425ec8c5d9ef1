using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.Widgets;
using Game.Core;

namespace Journeys.Harness;

/// <summary>
/// A careless player inside the client, for the fault journeys: it pokes whatever control shows, watches the log for exceptions that
/// the client caught and went on from, and knows the few buttons that lead back. Reached through <see cref="Client.Inside{T}"/>, so it
/// keeps its state in statics of the client's own copy; its seed comes from <see cref="SeedVariable"/> of the process, or <see cref="DefaultSeed"/>.
/// </summary>
internal static class Explorer
{
    public const string SeedVariable = "JOURNEY_CLICKER_SEED";
    public const int DefaultSeed = 1;

    public const string MenuButton = "MenuBtn";
    // "Blocker" lies beside an open drop-down's list and closes it, as a tap beside the list does.
    private static readonly string[] WaysBack = ["Close", "BackBtn", "Button_Close", "Btn_Close", "ExitBtn", "Blocker", "LobbyBtn", "LobbyButton"];
    private static readonly string[] AnswersBack = ["Back to Lobby", "Collect", "OK", "Leave", "Confirm", "Continue", "Retry", "Close", "Later", "Cancel"];
    private static readonly List<string> Caught = [];
    private static readonly List<WeakReference> Remembered = [];
    private static Random? _random;
    private static Stage? _watched;

    /// <summary>The seed of this run of the journeys: the careless players' and the client's own chance start from it.</summary>
    public static int Seed => int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), out var seed) ? seed : DefaultSeed;

    private static Random Random => _random ??= new(Seed);

    /// <summary>Starts collecting what the client logs with an exception, or as a caught callback error, at any level.</summary>
    public static int Watch()
    {
        if (_watched == Stage.Current)
            return 0;
        _watched = Stage.Current;
        _watched.Logged += entry =>
        {
            if (entry.Exception is not null || entry.Message.Contains("Exception", StringComparison.Ordinal) ||
                entry.Message.Contains("callback error", StringComparison.Ordinal))
            {
                lock (Caught)
                    Caught.Add(entry.ToString());
            }
        };
        return 0;
    }

    /// <summary>The exceptions logged since the last call.</summary>
    public static string[] TakeCaught()
    {
        lock (Caught)
        {
            var caught = Caught.ToArray();
            Caught.Clear();
            return caught;
        }
    }

    /// <summary>Clicks, types into or scrolls one control that shows and is not covered, chosen at random; says what it did.</summary>
    public static string Poke()
    {
        var controls = UsableControls().ToList();
        if (controls.Count == 0)
            return "nothing to poke";
        var control = controls[Random.Next(controls.Count)];
        var feed = Stage.Current.Service<InputFeed>();
        var pixel = PixelOf(control.Node);
        var name = Describe(control);
        switch (Random.Next(10))
        {
            case 0 when control is TextInput:
                feed.Click(pixel);
                feed.Type(Random.Next(3) == 0 ? "<b>x</b>" : $"{Random.Next(1_000_000)}");
                return "typed into " + name;
            case 1:
                feed.MovePointer(pixel);
                feed.Scroll(Random.Next(2) == 0 ? -3 : 3);
                return "scrolled over " + name;
            default:
                feed.Click(pixel);
                return "clicked " + name;
        }
    }

    /// <summary>
    /// Clicks one control that leads back: a close or back button, else the answer of an alert that moves on rather than stays, else
    /// the middle of the dialog on top.
    /// </summary>
    public static string StepBack()
    {
        var controls = UsableControls().OfType<Button>().ToList();
        var back = controls.Find(button => WaysBack.Contains(button.Node.Name))
            ?? AnswersBack.Select(answer => controls.Find(button => button.Node.Subtree().Any(node => node.Get<Label>()?.Text == answer)))
                .FirstOrDefault(button => button is not null);
        // A table that keeps its way out in a menu.
        back ??= controls.Find(button => button.Node.Name == MenuButton);
        // A machine spinning by itself keeps its way out locked until its auto button stops it.
        back ??= controls.Find(button => button.Node.Name == "ButtonAutoSpin");
        if (back is null)
        {
            // A panel that asks to be tapped anywhere, as the reward cards do.
            var middle = ((HeadlessHost)Stage.Current.Host).WindowPixels / 2;
            if (HitTest.Top(middle)?.GetInParents<Dialog>() is not { } dialog)
                return "nothing leads back";
            Stage.Current.Service<InputFeed>().Click(middle);
            return $"tapped the middle of {dialog.Node.Name}";
        }
        Stage.Current.Service<InputFeed>().Click(PixelOf(back.Node));
        return $"clicked {Describe(back)} with {ShownDialogs()} dialogs up";
    }

    /// <summary>Clicks the control of that node name that shows and is not covered; false when there is none.</summary>
    public static bool ClickNamed(string name)
    {
        if (UsableControls().FirstOrDefault(control => control.Node.Name == name) is not { } control)
            return false;
        Stage.Current.Service<InputFeed>().Click(PixelOf(control.Node));
        return true;
    }

    /// <summary>
    /// Clicks the usable, uncovered button captioned <paramref name="caption"/> in the nearest row around the shown text
    /// <paramref name="text"/>, as a list's own button beside a name; false when there is none.
    /// </summary>
    public static bool ClickInRowOf(string text, string caption)
    {
        var controls = UsableControls().OfType<Button>().Where(button => button.Node.Subtree().Any(node => node.Get<Label>()?.Text == caption)).ToList();
        foreach (var label in Stage.Current.Root.Subtree().Select(static node => node.Get<Label>()).OfType<Label>().Where(label => label.Text == text && IsVisible(label.Node)))
        {
            for (var row = label.Node.Parent; row is not null; row = row.Parent)
            {
                // The row's own button, not the row itself, which may take clicks too.
                if (controls.FirstOrDefault(button => button.Node.IsWithin(row) && !label.Node.IsWithin(button.Node)) is { } button)
                {
                    Stage.Current.Service<InputFeed>().Click(PixelOf(button.Node));
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>True when a control of that node name shows and is not covered.</summary>
    public static bool IsClickable(string name) => UsableControls().Any(control => control.Node.Name == name);

    /// <summary>Remembers, weakly, every node and component of the scene now showing.</summary>
    public static int RememberScene()
    {
        foreach (var node in Stage.Current.Scene.Subtree(includeInactive: true).Skip(1))
        {
            Remembered.Add(new(node));
            Remembered.AddRange(node.Components.Select(component => new WeakReference(component)));
        }
        return Remembered.Count;
    }

    /// <summary>How many of the remembered objects are still alive after a full collection, and the heap's size then.</summary>
    /// <summary>What of the remembered objects is still alive, by name, for a failure's message.</summary>
    public static string Surviving() =>
        string.Join("; ", Remembered.Where(reference => reference.IsAlive).Select(reference => reference.Target is Node node ? $"node {node.Name}" : reference.Target?.GetType().Name));

    public static long[] Survivors()
    {
        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        return [Remembered.Count(reference => reference.IsAlive), GC.GetTotalMemory(forceFullCollection: true)];
    }

    /// <summary>
    /// True in the lobby with no dialog over it (the bank's deposit strip blocks nothing) and the socket signed in: where a player can
    /// start anything again.
    /// </summary>
    public static bool IsHome() =>
        Scenes.Current?.Replace("Scenes/", "", StringComparison.Ordinal) == "Lobby" && !Scenes.IsLoading && Game.Net.NetClient.Instance.Logined &&
        !Dialog.Stack.Any(dialog => dialog is { IsAlive: true, IsShown: true } and not Game.Lobby.LobbyMainView and not Game.Shop.BankNotifyDialog);

    /// <summary>True while the lobby's chooser of slot machines is open.</summary>
    public static bool ShowsChooser() => Dialog.Stack.Any(dialog => dialog is Game.Lobby.SelectSlotDialog { IsAlive: true, IsShown: true });

    public static int ShownDialogs() => Dialog.Stack.Count(dialog => dialog is { IsAlive: true, IsShown: true });

    public static string Probe(string name) =>
        string.Join("; ", Stage.Current.Root.Subtree(includeInactive: true).Where(node => node.Name == name)
            .Select(node => $"{node.Path} active={node.Active} top={HitTest.Top(PixelOf(node))?.Path}"));

    public static string Where() =>
        $"{Scenes.Current}, signed in: {Game.Net.NetClient.Instance.Logined}, dialogs: " +
        string.Join(", ", Dialog.Stack.Where(dialog => dialog is { IsAlive: true, IsShown: true }).Select(dialog => dialog.Node.Name)) +
        $"; in the middle of the window: {HitTest.Top(((HeadlessHost)Stage.Current.Host).WindowPixels / 2)?.Path ?? "nothing"}";

    private static IEnumerable<Control> UsableControls() =>
        Stage.Current.Root.Subtree().SelectMany(node => node.Components).OfType<Control>()
            .Where(control => control.IsUsable && IsVisible(control.Node) && IsUncovered(control.Node));

    private static string Describe(Control control)
    {
        var label = control.Node.Subtree().Select(node => node.Get<Label>()?.Text).FirstOrDefault(text => !string.IsNullOrEmpty(text));
        return $"{control.GetType().Name} {control.Node.Name}" + (label is null ? "" : $" \"{label}\"");
    }

    private static bool IsUncovered(Node target) => HitTest.Top(PixelOf(target)) is { } hit && hit.IsWithin(target);

    private static Vector2 PixelOf(Node target) => HitTest.ToPixel(target, target.Rect.Center);

    private static bool IsVisible(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Get<Canvas>() is { Enabled: false } || at.Get<CanvasGroup>() is { Alpha: <= 0 })
                return false;
        }
        return true;
    }
}
