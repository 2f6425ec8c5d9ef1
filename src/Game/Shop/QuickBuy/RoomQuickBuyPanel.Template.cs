/*
 * Builds the quick-buy dialog's node tree in code and hands the parts that change later to the
 * panel's properties. Build lays a title, two offer cards and a count-down in a centred column
 * over the backdrop, with Offer making the cards blank. SetGoodsData fills the cards later by node
 * path, and Entrance hides and reveals the parts. Sample opens the panel with fixed data and stops
 * it for a still view.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Shop;

public partial class RoomQuickBuyPanel
{
    [Template(Key)]
    internal static Node Build(RoomQuickBuyPanel panel)
    {
        panel.DestroyOnClose = true;
        var root = new Node("RoomQuickBuyPanel").FillParent();
        // What lies behind is frosted, then dimmed, so that a dialog under the offer does not read through its title.
        var (frost, dim) = Ui.DialogBackdrop();

        var title = Ui.Column(Space.S, Ui.Title("Not enough chips for this table").Node,
            Ui.Hint("Top up now and take your seat", TextAlign.Center).Node).Named("Title");
        panel.Title = title;
        panel.Goods1 = Offer("Goods1");
        panel.Goods2 = Offer("Goods2");
        panel.Goods = Ui.Row(Space.XL, panel.Goods1.Node, panel.Goods2.Node).Named("Goods").Justified(Justify.Center);
        // The placeholder equals FormatCountDown(30_000), and OnUpdate overwrites it.
        panel.CountDown = Ui.Text("00:30:00", TextStyle.BigAmount, TextAlign.Center).Named("CountDown");
        panel.CountDownRoot = Ui.Row(Space.M, Ui.IconImage(Icon.Clock, 44, Palette.Gold).Node, Ui.Hint("Offer ends in").Node,
            panel.CountDown.Node.Sized(260, 64)).Named("CountDownRoot").Justified(Justify.Center);
        var column = Ui.Column(Space.XL, title, panel.Goods, panel.CountDownRoot).Named("Content");
        column.AnchorMin = column.AnchorMax = new(0.5f);
        column.SizeDelta = new(1500, 760);
        panel.CloseBtn = Ui.CloseButton(panel.CloseAndPlayAudio);
        return root.With(frost, dim.Node, column, panel.CloseBtn);
    }

    /// <summary>
    /// The node names set here are a contract: SetGoodsData reaches the labels through paths such
    /// as "Right/Text_Total" and "Right/Btn_Cost", and skips a renamed node without an error.
    /// </summary>
    private static Button Offer(string name)
    {
        var offer = Ui.Row(Space.L).Named(name).Padded(Space.L);
        offer.Add(new LayoutItem { MinSize = new(680, 340) });
        var face = Ui.Surfaced(offer, Surface.Panel);
        var image = Ui.Picture(Sprites.Find(AutoLoadImage.PlaceholderKey), size: 260).Named("Image");
        var cost = Ui.Row(Space.S, Ui.Text("", TextStyle.Button, TextAlign.Center).Named("Caption").Node.Grow()).Named("Btn_Cost");
        cost.Add(new LayoutItem { MinSize = new(240, Ui.ControlHeight) });
        Ui.Surfaced(cost, Surface.Main);
        var right = Ui.Column(Space.S,
            Ui.Text("", TextStyle.Caption.WithColor(Palette.Main), TextAlign.Left).Named("Text_Tag").Node,
            Ui.Text("", TextStyle.Quiet, TextAlign.Left).Named("Text_Value").Node,
            Ui.Text("", TextStyle.BigAmount, TextAlign.Left).Named("Text_Total").Node,
            cost).Named("Right").Grow();
        offer.With(image.Node, right);
        return offer.Add(new Button { Target = face });
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        ShopSamples.UseCatalogue();
        var panel = UIUtil.CreateDialog<RoomQuickBuyPanel>(Key)!;
        panel.Show(3500, null, "101");
        // Reads as 00:21:37. Entrance has hidden the goods, the count-down and the close button,
        // so they are switched on by hand here.
        panel._leftTime = 21_370;
        panel.Goods?.Active = true;
        panel.CountDownRoot?.Active = true;
        panel.CloseBtn?.Active = true;
        panel.StopAll();
        return panel.Node;
    }
}
