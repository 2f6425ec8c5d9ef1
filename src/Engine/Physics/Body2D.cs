namespace Engine.Physics;

/// <summary>
/// Moves its node in the world's x and y at every fixed step: gravity and what <see cref="Accelerate"/> adds change its velocity,
/// and the colliders of its node stop at the colliders of the layers they meet, where their contact callbacks are raised.
/// </summary>
public sealed class Body2D : Component
{
    private Vector2 _acceleration;

    public Vector2 Velocity { get; set; }

    public bool UseGravity { get; set; } = true;

    public float GravityScale { get; set; } = 1;

    /// <summary>Adds an acceleration for the coming step only; a fixed-step hook that adds it every step makes it last.</summary>
    public void Accelerate(Vector2 acceleration) => _acceleration += acceleration;

    internal void Move(float step, Vector2 gravity)
    {
        var acceleration = _acceleration + (UseGravity ? gravity * GravityScale : Vector2.Zero);
        _acceleration = Vector2.Zero;
        Velocity += acceleration * step;
        if (Velocity != Vector2.Zero)
            Node.Position += new Vector3(Velocity * step, 0);
    }

    /// <summary>Moves the node out of a collider that it entered, along the shorter way, and stops its motion that way.</summary>
    internal void PushOut(Rect own, Rect other)
    {
        var overlap = own.Intersect(other).Size;
        if (overlap.X < overlap.Y)
        {
            var sign = own.Center.X < other.Center.X ? -1 : 1;
            Node.Position += new Vector3(sign * overlap.X, 0, 0);
            if (Velocity.X * sign < 0)
                Velocity = Velocity with { X = 0 };
        }
        else
        {
            var sign = own.Center.Y < other.Center.Y ? -1 : 1;
            Node.Position += new Vector3(0, sign * overlap.Y, 0);
            if (Velocity.Y * sign < 0)
                Velocity = Velocity with { Y = 0 };
        }
    }

    protected override void OnEnable() => Node.Stage!.Service<PhysicsWorld>().Join(this);

    protected override void OnDisable() => Node.Stage?.Service<PhysicsWorld>().Leave(this);
}
