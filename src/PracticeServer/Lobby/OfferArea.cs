namespace PracticeServer.Lobby;

/// <summary>The timed shop offers that the lobby's banner shows.</summary>
public sealed class OfferArea : Area
{
    // The gold frame of the night's pack: the golden laurel, for a week.
    private const string GoldFrame = "4041";
    private const long FrameSeconds = 7 * 24 * 3600;

    private static readonly (string Id, string Name, string Description, long Chips, string? Frame, float Price, int Seconds)[] Offers =
    [
        ("offer-night", "Night Owl Pack", "2,000,000 chips and a gold frame, tonight only", 2_000_000, GoldFrame, 4.99f, 6 * 3600),
        ("offer-weekend", "Weekend Stack", "5,000,000 chips for the weekend tables", 5_000_000, null, 9.99f, 48 * 3600),
    ];

    /// <summary>The offers as the sales page and the login carry them.</summary>
    public static List<NoticeEntity> Notices => [.. Offers.Select(Notice)];

    /// <summary>The goods of the offers, which the shop sells beside its catalogue.</summary>
    public static IEnumerable<GoodsEntity> Goods => Offers.Select(offer => Notice(offer).Goods);

    /// <summary>The offer of a promoted purchase; none for an empty or unknown id.</summary>
    public static GoodsExtEntity? Find(string? goodsExtId) =>
        string.IsNullOrEmpty(goodsExtId) ? null : Offers.Where(offer => offer.Id == goodsExtId).Select(offer => Notice(offer).GoodsExt).FirstOrDefault();

    protected override void Register() => Rest(ApiPaths.URL_EXT_GOODS, _ => Offers.Select(Notice).ToList());

    private static NoticeEntity Notice((string Id, string Name, string Description, long Chips, string? Frame, float Price, int Seconds) offer) => new()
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
            BundleType = offer.Frame is null ? "Currency" : Shop.GoodsCredit.MixedBundle,
            PaymentCurrency = WalletType.RMB,
            PaymentPrice = offer.Price,
            BaseBundle = JsonUtil.ToJson(new Dictionary<string, long> { ["Sub1"] = offer.Chips }),
            Bundle = Bundle(offer.Chips, offer.Frame),
        },
        GoodsExt = new() { Id = offer.Id, ShowTime = offer.Seconds, Currency = "USD", Price = offer.Price },
    };

    // A pack with a frame holds it beside its chips; chips alone are a plain currency bundle.
    private static string Bundle(long chips, string? frame) => frame is null
        ? JsonUtil.ToJson(new Dictionary<string, long> { ["Sub1"] = chips })
        : JsonUtil.ToJson(new Dictionary<string, object>
        {
            ["currency"] = new Dictionary<string, long> { ["Sub1"] = chips },
            ["prop"] = new Dictionary<string, object> { [frame] = new { amount = 1, duration = FrameSeconds } },
        });
}
