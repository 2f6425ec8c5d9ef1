namespace Engine.Physics;

/// <summary>The current stage's flat physics: gravity, which layers meet, and what lies under a point.</summary>
public static class Physics2D
{
    public const uint AllLayers = uint.MaxValue;

    public static Vector2 Gravity { get => World.Gravity; set => World.Gravity = value; }

    private static PhysicsWorld World => Stage.Current.Service<PhysicsWorld>();

    /// <summary>The enabled colliders of the layers in <paramref name="layerMask"/> that hold the point, nearest first (least z).</summary>
    /// <remarks>Colliders at the same depth come in the order in which they were enabled.</remarks>
    public static List<Collider2D> OverlapPoint(Vector2 point, uint layerMask = AllLayers) =>
        World.HitsAt(point, layerMask).ConvertAll(static hit => hit.Collider);

    /// <summary>The nearest collider that holds the point and its depth there, as a ray from the camera meets it first.</summary>
    public static Collider2D? FirstAt(Vector2 point, out float z, uint layerMask = AllLayers)
    {
        var hits = World.HitsAt(point, layerMask);
        (var first, z) = hits.Count > 0 ? hits[0] : (null, 0);
        return first;
    }

    /// <summary>Lets bodies of one layer pass through the colliders of another, both ways.</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        (a, b) = (Math.Clamp(a, 0, Collider2D.Layers - 1), Math.Clamp(b, 0, Collider2D.Layers - 1));
        Set(a, b);
        Set(b, a);

        void Set(int layer, int other) =>
            World.Ignored[layer] = ignore ? World.Ignored[layer] | (1u << other) : World.Ignored[layer] & ~(1u << other);
    }

    public static bool IsIgnored(int a, int b) => (World.Ignored[Math.Clamp(a, 0, 31)] & (1u << Math.Clamp(b, 0, 31))) != 0;
}
