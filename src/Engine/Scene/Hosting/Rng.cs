namespace Engine;

/// <summary>The current stage's random source, which tests seed.</summary>
public static class Rng
{
    public static Random Source => Stage.Current.Random;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => Source.NextSingle();

    /// <summary>The maximum is excluded; an empty range gives the minimum.</summary>
    public static int Range(int min, int max) => max > min ? Source.Next(min, max) : min;

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Source.Next(items.Count)];
}
