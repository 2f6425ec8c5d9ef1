using Engine.Graphics;

namespace Game.Friends;

/// <summary>
/// Keeps the invitation strip beneath every dialog that is shown over the scene, so that a dialog's dim covers it as it covers the
/// rest of the scene and the strip is there again once the dialog closes; over the lobby's own view, which takes a place on the
/// dialog stack, it stays on top.
/// </summary>
public sealed class InviteStripLayer : Component
{
    public Canvas Canvas { get; set; } = null!;

    protected override void OnLateUpdate() => Canvas.SortingOrder = Order(Dialog.Stack);

    /// <summary>
    /// Just under the lowest dialog shown over the scene, or a lone view's order when none is; and always above the lobby's view, which
    /// may stand higher than the bottom of the stack (a place beneath it, taken while it opened, has gone since), so it is measured.
    /// </summary>
    public static int Order(IReadOnlyList<Dialog> stack)
    {
        var lobby = int.MinValue;
        for (var i = 0; i < stack.Count; i++)
        {
            if (stack[i] is Lobby.LobbyMainView { IsAlive: true, IsShown: true } view)
                lobby = view.Canvas.SortingOrder;
        }
        var order = lobby == int.MinValue ? Dialog.AloneSortingOrder : Math.Max(Dialog.AloneSortingOrder, lobby + 1);
        for (var i = 0; i < stack.Count; i++)
        {
            if (stack[i] is { IsAlive: true, IsShown: true, CustomCanvas: false } dialog and not Lobby.LobbyMainView
                && dialog.Canvas.SortingOrder > lobby)
                order = Math.Min(order, dialog.Canvas.SortingOrder - 1);
        }
        return order;
    }
}
