/*
 * Builds tweens from a getter, a setter and an end value, and finds them again by target.
 * Constructing one adds it to the current stage's TweenPlayer, which then advances it without a
 * further call.
 */
namespace Engine.Animation;

public abstract partial class Tween
{
    /// <summary>
    /// The distance serves only BySpeed: from 0 to 100 with 50 given as duration, it yields 100 /
    /// 50 = 2 seconds.
    /// </summary>
    public static Tween<float> Value(Func<float> get, Action<float> set, float to, float duration, object? target = null) =>
        new(target, get, set, to, duration, float.Lerp, (a, b) => Math.Abs(b - a));

    public static Tween<Vector2> Value(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration, object? target = null) =>
        new(target, get, set, to, duration, Vector2.Lerp, Vector2.Distance);

    public static Tween<Vector3> Value(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration, object? target = null) =>
        new(target, get, set, to, duration, Vector3.Lerp, Vector3.Distance);

    /// <summary>
    /// Without a distance, BySpeed leaves the duration as given.
    /// </summary>
    public static Tween<Color> Value(Func<Color> get, Action<Color> set, Color to, float duration, object? target = null) =>
        new(target, get, set, to, duration, Color.Lerp);

    /// <summary>
    /// The constant getter ignores what the property holds when the delay ends.
    /// </summary>
    public static Tween<float> Value(float from, float to, float duration, Action<float> set, object? target = null) =>
        Value(() => from, set, to, duration, target);

    /// <summary>Counts through whole numbers and ends exactly on <paramref name="to"/>.</summary>
    public static Tween<long> Count(long from, long to, float duration, Action<long> set, object? target = null) =>
        new(target, () => from, set, to, duration, (a, b, t) => (long)Math.Round(double.Lerp(a, b, t)), (a, b) => Math.Abs(b - a));

    /// <summary>Kills the tweens of a target. A node's tweens are those made on the node, not on its components.</summary>
    public static void KillAll(object? target, bool complete = false)
    {
        // Of returns a new list, so callbacks run by Kill may add tweens meanwhile.
        foreach (var tween in Stage.Current.Service<TweenPlayer>().Of(target))
            tween.Kill(complete);
    }

    /// <summary>
    /// Paused tweens count; finished ones that are kept do not.
    /// </summary>
    public static bool IsTweening(object? target) => Stage.Current.Service<TweenPlayer>().Of(target).Exists(tween => !tween.IsDone);
}
