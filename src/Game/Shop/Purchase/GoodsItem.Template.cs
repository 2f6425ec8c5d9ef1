using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Shop;

public sealed partial class GoodsItem
{
    public const string TileKey = "Lobby/Shop/GoodsItem";
    public static readonly Vector2 TileSize = new(300, 400);
    private const float RewardIconSize = 48;

    /// <summary>A shop tile: the picture on a raised card, what it gives, and the price on a gold bar; an owned prop links to the backpack.</summary>
    [Template(TileKey)]
    internal static Node Build(GoodsItem tile)
    {
        var root = new Node("GoodsItem") { SizeDelta = TileSize };
        // Drawn at its design size and scaled to the cell, so that a larger cell shows a larger tile rather than a sparser one.
        var content = new Node("Content") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), SizeDelta = TileSize };
        content.Add(new CanvasGroup());
        var bg = new Node("Bg").FillParent();
        var face = Ui.Surfaced(bg, Surface.Raised);
        // A pack or an offer wears a warmer face with a gold rim in place of the plain one.
        var special = new Node("Special").FillParent();
        special.Add(new Image { Sprite = Surface.Featured.Face, Type = ImageType.Sliced });
        special.Active = false;
        bg.AddChild(special);

        tile.Icon = Ui.Picture(Sprites.Find(AutoLoadImage.PlaceholderKey), size: 180).Named("Icon");
        tile.Icon.Node.AnchorMin = tile.Icon.Node.AnchorMax = new(0.5f, 1);
        tile.Icon.Node.Pivot = new(0.5f, 1);
        tile.Icon.Node.AnchoredPosition = new(0, -Space.M);

        tile.NameTxt = Ui.Text("", TextStyle.Quiet, TextAlign.Center).Named("Name");
        tile.NameTxt.Overflow = TextOverflow.Ellipsis;
        tile.RewardAmountTxt = Ui.Text("", TextStyle.BigAmount, TextAlign.Center).Named("Reward");
        tile.RewardExtAmountTxt = Ui.Text("", TextStyle.Amount.WithColor(Palette.Main), TextAlign.Center).Named("RewardExt");
        // An amount of chips or gems wears its currency's icon; a prop's count stands alone.
        tile.RewardIcon = Ui.Picture(ShopArt.Currency(nameof(WalletType.Sub1)), size: RewardIconSize).Named("RewardIcon");
        tile.RewardIcon.RaycastTarget = false;
        tile.RewardIcon.Node.Active = false;
        var reward = Ui.Row(Space.S, tile.RewardIcon.Node, tile.RewardAmountTxt.Node).Justified(Justify.Center).Named("RewardRow");
        var texts = Ui.Column(0, tile.NameTxt.Node.Sized(0, 34), reward.Sized(0, 52), tile.RewardExtAmountTxt.Node.Sized(0, 34))
            .Named("Texts");
        texts.AnchorMin = new(0, 0);
        texts.AnchorMax = new(1, 0);
        texts.Pivot = new(0.5f, 0);
        texts.AnchoredPosition = new(0, 96);
        texts.SizeDelta = new(-Space.M * 2, 120);

        var bottom = Bottom(tile).Named("Bottom_Active");
        var owned = new Node("Bottom") { AnchorMin = new(0, 0), AnchorMax = new(1, 0), Pivot = new(0.5f, 0), SizeDelta = new(-Space.M * 2, 72) };
        owned.AnchoredPosition = new(0, Space.M);
        owned.Active = false;

        var badge = new Node("DurationBadge") { SizeDelta = new(150, 40) };
        badge.AnchorMin = badge.AnchorMax = badge.Pivot = new(1, 1);
        badge.AnchoredPosition = new(-Space.S, -Space.S);
        Ui.Surfaced(badge, Surface.Danger with { Radius = Radius.M, Lift = 0 });
        tile.DurationBadge = badge;
        tile.DurationTxt = Ui.Text("", TextStyle.Caption.WithColor(Palette.Text), TextAlign.Center).Named("Duration");
        var duration = tile.DurationTxt.Node;
        duration.AnchorMin = duration.AnchorMax = duration.Pivot = new(1, 1);
        duration.AnchoredPosition = new(-Space.S, -Space.S);
        duration.SizeDelta = badge.SizeDelta;

        tile.Own = OwnOverlay();
        content.With(bg, tile.Icon.Node, texts, bottom, owned, badge, duration, tile.Own);
        root.AddChild(content);
        root.Add(new FitContentScale { Content = content, DesignSize = TileSize });
        root.Add(new Button { Target = face });
        return root;
    }

    private static Node Bottom(GoodsItem tile)
    {
        var bar = new Node("Bottom_Active") { AnchorMin = new(0, 0), AnchorMax = new(1, 0), Pivot = new(0.5f, 0), SizeDelta = new(-Space.M * 2, 72) };
        bar.AnchoredPosition = new(0, Space.M);
        Ui.Surfaced(bar, Surface.Gold with { Radius = Radius.L });
        tile.GemImg = Ui.Picture(ShopArt.Currency(nameof(WalletType.Main)), size: 44).Named("Gem").Node;
        tile.CoinImg = Ui.Picture(ShopArt.Currency(nameof(WalletType.Sub1)), size: 44).Named("Coin").Node;
        // Dark words on the gold bar read clean without the outline that light words wear.
        var onGold = TextStyle.Button.WithColor(Palette.TextOnGold) with { Outline = false };
        tile.Ad = Ui.Row(Space.S, Ui.Picture(ShopArt.Currency(nameof(WalletType.AD)), size: 44).Node,
            Ui.Text("Free".Translate(), onGold, TextAlign.Center).Literal().Node).Named("Ad");
        tile.AmountTxt = Ui.Text("", onGold, TextAlign.Center).Named("Price");
        tile.OriginAmountTxt = Ui.Text("", TextStyle.Caption.WithColor(Palette.GoldEdge), TextAlign.Center).Named("OriginPrice").StruckThrough();
        var row = Ui.Row(Space.S, tile.GemImg, tile.CoinImg, tile.Ad, tile.AmountTxt.Node, tile.OriginAmountTxt.Node).Justified(Justify.Center);
        row.FillParent();
        return bar.With(row);
    }

    /// <summary>An offer on a pack of the shipped catalogue's chips: the lower price over the old one, and the hours it has left.</summary>
    [Sample(TileKey)]
    internal static Node Sample()
    {
        ShopSamples.UseCatalogue();
        var category = GlobalVariable.ShopCategories.Find(category => category.CategoryId == $"{(int)GoodsCategoryIds.Chips}");
        var shipped = category?.Goods?.Find(goods => !string.IsNullOrEmpty(goods.ExtraBundle)) ?? category!.Goods![0];
        // A copy, so that the offer stays on this tile and off the catalogue that the shop's own samples show.
        var goods = JsonUtil.FromJson<GoodsEntity>(JsonUtil.ToJson(shipped))!;
        goods.GoodsExt = new() { Id = goods.Id, Price = MathF.Round(goods.PaymentPrice * 0.6f, 2), ExpireTimestamp = (int)Time.UnixSeconds + (5 * 3600) + (42 * 60) };
        var root = Templates.Instantiate(TileKey, Scenes.Root)!;
        root.AnchorMin = root.AnchorMax = new(0.5f);
        root.Get<GoodsItem>()!.InitData(goods, category?.CategoryId, "sample");
        return root;
    }

    private static Node OwnOverlay()
    {
        var own = new Node("Own").FillParent();
        var dim = Ui.Fill(Palette.Dim).Named("Dim");
        dim.Node.FillParent();
        var badge = Ui.Row(Space.S, Ui.IconImage(Theme.Icon.Check, 40, Palette.Main).Node, Ui.Text("Owned".Translate(), TextStyle.Strong).Literal().Node)
            .Justified(Justify.Center);
        badge.AnchorMin = badge.AnchorMax = new(0.5f, 0.55f);
        badge.SizeDelta = new(260, 60);
        var link = Ui.Button("Backpack", null, ButtonKind.Second, Theme.Icon.Backpack).Named("BtnToBackpack");
        link.Node.AnchorMin = new(0, 0);
        link.Node.AnchorMax = new(1, 0);
        link.Node.Pivot = new(0.5f, 0);
        link.Node.SizeDelta = new(-Space.M * 2, 72);
        link.Node.AnchoredPosition = new(0, Space.M);
        link.Node.Add(new LayoutItem { Ignore = true });
        own.With(dim.Node, badge, link.Node);
        own.Active = false;
        return own;
    }
}
