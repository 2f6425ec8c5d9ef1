/*
 * Each click slides the panel between its own starting position and that of the endT node, both
 * read once on start, and flips the flag that picks the next direction.
 */
using Engine.Widgets;

namespace Varnel;

/// <summary>The button that slides the game menu open and shut.</summary>
public class GameMenuButtonBeh : Component
{
    public const float MoveTime = 0.1f;

    public Button? b;
    public Node? menuPanel;
    public Node? endT;

    [NotCopied]
    public bool start = true;

    [NotCopied]
    public Vector3 startPos, endPos;

    public void Click()
    {
        if (menuPanel is null || endT is null)
            return;
        if (start)
            b.SetPressed();
        else
            b.Release();
        // Off until the move completes, so the button takes no second click while the panel is
        // between its ends.
        b?.Interactable = false;
        var (from, to) = start ? (startPos, endPos) : (endPos, startPos);
        var panel = menuPanel;
        SimpleTween.Move(panel, from, to, MoveTime).AddCompleteCallBack(() => b?.Interactable = true);
        start = !start;
    }

    protected override void OnStart()
    {
        if (menuPanel is not null)
            startPos = menuPanel.Position;
        if (endT is not null)
            endPos = endT.Position;
        b ??= Get<Button>();
    }
}
