namespace Game.Room;

/// <summary>Names a chip's kind; two chips are of one kind when their ids are equal.</summary>
public sealed class Chip : Component
{
    public string Id { get; set; } = "";
}
