namespace PracticeServer.Shop;

/// <summary>A goods has been credited to a player, for the areas that follow purchases (the returning player's packs).</summary>
public sealed record GoodsCredited(Account Account, GoodsEntity Goods);
