namespace Engine.Graphics;

/// <summary>
/// Where labels go to be measured: the real text layout, which shapes the current text at once, so a measure right after a change is
/// already right. Tests may put a stand-in here.
/// </summary>
public static class TextMeasure
{
    public static Func<Label, float, Vector2> Current { get; set; } = static (label, width) => label.MeasureNow(width);

    public static Func<Label, Vector2, string?> LinkAt { get; set; } = static (label, point) => label.LinkAtNow(point);
}
