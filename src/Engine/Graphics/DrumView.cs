namespace Engine.Graphics;

/// <summary>
/// Shows a drum that turns about its node's x axis, such as a reel of tiles, as a flat picture: whatever lies beneath is drawn pressed
/// onto the node's own x-y plane, so that whatever camera looks at it, a tile at angle a from the front shows at height R sin a with
/// its height times cos a; the faces whose back is to the camera (the far half) are left out, and with <see cref="Clip"/> the drum is
/// cut to the node's rectangle, the window it is seen through. The tiles keep their true places in three dimensions for everything
/// else, such as which one lies nearest to a point.
/// </summary>
public sealed class DrumView : Component
{
    /// <summary>Cuts what is drawn beneath to this node's rectangle.</summary>
    public bool Clip { get; set; } = true;

    /// <summary>Leaves out the faces turned away from the camera.</summary>
    public bool CullBack { get; set; } = true;
}
