namespace Slots.Kit;

/// <summary>Three strip entries in a row, as a window of three rows would show them.</summary>
public class Triple
{
    public List<int> ordering;
    public int number;

    public Triple(List<int> ordering, int number)
    {
        this.ordering = [.. ordering];
        this.number = number;
    }

    public override string ToString() => string.Join(", ", ordering);
}
