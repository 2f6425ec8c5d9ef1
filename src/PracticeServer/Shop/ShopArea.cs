/*
 * Serves the shop's REST routes and keeps real-money orders moving from unpaid to paid or closed.
 * BuyGoods is the fork: an in-game currency is debited and the goods given in the same call, while
 * RMB only stores a PAYING order in the account's ShopOrders. That order is then settled either by
 * CheckReceipt, using a token that PracticeStoreArea.Pay put in the shared StoreLedger, or by
 * PayByPage, which the paid page calls. Both look at the order's State before GoodsCredit.Give and
 * set it to SUCCESS first, and this is what stops a second credit.
 */
using PracticeServer.Lobby;

namespace PracticeServer.Shop;

/// <summary>
/// The shop's answers: the catalogue, purchases in gems, chips and ads, orders for real money and their receipt check. An order is
/// credited once, whether by its receipt or by its payment page; every later answer for it only reports the wallets.
/// </summary>
public sealed class ShopArea : Area
{
    public const string GooglePay = nameof(PaymentType.GooglePay);
    public const string CardStripe = nameof(PaymentType.CardStripe);
    public const string InvalidReceipt = "The receipt is not valid";
    public const string UnknownGoods = "No such goods";
    public const string UnknownOrder = "No such order";
    public const string NotEnoughBalance = "Not enough balance";

    private const string AppCurrency = nameof(PaymentType.AppCurrency);

    /// <summary>The promotion that lowers the price of one chips goods in the shop's own list, for a few days at a time.</summary>
    public const string PromotedGoods = "1003";
    /// <summary>
    /// Serves as the notice's id, its GoodsExt id, the goods' GoodsExtId and the link's param, so
    /// these four references agree as long as they share this constant.
    /// </summary>
    public const string PromotionId = "ext-1003";

    protected override void Register()
    {
        // Built anew at each sign-in, because the promotion's expiry depends on the current day.
        Server.Events.On<SigningIn>(signing =>
        {
            signing.Extra["shopGoodsExt"] = JsonNode.Parse(JsonUtil.ToJson(OfferArea.Notices));
            signing.Extra["shopGoodsExtInShopList"] = JsonNode.Parse(JsonUtil.ToJson(InShopPromotions()));
        });
        Rest(ApiPaths.URL_GOODS_CATEGORYS, _ => Server.Catalog.ShopCategories ?? []);
        Rest(ApiPaths.URL_GOODS_BUY, call => BuyGoods(call, call.Account, call.Text("goodId"), call.Text("goodCurrency"), call.OptionalText("goodsExtId")));
        Rest(ApiPaths.URL_IAP_PAY, call => CheckReceipt(
            call, call.Account, call.Text("orderId"), call.Text("transactionId"), call.Text("productId"), call.Text("signature")));
        Rest(ApiPaths.URI_ORDER_QUERY, call => QueryOrder(call, call.Account, call.Text("orderId")));
        Rest(ApiPaths.URL_ORDER_CLOSE, call => CloseOrder(call.Account, call.Text("orderId"), null));
        // A missing reason becomes an empty string here, not null, so CloseOrder overwrites the
        // stored reason; the plain close route passes null and keeps it.
        Rest(ApiPaths.URL_ORDER_CLOSE_REASON, call => CloseOrder(call.Account, call.Text("orderId"), call.OptionalText("reason") ?? ""));
        // A missing time becomes 0, which means no age limit. Dropping empty entries makes a
        // missing or blank id list exclude nothing.
        Rest(ApiPaths.URL_ORDER_QUERY_PAYING_LATEST, call => LatestUnpaid(
            call.Account, call.OptionalNumber("time") ?? 0, (call.OptionalText("notContainOrderIds") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries)));
    }

    /// <summary>Every goods the shop sells: the catalogue's, then the lobby's timed offers.</summary>
    public IEnumerable<GoodsEntity> AllGoods =>
        (Server.Catalog.ShopCategories ?? []).SelectMany(Flatten).SelectMany(category => category.Goods ?? []).Concat(OfferArea.Goods)
            .Concat(MissionArea.ReturnPacks);

    /// <summary>
    /// Searches in the order of AllGoods, so if an id occurs twice the catalogue's goods wins over
    /// an offer or a return pack. An unknown id is refused as not found, so callers never get null.
    /// </summary>
    public GoodsEntity FindGoods(string id) => AllGoods.FirstOrDefault(goods => goods.Id == id) ?? throw new Refusal(RestCode.NotFound, UnknownGoods);

    /// <summary>Real money makes an order to be paid; any other currency pays and credits at once.</summary>
    public object BuyGoods(RestCall? call, Account account, string goodsId, string currency, string? goodsExtId)
    {
        // Looked up before the currency is considered, so unknown goods are refused before any
        // order is stored or wallet touched.
        var goods = FindGoods(goodsId);
        if (currency == nameof(WalletType.RMB))
            return CreateOrder(call?.BaseUrl ?? "", account, goods, goodsExtId);

        // The currency must match a wallet type on one of the goods' own AppCurrency payments; a
        // goods with no payment list is refused in the same way.
        var payment = goods.PaymentList?.Find(p => p.Payment == AppCurrency && p.WalletType.ToString() == currency)
            ?? throw new Refusal("This goods cannot be paid so");
        // An offer found by goodsExtId replaces the listed amount. Fractions round up to whole
        // units, so 99.5 costs 100.
        var price = (long)Math.Ceiling(OfferArea.Find(goodsExtId)?.Price ?? payment.Amount);
        // The type pattern is tested first, so Spend runs only for Main and Sub1; a payment in
        // another wallet type goes on to the credit with no debit. The goods are given only after
        // Spend succeeds, so a refused purchase changes nothing.
        if (payment.WalletType is WalletType.Main or WalletType.Sub1 && !BankArea.Spend(account, payment.WalletType, price))
            throw new Refusal(NotEnoughBalance);
        GoodsCredit.Give(Server, account, goods);
        call?.Extra = goods;
        return GoodsCredit.Wallets(account);
    }

    /// <summary>The store's receipt pays its own order once; a receipt the store never gave, or for another order, credits nothing.</summary>
    public object CheckReceipt(RestCall? call, Account account, string orderId, string transactionId, string productId, string receipt)
    {
        // The token is the ledger's key, and the account, order, product and transaction stored
        // under it must all equal the ones sent. A token made for one order therefore cannot
        // settle another, even for the same player and product.
        var ledger = Server.Shared<StoreLedger>();
        if (!ledger.Receipts.TryGetValue(receipt, out var vouched) || vouched.AccountId != account.Id || vouched.OrderId != orderId
            || vouched.ProductId != productId || vouched.TransactionId != transactionId)
            throw new Refusal(InvalidReceipt);
        var order = Order(account, orderId);
        // Found before the state changes, so a refusal for unknown goods leaves the order unpaid.
        var goods = FindGoods(order.GoodsId);
        // The token stays in the ledger, so repeating the call passes the checks above but skips
        // this block: the first call turns PAYING into SUCCESS and credits, the second only
        // returns the wallets. A CLOSED order also enters here and is credited.
        if (order.State != ShopOrder.Success)
        {
            order.State = ShopOrder.Success;
            GoodsCredit.Give(Server, account, goods);
        }
        call?.Extra = goods;
        return GoodsCredit.Wallets(account);
    }

    /// <summary>Promotions of goods in the shop's categories: one covering offer that keeps its goods but cuts the price.</summary>
    public List<NoticeEntity> InShopPromotions()
    {
        // Whole days since the epoch, so the expiry falls on a UTC midnight more than two and at
        // most three days ahead. At 1,000,000 seconds the day is 11, and the offer ends at 14 *
        // 86400 = 1,209,600. It moves on by one day at each midnight.
        var days = Server.Now.ToUnixTimeSeconds() / 86400;
        var goods = FindGoods(PromotedGoods);
        return
        [
            new()
            {
                Id = PromotionId,
                Name = goods.Name,
                LinkType = "Buy",
                LinkParams = JsonUtil.ToJson(new { type = "GoodsExt", param = PromotionId }),
                Goods = new() { Id = goods.Id, Name = goods.Name, GoodsExtId = PromotionId },
                GoodsExt = new()
                {
                    Id = PromotionId, ShowType = (int)ShowType.Cover, Currency = nameof(WalletType.RMB), Price = 7.99f, Sort = 1,
                    ExpireTimestamp = (int)((days + 3) * 86400),
                },
            },
        ];
    }

    public OrderEntity QueryOrder(RestCall? call, Account account, string orderId)
    {
        var order = Order(account, orderId);
        // The goods are attached only once the order is paid. With a null call the assignment is
        // skipped, and FindGoods is not run either.
        if (order.State == ShopOrder.Success)
            call?.Extra = FindGoods(order.GoodsId);
        return new() { OrderId = order.Id, GoodsId = order.GoodsId, OrderStatus = order.State, Wallets = GoodsCredit.Wallets(account) };
    }

    /// <summary>Marks an unpaid order as paid by its page and credits it; a second payment changes nothing.</summary>
    public bool PayByPage(Account account, string orderId)
    {
        // An unknown, closed or already paid order gives false here, not a refusal, and
        // PracticeStoreArea shows that as nothing to pay.
        if (account.Data<ShopOrders>().Orders.GetValueOrDefault(orderId) is not { State: ShopOrder.Paying } order)
            return false;
        order.State = ShopOrder.Success;
        GoodsCredit.Give(Server, account, FindGoods(order.GoodsId));
        return true;
    }

    /// <summary>
    /// Looks only in this account's orders, so another player's order id is refused exactly like
    /// one that does not exist.
    /// </summary>
    public ShopOrder Order(Account account, string orderId) =>
        account.Data<ShopOrders>().Orders.GetValueOrDefault(orderId) ?? throw new Refusal(RestCode.NotFound, UnknownOrder);

    private OrderEntity CreateOrder(string baseUrl, Account account, GoodsEntity goods, string? goodsExtId)
    {
        var payments = goods.PaymentList ?? [];
        // The GooglePay entry is required even for payment by page, since its GoodsId becomes the
        // product id that PracticeStoreArea.Pay and the receipt check compare.
        var store = payments.Find(p => p.Payment == GooglePay) ?? throw new Refusal("This goods is not sold for money");
        // The account id must come first, followed by a dash: PracticeStoreArea.Owner takes the
        // text before the first dash to find the player. The "N" format adds no dashes of its own.
        var id = $"{account.Id}-{Guid.NewGuid():N}";
        var order = new ShopOrder
        {
            Id = id,
            GoodsId = goods.Id,
            GoodsExtId = goodsExtId,
            ProductId = store.GoodsId,
            Url = payments.Exists(p => p.Payment == CardStripe) ? $"{baseUrl}{PracticeStoreArea.PayPage}{id}" : "",
            Created = Server.Now.ToUnixTimeSeconds(),
        };
        account.Data<ShopOrders>().Orders[id] = order;
        return new() { OrderId = id, GoodsId = goods.Id, ThirdProductId = order.ProductId, Url = order.Url, OrderStatus = order.State };
    }

    /// <summary>
    /// Closing an unknown order is silently accepted. Only a PAYING order becomes CLOSED; a paid
    /// one keeps SUCCESS, though its reason may still be recorded.
    /// </summary>
    private static object? CloseOrder(Account account, string orderId, string? reason)
    {
        if (account.Data<ShopOrders>().Orders.GetValueOrDefault(orderId) is { } order)
        {
            if (order.State == ShopOrder.Paying)
                order.State = ShopOrder.Closed;
            order.CloseReason = reason ?? order.CloseReason;
        }
        return null;
    }

    /// <summary>
    /// Picks the newest PAYING order that is not in the excluded ids. With 300 seconds at time
    /// 10,000, orders created from 9,700 on qualify; zero or less lifts the limit. MaxBy gives null
    /// when nothing matches, and so does the method.
    /// </summary>
    private OrderEntity? LatestUnpaid(Account account, long seconds, string[] left)
    {
        var since = Server.Now.ToUnixTimeSeconds() - seconds;
        var order = account.Data<ShopOrders>().Orders.Values
            .Where(o => o.State == ShopOrder.Paying && (seconds <= 0 || o.Created >= since) && !left.Contains(o.Id))
            .MaxBy(o => o.Created);
        return order is null ? null : new() { OrderId = order.Id, GoodsId = order.GoodsId, ThirdProductId = order.ProductId, Goods = FindGoods(order.GoodsId) };
    }

    /// <summary>
    /// Yields a category before its descendants, depth first, at any nesting; a null child list
    /// counts as empty.
    /// </summary>
    private static IEnumerable<ShopCategoryEntity> Flatten(ShopCategoryEntity category) => [category, .. (category.Childrens ?? []).SelectMany(Flatten)];
}
