namespace Engine.Graphics;

/// <summary>
/// A component that draws: an image or a label in its node's rectangle, a sprite, a mesh or a line in its node's space. Code outside
/// the engine draws its own kinds by overriding <see cref="Paint"/> and adding triangles through the painter.
/// </summary>
public abstract class Graphic : Component, ITinted
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer finds this graphic; decoration that must not swallow clicks turns it off.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>How it meets what lies behind. Modes mix freely within one batch, so an additive sprite costs no more than a normal one.</summary>
    public BlendMode Blend { get; set; }

    /// <summary>
    /// Among the graphics of one camera or canvas, lower layers draw first, then lower orders; equal ones go by distance and place in
    /// the tree. Inside a <see cref="SortingGroup"/> they order the graphics of the group only.
    /// </summary>
    public int SortingLayer { get; set; }

    /// <summary>The look it shares with other graphics; its tint multiplies <see cref="Color"/>. None by default.</summary>
    public Material? Material { get; set; }

    /// <inheritdoc cref="SortingLayer" />
    public int SortingOrder { get; set; }

    /// <summary>Adds this graphic's triangles for the frame being drawn.</summary>
    protected internal abstract void Paint(Painter painter);
}
