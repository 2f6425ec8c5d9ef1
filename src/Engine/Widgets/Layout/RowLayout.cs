/*
 * Lays children side by side, fixing all widths before any height, since a narrowed child may need
 * more height. MeasureHeight and Arrange both call Widths, so they agree for the same group width.
 * Widths lets growing children take or give back room first, then narrows those without their own
 * width.
 */
namespace Engine.Widgets;

/// <summary>Places children from left to right. When they do not fit, those without a width of their own are narrowed.</summary>
public class RowLayout : LinearLayout
{
    private const float Tolerance = 0.01f;

    public RowLayout() => Align = Align.Center;

    public override float MeasureWidth()
    {
        var items = Items();
        return items.Sum(Layout.PreferredWidth) + Gaps(items.Length) + Padding.Horizontal;
    }

    public override float MeasureHeight(float width)
    {
        var items = Items();
        return items.Zip(Widths(items, width), Layout.PreferredHeight).DefaultIfEmpty().Max() + Padding.Vertical;
    }

    protected internal override void Arrange()
    {
        var items = Items();
        var widths = Widths(items, Node.Width);
        var room = Node.Height - Padding.Vertical;
        var (x, gap) = Spread(widths, Node.Width - Padding.Horizontal);
        foreach (var (child, width) in items.Zip(widths))
        {
            // A stretched child with its own height fails Stretches, keeps that height and is
            // centred by Offset.
            var height = Stretches(child, 1) ? Layout.Limit(child, 1, room) : Layout.PreferredHeight(child, width);
            Place(child, new(x, Offset(AlignOf(child), room - height)), new(width, height));
            x += width + gap;
        }
    }

    private float[] Widths(Node[] items, float width)
    {
        var room = width - Padding.Horizontal - Gaps(items.Length);
        var widths = Array.ConvertAll(items, Layout.PreferredWidth);
        Grow(items, widths, 0, room);

        // The widest give way first, so that a long name is cut before the amount beside it.
        var yielding = Enumerable.Range(0, items.Length).Where(i => Layout.Wish(items[i], 0) == 0).OrderBy(i => widths[i]).ToArray();
        var left = room - widths.Sum() + yielding.Sum(i => widths[i]);
        // Going from narrowest to widest passes unused share on: with 100 left for widths 20, 50
        // and 60, the first keeps 20, and the others get 80 / 2 = 40 each.
        foreach (var (rank, i) in yielding.Index())
        {
            var share = Math.Max(left, 0) / (yielding.Length - rank);
            if (widths[i] > share + Tolerance)
                widths[i] = Layout.Limit(items[i], 0, share);
            // Subtracts the limited width, so a minimum above the share leaves less for the rest.
            left -= widths[i];
        }
        return widths;
    }
}
