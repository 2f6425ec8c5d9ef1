namespace Slots.Kit;

/// <summary>
/// The kit's managers of which one per stage counts: the first to wake wins, and its entry reads as missing once it is destroyed, so
/// that a scene loaded again finds none left over.
/// </summary>
public static class Singletons
{
    /// <summary>The living instance of <typeparamref name="T"/>, if any.</summary>
    public static T? Get<T>() where T : Component =>
        Stage.CurrentOrNull?.Service<Table>().Entries.GetValueOrDefault(typeof(T)) is T { IsAlive: true } found ? found : null;

    /// <summary>Makes <paramref name="candidate"/> the instance unless a living one is there; says whether it did.</summary>
    public static bool Claim<T>(T candidate) where T : Component
    {
        var existing = Get<T>();
        if (existing is not null && existing != candidate)
            return false;
        Stage.Current.Service<Table>().Entries[typeof(T)] = candidate;
        return true;
    }

    /// <summary>Forgets <paramref name="instance"/> if it is the one held.</summary>
    public static void Release<T>(T instance) where T : Component
    {
        var entries = Stage.CurrentOrNull?.Service<Table>().Entries;
        if (entries is not null && entries.GetValueOrDefault(typeof(T)) == instance)
            entries.Remove(typeof(T));
    }

    private sealed class Table
    {
        public Dictionary<Type, Component> Entries { get; } = [];
    }
}
