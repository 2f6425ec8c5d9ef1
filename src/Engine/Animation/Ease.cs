namespace Engine.Animation;

/// <summary>Maps the share of a tween's time that has passed to the share of its way.</summary>
public delegate float Easing(float t);

/// <summary>The usual easings. Any <see cref="Easing"/>, such as <see cref="Curve.Evaluate"/>, serves as well.</summary>
public static class Ease
{
    private const float Overshoot = 1.70158f;

    public static readonly Easing Linear = t => t;
    public static readonly Easing InSine = t => 1 - MathF.Cos(t * MathF.PI / 2), OutSine = Out(InSine), InOutSine = InOut(InSine);
    public static readonly Easing InQuad = t => t * t, OutQuad = Out(InQuad), InOutQuad = InOut(InQuad);
    public static readonly Easing InCubic = t => t * t * t, OutCubic = Out(InCubic), InOutCubic = InOut(InCubic);
    public static readonly Easing InQuart = t => MathF.Pow(t, 4), OutQuart = Out(InQuart), InOutQuart = InOut(InQuart);
    public static readonly Easing InQuint = t => MathF.Pow(t, 5), OutQuint = Out(InQuint), InOutQuint = InOut(InQuint);
    public static readonly Easing InCirc = t => 1 - MathF.Sqrt(1 - t * t), OutCirc = Out(InCirc), InOutCirc = InOut(InCirc);
    public static readonly Easing InExpo = t => t <= 0 ? 0 : MathF.Pow(2, 10 * t - 10), OutExpo = Out(InExpo), InOutExpo = InOut(InExpo);
    public static readonly Easing InBack = t => t * t * (t + Overshoot * (t - 1)), OutBack = Out(InBack), InOutBack = InOut(InBack);
    public static readonly Easing OutBounce = Bounce;

    /// <summary>What a tween uses unless told otherwise.</summary>
    public static Easing Default => OutQuad;

    /// <summary>
    /// <paramref name="easing"/> in <paramref name="steps"/> even steps: a slow, small motion that loops for as long as a screen is
    /// open (a picture that breathes) then changes the screen only at its steps, and the frames between draw nothing new.
    /// </summary>
    public static Easing Stepped(Easing easing, int steps) => t => MathF.Round(easing(t) * steps) / steps;

    private static Easing Out(Easing easeIn) => t => 1 - easeIn(1 - t);

    private static Easing InOut(Easing easeIn) => t => t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2;

    // Four parabolas, each hop a quarter as high as the one before.
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (peak, height) = x switch { < 1 => (0, 1), < 2 => (1.5f, 1 / 4f), < 2.5f => (2.25f, 1 / 16f), _ => (2.625f, 1 / 64f) };
        return 1 - height + (x - peak) * (x - peak);
    }
}
