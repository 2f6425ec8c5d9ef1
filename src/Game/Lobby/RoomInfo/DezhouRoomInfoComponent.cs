namespace Game.Lobby;

/// <summary>A hold'em room's stakes and, for a private room, the container of its terms.</summary>
public sealed class DezhouRoomInfoComponent : RoomInfoDialog.StakesBlock
{
    public Node? RoomInfoCompDetail { get; set; }
}
