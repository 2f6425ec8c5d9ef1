namespace Engine.Physics;

/// <summary>
/// A flat shape in its node's own x-y plane: a box of <see cref="Size"/>, or a circle once <see cref="Radius"/> is set, centred at
/// <see cref="Offset"/>. It follows its node's current placement, turns about any axis included, and answers point queries while
/// it is enabled.
/// </summary>
public sealed class Collider2D : Component
{
    public const int Layers = 32;

    private int _layer;

    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }

    /// <summary>Above zero, the collider is a circle of this radius rather than a box.</summary>
    public float Radius { get; set; }

    /// <summary>From 0 to 31: <see cref="Physics2D.IgnoreLayerCollision"/> tells which layers' colliders a body meets.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            var layer = Math.Clamp(value, 0, Layers - 1);
            if (layer == _layer)
                return;
            World?.Leave(this);
            _layer = layer;
            World?.Join(this);
        }
    }

    /// <summary>Raised with the other collider when a body's collider begins to touch another, on both of them.</summary>
    public Signal<Collider2D> OnContact { get; } = new();

    /// <summary>Its place among the colliders, for a stable order of hits at the same depth.</summary>
    internal long Order { get; set; }

    internal Body2D? Body => Get<Body2D>();

    private PhysicsWorld? World => IsRunning ? Node.Stage?.Service<PhysicsWorld>() : null;

    /// <summary>Whether the world point lies inside, seen along the z axis; <paramref name="z"/> is the shape's depth there.</summary>
    public bool Contains(Vector2 point, out float z)
    {
        z = 0;
        ref readonly var m = ref Node.WorldMatrix;

        // The place (u, v) in the node's plane that lies in front of or behind the point; a plane seen edge-on holds none.
        var det = m.M11 * m.M22 - m.M21 * m.M12;
        if (MathF.Abs(det) < 1e-9f)
            return false;
        var (dx, dy) = (point.X - m.M41, point.Y - m.M42);
        var local = new Vector2((dx * m.M22 - dy * m.M21) / det, (dy * m.M11 - dx * m.M12) / det);
        z = local.X * m.M13 + local.Y * m.M23 + m.M43;

        var d = local - Offset;
        return Radius > 0 ? d.LengthSquared() <= Radius * Radius : Math.Abs(d.X) <= Size.X / 2 && Math.Abs(d.Y) <= Size.Y / 2;
    }

    /// <summary>The smallest world rectangle, in x and y, that holds the shape.</summary>
    public Rect WorldBounds()
    {
        if (Radius > 0)
        {
            var scale = Node.WorldScale;
            var reach = new Vector2(Radius * MathF.Max(Math.Abs(scale.X), Math.Abs(scale.Y)));
            var centre = Node.ToWorld(new(Offset, 0)).AsVector2();
            return new(centre - reach, 2 * reach);
        }

        var half = Size / 2;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 4; corner++)
        {
            var local = Offset + half * new Vector2(corner % 2 == 0 ? -1 : 1, corner < 2 ? -1 : 1);
            var world = Node.ToWorld(new(local, 0)).AsVector2();
            (min, max) = (Vector2.Min(min, world), Vector2.Max(max, world));
        }
        return new(min, max - min);
    }

    protected override void OnEnable() => Node.Stage!.Service<PhysicsWorld>().Join(this);

    protected override void OnDisable() => Node.Stage?.Service<PhysicsWorld>().Leave(this);
}
