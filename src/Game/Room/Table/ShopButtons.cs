using Engine.Widgets;
using Game.Theme;

namespace Game.Room;

/// <summary>The table's shortcuts off the table: the chips shop, and the slot machines, which only some tables offer.</summary>
public static class ShopButtons
{
    public const string Key = "Game/Room/Prefabs/ShopBtns";

    /// <summary>The child that opens the slot machines; a table that offers none hides it.</summary>
    public const string SlotButton = "Btn_Slot";

    private const string ShopSource = "room";

    [Template(Key)]
    internal static Node Build()
    {
        var shop = Ui.IconButton(Icon.Shop, () => Lobby.LobbyManager.OpenShopPanel(GoodsCategoryIds.Chips, ShopSource), ButtonKind.Gold)
            .Named("Btn_Shop");
        var slot = Ui.IconButton(Icon.Slots, Slots.SlotManager.LoadDefaultGame, ButtonKind.Second).Named(SlotButton);
        var column = Ui.Column(Space.M, shop.Node, slot.Node).Named("ShopBtns");
        column.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        return column;
    }
}
