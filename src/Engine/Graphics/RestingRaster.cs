namespace Engine.Graphics;

/// <summary>
/// Has the pictures and glyphs of its node and everything under it drawn at the size they have at the node's resting scale of one,
/// and scaled on screen: a window that pops in or out in scale then shows the pictures it shows at rest, rather than asking for new
/// ones at every step of a move that lasts a few frames.
/// </summary>
public sealed class RestingRaster : Component
{
    /// <summary>Below this the node is too small to see, and its pictures are left at the size it shows.</summary>
    private const float Smallest = 0.05f;

    /// <summary>What undoes a local scale in the pixel density: its inverse on each axis, or one where it is too small to see.</summary>
    internal static Vector2 Undo(Vector3 scale) => new(Inverse(scale.X), Inverse(scale.Y));

    private static float Inverse(float scale) => MathF.Abs(scale) is var size && size >= Smallest ? 1 / size : 1;
}
