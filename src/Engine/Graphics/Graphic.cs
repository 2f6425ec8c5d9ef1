namespace Engine.Graphics;

/// <summary>A component that draws in its node's rectangle: an image or a label.</summary>
public abstract class Graphic : Component, ITinted
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer finds this graphic; decoration that must not swallow clicks turns it off.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Adds this graphic's triangles for the frame being drawn.</summary>
    internal abstract void Paint(Painter painter);
}
