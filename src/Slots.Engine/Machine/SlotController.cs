namespace Game.Slots;

/// <summary>
/// A local machine: its reels, icons and pay tables, the random stops that decide a spin, and the spin cycle from the button to the
/// win. One per machine scene.
/// </summary>
public partial class SlotController : Component
{
    public SlotIcon[] slotIcons = [];
    public List<PayLine> payTable = [];
    public List<PayLine> payTableFull = [];
    public int jactpot_id;
    public int scatter_id;
    public int wild_id;
    public bool useWild;
    public bool useScatter;
    public List<ScatterPay> scatterPayTable = [];
    public SlotGroupBehavior[] slotGroupsBeh = [];
    public bool useWildInFirstPosition;

    /// <summary>The configured rows in order, each followed by its wild copies when wilds are on.</summary>
    public List<PayLine> BuildFullPayTable()
    {
        var full = new List<PayLine>();
        foreach (var row in payTable)
        {
            row.ClampLine(slotGroupsBeh.Length);
            full.Add(row);
            if (useWild)
                full.AddRange(row.GetWildLines(this));
        }
        return full;
    }
}
