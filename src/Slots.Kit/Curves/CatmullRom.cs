namespace Slots.Kit;

/// <summary>The uniform Catmull-Rom polynomial through four points, from p1 at t = 0 to p2 at t = 1, and its first derivative.</summary>
public static class CatmullRom
{
    public static Vector3 GetCatmullRomPosition(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * (t * t) + (3 * p1 - p0 - 3 * p2 + p3) * (t * t * t));

    public static Vector3 GetFirstDerivative(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        0.5f * (p2 - p0 + 2 * (2 * p0 - 5 * p1 + 4 * p2 - p3) * t + 3 * (3 * p1 - p0 - 3 * p2 + p3) * (t * t));

    /// <summary>The index wrap every sampler uses: below 0 is the last, the count itself is the first, beyond it the second.</summary>
    public static int ClampListPos(int pos, int count)
    {
        if (pos < 0)
            pos = count - 1;
        return pos > count ? 1 : pos == count ? 0 : pos;
    }

    /// <summary>The vector scaled to length 1, or zero when it is too short to have a direction.</summary>
    public static Vector3 Unit(Vector3 v) => v.Length() is var length && length > 1e-5f ? v / length : Vector3.Zero;

    /// <summary>Cumulative straight distances along <paramref name="points"/>, starting at 0.</summary>
    public static float[] Distances(IReadOnlyList<Vector3> points)
    {
        var distances = new float[points.Count];
        for (var i = 1; i < points.Count; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        return distances;
    }
}
