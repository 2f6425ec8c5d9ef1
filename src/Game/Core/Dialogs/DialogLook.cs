using Engine.Animation;
using Engine.Graphics;
using Game.Theme;

namespace Game.Core;

/// <summary>The window of the kit's dialogs: a rounded panel over a dimmed screen, which pops in and shrinks away.</summary>
internal static class DialogLook
{
    public const float PopTime = 0.25f;
    public const float WindowWidth = 820;

    /// <summary>Adds the dim (which also stops clicks reaching what lies beneath) and the popping window.</summary>
    public static Node Screen(Node root, Node window)
    {
        root.FillParent();
        root.Add(new Image { Color = Palette.Dim });
        window.WithTween(Dialog.ShowTween, n => n.ScaleTo(1, PopTime).From(new Vector3(0.85f)).Eased(Ease.OutBack));
        window.WithTween(Dialog.CloseTween, n => n.ScaleTo(0.85f, PopTime).From(Vector3.One).Eased(Ease.InQuad));
        return root.With(window);
    }

    public static Node Window(params IEnumerable<Node?> content)
    {
        var window = KitLook.Panel("Window", Palette.Panel, Radius.XL);
        window.SizeDelta = new(WindowWidth, 0);
        window.Add(new Engine.Widgets.ColumnLayout { Spacing = Space.L, Padding = Space.XL });
        return window.With(content);
    }
}
