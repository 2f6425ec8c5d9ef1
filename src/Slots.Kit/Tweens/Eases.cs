/*
 * Computes how far a tween has moved from its start, given the elapsed time, the total change and
 * the duration. Get picks a curve from Table by number, and the caller adds the result to its own
 * start value. The formulas work on the fraction p = t / d: In curves start slowly, Out curves end
 * slowly, and InOut curves join two halves that both give c / 2 in the middle.
 */
namespace Slots.Kit;

/// <summary>A curve: the offset from the start after <c>t</c> of <c>d</c> seconds, for a total change <c>c</c>.</summary>
public delegate float EaseFunc(float t, float c, float d);

/// <summary>
/// The kit's curves in single precision. They are evaluated only before the end, so a zero duration never divides. The elastic
/// ones are short closed forms of the kit's own, not the usual decaying kind.
/// </summary>
public static class Eases
{
    /// <summary>
    /// The square of 2.75, so that the first arc of OutBounce, K * p * p, reaches exactly 1 at p =
    /// 1 / 2.75.
    /// </summary>
    private const float K = 7.5625f;

    /// <summary>
    /// The position in the list is the curve's EaseAnim number, so an entry moved or inserted would
    /// change what the later numbers mean. Linear fills place 0, which keeps InSine at 1 and
    /// InOutBounce at 30.
    /// </summary>
    private static readonly EaseFunc[] Table =
    [
        Linear, InSine, OutSine, InOutSine, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic, InQuart, OutQuart,
        InOutQuart, InQuint, OutQuint, InOutQuint, InExpo, OutExpo, InOutExpo, InCirc, OutCirc, InOutCirc, InBack, OutBack,
        InOutBack, InElastic, OutElastic, InOutElastic, InBounce, OutBounce, InOutBounce,
    ];

    /// <summary>The curve of that number; any number outside 1 to 30 is the straight line.</summary>
    public static EaseFunc Get(EaseAnim ease) => ease is >= EaseAnim.EaseInSine and <= EaseAnim.EaseInOutBounce ? Table[(int)ease] : Linear;

    public static float Linear(float t, float c, float d) => c * t / d;

    public static float InSine(float t, float c, float d) => c * (1 - MathF.Cos(t / d * SimpleTween.PId2));

    public static float OutSine(float t, float c, float d) => c * MathF.Sin(t / d * SimpleTween.PId2);

    public static float InOutSine(float t, float c, float d) => c * (1 - MathF.Cos(t / d * SimpleTween.PI)) / 2;

    public static float InQuad(float t, float c, float d) => c * Pow(t / d, 2);

    /// <summary>
    /// Half way gives 0.5 * 1.5 = 0.75 of the change.
    /// </summary>
    public static float OutQuad(float t, float c, float d)
    {
        var p = t / d;
        return c * p * (2 - p);
    }

    public static float InOutQuad(float t, float c, float d)
    {
        var p = t / d;
        // Both forms give c / 2 at p = 0.5: 2 * 0.25 on the left, and -1 + 3 * 0.5 on the right.
        return p < 0.5f ? 2 * c * p * p : c * (-1 + (4 - 2 * p) * p);
    }

    public static float InCubic(float t, float c, float d) => c * Pow(t / d, 3);

    /// <summary>
    /// The base runs from -1 to 0 and an odd power keeps its sign, so adding 1 makes the curve rise
    /// from 0 to c; half way gives 1 - 0.125 = 0.875.
    /// </summary>
    public static float OutCubic(float t, float c, float d) => c * (Pow(t / d - 1, 3) + 1);

    public static float InOutCubic(float t, float c, float d)
    {
        var p = t / d;
        return p < 0.5f ? 4 * c * Pow(p, 3) : c * (4 * Pow(p - 1, 3) + 1);
    }

    public static float InQuart(float t, float c, float d) => c * Pow(t / d, 4);

    /// <summary>
    /// An even power loses the sign of the negative base, so it is subtracted from 1 here, where
    /// the cubic and quintic curves add it.
    /// </summary>
    public static float OutQuart(float t, float c, float d) => c * (1 - Pow(t / d - 1, 4));

    public static float InOutQuart(float t, float c, float d)
    {
        var p = t / d;
        return p < 0.5f ? 8 * c * Pow(p, 4) : c * (1 - 8 * Pow(p - 1, 4));
    }

    public static float InQuint(float t, float c, float d) => c * Pow(t / d, 5);

    public static float OutQuint(float t, float c, float d) => c * (Pow(t / d - 1, 5) + 1);

    public static float InOutQuint(float t, float c, float d)
    {
        var p = t / d;
        return p < 0.5f ? 16 * c * Pow(p, 5) : c * (16 * Pow(p - 1, 5) + 1);
    }

    public static float InExpo(float t, float c, float d)
    {
        var p = t / d;
        // The power alone would give 2^-10, about 0.001 of the change, at p = 0, so the start is
        // set to 0 outright.
        return p == 0 ? 0 : c * MathF.Pow(2, 10 * (p - 1));
    }

    public static float OutExpo(float t, float c, float d)
    {
        var p = t / d;
        // The formula only gets to about 0.999 of the change at p = 1, so the end is returned
        // exactly.
        return p == 1 ? c : c * (1 - MathF.Pow(2, -10 * p));
    }

    public static float InOutExpo(float t, float c, float d)
    {
        var p = t / d;
        if (p == 0)
            return 0;
        if (p == 1)
            return c;
        // Doubling p lets each half run a full exponential of its own; at q = 1 both forms give c
        // / 2.
        var q = 2 * p;
        return q < 1 ? c / 2 * MathF.Pow(2, 10 * (q - 1)) : c / 2 * (2 - MathF.Pow(2, -10 * (q - 1)));
    }

    /// <summary>
    /// Needs t no greater than d, as the root of a negative number is NaN. At p = 0.6 it gives 1 -
    /// 0.8 = 0.2 of the change.
    /// </summary>
    public static float InCirc(float t, float c, float d) => c * (1 - MathF.Sqrt(1 - Pow(t / d, 2)));

    public static float OutCirc(float t, float c, float d) => c * MathF.Sqrt(1 - Pow(t / d - 1, 2));

    public static float InOutCirc(float t, float c, float d)
    {
        var q = 2 * (t / d);
        // In the second half q - 2 runs from -1 to 0, which keeps the root's argument between 0
        // and 1.
        return q < 1 ? c / 2 * (1 - MathF.Sqrt(1 - q * q)) : c / 2 * (MathF.Sqrt(1 - Pow(q - 2, 2)) + 1);
    }

    public static float InBack(float t, float c, float d)
    {
        var p = t / d;
        // The bracket is negative until p is about 0.63, so the value first goes back past the
        // start: at p = 0.5 it is about -0.088 of the change.
        return c * p * p * (2.70158f * p - 1.70158f);
    }

    /// <summary>
    /// InBack mirrored: it overshoots, with about 1.088 of the change at half way, and comes back
    /// to c at the end.
    /// </summary>
    public static float OutBack(float t, float c, float d)
    {
        var q = t / d - 1;
        return c * (q * q * (2.70158f * q + 1.70158f) + 1);
    }

    public static float InOutBack(float t, float c, float d)
    {
        // The two constants differ by exactly 1, which makes both halves give c / 2 where they
        // meet, at q = 1.
        var q = 2 * (t / d);
        if (q < 1)
            return c / 2 * q * q * (3.5949095f * q - 2.5949095f);
        var r = q - 2;
        return c / 2 * (r * r * (3.5949095f * r + 2.5949095f) + 2);
    }

    public static float InElastic(float t, float c, float d)
    {
        // Avoids dividing by p = 0. The curve does start from 0, because 0.04 / p * sin(25 * p)
        // tends to 1 as p shrinks.
        if (t == 0)
            return 0;
        var p = t / d;
        return c * (1 + (0.04f - 0.04f / p) * MathF.Sin(25 * p));
    }

    public static float OutElastic(float t, float c, float d)
    {
        var p = t / d;
        var q = p - 1;
        return q == 0 ? 0 : c * (0.04f * p / q) * MathF.Sin(25 * q);
    }

    /// <summary>Half way exactly gives half the change, where the curve is headed from both sides, not a jump back to the start.</summary>
    public static float InOutElastic(float t, float c, float d)
    {
        var q = t / d - 0.5f;
        if (q == 0)
            return c / 2;
        // The bracket is zero at q = -0.5 and again at q = 0.5, so the ends come out at exactly 0
        // and c.
        return q < 0 ? c * (0.02f + 0.01f / q) * MathF.Sin(50 * q) : c * ((0.02f - 0.01f / q) * MathF.Sin(50 * q) + 1);
    }

    /// <summary>
    /// OutBounce run backwards in time and taken from the whole change, so it starts at c - c = 0
    /// and ends at c - 0.
    /// </summary>
    public static float InBounce(float t, float c, float d) => c - OutBounce(d - t, c, d);

    /// <summary>
    /// Four parabolas: the first rises to c at p of about 0.36, and the others dip to 0.75, 0.9375
    /// and 0.984375 of it, each touching c again where it ends. The limits and centres belong
    /// together, so changing one alone would make the curve jump.
    /// </summary>
    public static float OutBounce(float t, float c, float d)
    {
        var p = t / d;
        if (p < 1 / 2.75f)
            return c * K * p * p;
        if (p < 2 / 2.75f)
            return c * (K * Pow(p - 1.5f / 2.75f, 2) + 0.75f);
        if (p < 2.5f / 2.75f)
            return c * (K * Pow(p - 2.25f / 2.75f, 2) + 0.9375f);
        return c * (K * Pow(p - 2.625f / 2.75f, 2) + 0.984375f);
    }

    /// <summary>
    /// Each half runs a whole bounce at double speed and half height: InBounce's form up to c / 2,
    /// then OutBounce's from there.
    /// </summary>
    public static float InOutBounce(float t, float c, float d) =>
        t < d / 2 ? (c - OutBounce(d - 2 * t, c, d)) / 2 : OutBounce(2 * t - d, c, d) / 2 + c / 2;

    /// <summary>
    /// Multiplies n - 1 times, so n must be at least 1; a smaller n would return x unchanged. A
    /// negative x is expected, as the Out curves pass p - 1.
    /// </summary>
    private static float Pow(float x, int n)
    {
        var result = x;
        for (var i = 1; i < n; i++)
            result *= x;
        return result;
    }
}
