/*
 * Builds the parts for entering a number by digits: a row of display boxes and a keypad. The two
 * are not joined here, as Keypad only calls the actions it is given. Key adapts the ordinary
 * Button to the size and text of a pad key.
 */
using System.Globalization;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Theme;

public static partial class Ui
{
    private const float DigitBoxWidth = 88;
    private const float DigitBoxHeight = 104;
    private const float KeyWidth = 168;
    private const float KeyHeight = 88;

    /// <summary>A row of <paramref name="count"/> boxes for a number typed one digit at a time.</summary>
    public static DigitBoxes DigitBoxes(int count)
    {
        var node = Group("Digit Boxes", new RowLayout { Spacing = Space.M, Justify = Justify.Center }, []);
        var boxes = node.Add(new DigitBoxes());
        for (var i = 0; i < count; i++)
        {
            var box = new Node($"Digit {i}") { SizeDelta = new(DigitBoxWidth, DigitBoxHeight) };
            Surfaced(box, Surface.Sunken).RaycastTarget = false;
            var digit = Text("", TextStyle.BigAmount, TextAlign.Center).Named("Digit");
            digit.Node.FillParent();
            var cursor = Fill(Palette.Gold).Named("Cursor");
            (cursor.Node.AnchorMin, cursor.Node.AnchorMax) = (new(0.5f, 0), new(0.5f, 0));
            cursor.Node.SizeDelta = new(DigitBoxWidth / 2, 4);
            cursor.Node.AnchoredPosition = new(0, Space.M);
            box.With(digit.Node, cursor.Node);
            node.AddChild(box);
            // Boxes and Cursors are filled in step, so the same index in both means the same
            // digit.
            boxes.Boxes.Add(digit);
            boxes.Cursors.Add(cursor.Node);
        }
        return boxes;
    }

    /// <summary>Keys 1 to 9 and 0 in a telephone's order, with a key that erases the last digit and, if asked, one that clears all.</summary>
    public static Node Keypad(Action<int> onDigit, Action onErase, Action? onClear = null)
    {
        var keys = new List<Node>();
        // Each pass of the loop has its own digit variable, so each key's action keeps its own
        // number.
        foreach (var digit in (int[])[1, 2, 3, 4, 5, 6, 7, 8, 9])
            keys.Add(Key(digit.ToString(CultureInfo.InvariantCulture), () => onDigit(digit)));
        // The grid fills three columns in order, so without a clear key a gap must take the tenth
        // cell; otherwise 0 would slip from the middle of the last row to its left.
        keys.Add(onClear is null ? Gap(KeyWidth, KeyHeight) : Key("Clear".Translate(), onClear, ButtonKind.Danger));
        keys.Add(Key("0", () => onDigit(0)));
        var erase = IconButton(Icon.Erase, onErase, ButtonKind.Plain).Named("Erase");
        erase.Node.SizeDelta = new(KeyWidth, KeyHeight);
        keys.Add(erase.Node);
        var pad = Grid(new(KeyWidth, KeyHeight), Space.M, [.. keys]).Named("Keypad");
        pad.Require<GridLayout>().Columns = 3;
        return pad;
    }

    private static Node Key(string text, Action onClick, ButtonKind kind = ButtonKind.Plain)
    {
        // Button translates its caption, so it gets an empty one and the finished text is put in
        // below.
        var key = Button("", onClick, kind).Named($"Key {text}");
        key.Node.SizeDelta = new(KeyWidth, KeyHeight);
        // Button asks for a minimum width of 200, which would override the key's 168.
        key.Node.Require<LayoutItem>().MinSize = new(KeyWidth, KeyHeight);
        key.Node.Require<RowLayout>().Padding = new Insets(Space.S, 0);
        // Relies on the name "Caption" that Button gives its label.
        var caption = key.Node.Find("Caption")!.Require<Label>();
        caption.Text = text;
        // Apply also copies the style's outline, which is off for Heading, so it is turned on
        // afterwards.
        TextStyle.Heading.Apply(caption).Outline = true;
        return key.Node;
    }
}
