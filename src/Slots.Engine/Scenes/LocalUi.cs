/*
 * Draws and places the simple widgets of the local machines' panels and pop-ups. Plate and Disc
 * make sprites from SVG text; Text, Picture and Button each create a node through Place and add
 * their component to it. Labels and pictures ignore the pointer unless the caller switches it on,
 * so a decoration laid over a button doesn't take its clicks.
 */
using System.Globalization;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Slots;

/// <summary>The few drawn pieces the local machines' panels are made of: plates, round buttons and gold lettering.</summary>
internal static class LocalUi
{
    public static readonly Color Gold = Color.Hex("#f5c542");
    public static readonly Color Ink = Color.Hex("#1b1430");
    public static readonly Color Cream = Color.Hex("#fff4d6");

    private static readonly ColorBlock Tints = new(Color.White, Color.Hex("#fff3c4"), Color.Hex("#c9b27a"), Color.White, Color.Hex("#7d7d86"));

    /// <summary>A rounded plate of one colour with a thin gold rim, stretched by its nine slices.</summary>
    public static Sprite Plate(string name, string fill, string rim = "#f5c542", float radius = 22) => Sprite.FromSvg($"Slots/Local/Ui/{name}",
        Invariant($"<svg xmlns='http://www.w3.org/2000/svg' width='96' height='96'><rect x='3' y='3' width='90' height='90' rx='{radius}' fill='{fill}' stroke='{rim}' stroke-width='4'/></svg>"),
        new(96), radius + 4);

    /// <summary>
    /// The rim is drawn half outside the circle, so the disc reaches 120 + 5 = 125 from the centre
    /// and stays inside the 128 of the picture.
    /// </summary>
    public static Sprite Disc(string name, string fill, string rim = "#f5c542") => Sprite.FromSvg($"Slots/Local/Ui/{name}",
        $"<svg xmlns='http://www.w3.org/2000/svg' width='256' height='256'><defs><radialGradient id='g' cx='50%' cy='35%' r='65%'><stop offset='0' stop-color='#ffffff' stop-opacity='0.45'/><stop offset='1' stop-color='#ffffff' stop-opacity='0'/></radialGradient></defs>" +
        $"<circle cx='128' cy='128' r='120' fill='{fill}' stroke='{rim}' stroke-width='10'/><circle cx='128' cy='128' r='110' fill='url(#g)'/></svg>", new(256));

    /// <summary>
    /// Both anchors share one point, the parent's centre by default, so SizeDelta is the node's
    /// real size and the position runs from that point to the node's own centre.
    /// </summary>
    public static Node Place(Node parent, string name, Vector2 at, Vector2 size, Vector2? anchor = null)
    {
        var node = parent.AddChild(new Node(name) { SizeDelta = size });
        var pin = anchor ?? new Vector2(0.5f);
        (node.AnchorMin, node.AnchorMax, node.Pivot, node.AnchoredPosition) = (pin, pin, new(0.5f), at);
        return node;
    }

    /// <summary>
    /// The smallest font size is 60 percent of the asked one: 40 may go down to 24.
    /// </summary>
    public static Label Text(Node parent, string name, string text, Vector2 at, Vector2 size, float fontSize, Color color, FontWeight weight = FontWeight.Bold)
    {
        var node = Place(parent, name, at, size);
        return node.Add(new Label { Text = text, FontSize = fontSize, MinFontSize = fontSize * 0.6f, Color = color, Weight = weight, Outline = true, RaycastTarget = false });
    }

    public static Image Picture(Node parent, string name, Sprite? sprite, Vector2 at, Vector2 size, Color? tint = null)
    {
        var node = Place(parent, name, at, size);
        // A sprite with a border, such as a Plate, is sliced so that its corners keep their shape;
        // one without a border, or no sprite at all, is drawn simply.
        return node.Add(new Image { Sprite = sprite, Color = tint ?? Color.White, RaycastTarget = false, Type = sprite?.Border.Horizontal > 0 ? ImageType.Sliced : ImageType.Simple });
    }

    /// <summary>A button: a plate with a caption, which calls <paramref name="click"/> when clicked.</summary>
    public static Button Button(Node parent, string name, string caption, Vector2 at, Vector2 size, Sprite plate, Action? click, float fontSize = 30)
    {
        var node = Place(parent, name, at, size);
        var image = node.Add(new Image { Sprite = plate, Type = ImageType.Sliced });
        var button = node.Add(new Button { Target = image, Colors = Tints });
        if (click is not null)
            button.OnClick.Bind(click);
        // An empty caption makes no label node, so code that looks for "Text" under such a button
        // finds none.
        if (caption.Length > 0)
        {
            var label = node.AddChild(new Node("Text")).FillParent().Add(new Label { Text = caption, FontSize = fontSize, MinFontSize = fontSize * 0.6f, Color = Cream, Weight = FontWeight.ExtraBold, Outline = true, RaycastTarget = false });
            label.Node.Name = "Text";
        }
        return button;
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is given. Plate needs
    /// this for its radius: under a culture with a decimal comma 4.5 would be written "4,5", which
    /// is not a valid SVG number.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
