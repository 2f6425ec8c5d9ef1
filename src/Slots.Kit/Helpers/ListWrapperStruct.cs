namespace Slots.Kit;

/// <summary>A bare list of values stored as JSON: {"list":[...]}.</summary>
public class ListWrapperStruct<T> where T : struct
{
    public List<T> list = [];

    public ListWrapperStruct() { }

    public ListWrapperStruct(List<T> list) => this.list = list;
}
