/*
 * Holds a curve as a list of samples, made from handles, dense points, ready samples or another
 * curve, and finds the point and direction at a distance along it. The constructors that take data
 * fill the samples first and then derive the end tangents from them, so changing the list later
 * leaves the tangents as they were. Lookups between the ends interpolate through neighbouring
 * samples, while distances outside follow the tangents. With fewer than three samples no tangents
 * are made.
 */
using Engine.Graphics;

namespace Slots.Kit;

/// <summary>
/// A Catmull-Rom spline sampled densely once, measured along its samples, that runs on in straight lines before its start and past
/// its end, so that text longer than the curve carries on beyond it.
/// </summary>
public class CatmullRommCurve : ICopiedWithNode
{
    private const float TangentDrawLength = 5;

    /// <summary>
    /// Built from handles, the list starts with two samples at distance 0 and ends with two at the
    /// full length, so the spans between them have neighbours on both sides.
    /// </summary>
    public List<CMPos> controlPositionsExt = [];
    public EndTangente? leftTangente;
    public EndTangente? rightTangente;

    public CatmullRommCurve() { }

    /// <summary>Samples the spline through <paramref name="handles"/> every <paramref name="resolution"/> of each segment.</summary>
    public CatmullRommCurve(List<Vector3>? handles, float resolution)
    {
        if (handles is not { Count: >= 2 })
            return;
        List<Vector3> cp = [handles[0], .. handles, handles[^1]];
        var m = cp.Count;
        // A resolution of 0.25 gives 4 steps, at t = 0.25, 0.5, 0.75 and 1, so two handles make 2
        // + 4 + 1 = 7 samples.
        var steps = (int)MathF.Floor(1 / resolution);
        controlPositionsExt.Add(new(0, cp[0]));
        controlPositionsExt.Add(new(0, cp[1]));
        var running = 0f;
        var previous = cp[1];
        for (var j = 1; j <= m - 3; j++)
        {
            var (p0, p1, p2, p3) = (cp[ClampListPos(j - 1, m)], cp[ClampListPos(j, m)], cp[ClampListPos(j + 1, m)], cp[ClampListPos(j + 2, m)]);
            for (var k = 1; k <= steps; k++)
            {
                var t = k * resolution;
                var point = CatmullRom.GetCatmullRomPosition(t, p0, p1, p2, p3);
                controlPositionsExt[^1].SetDirToNextPos(point);
                running += Vector3.Distance(previous, point);
                controlPositionsExt.Add(new(running, point, Vector3.Zero, CatmullRom.GetFirstDerivative(t, p0, p1, p2, p3)));
                previous = point;
            }
        }
        controlPositionsExt.Add(new(running, cp[m - 1]));
        MendEnds();
        SetTangents();
    }

    /// <summary>From points already dense enough: one sample per point.</summary>
    public CatmullRommCurve(List<Vector3> points)
    {
        Log.Info("Create positions");
        if (points.Count < 4)
            return;
        var running = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            if (i > 0 && i < points.Count - 1)
                running += Vector3.Distance(points[i - 1], points[i]);
            controlPositionsExt.Add(new(running, points[i], i < points.Count - 1 ? points[i + 1] - points[i] : Vector3.Zero));
        }
        SetTangents();
    }

    public CatmullRommCurve(List<CMPos> samples)
    {
        // The list is new but holds the caller's own sample objects, so a change to one shows in
        // both; the copying constructor makes new samples instead.
        controlPositionsExt = [.. samples];
        SetTangents();
    }

    /// <summary>A copy, or with <paramref name="asNormal"/> a curve running beside this one at <paramref name="dY"/> to its left.</summary>
    public CatmullRommCurve(CatmullRommCurve curve, bool asNormal, float dY)
    {
        var source = curve.controlPositionsExt;
        if (!asNormal)
        {
            controlPositionsExt = [.. source.Select(s => new CMPos(s))];
            SetTangents();
            return;
        }
        if (source.Count < 3)
            return;
        // Turns the step a quarter turn counter-clockwise in XY: a step of (1, 0) with dY = 2
        // shifts the point by (0, 2).
        static Vector3 Normal(Vector3 d) => CatmullRom.Unit(new(-d.Y, d.X, 0));
        var first = source[0].posL + Normal(source[1].dirToNext) * dY;
        controlPositionsExt.Add(new(0, first));
        controlPositionsExt.Add(new(0, first));
        var running = 0f;
        for (var k = 2; k < source.Count; k++)
        {
            // The last two samples borrow the step of the third from the end, as their own may be
            // zero. Distances are summed anew because an offset bend is longer or shorter than its
            // source.
            var point = source[k].posL + Normal(source[Math.Min(k, source.Count - 3)].dirToNext) * dY;
            var previous = controlPositionsExt[^1];
            previous.SetDirToNextPos(point);
            running += Vector3.Distance(previous.posL, point);
            controlPositionsExt.Add(new(running, point));
        }
        SetTangents();
    }

    public float LengthCPE => controlPositionsExt is { Count: > 0 } ? controlPositionsExt[^1].dist : 0;

    public Vector3 GetPositionEL(float dist) => GetPositionEL(dist, out _);

    /// <summary>The point at <paramref name="dist"/> along the curve, or on its straight continuation before or after it.</summary>
    public Vector3 GetPositionEL(float dist, out Vector3 rotDir)
    {
        var length = LengthCPE;
        // The left tangent points away from the curve, so it is negated for the direction, and a
        // negative dist moves outwards: from a start at x = 0 heading right, -3 gives x = -3.
        if (dist < 0 && leftTangente is { } left)
        {
            rotDir = new(-left.dir.X, -left.dir.Y, 0);
            return left.startPosL - CatmullRom.Unit(left.dir) * dist;
        }
        if (dist > length && rightTangente is { } right)
        {
            rotDir = right.dir;
            return right.startPosL + CatmullRom.Unit(right.dir) * (dist - length);
        }
        var samples = controlPositionsExt;
        var count = samples.Count;
        if (count == 0)
        {
            rotDir = Vector3.Zero;
            return Vector3.Zero;
        }
        // Finds the first sample beyond dist. At the full length there is none, so i becomes the
        // last sample; where the last two share a distance, the zero span gives t = 0 and with it
        // the point of the sample before.
        var i = samples.FindIndex(0, Math.Max(count - 1, 0), s => s.dist > dist);
        if (i < 0)
            i = count - 1;
        var a = (i + count - 1) % count;
        var span = samples[i].dist - samples[a].dist;
        var t = span == 0 ? 0 : Math.Clamp((dist - samples[a].dist) / span, 0, 1);
        rotDir = samples[i].dirToNext;
        Vector3 At(int k) => samples[((k % count) + count) % count].posL;
        return CatmullRom.GetCatmullRomPosition(t, At(i - 2), At(a), At(i), At(i + 1));
    }

    public List<Vector3> GetPositionsEL(int count)
    {
        var length = LengthCPE;
        if (count <= 1)
            return [GetPositionEL(length)];
        var step = length / (count - 1);
        var points = new List<Vector3>(count);
        for (var k = 0; k < count - 1; k++)
            points.Add(GetPositionEL(step * k));
        points.Add(GetPositionEL(length));
        return points;
    }

    /// <summary>A curve at a distance from this one; not made by this kit.</summary>
    public CatmullRommCurve? OffsetCurve(float _, Node _1) => null;

    public void DisplayCatmullRomSplineEL(Node transform, bool showEndTangetns) => DisplayCatmullRomSplineEL(transform, showEndTangetns, false);

    public void DisplayCatmullRomSplineEL(Node transform, bool showEndTangetns, bool showLineTangents)
    {
        var samples = controlPositionsExt;
        if (samples.Count <= 2)
            return;
        for (var i = 1; i < samples.Count; i++)
        {
            DebugDraw.Line(transform.ToWorld(samples[i - 1].posL), transform.ToWorld(samples[i].posL), Color.White);
            if (showLineTangents)
                DebugDraw.Line(transform.ToWorld(samples[i].posL), transform.ToWorld(samples[i].posL + samples[i].firstDer), new(0, 0, 1));
        }
        if (!showEndTangetns)
            return;
        foreach (var end in new[] { leftTangente, rightTangente })
        {
            // The tangent keeps the length of its sample step, so the line is five steps long, not
            // five units.
            if (end is not null)
                DebugDraw.Line(transform.ToWorld(end.startPosL), transform.ToWorld(end.startPosL + end.dir * TangentDrawLength), new(1, 0, 0));
        }
    }

    protected static int ClampListPos(int pos, int count) => CatmullRom.ClampListPos(pos, count);

    private void MendEnds()
    {
        var s = controlPositionsExt;
        if (s.Count < 3)
            return;
        // The sampling loop leaves these three without a step; without the copies, a lookup in the
        // last span would return a zero direction.
        s[0].dirToNext = s[1].dirToNext;
        s[^1].dirToNext = s[^3].dirToNext;
        s[^2].dirToNext = s[^3].dirToNext;
    }

    private void SetTangents()
    {
        var s = controlPositionsExt;
        if (s.Count < 3)
            return;
        // The left step is negated to point outwards. The right one comes from the third sample
        // from the end, the last with a step of its own in a curve built from handles.
        leftTangente = new(s[0].posL, -s[1].dirToNext);
        rightTangente = new(s[^1].posL, s[^3].dirToNext);
    }
}
