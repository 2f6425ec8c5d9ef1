namespace Game.Lobby;

/// <summary>A private-room creation: a built-in preset, or one the player submitted, remembered for the create list.</summary>
public sealed class CreateRoomData
{
    public CreateRoomPara Param { get; set; } = new();
    public bool IsBase { get; set; }
    public bool IsScore { get; set; }
    public bool IsChips { get; set; }
}
