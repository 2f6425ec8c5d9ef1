using Game.Tests.Lobby;

namespace Game.Tests.Shop;

/// <summary>A signed-in player in front of a shop whose categories the test writes.</summary>
public abstract class ShopTest : LobbyTest
{
    /// <summary>A goods worth <paramref name="chips"/>, its amount written as text, as the server writes it.</summary>
    protected static GoodsEntity ChipsGoods(string id, long chips, long extra = 0, float price = 0.99f) => new()
    {
        Id = id,
        Name = $"{chips} chips",
        BundleType = "Currency",
        PaymentCurrency = WalletType.RMB,
        PaymentPrice = price,
        PaymentDesc = $"${price}",
        BaseBundle = $$"""{"Sub1":"{{chips}}"}""",
        ExtraBundle = extra > 0 ? $$"""{"Sub1":{{extra}}}""" : "",
        PaymentList = [new() { GoodsId = id, Payment = "GooglePay", WalletType = WalletType.RMB, Amount = price }],
    };

    protected static void Categories(params (string Id, GoodsEntity[] Goods)[] categories) =>
        GlobalVariable.ShopCategories = [.. categories.Select(category => new ShopCategoryEntity { CategoryId = category.Id, Goods = [.. category.Goods] })];

    protected static T? Shown<T>() where T : Dialog => Dialog.Stack.OfType<T>().LastOrDefault(dialog => dialog.IsAlive && dialog.IsShown);
}
