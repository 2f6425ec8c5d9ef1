using Engine.Graphics;

namespace Game.Core;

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
