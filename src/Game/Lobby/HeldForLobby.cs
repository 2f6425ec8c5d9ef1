using Game.Room;

namespace Game.Lobby;

/// <summary>
/// Holds a dialog that the sign-in opened by itself out of sight until the lobby behind it shows the player, then lets it pop in. A
/// new player's lobby is built again once the sign-in arrives, and a sign-in from the sign-in screen leads to a lobby still to be
/// built: without the hold the dialog would open over the lobby that waited for the player, or over its load. The dialog stays on the
/// stack meanwhile, so that the lobby's own pop-ups still come after it.
/// </summary>
public sealed class HeldForLobby : Component
{
    /// <summary>A lobby that takes longer than this (a lobby's art is held back at most <see cref="TableReveal.MaxHiddenSeconds"/>) lets the dialog show anyway.</summary>
    public const float MaxHeldSeconds = TableReveal.MaxHiddenSeconds + 2;

    private float _held;
    private Node[] _content = [];

    /// <summary>Holds <paramref name="dialog"/> while the player is in, or on the way to, a lobby that does not yet show them.</summary>
    public static T? Hold<T>(T? dialog) where T : Dialog
    {
        if (dialog is not { IsAlive: true, IsShown: true } || !(GlobalVariable.IsInLobby || GlobalVariable.IsInLogin) || LobbyManager.IsShowingPlayer)
            return dialog;
        Node[] content = [.. dialog.Node.Children.Where(child => child.Active)];
        foreach (var part in content)
            part.Active = false;
        dialog.DisableClick(true);
        dialog.Node.Add(new HeldForLobby { _content = content });
        return dialog;
    }

    protected override void OnUpdate()
    {
        _held += Stage.Current.Delta;
        if (!LobbyManager.IsShowingPlayer && _held < MaxHeldSeconds)
            return;
        foreach (var part in _content)
            part.Active = true;
        if (Node.Get<Dialog>() is { } dialog)
        {
            dialog.DisableClick(false);
            dialog.PlayDialogAnimation(true);
        }
        Remove();
    }
}
