namespace Game.Lobby;

public sealed partial class SlotDialog
{
    /// <summary>Offers a large win to the marquee and, from five times the bet, lays the banner of its tier over the dialog.</summary>
    private void _playRewardAnimation(double multiple, long amount)
    {
        RunningLightEvent.TriggerSlot(amount, GlobalVariable.User?.Nickname ?? "");
        var key = Array.Find(Banners, banner => multiple >= banner.Least).Key;
        if (key is null)
            return;
        ResUtil.Instantiate<MiniSlotWinBanner>(key, Node)?.Play(amount);
    }
}
