/*
 * Carries the shop over JSON: nested categories hold goods, goods list their ways to pay, and an
 * order can hold the item it is for. The records only hold data, except that an item can unpack
 * its prop contents from text. Read through JsonUtil, an absent or null member keeps its default,
 * so lists and nested records need a null check.
 */
#nullable disable

namespace Game.Common.Http;

/// <summary>A branch of the shop.</summary>
public sealed class ShopCategoryEntity
{
    [JsonPropertyName("gc_id")] public string CategoryId { get; set; }
    [JsonPropertyName("gc_name")] public string CategoryName { get; set; }
    [JsonPropertyName("categories")] public List<ShopCategoryEntity> Childrens { get; set; }
    public List<GoodsEntity> Goods { get; set; }
}

/// <summary>One item for sale.</summary>
public sealed class GoodsEntity
{
    public string Id { get; set; }
    public string Name { get; set; }
    [JsonPropertyName("image")] public string Icon { get; set; }
    public string Description { get; set; }
    public string ExtraDescription { get; set; }
    /// <summary>
    /// Travels as the member's name, such as "Sub1"; when absent it reads as Score, the zero value.
    /// </summary>
    [JsonConverter(typeof(JsonStringEnumConverter<WalletType>))] public WalletType PaymentCurrency { get; set; }
    public float PaymentPrice { get; set; }
    public string PaymentDesc { get; set; }
    [JsonPropertyName("type")] public string BundleType { get; set; }
    public string Bundle { get; set; }
    public string BaseBundle { get; set; }
    public string ExtraBundle { get; set; }
    [JsonPropertyName("payment")] public List<PaymentEntity> PaymentList { get; set; }
    public string ParentId { get; set; }
    public string GoodsExtId { get; set; }
    public string BuyNum { get; set; }
    public string LimitNum { get; set; }
    public int CountDown { get; set; }
    public string Tag { get; set; }
    public int Sort { get; set; }
    /// <summary>
    /// Left out of the JSON both ways, so after reading it is null until code sets it.
    /// </summary>
    [JsonIgnore] public GoodsEntity ParentGoods { get; set; }
    [JsonIgnore] public GoodsExtEntity GoodsExt { get; set; }

    /// <summary>
    /// Parses BaseBundle anew on each call, so changes to the result are not kept in the item. The
    /// type is compared without case: "prop" passes, "Bundle" gives null. Null also comes back when
    /// BaseBundle is absent or unreadable, since JsonUtil warns instead of throwing. The Http
    /// prefix is needed because the string property BundleType hides the enum of that name.
    /// </summary>
    public Dictionary<string, PropBaseBundle> GetPropBaseBundle() =>
        string.Equals(BundleType, nameof(Http.BundleType.Prop), StringComparison.OrdinalIgnoreCase)
            ? JsonUtil.FromJson<Dictionary<string, PropBaseBundle>>(BaseBundle)
            : null;
}

/// <summary>How much of a prop an item gives.</summary>
public sealed class PropBaseBundle
{
    public int Amount { get; set; }
    public long Duration { get; set; }
    public bool NeverExpired { get; set; }
}

/// <summary>One way to pay.</summary>
public sealed class PaymentEntity
{
    public string GoodsId { get; set; }
    public string Payment { get; set; }
    [JsonPropertyName("type"), JsonConverter(typeof(JsonStringEnumConverter<WalletType>))] public WalletType WalletType { get; set; }
    public float Amount { get; set; }
    [JsonPropertyName("desc")] public string PaymentDesc { get; set; }
}

/// <summary>A timed offer.</summary>
public sealed class GoodsExtEntity
{
    public string Id { get; set; }
    public int ShowTime { get; set; }
    /// <summary>
    /// The key showInverval comes from this spelling, so renaming the property would change the
    /// key.
    /// </summary>
    public int ShowInverval { get; set; }
    public int ExpireTimestamp { get; set; }
    public string Currency { get; set; }
    public float Price { get; set; }
    /// <summary>
    /// Held as a number; an absent value reads as 0, which no member of the ShowType enum has.
    /// </summary>
    public int ShowType { get; set; }
    public int Sort { get; set; }
}

/// <summary>An order for real money.</summary>
public sealed class OrderEntity
{
    public string OrderId { get; set; }
    public string GoodsId { get; set; }
    public string ThirdProductId { get; set; }
    [JsonPropertyName("currencyInfo")] public List<WalletEntity> Wallets { get; set; }
    public string Url { get; set; }
    public string OrderStatus { get; set; }
    public GoodsEntity Goods { get; set; }
}
