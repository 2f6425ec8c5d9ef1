namespace Engine.Widgets;

/// <summary>What the player did this frame, for code that polls rather than handles events.</summary>
public static class Input
{
    /// <summary>In pixels, y up.</summary>
    public static Vector2 PointerPosition => Pointer.Position;

    public static Vector2 PointerDelta => Feed.PointerDelta;
    public static bool PointerPressed => Feed.PointerPressed;
    public static bool PointerReleased => Feed.PointerReleased;
    public static bool PointerHeld => Pointer.IsHeld;
    public static bool IsPointerOverUi => Pointer.Hovered is not null;

    /// <summary>This frame's characters, with '\b' for each backspace.</summary>
    public static string TypedText => Feed.TypedText;

    /// <summary>The node that receives the keyboard.</summary>
    public static Node? Selected { get => Pointer.Selected; set => Pointer.Select(value); }

    private static InputFeed Feed => Stage.Current.Service<InputFeed>();
    private static PointerSystem Pointer => Stage.Current.Service<PointerSystem>();

    public static bool WasPressed(Key key) => Feed.WasPressed(key);
}
