using Engine.Graphics;

namespace Game.Room;

/// <summary>Asks layout for room before a label's text, where a picture of its own stands; the label sits at the right.</summary>
public sealed class LeadingRoom : Component, IMeasured
{
    /// <summary>The room before the text.</summary>
    public float Width { get; set; }

    /// <summary>The least height: the picture's.</summary>
    public float Height { get; set; }

    public Vector2 Measure(float availableWidth)
    {
        var text = Node.Get<Label>()?.Measure(Math.Max(availableWidth - Width, 0)) ?? Vector2.Zero;
        return new(text.X + Width, Math.Max(text.Y, Height));
    }
}
