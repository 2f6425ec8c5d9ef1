/*
 * Builds the window that the order dialogs share. Window creates the goods' picture, name and
 * price, which Fill sets once the goods are known, and ties each button to a method of the dialog.
 * CloseOrder is virtual, so a derived dialog decides how its order is closed while the layout
 * stays the same.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

public partial class PurchaseFailedDialog
{
    [Template(Key)]
    internal static Node Build(PurchaseFailedDialog dialog) => Window(dialog, "Payment Not Completed");

    /// <summary>The two order dialogs look alike: the goods, pay again, check the payment, get help, or close the order.</summary>
    protected static Node Window(PurchaseFailedDialog dialog, string title)
    {
        // This stack only holds the place until Fill puts in the picture of the actual goods.
        dialog.GoodsImage = Ui.Picture(LobbyArt.ChipStack(1_000_000, 6), size: 160).Named("GoodsImage");
        dialog.GoodsName = Ui.Text("", TextStyle.Heading, TextAlign.Center).Named("Goods");
        dialog.GoodsPrice = Ui.Text("", TextStyle.Amount, TextAlign.Center).Named("Price");
        var query = Ui.Button("Check Payment", dialog.QueryOrder, ButtonKind.Second, Icon.Refresh);
        dialog.QueryOrderBtn = query;
        dialog.BtnLoading = Ui.IconImage(Icon.Clock, 40, Palette.Quiet).Named("Loading").Node;
        // ShowBtnLoading shows this icon and disables the query button while a payment check runs.
        dialog.BtnLoading.Active = false;
        // Closing the window closes the order too, just as "Cancel Order" does; the flag only
        // tells the reason dialog and its report which of the two was used.
        var window = Ui.Window(title, () => dialog.CloseOrder(false),
            dialog.GoodsImage.Node, dialog.GoodsName.Node, dialog.GoodsPrice.Node,
            Ui.Row(Space.L, Ui.Button("Support", dialog.ShowService, ButtonKind.Plain, Icon.Support).Node, query.Node, dialog.BtnLoading,
                Ui.Button("Pay Again", dialog.BuyNew, ButtonKind.Main, Icon.Wallet).Node).Justified(Justify.Center),
            Ui.Button("Cancel Order", () => dialog.CloseOrder(true), ButtonKind.Danger).Node);
        return window;
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        var dialog = UIUtil.CreateDialog<PurchaseFailedDialog>(Key)!;
        // No Icon is set, so the picture is drawn from the 805000 chips in BaseBundle.
        dialog.Show(new GoodsEntity { Id = "1003", Name = "700,000 chips", PaymentPrice = 9.99f, BaseBundle = """{"Sub1":805000}""" }, "o-1");
        return dialog.Node;
    }
}
