using System.Runtime.InteropServices;

namespace Game.Core;

/// <summary>Additions to lists.</summary>
public static class ListExtensions
{
    /// <summary>Reorders the list in place, every order being equally likely, and returns it.</summary>
    public static List<T> Shuffle<T>(this List<T> list)
    {
        Rng.Source.Shuffle(CollectionsMarshal.AsSpan(list));
        return list;
    }
}
