using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;
using Game.Theme;

namespace Game.Shop;

/// <summary>The badge on the shop button for an order the server still holds unpaid: pay it again, or close it.</summary>
public sealed class RecoverPurchaseComponent : Component
{
    public const string Key = LobbyManager.RecoverPurchaseKey;

    public const float AppearSeconds = 0.3f;
    public const float AppearFromScale = 0.5f;
    public const float AppearFromY = -50;

    private OrderEntity? _order;

    public Image? GoodsImage { get; set; }
    public Button? OpenBtn { get; set; }
    public Button? CloseBtn { get; set; }

    public OrderEntity? Order => _order;

    public void Show(OrderEntity order)
    {
        _order = order;
        // A pack of chips or gems, and a goods without a picture of its own, such as a timed offer, shows the currency it gives at
        // the badge's full size: a pack's own art draws the small packs small, which on a badge this size reads as a speck.
        var goods = order.Goods ?? Bundles.FindGoods(order.GoodsId);
        var currency = string.Equals(goods?.BundleType, nameof(BundleType.Currency), StringComparison.OrdinalIgnoreCase);
        if (!currency && !string.IsNullOrEmpty(goods?.Icon))
            HttpManager.Instance.LoadImage(goods.Icon, GoodsImage);
        else
            GoodsImage?.Sprite = ShopArt.Currency(Bundles.Read(goods?.BaseBundle)?.Select(entry => entry.Key).LastOrDefault());
        var (scale, y) = (Node.LocalScale, Node.LocalPosition.Y);
        Node.Active = true;
        Node.LocalScale = new(AppearFromScale);
        Node.ScaleTo(scale, AppearSeconds);
        Node.LocalPosition = Node.LocalPosition with { Y = AppearFromY };
        Node.MoveLocalTo(Axis.Y, y, AppearSeconds);
    }

    protected override void OnCreate()
    {
        OpenBtn?.OnClick.Add(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            if (_order is not null)
                ShopUIUtil.ShowPurchaseAgainDialog(_order);
            Node.Destroy();
        });
        CloseBtn?.OnClick.Add(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            if (_order?.OrderId is { } id)
                BillingManager.Instance.CloseOrder(id, null);
            Node.Destroy();
        });
        Node.Active = false;
    }

    private const float BadgeSize = 88;

    /// <summary>The badge as a returning player finds it on the lobby's shop button, for a pack of chips left unpaid.</summary>
    [Sample(Key)]
    internal static Node Sample() => LobbySamples.Behind(main =>
    {
        if (main.ShopBtn is { } shop)
            ResUtil.Instantiate(Key, shop.Node)?.Get<RecoverPurchaseComponent>()?.Show(new() { OrderId = "sample-order", GoodsId = "1003" });
    });

    /// <summary>
    /// A small card over the shop button's corner: the goods' picture, a warning mark, and a close cross. It rises only a little above
    /// the button, into the gap under the game tiles, so that it covers none of their texts.
    /// </summary>
    [Template(Key)]
    internal static Node Build(RecoverPurchaseComponent badge)
    {
        var node = new Node("RecoverPurchase") { SizeDelta = new(BadgeSize) };
        node.Add(new LayoutItem { Ignore = true });
        node.AnchorMin = node.AnchorMax = new(1, 1);
        node.Pivot = new(0.5f, 0.7f);
        node.AnchoredPosition = new(-Space.L, 0);
        var face = Ui.Surfaced(node, Surface.Gold);
        badge.GoodsImage = Ui.Picture(ShopArt.Currency(null), size: BadgeSize - Space.M).Named("GoodsImage");
        badge.GoodsImage.Node.AnchorMin = badge.GoodsImage.Node.AnchorMax = new(0.5f);
        var mark = new Node("Mark") { SizeDelta = new(32), AnchorMin = new(0, 1), AnchorMax = new(0, 1) };
        mark.Add(new Image { Sprite = Surface.Disc, Color = Palette.Danger });
        var glyph = Ui.IconImage(Icon.Warning, 22, Palette.Text);
        glyph.Node.AnchorMin = glyph.Node.AnchorMax = new(0.5f);
        mark.AddChild(glyph.Node);
        var close = Ui.IconButton(Icon.Close, null, ButtonKind.Plain, 40).Named("CloseBtn");
        close.Node.AnchorMin = close.Node.AnchorMax = Vector2.One;
        node.With(badge.GoodsImage.Node, mark, close.Node);
        badge.OpenBtn = node.Add(new Button { Target = face });
        badge.CloseBtn = close;
        return node;
    }
}
