using Game.Lobby;

namespace Game.Core;

/// <summary>The buttons of the shop pop-up: the free goods, or the mini slot.</summary>
public sealed class ShopDialogEntry : Component
{
    public List<Engine.Widgets.Button> BuyByAdsBtns { get; set; } = [];

    public void ShowBuyByAds(string? _) => LobbyManager.OpenShopPanel(GoodsCategoryIds.Free, GameEvent.FireShopScreenViewForFreeCoin());

    public void ShowSlotDialog() => SlotDialog.ShowStatic("room");

    // The pop-up's exchange and task buttons lead nowhere: the shop has neither page.
    public void ShowExchange() { }

    public void ShowTaskDialog() { }
}
