using Engine.Graphics;

namespace Game.Core;

/// <summary>
/// Keeps the camera on its object drawing into a picture of the window's size, for a picture shown over the whole window: one
/// pixel drawn per pixel seen, so it is neither stretched nor drawn at more pixels than the window shows.
/// </summary>
public sealed class WindowSizedPicture : Component
{
    protected override void OnEnable() => Fit();

    protected override void OnLateUpdate() => Fit();

    private void Fit()
    {
        if (Node.Get<Camera>() is { } camera && camera.TargetSize != Screen.Pixels)
            camera.TargetSize = Screen.Pixels;
    }
}
