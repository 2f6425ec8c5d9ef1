/*
 * Turns handles into a smooth path that can be sampled by distance or drawn. Construction from
 * handles and edits made through the base class run a rebuild, which pads the handles into control
 * positions and then sums the distances between them. Sampling reads those two caches together, so
 * they must match index for index. Writing to the handle list directly skips the rebuild and
 * leaves both stale.
 */
using Engine.Graphics;

namespace Slots.Kit;

/// <summary>
/// A Catmull-Rom spline through its handles, measured by the straight distances between its control points, so its parameter grows
/// with those distances rather than with the length along the spline. A distance past the end wraps to the start.
/// </summary>
public class CRCurve : MCurve
{
    private const int MinHandles = 3;
    private const int DisplaySteps = 5;

    public CRCurve() { }

    public CRCurve(List<Vector3> handles)
    {
        handlesPositions = handles;
        Rebuild();
    }

    public override void RemovePoint(int selectedIndex)
    {
        if (HandlesCount <= MinHandles)
            return;
        base.RemovePoint(selectedIndex);
    }

    public override Vector3 GetPosition(float dist)
    {
        var m = distances.Length;
        if (m == 0)
            return Vector3.Zero;
        var length = Length;
        // The end itself is kept, since wrapping would turn it into 0. With length 7, 8 becomes 1
        // and -2 becomes 5.
        if (dist != length)
            dist = length > 0 ? Math.Clamp(dist - length * MathF.Floor(dist / length), 0, length) : 0;
        // Distances 0, 0, 3, 7, 7 and dist 5 give i = 3, a = 2 and t = (5 - 3) / 4 = 0.5, between
        // the second and third handles. At the very end nothing is greater, so i is the last
        // index, the span is 0 and t = 0 yields the last handle.
        var i = Array.FindIndex(distances, 0, Math.Max(m - 1, 0), d => d > dist);
        if (i < 0)
            i = m - 1 < 1 ? 0 : m - 1;
        var a = (i + m - 1) % m;
        var span = distances[i] - distances[a];
        var t = span == 0 ? 0 : Math.Clamp((dist - distances[a]) / span, 0, 1);
        Vector3 At(int k) => controlPositions[((k % m) + m) % m];
        return CatmullRom.GetCatmullRomPosition(t, At(i - 2), At(i - 1), At(i), At(i + 1));
    }

    public override List<Vector3> GetPositions(int count)
    {
        if (count <= 1)
            return [GetPosition(Length)];
        var step = Length / (count - 1);
        var points = new List<Vector3>(count);
        for (var k = 0; k < count - 1; k++)
            points.Add(GetPosition(step * k));
        // Passing Length exactly keeps rounding in the steps from overshooting and wrapping to the
        // start.
        points.Add(GetPosition(Length));
        return points;
    }

    public override void Display(Node transform) => Display(transform, Color.White);

    public override void Display(Node transform, Color color)
    {
        if (HandlesCount < 2)
            return;
        var m = controlPositions.Count;
        // The doubled ends only serve as outer neighbours, so each pass draws one span between two
        // handles.
        for (var i = 1; i <= m - 3; i++)
        {
            var (p0, p1, p2, p3) = (controlPositions[ClampListPos(i - 1, m)], controlPositions[i], controlPositions[ClampListPos(i + 1, m)],
                controlPositions[ClampListPos(i + 2, m)]);
            var from = transform.ToWorld(CatmullRom.GetCatmullRomPosition(0, p0, p1, p2, p3));
            for (var k = 1; k <= DisplaySteps; k++)
            {
                var to = transform.ToWorld(CatmullRom.GetCatmullRomPosition(k / (float)DisplaySteps, p0, p1, p2, p3));
                DebugDraw.Line(from, to, color);
                from = to;
            }
        }
    }

    protected override void HandlesChanged() => Rebuild();

    private void Rebuild()
    {
        CreateControlPositons();
        CacheDistances();
    }

    /// <summary>The first handle doubled, every handle, the last doubled.</summary>
    private void CreateControlPositons() =>
        controlPositions = handlesPositions.Count == 0 ? [] : [handlesPositions[0], .. handlesPositions, handlesPositions[^1]];

    private void CacheDistances() => distances = CatmullRom.Distances(controlPositions);
}
