namespace Game.Core;

/// <summary>A toggle's listener that shows pieces while it is on, or while it is off with <see cref="Reverse"/>.</summary>
public sealed class ToggleGameObject : Component
{
    public Node?[] GameObjects { get; set; } = [];
    public bool Reverse { get; set; }

    public void Toggle(bool bet)
    {
        foreach (var node in GameObjects)
            node?.Active = bet != Reverse;
    }
}
