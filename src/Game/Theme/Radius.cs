namespace Game.Theme;

/// <summary>Corner radii on the 1920×1080 reference.</summary>
public static class Radius
{
    public const float S = 10;
    public const float M = 18;
    public const float L = 24;
    public const float XL = 32;
}
