/*
 * Refits the grid's column or row count before each measurement, but only when the number of
 * children has changed.
 */
using Engine.Widgets;

namespace Game.Core;

/// <summary>A grid that grows a column (or a row) as children come, always keeping one spare.</summary>
public sealed class DynamicGridLayoutExtension : GridLayout
{
    /// <summary>
    /// Starts at -1 so that even an empty grid is fitted once.
    /// </summary>
    [NotCopied]
    private long _childrenCount = -1;

    public bool DynamicColumn { get; set; }
    public bool DynamicRow { get; set; }

    public override float MeasureWidth()
    {
        Fit();
        return base.MeasureWidth();
    }

    public override float MeasureHeight(float width)
    {
        Fit();
        return base.MeasureHeight(width);
    }

    private void Fit()
    {
        var count = Node.ChildCount;
        if (count == _childrenCount || !(DynamicColumn || DynamicRow))
            return;
        _childrenCount = count;
        // Columns win if both flags are set. Integer division plus one leaves room: 2 rows with 4
        // children give 3 columns, and so do 5.
        if (DynamicColumn)
            Columns = Rows > 0 ? count / Rows + 1 : 1;
        else
            Rows = Columns > 0 ? count / Columns + 1 : 1;
    }
}
