namespace Engine.Widgets;

/// <summary>Tells the size that a node was given by its author from the size that layout last gave it.</summary>
internal sealed class LayoutSlot : Component
{
    private Vector2 _wish;
    private Vector2 _assigned;

    /// <summary>A list or a pager decides the size.</summary>
    public bool IsImposed { get; set; }

    public bool IsBeingSized { get; private set; }

    /// <summary>The author's size; zero on an axis that is left to the content.</summary>
    public Vector2 Wish
    {
        get
        {
            for (var axis = 0; axis < 2; axis++)
            {
                if (Node.SizeDelta[axis] != _assigned[axis])
                    _wish[axis] = _assigned[axis] = Node.SizeDelta[axis];
            }
            return Vector2.Max(_wish, Vector2.Zero);
        }
    }

    /// <summary>Sizes the node. With an <paramref name="anchor"/>, both of its anchors move there.</summary>
    public void Assign(Vector2 sizeDelta, Vector2? anchor = null)
    {
        _wish = Wish;
        IsBeingSized = true;
        if (anchor is { } point)
            Node.AnchorMin = Node.AnchorMax = point;
        Node.SizeDelta = _assigned = sizeDelta;
        IsBeingSized = false;
    }

    protected internal override void OnRectChanged() => Layout.Resized(Node);
}
