/*
 * Builds the top-up window: the missing amount, a toggle row with the chosen goods, the hidden
 * drop-down under it and the buy button. The amount, names and prices start empty; LoadData and
 * the entry toggles fill them in. The drop-down holds a single template entry, which LoadData
 * copies for each goods of the category.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Shop;

public partial class QuickBuyPanel
{
    [Template(Key)]
    internal static Node Build(QuickBuyPanel panel)
    {
        panel.DestroyOnClose = true;
        panel.MissingText = Ui.Text("", TextStyle.Strong, TextAlign.Center).Named("Missing");

        panel.SelectMain = Ui.Picture(ShopArt.Currency(nameof(WalletType.Main)), size: 48).Named("Main").Node;
        panel.SelectSub1 = Ui.Picture(ShopArt.Currency(nameof(WalletType.Sub1)), size: 48).Named("Sub1").Node;
        panel.SelectLabel = Ui.Text("", TextStyle.BigAmount, TextAlign.Left).Named("SelectLabel");
        panel.SelectValue = Ui.Text("", TextStyle.Strong.WithColor(Palette.GoldLight), TextAlign.Right).Named("SelectValue");
        var selected = Ui.Row(Space.M, panel.SelectMain, panel.SelectSub1, panel.SelectLabel.Node.Grow(), panel.SelectValue.Node.Sized(180, 60),
            Ui.IconImage(Icon.Down, 40, Palette.Quiet).Node).Padded(new Insets(Space.L, Space.M)).Named("DropDownToggle");
        selected.Add(new LayoutItem { MinSize = new(640, 96) });
        Ui.Surfaced(selected, Surface.Sunken);
        panel.DropDownToggle = selected.Add(new Toggle());
        selected.Add(new ClickSound());

        panel.DropDownContent = Ui.Column(Space.S).Named("DropDownContent");
        panel.DropDownContent.Add(new ToggleGroup());
        panel.TemplateItem = Entry(panel.DropDownContent.Get<ToggleGroup>()!);
        // The template must stay the first child: Select skips it by adding 1 to the goods' index.
        panel.DropDownContent.AddChild(panel.TemplateItem);
        panel.DropDownTemplate = Ui.Panel(panel.DropDownContent).Named("DropDownTemplate");
        panel.DropDownTemplate.Active = false;

        var buy = Ui.Button("Buy now", null, ButtonKind.Main, Icon.Shop).Named("BuyBtn");
        // The button carries a GoodsItem without any of a tile's pictures or labels, only for its
        // Buy, so that a top-up takes the same payment path as a shop tile.
        panel.BuyBtn = buy.Node.Add(new GoodsItem());
        return Ui.Window("Top up", panel.CloseAndPlayAudio,
            Ui.Picture(ShopArt.Sprite("Shop/Goods/chips_4"), size: 180).Node,
            panel.MissingText.Node, selected, panel.DropDownTemplate, buy.Node);
    }

    /// <summary>
    /// LoadData finds the parts of a copied entry by the names Label, Value, Icon/Main and
    /// Icon/Sub1. A renamed node raises no error there; its text or icon is just left unset.
    /// </summary>
    private static Node Entry(ToggleGroup group)
    {
        var on = new Node("On").FillParent();
        // Keeps the mark out of the row's layout, so that it lies behind the whole entry instead
        // of taking a place beside the icons.
        on.Add(new LayoutItem { Ignore = true });
        Ui.Surfaced(on, Surface.Second with { Lift = 0 });
        var icons = Ui.Row(0, Ui.Picture(ShopArt.Currency(nameof(WalletType.Main)), size: 40).Named("Main").Node,
            Ui.Picture(ShopArt.Currency(nameof(WalletType.Sub1)), size: 40).Named("Sub1").Node).Named("Icon");
        var entry = Ui.Row(Space.M, on, icons, Ui.Text("", TextStyle.Strong, TextAlign.Left).Named("Label").Node.Grow(),
            Ui.Text("", TextStyle.Strong.WithColor(Palette.GoldLight), TextAlign.Right).Named("Value").Node.Sized(180, 56))
            .Padded(new Insets(Space.L, Space.S)).Named("Entry");
        entry.Add(new LayoutItem { MinSize = new(600, 72) });
        entry.Add(new Toggle { Group = group, OnMark = on });
        entry.Add(new ClickSound());
        return entry;
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        // The catalogue has to be in place first, because opening the panel looks up the shop
        // category at once.
        ShopSamples.UseCatalogue();
        var panel = GlobalVariable.OpenQuickBuyPanel(3500, nameof(WalletType.Sub1), null, "sample")!;
        return panel.Node;
    }
}
