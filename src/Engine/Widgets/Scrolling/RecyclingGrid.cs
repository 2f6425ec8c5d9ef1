namespace Engine.Widgets;

/// <summary>A recycling view of cells of the template's size, in as many columns (or rows, scrolling sideways) as fit.</summary>
public abstract class RecyclingGrid<THolder> : RecyclingView<THolder> where THolder : ItemHolder, new()
{
    public Vector2 Spacing { get; set; }

    /// <summary>A fixed number of cells to a line; zero takes as many as fit.</summary>
    public int CellsPerLine { get; set; }

    /// <summary>Fills a view from the item at its <see cref="ItemHolder.ItemIndex"/>.</summary>
    protected abstract void UpdateCellViewsHolder(THolder holder);

    protected sealed override void Bind(THolder holder) => UpdateCellViewsHolder(holder);

    protected override THolder CreateViewsHolder(int itemIndex)
    {
        var holder = new THolder();
        holder.Init(ItemTemplate, Content, itemIndex);
        return holder;
    }

    protected override Rect PlaceOf(int index)
    {
        var across = 1 - Axis;
        var pitch = Vector2.Max(ItemTemplate.SizeDelta + Spacing, Vector2.One);
        var room = Room[across] + Spacing[across];
        var cells = CellsPerLine > 0 ? CellsPerLine : Math.Max((int)(room / pitch[across]), 1);
        var margin = (room - cells * pitch[across]) / 2;
        var corner = new Vector2(index / cells * pitch[Axis]).WithElement(across, margin + index % cells * pitch[across]);
        return new(corner, ItemTemplate.SizeDelta);
    }
}
