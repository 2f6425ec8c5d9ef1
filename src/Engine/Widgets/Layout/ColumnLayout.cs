/*
 * Stacks children vertically, settling widths before heights because a child's height can depend
 * on its width. Measuring and arranging both take widths from WidthOf, so they agree for the same
 * group width. Growing children get their extra height only in Arrange.
 */
namespace Engine.Widgets;

/// <summary>Places children from top to bottom; unless told otherwise, those without a width of their own fill it.</summary>
public class ColumnLayout : LinearLayout
{
    private const float Tolerance = 0.01f;

    public ColumnLayout() => Align = Align.Stretch;

    public override float MeasureWidth() => Items().Select(Layout.PreferredWidth).DefaultIfEmpty().Max() + Padding.Horizontal;

    public override float MeasureHeight(float width)
    {
        var items = Items();
        return items.Sum(child => Layout.PreferredHeight(child, WidthOf(child, width))) + Gaps(items.Length) + Padding.Vertical;
    }

    protected internal override void Arrange()
    {
        var items = Items();
        var widths = Array.ConvertAll(items, child => WidthOf(child, Node.Width));
        var heights = items.Zip(widths, Layout.PreferredHeight).ToArray();
        var room = Node.Height - Padding.Vertical;
        // Changes heights in place, so Spread below divides only what growing leaves over.
        Grow(items, heights, 1, room - Gaps(items.Length));

        var (y, gap) = Spread(heights, room);
        foreach (var (child, width, height) in items.Zip(widths, heights))
        {
            Place(child, new(Offset(AlignOf(child), Node.Width - Padding.Horizontal - width), y), new(width, height));
            y += height + gap;
        }
    }

    private float WidthOf(Node child, float width)
    {
        var room = Math.Max(width - Padding.Horizontal, 0);
        var wanted = Layout.PreferredWidth(child);
        // Whatever its alignment, a child without its own width is cut when too wide: in a 200
        // wide group with 20 of padding, one wanting 250 gets 180, within its limits.
        var fills = Stretches(child, 0) || (Layout.Wish(child, 0) == 0 && wanted > room);
        return fills && Math.Abs(room - wanted) > Tolerance ? Layout.Limit(child, 0, room) : wanted;
    }
}
