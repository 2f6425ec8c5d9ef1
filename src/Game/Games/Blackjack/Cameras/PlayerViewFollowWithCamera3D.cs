using Engine.Graphics;

namespace Game.Games.Blackjack;

/// <summary>Keeps a flat view over a point of the table in perspective, wherever the table's camera moves.</summary>
public sealed class PlayerViewFollowWithCamera3D : Component
{
    /// <summary>The point of the table to stay over; when unset, the point under the view's own place is pinned at its first frame.</summary>
    public Node? Follow { get; set; }

    public Camera? Camera3D { get; set; }

    public bool IsFollow { get; set; } = true;

    /// <summary>The table that pins the point, seen from its camera's resting view.</summary>
    public BlackjackWorld? World { get; set; }

    private bool _laidOut;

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
        Follow ??= World?.PinAtRest(Node);
        if (Follow is { IsAlive: true } follow && (Camera3D ?? World?.Camera3D) is { } camera)
            Node.Position = new(camera.WorldToInterface(follow.Position), 0);
    }

    protected override void OnDestroy()
    {
        if (World is not null && Follow is { IsAlive: true } pin && pin.Parent == World.World)
            pin.Destroy();
        base.OnDestroy();
    }
}
