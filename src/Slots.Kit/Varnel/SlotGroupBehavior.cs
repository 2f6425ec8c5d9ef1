namespace Varnel;

/// <summary>The standalone machine's reel: its start delay is waited once, and a late stop is taken at once.</summary>
public class SlotGroupBehavior : Slots.Kit.SlotGroupBehavior
{
    public SlotGroupBehavior() => delayInMainTurn = false;
}
