namespace Game.Room;

/// <summary>PLACEHOLDER</summary>
public sealed class RoomManager : Component
{
    public static GameEntity? Game { get; set; }
}
