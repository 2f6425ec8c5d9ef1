namespace Slots.Kit;

/// <summary>Small operations on lists: sums, random picks, shuffles, splits and joins.</summary>
public static class CollectionExtension
{
    public static int Sum(this IEnumerable<int>? list)
    {
        var sum = 0;
        foreach (var item in list ?? [])
            sum = unchecked(sum + item);
        return sum;
    }

    /// <summary>An item drawn with the stage's random source; the list must not be empty.</summary>
    public static T GetRandomPos<T>(this IReadOnlyList<T> list) => list[Rng.Range(0, list.Count)];

    public static bool IsNullOrEmpty<T>(this ICollection<T>? list) => list is not { Count: > 0 };

    public static bool IsNullOrEmpty<K, V>(this IDictionary<K, V>? dictionary) => dictionary is not { Count: > 0 };

    public static List<T> Join<T>(this IEnumerable<T> a, IEnumerable<T> b) => [.. a, .. b];

    public static string MakeString<T>(this IEnumerable<T>? list, string divider) => list is null ? "" : string.Join(divider, list);

    /// <summary>Shuffles in place, from the end, with the stage's random source.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = Rng.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>The items up to <paramref name="index"/> and those after it; an index outside the list puts everything on one side.</summary>
    public static List<List<T>> Split<T>(this IReadOnlyList<T> list, int index)
    {
        List<T> first = [], second = [];
        if (index >= 0 && index < list.Count)
        {
            first.AddRange(list.Take(index + 1));
            second.AddRange(list.Skip(index + 1));
        }
        else if (index >= list.Count)
            first.AddRange(list);
        else
            second.AddRange(list);
        return [first, second];
    }

    public static IEnumerable<T> ToEnumerable<T>(this Array array)
    {
        foreach (var item in array)
            yield return (T)item;
    }
}
