using System.Globalization;

namespace Slots.Kit;

/// <summary>Point sets for paths: a bent run, a parabolic arc, points on a circle, tangents to a circle and circular arcs.</summary>
public static partial class ProcCurve
{
    private const float ToRadians = MathF.PI / 180;

    /// <summary>A straight run from start to end whose inner points are all shifted sideways by <paramref name="h"/>.</summary>
    public static Vector3[] SimpleCurve2D(Vector3 start, Vector3 end, int pointsCount, float h)
    {
        if (pointsCount <= 1)
            return [end];
        var points = new Vector3[pointsCount];
        var delta = end - start;
        var shift = delta.X == 0 ? Vector3.Zero : Math.Abs(h) * CatmullRom.Unit(new(-(delta.Y / delta.X) * h, h, 0));
        for (var i = 1; i < pointsCount - 1; i++)
            points[i] = start + delta * i / (pointsCount - 1) + shift;
        (points[0], points[^1]) = (start, end);
        return points;
    }

    /// <summary>A parabola over the chord from start to end, <paramref name="h"/> high at the middle along the chord's right normal.</summary>
    public static List<Vector2> ArcCurve2D(Vector2 start, Vector2 end, int sidePointsNumber, float h)
    {
        var chord = end - start;
        var normal = chord.Length() > 1e-5f ? new Vector2(chord.Y, -chord.X) / chord.Length() : Vector2.Zero;
        var s = Math.Max(sidePointsNumber, 1);
        var middle = (start + end) / 2;
        Vector2 At(int k, int side) => middle + side * chord / 2 * k / s + normal * h * (1 - (k / (float)s) * (k / (float)s));
        var points = new List<Vector2> { start };
        for (var k = s - 1; k >= 1; k--)
            points.Add(At(k, -1));
        points.Add(At(0, 1));
        for (var k = 1; k <= s - 1; k++)
            points.Add(At(k, 1));
        points.Add(end);
        return points;
    }

    public static Vector2 Perpendicular(Vector2 v, bool left) => left ? new(-v.Y, v.X) : new(v.Y, -v.X);

    /// <summary>Points on the circle about <paramref name="center"/> through the start point, turning by degAngle / count each.</summary>
    public static Vector3[] CirclePointsAroundZ(Vector3 startPoint, Vector3 center, float degAngle, int pointsCount)
    {
        var points = new Vector3[Math.Max(pointsCount, 1)];
        points[0] = startPoint;
        var r = Vector3.Distance(center, startPoint);
        var a0 = MathVr.GetFullAngleOX(new(startPoint.X - center.X, startPoint.Y - center.Y));
        for (var i = 1; i < pointsCount; i++)
        {
            var alpha = (a0 + degAngle * i / pointsCount) * ToRadians;
            points[i] = new(center.X + r * MathF.Cos(alpha), center.Y + r * MathF.Sin(alpha), center.Z);
        }
        return points;
    }

    /// <summary>The two points where lines from <paramref name="outerPoint"/> touch the circle; the centre twice from inside it.</summary>
    public static Vector2[] GetTangenteToCircleFromOuterPoint(Vector2 center, float circleRadius, Vector2 outerPoint)
    {
        var v = outerPoint - center;
        var d = v.Length();
        if (circleRadius > d)
        {
            Log.Info("No tangents, point inside circle");
            return [center, center];
        }
        var r2 = circleRadius * circleRadius;
        var e = r2 / d;
        var b = center + v / d * e;
        var g = MathF.Sqrt(Math.Max(r2 - e * e, 0));
        var u = v.Length() > 1e-5f ? new Vector2(-v.Y, v.X) / v.Length() : Vector2.Zero;
        return [b + g * u, b - g * u];
    }

    /// <summary>Points on the arc from one angle to another, both included; a single point, on the circle, when there is no arc.</summary>
    public static void ArcPoints(Vector3 center, float circleRadius, float startAngle, float endAngle, int pointsCount, ref List<Vector3> result)
    {
        result = startAngle == endAngle || pointsCount < 2
            ? [Single(center, circleRadius, startAngle)]
            : Arc(center, circleRadius, startAngle, endAngle, pointsCount);
    }

    /// <summary>The arc between two directions; a single point, on the circle, when the directions agree or one point is asked.</summary>
    public static List<Vector3> ArcPoints(Vector3 center, float circleRadius, Vector2 startDirection, Vector2 endDirection, int pointsCount)
    {
        var start = MathVr.GetFullAngleOX(startDirection);
        Log.Info("startAngle" + start.ToString(CultureInfo.InvariantCulture));
        if (pointsCount < 2 || Vector2.DistanceSquared(startDirection, endDirection) < 1e-10f)
            return [Single(center, circleRadius, start)];
        var end = MathVr.GetFullAngleOX(endDirection);
        Log.Info("endAngle" + end.ToString(CultureInfo.InvariantCulture));
        return Arc(center, circleRadius, start, end, pointsCount);
    }

    private static Vector3 Single(Vector3 center, float r, float degrees) =>
        center + new Vector3(r * MathF.Cos(degrees * ToRadians), r * MathF.Sin(degrees * ToRadians), 0);

    private static List<Vector3> Arc(Vector3 center, float r, float start, float end, int count)
    {
        var points = new List<Vector3>(count);
        for (var i = 0; i < count; i++)
        {
            var alpha = (start + (end - start) * i / (count - 1)) * ToRadians;
            points.Add(center + new Vector3(r * MathF.Cos(alpha), r * MathF.Sin(alpha), 0));
        }
        return points;
    }
}
