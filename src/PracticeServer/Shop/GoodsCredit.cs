using PracticeServer.Player;

namespace PracticeServer.Shop;

/// <summary>Turns a goods into what the player gets: currencies into wallets, a bank goods into the bank's savings.</summary>
internal static class GoodsCredit
{
    /// <summary>The bundle type of a goods whose bundle holds sections: "currency" by wallet and "prop" by prop id.</summary>
    public const string MixedBundle = "Bundle";

    private static readonly WalletType[] Currencies = [WalletType.Main, WalletType.Sub1];

    /// <summary>
    /// The whole content of a currency goods by wallet: the full bundle, else the base plus the extra. A mixed bundle's currencies
    /// are its "currency" section.
    /// </summary>
    public static Dictionary<WalletType, long> Amounts(GoodsEntity goods)
    {
        Dictionary<WalletType, long> amounts = [];
        var bundle = JsonUtil.FromJson<JsonObject>(goods.Bundle);
        if (IsMixed(goods))
            bundle = bundle?["currency"] as JsonObject;
        var source = bundle is { Count: > 0 } ? [bundle] : new[] { JsonUtil.FromJson<JsonObject>(goods.BaseBundle), JsonUtil.FromJson<JsonObject>(goods.ExtraBundle) };
        foreach (var (key, value) in source.OfType<JsonObject>().SelectMany(part => part))
        {
            if (Enum.TryParse<WalletType>(key, out var type) && Currencies.Contains(type) && long.TryParse(value?.ToString(), out var amount))
                amounts[type] = amounts.GetValueOrDefault(type) + amount;
        }
        return amounts;
    }

    public static bool IsBankGoods(GoodsEntity goods) =>
        JsonUtil.FromJson<JsonObject>(goods.BaseBundle)?.ContainsKey(nameof(WalletType.Sub1Bank)) == true;

    /// <summary>Gives the goods to the player. A bank goods empties the bank into the chips and opens the next level's bank.</summary>
    public static void Give(Server server, Account account, GoodsEntity goods)
    {
        if (IsBankGoods(goods))
            BankArea.Break(server, account);
        foreach (var (type, amount) in Amounts(goods))
            account.Credit(type, amount);
        foreach (var (propId, entry) in goods.GetPropBaseBundle() ?? [])
            server.Area<PropArea>().Grant(account, propId, entry.Amount, entry.Duration, entry.NeverExpired);
        foreach (var (propId, amount, seconds, neverExpired) in MixedProps(goods))
            server.Area<PropArea>().Grant(account, propId, amount, seconds, neverExpired);
        server.Events.Publish(new GoodsCredited(account, goods));
    }

    /// <summary>The props of a mixed bundle's "prop" section: id, count, seconds and whether it never runs out.</summary>
    public static IEnumerable<(string Id, int Amount, long Seconds, bool NeverExpired)> MixedProps(GoodsEntity goods)
    {
        if (!IsMixed(goods) || JsonUtil.FromJson<JsonObject>(goods.Bundle)?["prop"] is not JsonObject props)
            yield break;
        foreach (var (id, value) in props)
        {
            var amount = int.TryParse(value?["amount"]?.ToString(), out var count) ? count : 1;
            var seconds = long.TryParse(value?["duration"]?.ToString(), out var duration) ? duration : 0;
            yield return (id, amount, seconds, value?["neverExpired"]?.GetValueKind() == System.Text.Json.JsonValueKind.True);
        }
    }

    private static bool IsMixed(GoodsEntity goods) => string.Equals(goods.BundleType, MixedBundle, StringComparison.OrdinalIgnoreCase);

    /// <summary>The wallets as purchase replies carry them: gems first, chips second, then the rest.</summary>
    public static List<WalletEntity> Wallets(Account account) =>
        [.. account.Wallets.OrderBy(wallet => wallet.Type switch { nameof(WalletType.Main) => 0, nameof(WalletType.Sub1) => 1, _ => 2 })];
}
