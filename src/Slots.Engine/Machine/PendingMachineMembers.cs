namespace Game.Slots;

// The machine's members that the controls, the player and the lines stand on, in their least form until the machine's own land;
// each goes when its type's full form arrives.
public class PayLineHelper : Component
{
    public void Create(LineBehavior lb, SlotGroupBehavior[] sGB) { }
}

public class RayCaster : Component;

public class JackPot : Component
{
    public string jpName = "";

    public List<SlotSymbol>? WinSymbols { get; private set; }

    public long Amount { get; private set; }

    public void ResetAmount() { }

    public void WinCancel() { }
}

public partial class LineBehavior : Component
{
    public int number;
    public RayCaster[] rayCasters = [];
    public WinData? win;
    public Color lineInfoColor = new(1f, 1f, 1f, 1f);
}

public partial class SlotController
{
    public static string MACHING_ID = "";
    public static SlotController? CurrentSlot;
    public string machineID = "";
    public string MachineID => string.IsNullOrEmpty(MACHING_ID) ? machineID : MACHING_ID;
    public bool ReelsSpin { get; set; }
    public Action? ExitEvent;
}
