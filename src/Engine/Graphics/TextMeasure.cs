namespace Engine.Graphics;

/// <summary>
/// Where labels go to be measured. The text system installs the real one; until it does, a rough estimate keeps layout usable.
/// </summary>
public static class TextMeasure
{
    public static Func<Label, float, Vector2> Current { get; set; } = Estimate;

    public static Func<Label, Vector2, string?> LinkAt { get; set; } = static (_, _) => null;

    private static Vector2 Estimate(Label label, float availableWidth)
    {
        var width = label.Text.Length * label.FontSize * 0.55f;
        var lines = float.IsFinite(availableWidth) && availableWidth > 0 ? MathF.Max(1, MathF.Ceiling(width / availableWidth)) : 1;
        return new(MathF.Min(width, float.IsFinite(availableWidth) ? availableWidth : width), lines * label.FontSize * 1.3f);
    }
}
