using System.Collections;

namespace Engine.Widgets;

/// <summary>The data of a recycling list or grid, which tells its view of every change.</summary>
public sealed class ItemStore<T>(IItemView view) : IReadOnlyList<T>
{
    /// <summary>The items themselves. After changing them directly, call <see cref="NotifyChanged"/>.</summary>
    public List<T> List { get; private set; } = [];

    public int Count => List.Count;

    public T this[int index] => List[index];

    public void Insert(int index, IEnumerable<T> items)
    {
        var before = Count;
        List.InsertRange(index, items);
        view.InsertItems(index, Count - before);
    }

    public void Remove(int index, int count)
    {
        List.RemoveRange(index, count);
        view.RemoveItems(index, count);
    }

    public void Reset(IEnumerable<T> items)
    {
        List = [.. items];
        NotifyChanged();
    }

    public void NotifyChanged() => view.ResetItems(Count);

    public IEnumerator<T> GetEnumerator() => List.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
