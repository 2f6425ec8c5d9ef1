using Engine.Graphics;

namespace Game.Core;

/// <summary>Places interface pieces over points of the 3D table.</summary>
public static class TransformPointUtil
{
    /// <summary>
    /// The point of <paramref name="cameraUI"/> that lies over <paramref name="target"/> as <paramref name="cameraWorld"/> sees it,
    /// at the target's depth from the world camera, flattened to z = 0.
    /// </summary>
    public static Vector3 GetUiPositionByWorldPosition(Vector3 target, Camera cameraWorld, Camera cameraUI)
    {
        var screen = cameraWorld.WorldToScreen(target);
        var point = cameraUI.ScreenToWorld(screen with { Z = target.Z - cameraWorld.Node.Position.Z });
        return point with { Z = 0 };
    }
}
