using Engine.Graphics;

namespace Game.Core;

/// <summary>Fits an orthographic camera's size to windows narrower than 16:9, as the phone build does.</summary>
public sealed class CameraSizeRatio : Component
{
    public const float WideRatio = 1.77f;

    protected override void OnCreate()
    {
        if (Get<Camera>() is not { } camera)
            return;
        Log.Info($"{this}: orthographic size {camera.OrthographicSize}");
        var ratio = Screen.Pixels.X / Math.Max(Screen.Pixels.Y, 1);
        if (ratio < WideRatio)
            camera.OrthographicSize /= ratio;
    }
}
