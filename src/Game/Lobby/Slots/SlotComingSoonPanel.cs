namespace Game.Lobby;

/// <summary>What every slot entry opens until the machines ship: the mini slot and the hall say they are on their way.</summary>
public sealed partial class SlotComingSoonPanel : Dialog
{
    public const string Key = "Lobby/ComingSoon/SlotComingSoonPanel";

    /// <summary>Whether the panel stands where the mini slot would open, and so takes the place of its spin for the slot badge.</summary>
    public bool ForMiniSlot { get; private set; }

    public static SlotComingSoonPanel? Open()
    {
        var panel = UIUtil.CreateDialog<SlotComingSoonPanel>(Key);
        panel?.Show(true);
        return panel;
    }

    /// <summary>
    /// Opens in the mini slot's place. A spin would clear the free-spin badge, but nothing can be spun yet, so having been told stands for
    /// it: the badge is marked now and goes when the panel closes. The kind stays, empty, so the next lobby's free-spin count brings no
    /// new badge.
    /// </summary>
    public static SlotComingSoonPanel? OpenForMiniSlot()
    {
        RedDotSystem.Instance.RemoveRedDotNext(RedDotType.Slot);
        var panel = Open();
        panel?.ForMiniSlot = true;
        return panel;
    }

    public override void Close()
    {
        base.Close();
        if (ForMiniSlot)
            RedDotSystem.RefreshViews();
    }
}
