/*
 * Builds the node tree of the choice window for each of its three keys, and samples that show it
 * filled. The builders differ only in picture size and in whether there is a list; all go through
 * Window, which stores the nodes in the panel's properties, where Show later fills and wires them.
 * List, ItemView and Preview are set only when there is a list, so Show's listing methods return
 * at once in the other two windows. The samples load a catalogue before they create the dialog by
 * its key and call Show, because Show looks its props up in the shared lists.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Shop;

public sealed partial class ChooseBuyPanel
{
    private const float ItemSize = 120;
    /// <summary>
    /// AddItem looks the picture up in each copied item by this name, so a node built under another
    /// name would stay without its sprite.
    /// </summary>
    private const string ItemIcon = "Icon";

    [Template(Key)]
    internal static Node Build(ChooseBuyPanel panel) => Window(panel, list: false, pictureSize: 260);

    [Template(BigKey)]
    internal static Node BuildBig(ChooseBuyPanel panel) => Window(panel, list: false, pictureSize: 380);

    [Template(PackKey)]
    internal static Node BuildPack(ChooseBuyPanel panel) => Window(panel, list: true, pictureSize: 200);

    /// <summary>The picture (or the preview of a listed item) on the left, the texts and the buy buttons on the right.</summary>
    private static Node Window(ChooseBuyPanel panel, bool list, float pictureSize)
    {
        // Show only adds list items and only ever hides Goods2, so a panel shown a second time
        // would still carry the first goods' items and hidden button.
        panel.DestroyOnClose = true;
        panel.TopTitle = Ui.Text("", TextStyle.Quiet, TextAlign.Left).Named("TopTitle");
        panel.GoodsName = Ui.Text("", TextStyle.Heading, TextAlign.Left).Named("GoodsName");
        panel.GoodsDesc = Ui.Paragraph("", TextStyle.Body).Named("GoodsDesc");
        panel.GoodsImage = Ui.Picture(Sprites.Find(AutoLoadImage.PlaceholderKey), size: pictureSize).Named("GoodsImage");
        // A pack has one buy button, so it is the main action; beside the unlimited offer the timed one is the second.
        panel.Goods1 = BuyButton("Goods1", list ? ButtonKind.Main : ButtonKind.Second);
        panel.Goods2 = BuyButton("Goods2", ButtonKind.Main);
        var left = Ui.Column(Space.M, panel.GoodsImage.Node).Named("Left");
        if (list)
        {
            panel.Preview = new Node("Preview") { SizeDelta = new(pictureSize) };
            panel.Preview.Add(new LayoutItem { MinSize = new(pictureSize) });
            var scroll = Ui.ScrollView();
            scroll.Vertical = false;
            panel.List = Ui.Grid(new(ItemSize), Space.S).Named("List");
            scroll.Content.AddChild(panel.List);
            scroll.Node.Sized(460, 230);
            // The pattern that AddItem copies for each listed prop. It stays in the grid as a
            // hidden child, which is why ListedItems leaves it out of its count.
            panel.ItemView = Item();
            panel.List.AddChild(panel.ItemView);
            left.With(panel.Preview, scroll.Node);
        }
        var right = Ui.Column(Space.M, panel.TopTitle.Node, panel.GoodsName.Node, panel.GoodsDesc.Node.Sized(560, 120), Ui.Filler(),
            Ui.Row(Space.L, panel.Goods1.Root!.Node, panel.Goods2.Root!.Node)).Named("Right");
        right.Add(new LayoutItem { MinSize = new(560, 0) });
        return Ui.Window("Choose an offer", panel.CloseAndPlayAudio, Ui.Row(Space.XL, left, right));
    }

    private static GoodsBtn BuyButton(string name, ButtonKind kind)
    {
        var node = Ui.Column(Space.S).Named(name).Padded(new Insets(Space.L, Space.M));
        node.Add(new LayoutItem { MinSize = new(260, 150) });
        var face = Ui.Surfaced(node, Ui.SurfaceOf(kind));
        var desc = Ui.Text("", TextStyle.Strong, TextAlign.Center).Named("Desc");
        var icon = Ui.Picture(ShopArt.Currency(null), size: 44).Named("CurrencyIcon");
        var price = Ui.Text("", TextStyle.Button, TextAlign.Left).Named("Price");
        node.With(desc.Node, Ui.Row(Space.S, icon.Node, price.Node).Justified(Justify.Center));
        var button = node.Add(new Button { Target = face });
        node.Add(new ClickSound());
        // The tile shares the button's node but is not filled through InitData: Wire gives it the
        // category and passes the goods at each tap, and the caption, icon and price belong to the
        // panel.
        return new(button, node.Add(new GoodsItem()), desc, icon, price);
    }

    /// <summary>A listed prop: its picture over a raised face, and its count or days along the bottom.</summary>
    private static Node Item()
    {
        var item = new Node("Item") { SizeDelta = new(ItemSize) };
        Ui.Surfaced(item, Surface.Raised);
        var icon = new Node(ItemIcon) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
        icon.SetOffsets(new(Space.S, Space.L), new(-Space.S, -Space.S));
        icon.Add(new Image { PreserveAspect = true });
        item.AddChild(icon);
        // ListPack finds this strip by the names "Num" and "Text"; renaming either would leave the
        // copies without their count or days.
        var num = new Node("Num") { AnchorMin = new(0.5f, 0), AnchorMax = new(0.5f, 0), Pivot = new(0.5f, 0), SizeDelta = new(90, 34) };
        num.AddChild(Ui.Text("", TextStyle.Caption.WithColor(Palette.GoldLight), TextAlign.Center).Named("Text").Node.FillParent());
        item.AddChild(num);
        item.Add(new Button());
        // Keeps the pattern itself out of sight; AddItem switches each copy on.
        item.Active = false;
        return item;
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        ShopSamples.UseCatalogue();
        var frames = GlobalVariable.ShopCategories.Find(c => c.CategoryId == "404")!;
        // A goods with a parent is picked so that both buy buttons show; without one, Show hides
        // the second.
        var week = ShopPanel.LoadData("404")!.Find(g => g.ParentGoods is not null)!;
        var panel = UIUtil.CreateDialog<ChooseBuyPanel>(Key)!;
        panel.Show(week, frames, null);
        return panel.Node;
    }

    [Sample(PackKey)]
    internal static Node SamplePack()
    {
        ShopSamples.UseCatalogue();
        var items = GlobalVariable.ShopCategories.Find(c => c.CategoryId == "701")!;
        var panel = UIUtil.CreateDialog<ChooseBuyPanel>(PackKey)!;
        panel.Show(items.Goods!.Find(g => g.Id == "g7000")!, items, null);
        return panel.Node;
    }

    /// <summary>A greeter for hire, shown large: a week of her or for good.</summary>
    [Sample(BigKey)]
    internal static Node SampleBig()
    {
        Player.SampleProps.SignInWithShippedCatalogue();
        var greeter = GlobalVariable.Props.Find(prop => prop.Type == nameof(PropType.Greeter) && prop.Id == SampleGreeter)!;
        // The three dollar signs make only triple braces insert a value, so single braces stay
        // JSON. With 604,800 seconds (7 × 86,400, a week) the entry reads "duration": 604800,
        // "neverExpired": false; with 0 seconds it reads "neverExpired": true.
        GoodsEntity Offer(string id, float price, int seconds) => new()
        {
            Id = id,
            Name = greeter.Name,
            PaymentCurrency = WalletType.Main,
            PaymentPrice = price,
            BundleType = nameof(BundleType.Prop),
            BaseBundle = $$$"""{"{{{greeter.Id}}}": {"amount": 0, "duration": {{{seconds}}}, "neverExpired": {{{(seconds == 0 ? "true" : "false")}}}}}""",
        };
        var week = Offer("g4053w", 100, 604_800);
        // The unlimited offer hangs on the timed one, as Show expects: the goods passed in goes to
        // Goods1 and its parent to Goods2.
        week.ParentGoods = Offer("g4053u", 680, 0);
        var panel = UIUtil.CreateDialog<ChooseBuyPanel>(BigKey)!;
        panel.Show(week, null, null);
        return panel.Node;
    }

    private const string SampleGreeter = "4053";
}
