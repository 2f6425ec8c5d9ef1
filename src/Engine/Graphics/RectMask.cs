namespace Engine.Graphics;

/// <summary>Clips the subtree, drawing and pointer alike, to the node's rectangle.</summary>
public sealed class RectMask : Component
{
    /// <summary>
    /// How far in from each edge, in the mask's own units (reference pixels in the interface), what it clips fades out towards that
    /// edge; 0 keeps the edges hard.
    /// </summary>
    public float Softness { get; set; }
}
