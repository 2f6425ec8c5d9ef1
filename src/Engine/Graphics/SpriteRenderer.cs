namespace Engine.Graphics;

/// <summary>
/// Draws a sprite in its node's space at the sprite's own size, <see cref="Sprite.PixelsPerUnit"/> of its pixels to a unit, placed by
/// <see cref="Pivot"/>; the node's rectangle plays no part. A world of tiles, coins and sparks is made of these.
/// </summary>
public class SpriteRenderer : Graphic
{
    private static readonly Rect Whole = new(0, 0, 1, 1);

    public Sprite? Sprite { get; set; }

    /// <summary>The point of the sprite that sits on the node's origin, in fractions of it from its bottom left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Leaves the sprite out while its back is to the camera, as the far half of a turning drum is.</summary>
    public bool CullBack { get; set; }

    /// <summary>The sprite's place in its node's space; empty without a sprite.</summary>
    public Rect Bounds
    {
        get
        {
            if (Sprite is not { } sprite)
                return default;
            var size = sprite.Size / MathF.Max(sprite.PixelsPerUnit, 0.0001f);
            return new(-Pivot * size, size);
        }
    }

    protected internal override void Paint(Painter painter)
    {
        if (Sprite is not { } sprite)
            return;
        var color = painter.ColorOf(Color);
        var local = Bounds;
        if (color == 0 || local.IsEmpty)
            return;
        ref readonly var world = ref Node.WorldMatrix;
        var a = Vector3.Transform(new Vector3(local.X, local.Y, 0), world);
        var b = Vector3.Transform(new Vector3(local.X, local.YMax, 0), world);
        var c = Vector3.Transform(new Vector3(local.XMax, local.YMax, 0), world);
        var d = Vector3.Transform(new Vector3(local.XMax, local.Y, 0), world);
        if (CullBack && painter.FacesAway(a, b, c))
            return;
        if (painter.Region(sprite, local.Size * painter.Density, out var region))
            painter.WorldQuad(a, b, c, d, Whole.Min, new(0, 1), Whole.Max, new(1, 0), region, color);
    }
}
