/*
 * Reports the shop's screens, promotions, quick purchases and the stages of a payment. The methods
 * that report an opened shop also return the source they sent, which can be passed on to the
 * category, click and success events so that a purchase is traced to where the shop was opened.
 * The rest pair their arguments with keys and call Fire, which sends a null as empty text.
 */
namespace Game.Init;

public static partial class GameEvent
{
    /// <summary>
    /// The returned text is the source that was just reported, here lobby_coin.
    /// </summary>
    public static string FireShopScreenViewForLobbyCoin() => ShopOpenedFrom("lobby_coin");

    public static string FireShopScreenViewForLobbyGem() => ShopOpenedFrom("lobby_gem");

    public static string FireShopScreenViewForLobbyTableCoin() => ShopOpenedFrom("lobby_table_coin");

    public static string FireShopScreenViewForLobbyTableGem() => ShopOpenedFrom("lobby_table_gem");

    public static string FireShopScreenViewForFreeCoin() => ShopOpenedFrom("free_coin");

    public static string FireShopScreenViewForBackpack() => ShopOpenedFrom("backpack");

    public static string FireShopScreenViewForFreeProp() => ShopOpenedFrom("free_prop");

    public static string FireShopScreenViewForFreeChips() => ShopOpenedFrom("free_chips");

    public static string FireShopScreenViewForShop() => ShopOpenedFrom("shop");

    public static string FireShopScreenViewForNotice() => ShopOpenedFrom("notice");

    public static void FireShopCategoryView(string? source, string? categoryId) =>
        Fire("shop_category_view", ("source", source), ("category_id", categoryId));

    /// <summary>
    /// Takes the goods id first, while the shop's purchase methods take the source first. All are
    /// strings, so a swapped pair compiles and quietly spoils the figures.
    /// </summary>
    public static void FirePromotionScreenView(string? goodsId, string? source) =>
        Fire("promotion_screen_view", ("source", source), ("id", goodsId));

    /// <summary>
    /// The big form is identified by its game; the plain one below by its source and default goods.
    /// </summary>
    public static void FireQuickBuyBigScreenView(string? gameId) => Fire("quickbuy_big_screen_view", ("game_id", gameId));

    public static void FireQuickBuyScreenView(string? source, string? defaultGoodsId) =>
        Fire("quickbuy_screen_view", ("source", source), ("default_id", defaultGoodsId));

    public static void FirePromotionPurchaseClick(string? goodsId, string? source) =>
        Fire("promotion_purchase_click", ("source", source), ("id", goodsId));

    public static void FireQuickBuyBigPurchaseClick(string? gameId, string? id) =>
        Fire("quickbuy_big_purchase_click", ("game_id", gameId), ("id", id));

    /// <summary>
    /// The default goods and the chosen goods travel under separate keys, so reports can tell
    /// whether the player bought what was offered first.
    /// </summary>
    public static void FireQuickBuyPurchaseClick(string? source, string? defaultGoodsId, string? id) =>
        Fire("quickbuy_purchase_click", ("source", source), ("default_id", defaultGoodsId), ("id", id));

    public static void FireShopPurchaseClick(string? source, string? categoryId, string? goodsId) =>
        Fire("shop_purchase_click", ("source", source), ("category_id", categoryId), ("id", goodsId));

    /// <summary>
    /// Should be given the same id and source as the matching click, since nothing else here links
    /// the two events.
    /// </summary>
    public static void FirePromotionPurchaseSucceed(string? goodsId, string? source) =>
        Fire("promotion_purchase_succeed", ("source", source), ("id", goodsId));

    public static void FireQuickBuyBigPurchaseSucceed(string? gameId, string? id) =>
        Fire("quickbuy_big_purchase_succeed", ("game_id", gameId), ("id", id));

    public static void FireQuickBuyPurchaseSucceed(string? source, string? defaultGoodsId, string? id) =>
        Fire("quickbuy_purchase_succeed", ("source", source), ("default_id", defaultGoodsId), ("id", id));

    public static void FireShopPurchaseSucceed(string? source, string? categoryId, string? goodsId) =>
        Fire("shop_purchase_succeed", ("source", source), ("category_id", categoryId), ("id", goodsId));

    /// <summary>
    /// True sends source cancel, false sends close. The reason stays a number, which the app
    /// analytics receives as a long, while the ids are text.
    /// </summary>
    public static void FireShopPurchaseCancel(string? goodsId, string? orderId, int reason, bool fromCancelOrClose) =>
        Fire("shop_purchase_cancel", ("source", fromCancelOrClose ? "cancel" : "close"),
            ("order_id", orderId), ("id", goodsId), ("reason", reason));

    /// <summary>
    /// The four choices share one event name and differ only in item.
    /// </summary>
    public static void FireShopPurchaseCancelMissionClickClose() => Fire("shop_purchase_cancel_mission_click", ("item", "close"));

    public static void FireShopPurchaseCancelMissionClickMultiLogin() =>
        Fire("shop_purchase_cancel_mission_click", ("item", "multi_login"));

    public static void FireShopPurchaseCancelMissionClickAd() => Fire("shop_purchase_cancel_mission_click", ("item", "ad"));

    public static void FireShopPurchaseCancelMissionClickSlotV1() => Fire("shop_purchase_cancel_mission_click", ("item", "slot_v1"));

    /// <summary>
    /// The payment stages carry no parameters of their own; the front still adds the common ones.
    /// </summary>
    public static void FireIapStart() => Fire("iap_start");

    public static void FireIapNotReady() => Fire("iap_not_ready");

    public static void FireIapInvokeFailed() => Fire("iap_invoke_failed");

    public static void FireIapPurchased() => Fire("iap_purchased");

    /// <summary>
    /// Sends and returns one and the same string, so the reported source and the one used later
    /// can't drift apart.
    /// </summary>
    private static string ShopOpenedFrom(string source)
    {
        Fire("shop_screen_view", ("source", source));
        return source;
    }
}
