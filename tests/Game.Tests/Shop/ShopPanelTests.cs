/*
 * Checks the shop panel from its data to its clicks: how goods are merged, sorted and sized into
 * tiles, how the sales pager turns, holds and sells, and how badges and failure dialogs come and
 * go. The data tests call static methods on hand-made goods. The others fill GlobalVariable first,
 * open the panel through LobbyManager, and then drive it with InputFeed and Pass. Pager tests
 * depend on elapsed time and on where the pointer is, so the order and length of their waits
 * matter.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Widgets;
using Game.Init;
using Game.Lobby;
using Game.Net;
using Game.Shop;
using Game.Tests.Net;

namespace Game.Tests.Shop;

public sealed class ShopPanelTests : ShopTest
{
    [Fact]
    public void AParentIsFoldedIntoTheGoodsThatNamesItWhateverTheirOrder()
    {
        // The goods w names u as its parent, so u leaves the list and hangs on w, even though u
        // comes first. The parent of o is not in the category, so o stays listed with a null
        // ParentGoods.
        var unlimited = new GoodsEntity { Id = "u" };
        var week = new GoodsEntity { Id = "w", ParentId = "u" };
        var orphan = new GoodsEntity { Id = "o", ParentId = "missing" };
        Categories(("404", [unlimited, week, orphan]));
        var list = ShopPanel.LoadData("404")!;
        Assert.Equal(["w", "o"], list.Select(goods => goods.Id));
        Assert.Same(unlimited, week.ParentGoods);
        Assert.Null(orphan.ParentGoods);
        // An unknown category gives null and raises the tip. The single entry in Tips also shows
        // that loading "404" raised none.
        Assert.Null(ShopPanel.LoadData("999"));
        Assert.Equal(["No Data"], Tips);
    }

    [Fact]
    public void PromotionsCoverAGoodsAddTheirOwnBeforeItOrHideIt()
    {
        // One goods for each way a promotion can act; "plain" has none and must pass through
        // untouched.
        GoodsEntity[] goods = [ChipsGoods("plain", 1), ChipsGoods("cover", 2), ChipsGoods("added", 3), ChipsGoods("bare", 4), ChipsGoods("odd", 5)];
        var own = new GoodsEntity { Id = "own" };
        GlobalVariable.GoodsExtsInShopList =
        [
            new() { Goods = new() { Id = "cover" }, GoodsExt = new() { ShowType = 1, Currency = "RMB", Price = 0.49f } },
            new() { Goods = own, GoodsExt = new() { ShowType = 2 } },
            new() { Goods = new() { Id = "bare" } },
            new() { Goods = new() { Id = "odd" }, GoodsExt = new() { ShowType = 7 } },
        ];
        // The promotion's goods takes the id of the listed goods only now, so the merge has to
        // match on the id it finds when it runs.
        own.Id = "added";
        // The spread hands over a new list, so goods keeps its five entries and can still be
        // indexed below.
        var merged = ShopPanel.LoadGoodsExt([.. goods]);
        // ShowType 1 keeps "cover" in place, and ShowType 2 puts its own goods ahead of "added",
        // hence that id twice. "bare", whose promotion has no GoodsExt, and "odd", with ShowType
        // 7, both disappear.
        Assert.Equal(["plain", "cover", "added", "added"], merged.Select(g => g.Id));
        Assert.Same(own, merged[2]);
        // The promotion's price and GoodsExt are written onto the listed goods itself, so they
        // show through the test's own array.
        Assert.Equal(0.49f, goods[1].PaymentList![0].Amount);
        Assert.NotNull(goods[1].GoodsExt);
    }

    [Fact]
    public void TheGridPutsPromotionsFirstThenTheHigherSortThenTheIdAsText()
    {
        List<GoodsEntity> goods =
        [
            new() { Id = "10", Sort = 1 }, new() { Id = "9", Sort = 1 }, new() { Id = "1", Sort = 5 },
            new() { Id = "p2", GoodsExt = new() { Sort = 1 } }, new() { Id = "p1", GoodsExt = new() { Sort = 3 } },
        ];
        // p1 and p2 lead because they carry a GoodsExt, ordered by its Sort, 3 before 1. Then "1"
        // wins with Sort 5, and the tie at Sort 1 is settled as text, where "10" comes before "9".
        goods.Sort(GoodsGridAdapterView.Compare);
        Assert.Equal(["p1", "p2", "1", "10", "9"], goods.Select(g => g.Id));
    }

    /// <summary>
    /// Tiles grow to fill the page, wide or square, up to a limit, in as many columns as then fit; a category too long to be seen whole
    /// keeps them and scrolls.
    /// </summary>
    [Theory]
    [InlineData(1504, 896, 5, 4, 1.09f)]
    [InlineData(1504, 1256, 5, 3, GoodsGridAdapterView.MaxCellScale)]
    [InlineData(1504, 1256, 7, 4, 1.19f)]
    [InlineData(1504, 896, 3, 3, GoodsGridAdapterView.MaxCellScale)]
    [InlineData(1504, 896, 1, 3, GoodsGridAdapterView.MaxCellScale)]
    [InlineData(1504, 896, 20, 0, 1f)]
    [InlineData(0, 0, 5, 0, 1f)]
    public void TheGridSizesItsTilesToFillThePage(float width, float height, int count, int columns, float scale)
    {
        // Columns count what fits across at the chosen scale, not what is used: a single goods
        // still gives 3. When 20 goods cannot all be seen, or the page has no size yet, the answer
        // is 0 columns at scale 1, meaning no fitting was done.
        var fit = GoodsGridAdapterView.FitCells(new(width, height), GoodsItem.TileSize, new(24), count);
        Assert.Equal(columns, fit.Columns);
        Assert.Equal(scale, fit.Scale, 0.01f);
    }

    /// <summary>The built-in shop with two bought offers on the sales page, "ga" and "gb".</summary>
    private static void TwoSalesOffers()
    {
        // Has to run before the panel is opened. The list order sets the pages: "ga" is page 0 and
        // "gb" page 1.
        GlobalVariable.ShopCategories = GlobalVariable.ClientConfig.ShopCategories!;
        GlobalVariable.GoodsExts =
        [
            new() { Id = "a", LinkType = "Buy", LinkParams = """{"type":"GoodsExt"}""", Goods = new() { Id = "ga" }, GoodsExt = new() },
            new() { Id = "b", LinkType = "Buy", LinkParams = """{"type":"GoodsExt"}""", Goods = new() { Id = "gb" }, GoodsExt = new() },
        ];
    }

    [Fact]
    public void TheSalesPageHoldsWhileThePointerRestsOnItSoAClickBuysWhatIsShown()
    {
        TwoSalesOffers();
        var panel = LobbyManager.OpenShopPanel(GoodsCategoryIds.Default, "test")!;
        Pass(0.5f);
        var pager = panel.SalesBigItemScrollSnap!;
        var feed = Stage.Current.Service<InputFeed>();
        // The pointer rests on the middle of the pager for one and a half periods, long enough for
        // a turn if nothing held it.
        feed.MovePointer(HitTest.ToPixel(pager.Node, pager.Node.Rect.Center));
        Pass(ShopPanel.SalesPageSeconds * 1.5f);
        Assert.Equal(0, pager.CurrentPage);

        // The turn follows within 1.5 seconds of the pointer leaving, without another full period.
        // A covering dialog differs: there the wait stands still and resumes.
        feed.MovePointer(Vector2.Zero);
        Pass(1.5f);
        Assert.Equal(1, pager.CurrentPage);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSalesPageStandsStillWhileADialogOrTheStoresSheetCoversTheShopAndGoesOnFromWhereItStood(bool storeSheet)
    {
        TwoSalesOffers();
        var store = new SheetStore();
        PlatformServices.Current.Store = store;
        // The value is discarded; what matters is reading it once the store is in place and before
        // the shop opens.
        _ = BillingManager.Instance;
        var panel = LobbyManager.OpenShopPanel(GoodsCategoryIds.Default, "test")!;
        Pass(0.5f);
        var pager = panel.SalesBigItemScrollSnap!;
        // The pointer is moved to the corner because resting on the pager would hold the page too
        // and hide what is being tested.
        Stage.Current.Service<InputFeed>().MovePointer(Vector2.Zero);
        Pass(ShopPanel.SalesPageSeconds / 2);

        // Stays null when the store's sheet does the covering, which is why it is closed with a
        // null check below.
        Dialog? cover = null;
        if (storeSheet)
        {
            store.IsShowing = true;
        }
        else
        {
            cover = new Node("Cover").FillParent().Add(new Dialog());
            UIUtil.GetDialogCanvas().AddChild(cover.Node);
            cover.Show();
        }
        // Three whole periods under cover must add nothing to the wait.
        Pass(ShopPanel.SalesPageSeconds * 3);
        Assert.True(panel.IsSalesCovered);
        Assert.Equal(0, pager.CurrentPage);

        store.IsShowing = false;
        cover?.Close();
        // Uncovered time so far is 0.5 + half a period + (half a period - 1), half a second short
        // of a turn. The next 1.5 seconds take it one second past. Had the cover reset the wait,
        // the page would still be the first.
        Pass(ShopPanel.SalesPageSeconds / 2 - 1);
        Assert.Equal(0, pager.CurrentPage);
        Pass(1.5f);
        Assert.Equal(1, pager.CurrentPage);
    }

    /// <summary>A store whose purchase sheet the test puts up and takes down.</summary>
    private sealed class SheetStore : IStore
    {
        public bool IsReady => true;

        public bool IsShowing { get; set; }

        public void Init(string productIds, IStoreListener listener) { }

        public void LoadGoods() { }

        public void QueryPurchases() { }

        /// <summary>The goods of each order handed to the store, in order; the store starts none of them.</summary>
        public List<string> Purchased { get; } = [];

        public bool Purchase(string orderId, string productId)
        {
            // Noted before the refusal, so a test can tell that an order reached the store even
            // though no purchase starts.
            Purchased.Add(productId);
            return false;
        }

        public void FinishPurchase(string transactionId) { }
    }

    [Fact]
    public void AClickJustAfterTheSalesPageTurnedBuysTheOfferThatWasOnShowAndBringsItBack()
    {
        TwoSalesOffers();
        var panel = LobbyManager.OpenShopPanel(GoodsCategoryIds.Default, "test")!;
        Pass(0.5f);
        var pager = panel.SalesBigItemScrollSnap!;
        var feed = Stage.Current.Service<InputFeed>();
        feed.MovePointer(Vector2.Zero);
        Pass(ShopPanel.SalesPageSeconds);
        Assert.Equal(1, pager.CurrentPage);
        // A tile's GoodsId is still null until it is clicked, so it tells which of the two offers
        // a click went to.
        var tiles = pager.Content.Children.Select(page => page.Get<GoodsItem>()!).ToList();

        // Page 1 has now been up for about 0.7 seconds, too short for the player to have aimed at
        // it. The click therefore goes to "ga", and the pager returns to page 0.
        Pass(0.2f);
        feed.Click(HitTest.ToPixel(pager.Node, pager.Node.Rect.Center));
        Pass(0.1f);
        Assert.Equal(("ga", null, 0), (tiles[0].GoodsId, tiles[1].GoodsId, pager.CurrentPage));

        // Once the new page has been on show a while, it is the one clicked.
        pager.GoTo(1);
        Pass(ShopPanel.SalesAimSeconds);
        feed.Click(HitTest.ToPixel(pager.Node, pager.Node.Rect.Center));
        Pass(0.1f);
        Assert.Equal(("gb", 1), (tiles[1].GoodsId, pager.CurrentPage));
    }

    [Fact]
    public void APagesPriceBuysThatPagesOfferWhicheverPageIsShown()
    {
        TwoSalesOffers();
        // Offers that can be paid for, so that a click orders them from the server.
        foreach (var offer in GlobalVariable.GoodsExts!)
            offer.Goods!.PaymentList = ChipsGoods(offer.Goods.Id, 1_000).PaymentList;
        // Each request gets the same successful answer with an order id, so a click can run its
        // whole way: order request, answer, then the store.
        using var api = new RecordingServer(200, """{"code":200,"data":{"orderId":"order-1"}}""");
        HttpManager.Instance.SetApiUrls([api.Url]);
        var store = new SheetStore();
        PlatformServices.Current.Store = store;
        _ = BillingManager.Instance;
        var panel = LobbyManager.OpenShopPanel(GoodsCategoryIds.Default, "test")!;
        Pass(0.5f);
        var pager = panel.SalesBigItemScrollSnap!;
        var feed = Stage.Current.Service<InputFeed>();
        foreach (var (page, id) in new[] { (0, "ga"), (1, "gb") })
        {
            pager.GoTo(page);
            // Gives the page time to settle, so that the click counts for it and not for the page
            // shown before.
            Pass(1);
            var shown = pager.Content.Children[page];
            var price = shown.GetAllInChildren<Label>().Find(label => label.Node.Name == "Caption")!.Node;
            // Remembers how many requests came earlier, so that only those caused by this click
            // are examined.
            var before = api.Requests.Count;
            feed.Click(HitTest.ToPixel(price, price.Rect.Center));
            Pass(0.1f);
            Assert.Equal(id, shown.Get<GoodsItem>()!.GoodsId);
            Assert.Equal(page, pager.CurrentPage);
            // The server's order goes on to the store once its answer is in.
            TickUntilAnswered(() => store.Purchased.Count > page, "The order never reached the store.");
            // The store's list grows by one order per page, so the entry at the page's index is
            // this click's order.
            Assert.Equal(id, store.Purchased.ElementAtOrDefault(page));
            // Other calls may reach the same server; exactly one of the new ones has to be the
            // purchase, and its body must name this page's goods.
            var order = Assert.Single(api.Requests.Skip(before), request => request.Line.Contains(HttpManager.URL_GOODS_BUY, StringComparison.Ordinal));
            Assert.Equal(id, JsonNode.Parse(order.Body)!["goodId"]!.ToString());
            // Dialogs left by the purchase would cover the shop during the next round. They are
            // copied to a list first, so that closing one can change the stack without upsetting
            // the walk.
            Dialog.Stack.OfType<Dialog>().Where(d => d.IsShown && d is not ShopPanel).ToList().ForEach(d => d.Close());
            Pass(0.5f);
        }
    }

    [Fact]
    public void TheCategoryColumnAndThePageStayPutUnderThePurchasesRewardCountUp()
    {
        var panel = LobbyManager.OpenShopPanel(GoodsCategoryIds.Chips, "test")!;
        Pass(2);
        var tabs = panel.TypeRoot!.Children;
        // The resting positions are taken after two seconds, once the panel has finished opening.
        var home = tabs.Select(tab => tab.WorldRect.X).ToList();
        var chips = panel.GoodsCategoryViews.Find(view => view.CategoryId == GoodsCategoryIds.Chips)!.Get<Toggle>()!;
        var gems = panel.GoodsCategoryViews.Find(view => view.CategoryId == GoodsCategoryIds.Gems)!.Get<Toggle>()!;
        // Moves away from the category the shop was opened on, so a page that falls back to Chips
        // under the reward would be noticed.
        gems.IsOn = true;
        Pass(0.5f);

        var reward = AnimationManager.OpenReward(50_000, 0, showOld: true, inOld: true)!;
        Assert.True(reward.IsFull);
        // Sampling every tenth of a second catches a column that jumps and returns, which one
        // check at the end would miss.
        foreach (var _ in Enumerable.Range(0, 8))
        {
            Pass(0.1f);
            Assert.Equal(home, tabs.Select(tab => tab.WorldRect.X));
        }
        reward.Close();
        Pass(1);
        Assert.Equal(home, tabs.Select(tab => tab.WorldRect.X));
        Assert.True(gems.IsOn);
        Assert.False(chips.IsOn);
    }

    [Fact]
    public void AfterTheOffersAreLoadedAgainTheShownPagesThumbnailIsTheOneLit()
    {
        TwoSalesOffers();
        var panel = LobbyManager.OpenShopPanel(GoodsCategoryIds.Default, "test")!;
        Pass(0.5f);
        var pager = panel.SalesBigItemScrollSnap!;
        pager.GoTo(1);
        Pass(1);

        // As a purchase does: the offers come again and the page goes back to the first.
        panel.RefreshSales();
        Pass(0.5f);
        // The thumbnails are fetched again after the refresh. The pagination has to hold exactly
        // these toggles, since leftovers from the first load would light the wrong one.
        var thumbs = panel.SalesSmallItemRoot!.Children.Select(thumb => thumb.Get<Toggle>()!).ToList();
        Assert.Equal([true, false], thumbs.Select(toggle => toggle.IsOn));
        Assert.Equal(thumbs, panel.SalesSmallItemRoot.Get<PaginationManagerExtend>()!.PaginationChildren);
        Assert.Equal(0, pager.CurrentPage);
    }

    [Fact]
    public void TheSalesEntryKeepsItsBadgeUntilEveryAnnouncedOfferHasBeenOnShow()
    {
        TwoSalesOffers();
        // Both offers start out recorded as seen. Announcing them empties the record, which makes
        // the badge show again.
        PrefsUtil.SetUserString(ShopRedDot.PromotionGoodsSuffix, "ga,gb");
        ShopRedDot.Instance.Announce(["ga", "gb"]);
        Assert.Equal("", PrefsUtil.GetUserString(ShopRedDot.PromotionGoodsSuffix));
        Assert.True(ShopPromotionBadge.Shows());

        // Opening on Chips puts no offer on show, so the badge has to stay. Its scale tells its
        // state: one when shown, zero when hidden.
        var panel = LobbyManager.OpenShopPanel(GoodsCategoryIds.Chips, "test")!;
        Pass(0.5f);
        var badge = panel.SalesToggle!.Node.GetInChildren<ShopPromotionBadge>()!;
        Assert.Equal(Vector3.One, badge.Node.LocalScale);

        panel.SalesToggle.IsOn = true;
        Pass(0.5f);
        // Entering the sales page clears the general flag, but half a second is not enough to
        // count "ga" as seen.
        Assert.False(ShopRedDot.Instance.NeedShowAll);
        Assert.True(ShopRedDot.Instance.NeedShowPromotionGoods("ga"));
        Assert.Equal(Vector3.One, badge.Node.LocalScale);

        // By now the pager has turned to "gb", so both are recorded and the badge goes.
        Pass(ShopPanel.SalesPageSeconds + 0.5f);
        Assert.Equal("ga,gb", PrefsUtil.GetUserString(ShopRedDot.PromotionGoodsSuffix));
        Assert.Equal(Vector3.Zero, badge.Node.LocalScale);
        // Another turn shows an offer already recorded; it must not be written a second time.
        Pass(ShopPanel.SalesPageSeconds + 0.5f);
        Assert.Equal("ga,gb", PrefsUtil.GetUserString(ShopRedDot.PromotionGoodsSuffix));

        // Back in the lobby of the same scene, the offers are not announced twice.
        ShopRedDot.Instance.Announce(["ga", "gb"]);
        Assert.False(ShopPromotionBadge.Shows());
    }

    [Fact]
    public void AnOffersThumbnailLosesItsDotOnceTheOfferIsOnShowAndTheShopsBadgeGoesWithTheLast()
    {
        TwoSalesOffers();
        var badges = RedDotSystem.Instance;
        Tick();
        SystemEvent.Trigger(SystemEventTypes.Login);
        badges.AddRedDotAndClear(RedDotType.ShopPromotionGoods, ["ga", "gb"]);

        var panel = LobbyManager.OpenShopPanel(GoodsCategoryIds.Default, "test")!;
        Pass(1.5f);
        var dots = panel.SalesSmallItemRoot!.Children.Select(thumb => thumb.GetInChildren<RedDotView>()!).ToList();
        Assert.Equal(["ga", "gb"], dots.Select(dot => dot.Id));
        Assert.False(badges.HasRedDot(RedDotType.ShopPromotionGoods, "ga"));
        // The first page has been up long enough to clear the dot of "ga". "gb" still has its own,
        // and that alone keeps the shop's ShopPromotion badge lit.
        Assert.Equal([Vector3.Zero, Vector3.One], dots.Select(dot => dot.Node.LocalScale));
        Assert.True(badges.HasRedDot(RedDotType.ShopPromotion));

        // Chosen by its thumbnail, the second offer comes on show and its dot goes too.
        panel.SalesSmallItemRoot.Children[1].Get<Toggle>()!.IsOn = true;
        Pass(1.5f);
        Assert.Equal(1, panel.SalesBigItemScrollSnap!.CurrentPage);
        Assert.Equal([Vector3.Zero, Vector3.Zero], dots.Select(dot => dot.Node.LocalScale));
        Assert.False(badges.HasRedDot(RedDotType.ShopPromotion));
    }

    [Fact]
    public void TheLobbyOpensTheShopOnTheAskedCategoryAndTheSalesPageTurnsEveryEightSeconds()
    {
        GlobalVariable.ShopCategories = GlobalVariable.ClientConfig.ShopCategories!;
        GlobalVariable.GoodsExts =
        [
            new() { Id = "a", LinkType = "Buy", LinkParams = """{"type":"GoodsExt"}""", Goods = new() { Id = "ga" }, GoodsExt = new() },
            new() { Id = "b", LinkType = "WebOut" },
        ];
        var panel = LobbyManager.OpenShopPanel(GoodsCategoryIds.Default, "test")!;
        Pass(0.5f);
        Assert.True(panel.SalesToggle!.IsOn);
        // The WebOut entry has no goods, yet it still gets a page of its own.
        Assert.Equal(2, panel.SalesBigItemScrollSnap!.PageCount);
        Assert.Equal(0, panel.SalesBigItemScrollSnap.CurrentPage);
        Pass(ShopPanel.SalesPageSeconds + 0.5f);
        Assert.Equal(1, panel.SalesBigItemScrollSnap.CurrentPage);
        // The turn after the last page wraps round to the first.
        Pass(ShopPanel.SalesPageSeconds + 0.5f);
        Assert.Equal(0, panel.SalesBigItemScrollSnap.CurrentPage);

        var chips = LobbyManager.OpenShopPanel(GoodsCategoryIds.Chips, "test")!;
        Pass(0.5f);
        Assert.True(chips.GoodsCategoryViews.Find(view => view.CategoryId == GoodsCategoryIds.Chips)!.Toggle.IsOn);
        var grid = chips.ListRoot!.GetInChildren<GoodsGridAdapterView>()!;
        Assert.Equal("ext-1003", grid.Data.List.Find(g => g.Id == "1003")?.GoodsExtId);
        Assert.Equal(5, grid.Data.List.Count);
    }

    [Fact]
    public void ABankGoodsGetsNoFailureDialogAndAnAbsentIdClosesOnlyADialogWithoutOne()
    {
        Categories(("1000", [new GoodsEntity { Id = "901", BaseBundle = """{"Sub1Bank":"0"}""" }]), ("1", [ChipsGoods("c", 100)]));
        var tile = new Node("Tile").Add(new GoodsItem());
        tile.InitData(GlobalVariable.ShopCategories[0].Goods![0], "1000", null);
        // A goods whose bundle holds Sub1Bank gets no dialog, so there is nothing to close for
        // "o-1".
        Assert.Null(ShopUIUtil.ShowPurchaseFailedDialog(tile, "o-1"));

        tile.InitData(GlobalVariable.ShopCategories[1].Goods![0], "1", null);
        var dialog = ShopUIUtil.ShowPurchaseFailedDialog(tile, "o-2")!;
        // A null id matches only a dialog opened without an order id, so the one for "o-2" stays
        // up.
        ShopUIUtil.HidePurchaseFailedDialog(null);
        Assert.True(dialog.IsShown);
        ShopUIUtil.HidePurchaseFailedDialog("o-2");
        // Holds whether closing destroys the dialog or merely hides it.
        Assert.False(dialog.IsAlive && dialog.IsShown);
    }
}
