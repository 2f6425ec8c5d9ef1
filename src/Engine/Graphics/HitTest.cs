namespace Engine.Graphics;

/// <summary>
/// Finds what the pointer is over, front to back as drawn. Masks clip hits as they clip drawing; a canvas that casts no rays, a
/// graphic that is no raycast target and a canvas group that does not block let the pointer through to what lies below. Pixels are
/// window pixels from the bottom left.
/// </summary>
public static class HitTest
{
    /// <summary>The frontmost node hit, or null.</summary>
    public static Node? Top(Vector2 pixel)
    {
        var hits = Stage.Current.Service<Buffers>().Hits;
        All(pixel, hits);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>Fills <paramref name="hits"/> with every node hit, front to back.</summary>
    public static void All(Vector2 pixel, List<Node> hits)
    {
        hits.Clear();
        var order = Stage.Current.Service<Buffers>().Order;
        order.Walk(Stage.Current.Root);
        var items = order.Items;
        var buckets = order.Buckets;
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            if (!item.Hittable)
                continue;
            var camera = buckets[item.Bucket].Camera;
            // What a camera draws into a picture is not under the pointer where the window shows it.
            if (camera is not null && (camera.TargetSize.HasValue || !camera.PixelRect.Contains(pixel)))
                continue;
            var ray = Ray(pixel, camera);
            var node = item.Graphic.Node;
            if (!Inside(node, ray) || !InsideMasks(order, item.Clip, ray))
                continue;
            if (hits.Count == 0 || hits[^1] != node)
                hits.Add(node);
        }
    }

    /// <summary>The point in the node's plane under a window pixel, in the node's space.</summary>
    public static Vector2 ToLocal(Node node, Vector2 pixel)
    {
        var camera = CameraOf(node);
        return Local(node, Ray(pixel, camera)) ?? node.ToLocal(new(Screen.PixelToWorld(pixel), 0)).AsVector2();
    }

    /// <summary>The window pixel over a point of the node's space.</summary>
    public static Vector2 ToPixel(Node node, Vector2 local)
    {
        var world = node.ToWorld(new(local, 0));
        return CameraOf(node) is { } camera ? camera.WorldToScreen(world).AsVector2() : Screen.WorldToPixel(world.AsVector2());
    }

    private static Camera? CameraOf(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Get<Canvas>() is { WorldCamera: { } camera })
                return camera;
        }
        return null;
    }

    private static (Vector3 Origin, Vector3 Direction) Ray(Vector2 pixel, Camera? camera) =>
        camera?.ScreenRay(pixel) ?? (new Vector3(Screen.PixelToWorld(pixel), -1e5f), Vector3.UnitZ);

    private static bool Inside(Node node, (Vector3 Origin, Vector3 Direction) ray) =>
        Local(node, ray) is { } local && node.Rect.Contains(local);

    private static bool InsideMasks(DrawOrder order, int clip, (Vector3 Origin, Vector3 Direction) ray)
    {
        for (; clip >= 0; clip = order.Clips[clip].Parent)
        {
            if (!Inside(order.Clips[clip].Mask, ray))
                return false;
        }
        return true;
    }

    // Where the ray crosses the node's plane, in its space; null when it runs along the plane or the node has no space.
    private static Vector2? Local(Node node, (Vector3 Origin, Vector3 Direction) ray)
    {
        if (!Matrix4x4.Invert(node.WorldMatrix, out var inverse))
            return null;
        var origin = Vector3.Transform(ray.Origin, inverse);
        var direction = Vector3.TransformNormal(ray.Direction, inverse);
        if (MathF.Abs(direction.Z) < 1e-7f)
            return null;
        var t = -origin.Z / direction.Z;
        return t < 0 ? null : (origin + direction * t).AsVector2();
    }

    private sealed class Buffers
    {
        public DrawOrder Order { get; } = new();
        public List<Node> Hits { get; } = [];
    }
}
