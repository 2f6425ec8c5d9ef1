namespace Game.Room;

/// <summary>Names a chip's kind by its denomination picture, "Chip1" to "Chip6"; two chips are of one kind when the names are equal.</summary>
public sealed class Chip : Component
{
    public string ImageName { get; set; } = "";
}
