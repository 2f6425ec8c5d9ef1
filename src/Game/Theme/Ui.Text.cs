using Engine.Graphics;
using Engine.Widgets;

namespace Game.Theme;

public static partial class Ui
{
    /// <summary>One line of text as given, cut with an ellipsis when it does not fit. Peers' text is shown literally.</summary>
    public static Label Text(string text, TextStyle? style = null, TextAlign align = TextAlign.Left)
    {
        var label = new Node("Text").Add(new Label { Text = text, Align = align, RaycastTarget = false });
        (style ?? TextStyle.Body).Apply(label);
        return label;
    }

    /// <summary>Text that wraps at the width it is given and grows downwards.</summary>
    public static Label Paragraph(string text, TextStyle? style = null, TextAlign align = TextAlign.TopLeft)
    {
        var label = Text(text, style, align);
        label.Overflow = TextOverflow.Wrap;
        label.LineSpacing = 0.15f;
        return label.Named("Paragraph");
    }

    /// <summary>An authored title: translated, 48 extra-bold gold.</summary>
    public static Label Title(string key, TextAlign align = TextAlign.Center) => Text(key.Translate(), TextStyle.Title, align).Named("Title");

    /// <summary>An authored heading of a section, translated.</summary>
    public static Label Heading(string key, TextAlign align = TextAlign.Left) => Text(key.Translate(), TextStyle.Heading, align).Named("Heading");

    /// <summary>An authored quiet line, translated: a hint or the name of a value.</summary>
    public static Label Hint(string key, TextAlign align = TextAlign.Left) => Text(key.Translate(), TextStyle.Quiet, align).Named("Hint");

    /// <summary>Shows a label's text as it is, so that tags in a player's name do nothing.</summary>
    public static Label Literal(this Label label)
    {
        label.RichText = false;
        return label;
    }

    /// <summary>
    /// Draws a line across a label sized to its text, as an old price wears, so that it never reads as a second price; the line takes
    /// the label's colour.
    /// </summary>
    public static Label StruckThrough(this Label label)
    {
        var line = Fill(label.Color).Named("Strike");
        line.RaycastTarget = false;
        (line.Node.AnchorMin, line.Node.AnchorMax) = (new(0, 0.5f), new(1, 0.5f));
        line.Node.SizeDelta = new(0, 3);
        line.Node.Add(new LayoutItem { Ignore = true });
        label.Node.AddChild(line.Node);
        return label;
    }
}
