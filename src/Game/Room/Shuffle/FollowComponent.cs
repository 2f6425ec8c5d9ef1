namespace Game.Room;

/// <summary>Keeps its object on another object's position, leaving its rotation alone.</summary>
public sealed class FollowComponent : Component
{
    public Node? Follow { get; set; }

    protected override void OnLateUpdate()
    {
        if (Follow is { IsAlive: true } follow)
            Node.Position = follow.Position;
    }
}
