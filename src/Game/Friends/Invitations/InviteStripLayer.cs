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

    /// <summary>Just under the lowest dialog shown over the scene, or a lone view's order when none is.</summary>
    public static int Order(IReadOnlyList<Dialog> stack)
    {
        var order = Dialog.AloneSortingOrder;
        foreach (var dialog in stack)
        {
            if (dialog is { IsAlive: true, IsShown: true, CustomCanvas: false } and not Lobby.LobbyMainView)
                order = Math.Min(order, dialog.Canvas.SortingOrder - 1);
        }
        return order;
    }
}
