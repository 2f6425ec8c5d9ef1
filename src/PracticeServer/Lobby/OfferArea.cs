namespace PracticeServer.Lobby;

/// <summary>The timed shop offers that the lobby's banner shows.</summary>
public sealed class OfferArea : Area
{
    private static readonly (string Id, string Name, string Description, long Chips, float Price, int Seconds)[] Offers =
    [
        ("offer-night", "Night Owl Pack", "2,000,000 chips and a gold frame, tonight only", 2_000_000, 4.99f, 6 * 3600),
        ("offer-weekend", "Weekend Stack", "5,000,000 chips for the weekend tables", 5_000_000, 9.99f, 48 * 3600),
    ];

    /// <summary>The offers as the sales page and the login carry them.</summary>
    public static List<NoticeEntity> Notices => [.. Offers.Select(Notice)];

    /// <summary>The goods of the offers, which the shop sells beside its catalogue.</summary>
    public static IEnumerable<GoodsEntity> Goods => Offers.Select(offer => Notice(offer).Goods);

    /// <summary>The offer of a promoted purchase; none for an empty or unknown id.</summary>
    public static GoodsExtEntity? Find(string? goodsExtId) =>
        string.IsNullOrEmpty(goodsExtId) ? null : Offers.Where(offer => offer.Id == goodsExtId).Select(offer => Notice(offer).GoodsExt).FirstOrDefault();

    protected override void Register() => Rest(ApiPaths.URL_EXT_GOODS, _ => Offers.Select(Notice).ToList());

    private static NoticeEntity Notice((string Id, string Name, string Description, long Chips, float Price, int Seconds) offer) => new()
    {
        Id = offer.Id,
        Name = offer.Name,
        LinkType = "Buy",
        LinkParams = JsonUtil.ToJson(new { type = "GoodsExt", param = offer.Id }),
        Image = $"res://Lobby/Banner/{offer.Id}.png",
        ResImage = "",
        Goods = new()
        {
            Id = offer.Id,
            Name = offer.Name,
            Description = offer.Description,
            GoodsExtId = offer.Id,
            PaymentList = [new() { GoodsId = offer.Id, Payment = "GooglePay", WalletType = WalletType.RMB, Amount = offer.Price }],
            BundleType = "Currency",
            PaymentCurrency = WalletType.RMB,
            PaymentPrice = offer.Price,
            BaseBundle = JsonUtil.ToJson(new Dictionary<string, long> { ["Sub1"] = offer.Chips }),
            Bundle = JsonUtil.ToJson(new Dictionary<string, long> { ["Sub1"] = offer.Chips }),
        },
        GoodsExt = new() { Id = offer.Id, ShowTime = offer.Seconds, Currency = "USD", Price = offer.Price },
    };
}
