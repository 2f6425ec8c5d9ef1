namespace Game.Room;

/// <summary>
/// Names a chip's kind; two chips are of one kind when their ids are equal. A hold'em chip also records the name of its picture,
/// "Chip1" to "Chip6", when it is made.
/// </summary>
public sealed class Chip : Component
{
    public string Id { get; set; } = "";

    public string ImageName { get; set; } = "";
}
