namespace Game.Friends;

/// <summary>A list of the invite rewards panel: the panel hands it the rows' data, and each row is a shown copy of its template.</summary>
public abstract class InviteRowsView<T> : AdapterView<T>
{
    public void LoadData(List<T> items) => Refresh(items);

    protected override List<T>? GetData() => Data;

    protected override Node? CreateItemView(Node? itemView, T data, int position)
    {
        if (itemView is null)
            return null;
        var row = itemView.Copy(null);
        row.Active = true;
        Fill(row, data);
        return row;
    }

    /// <summary>Writes one datum into its row.</summary>
    protected abstract void Fill(Node row, T data);

    protected override void OnCreate()
    {
        base.OnCreate();
        (UseCoroutine, LoadOnStart) = (false, false);
    }
}
