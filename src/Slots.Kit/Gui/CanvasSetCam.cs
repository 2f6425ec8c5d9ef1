/*
 * Looks each frame for the main camera and for the canvas on its own node, keeps what it finds,
 * and fills WorldCamera only while that is null, so a camera already set stays.
 */
using Engine.Graphics;

namespace Slots.Kit;

/// <summary>Gives its canvas the scene's camera once there is one.</summary>
public class CanvasSetCam : Component
{
    public Camera? cam;
    public Canvas? c;

    protected override void OnUpdate()
    {
        cam ??= Camera.Main;
        c ??= Node.Get<Canvas>();
        if (cam is null || c is null)
        {
            Log.Info("Camera not set to canvas, canvas component not found");
            return;
        }
        if (c.WorldCamera is null)
        {
            c.WorldCamera = cam;
            Log.Info("Camera set complete");
        }
    }
}
