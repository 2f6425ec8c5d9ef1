/*
 * Builds the goods that the daily sign-in and the daily tasks give, and reads wallets and props
 * back out of them. A goods carries its contents as JSON text: Bundle holds all that it gives,
 * BaseBundle the wallet part alone, and for plain currency the two are the same. Amounts reads
 * BaseBundle, and Doubled builds on Amounts to make a goods worth twice the currency.
 */
namespace PracticeServer.Lobby;

public sealed partial class MissionArea
{
    /// <summary>
    /// The length of SignRewards, whose index wraps by this number; change them together.
    /// </summary>
    private const int SignDays = 7;
    private const string CurrencyBundle = "Currency";
    private const string MixedBundle = Shop.GoodsCredit.MixedBundle;

    /// <summary>What each day of the sign-in gives; the video on the same day gives as much again.</summary>
    private static readonly (long Chips, long Gems)[] SignRewards =
        [(2_000, 0), (3_000, 0), (5_000, 1), (8_000, 0), (10_000, 2), (15_000, 0), (30_000, 5)];

    private static readonly string[] HoldemGames = ["101", "102", "103"];

    /// <summary>
    /// Static fields are set in textual order, so HoldemGames has to stay above this table; below
    /// it, the first task would get null.
    /// </summary>
    private static readonly DailyTask[] Tasks =
    [
        new("battle", "Play 5 hands at any table", 5, Chips("5,000 chips", 5_000), HoldemGames),
        new("battleWinByPileType", "Win a hand with Two Pair or better", 1, WithProp("8,000 chips and Lucky faces for 7 days", 8_000, "6011", TimeSpan.FromDays(7)), []),
        new("slotSpin", "Spin the slot machines 20 times", 20, Chips("4,000 chips", 4_000), []),
        new("createRoom", "Open a private room", 1, Chips("3,000 chips", 3_000), []),
        new("ad", "Watch 3 videos", 3, Chips("6,000 chips", 6_000), []),
    ];

    private static GoodsEntity DayGoods(int day, bool ad)
    {
        // Days count from 1 and the rewards repeat: day 3 gives 5,000 chips and 1 gem, while day 8
        // gives (8 - 1) % 7 = 0, the first entry again, though its id stays sign-8.
        var (chips, gems) = SignRewards[(day - 1) % SignDays];
        Dictionary<string, long> bundle = gems > 0 ? new() { ["Main"] = gems, ["Sub1"] = chips } : new() { ["Sub1"] = chips };
        var text = JsonUtil.ToJson(bundle);
        return new() { Id = $"sign-{(ad ? "ad-" : "")}{day}", Name = $"Day {day}", BundleType = CurrencyBundle, Bundle = text, BaseBundle = text };
    }

    private static GoodsEntity Chips(string name, long chips)
    {
        // The amount is written as text here, {"Sub1":"5000"}, and as a number in the other
        // bundles; Amounts reads both.
        var text = JsonUtil.ToJson(new Dictionary<string, string> { ["Sub1"] = $"{chips}" });
        return new() { Id = "chips-" + chips, Name = name, BundleType = CurrencyBundle, Bundle = text, BaseBundle = text };
    }

    /// <summary>Chips and a prop of the catalogue for a time; the prop's section names it by id.</summary>
    private static GoodsEntity WithProp(string name, long chips, string propId, TimeSpan duration) => new()
    {
        Id = $"bundle-{chips}-{propId}",
        Name = name,
        BundleType = MixedBundle,
        Bundle = JsonUtil.ToJson(new Dictionary<string, object>
        {
            ["currency"] = new Dictionary<string, long> { ["Sub1"] = chips },
            ["prop"] = new Dictionary<string, object> { [propId] = new { duration = (long)duration.TotalSeconds } },
        }),
        BaseBundle = JsonUtil.ToJson(new Dictionary<string, long> { ["Sub1"] = chips }),
    };

    /// <summary>The props a goods gives: id, count, seconds and whether it never runs out.</summary>
    private static IEnumerable<(string Id, int Amount, long Seconds, bool NeverExpired)> Props(GoodsEntity goods) => Shop.GoodsCredit.MixedProps(goods);

    private static GoodsEntity Doubled(GoodsEntity goods)
    {
        // Only wallets are doubled: BaseBundle has no props, so 8,000 chips with a prop becomes
        // 16,000 chips alone.
        var amounts = Amounts(goods).ToDictionary(pair => pair.Wallet.ToString(), pair => pair.Amount * 2);
        var text = JsonUtil.ToJson(amounts);
        return new() { Id = goods.Id + "-x2", Name = goods.Name, BundleType = CurrencyBundle, Bundle = text, BaseBundle = text };
    }

    /// <summary>The wallets a goods fills, read from its base bundle, whose amounts may be numbers or text.</summary>
    private static IEnumerable<(WalletType Wallet, long Amount)> Amounts(GoodsEntity goods)
    {
        if (JsonUtil.FromJson<JsonObject>(goods.BaseBundle) is not { } bundle)
            yield break;
        foreach (var (key, value) in bundle)
        {
            // An entry that names no wallet, or whose amount is not a whole number above zero, is
            // passed over without failing the rest.
            if (Enum.TryParse<WalletType>(key, out var wallet) && long.TryParse(value?.ToString(), out var amount) && amount > 0)
                yield return (wallet, amount);
        }
    }

    private sealed record DailyTask(string Type, string Title, int Total, GoodsEntity Reward, string[] GameIds);
}
