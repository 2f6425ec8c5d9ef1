namespace Game.Player;

/// <summary>One reward card waiting its turn: a gold card when there is gold, else a gem card when there are gems, else a prop card.</summary>
public sealed record RewardInfo(
    long goldCount = 0,
    long diamondCount = 0,
    PropEntity? prop = null,
    string? icon = null,
    long oldGoldCount = 0,
    long oldDiamondCount = 0,
    GoodsEntity? goods = null);
