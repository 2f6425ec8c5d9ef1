using Engine.Graphics;

namespace Game.NewSlots;

/// <summary>
/// Keeps the reels' camera at the flat interface's scale: the interface grows taller than the reference on windows narrower than
/// 16:9, and the camera's view grows with it, so that the reels keep filling the glass drawn over them at any window shape.
/// </summary>
public sealed class ReelCamera : Component
{
    private float _height;

    public Camera? Camera { get; set; }

    /// <summary>Half the view's height, in the reels' units, on a window of the reference's shape.</summary>
    public float HalfHeight { get; set; }

    protected override void OnStart() => Fit();

    protected override void OnUpdate() => Fit();

    private void Fit()
    {
        var height = Screen.Pixels.Y / Screen.Scale;
        if (height == _height || Camera is not { } camera)
            return;
        _height = height;
        camera.OrthographicSize = HalfHeight * height / Screen.Reference.Y;
    }
}
