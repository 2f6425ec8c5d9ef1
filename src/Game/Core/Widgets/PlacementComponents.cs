using Engine.Graphics;

namespace Game.Core;

/// <summary>Puts a node, once at start, where another node appears through another camera, such as a badge over a 3D seat.</summary>
public sealed class TransformPosition : Component
{
    public Camera? TargetCamera { get; set; }
    public Node? TargetTransform { get; set; }
    public Camera? OwnCamera { get; set; }
    public Node? OwnTransform { get; set; }

    protected override void OnStart()
    {
        if (TargetCamera is null || TargetTransform is null || OwnCamera is null || OwnTransform is null)
            return;
        var depth = Vector3.Dot(OwnTransform.Position - OwnCamera.Node.Position, OwnCamera.Node.Forward);
        OwnTransform.Position = Camera.Convert(TargetTransform.Position, TargetCamera, OwnCamera, depth);
    }
}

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

/// <summary>Keeps a full-screen panel inside the part of the screen that nothing covers; by default only at the sides.</summary>
public sealed class SafeArea : Component
{
    /// <summary>The part of the window, in pixels, that nothing covers; a desktop window has no notch.</summary>
    public static Func<Rect> Provider { get; set; } = static () => new(Vector2.Zero, Screen.Pixels);

    public Rect LastSafeArea { get; private set; }
    public Vector2 LastScreenSize { get; private set; }
    public bool ConformX { get; set; } = true;
    public bool ConformY { get; set; }
    public bool Logging { get; set; }

    protected override void OnCreate() => Refresh();

    protected override void OnLateUpdate() => Refresh();

    private void Refresh()
    {
        var safe = Provider();
        if (safe == LastSafeArea && Screen.Pixels == LastScreenSize)
            return;
        LastScreenSize = Screen.Pixels;
        Apply(safe);
    }

    private void Apply(Rect safe)
    {
        LastSafeArea = safe;
        var screen = Screen.Pixels;
        var (x, width) = ConformX ? (safe.Min.X, safe.Width) : (0, screen.X);
        var (y, height) = ConformY ? (safe.Min.Y, safe.Height) : (0, screen.Y);
        if (screen.X < 1 || screen.Y < 1)
            return;
        var min = new Vector2(x / screen.X, y / screen.Y);
        var max = new Vector2((x + width) / screen.X, (y + height) / screen.Y);
        if (min.X < 0 || min.Y < 0 || max.X < 0 || max.Y < 0)
            return;
        (Node.AnchorMin, Node.AnchorMax) = (min, max);
        if (Logging)
            Log.Info($"New safe area applied to {Node.Name}: x={x}, y={y}, w={width}, h={height} on full extents w={screen.X}, h={screen.Y}");
    }
}
