namespace Slots.Kit;

/// <summary>A bare list stored as JSON: {"list":[...]}.</summary>
public class ListWrapper<T>
{
    public List<T> list = [];

    public ListWrapper() { }

    public ListWrapper(List<T> list) => this.list = list;
}
