namespace Engine.Graphics;

/// <summary>Clips the subtree, drawing and pointer alike, to the node's rectangle.</summary>
public sealed class RectMask : Component
{
    /// <summary>Soft edge, in reference pixels.</summary>
    public float Softness { get; set; }
}
