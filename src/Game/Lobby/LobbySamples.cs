namespace Game.Lobby;

/// <summary>Believable state for the gallery's lobby screens: a signed-in player with chips, notices and offers.</summary>
internal static class LobbySamples
{
    public static NoticeEntity Notice => new()
    {
        Id = "n1",
        Name = "Private Tables",
        LinkType = NoticeLinks.GameDialog,
        LinkParams = """{"type":"CreateRoom"}""",
        Image = "res://Lobby/Notice/private-tables.png",
        ShowType = NoticeEntity.SHOWTYPE_EVERYLOGIN,
    };

    public static NoticeEntity Offer => new()
    {
        Id = "offer-night",
        Name = "Night Owl Pack",
        LinkType = NoticeLinks.Buy,
        LinkParams = """{"type":"GoodsExt","param":"offer-night"}""",
        Image = "res://Lobby/Banner/offer-night.png",
        Goods = new() { Id = "offer-night", Name = "Night Owl Pack", Description = "2,000,000 chips and a gold frame, tonight only" },
        GoodsExt = new() { Id = "offer-night", ShowTime = 5 * 3600 + 42 * 60 },
    };

    public static void SignIn()
    {
        if (GlobalVariable.Config is null)
            GlobalVariable.RefreshClientConfig();
        GlobalVariable.User ??= new UserEntity
        {
            Id = "1048576",
            Nickname = "Aria Moonfield",
            Wallet =
            [
                new() { Type = nameof(WalletType.Sub1), Amount = 1_284_500 },
                new() { Type = nameof(WalletType.Main), Amount = 340 },
            ],
        };
        GlobalVariable.Notices ??= [Notice];
    }
}
