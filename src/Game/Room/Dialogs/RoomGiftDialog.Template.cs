using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Room;

public partial class RoomGiftDialog
{
    private static readonly Vector2 CellSize = new(200, 220);
    // The shipped categories hold three gifts each: one row of three shows a category whole, with no empty cells beside it or band
    // under it, and a longer one that a server sends scrolls.
    private const int GridColumns = 3;
    private const int GridRows = 1;
    private const float IconSize = 120;
    private const float PriceIconSize = 30;

    [Template(Key)]
    internal static Node Build(RoomGiftDialog dialog)
    {
        dialog.DestroyOnClose = true;
        var scroll = Ui.RecyclingScrollView().Named("ListRoot").Node;
        var cell = Cell();
        cell.Active = false;
        dialog.ListRoot = scroll.Add(new RoomGiftGridAdapterView { ItemTemplate = cell, Spacing = new(Space.M), CellsPerLine = GridColumns });
        scroll.AddChild(cell);
        scroll.GetOrAdd<LayoutItem>().MinSize = new(GridColumns * CellSize.X + (GridColumns - 1) * Space.M + Space.XL,
            GridRows * CellSize.Y + (GridRows - 1) * Space.M);
        // One grid serves every category, so the tabs switch no pages of their own.
        var tabs = Ui.Tabs(["Food", "Drinks", "Clothes", "Special"]);
        (dialog.Toggle1, dialog.Toggle2, dialog.Toggle3, dialog.Toggle4) = (tabs.Buttons[0], tabs.Buttons[1], tabs.Buttons[2], tabs.Buttons[3]);
        dialog.SendAllBtn = PricedButton("Give to all", ButtonKind.Second);
        dialog.SendBtn = PricedButton("Give", ButtonKind.Main);
        return Ui.Window("Gifts", dialog.Close, tabs.Node, scroll,
            Ui.Row(Space.L, dialog.SendAllBtn.Node, dialog.SendBtn.Node).Justified(Justify.Center));
    }

    /// <summary>One gift: its picture and price; the whole cell is the choice.</summary>
    private static Node Cell()
    {
        var price = Ui.Text("", TextStyle.Amount, TextAlign.Center).Named("Price");
        var bottom = Ui.Row(Space.S, Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: PriceIconSize).Node, price.Node).Named("Bottom")
            .Justified(Justify.Center);
        var icon = Ui.Picture((Sprite?)null, size: IconSize).Named("Icon");
        var cell = Ui.Column(Space.S, icon.Node, bottom).Named("Gift").Crosswise(Align.Center);
        cell.Get<ColumnLayout>()!.Padding = Space.M;
        var face = Ui.Surfaced(cell, Surface.Raised);
        var chosen = new Node("Chosen").FillParent();
        // The chosen gift wears the gold-rimmed face of a featured tile, as the shop's offers do.
        chosen.Add(new Image { Sprite = Surface.Featured.Face, Type = ImageType.Sliced, RaycastTarget = false });
        chosen.Add(new LayoutItem { Ignore = true });
        cell.AddChild(chosen);
        chosen.SiblingIndex = 2;
        cell.Add(new Toggle { Target = face, OnMark = chosen });
        cell.SizeDelta = CellSize;
        return cell;
    }

    private static Button PricedButton(string caption, ButtonKind kind)
    {
        var button = Ui.Button(caption, null, kind, Icon.Gift);
        var chip = Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: PriceIconSize);
        chip.RaycastTarget = false;
        var price = Ui.Text("0", TextStyle.Amount.WithColor(Palette.GoldLight), TextAlign.Left).Named("Price");
        button.Node.With(chip.Node, price.Node);
        return button;
    }

    /// <summary>The gifts of the shipped catalogue, as a seated player opens them for another player.</summary>
    [Sample(Key)]
    internal static Node Sample()
    {
        RoomSamples.SignIn("10428", "Mira");
        RoomSamples.SeatGroup(("10428", "Mira"), ("20931", "Old Tom"), ("33017", "Jade"));
        var dialog = Templates.Instantiate(Key, Scenes.Root)!.Get<RoomGiftDialog>()!;
        dialog.Show("20931");
        return dialog.Node;
    }
}
