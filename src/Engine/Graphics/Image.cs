namespace Engine.Graphics;

/// <summary>PLACEHOLDER</summary>
public class Image : Graphic
{
    public Sprite? OverrideSprite { get; set; }
}
