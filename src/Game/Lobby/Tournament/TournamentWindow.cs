using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

/// <summary>What the tournament's sign-up and result dialogs share in their looks.</summary>
internal static class TournamentWindow
{
    /// <summary>The second prize's medal, a cool silver beside the gold of the first.</summary>
    public static readonly Color Silver = Color.Hex("#DCE1EC");

    /// <summary>The third prize's medal, beside the gold of the first and the silver of the second.</summary>
    public static readonly Color Bronze = Color.Hex("#D98A2B");

    /// <summary>The picture of a final place: the winner's trophy, a medal for the other prizes, a quiet trophy below them.</summary>
    public static (Icon Icon, Color Colour) Emblem(int place) => place switch
    {
        1 => (Icon.Trophy, Palette.Gold),
        2 => (Icon.Medal, Silver),
        3 => (Icon.Medal, Bronze),
        _ => (Icon.Trophy, Palette.Quiet.WithAlpha(0.6f)),
    };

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
