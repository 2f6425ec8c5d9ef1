namespace PracticeServer.Lobby;

/// <summary>The lobby's mini slot as the lobby sees it: how many free spins are left today.</summary>
public sealed class MiniSlotArea : Area
{
    private const int FreeSpinsPerDay = 3;

    protected override void Register() => Rest(ApiPaths.URL_SLOT_GET, call => new SlotInstanceEntity
    {
        Id = call.Text("slotId"),
        BetCurrencyType = nameof(WalletType.Sub1),
        FreeTimes = FreeSpinsPerDay,
        LeftFreeTimes = FreeSpinsPerDay,
    });
}
