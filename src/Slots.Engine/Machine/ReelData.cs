namespace Game.Slots;

/// <summary>One reel's strip: icon ids in the order they pass the window.</summary>
public class ReelData
{
    public List<int>? symbOrder;

    public ReelData()
    {
    }

    public ReelData(IEnumerable<int> strip) => symbOrder = [.. strip];

    public int Length => symbOrder?.Count ?? 0;
}
