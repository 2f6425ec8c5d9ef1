namespace Engine.Widgets;

/// <summary>A recycling view with one item to a line. Items have the template's size, their content's, or one given to each.</summary>
public abstract class RecyclingList<THolder> : RecyclingView<THolder> where THolder : ItemHolder
{
    /// <summary>Stands for an item that sizes itself until it first comes into sight.</summary>
    private const float EstimatedSize = 100;

    [NotCopied]
    private readonly List<float> _sizes = [];

    [NotCopied]
    private readonly List<float> _starts = [];

    public float Spacing { get; set; }

    /// <summary>Gives an item its own height, or width in a list that scrolls sideways, until the items are reset.</summary>
    public void SetItemSize(int index, float size)
    {
        if (_sizes[index] == size)
            return;
        _sizes[index] = size;
        ForgetStartsFrom(index);
    }

    /// <summary>An item's size in the direction of scrolling; zero leaves it to the content of its view.</summary>
    protected virtual float GetItemSize(int index) => ItemTemplate.SizeDelta[Axis];

    /// <summary>Fills a view from the item at its <see cref="ItemHolder.ItemIndex"/>.</summary>
    protected abstract void UpdateViewsHolder(THolder holder);

    protected sealed override void Bind(THolder holder)
    {
        UpdateViewsHolder(holder);
        if (GetItemSize(holder.ItemIndex) <= 0)
            SetItemSize(holder.ItemIndex, Math.Max(Axis == 0 ? Layout.PreferredWidth(holder.Root) : MeasureHeight(holder.Root), 1));
    }

    protected override void OnItemsReplaced(int index, int removed, int added)
    {
        _sizes.RemoveRange(index, removed);
        _sizes.InsertRange(index, Enumerable.Range(index, added).Select(GetItemSize).Select(size => size > 0 ? size : EstimatedSize));
        ForgetStartsFrom(index);
    }

    protected override Rect PlaceOf(int index)
    {
        while (_starts.Count <= index)
            _starts.Add(_starts.Count == 0 ? 0 : _starts[^1] + _sizes[_starts.Count - 1] + Spacing);
        return new(Vector2.Zero.WithElement(Axis, _starts[index]), Room.WithElement(Axis, _sizes[index]));
    }

    private float MeasureHeight(Node root) => Layout.PreferredHeight(root, Room.X);

    private void ForgetStartsFrom(int index)
    {
        if (index < _starts.Count)
            _starts.RemoveRange(index, _starts.Count - index);
    }
}
