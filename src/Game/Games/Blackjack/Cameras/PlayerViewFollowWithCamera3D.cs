using Engine.Graphics;

namespace Game.Games.Blackjack;

/// <summary>Keeps a flat view over a point of the table in perspective, wherever the table's camera moves.</summary>
public sealed class PlayerViewFollowWithCamera3D : Component
{
    /// <summary>The point of the table to stay over; when unset, the point under the view's own place is pinned at its first frame.</summary>
    public Node? Follow { get; set; }

    public Camera? Camera3D { get; set; }

    public bool IsFollow { get; set; } = true;

    /// <summary>The camera that draws the interface, when it is drawn through one; otherwise the interface is the screen itself.</summary>
    public Camera? UICamera { get; set; }

    /// <summary>The place in the interface whose point of the table is pinned when no point is given; the view's own place when unset.</summary>
    public Node? Home { get; set; }

    /// <summary>The table that pins the point, seen from its camera's resting view.</summary>
    public BlackjackWorld? World { get; set; }

    private bool _laidOut;

    /// <summary>The interface's camera is taken at start when none is given; the table's own camera, which sees the felt, is not it.</summary>
    protected override void OnStart()
    {
        if (UICamera is null && UIUtil.GetCamera() is { } found && found != (Camera3D ?? World?.Camera3D))
            UICamera = found;
    }

    protected override void OnLateUpdate()
    {
        if (!IsFollow)
            return;
        // The layout places the view at the end of its first frame; its point is pinned from there.
        if (!_laidOut)
        {
            _laidOut = true;
            return;
        }
        Follow ??= World?.PinAtRest(Home is { IsAlive: true } home ? home : Node);
        if (Follow is { IsAlive: true } follow && (Camera3D ?? World?.Camera3D) is { } camera)
            Node.Position = new(ToInterface(camera, follow.Position), 0);
    }

    /// <summary>Where a point of the table shows in the interface: through the interface's own camera when it has one.</summary>
    private Vector2 ToInterface(Camera camera, Vector3 point)
    {
        if (UICamera is not { IsAlive: true } ui)
            return camera.WorldToInterface(point);
        var screen = camera.WorldToScreen(point);
        var seen = ui.ScreenToWorld(screen with { Z = point.Z - camera.Node.Position.Z });
        return new(seen.X, seen.Y);
    }

    protected override void OnDestroy()
    {
        if (World is not null && Follow is { IsAlive: true } pin && pin.Parent == World.World)
            pin.Destroy();
        base.OnDestroy();
    }
}
