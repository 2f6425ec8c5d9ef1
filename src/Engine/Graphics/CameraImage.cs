namespace Engine.Graphics;

/// <summary>Shows what a camera with a <see cref="Camera.TargetSize"/> sees, stretched over the node, tinted and faded like a picture.</summary>
public sealed class CameraImage : Graphic
{
    public Camera? Source { get; set; }

    protected internal override void Paint(Painter painter)
    {
        if (Source is not { IsAlive: true, Enabled: true, TargetSize: not null } camera || !camera.Node.ActiveInScene || Node.Rect.IsEmpty)
            return;
        painter.Target(Node.Rect, painter.TargetOf(camera), painter.ColorOf(Color));
    }
}
