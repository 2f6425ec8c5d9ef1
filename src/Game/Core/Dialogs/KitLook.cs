/*
 * Builds the plain nodes that the kit's templates are put together from. Panel, Dim, Text, Column
 * and Row each make their components and pass them to Box, which puts them on a new named node,
 * while Button starts from a Panel and lays a Text over it. No state is kept between calls, and
 * the result has no parent yet, so the caller adds it to its own tree.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Core;

/// <summary>The few pieces that the kit's own templates are built of: rounded panels, texts and buttons in the theme's colours.</summary>
internal static class KitLook
{
    public const float TitleSize = 40;
    public const float BodySize = 32;
    public const float ButtonSize = 30;
    public static readonly Vector2 ButtonBox = new(260, 84);

    /// <summary>A white rounded rectangle that slices, tinted where it is used.</summary>
    public static Sprite Rounded(float radius)
    {
        // The 4 extra units and a border of radius + 1 leave a middle strip 2 units wide to
        // stretch: radius 16 gives a size of 36 with borders of 17, so the rounded corners stay
        // out of the stretched part.
        var size = radius * 2 + 4;
        var svg = $"""<svg xmlns="http://www.w3.org/2000/svg" width="{size}" height="{size}"><rect width="{size}" height="{size}" rx="{radius}" fill="#fff"/></svg>""";
        return Sprite.FromSvg($"Kit/Rounded{radius}", svg, new(size), radius + 1);
    }

    public static Node Panel(string name, Color color, float radius = Radius.L) =>
        Box(name, new Image { Sprite = Rounded(radius), Type = ImageType.Sliced, Color = color });

    public static Node Dim() => Box("Dim", new Image { Color = Palette.Dim }).FillParent();

    public static Label Text(string name, string text, float size = BodySize, Color? color = null, FontWeight weight = default)
    {
        var label = new Label { Text = text, FontSize = size, Color = color ?? Palette.Text, Weight = weight, RaycastTarget = false };
        // The returned node can be dropped because the label is now attached to it; callers reach
        // it through label.Node, as Button does.
        Box(name, label);
        return label;
    }

    public static Button Button(string name, string text, Color color, Color? textColor = null)
    {
        var button = new Button();
        var node = Panel(name, color, Radius.M);
        node.SizeDelta = ButtonBox;
        node.Add(button);
        var label = Text("Label", text, ButtonSize, textColor ?? Palette.Text, FontWeight.Bold);
        node.AddChild(label.Node.FillParent(Space.S));
        return button;
    }

    public static Node Box(string name, params Component[] components)
    {
        var node = new Node(name);
        foreach (var component in components)
            node.Add(component);
        return node;
    }

    public static Node Column(string name, float gap, Insets padding, params IEnumerable<Node?> children) =>
        Box(name, new ColumnLayout { Spacing = gap, Padding = padding }).With(children);

    public static Node Row(string name, float gap, params IEnumerable<Node?> children) =>
        Box(name, new RowLayout { Spacing = gap, Justify = Justify.Center }).With(children);
}
