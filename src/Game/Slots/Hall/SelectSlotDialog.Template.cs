/*
 * Builds the machine picker: a row of the player's balances above one tile for each entry of
 * SlotManager.MACHINE_IDS. Build hands the two amount labels to the dialog, whose OnStart writes
 * the wallet amounts over the zeros set here.
 */
using Engine.Widgets;
using Game.Slots;
using Game.Theme;

namespace Game.Lobby;

public sealed partial class SelectSlotDialog
{
    private static readonly Vector2 TileSize = new(300, 390);

    [Template(Key)]
    internal static Node Build(SelectSlotDialog dialog)
    {
        dialog.DestroyOnClose = true;
        var gold = Ui.Amount(0, CurrencyIcon.Chips);
        var gems = Ui.Amount(0, CurrencyIcon.Gems);
        (dialog.GoldText, dialog.DiamondText) = (gold.Label, gems.Label);
        var balances = Ui.Row(Space.XL, gold.Node, gems.Node).Justified(Justify.Center).Named("Balances");
        // A tile is told its machine by position in MACHINE_IDS, so the tiles follow that array's
        // order and length.
        var tiles = Ui.Row(Space.L, [.. Enumerable.Range(0, SlotManager.MACHINE_IDS.Length).Select(index => SlotTiles.Tile(index, TileSize, named: true))])
            .Justified(Justify.Center).Named("Machines");
        // The names hang under the tiles, so the row keeps room for them.
        return Ui.Window("Slot Machines", dialog.Close, balances, tiles, Ui.Gap(0, 40));
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        var dialog = UIUtil.CreateDialog<SelectSlotDialog>(Key)!;
        dialog.Show(true);
        return dialog.Node;
    }
}
