namespace Game.Net.Constants;

/// <summary>How a room came to be: private, matchmade or part of a tournament.</summary>
public enum RoomTypes
{
    Invalid,
    Invitation,
    Arrangement,
    Tournament,
}

/// <summary>Where a room is in its life.</summary>
public enum RoomStatus
{
    Invalid,
    Preparing,
    Playing,
    Dismissed = 4,
}

/// <summary>Whether a player is still in the round.</summary>
public enum PlayerStatus
{
    Invalid,
    Playing,
    Over,
}
