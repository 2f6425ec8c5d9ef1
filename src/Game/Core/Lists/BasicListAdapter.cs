using Engine.Widgets;

namespace Game.Core;

/// <summary>A long list whose item views are recycled while it scrolls; subclasses fill a view from <see cref="Data"/>.</summary>
public abstract class BasicListAdapter<D, VH> : RecyclingList<VH> where VH : ItemHolder, new()
{
    public ItemStore<D> Data => field ??= new(this);

    /// <summary>Inserts items, making views only for those that come into sight.</summary>
    public void AddItemsAt(int index, IEnumerable<D> items) => Data.Insert(index, items);

    public void RemoveItemsFrom(int index, int count) => Data.Remove(index, count);

    public void SetItems(IEnumerable<D> items) => Data.Reset(items);

    protected override VH CreateViewsHolder(int itemIndex)
    {
        var holder = new VH();
        holder.Init(ItemTemplate, Content, itemIndex);
        return holder;
    }
}
