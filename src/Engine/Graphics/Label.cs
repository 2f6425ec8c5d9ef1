using Engine.Text;

namespace Engine.Graphics;

/// <summary>
/// Draws text in the node's rectangle. With <see cref="RichText"/> on, the tags &lt;color=...&gt;, &lt;size=...&gt;, &lt;b&gt;,
/// &lt;link=...&gt; and &lt;noparse&gt; apply; a tag that cannot be read shows as text. Sizes are in reference pixels.
/// </summary>
public partial class Label : Graphic, IMeasured
{
    /// <summary>A new text has its row or column laid out again, since it measures differently.</summary>
    public string Text
    {
        get;
        set => Relayout(ref field, value);
    } = "";
    public float FontSize { get; set; } = 30;
    public float MinFontSize { get; set; } = 24;
    public FontWeight Weight { get; set; }

    /// <summary>A typeface of its own in place of the shipped family; null for the family.</summary>
    public Font? Font
    {
        get;
        set => Relayout(ref field, value);
    }
    public TextAlign Align { get; set; } = TextAlign.Center;
    public TextOverflow Overflow { get; set; } = TextOverflow.Ellipsis;
    public bool RichText { get; set; } = true;

    /// <summary>Extra room between lines, as a fraction of the size.</summary>
    public float LineSpacing { get; set; }

    /// <summary>A soft dark outline that keeps text legible over pictures.</summary>
    public bool Outline { get; set; }

    // A new text or font has the label's row or column laid out again, since it measures differently.
    private void Relayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        if (IsAlive && Node is { } node)
            Widgets.Layout.Invalidate(node);
    }

    /// <summary>Measures with the current text at once, without waiting for a frame.</summary>
    public Vector2 Measure(float availableWidth) => TextMeasure.Current(this, availableWidth);

    public float PreferredWidth => Measure(float.PositiveInfinity).X;
    public float PreferredHeight => Measure(Node.Width).Y;

    /// <summary>The link id under a point in the node's space, or null.</summary>
    public string? LinkAt(Vector2 local) => TextMeasure.LinkAt(this, local);
}
