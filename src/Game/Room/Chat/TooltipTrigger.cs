using Engine.Widgets;

namespace Game.Room;

/// <summary>
/// Shows a node's tooltip while the pointer rests on it, and hides it when the pointer leaves or the node goes. The show handler fills
/// the tooltip each time it shows. A tooltip inside a clipped list leaves it for the dialog while it shows, at the same place.
/// </summary>
public sealed class TooltipTrigger : Component, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>The tooltip's own object, a hidden child of the node.</summary>
    public Node? Tooltip { get; set; }

    [NotCopied]
    private Action<Node>? _onShow;

    /// <summary>Fills the tooltip as it shows; one handler, a new one replaces the last.</summary>
    public Action<Node>? OnShow { get => _onShow; set => _onShow = value; }

    public bool IsShown => Tooltip is { Active: true };

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (Tooltip is not { } tooltip)
            return;
        tooltip.SetParent(Node);
        if (Node.GetInParents<Dialog>() is { } dialog)
            tooltip.SetParent(dialog.Node, keepWorld: true);
        tooltip.Active = true;
        _onShow?.Invoke(tooltip);
    }

    public void OnPointerExit(PointerEvent pointer) => Hide();

    protected override void OnDisable() => Hide();

    protected override void OnDestroy()
    {
        if (Tooltip is { IsAlive: true } tooltip && tooltip.Parent != Node)
            tooltip.Destroy();
    }

    private void Hide()
    {
        if (Tooltip is not { IsAlive: true } tooltip)
            return;
        tooltip.Active = false;
        if (Node.IsAlive && tooltip.Parent != Node)
            tooltip.SetParent(Node);
    }
}
