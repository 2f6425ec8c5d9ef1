using Engine.Graphics;
using Engine.Widgets;

namespace Varnel;

/// <summary>Builds the standalone game's screens from its surfaces: boxes, texts, buttons and windows.</summary>
internal static class Ui
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 BottomRight = new(1, 0);

    /// <summary>A node of <paramref name="size"/> whose centre stands at <paramref name="at"/> from the anchor on its parent.</summary>
    public static Node Box(Node parent, string name, Vector2 size, Vector2 at, Vector2? anchor = null)
    {
        var node = parent.AddChild(new Node(name));
        node.AnchorMin = node.AnchorMax = anchor ?? Centre;
        node.SizeDelta = size;
        node.AnchoredPosition = at;
        return node;
    }

    public static Image Surface(Node node, Look.Fill fill, float radius = 24) =>
        node.Add(new Image { Sprite = Look.Surface(fill, radius), Type = ImageType.Sliced });

    public static Image Picture(Node parent, string name, Sprite? sprite, Vector2 size, Vector2 at, Vector2? anchor = null) =>
        Box(parent, name, size, at, anchor).Add(new Image { Sprite = sprite, RaycastTarget = false });

    public static Label Text(Node parent, string name, string text, Vector2 size, Vector2 at, float fontSize = Look.Body, Color? color = null,
        FontWeight weight = FontWeight.Bold, TextAlign align = TextAlign.Center, Vector2? anchor = null) =>
        Box(parent, name, size, at, anchor).Add(new Label
        {
            Text = text,
            FontSize = fontSize,
            MinFontSize = Math.Min(fontSize, Look.Small),
            Weight = weight,
            Color = color ?? Look.Text,
            Align = align,
            RaycastTarget = false,
        });

    /// <summary>A raised button with a caption; it lightens on hover, darkens when pressed and greys when it cannot be used.</summary>
    public static Button Button(Node parent, string name, string caption, Look.Fill fill, Vector2 size, Vector2 at, Action? click,
        Vector2? anchor = null, float fontSize = 34)
    {
        var node = Box(parent, name, size, at, anchor);
        var face = Surface(node, fill, 26);
        Text(node, "Caption", caption, size - new Vector2(Look.L, 0), new(0, 2), fontSize, weight: FontWeight.ExtraBold).Outline = true;
        var button = node.Add(new Button { Target = face, Colors = Look.Tints });
        if (click is not null)
            button.OnClick.Bind(click);
        return button;
    }

    /// <summary>A round button of an icon on a raised disc.</summary>
    public static Button IconButton(Node parent, string name, Sprite icon, float size, Vector2 at, Action? click, Vector2? anchor = null,
        Look.Fill? fill = null)
    {
        var node = Box(parent, name, new(size), at, anchor);
        var face = Surface(node, fill ?? Look.Raised, size / 2 - 4);
        Picture(node, "Icon", icon, new(size * 0.6f), Vector2.Zero);
        var button = node.Add(new Button { Target = face, Colors = Look.Tints });
        if (click is not null)
            button.OnClick.Bind(click);
        return button;
    }

    /// <summary>An amount with its coin.</summary>
    public static Label Amount(Node parent, string name, Vector2 size, Vector2 at, float fontSize = 40, Vector2? anchor = null)
    {
        var node = Box(parent, name, size, at, anchor);
        Picture(node, "Coin", Look.Coin, new(fontSize * 1.25f), new(fontSize * 0.7f, 0), Ui.LeftMiddle);
        return Text(node, "Value", "0", size - new Vector2(fontSize * 1.6f, 0), new(fontSize * 0.8f, 0), fontSize, Look.GoldText,
            FontWeight.ExtraBold, TextAlign.Left);
    }

    public static readonly Vector2 LeftMiddle = new(0, 0.5f);

    /// <summary>
    /// A window of the machine screens: the dimmed screen behind, a panel that pops in, a title and the close button at the top right.
    /// The window closes itself through its controller; <paramref name="panel"/> receives its content.
    /// </summary>
    public static T Window<T>(string name, string title, Vector2 size, out Node panel, bool closeButton = true) where T : PopUpsController, new()
    {
        var root = new Node(name).FillParent();
        var dim = root.AddChild(new Node("Dim")).FillParent();
        dim.Add(new Image { Sprite = Look.Solid, Color = Look.Dim });
        // The dim takes the clicks that fall beside the panel, so nothing behind the window answers them.
        dim.Add(new Button());
        panel = Box(root, "Panel", size, Vector2.Zero);
        Surface(panel, Look.Panel, 36);
        if (title.Length > 0)
            Text(panel, "Title", title, new(size.X - 200, 72), new(0, -60), Look.Title, Look.GoldText, FontWeight.ExtraBold, anchor: Top).Outline = true;
        var window = root.Add(new T { playOpen = true, playClose = true });
        if (closeButton)
            IconButton(panel, "Close", Look.Close, 80, new(-44, -44), window.CloseWindow, TopRight, Look.Danger);
        root.Add(new GuiFader_v2
        {
            winOptions = new(new ScaleAnim(), new ScaleAnim()) { instantiatePosition = Position.Center, inEase = EaseAnim.EaseOutBack },
            backGround = dim,
            guiPanel = panel,
        });
        return window;
    }
}
