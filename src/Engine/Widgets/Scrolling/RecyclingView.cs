namespace Engine.Widgets;

/// <summary>Fills the scroll view of its node with views of only the items in sight, and reuses those that scroll out.</summary>
public abstract class RecyclingView<THolder> : Component, IItemView where THolder : ItemHolder
{
    [NotCopied]
    private readonly List<THolder> _visible = [];

    [NotCopied]
    private readonly Stack<THolder> _spare = new();

    /// <summary>What each view is a copy of; detached or inactive.</summary>
    public Node ItemTemplate { get; set; } = null!;

    public Insets Padding { get; set; }
    public ScrollView Scroll => Node.Require<ScrollView>();
    public Node Content => Scroll.Content;

    [field: NotCopied]
    public int ItemCount { get; private set; }

    /// <summary>The views in sight, in item order.</summary>
    public IReadOnlyList<THolder> VisibleItems => _visible;

    protected int Axis => Scroll.Horizontal ? 0 : 1;
    protected Vector2 Room => Scroll.Viewport.Size - new Vector2(Padding.Horizontal, Padding.Vertical);

    /// <summary>Takes a new count and fills every view again.</summary>
    public void ResetItems(int count) => Replace(0, ItemCount, count);

    public void InsertItems(int index, int count) => Replace(index, 0, count);

    public void RemoveItems(int index, int count) => Replace(index, count, 0);

    /// <summary>Fills the views in sight again.</summary>
    public void RefreshItems()
    {
        Recycle(0, 0);
        ShowVisible();
    }

    /// <summary>Brings an item to the start of the viewport, or as near as the content allows.</summary>
    public void ScrollTo(int index)
    {
        if (ItemCount == 0)
            return;
        Scroll.Velocity = default;
        Scroll.Offset = Scroll.Offset.WithElement(Axis, PlaceOf(Math.Clamp(index, 0, ItemCount - 1)).Min[Axis]);
        ShowVisible();
    }

    protected abstract THolder CreateViewsHolder(int itemIndex);

    /// <summary>Fills a view for its item.</summary>
    protected abstract void Bind(THolder holder);

    /// <summary>Where an item lies, measured right and down from inside the padding.</summary>
    protected abstract Rect PlaceOf(int index);

    protected virtual void OnItemsReplaced(int index, int removed, int added) { }

    protected override void OnLateUpdate() => ShowVisible();

    private void Replace(int index, int removed, int added)
    {
        ItemCount += added - removed;
        OnItemsReplaced(index, removed, added);
        Recycle(0, index);
        ShowVisible();
    }

    private void ShowVisible()
    {
        if (!Node.ActiveInScene)
            return;
        var (scroll, axis) = (Scroll, Axis);
        FitContent();
        var start = scroll.Offset[axis] - (axis == 0 ? Padding.Left : Padding.Top);
        var end = start + scroll.Viewport.Size[axis];
        var first = FirstReaching(start);
        Recycle(first, FirstBeyond(first, end));

        var index = first;
        for (; index < ItemCount && PlaceOf(index).Min[axis] < end; index++)
        {
            if (index - first == _visible.Count || _visible[index - first].ItemIndex != index)
                _visible.Insert(index - first, Take(index));
            var place = PlaceOf(index);
            _visible[index - first].Root.Impose(place.Min + new Vector2(Padding.Left, Padding.Top), place.Size);
        }
        Recycle(first, index);
        FitContent();
    }

    private void FitContent()
    {
        var extent = ItemCount == 0 ? 0 : PlaceOf(ItemCount - 1).Max[Axis];
        var length = extent + (Axis == 0 ? Padding.Horizontal : Padding.Vertical);
        Content.Size = Scroll.Viewport.Size.WithElement(Axis, length);
        Scroll.Offset = Scroll.Offset;
    }

    private int FirstReaching(float position)
    {
        var (low, high) = (0, ItemCount);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = PlaceOf(middle).Max[Axis] <= position ? (middle + 1, high) : (low, middle);
        }
        return low;
    }

    private int FirstBeyond(int index, float position)
    {
        while (index < ItemCount && PlaceOf(index).Min[Axis] < position)
            index++;
        return index;
    }

    private THolder Take(int index)
    {
        var holder = _spare.TryPop(out var spare) ? spare : CreateViewsHolder(index);
        holder.ItemIndex = index;
        holder.Root.Active = true;
        Bind(holder);
        return holder;
    }

    /// <summary>Puts aside the views outside <paramref name="first"/> up to, but not including, <paramref name="end"/>.</summary>
    private void Recycle(int first, int end)
    {
        for (var i = _visible.Count - 1; i >= 0; i--)
        {
            if (_visible[i].ItemIndex >= first && _visible[i].ItemIndex < end)
                continue;
            _visible[i].Root.Active = false;
            _spare.Push(_visible[i]);
            _visible.RemoveAt(i);
        }
    }
}
