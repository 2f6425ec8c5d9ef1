namespace Engine.Graphics;

/// <summary>Draws a sprite in the node's rectangle.</summary>
public partial class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Shown in place of <see cref="Sprite"/> while set; buttons use it for their states.</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>What is drawn now.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; }

    /// <summary>From 0 to 1; a value that is not a number counts as 0.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>For filled images: fill from the far end (right, top, or counter-clockwise).</summary>
    public bool FillReversed { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rectangle, centred.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Shifts the picture inside the rectangle, in fractions of its size; it wraps round.</summary>
    public Vector2 UvOffset { get; set; }

    /// <summary>Sizes the node to the sprite's natural size.</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite is { } sprite)
            Node.Size = sprite.Size;
    }
}
