using Engine.Graphics;

namespace Game.Shop;

/// <summary>The shop's own pictures: goods art under "Shop/Goods/", drawn as SVG files.</summary>
public static class ShopArt
{
    public const string Pig = "Shop/Goods/bank";
    public const string FullPig = "Shop/Goods/bank_full";

    public static Sprite? Sprite(string key) => Sprites.Find(key);

    /// <summary>
    /// The picture of goods that give <paramref name="prop"/>: the goods' own when the catalogue names one (a pack's, an offer's),
    /// otherwise the prop's, the same as in the backpack, at the table and on the reward card after buying it.
    /// </summary>
    public static string Picture(GoodsEntity goods, PropEntity prop) => string.IsNullOrEmpty(goods.Icon) ? prop.Icon : goods.Icon;

    /// <summary>The currency mark of a wallet by name, for prices.</summary>
    public static Sprite? Currency(string? wallet) => wallet switch
    {
        nameof(WalletType.Main) => Sprites.Find("Currency/Gems"),
        nameof(WalletType.AD) => Sprites.Find("Currency/Ad"),
        _ => Sprites.Find("Currency/Chips"),
    };
}
