namespace Game.Room;

/// <summary>What the table screen shows around the game.</summary>
public enum RoomUI
{
    Invalid,

    /// <summary>No round: waiting for a room or a match.</summary>
    Enter,

    Matching,

    /// <summary>Seated players get ready.</summary>
    Preparing,

    /// <summary>A round is running.</summary>
    Playing,
}
