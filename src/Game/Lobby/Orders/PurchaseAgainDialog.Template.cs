namespace Game.Lobby;

public sealed partial class PurchaseAgainDialog
{
    [Template(Key)]
    internal static Node Build(PurchaseAgainDialog dialog) => Window(dialog, "Finish Your Purchase");

    /// <summary>An unpaid order of a chip pack, as the lobby finds it on start.</summary>
    [Sample(Key)]
    internal static new Node Sample()
    {
        var dialog = UIUtil.CreateDialog<PurchaseAgainDialog>(Key)!;
        dialog.Show(new OrderEntity
        {
            OrderId = "o-2",
            GoodsId = "1004",
            Goods = new GoodsEntity { Id = "1004", Name = "1,500,000 chips", PaymentPrice = 19.99f, BaseBundle = """{"Sub1":1500000}""" },
        });
        return dialog.Node;
    }
}
