namespace Game.Lobby;

/// <summary>What every slot entry opens until the machines ship: the mini slot and the hall say they are on their way.</summary>
public sealed partial class SlotComingSoonPanel : Dialog
{
    public const string Key = "Lobby/ComingSoon/SlotComingSoonPanel";

    public static void Open() => UIUtil.CreateDialog<SlotComingSoonPanel>(Key)?.Show(true);
}
