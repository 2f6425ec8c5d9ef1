/*
 * Seeds the static GlobalVariable state with shop categories, a signed-in player and two offers.
 * ShopPanel.LoadData looks categories up in that same list, so UseCatalogue has to run before a
 * sample opens a category.
 */
namespace Game.Shop;

/// <summary>Believable data for the shop's gallery samples: the shipped catalogue, the gallery's player, one promotion.</summary>
internal static class ShopSamples
{
    /// <summary>
    /// Categories are replaced on each call, while offers are filled in only when none are set, so
    /// a list placed there earlier survives.
    /// </summary>
    public static void UseCatalogue()
    {
        GlobalVariable.ShopCategories = GlobalVariable.ClientConfig.ShopCategories ?? [];
        Lobby.LobbySamples.SignIn();
        GlobalVariable.GoodsExts ??=
        [
            new()
            {
                // The offer's id recurs in the link parameters, the goods and the extension;
                // change them together.
                Id = "offer-night", Name = "Night Owl Pack", LinkType = "Buy", LinkParams = """{"type":"GoodsExt","param":"offer-night"}""",
                Goods = new() { Id = "offer-night", Name = "Night Owl Pack", Description = "2,000,000 chips and a gold frame, tonight only", PaymentPrice = 9.99f },
                GoodsExt = new() { Id = "offer-night", Price = 4.99f, ShowType = 2 },
            },
            new()
            {
                Id = "offer-weekend", Name = "Weekend Stack", LinkType = "Buy", LinkParams = """{"type":"GoodsExt","param":"offer-weekend"}""",
                Goods = new() { Id = "offer-weekend", Name = "Weekend Stack", Description = "5,000,000 chips for the weekend tables", PaymentPrice = 14.99f },
                GoodsExt = new() { Id = "offer-weekend", Price = 9.99f, ShowType = 2 },
            },
        ];
    }
}
