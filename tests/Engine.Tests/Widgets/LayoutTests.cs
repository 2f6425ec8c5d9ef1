/*
 * Lays out small trees of boxes with row, column and grid groups and compares sizes and world
 * rectangles with sums done by hand. Show gives the first layout, and later changes take effect on
 * a tick or through Layout.Rebuild. Paragraph stands in for text whose height depends on the width
 * it is offered, and counts how often it is measured.
 */
using System.Numerics;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

public sealed class LayoutTests : WidgetTest
{
    [Fact]
    public void NestedGroupsHugTheirContentAndFollowChanges()
    {
        var (first, second) = (Box(100, 40), Box(50, 60));
        var row = Box(0, 0, new RowLayout { Spacing = 10 }).With(first, second, Box().FillParent());
        var column = Show(Box(0, 0, new ColumnLayout { Padding = 5 }).With(row, Box(20, 20)));
        // The row is 100 + 10 + 50 wide and 60 high; the box that fills its parent adds neither
        // size nor spacing. Padding and the 20 high box make that 170 by 90.
        Assert.Equal(new Vector2(170, 90), column.Size);
        Assert.Equal(new Rect(30, -20, 50, 60), second.WorldRect);

        second.Active = false;
        first.Width = 200;
        Tick();
        // The hidden box takes its spacing along: 200 + 10 wide, and 40 + 20 + 10 high.
        Assert.Equal(new Vector2(210, 70), column.Size);
    }

    [Fact]
    public void TextWrapsInTheRoomLeftAndUnwrapsWhenThereIsMore()
    {
        var text = Box(0, 0, new Paragraph());
        var row = Show(Box(300, 0, new RowLayout()).With(Box(100, 10), text));
        Assert.Equal(new Vector2(200, 60), text.Size);
        Assert.Equal(60, row.Height);

        row.Width = 900;
        // Rebuilding the child also settles the row around it, whose height falls to 20 without a
        // tick.
        Layout.Rebuild(text);
        Assert.Equal(new Vector2(600, 20), text.Size);
        Assert.Equal(20, row.Height);
    }

    [Fact]
    public void GrowingChildrenShareTheRestByWeight()
    {
        var (one, three) = (Box(0, 0, new LayoutItem { Grow = 1 }), Box(0, 0, new LayoutItem { Grow = 3 }));
        Show(Box(100, 500, new ColumnLayout()).With(one, Box(0, 100), three));
        // The fixed box leaves 400 of 500, shared 1 to 3.
        Assert.Equal((100, 300), (one.Height, three.Height));
    }

    [Fact]
    public void AGridFitsItsColumnsToItsWidth()
    {
        var grid = Box(320, 0, new GridLayout { CellSize = new(100), Spacing = new(10) });
        Show(grid.With(Enumerable.Range(0, 4).Select(_ => Box())));
        // Three columns fit exactly, 3 * 100 + 2 * 10 = 320, so the fourth cell starts a second
        // row: 2 * 100 + 10 = 210.
        Assert.Equal(210, grid.Height);
        Assert.Equal(new Rect(-160, -105, 100, 100), grid.Children[3].WorldRect);
    }

    [Fact]
    public void AStillFrameMeasuresNothing()
    {
        var text = new Paragraph();
        Show(Box(300, 0, new ColumnLayout()).With(Box(0, 0, text)));
        var measured = text.Measures;
        Tick();
        Assert.Equal(measured, text.Measures);
    }

    private sealed class Paragraph : Component, IMeasured
    {
        public int Measures { get; private set; }

        /// <summary>
        /// Acts as text 600 long in lines of 20: a width of 200 gives three lines, so 60. The width
        /// must be above zero, as it divides.
        /// </summary>
        public Vector2 Measure(float availableWidth)
        {
            Measures++;
            var width = Math.Min(600, availableWidth);
            return new(width, 20 * MathF.Ceiling(600 / width));
        }
    }
}
