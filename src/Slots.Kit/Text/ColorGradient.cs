/*
 * Finds the colour at a place by sorting a copy of the keys on each call and blending the two
 * around it, so the list may stand in any order.
 */
namespace Slots.Kit;

/// <summary>Colours at places from 0 to 1, blended straight between them and held beyond the first and last.</summary>
public class ColorGradient : ICopiedWithNode
{
    public List<(float Time, Color Color)> keys = [(0, Color.Black), (1, Color.White)];

    public Color Evaluate(float t)
    {
        if (keys.Count == 0)
            return Color.White;
        t = Math.Clamp(t, 0, 1);
        var sorted = keys.OrderBy(k => k.Time).ToList();
        if (t <= sorted[0].Time)
            return sorted[0].Color;
        for (var i = 1; i < sorted.Count; i++)
        {
            var (a, b) = (sorted[i - 1], sorted[i]);
            // The first key not before t closes the segment, so of keys sharing a time, the first
            // listed gives the colour exactly there.
            if (t > b.Time)
                continue;
            var f = b.Time > a.Time ? (t - a.Time) / (b.Time - a.Time) : 1;
            return new(a.Color.R + (b.Color.R - a.Color.R) * f, a.Color.G + (b.Color.G - a.Color.G) * f,
                a.Color.B + (b.Color.B - a.Color.B) * f, a.Color.A + (b.Color.A - a.Color.A) * f);
        }
        return sorted[^1].Color;
    }
}
