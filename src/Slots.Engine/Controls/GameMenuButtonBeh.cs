/*
 * Moves the menu panel between two positions recorded in OnStart: its own and that of endT. Each
 * click swaps the direction.
 */
using Engine.Widgets;

namespace Game.Slots;

/// <summary>Slides the game menu open and shut; the button does not answer while the panel moves.</summary>
public class GameMenuButtonBeh : Component
{
    private const float MoveSeconds = 0.1f;

    public Button? b;
    public Node? menuPanel;
    public Node? endT;
    /// <summary>
    /// True when the next click moves the panel towards endT.
    /// </summary>
    public bool start = true;

    [NotCopied]
    private Vector3 startPos, endPos;

    public void Click()
    {
        if (menuPanel is null || endT is null)
            return;
        var (from, to) = start ? (startPos, endPos) : (endPos, startPos);
        if (start)
            b.SetPressed();
        else
            b.Release();
        // Shut until the move completes, so a second click cannot start an opposite move on the
        // same panel.
        b?.Interactable = false;
        SimpleTween.Move(menuPanel, from, to, MoveSeconds).AddCompleteCallBack(() => b?.Interactable = true);
        // Flipped at once, not on completion; the disabled button covers the gap.
        start = !start;
    }

    protected override void OnStart()
    {
        b ??= Get<Button>();
        b?.OnClick.Add(Click);
        if (menuPanel is not null)
            startPos = menuPanel.Position;
        if (endT is not null)
            endPos = endT.Position;
    }
}
