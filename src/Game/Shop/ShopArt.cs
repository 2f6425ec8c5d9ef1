using Engine.Graphics;

namespace Game.Shop;

/// <summary>The shop's own pictures: goods art under "Shop/Goods/", drawn as SVG files.</summary>
public static class ShopArt
{
    public const string Pig = "Shop/Goods/bank";
    public const string FullPig = "Shop/Goods/bank_full";

    public static Sprite? Sprite(string key) => Sprites.Find(key);

    /// <summary>
    /// The picture of goods that give <paramref name="prop"/>: when it is the only prop given and has a drawn picture of its own,
    /// that picture, the same as in the backpack and at the table; otherwise the goods' own, or the prop's for goods without one.
    /// </summary>
    public static string Picture(GoodsEntity goods, PropEntity prop, bool alone) =>
        string.IsNullOrEmpty(goods.Icon) || alone && Sprites.Find(prop.IconPath) is not null ? prop.Icon : goods.Icon;

    /// <summary>The currency mark of a wallet by name, for prices.</summary>
    public static Sprite? Currency(string? wallet) => wallet switch
    {
        nameof(WalletType.Main) => Sprites.Find("Currency/Gems"),
        nameof(WalletType.AD) => Sprites.Find("Currency/Ad"),
        _ => Sprites.Find("Currency/Chips"),
    };
}
