namespace Engine.Graphics;

/// <summary>
/// Looks at the world from its node, down the node's +z. Perspective unless <see cref="Orthographic"/>. <see cref="Viewport"/> is the
/// part of the window it draws into, in fractions.
/// </summary>
public sealed class Camera : Component
{
    public static Camera? Main { get; internal set; }

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units, for an orthographic camera.</summary>
    public float OrthographicSize { get; set; } = 540;

    /// <summary>Vertical field of view, in degrees.</summary>
    public float FieldOfView { get; set; } = 40;

    public float Near { get; set; } = 1;
    public float Far { get; set; } = 10000;
    public Rect Viewport { get; set; } = new(Vector2.Zero, Vector2.One);

    /// <summary>Draw order among cameras: higher draws later, on top.</summary>
    public float Depth { get; set; }
}
