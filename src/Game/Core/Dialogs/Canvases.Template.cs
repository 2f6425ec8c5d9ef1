using Engine.Graphics;

namespace Game.Core;

/// <summary>The two canvases of a scene: one for its own views, one above it for dialogs.</summary>
internal static partial class Canvases
{
    [Template(UIUtil.MainCanvasKey)]
    internal static Node Main() => Canvas(UIUtil.MainCanvasName, 0);

    [Template(UIUtil.DialogCanvasKey)]
    internal static Node Dialogs() => Canvas(UIUtil.DialogCanvasName, Dialog.InitSortingOrder);

    private static Node Canvas(string name, int order)
    {
        var node = new Node(name).FillParent();
        node.Add(new Canvas { OverrideSorting = true, SortingOrder = order });
        return node;
    }
}
