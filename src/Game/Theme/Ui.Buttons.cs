/*
 * Makes caption and icon buttons out of a node, a drawn surface and a state handler. Button and
 * IconButton build the visible parts and both end in Clickable, which adds the control, gives it
 * its pictures, tints caption and icon, scales the node and binds the click. SurfaceOf maps a kind
 * to the surface that both start from.
 */
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Theme;

public static partial class Ui
{
    private const float PressedScale = 0.96f;
    private const float PressSeconds = 0.06f;
    private const float IconSize = 44;

    /// <summary>
    /// A button with a translated caption and an optional icon before it, at least <see cref="ControlHeight"/> high. It lightens under
    /// the pointer, sinks when held and greys out when it cannot be used; <paramref name="onClick"/> is bound for good.
    /// </summary>
    public static Button Button(string caption, Action? onClick, ButtonKind kind = ButtonKind.Main, Icon? icon = null)
    {
        var node = new Node("Button") { SizeDelta = new(0, ControlHeight) };
        node.Add(new RowLayout { Spacing = Space.S, Padding = new Insets(Space.XL, 0), Justify = Justify.Center });
        node.Add(new LayoutItem { MinSize = new(200, ControlHeight) });
        var face = Surfaced(node, SurfaceOf(kind));
        var text = Text(caption.Translate(), kind == ButtonKind.Gold ? TextStyle.Button.WithColor(Palette.TextOnGold) : TextStyle.Button, TextAlign.Center)
            .Named("Caption");
        // WithColor changes only the colour, so the outline that TextStyle.Button brings has to be
        // taken off separately for gold.
        if (kind == ButtonKind.Gold)
            text.Outline = false;
        var glyph = icon is { } shown ? IconImage(shown, IconSize, text.Color).Named("Icon") : null;
        node.With(glyph?.Node, text.Node);
        return Clickable(node, face, SurfaceOf(kind), onClick, text, glyph);
    }

    /// <summary>A square button that shows only an icon, such as the bar of the lobby or a dialog's close button.</summary>
    public static Button IconButton(Icon icon, Action? onClick, ButtonKind kind = ButtonKind.Plain, float size = ControlHeight)
    {
        var node = new Node("IconButton") { SizeDelta = new(size) };
        // The corner is held to a third of the side, so that a small button still reads as a
        // square: at size 48 the radius is at most 16.
        var surface = SurfaceOf(kind) with { Radius = Math.Min(Radius.L, size / 3) };
        var face = Surfaced(node, surface);
        var glyph = IconImage(icon, size * 0.55f, kind == ButtonKind.Gold ? Palette.TextOnGold : Palette.Text).Named("Icon");
        glyph.Node.AnchorMin = glyph.Node.AnchorMax = new(0.5f);
        node.AddChild(glyph.Node);
        return Clickable(node, face, surface, onClick, null, glyph);
    }

    public static Surface SurfaceOf(ButtonKind kind) => kind switch
    {
        ButtonKind.Main => Surface.Main,
        ButtonKind.Second => Surface.Second,
        ButtonKind.Danger => Surface.Danger,
        ButtonKind.Gold => Surface.Gold,
        _ => Surface.Plain,
    };

    /// <summary>
    /// Turns a node whose parts are already built into a button. Only the lit, pressed and disabled
    /// pictures are set here, so the face must already show the normal one, drawn from the same
    /// surface. Text and glyph may each be null.
    /// </summary>
    internal static Button Clickable(Node node, Image face, Surface surface, Action? onClick, Label? text, Image? glyph)
    {
        var button = node.Add(new Button
        {
            Target = face,
            Sprites = new SpriteState(surface.Lit.Face, surface.Pressed.Face, null, (Surface.Disabled with { Radius = surface.Radius }).Face),
        });
        // These colours are read once and put back at each change to a state other than disabled.
        // Set a caption's or icon's colour before this call: one set later lasts only until the
        // next state change.
        var (textColor, glyphColor) = (text?.Color ?? Palette.Text, glyph?.Color ?? Palette.Text);
        button.OnStateChanged.Bind(state =>
        {
            var disabled = state == ControlState.Disabled;
            text?.Color = disabled ? Palette.Muted : textColor;
            glyph?.Color = disabled ? Palette.Muted : glyphColor;
            node.ScaleTo(state == ControlState.Pressed ? PressedScale : 1, PressSeconds);
        });
        node.Add(new ClickSound());
        button.OnClick.Bind(onClick);
        return button;
    }
}
