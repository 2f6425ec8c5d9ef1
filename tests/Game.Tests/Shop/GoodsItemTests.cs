/*
 * Checks what a shop tile displays and what happens when its goods are bought. Display tests
 * instantiate the tile template, feed it goods through `InitData` or `RefreshBundle`, and read its
 * labels and sprites. Purchase tests call `Buy` on a bare tile and judge the result by the tips
 * raised and the dialogs shown. The last test leaves the tile and follows the appearing animation
 * of the unpaid-order badge.
 */
using System.Numerics;
using Engine.Graphics;
using Game.Lobby;
using Game.Shop;

namespace Game.Tests.Shop;

public sealed class GoodsItemTests : ShopTest
{
    /// <summary>
    /// Differs from the in-game entry below in both `Payment` and wallet type, and carries a goods
    /// id; the purchase tests mix the two kinds.
    /// </summary>
    private static PaymentEntity Store(string id) => new() { GoodsId = id, Payment = "GooglePay", WalletType = WalletType.RMB, Amount = 1.99f };

    private static PaymentEntity InGame(WalletType wallet, float amount) => new() { Payment = "AppCurrency", WalletType = wallet, Amount = amount };

    /// <summary>
    /// The node has no template children, so tests using it run `Buy` without any labels or
    /// pictures to update.
    /// </summary>
    private static GoodsItem Tile() => new Node("Tile").Add(new GoodsItem());

    [Theory]
    [InlineData("Currency", """{"Sub1":"50000"}""", "50K", "Currency/Chips")]
    [InlineData("Currency", """{"Main":"120"}""", "120", "Currency/Gems")]
    [InlineData("Prop", """{"4043":{"amount":2}}""", "x2", null)]
    public void AnAmountOfChipsOrGemsOnATileWearsItsCurrencysIconAndAPropsCountNone(string kind, string bundle, string shown, string? icon)
    {
        GlobalVariable.RefreshClientConfig();
        var tile = Templates.Instantiate(GoodsItem.TileKey, Scenes.Root)!.Get<GoodsItem>()!;
        // Calls the bundle step directly instead of going through `InitData`: 50000 is shortened
        // to "50K", 120 stays whole, and a prop amount of 2 becomes "x2" with the icon node
        // switched off.
        tile.RefreshBundle(new GoodsEntity { Id = "g", BundleType = kind, BaseBundle = bundle }, Bundles.Read(bundle), out _);
        Assert.Equal(shown, tile.RewardAmountTxt!.Text);
        Assert.Equal(icon is not null, tile.RewardIcon!.Node.Active);
        if (icon is not null)
            Assert.Same(Sprites.Find(icon), tile.RewardIcon.Sprite);
    }

    /// <summary>A tile that only names its goods has no empty lines under the name; one with an amount keeps its lines.</summary>
    [Theory]
    [InlineData("g4041w", false)]
    [InlineData("g6011", false)]
    [InlineData("g701", true)]
    public void ATileThatOnlyNamesItsGoodsShowsNoEmptyAmountLine(string id, bool amountLine)
    {
        // `Single` throws unless exactly one goods across all the categories has this id, so the
        // test data depends on the configured shop; categories with null goods are skipped.
        var goods = GlobalVariable.ShopCategories.SelectMany(category => category.Goods ?? []).Single(candidate => candidate.Id == id);
        var tile = Templates.Instantiate(GoodsItem.TileKey, Scenes.Root)!.Get<GoodsItem>()!;
        tile.InitData(goods, null, null);
        var row = tile.Node.Find("Content/Texts/RewardRow")!;
        Assert.Equal(amountLine, row.Active);
        Assert.NotEmpty(tile.NameTxt!.Text);

        // The same tile, recycled for chips, shows its amount again.
        var chips = GlobalVariable.ShopCategories.SelectMany(category => category.Goods ?? []).First(candidate => candidate.BundleType == "Currency");
        // The row node found earlier is kept, so this proves that `InitData` turns it back on
        // after the name-only goods had hidden it.
        tile.InitData(chips, null, null);
        Assert.True(row.Active);
        Assert.NotEmpty(tile.RewardAmountTxt!.Text);
    }

    /// <summary>Chips paid in ads or gems say what they are under the picture, as the free-chip tiles beside them do; a money pack does not.</summary>
    [Theory]
    [InlineData(WalletType.AD, true)]
    [InlineData(WalletType.Main, true)]
    [InlineData(WalletType.RMB, false)]
    public void ChipsPaidInAdsOrGemsCarryTheirNameAndAMoneyPackOnlyItsAmount(WalletType paid, bool named)
    {
        var tile = Templates.Instantiate(GoodsItem.TileKey, Scenes.Root)!.Get<GoodsItem>()!;
        var goods = ChipsGoods("g73", 60000);
        // Set before `InitData`, since the paying wallet decides whether the name appears. The
        // name spells out 60000 while the amount label reads "60K" in every case.
        goods.PaymentCurrency = paid;
        tile.InitData(goods, null, null);
        Assert.Equal(named ? "60000 chips" : "", tile.NameTxt!.Text);
        Assert.Equal("60K", tile.RewardAmountTxt!.Text);
    }

    [Theory]
    [InlineData("g4041w", "", """{"4041":{"amount":0,"duration":604800}}""", "_Base/Prop/HeadFrame/Icon/4041.png")]
    [InlineData("g1", "", """{"1":{"amount":10}}""", "_Base/Prop/InteractiveItem/Icon/1.png")]
    [InlineData("gpack", "Shop/Goods/item_pack.png", """{"1":{"amount":10},"3":{"amount":10}}""", "Shop/Goods/item_pack.png")]
    public void APropOnSaleShowsThePictureItHasInTheBackpackAndAPackKeepsItsOwn(string id, string image, string bundle, string shown)
    {
        GlobalVariable.RefreshClientConfig();
        var tile = Templates.Instantiate(GoodsItem.TileKey, Scenes.Root)!.Get<GoodsItem>()!;
        // The prefix is added only to a given path, so the single props arrive without a picture
        // of their own and the tile must take one by prop id, such as 4041 from the head frame
        // icons.
        var icon = image.Length > 0 ? "res://" + image : "";
        var goods = new GoodsEntity { Id = id, Icon = icon, BundleType = "Prop", BaseBundle = bundle, PaymentList = [InGame(WalletType.Main, 40)] };
        tile.InitData(goods, null, null);
        Tick(2);
        // Without this check, a missing picture would let the comparison below pass with null on
        // both sides.
        Assert.NotNull(Sprites.Find(shown));
        Assert.Same(Sprites.Find(shown), tile.Icon!.Sprite);
    }

    /// <summary>What the player taps in the shop is what flies to the backpack once bought, for every single prop on sale.</summary>
    [Theory]
    [InlineData("g4041w")]
    [InlineData("g6011")]
    [InlineData("g701")]
    [InlineData("g706")]
    public void TheRewardCardOfABoughtPropShowsThePictureOfItsTile(string id)
    {
        var goods = GlobalVariable.ShopCategories.SelectMany(category => category.Goods ?? []).Single(candidate => candidate.Id == id);
        var tile = Templates.Instantiate(GoodsItem.TileKey, Scenes.Root)!.Get<GoodsItem>()!;
        tile.InitData(goods, null, null);
        // The card gets the same goods object as the tile, so any difference in pictures comes
        // from how each one picks its sprite.
        var card = AnimationManager.OpenReward(goods)!;
        Tick(2);
        Assert.NotNull(tile.Icon!.Sprite);
        Assert.Same(tile.Icon.Sprite, card.Current!.Find("Reward")!.Get<Image>()!.Sprite);
    }

    [Fact]
    public void TheInGamePaymentDecidesEvenWhenAStorePaymentIsListedFirst()
    {
        // The store entry comes first on purpose: taking the first payment would open the loading
        // dialog, whereas the in-game price of 40 ends in the balance tip.
        var goods = new GoodsEntity { Id = "f1", PaymentList = [Store("f1"), InGame(WalletType.Main, 40)] };
        Tile().Buy(goods, null);
        Assert.Equal(["Not enough balance"], Tips);
        Assert.Null(Shown<PayLoadingDialog>());
    }

    [Fact]
    public void AShortChipBalanceOpensQuickBuyForExactlyTheDifferenceAndReportsNothing()
    {
        Categories(("1", [ChipsGoods("c1", 1000), ChipsGoods("c2", 10_000)]));
        var tile = Tile();
        var told = new List<bool>();
        tile.OnBuySuc = told.Add;
        tile.SetCategoryId("701");
        // A price of 8,000 with 3,000 missing means a balance of 5,000. The 1,000 chip goods
        // cannot cover the gap, so the 10,000 one is preselected. Opening quick buy is not yet an
        // outcome, so the callback stays silent.
        tile.Buy(new GoodsEntity { Id = "i1", PaymentList = [Store("i1"), InGame(WalletType.Sub1, 8_000)] }, null);
        var quick = Shown<QuickBuyPanel>();
        Assert.NotNull(quick);
        Assert.Equal(3_000, quick.LeftAmount);
        Assert.Equal("c2", quick.SelectedGoods?.Id);
        Assert.Empty(told);
        Assert.Empty(Tips);
    }

    [Fact]
    public void GoodsWithoutPaymentsCannotBeBoughtAndAWalletThePlayerLacksCountsAsEmpty()
    {
        Tile().Buy(new GoodsEntity { Id = "x" }, null);
        // The player has no such wallet, so its balance counts as zero and even a price of 1 is
        // too much.
        Tile().Buy(new GoodsEntity { Id = "y", PaymentList = [InGame(WalletType.Score, 1)] }, null);
        Assert.Equal(["Can not buy!", "Not enough balance"], Tips);
    }

    [Fact]
    public void GoodsPaidByAdsAskForTheVideoWithoutBuildingALobbyInTheSceneOfTheShop()
    {
        Tile().Buy(new GoodsEntity { Id = "a1", PaymentList = [InGame(WalletType.AD, 2)] }, null);
        Tick(3);
        // Inactive objects are searched too, so a lobby that was created but hidden would also
        // fail the test.
        Assert.Null(Scenes.Find<LobbyManager>(includeInactive: true));
        Assert.Null(Scenes.Find<LobbyMainView>(includeInactive: true));
        Assert.NotNull(Shown<AlertDialog>());
    }

    [Fact]
    public void AnUnpaidOrdersBadgeGrowsFromHalfSizeAndRisesFromMinusFiftyToItsPlaceInAThirdOfASecond()
    {
        var holder = new Node("Shop") { SizeDelta = new(200, 120) };
        Stage.Scene.AddChild(holder);
        var badge = ResUtil.Instantiate(RecoverPurchaseComponent.Key, holder)!.Get<RecoverPurchaseComponent>()!;
        // Read before `Show`, which overwrites both values with the starting pose; these are the
        // resting values the animation must return to.
        var (scale, y) = (badge.Node.LocalScale, badge.Node.LocalPosition.Y);
        // On the button's corner, well off the height it rises from.
        Assert.NotEqual(0, y);
        badge.Show(new() { OrderId = "o1", GoodsId = "1003" });

        // No time passes after `Show`, so the starting pose has to be applied within the call
        // itself, not on the next frame.
        Assert.Equal((new Vector3(RecoverPurchaseComponent.AppearFromScale), RecoverPurchaseComponent.AppearFromY), (badge.Node.LocalScale, badge.Node.LocalPosition.Y));
        // The extra 0.05 seconds carries the animation past its end, where scale and height must
        // equal the resting values exactly.
        Pass(RecoverPurchaseComponent.AppearSeconds + 0.05f);
        Assert.Equal((scale, y), (badge.Node.LocalScale, badge.Node.LocalPosition.Y));
    }
}
