namespace Engine.Graphics;

/// <summary>A component that draws in its node's rectangle: an image or a label.</summary>
public abstract class Graphic : Component, ITinted
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer finds this graphic; decoration that must not swallow clicks turns it off.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>How it meets what lies behind. Modes mix freely within one batch, so an additive sprite costs no more than a normal one.</summary>
    public BlendMode Blend { get; set; }

    /// <summary>Adds this graphic's triangles for the frame being drawn.</summary>
    internal abstract void Paint(Painter painter);
}
