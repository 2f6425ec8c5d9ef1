/*
 * Assembles a text field from nodes and hands them to the engine's input component, which is
 * returned to the caller. The sunken face goes in first, then the optional icon and a growing,
 * masked text area. Inside that area the highlight, placeholder, text and caret overlap, in that
 * order.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Theme;

public static partial class Ui
{
    private const float CaretWidth = 3;

    /// <summary>
    /// A one-line field on a sunken face, with a translated placeholder, an optional icon before it, and a password mode that masks
    /// the text. <paramref name="onSubmit"/> runs on Enter.
    /// </summary>
    public static TextInput TextInput(string placeholder, bool password = false, Action<string>? onSubmit = null, Icon? icon = null)
    {
        var node = new Node("TextInput") { SizeDelta = new(0, ControlHeight) };
        node.Add(new RowLayout { Spacing = Space.M, Padding = new Insets(Space.L, 0) });
        node.Add(new LayoutItem { MinSize = new(240, ControlHeight) });
        // The face and shadow are added before the icon and text area, so both stay behind them;
        // the returned face becomes the input's target.
        var face = Surfaced(node, Surface.Sunken);

        var area = new Node("Text Area") { SizeDelta = new(0, ControlHeight - Space.M * 2) }.Grow();
        area.Add(new RectMask());
        var highlight = Fill(Palette.Second.WithAlpha(0.45f)).Named("Highlight");
        Stretch(highlight.Node, vertical: true);
        var hint = Text(placeholder.Translate(), TextStyle.Quiet.WithColor(Palette.Muted)).Named("Placeholder");
        hint.Node.FillParent();
        var shown = Text("", TextStyle.Body).Literal().Named("Text");
        // Text's usual ellipsis is switched off, so long input runs on and the area's RectMask
        // clips it.
        shown.Overflow = TextOverflow.Overflow;
        shown.Node.FillParent();
        var caret = Fill(Palette.GoldLight).Named("Caret");
        Stretch(caret.Node, vertical: true);
        // Must follow Stretch, which zeroes SizeDelta; the negative height leaves the caret
        // Space.S shorter than the area.
        caret.Node.SizeDelta = new(CaretWidth, -Space.S);
        area.With(highlight.Node, hint.Node, shown.Node, caret.Node);

        var glyph = icon is { } picture ? IconImage(picture, IconSize, Palette.Quiet) : null;
        node.With(glyph?.Node, area);

        var input = node.Add(new TextInput
        {
            Target = face,
            TextView = shown,
            Placeholder = hint,
            Caret = caret.Node,
            Highlight = highlight.Node,
            Password = password,
            Colors = new ColorBlock(Color.White, Color.Hex("#E6E2FF"), Color.White, Color.Hex("#FFF4D6"), Color.Hex("#8D88B0")),
        });
        input.OnSubmit.Bind(onSubmit);
        return input;
    }

    /// <summary>
    /// Pins the node to its parent's left edge with zero width, spanning the full height if
    /// vertical, else collapsed at mid-height.
    /// </summary>
    private static void Stretch(Node node, bool vertical)
    {
        node.AnchorMin = new(0, vertical ? 0 : 0.5f);
        node.AnchorMax = new(0, vertical ? 1 : 0.5f);
        node.SizeDelta = Vector2.Zero;
    }
}
