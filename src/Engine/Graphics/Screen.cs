namespace Engine.Graphics;

/// <summary>
/// The window as the interface sees it. The interface is laid out on a 1920x1080 reference with y up and the origin at the centre;
/// the reference is scaled to fit the window's limiting side, and the other side gains room, so any shape from 4:3 to 21:9 works.
/// Window pixels are counted from the bottom left.
/// </summary>
public static class Screen
{
    public static readonly Vector2 Reference = new(1920, 1080);

    /// <summary>The window's size in pixels.</summary>
    public static Vector2 Pixels => State.Pixels;

    /// <summary>Window pixels per reference pixel.</summary>
    public static float Scale => State.Scale;

    /// <summary>The window's size in reference pixels: the root's size.</summary>
    public static Vector2 Size => State.Pixels / State.Scale;

    private static ScreenState State => Stage.Current.Service<ScreenState>();

    /// <summary>Follows the window to a new size; nothing moves when it stays the same.</summary>
    public static void Resize(Vector2 pixels)
    {
        pixels = Vector2.Max(pixels, Vector2.One);
        var state = State;
        if (state.Pixels == pixels)
            return;
        state.Pixels = pixels;
        state.Scale = MathF.Min(pixels.X / Reference.X, pixels.Y / Reference.Y);
        Stage.Current.Root.Size = pixels / state.Scale;
        // Lay out at once, so that the frame drawn after a resize already fits the new shape.
        Stage.Current.Service<Widgets.LayoutSystem>().Flush();
    }

    /// <summary>The world point in the plane of the interface under a window pixel.</summary>
    public static Vector2 PixelToWorld(Vector2 pixel) => (pixel - Pixels / 2) / Scale;

    public static Vector2 WorldToPixel(Vector2 world) => world * Scale + Pixels / 2;

    private sealed class ScreenState
    {
        public Vector2 Pixels { get; set; } = Reference;
        public float Scale { get; set; } = 1;
    }
}
