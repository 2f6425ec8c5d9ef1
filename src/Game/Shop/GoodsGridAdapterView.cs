using Engine.Widgets;

namespace Game.Shop;

/// <summary>One shop category's goods in a recycling grid: promoted goods first, then by sort and id; the visible rows rise in.</summary>
public sealed class GoodsGridAdapterView : BasicGridAdapter<GoodsEntity, GoodsCellViewHolder>
{
    /// <summary>How far a tile may grow past its design size to fill the page.</summary>
    public const float MaxCellScale = 1.25f;

    private const float FitTolerance = 1e-3f;

    private int _count;

    public string? _source { get; private set; }
    public string? _categoryId { get; private set; }

    /// <summary>
    /// The tile scale at which <paramref name="count"/> tiles of <paramref name="cell"/> fill <paramref name="room"/> best, growing at
    /// most to <see cref="MaxCellScale"/>, and the columns that fit at that scale, so that a short category starts at the left as a
    /// long one does. When the tiles cannot all be seen at the design size, they keep it and as many columns as fit (0), and the page
    /// scrolls.
    /// </summary>
    public static (int Columns, float Scale) FitCells(Vector2 room, Vector2 cell, Vector2 spacing, int count)
    {
        var best = 0f;
        for (var columns = 1; columns <= count; columns++)
        {
            var rows = (count + columns - 1) / columns;
            var across = (room.X - ((columns - 1) * spacing.X)) / (columns * cell.X);
            var down = (room.Y - ((rows - 1) * spacing.Y)) / (rows * cell.Y);
            best = MathF.Max(best, MathF.Min(MathF.Min(across, down), MaxCellScale));
        }
        if (best < 1)
            return (0, 1);
        // The scale may be the one at which the columns fit exactly; rounding must not lose the last of them.
        return ((int)(((room.X + spacing.X) / ((cell.X * best) + spacing.X)) + FitTolerance), best);
    }

    public void LoadData(List<GoodsEntity> data, string? categoryId, string? source)
    {
        (_source, _categoryId) = (source, categoryId);
        data.Sort(Compare);
        _count = data.Count;
        FitToPage();
        SetItems(data);
        ScrollTo(0);
        var line = -1;
        var lastTop = float.NaN;
        foreach (var holder in VisibleItems.OrderBy(h => h.ItemIndex))
        {
            var top = holder.Root.AnchoredPosition.Y;
            if (top != lastTop)
                (line, lastTop) = (line + 1, top);
            if (holder.Root.Active)
                holder.goodsView?.PlayAnimation(line + 1);
        }
    }

    /// <summary>The grid's order: a promotion first, then the higher sort, then the id as text.</summary>
    public static int Compare(GoodsEntity a, GoodsEntity b) => (a.GoodsExt, b.GoodsExt) switch
    {
        ({ }, null) => -1,
        (null, { }) => 1,
        ({ } x, { } y) when x.Sort != y.Sort => y.Sort.CompareTo(x.Sort),
        (null, null) when a.Sort != b.Sort => b.Sort.CompareTo(a.Sort),
        _ => string.CompareOrdinal(a.Id, b.Id),
    };

    protected override void UpdateCellViewsHolder(GoodsCellViewHolder holder) =>
        holder.goodsView?.InitData(Data[holder.ItemIndex], _categoryId, _source);

    protected override void OnRectChanged() => FitToPage();

    /// <summary>Sizes the cells so that the category fills the page; the visible tiles take the new places at the next frame.</summary>
    private void FitToPage()
    {
        if (ItemTemplate is null)
            return;
        var (columns, scale) = FitCells(Room, GoodsItem.TileSize, Spacing, _count);
        CellsPerLine = columns;
        ItemTemplate.SizeDelta = GoodsItem.TileSize * scale;
    }
}

/// <summary>A grid cell of the shop: one goods tile.</summary>
public sealed class GoodsCellViewHolder : ItemHolder
{
    public GoodsItem? goodsView { get; private set; }

    public override void CollectViews() => goodsView = Root.Get<GoodsItem>();
}

/// <summary>Goods in a plain vertical list, as they come: no order of its own and no entry animation.</summary>
public sealed class GoodsListAdapterView : BasicListAdapter<GoodsEntity, GoodsViewHolder>
{
    public string? _source { get; private set; }
    public string? _categoryId { get; private set; }

    public void LoadData(List<GoodsEntity> data, string? categoryId, string? source)
    {
        (_source, _categoryId) = (source, categoryId);
        Data.Reset(data);
    }

    protected override void UpdateViewsHolder(GoodsViewHolder holder) => holder.goodsView?.InitData(Data[holder.ItemIndex], _categoryId, _source);
}

/// <summary>A list item of goods: one goods tile at its root.</summary>
public sealed class GoodsViewHolder : ItemHolder
{
    public GoodsItem? goodsView { get; private set; }

    public override void CollectViews() => goodsView = Root.Get<GoodsItem>();
}

/// <summary>A category toggle of the shop, naming the category it opens.</summary>
public sealed class GoodsCategoryView : Component
{
    public GoodsCategoryIds CategoryId { get; set; }

    public Toggle Toggle => Node.Require<Toggle>();

    public string CategoryText => ((int)CategoryId).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
