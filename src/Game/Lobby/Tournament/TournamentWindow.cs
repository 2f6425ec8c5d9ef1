using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

/// <summary>What the tournament's sign-up and result dialogs share in their looks.</summary>
internal static class TournamentWindow
{
    /// <summary>
    /// Puts a close button at the window's top right, whose click the dialog sets as it shows (the result hides it at the very
    /// end), and lets the dialog go once it closes.
    /// </summary>
    public static Button CloseButton(Dialog dialog, Node window)
    {
        var close = Ui.CloseButton(static () => { });
        window.Find("Frame")!.AddChild(close);
        dialog.DestroyOnClose = true;
        return close.Get<Button>()!;
    }
}
