namespace Game.Shop;

/// <summary>Tells the player what a purchase brought. Until the reward panel is in, a success tip names the goods or the amounts.</summary>
public static class ShopCredits
{
    public static void Reward(GoodsEntity goods) => UIUtil.ShowTipSuccess(string.Format("Received {0}".Translate(), goods.LocalizedName.Translate()));

    public static void Reward(long gold, long gem)
    {
        List<string> parts = [];
        if (gold > 0)
            parts.Add(string.Format("{0} chips".Translate(), FormatUtil.FormatNumWithSplit(gold)));
        if (gem > 0)
            parts.Add(string.Format("{0} gems".Translate(), FormatUtil.FormatNumWithSplit(gem)));
        if (parts.Count > 0)
            UIUtil.ShowTipSuccess(string.Format("Received {0}".Translate(), string.Join(", ", parts)));
    }
}
