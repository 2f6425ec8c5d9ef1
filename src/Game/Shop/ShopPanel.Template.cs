/*
 * Builds the full-screen shop's node tree and fills the sales pages with text. Build makes the
 * header, the category column and the pages, and stores on the panel the nodes that its other
 * methods drive. A category adds a toggle to the column and a grid page of the same name, while
 * the sales page holds a pager, thumbnails and two inactive templates. RefreshSales and ShowAhead
 * copy those templates for each promotion and call FillPage on the large ones, which finds labels
 * by node name. Opened prepares the samples.
 */
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;
using Game.Theme;

namespace Game.Shop;

public sealed partial class ShopPanel
{
    /// <summary>
    /// Sets the width of the toggles and the column, and the left inset of the pages, so changing
    /// it moves all three together.
    /// </summary>
    private const float ColumnWidth = 320;
    private const float HeaderHeight = 120;
    /// <summary>
    /// WasPrice names the line with this and FillPage finds it again by the same name.
    /// </summary>
    private const string StrikeName = "Strike";

    /// <summary>
    /// The order here is the order of the toggles in the column, below Sales, and of the grid pages
    /// in ListRoot.
    /// </summary>
    private static readonly (GoodsCategoryIds Id, string Caption, Icon Icon)[] Categories =
    [
        (GoodsCategoryIds.Chips, "Chips", Icon.Chip),
        (GoodsCategoryIds.Gems, "Gems", Icon.Gem),
        (GoodsCategoryIds.Free, "Free chips", Icon.Gift),
        (GoodsCategoryIds.PropHeadFrame, "Head frames", Icon.Crown),
        (GoodsCategoryIds.Emoji, "Emoticons", Icon.Smile),
        (GoodsCategoryIds.InteractiveItem, "Items", Icon.Star),
    ];

    /// <summary>
    /// The full-screen shop. Its first child holds the backdrop, the header and the category column; its second the pages, which fade
    /// in once the column has slid into place.
    /// </summary>
    [Template(Key)]
    internal static Node Build(ShopPanel panel)
    {
        panel.DestroyOnClose = true;
        panel.IsFull = true;
        var root = new Node("ShopPanel").FillParent();
        var frame = new Node("Frame").FillParent();
        var pages = new Node("Pages") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
        // The offsets count from the parent's edges: the left one clears the category column, and
        // the negative top one clears the header plus a small gap.
        pages.SetOffsets(new(ColumnWidth + Space.XL, Space.L), new(-Space.L, -HeaderHeight - Space.S));
        pages.Add(new CanvasGroup());

        var group = frame.Add(new ToggleGroup { AllowAllOff = true });
        panel.TypeRoot = Ui.Column(Space.M).Named("TypeRoot");
        // Anchored to the left edge over the full height, so the column follows the screen's
        // height while its width stays at ColumnWidth.
        panel.TypeRoot.AnchorMin = Vector2.Zero;
        panel.TypeRoot.AnchorMax = new(0, 1);
        panel.TypeRoot.Pivot = new(0, 1);
        panel.TypeRoot.SetOffsets(new(Space.L, Space.L), new(Space.L + ColumnWidth, -HeaderHeight - Space.S));
        panel.SalesToggle = CategoryToggle(panel.TypeRoot, "Sales", Icon.Fire, group);
        panel.SalesToggle.Node.AddChild(PromotionBadge());
        panel.ListRoot = new Node("ListRoot").FillParent();
        // The sales page has to go in first, because its toggle is attached below through
        // pages.Children[0].
        pages.AddChild(SalesPage(panel));
        pages.AddChild(panel.ListRoot);
        var pageGroup = pages.Add(new ToggleGroup { AllowAllOff = true });
        // The page is its own OnMark, so switching this toggle on or off shows or hides the page.
        // It is not interactable, so a tap on the page cannot switch it.
        panel.SalesContentToggle = pages.Children[0].Add(new Toggle { Group = pageGroup, OnMark = pages.Children[0], Interactable = false });
        foreach (var (id, caption, icon) in Categories)
        {
            var toggle = CategoryToggle(panel.TypeRoot, caption, icon, group);
            var view = toggle.Node.Add(new GoodsCategoryView { CategoryId = id });
            // Named before GridPage is called, which takes over this name so that a category's
            // toggle and its page can be matched.
            toggle.Node.Name = $"Category{(int)id}";
            panel.GoodsCategoryViews.Add(view);
            panel.ListRoot.AddChild(GridPage(toggle.Node.Name, pageGroup));
        }

        frame.With(Ui.Backdrop(), Header(panel), panel.TypeRoot);
        // The frame must stay the first child: Opened activates it through Children[0].
        return root.With(frame, pages);
    }

    private static Node Header(ShopPanel panel)
    {
        var header = Ui.Row(Space.L).Named("Header").Padded(new Insets(Space.XL, Space.M));
        // Stretched along the top edge with its pivot there, so SizeDelta adds nothing to the
        // width and gives the height.
        header.AnchorMin = new(0, 1);
        header.AnchorMax = Vector2.One;
        header.Pivot = new(0.5f, 1);
        header.SizeDelta = new(0, HeaderHeight);
        Ui.Surfaced(header, Surface.Panel with { Radius = 0 });
        // Both amounts start at 0; their labels go to the panel, which needs them to show the
        // wallet.
        var gold = Ui.Amount(0, CurrencyIcon.Chips);
        var gem = Ui.Amount(0, CurrencyIcon.Gems);
        panel.GoldTxt = gold.Label;
        panel.GemTxt = gem.Label;
        panel.BackpackBtn = Ui.Button("Backpack", null, ButtonKind.Second, Icon.Backpack).Named("BackpackBtn");
        var close = Ui.IconButton(Icon.Close, panel.CloseAndPlayAudio).Named("Close");
        // The filler takes up the free width and pushes the backpack and close buttons to the
        // right end.
        return header.With(Ui.Title("Shop", TextAlign.Left).Node.Sized(300, 80), Pill(gold.Node), Pill(gem.Node), Ui.Filler(), panel.BackpackBtn.Node, close.Node);
    }

    private static Node Pill(Node amount)
    {
        var pill = Ui.Row(Space.S, amount).Named("Wallet").Padded(new Insets(Space.L, Space.S));
        pill.Add(new LayoutItem { MinSize = new(280, 72) });
        Ui.Surfaced(pill, Surface.Sunken);
        return pill;
    }

    private static Toggle CategoryToggle(Node column, string caption, Icon icon, ToggleGroup group)
    {
        var node = new Node("Toggle") { SizeDelta = new(ColumnWidth, 96) };
        node.Add(new LayoutItem { MinSize = new(ColumnWidth, 96) });
        Ui.Surfaced(node, Surface.Raised);
        // Shown while the toggle is on. It goes in before the row, so that the lit face lies
        // behind the icon and caption.
        var on = new Node("On").FillParent();
        Ui.Surfaced(on, Surface.Second);
        var row = Ui.Row(Space.M, Ui.IconImage(icon, 48, Palette.GoldLight).Node, Ui.Text(caption.Translate(), TextStyle.Strong).Node.Grow())
            .Padded(new Insets(Space.L, 0));
        row.FillParent();
        node.With(on, row);
        column.AddChild(node);
        var toggle = node.Add(new Toggle { Group = group, OnMark = on });
        node.Add(new ClickSound());
        return toggle;
    }

    /// <summary>The sales entry's badge, in the corner of its toggle like the lobby's red dots.</summary>
    private static Node PromotionBadge()
    {
        // Anchored to the toggle's top right corner and moved inwards by the same margin on both
        // axes.
        var dot = new Node("PromotionRedDot") { SizeDelta = new(28), AnchorMin = Vector2.One, AnchorMax = Vector2.One, AnchoredPosition = new(-Space.M, -Space.M) };
        dot.Add(new Image { Sprite = Surface.Disc, Color = Palette.Danger });
        dot.Add(new ShopPromotionBadge());
        return dot;
    }

    private static Node GridPage(string name, ToggleGroup group)
    {
        var page = Ui.RecyclingScrollView().Named(name).Node;
        page.FillParent();
        var grid = page.Add(new GoodsGridAdapterView
        {
            ItemTemplate = Templates.Instantiate(GoodsItem.TileKey, null)!.Named("Cell"),
            Spacing = new(Space.L),
            Padding = Space.M,
        });
        // The template is a pattern for the grid's cells and must not show as a cell itself.
        grid.ItemTemplate.Active = false;
        page.AddChild(grid.ItemTemplate);
        // The category switches the page; a tap on the page itself must not switch it off.
        page.Add(new Toggle { Group = group, OnMark = page, Interactable = false });
        // Starts hidden; the page's toggle shows it when its category is chosen.
        page.Active = false;
        return page;
    }

    private static Node SalesPage(ShopPanel panel)
    {
        var page = new Node("SalesContent").FillParent();
        // The carousel takes the upper 72% of the page and the thumbnails the lower 25%, which
        // leaves a 3% gap between them.
        var viewport = new Node("Viewport") { AnchorMin = new(0, 0.28f), AnchorMax = Vector2.One };
        viewport.Add(new RectMask());
        // Pinned to the viewport's left edge at full height with the pivot at the top left, so
        // added width extends to the right.
        var content = new Node("Content") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.UnitY, Pivot = Vector2.UnitY };
        viewport.AddChild(content);
        panel.SalesBigItemScrollSnap = viewport.Add(new Pager { Content = content });
        // Kept inactive under the page as a pattern; RefreshSales and ShowAhead activate the
        // copies they make.
        panel.SalesBigItemTemplate = SalesBig();
        panel.SalesBigItemTemplate.SetParent(page);

        var thumbs = Ui.Row(Space.L).Named("SalesSmallItemRoot").Justified(Justify.Center);
        thumbs.AnchorMin = Vector2.Zero;
        thumbs.AnchorMax = new(1, 0.25f);
        // The pager and the pagination refer to each other, so the pager is made first and gets
        // its Indicator afterwards.
        var pagination = thumbs.Add(new PaginationManagerExtend { ScrollSnap = panel.SalesBigItemScrollSnap });
        panel.SalesBigItemScrollSnap.Indicator = pagination;
        panel.SalesSmallItemRoot = thumbs;
        panel.SalesSmallItemTemplate = SalesSmall();
        panel.SalesSmallItemTemplate.SetParent(page);
        panel.SalesEmpty = Ui.EmptyState(Icon.Fire, "No offers right now");
        panel.SalesEmpty.FillParent();
        panel.SalesEmpty.Active = false;
        page.With(viewport, thumbs, panel.SalesEmpty);
        page.Active = false;
        return page;
    }

    private static Node SalesBig()
    {
        var page = new Node("SalesBigItem");
        var face = page.Add(new Image { Sprite = LobbyArt.BannerFace(Felt.TeenPatti.Centre, Felt.TeenPatti.Rim), Type = ImageType.Sliced });
        // The picture fills the right part of the page. LoadPicture and LoadPictureAhead look it
        // up as "Mask/Icon", so both names must stay.
        var mask = new Node("Mask") { AnchorMin = new(0.55f, 0.05f), AnchorMax = new(0.98f, 0.95f) };
        var icon = Ui.Picture((Sprite?)null).Named("Icon");
        icon.Node.FillParent();
        mask.AddChild(icon.Node);
        var texts = Ui.Column(Space.M,
            Ui.Text("", TextStyle.Title, TextAlign.Left).Named("Title").Node,
            Ui.Paragraph("", TextStyle.Body).Named("Desc").Node.Sized(0, 120),
            Ui.Row(Space.L,
                WasPrice(),
                PricePill())).Justified(Justify.Center).Padded(Space.XL);
        // The offer's words and price stand at the picture's height, not in the page's top corner.
        texts.AnchorMin = Vector2.Zero;
        texts.AnchorMax = new(0.58f, 1);
        page.With(mask, texts);
        // The whole page is the button; RefreshSales attaches the purchase click to each copy.
        page.Add(new Button { Target = face });
        page.Active = false;
        return page;
    }

    /// <summary>The price before the offer, struck through so that it never reads as a second price.</summary>
    private static Node WasPrice()
    {
        var was = Ui.Text("", TextStyle.Button.WithColor(Palette.Quiet), TextAlign.Left).Named("Was").Node.Sized(160, 60);
        // Has no width until FillPage measures the text. It starts half a Space.S left of the
        // text, and FillPage adds a full Space.S, so the line sticks out equally at both ends.
        var strike = new Node(StrikeName) { AnchorMin = new(0, 0.5f), AnchorMax = new(0, 0.5f), Pivot = new(0, 0.5f), SizeDelta = new(0, 4), AnchoredPosition = new(-Space.S / 2, 0) };
        // Takes no taps, so that one landing on the line still reaches the page's button.
        strike.Add(new Image { Sprite = Surface.Solid, Color = Palette.Quiet, RaycastTarget = false });
        was.AddChild(strike);
        return was;
    }

    /// <summary>The price on a page; the page itself is the button.</summary>
    private static Node PricePill()
    {
        var pill = Ui.Row(Space.S, Ui.IconImage(Icon.Shop, 44, Palette.Text).Node, Ui.Text("", TextStyle.Button, TextAlign.Center).Named("Caption").Node)
            .Named("Price").Padded(new Insets(Space.XL, 0));
        pill.Add(new LayoutItem { MinSize = new(260, Ui.ControlHeight) });
        Ui.Surfaced(pill, Surface.Main);
        return pill;
    }

    private static Node SalesSmall()
    {
        var thumb = new Node("SalesSmallItem") { SizeDelta = new(200, 140) };
        thumb.Add(new LayoutItem { MinSize = new(200, 140) });
        Ui.Surfaced(thumb, Surface.Raised);
        var on = new Node("On").FillParent();
        Ui.Surfaced(on, Surface.Gold);
        // The inset of 10% on each side leaves a rim in which the gold face of a chosen thumbnail
        // can be seen.
        var mask = new Node("Mask") { AnchorMin = new(0.1f), AnchorMax = new(0.9f) };
        var icon = Ui.Picture((Sprite?)null).Named("Icon");
        icon.Node.FillParent();
        mask.AddChild(icon.Node);
        var dot = new Node("RedDot") { SizeDelta = new(28), AnchorMin = Vector2.One, AnchorMax = Vector2.One };
        dot.Add(new Image { Sprite = Surface.Disc, Color = Palette.Danger });
        // Choosing the thumbnail clears its dot, as its offer comes on show.
        dot.Add(new RedDotViewToggle { Type = RedDotType.ShopPromotionGoods });
        thumb.With(on, mask, dot);
        // No group is set here; RefreshSales has the pagination collect the copies once they are
        // all in the row.
        thumb.Add(new Toggle { OnMark = on });
        thumb.Active = false;
        return thumb;
    }

    /// <summary>Writes a promotion's name, text and prices on its page, and shows its goods' art.</summary>
    private static void FillPage(Node page, NoticeEntity notice)
    {
        var goods = notice.Goods;
        // Inactive labels are included, so that a hidden old price can still be written and shown.
        var labels = page.GetAllInChildren<Label>(includeInactive: true);
        // A notice without goods falls back to its own name, and its description stays empty.
        Set("Title", goods?.LocalizedName.Translate() ?? notice.LocalizedName);
        Set("Desc", goods?.LocalizedDesc.Translate() ?? "");
        var caption = notice.GoodsExt is { } offer ? FormatUtil.FormatPrice(offer.Price) : "Buy".Translate();
        // Empty without goods, without an offer, or when the offer is not cheaper. Goods at 9.99
        // with an offer of 4.99 show 9.99 struck through; an offer of 9.99 shows no old price.
        var was = goods is null || notice.GoodsExt is not { } cut || cut.Price >= goods.PaymentPrice ? "" : FormatUtil.FormatPrice(goods.PaymentPrice);
        // The old price only earns its place when it reads differently from the button's price.
        if (was == caption)
            was = "";
        Set("Was", was);
        Set("Caption", caption);
        if (labels.Find(label => label.Node.Name == "Was") is { } old)
        {
            old.Node.Active = was.Length > 0;
            // The line follows the text but stops at the label's width: in a label 160 wide, a
            // text of 90 gets 90 plus Space.S, and one of 200 gets 160 plus Space.S.
            old.Node.Find(StrikeName)?.SizeDelta = new(MathF.Min(old.PreferredWidth, old.Node.Width) + Space.S, 4);
        }

        // A label missing from the page is skipped without an error.
        void Set(string name, string text) => labels.Find(label => label.Node.Name == name)?.Text = text;
    }

    [Sample(Key)]
    internal static Node Sample() => Opened(GoodsCategoryIds.Chips);

    [Sample("Shop/ShopPanelSales")]
    internal static Node SampleSales() => Opened(GoodsCategoryIds.Default);

    [Sample("Shop/ShopPanelFree")]
    internal static Node SampleFree() => Opened(GoodsCategoryIds.Free);

    [Sample("Shop/ShopPanelFrames")]
    internal static Node SampleFrames() => Opened(GoodsCategoryIds.PropHeadFrame);

    private static Node Opened(GoodsCategoryIds category)
    {
        // The sample catalogue has to be in place before the panel is created and shown, as the
        // pages are filled from it.
        ShopSamples.UseCatalogue();
        var panel = UIUtil.CreateDialog<ShopPanel>(Key)!;
        panel.Show(category, "sample");
        panel.WaitAndShow(0);
        panel.Node.Children[0].Active = true;
        panel.PlayDialogAnimation(true);
        // Completing the column's tweens puts the toggles at their end positions, so the sample
        // does not catch them halfway through the slide.
        foreach (var child in panel.TypeRoot!.Children)
            child.KillTweens(complete: true);
        return panel.Node;
    }
}
