namespace Game.Room;

public partial class PlayerView
{
    /// <summary>The ring round the avatar that counts down this player's turn.</summary>
    public UserCircleTimer? Timer { get; set; }

    public bool IsTurn => Timer is { Stoped: false };

    /// <summary>Starts the turn ring for a turn of <paramref name="seconds"/>.</summary>
    public void StartTurn(float seconds) => Timer?.StartCount(seconds);

    public void CloseTurn() => Timer?.Close();
}
