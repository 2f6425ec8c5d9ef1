/*
 * Remembers the stage's latest log lines and shows them in a window on request. The constructor
 * subscribes to the log, so lines gather before EnableTrigger has put the button on screen.
 * Pressing the button takes a snapshot of the queue, which writer and reader touch only under its
 * lock.
 */
using System.Numerics;
using Engine;
using Engine.Graphics;
using Game.Init;
using Game.Theme;

namespace Platform;

/// <summary>The on-screen log: once switched on, a button in the top left corner opens the latest lines.</summary>
internal sealed class DebugConsole : IDebugConsole
{
    private const int Kept = 40;
    private const int SortingOrder = 4900;

    private readonly Queue<string> _lines = new();
    private Node? _trigger;

    public DebugConsole(Stage stage) => stage.Logged += Remember;

    public void EnableTrigger()
    {
        // A repeated call does nothing while the button lives; once its node is destroyed, a new
        // one is built.
        if (_trigger is { IsAlive: true })
            return;
        var holder = new Node("DebugConsole").FillParent();
        holder.Add(new Canvas { OverrideSorting = true, SortingOrder = SortingOrder });
        var button = Ui.IconButton(Icon.Book, Open, ButtonKind.Plain, 64).Named("Open");
        button.Node.AnchorMin = button.Node.AnchorMax = button.Node.Pivot = Vector2.Zero;
        button.Node.AnchoredPosition = new(Space.M, Space.M);
        holder.AddChild(button.Node);
        holder.SetParent(Stage.Current.Kept);
        _trigger = holder;
    }

    private void Remember(LogEntry entry)
    {
        lock (_lines)
        {
            _lines.Enqueue($"{entry.Level}: {entry.Message}");
            while (_lines.Count > Kept)
                _lines.Dequeue();
        }
    }

    private void Open()
    {
        string text;
        // Of up to 40 kept lines, the window gets the last 12, and its text doesn't follow later
        // entries.
        lock (_lines)
            text = string.Join('\n', _lines.Reverse().Take(12));
        Node? window = null;
        var lines = Ui.Paragraph(text, TextStyle.Caption).Literal();
        lines.Node.SizeDelta = new(1200, 0);
        window = StandInWindow.Show("Debug log", "Newest first.", lines.Node, Ui.Button("Close", () => window?.Destroy(), ButtonKind.Plain).Node);
    }
}
