namespace Engine.Graphics;

/// <summary>
/// Shows, in the node's rectangle, a blurred copy of everything the window shows behind it, tinted and faded by its colour: frosted
/// glass. It draws only while its <see cref="Source"/> is alive and enabled, and only in views that draw into the window.
/// </summary>
public sealed class BlurredImage : Graphic
{
    public BlurSource? Source { get; set; }

    protected internal override void Paint(Painter painter)
    {
        if (Source is not { IsAlive: true, Enabled: true } source || Node.Rect.IsEmpty)
            return;
        painter.Behind(Node.Rect, source.Config, painter.ColorOf(Color));
    }
}
