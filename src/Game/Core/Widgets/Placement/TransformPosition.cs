using Engine.Graphics;

namespace Game.Core;

/// <summary>Puts a node, once at start, where another node appears through another camera, such as a badge over a 3D seat.</summary>
public sealed class TransformPosition : Component
{
    public Camera? TargetCamera { get; set; }
    public Node? TargetTransform { get; set; }
    public Camera? OwnCamera { get; set; }
    public Node? OwnTransform { get; set; }

    protected override void OnStart()
    {
        if (TargetCamera is null || TargetTransform is null || OwnCamera is null || OwnTransform is null)
            return;
        var depth = Vector3.Dot(OwnTransform.Position - OwnCamera.Node.Position, OwnCamera.Node.Forward);
        OwnTransform.Position = Camera.Convert(TargetTransform.Position, TargetCamera, OwnCamera, depth);
    }
}
