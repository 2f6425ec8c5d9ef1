namespace Game.Shop;

/// <summary>
/// Which of the shop's promotions the player has still to see, held for the scene. The goods list under the per-user key holds the
/// offers seen since promotions were last announced; the flags are also stored, though only the values in memory are read.
/// </summary>
public sealed class ShopRedDot : Singleton<ShopRedDot>
{
    public const string NeedShowAllSuffix = "_reddot_promotion_needShowAll";
    public const string NeedShowPromotionSuffix = "_reddot_promotion";
    public const string PromotionGoodsSuffix = "_reddot_promotion_goods";

    private bool _needShowAll;
    private bool _needShowPromotion;

    /// <summary>Whether the shop's sales entry wears its badge until the player opens it.</summary>
    public bool NeedShowAll
    {
        get => _needShowAll;
        set
        {
            _needShowAll = value;
            PrefsUtil.SetUserInt(NeedShowAllSuffix, value ? 1 : 0);
        }
    }

    /// <summary>Whether promotions are on show; turning it on forgets which offers were seen.</summary>
    public bool NeedShowPromotion
    {
        get => _needShowPromotion;
        set
        {
            _needShowPromotion = value;
            PrefsUtil.SetUserInt(NeedShowPromotionSuffix, value ? 1 : 0);
            if (value)
                PrefsUtil.DeleteUserKey(PromotionGoodsSuffix);
            ShopRedDotEvent.Trigger(ShopRedDotEvents.Changed);
        }
    }

    /// <summary>While promotions are on show: whether the goods' id is in the stored list of seen offers.</summary>
    public bool NeedShowPromotionGoods(string id) =>
        _needShowPromotion && PrefsUtil.GetUserString(PromotionGoodsSuffix).Contains(id, StringComparison.Ordinal);

    /// <summary>Adds the goods' id to the stored list of seen offers.</summary>
    public void RemoveShowPromotionGoods(string id)
    {
        var stored = PrefsUtil.GetUserString(PromotionGoodsSuffix);
        PrefsUtil.SetUserString(PromotionGoodsSuffix, stored.Length == 0 ? id : stored + "," + id);
    }

    /// <summary>Whether an offer of these goods still waits to be seen.</summary>
    public bool IsUnseen(string? goodsId) => _needShowPromotion && !string.IsNullOrEmpty(goodsId) && !NeedShowPromotionGoods(goodsId);

    /// <summary>Marks an offer seen once, and tells the badges.</summary>
    public void MarkSeen(string? goodsId)
    {
        if (!IsUnseen(goodsId))
            return;
        RemoveShowPromotionGoods(goodsId!);
        ShopRedDotEvent.Trigger(ShopRedDotEvents.Changed);
    }

    /// <summary>Announces the offers of this lobby visit: the shop's sales entry shows its badge again.</summary>
    public void Announce(IReadOnlyCollection<string> goodsIds)
    {
        if (goodsIds.Count == 0 || _needShowPromotion)
            return;
        _needShowAll = true;
        PrefsUtil.SetUserInt(NeedShowAllSuffix, 1);
        NeedShowPromotion = true;
    }
}
