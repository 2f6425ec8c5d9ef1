namespace Game.Room;

/// <summary>PLACEHOLDER</summary>
public sealed class RoomManager : Component
{
    public static GameEntity? Game { get; set; }
    public static RoomTypes Type { get; set; }

    /// <summary>The room record that the lobby handed over on entry; the seat skins read its host from it.</summary>
    public static ComebackRoomRsp? ComebackRoom { get; set; }

    /// <summary>A match request waiting for the table, which sends it in place of its own.</summary>
    public static JoinMatchRoomPara? JoinMatchRoomPara { get; set; }
}
