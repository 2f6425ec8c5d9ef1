namespace Engine.Widgets;

/// <summary>Places children in equal cells, row by row.</summary>
public class GridLayout : LayoutGroup
{
    private const float Tolerance = 0.01f;

    /// <summary>On an axis where this is zero, cells take the largest child's size; fixed columns then share the whole width.</summary>
    public Vector2 CellSize { get; set => Change(ref field, value); }

    public Vector2 Spacing { get; set => Change(ref field, value); }

    /// <summary>Zero leaves the number to <see cref="Rows"/> or, without those, to what fits the width.</summary>
    public int Columns { get; set => Change(ref field, value); }

    public int Rows { get; set => Change(ref field, value); }

    /// <summary>Where the columns lie when they are narrower than the grid.</summary>
    public Align Align { get; set => Change(ref field, value); } = Align.Center;

    public override float MeasureWidth()
    {
        var items = Prepare();
        var cell = NaturalWidth(items);
        return Span(ColumnCount(items, cell, float.PositiveInfinity), cell, Spacing.X) + Padding.Horizontal;
    }

    public override float MeasureHeight(float width)
    {
        var items = Prepare();
        var (columns, cell) = Cells(items, width);
        return Span((items.Length + columns - 1) / columns, cell.Y, Spacing.Y) + Padding.Vertical;
    }

    protected internal override void Arrange()
    {
        var items = Prepare();
        var (columns, cell) = Cells(items, Node.Width);
        var left = Offset(Align, Node.Width - Padding.Horizontal - Span(columns, cell.X, Spacing.X));
        foreach (var (i, child) in items.Index())
            Place(child, new Vector2(left, 0) + new Vector2(i % columns, i / columns) * (cell + Spacing), cell);
    }

    /// <summary>Runs before each measure; the place to change <see cref="Columns"/> or <see cref="Rows"/>.</summary>
    protected virtual void OnMeasure() { }

    private static float Span(int count, float cell, float gap) => count == 0 ? 0 : count * (cell + gap) - gap;

    private Node[] Prepare()
    {
        OnMeasure();
        return Items();
    }

    private float NaturalWidth(Node[] items) => CellSize.X > 0 ? CellSize.X : items.Select(Layout.PreferredWidth).DefaultIfEmpty().Max();

    private int ColumnCount(Node[] items, float cell, float room)
    {
        if (Columns > 0)
            return Columns;
        if (Rows > 0)
            return Math.Max((items.Length + Rows - 1) / Rows, 1);
        return Math.Max(float.IsFinite(room) && cell > 0 ? (int)((room + Spacing.X + Tolerance) / (cell + Spacing.X)) : items.Length, 1);
    }

    private (int Columns, Vector2 Cell) Cells(Node[] items, float width)
    {
        var room = width - Padding.Horizontal;
        var cell = NaturalWidth(items);
        var columns = ColumnCount(items, cell, room);
        if (CellSize.X == 0 && Columns > 0)
            cell = Math.Max((room + Spacing.X) / columns - Spacing.X, 0);
        var height = CellSize.Y > 0 ? CellSize.Y : items.Select(child => Layout.PreferredHeight(child, cell)).DefaultIfEmpty().Max();
        return (columns, new(cell, height));
    }
}
