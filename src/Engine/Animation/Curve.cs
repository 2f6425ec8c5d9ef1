namespace Engine.Animation;

/// <summary>A smooth curve through keys given in order of time, level beyond its ends.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public float Length => keys[^1].Time;

    public float Evaluate(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;

        var (a, b) = (keys[next - 1], keys[next]);
        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        var tangents = span * t * (1 - t) * ((1 - t) * Slope(next - 1) - t * Slope(next));
        return float.Lerp(a.Value, b.Value, t * t * (3 - 2 * t)) + tangents;
    }

    // Level at the ends and at turning points, so that the curve rests at its extremes.
    private float Slope(int i)
    {
        if (i == 0 || i == keys.Length - 1 || (keys[i].Value - keys[i - 1].Value) * (keys[i + 1].Value - keys[i].Value) <= 0)
            return 0;
        return (keys[i + 1].Value - keys[i - 1].Value) / (keys[i + 1].Time - keys[i - 1].Time);
    }
}
