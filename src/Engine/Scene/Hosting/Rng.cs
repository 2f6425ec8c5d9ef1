namespace Engine;

/// <summary>The current stage's random source, which tests seed.</summary>
public static class Rng
{
    public static Random Source => Stage.Current.Random;

    /// <summary>Makes the draws from now on repeat those of any other stage given the same seed.</summary>
    public static void Seed(int seed) => Stage.Current.Random = new(seed);

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => Source.NextSingle();

    /// <summary>The maximum is excluded; an empty range gives the minimum.</summary>
    public static int Range(int min, int max) => max > min ? Source.Next(min, max) : min;

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    /// <summary>A turn with every orientation equally likely.</summary>
    public static Quaternion Rotation
    {
        get
        {
            // Four normal draws give a direction in four dimensions that favours none.
            var q = new Quaternion(Normal(), Normal(), Normal(), Normal());
            return q.LengthSquared() > 1e-12f ? Quaternion.Normalize(q) : Quaternion.Identity;
        }
    }

    public static T Pick<T>(IReadOnlyList<T> items) => items[Source.Next(items.Count)];

    private static float Normal() => MathF.Sqrt(-2 * MathF.Log(1 - Value)) * MathF.Cos(2 * MathF.PI * Value);
}
