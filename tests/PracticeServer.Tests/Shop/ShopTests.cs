/*
 * Takes players through the shop's ways to pay and compares wallet balances before and after. A
 * purchase in RMB has a fixed order: Order opens it through Buy, Receipt pays it at the store
 * desk, and Check hands the token and transaction to the shop, which credits the goods. PayByPage
 * replaces the last two steps, while a purchase in game currency settles inside Buy. The helpers
 * take player ids and look the account up inside each Host.Do, so no account object is held across
 * a Restart.
 */
using System.Text.Json.Nodes;
using Game.Common.Http;
using PracticeServer.Shop;
using Protocol;

namespace PracticeServer.Tests;

/// <summary>The shop's answers: each order is credited once, whatever reaches the receipt check, and every step outlives a restart.</summary>
public sealed class ShopTests : CardRoom
{
    private const string Chips = "1001";
    /// <summary>
    /// What one order of the goods above adds to the Sub1 wallet; the two constants must change
    /// together with the catalogue.
    /// </summary>
    private const long ChipsAmount = 50_000;

    [Fact]
    public void AReceiptCreditsItsOrderOnceAndReplayedForgedOrBorrowedReceiptsCreditNothing()
    {
        var (ann, bo) = (NewPlayer("Ann"), NewPlayer("Bo"));
        var order = Order(ann, Chips);
        // Restarting after the order, after the receipt and after the credit makes each of these
        // states come back from storage, not from memory.
        Restart();
        var receipt = Receipt(ann, order);
        Restart();
        var start = Chips_(ann);

        Check(ann, order, receipt);
        Assert.Equal(start + ChipsAmount, Chips_(ann));
        Restart();
        // Sending an order's own receipt again is no error: it passes without a Refusal and adds
        // nothing, unlike the attempts below, which throw.
        Check(ann, order, receipt);
        Assert.Equal(start + ChipsAmount, Chips_(ann));

        // A second order, still unpaid, gives the spent receipt somewhere else to be tried. Each
        // attempt then changes one part of the valid set: the token, the order, the player or the
        // transaction.
        var second = Order(ann, Chips);
        (string Who, string Id, string Token, string Transaction)[] attempts =
        [
            (ann, order.OrderId, "FORGED", receipt.Transaction),
            (ann, second.OrderId, receipt.Token, receipt.Transaction),
            (bo, order.OrderId, receipt.Token, receipt.Transaction),
            (ann, order.OrderId, receipt.Token, "PRACTICE.OTHER"),
        ];
        foreach (var (who, id, token, transaction) in attempts)
        {
            var refusal = Assert.Throws<Refusal>(() => Host.Do(server =>
                server.Area<ShopArea>().CheckReceipt(null, server.Accounts.Find(who)!, id, transaction, Chips, token)));
            // The message is compared too, so a refusal for some other reason does not pass.
            Assert.Equal(ShopArea.InvalidReceipt, refusal.Message);
        }
        Assert.Equal(start + ChipsAmount, Chips_(ann));
        // The borrowed receipt must leave the second order open, neither credited nor closed.
        Assert.Equal(ShopOrder.Paying, Host.Do(server => server.Area<ShopArea>().Order(server.Accounts.Find(ann)!, second.OrderId).State));
    }

    [Fact]
    public void TheStoreDeskPaysOnlyAnUnpaidOrderOfThePlayerForItsOwnProduct()
    {
        var ann = NewPlayer("Ann");
        var order = Order(ann, Chips);
        // The order is for other goods than 2001, so the desk refuses; the next line shows that
        // the order can still be paid afterwards.
        Assert.Throws<Refusal>(() => Host.Do(server => server.Area<PracticeStoreArea>().Pay(server.Accounts.Find(ann)!, order.OrderId, "2001")));
        Check(ann, order, Receipt(ann, order));
        // Receipt pays as it goes, so a second call meets an order that is no longer unpaid.
        Assert.Throws<Refusal>(() => Receipt(ann, order));
    }

    [Fact]
    public void APaymentPageCreditsOnceAndTheOrderQueryThenReportsSuccessWithTheWallets()
    {
        var ann = NewPlayer("Ann");
        var order = Order(ann, "2005");
        Assert.Contains(PracticeStoreArea.PayPage + order.OrderId, order.Url, StringComparison.Ordinal);
        var gems = Host.Do(server => server.Accounts.Find(ann)!.Balance(WalletType.Main));
        Assert.Equal(ShopOrder.Paying, Query(ann, order).OrderStatus);

        // The result tells whether this call credited the order: true the first time, false on the
        // repeat, which adds no second 5,000.
        Assert.True(Host.Do(server => server.Area<ShopArea>().PayByPage(server.Accounts.Find(ann)!, order.OrderId)));
        Assert.False(Host.Do(server => server.Area<ShopArea>().PayByPage(server.Accounts.Find(ann)!, order.OrderId)));
        var answer = Query(ann, order);
        Assert.Equal(ShopOrder.Success, answer.OrderStatus);
        Assert.Equal(gems + 5_000, answer.Wallets.Find(wallet => wallet.Type == "Main")!.Amount);
        Assert.Equal(["Main", "Sub1"], answer.Wallets.Take(2).Select(wallet => wallet.Type));
    }

    [Fact]
    public void GameCurrencyPurchasesDebitAndCreditAtOnceAndAShortBalanceChangesNothing()
    {
        var ann = NewPlayer("Ann");
        var (chips, gems) = (Chips_(ann), Host.Do(server => server.Accounts.Find(ann)!.Balance(WalletType.Main)));
        // Paid in Main, BuyGoods returns the wallets and not an order, with Main first and Sub1
        // second. Goods 73 cost 10 and give 60,000 chips.
        var wallets = (List<WalletEntity>)Buy(ann, "73", "Main");
        Assert.Equal(gems - 10, wallets[0].Amount);
        Assert.Equal(chips + 60_000, wallets[1].Amount);

        // Five is below the price of 10, so the purchase must fail before any chips are added.
        Host.Do(server => server.Accounts.Find(ann)!.SetBalance(WalletType.Main, 5));
        var refusal = Assert.Throws<Refusal>(() => Buy(ann, "73", "Main"));
        Assert.Equal(ShopArea.NotEnoughBalance, refusal.Message);
        Assert.Equal(chips + 60_000, Chips_(ann));
        Assert.Throws<Refusal>(() => Buy(ann, "73", "Sub1"));
        Assert.Throws<Refusal>(() => Buy(ann, "no-such-goods", "Main"));
    }

    [Fact]
    public void StakesFillTheBankUpToItsCapacityAndBreakingItMovesTheSavingsIntoTheChipsAndOpensTheNextLevel()
    {
        var ann = NewPlayer("Ann");
        var level = Host.Do(server => BankArea.LevelOf(server, server.Accounts.Find(ann)!))!;
        Assert.Equal(level.Init, Host.Do(server => server.Accounts.Find(ann)!.Balance(WalletType.Sub1Bank)));

        Host.Do(server => server.Accounts.Find(ann)!.SetBalance(WalletType.Sub1, 100_000_000));
        // The stake is large enough to fill the bank past its limit, so the balance expected below
        // is exactly Max and not a share of the stake.
        Host.Do(server => server.Accounts.Find(ann)!.TryDebit(WalletType.Sub1, 40_000_000));
        Assert.Equal(level.Init, Host.Do(server => server.Accounts.Find(ann)!.Balance(WalletType.Sub1Bank)));
        // The debit does not fill the bank at once: it still holds Init until the clock moves, and
        // one millisecond is enough.
        Clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.Equal(level.Max, Host.Do(server => server.Accounts.Find(ann)!.Balance(WalletType.Sub1Bank)));

        var chips = Chips_(ann);
        // An ordinary chip purchase with a full bank adds its own 60,000 and must leave the
        // savings where they are.
        Buy(ann, "73", "Main");
        Assert.Equal(chips + 60_000, Chips_(ann));
        var order = Order(ann, level.OutGoodsId);
        Check(ann, order, Receipt(ann, order));
        // The goods that break the bank bring the savings and nothing more, so the sum grows by
        // exactly Max.
        Assert.Equal(chips + 60_000 + level.Max, Chips_(ann));
        var next = Host.Do(server => BankArea.LevelOf(server, server.Accounts.Find(ann)!))!;
        Assert.Equal(level.Level + 1, next.Level);
        // The next level opens with its own Init, not with zero or a remainder.
        Assert.Equal(next.Init, Host.Do(server => server.Accounts.Find(ann)!.Balance(WalletType.Sub1Bank)));
    }

    [Fact]
    public void TheNightPackGivesTheGoldFrameItPromisesBesideItsChips()
    {
        var ann = NewPlayer("Ann");
        var (chips, frame) = (Chips_(ann), FrameSeconds(ann));
        var order = Order(ann, "offer-night");
        Check(ann, order, Receipt(ann, order));

        Assert.Equal(chips + 2_000_000, Chips_(ann));
        // Seven days are 604,800 seconds, added to whatever time the frame already had.
        Assert.Equal(frame + 7 * 24 * 3600, FrameSeconds(ann));
    }

    /// <summary>
    /// Reads the remaining time from the description the client would get. A player without prop
    /// 4041 counts as zero, so the difference also holds for a first frame.
    /// </summary>
    private long FrameSeconds(string id) => Host.Do(server =>
    {
        var user = new UserEntity();
        server.Area<PracticeServer.Player.PropArea>().Describe(server.Accounts.Find(id)!, user);
        return user.Props.Find(prop => prop.PropId == "4041")?.RestTime ?? 0;
    });

    private string NewPlayer(string name) => Host.Do(server => server.Accounts.Create(name, "header1").Id);

    private long Chips_(string id) => Host.Do(server => server.Accounts.Find(id)!.Balance(WalletType.Sub1));

    private OrderEntity Order(string id, string goods) =>
        (OrderEntity)Buy(id, goods, nameof(WalletType.RMB));

    /// <summary>
    /// A Refusal thrown by the shop comes out through Host.Do, which the Assert.Throws checks rely
    /// on.
    /// </summary>
    private object Buy(string id, string goods, string currency) =>
        Host.Do(server => server.Area<ShopArea>().BuyGoods(null, server.Accounts.Find(id)!, goods, currency, null));

    /// <summary>
    /// Pays the order, then turns the answer into JSON and reads it by its wire names. It changes
    /// the order, so it works once per order and throws a Refusal after that.
    /// </summary>
    private (string Token, string Transaction) Receipt(string id, OrderEntity order)
    {
        var answer = Host.Do(server => server.Area<PracticeStoreArea>().Pay(server.Accounts.Find(id)!, order.OrderId, order.ThirdProductId));
        var json = JsonUtil.FromJson<JsonObject>(JsonUtil.ToJson(answer))!;
        return (json["receipt"]!.ToString(), json["transactionId"]!.ToString());
    }

    private void Check(string id, OrderEntity order, (string Token, string Transaction) receipt) => Host.Do(server =>
        server.Area<ShopArea>().CheckReceipt(null, server.Accounts.Find(id)!, order.OrderId, receipt.Transaction, order.ThirdProductId, receipt.Token));

    private OrderEntity Query(string id, OrderEntity order) => Host.Do(server => server.Area<ShopArea>().QueryOrder(null, server.Accounts.Find(id)!, order.OrderId));
}
