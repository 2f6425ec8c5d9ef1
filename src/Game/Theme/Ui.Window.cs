using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Theme;

public static partial class Ui
{
    /// <summary>How long a window takes to pop in; the dim layer fades in over the same time.</summary>
    public const float PopDuration = 0.18f;

    private const float CloseDuration = 0.12f;
    private const float PopScale = 0.9f;
    private const float WindowMinWidth = 720;

    /// <summary>
    /// A dialog's frame over the whole screen: it dims what lies behind and takes its clicks, and a panel with the translated title
    /// and <paramref name="content"/> pops in at the centre. Without <paramref name="onClose"/> there is no close button at the top
    /// right. The frame plays "show" whenever it is shown and "close" when asked to.
    /// </summary>
    public static Node Window(string title, Action? onClose, params Node?[] content)
    {
        var root = new Node("Window").FillParent();
        var fade = root.Add(new CanvasGroup());

        var (frost, dim) = DialogBackdrop();

        var frame = Group("Frame", new ColumnLayout { Spacing = Space.L, Padding = new Insets(Space.XL, Space.L, Space.XL, Space.XL) }, []);
        frame.Add(new LayoutItem { MinSize = new(WindowMinWidth, 0) });
        Surfaced(frame, Surface.Panel);
        var header = Title(title).Named("Title");
        header.Node.SizeDelta = new(0, ControlHeight);
        header.Node.Add(new LayoutItem { MinSize = new(0, ControlHeight) });
        frame.With([header.Node, .. content]);
        if (onClose is not null)
            frame.AddChild(CloseButton(onClose));

        // Its pictures and texts are drawn at their resting size as it pops in and out, and scaled meanwhile.
        frame.Add(new RestingRaster());
        frame.Add(new AuthoredTween { Id = "show", AutoPlay = true, Make = n => n.ScaleTo(1, PopDuration).From(new Vector3(PopScale)).Eased(Ease.OutBack) });
        frame.Add(new AuthoredTween { Id = "close", Make = n => n.ScaleTo(PopScale, CloseDuration).Eased(Ease.InQuad) });
        root.Add(new AuthoredTween { Id = "show", AutoPlay = true, Make = _ => fade.FadeTo(1, PopDuration).From(0) });
        root.Add(new AuthoredTween { Id = "close", Make = _ => fade.FadeTo(0, CloseDuration) });
        return root.With(frost, dim.Node, frame);
    }

    /// <summary>
    /// What a dialog lays over the screen behind it: the frosted picture of it, then the dim layer, which takes the clicks. Every
    /// dialog's backdrop is this one, so that all of them hide the screen alike.
    /// </summary>
    public static (Node Frost, Image Dim) DialogBackdrop()
    {
        var frost = new Node("Frost").FillParent();
        frost.Add(new BlurredImage { RaycastTarget = false });
        frost.Add(new Game.Core.BlurredImageComponent());
        var dim = Fill(Palette.Dim).Named("Dim");
        dim.RaycastTarget = true;
        dim.Node.FillParent();
        return (frost, dim);
    }

    /// <summary>The close button of a window's top right corner.</summary>
    public static Node CloseButton(Action onClose)
    {
        var button = IconButton(Icon.Close, onClose, ButtonKind.Plain, ControlHeight).Named("Close");
        var node = button.Node;
        node.Add(new LayoutItem { Ignore = true });
        node.AnchorMin = node.AnchorMax = node.Pivot = Vector2.One;
        node.AnchoredPosition = new(-Space.M, -Space.M);
        return node;
    }
}
