namespace Engine.Widgets;

/// <summary>
/// The rules that all groups share. A node's own size is what it asks for; on an axis where that is zero it asks for the size of its
/// content. Inactive children, ignored ones and those that fill their parent take no room.
/// </summary>
public static class Layout
{
    /// <summary>Has the node laid out again at the end of the frame, because its content changed.</summary>
    public static void Invalidate(Node node)
    {
        if (node.ActiveInScene && (IsManaged(node) || GroupOf(node) is not null || node.Get<SizeFitter>() is not null))
            node.Stage!.Service<LayoutSystem>().Add(node);
    }

    /// <summary>Lays out the node's tree at once, for code that reads sizes or positions straight after a change.</summary>
    public static void Rebuild(Node node)
    {
        Apply(RootOf(node));
        node.Stage?.Service<LayoutSystem>().Flush();
    }

    /// <summary>
    /// Lays out <paramref name="node"/> and every layout beneath it that stands on its own, top down, also while none of it is shown,
    /// as its showing would: for a view made ahead, whose sizes then wait for it. Only the nodes' own switches count.
    /// </summary>
    public static void RebuildAhead(Node node)
    {
        Apply(RootOf(node));
        Beneath(node);

        static void Beneath(Node parent)
        {
            foreach (var child in parent.Children)
            {
                if (!child.Active)
                    continue;
                if (!IsManaged(child) && (GroupOf(child) is not null || child.Get<SizeFitter>() is { Enabled: true }))
                    Apply(child);
                Beneath(child);
            }
        }
    }

    public static float PreferredWidth(Node node)
    {
        var width = Wish(node, 0);
        if (width == 0)
            width = GroupOf(node)?.MeasureWidth() ?? node.Get<IMeasured>()?.Measure(float.PositiveInfinity).X ?? 0;
        return Limit(node, 0, width);
    }

    public static float PreferredHeight(Node node, float width)
    {
        var height = Wish(node, 1);
        if (height == 0)
            height = GroupOf(node)?.MeasureHeight(width) ?? node.Get<IMeasured>()?.Measure(width).Y ?? 0;
        return Limit(node, 1, height);
    }

    internal static LayoutGroup? GroupOf(Node? node) => node?.Get<LayoutGroup>() is { Enabled: true } group ? group : null;

    internal static bool TakesRoom(Node child) =>
        child.Active && child.Get<LayoutItem>() is not { Ignore: true } && !(IsStretched(child, 0) && IsStretched(child, 1));

    internal static Node RootOf(Node node) => IsManaged(node) ? RootOf(node.Parent!) : node;

    internal static float Wish(Node node, int axis) => Fits(node, axis) == true ? 0 : node.GetOrAdd<LayoutSlot>().Wish[axis];

    internal static float Limit(Node node, int axis, float size) =>
        node.Get<LayoutItem>() is { } item ? Math.Max(Math.Min(size, item.MaxSize[axis]), item.MinSize[axis]) : size;

    internal static void Resized(Node node)
    {
        if (node.Get<LayoutSlot>() is not { IsBeingSized: true })
            Invalidate(node);
    }

    internal static void Apply(Node root)
    {
        var size = root.SizeDelta;
        if (Hugs(root, 0))
            size.X += PreferredWidth(root) - root.Width;
        if (Hugs(root, 1))
            size.Y += PreferredHeight(root, root.Width + size.X - root.SizeDelta.X) - root.Height;
        root.GetOrAdd<LayoutSlot>().Assign(size);
        GroupOf(root)?.Arrange();
    }

    private static bool IsManaged(Node node) => GroupOf(node.Parent) is not null && TakesRoom(node);

    private static bool IsStretched(Node node, int axis) => node.AnchorMin[axis] != node.AnchorMax[axis];

    private static bool? Fits(Node node, int axis) =>
        node.Get<SizeFitter>() is { Enabled: true } fitter ? (axis == 0 ? fitter.FitWidth : fitter.FitHeight) : null;

    private static bool Hugs(Node root, int axis) => root.Get<LayoutSlot>() is not { IsImposed: true }
        && (Fits(root, axis) ?? (GroupOf(root) is not null && !IsStretched(root, axis) && Wish(root, axis) == 0));
}
