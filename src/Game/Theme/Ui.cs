using Engine.Graphics;
using Engine.Widgets;

namespace Game.Theme;

/// <summary>
/// Builds the pieces that every screen is made of, composed from layout groups rather than placed by pixels. Authored captions (titles,
/// button and tab captions, placeholders) are English keys and are translated here; <see cref="Text(string, TextStyle?, TextAlign)"/>
/// shows what it is given. Methods return the component that a screen keeps in a field, which stands in for its node as a child.
/// </summary>
public static partial class Ui
{
    /// <summary>The height of every button and field.</summary>
    public const float ControlHeight = 80;

    /// <summary>The height of a row in a list.</summary>
    public const float RowHeight = 96;

    /// <summary>
    /// How long a control that comes up where the player was about to click (in another's place, or in a dialog that pops in over
    /// the screen) ignores the pointer's clicks: a click this soon was aimed at what stood there before.
    /// </summary>
    public const float ReplacingClickGuardSeconds = 0.5f;

    /// <summary>Children from top to bottom, stretched to the column's width.</summary>
    public static Node Column(params Node?[] children) => Column(Space.M, children);

    public static Node Column(float gap, params Node?[] children) =>
        Group("Column", new ColumnLayout { Spacing = gap }, children);

    /// <summary>Children from left to right, centred on the row's height.</summary>
    public static Node Row(params Node?[] children) => Row(Space.M, children);

    public static Node Row(float gap, params Node?[] children) => Group("Row", new RowLayout { Spacing = gap }, children);

    /// <summary>Children in equal cells, filled row by row.</summary>
    public static Node Grid(Vector2 cell, float gap, params Node?[] children) =>
        Group("Grid", new GridLayout { CellSize = cell, Spacing = new(gap) }, children);

    /// <summary>An empty node that takes up the room left over in its row or column.</summary>
    public static Node Filler() => new Node("Filler").Grow();

    /// <summary>An empty node of a fixed size.</summary>
    public static Node Gap(float width, float height = 0) => new("Gap") { SizeDelta = new(width, height) };

    /// <summary>The night-room backdrop over the whole screen, lit from above.</summary>
    public static Node Backdrop()
    {
        var backdrop = Picture("Theme/Backdrop").Named("Backdrop");
        backdrop.PreserveAspect = false;
        return backdrop.Node.FillParent();
    }

    /// <summary>A panel: the raised face of a dialog or a section, holding a padded column.</summary>
    public static Node Panel(params Node?[] content)
    {
        var panel = Group("Panel", new ColumnLayout { Spacing = Space.M, Padding = Space.XL }, content);
        Surfaced(panel, Surface.Panel);
        return panel;
    }

    /// <summary>A row of a list or a form on a panel: raised, padded, at least <see cref="RowHeight"/> high.</summary>
    public static Node RaisedRow(params Node?[] content)
    {
        var row = Group("Row", new RowLayout { Spacing = Space.M, Padding = new Insets(Space.L, Space.M) }, content);
        row.Add(new LayoutItem { MinSize = new(0, RowHeight) });
        Surfaced(row, Surface.Raised);
        return row;
    }

    /// <summary>A thin line between sections.</summary>
    public static Image Divider()
    {
        var line = Fill(Palette.Line.WithAlpha(0.6f));
        line.Node.Name = "Divider";
        line.Node.SizeDelta = new(0, 2);
        return line;
    }

    /// <summary>The name of a surface's soft shadow, which spills past the surface's edge.</summary>
    public const string ShadowName = "Shadow";

    /// <summary>Puts a surface's shadow and face behind a node's content; returns the face, which takes the pointer.</summary>
    public static Image Surfaced(Node node, Surface surface)
    {
        var reach = Surface.ShadowReach;
        var drop = reach / 3;
        var shadow = new Node(ShadowName);
        shadow.Add(new Image { Sprite = surface.Shadow, Type = ImageType.Sliced, RaycastTarget = false, Color = Color.White });
        (shadow.AnchorMin, shadow.AnchorMax) = (Vector2.Zero, Vector2.One);
        shadow.SetOffsets(new(-reach, -reach - drop), new(reach, reach - drop));
        shadow.Active = surface.Lift > 0;

        var face = new Node("Face");
        var image = face.Add(new Image { Sprite = surface.Face, Type = ImageType.Sliced });
        face.FillParent();

        node.AddChild(shadow).SendToBack();
        node.AddChild(face).SiblingIndex = 1;
        return image;
    }

    /// <summary>A picture, stretched over the node unless a size is given.</summary>
    public static Image Picture(Sprite? sprite, Color? tint = null, float size = 0)
    {
        var node = new Node("Picture") { SizeDelta = new(size) };
        return node.Add(new Image { Sprite = sprite, Color = tint ?? Color.White, PreserveAspect = true });
    }

    /// <summary>A flat rectangle of one colour over the whole node, which the pointer passes through.</summary>
    public static Image Fill(Color color)
    {
        var node = new Node("Fill");
        return node.Add(new Image { Sprite = Surface.Solid, Color = color, RaycastTarget = false });
    }

    /// <summary>A picture of the shipped art by asset key, such as "Brand/Logo".</summary>
    public static Image Picture(string key, float size = 0) => Picture(Sprites.Find(key), size: size);

    private static Node Group(string name, LayoutGroup layout, Node?[] children)
    {
        var node = new Node(name);
        node.Add(layout);
        return node.With(children);
    }
}
