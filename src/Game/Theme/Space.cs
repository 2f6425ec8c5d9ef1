namespace Game.Theme;

/// <summary>Gaps and paddings on the 1920×1080 reference.</summary>
public static class Space
{
    public const float S = 8;
    public const float M = 16;
    public const float L = 24;
    public const float XL = 40;
}
