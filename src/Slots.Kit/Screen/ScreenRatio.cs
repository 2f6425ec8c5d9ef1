namespace Slots.Kit;

/// <summary>The window's shape as the screen-fitting components measure it.</summary>
public static class ScreenRatio
{
    public static Vector2 Size => Engine.Graphics.Screen.Pixels;

    /// <summary>Width over height to three decimals, halves to even.</summary>
    public static float Rounded(Vector2 size) => (float)(Math.Round(size.X / size.Y * 1000.0, MidpointRounding.ToEven) / 1000);
}
