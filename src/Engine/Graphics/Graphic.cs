namespace Engine.Graphics;

/// <summary>PLACEHOLDER</summary>
public abstract class Graphic : Component, ITinted
{
    public Color Color { get; set; } = Color.White;
}
