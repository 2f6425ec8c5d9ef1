using Engine.Widgets;

namespace Game.Room;

/// <summary>The gift dialog's recycling grid: each cell that comes into view is filled by the dialog's <see cref="UpdateView"/>.</summary>
public sealed class RoomGiftGridAdapterView : BasicGridAdapter<PropEntity, RoomGiftCellViewHolder>
{
    /// <summary>Fills one cell: its view, the gift it shows and the gift's place in the list.</summary>
    public Action<Node, PropEntity, int>? UpdateView { get; set; }

    public void LoadData(List<PropEntity> data) => SetItems(data);

    protected override void UpdateCellViewsHolder(RoomGiftCellViewHolder holder) =>
        UpdateView?.Invoke(holder.Root, Data[holder.ItemIndex], holder.ItemIndex);
}

/// <summary>A cell of the gift grid.</summary>
public sealed class RoomGiftCellViewHolder : ItemHolder;
