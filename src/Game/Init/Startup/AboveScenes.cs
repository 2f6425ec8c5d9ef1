using Engine.Graphics;

namespace Game.Init;

/// <summary>
/// Keeps a dialog that the player must answer above the dialogs of the scenes that load after it, whose views are dialogs too and
/// would otherwise be stacked over it. Below the status strip and the platform's own windows.
/// </summary>
public sealed class AboveScenes : Component
{
    public const int SortingOrder = 3000;

    protected override void OnLateUpdate()
    {
        if (Get<Dialog>() is not { IsShown: true } dialog || Get<Canvas>() is not { } canvas)
            return;
        var stack = Dialog.Stack;
        var place = 0;
        while (place < stack.Count && stack[place] != dialog)
            place++;
        (canvas.OverrideSorting, canvas.SortingOrder) = (true, SortingOrder + Dialog.SortingStep * place);
    }
}
