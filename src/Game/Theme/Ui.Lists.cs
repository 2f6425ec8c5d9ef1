using Engine.Graphics;
using Engine.Widgets;

namespace Game.Theme;

public static partial class Ui
{
    private const float BarWidth = 8;

    /// <summary>
    /// A clipped view over a column of <paramref name="items"/> that scrolls by wheel and drag, with a slim bar on the right that shows
    /// only when there is more than fits. It fills its parent, or the room a group gives it.
    /// </summary>
    public static ScrollView ScrollView(params Node?[] items)
    {
        var content = Group("Content", new ColumnLayout { Spacing = Space.M }, items);
        content.Add(new SizeFitter { FitHeight = true });
        return Scrolling(content);
    }

    /// <summary>
    /// A scroll view with the same looks whose content has no layout of its own, for a recycling list or grid added to its node, which
    /// sizes the content and places the rows itself.
    /// </summary>
    public static ScrollView RecyclingScrollView() => Scrolling(new Node("Content"));

    private static ScrollView Scrolling(Node content)
    {
        var node = new Node("Scroll View").Grow();
        var viewport = new Node("Viewport");
        (viewport.AnchorMin, viewport.AnchorMax) = (Vector2.Zero, Vector2.One);
        viewport.SetOffsets(Vector2.Zero, new(-(BarWidth + Space.M), 0));
        viewport.Add(new RectMask());
        viewport.Add(new Image { Sprite = Surface.Solid, Color = Color.Clear });

        (content.AnchorMin, content.AnchorMax, content.Pivot) = (new(0, 1), Vector2.One, new(0, 1));
        content.SetOffsets(Vector2.Zero, Vector2.Zero);
        viewport.AddChild(content);

        var bar = new Node("Scrollbar");
        (bar.AnchorMin, bar.AnchorMax) = (new(1, 0), Vector2.One);
        bar.SetOffsets(new(-BarWidth, 0), Vector2.Zero);
        bar.Add(new Image { Sprite = Surface.Solid, Color = Color.Clear });
        var thumb = new Node("Thumb");
        thumb.Add(new Image { Sprite = (Surface.Gold with { Radius = BarWidth / 2, Name = "Thumb", Edge = null }).Face, Type = ImageType.Sliced, RaycastTarget = false });
        bar.AddChild(thumb);

        node.With(viewport, bar);
        var view = node.Add(new ScrollView { Content = content });
        bar.Add(new ScrollBar { View = view, Thumb = thumb });
        return view;
    }

    /// <summary>A scrolling list of rows with its loading and empty states; start it loading, then add rows to its content.</summary>
    public static ListPanel List(Icon emptyIcon, string emptyKey, params Node?[] rows)
    {
        var scroll = ScrollView(rows);
        scroll.Node.FillParent();
        var loading = LoadingState().FillParent();
        var empty = EmptyState(emptyIcon, emptyKey).FillParent();
        var node = new Node("List").Grow().With(scroll.Node, loading, empty);
        return node.Add(new ListPanel { Scroll = scroll, Loading = loading, Empty = empty });
    }
}
