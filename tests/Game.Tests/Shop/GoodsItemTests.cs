using Game.Lobby;
using Game.Shop;

namespace Game.Tests.Shop;

public sealed class GoodsItemTests : ShopTest
{
    private static PaymentEntity Store(string id) => new() { GoodsId = id, Payment = "GooglePay", WalletType = WalletType.RMB, Amount = 1.99f };

    private static PaymentEntity InGame(WalletType wallet, float amount) => new() { Payment = "AppCurrency", WalletType = wallet, Amount = amount };

    private GoodsItem Tile() => new Node("Tile").Add(new GoodsItem());

    [Fact]
    public void TheInGamePaymentDecidesEvenWhenAStorePaymentIsListedFirst()
    {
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
        Tile().Buy(new GoodsEntity { Id = "y", PaymentList = [InGame(WalletType.Score, 1)] }, null);
        Assert.Equal(["Can not buy!", "Not enough balance"], Tips);
    }

    [Fact]
    public void GoodsPaidByAdsAskForTheVideoWithoutBuildingALobbyInTheSceneOfTheShop()
    {
        Tile().Buy(new GoodsEntity { Id = "a1", PaymentList = [InGame(WalletType.AD, 2)] }, null);
        Tick(3);
        Assert.Null(Scenes.Find<LobbyManager>(includeInactive: true));
        Assert.Null(Scenes.Find<LobbyMainView>(includeInactive: true));
        Assert.NotNull(Shown<AlertDialog>());
    }
}
