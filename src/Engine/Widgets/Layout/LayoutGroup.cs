namespace Engine.Widgets;

/// <summary>Places its node's children. Where the node has no size of its own and is not stretched, it hugs them.</summary>
public abstract class LayoutGroup : LayoutComponent
{
    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>Places the last child first.</summary>
    public bool Reverse { get; set => Change(ref field, value); }

    /// <summary>The width that the children want, with the padding.</summary>
    public abstract float MeasureWidth();

    /// <summary>The height that the children want when the group is <paramref name="width"/> wide, with the padding.</summary>
    public abstract float MeasureHeight(float width);

    protected internal abstract void Arrange();

    protected internal override void OnRectChanged() => Layout.Resized(Node);

    protected internal override void OnChildrenChanged() => Layout.Invalidate(Node);

    protected internal override void OnParentChanged() => Layout.Invalidate(Node);

    protected static float Offset(Align align, float spare) => align switch
    {
        Align.Start => 0,
        Align.End => spare,
        _ => spare / 2,
    };

    protected Node[] Items() => [.. (Reverse ? Node.Children.Reverse() : Node.Children).Where(Layout.TakesRoom)];

    /// <summary>Puts a child's top left corner at <paramref name="corner"/>, measured right and down from inside the padding.</summary>
    protected void Place(Node child, Vector2 corner, Vector2 size)
    {
        child.PlaceFromTopLeft(corner + new Vector2(Padding.Left, Padding.Top), size);
        Layout.GroupOf(child)?.Arrange();
    }
}
