namespace Engine.Widgets;

/// <summary>Places nodes the way a page is read.</summary>
internal static class NodePlacement
{
    private static readonly Vector2 TopLeft = new(0, 1);

    /// <summary>Sizes the node and puts its top left corner <paramref name="corner"/> right of and below its parent's.</summary>
    public static void PlaceFromTopLeft(this Node node, Vector2 corner, Vector2 size)
    {
        node.GetOrAdd<LayoutSlot>().Assign(size, TopLeft);
        node.AnchoredPosition = new(corner.X + size.X * node.Pivot.X, -corner.Y - size.Y * (1 - node.Pivot.Y));
    }

    /// <summary>Places a node whose parent is no layout group, and stops it from hugging its content.</summary>
    public static void Impose(this Node node, Vector2 corner, Vector2 size)
    {
        var resized = node.Size != size;
        node.GetOrAdd<LayoutSlot>().IsImposed = true;
        node.PlaceFromTopLeft(corner, size);
        if (resized)
            Layout.Invalidate(node);
    }
}
