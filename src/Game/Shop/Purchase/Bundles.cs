using Game.Player;

namespace Game.Shop;

/// <summary>Reads goods bundles, whose amounts come as JSON numbers or as decimal texts, and the prop entries of prop bundles.</summary>
public static class Bundles
{
    /// <summary>The bundle's entries in their order; none for empty or unreadable text.</summary>
    public static JsonObject? Read(string? json) => RewardBundle.Parse(json);

    /// <summary>An amount written as a number or as text; 0 when it is neither.</summary>
    public static long Amount(JsonNode? value) => RewardBundle.Amount(value);

    /// <summary>A prop entry's count: the object's "amount", else the value itself.</summary>
    public static long PropAmount(JsonNode? value) => value is JsonObject entry ? Amount(entry["amount"]) : Amount(value);

    /// <summary>What a goods is worth: its last base entry plus its first extra entry, never a sum of all.</summary>
    public static float Value(GoodsEntity goods)
    {
        var last = Read(goods.BaseBundle) is { Count: > 0 } bundle ? Amount(bundle.Last().Value) : 0;
        return (float)last + Extra(goods);
    }

    /// <summary>The first extra entry, or 0.</summary>
    public static long Extra(GoodsEntity goods) => Read(goods.ExtraBundle) is { Count: > 0 } extra ? Amount(extra.First().Value) : 0;

    /// <summary>The last base entry, or 0.</summary>
    public static long Base(GoodsEntity goods) => Read(goods.BaseBundle) is { Count: > 0 } bundle ? Amount(bundle.Last().Value) : 0;

    /// <summary>A bank goods breaks the savings bank; an unreadable bundle is not one.</summary>
    public static bool IsBankGoods(GoodsEntity? goods) => Read(goods?.BaseBundle)?.ContainsKey(nameof(WalletType.Sub1Bank)) == true;

    /// <summary>The first goods of that id in the shop's categories, searched in order.</summary>
    public static GoodsEntity? FindGoods(string? id) => id is null
        ? null
        : GlobalVariable.ShopCategories.SelectMany(category => category.Goods ?? []).FirstOrDefault(goods => goods.Id == id);
}
