namespace Game.Lobby;

/// <summary>A Teen Patti room's stakes and, for a private room, the container of its terms.</summary>
public sealed class TeenpattiRoomInfoComponent : RoomInfoDialog.StakesBlock
{
    public Node? RoomInfoCompDetail { get; set; }
}
