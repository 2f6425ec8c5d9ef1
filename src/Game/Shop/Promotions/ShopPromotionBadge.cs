namespace Game.Shop;

/// <summary>The badge on the shop's sales entry: shown while the shop has never been opened on its sales, or an offer is unseen.</summary>
public sealed class ShopPromotionBadge : Component
{
    protected override void OnEnable()
    {
        EventBus.Subscribe<ShopRedDotEvent>(OnBusEvent);
        Refresh();
    }

    protected override void OnDisable() => EventBus.Unsubscribe<ShopRedDotEvent>(OnBusEvent);

    public static bool Shows()
    {
        var dots = ShopRedDot.Instance;
        return dots.NeedShowAll || (GlobalVariable.GoodsExts ?? []).Exists(offer => dots.IsUnseen(offer.Goods?.Id));
    }

    public void Refresh() => Node.LocalScale = Shows() ? Vector3.One : Vector3.Zero;

    private void OnBusEvent(ShopRedDotEvent e) => Refresh();
}
