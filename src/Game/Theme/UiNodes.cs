using Engine.Widgets;

namespace Game.Theme;

/// <summary>Settings that a template gives a part in passing, so that a builder reads as one expression.</summary>
public static class UiNodes
{
    /// <summary>Renames the node, for look-ups by path.</summary>
    public static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }

    /// <inheritdoc cref="Named(Node, string)"/>
    public static T Named<T>(this T part, string name) where T : Component
    {
        part.Node.Named(name);
        return part;
    }

    /// <summary>Asks for a size; zero on an axis leaves it to the content.</summary>
    public static Node Sized(this Node node, float width, float height)
    {
        node.SizeDelta = new(width, height);
        return node;
    }

    /// <inheritdoc cref="Sized(Node, float, float)"/>
    public static T Sized<T>(this T part, float width, float height) where T : Component
    {
        part.Node.Sized(width, height);
        return part;
    }

    /// <summary>Takes a share of the room left over in a row or column.</summary>
    public static Node Grow(this Node node, float weight = 1)
    {
        node.GetOrAdd<LayoutItem>().Grow = weight;
        return node;
    }

    /// <inheritdoc cref="Grow(Node, float)"/>
    public static T Grow<T>(this T part, float weight = 1) where T : Component
    {
        part.Node.Grow(weight);
        return part;
    }

    /// <summary>Keeps at least this size in a group.</summary>
    public static Node MinSize(this Node node, float width, float height)
    {
        node.GetOrAdd<LayoutItem>().MinSize = new(width, height);
        return node;
    }

    /// <inheritdoc cref="MinSize(Node, float, float)"/>
    public static T MinSize<T>(this T part, float width, float height) where T : Component
    {
        part.Node.MinSize(width, height);
        return part;
    }

    /// <summary>Overrides where its group lines it up.</summary>
    public static Node Aligned(this Node node, Align align)
    {
        node.GetOrAdd<LayoutItem>().Align = align;
        return node;
    }

    /// <inheritdoc cref="Aligned(Node, Align)"/>
    public static T Aligned<T>(this T part, Align align) where T : Component
    {
        part.Node.Aligned(align);
        return part;
    }

    /// <summary>Room kept inside the edges of a row, column or grid.</summary>
    public static Node Padded(this Node node, Insets padding)
    {
        node.Require<LayoutGroup>().Padding = padding;
        return node;
    }

    /// <inheritdoc cref="Padded(Node, Insets)"/>
    public static T Padded<T>(this T part, Insets padding) where T : Component
    {
        part.Node.Padded(padding);
        return part;
    }

    /// <summary>Spreads a row or column's children along it.</summary>
    public static Node Justified(this Node node, Justify justify)
    {
        node.Require<LinearLayout>().Justify = justify;
        return node;
    }

    /// <inheritdoc cref="Justified(Node, Justify)"/>
    public static T Justified<T>(this T part, Justify justify) where T : Component
    {
        part.Node.Justified(justify);
        return part;
    }

    /// <summary>Lines up a row or column's children across it.</summary>
    public static Node Crosswise(this Node node, Align align)
    {
        node.Require<LinearLayout>().Align = align;
        return node;
    }

    /// <inheritdoc cref="Crosswise(Node, Align)"/>
    public static T Crosswise<T>(this T part, Align align) where T : Component
    {
        part.Node.Crosswise(align);
        return part;
    }

    /// <summary>Starts switched off.</summary>
    public static Node Hidden(this Node node)
    {
        node.Active = false;
        return node;
    }

    /// <inheritdoc cref="Hidden(Node)"/>
    public static T Hidden<T>(this T part) where T : Component
    {
        part.Node.Hidden();
        return part;
    }
}
