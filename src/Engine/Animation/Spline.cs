/*
 * Turns the points into a table of samples and their running distances once, in the constructor.
 * At then searches the distances and interpolates between neighbours, so equal fractions cover
 * equal lengths however unevenly the points are spaced.
 */
namespace Engine.Animation;

/// <summary>A smooth path through points, sampled by fraction of its length.</summary>
public sealed class Spline
{
    private const int StepsPerSpan = 16;

    private readonly Vector3[] _samples;
    private readonly float[] _distances;

    public Spline(params Vector3[] points)
    {
        // Needs at least one point. Three points give 33 samples, the last falling exactly on the
        // final point.
        _samples = [.. Enumerable.Range(0, (points.Length - 1) * StepsPerSpan + 1).Select(step => Sample(points, step))];
        _distances = new float[_samples.Length];
        for (var i = 1; i < _samples.Length; i++)
            _distances[i] = _distances[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
    }

    public float Length => _distances[^1];

    public Vector3 At(float fraction)
    {
        var distance = Math.Clamp(fraction, 0, 1) * Length;
        var found = Array.BinarySearch(_distances, distance);
        if (found >= 0)
            return _samples[found];
        // Neither index can leave the table: the clamped distance lies between the first and last
        // entries, and a match has returned already.
        var next = ~found;
        return Vector3.Lerp(_samples[next - 1], _samples[next], (distance - _distances[next - 1]) / (_distances[next] - _distances[next - 1]));
    }

    private static Vector3 Sample(Vector3[] points, int step)
    {
        var (span, t) = (step / StepsPerSpan, step % StepsPerSpan / (float)StepsPerSpan);
        var (a, b, c, d) = (Point(-1), Point(0), Point(1), Point(2));
        return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));

        // Past either end the end point is repeated, so the curve still starts and finishes on it.
        Vector3 Point(int offset) => points[Math.Clamp(span + offset, 0, points.Length - 1)];
    }
}
