/*
 * Builds the item sheet: six rows sharing one toggle group, a total and the send button. OnStart
 * then gives each row the prop with the matching id, fills its icon, price and caption by node
 * name, and hides a row whose prop is absent. Refresh writes the total whenever the choice changes
 * or the sheet is shown.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Room;

public partial class EmotionDialog
{
    // The rows of the item ids 1 to 6; each shows its prop's own name and picture once the catalogue is read.
    private static readonly string[] Items = ["Tomato", "Cheers", "Shoe", "Flower", "Kiss", "Bomb"];
    private const float ItemIconSize = 56;

    private const float RowWidth = 720;

    [Template(Key)]
    internal static Node Build(EmotionDialog dialog)
    {
        dialog.DestroyOnClose = true;
        var group = new ToggleGroup();
        // The order of Items decides the ids: Flower is rows[3], which OnStart pairs with id 4, so
        // reordering one list alone would mismatch props.
        var rows = Items.Select(item => Row(item, group)).ToArray();
        (dialog.EmoticonTomato, dialog.EmoticonCheers, dialog.EmoticonShoe, dialog.EmoticonFlower, dialog.EmoticonKiss, dialog.EmoticonBomb) =
            (rows[0], rows[1], rows[2], rows[3], rows[4], rows[5]);
        var list = Ui.Column(Space.S, rows).Named("EmoticonContent");
        list.Add(group);
        dialog.EmoticonContent = list;
        dialog.TotalAmount = Ui.Text("0", TextStyle.BigAmount, TextAlign.Left).Named("Total").Sized(200, 60);
        // Has no handler yet; OnStart adds Send.
        dialog.SendBtn = Ui.Button("Throw at everyone", null, ButtonKind.Main, Icon.Send).Named("SendBtn");
        return Ui.Window("Table items", dialog.Close, list,
            Ui.Row(Space.M, Ui.Hint("Total").Node, Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: 40).Node, dialog.TotalAmount.Node,
                Ui.Filler(), dialog.SendBtn.Node).MinSize(RowWidth, 0));
    }

    private static Node Row(string name, ToggleGroup group)
    {
        var icon = Ui.Picture((Sprite?)null, size: ItemIconSize).Named("Icon");
        icon.RaycastTarget = false;
        var price = Ui.Row(Space.S, Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: 30).Node,
            Ui.Text("", TextStyle.Amount).Named("Value").Sized(110, 40).Node).Named("Price");
        // OnStart finds this toggle as Button and its text as Button/Caption; the name given here
        // stays as the caption if the prop has none.
        var choice = Ui.Checkbox(name).Named("Button");
        choice.Group = group;
        return DialogRows.Raised(name, RowWidth, icon.Node, choice.Node.Grow(), price);
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        GlobalVariable.User = new UserEntity { Id = "10428", Nickname = "Mira" };
        RoomSamples.SeatGroup(("10428", "Mira"), ("20931", "Old Tom"), ("33017", "Jade"), ("40112", "Kofi"));
        // The catalogue must be filled before the dialog starts, since OnStart reads the props
        // once.
        ItemsChatAdapterView.SampleCatalogue();
        var dialog = Templates.Instantiate(Key, Scenes.Root)!.Get<EmotionDialog>()!;
        // Mira is left out of the receivers, so the total is three times the chosen item's price.
        dialog.Show();
        return dialog.Node;
    }
}
