using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Shop;

public sealed partial class BankNotifyDialog
{
    /// <summary>
    /// A strip at the top of the screen that takes no clicks but its own; each deposit is a card in it. At a table the strip is one
    /// low line in the top bar's band, between the back button and the table's buttons, so that it never covers the top seats.
    /// </summary>
    [Template(Key)]
    internal static Node Build(BankNotifyDialog dialog)
    {
        // At a slot machine the card is the table's low line too, in the band beside the machine's logo.
        var table = GlobalVariable.IsInRoom || GlobalVariable.IsOnSlot;
        var root = new Node("BankNotifyDialog").FillParent();
        var size = table ? new Vector2(TableStripWidth, TableItemHeight) : new Vector2(900, 200);
        var strip = new Node("Strip") { AnchorMin = new(0.5f, 1), AnchorMax = new(0.5f, 1), Pivot = new(0.5f, 1), SizeDelta = size };
        strip.AnchoredPosition = new(0, table ? -TableItemTop : -Space.XL * 3);
        strip.Add(new RectMask());
        dialog.ItemTemplate = table ? TableItem(GlobalVariable.IsOnSlot ? MachineBarWidth : TableBarWidth) : Item();
        strip.AddChild(dialog.ItemTemplate);
        return root.With(strip);
    }

    private const float TableStripWidth = 820;
    /// <summary>
    /// The table's card is as tall as its pig with a small margin, and hangs just under the window's edge: so it ends above the top
    /// seats, whose avatars and free-seat buttons come up to within about 95 units of the edge in a wide window.
    /// </summary>
    private const float TableItemHeight = 72 + 2 * Space.S;
    private const float TableItemTop = Space.S / 2;
    private const float TableBarWidth = 160;

    /// <summary>The bar is shorter at a slot machine, so that the card fits between the lobby button and the logo.</summary>
    private const float MachineBarWidth = 100;

    /// <summary>Wide enough for the whole caption in either language.</summary>
    private const float TableCaptionWidth = 270;

    private static Node Item()
    {
        var item = Ui.Row(Space.L).Named("Item").Padded(new Insets(Space.L, Space.M));
        item.AnchorMin = new(0, 1);
        item.AnchorMax = Vector2.One;
        item.Pivot = new(0.5f, 1);
        item.SizeDelta = new(0, 180);
        var face = Ui.Surfaced(item, Surface.Panel);
        var icon = new BankButton { ShowFullDisabled = true };
        var pig = BankButton.Icon(icon, 120, caption: false);
        pig.Add(icon);
        var bar = ProgressBar();
        var texts = Ui.Column(Space.S,
            Ui.Row(Space.M, Ui.Text("Saved in your bank".Translate(), TextStyle.Strong).Node.Grow(),
                Ui.Text("", TextStyle.Amount.WithColor(Palette.Main), TextAlign.Right).Named("Amount").Node.Sized(220, 44)),
            bar).Grow();
        var close = Ui.IconButton(Icon.Close, null, ButtonKind.Plain, 56).Named("Button_Close");
        item.With(pig, texts, close.Node);
        item.Add(new Button { Target = face });
        return item;
    }

    /// <summary>The table's card: the pig, the caption over the amount, the bar and the close cross side by side on one line.</summary>
    private static Node TableItem(float barWidth)
    {
        var item = Ui.Row(Space.M).Named("Item").Padded(new Insets(Space.M, Space.S));
        item.AnchorMin = new(0, 1);
        item.AnchorMax = Vector2.One;
        item.Pivot = new(0.5f, 1);
        item.SizeDelta = new(0, TableItemHeight);
        var face = Ui.Surfaced(item, Surface.Panel);
        var icon = new BankButton { ShowFullDisabled = true };
        var pig = BankButton.Icon(icon, 72, caption: false);
        pig.Add(icon);
        var texts = Ui.Column(0,
            Ui.Text("Saved in your bank".Translate(), TextStyle.Caption).Node.Sized(TableCaptionWidth, 30),
            Ui.Text("", TextStyle.Amount.WithColor(Palette.Main)).Named("Amount").Node.Sized(TableCaptionWidth, 40));
        var bar = ProgressBar(20, barWidth);
        bar.Grow();
        var close = Ui.IconButton(Icon.Close, null, ButtonKind.Plain, 48).Named("Button_Close");
        item.With(pig, texts, bar, close.Node);
        item.Add(new Button { Target = face });
        return item;
    }

    /// <summary>The bank's bar, with the break minimum marked at its quarter and the capacity at its end.</summary>
    public static Node ProgressBar(float height = 28, float minWidth = 400)
    {
        var root = new Node("ProgressBar") { SizeDelta = new(0, height + 40) };
        root.Add(new LayoutItem { MinSize = new(minWidth, height + 40) });
        var slider = Ui.Slider(0, 1, 0);
        slider.Interactable = false;
        slider.Handle?.Active = false;
        slider.Node.AnchorMin = new(0, 1);
        slider.Node.AnchorMax = Vector2.One;
        slider.Node.Pivot = new(0.5f, 1);
        slider.Node.SizeDelta = new(0, height);
        var min = new Node("MinRoot") { SizeDelta = new(8, height + 8) };
        min.Add(new Image { Sprite = Surface.Solid, Color = Palette.GoldLight });
        var minText = Ui.Text("", TextStyle.Caption, TextAlign.Center).Named("Value");
        minText.Node.AnchorMin = minText.Node.AnchorMax = new(0.5f, 0);
        minText.Node.Pivot = new(0.5f, 1);
        minText.Node.SizeDelta = new(160, 34);
        min.AddChild(minText.Node);
        slider.Node.AddChild(min);
        var maxText = Ui.Text("", TextStyle.Caption, TextAlign.Right).Named("Value");
        maxText.Node.AnchorMin = maxText.Node.AnchorMax = maxText.Node.Pivot = new(1, 0);
        maxText.Node.SizeDelta = new(200, 34);
        root.With(slider.Node, maxText.Node);
        root.Add(new BankProgressBar { ProgressSlider = slider, MinRoot = min, MinText = minText, MaxText = maxText });
        return root;
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        ShopSamples.UseCatalogue();
        var dialog = UIUtil.CreateDialog<BankNotifyDialog>(Key)!;
        dialog.Show();
        dialog.AddItem(new() { Type = nameof(WalletType.Sub1Bank), Amount = 260_000, BeforeAmount = 240_000 }, 240_000);
        dialog.LastItem!.AnchoredPosition = Vector2.Zero;
        Engine.Animation.Tween.KillAll(dialog.LastItem);
        if (dialog.LastItem.GetInChildren<BankProgressBar>() is { } bar)
            Engine.Animation.Tween.KillAll(bar, complete: true);
        return dialog.Node;
    }
}
