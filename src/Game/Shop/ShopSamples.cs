namespace Game.Shop;

/// <summary>Believable data for the shop's gallery samples: the shipped catalogue, a player with some chips, one promotion.</summary>
internal static class ShopSamples
{
    public static void UseCatalogue()
    {
        GlobalVariable.ShopCategories = GlobalVariable.ClientConfig.ShopCategories ?? [];
        if (GlobalVariable.WalletConfig.Count == 0)
            GlobalVariable.WalletConfig = GlobalVariable.ClientConfig.Wallets ?? [];
        GlobalVariable.User ??= new UserEntity
        {
            Id = "100234",
            Nickname = "Mira",
            Wallet =
            [
                new() { Type = nameof(WalletType.Main), Amount = 260 },
                new() { Type = nameof(WalletType.Sub1), Amount = 1_284_500 },
                new() { Type = nameof(WalletType.Sub1Bank), Amount = 260_000, Level = 1 },
            ],
        };
        GlobalVariable.GoodsExts ??=
        [
            new()
            {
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
