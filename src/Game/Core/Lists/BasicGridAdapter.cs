using Engine.Widgets;

namespace Game.Core;

/// <summary>A long grid whose cells are recycled while it scrolls; any change of its items recounts and refills all of them.</summary>
public abstract class BasicGridAdapter<D, VH> : RecyclingGrid<VH> where VH : ItemHolder, new()
{
    public ItemStore<D> Data => field ??= new(this);

    public void AddItemsAt(int index, IEnumerable<D> items)
    {
        Data.List.InsertRange(index, items);
        Data.NotifyChanged();
    }

    public void RemoveItemsFrom(int index, int count)
    {
        Data.List.RemoveRange(index, count);
        Data.NotifyChanged();
    }

    public void SetItems(IEnumerable<D> items) => Data.Reset(items);
}
