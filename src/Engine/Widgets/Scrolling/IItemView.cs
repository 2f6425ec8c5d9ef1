namespace Engine.Widgets;

/// <summary>A view that must hear when the items it shows change.</summary>
public interface IItemView
{
    void ResetItems(int count);

    void InsertItems(int index, int count);

    void RemoveItems(int index, int count);
}
