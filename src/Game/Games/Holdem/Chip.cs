namespace Game.Games.Holdem;

/// <summary>A hold'em chip's picture: the name of its denomination sprite, "Chip1" to "Chip6", written when the chip is made.</summary>
public sealed class Chip : Component
{
    public string ImageName { get; set; } = "";
}
