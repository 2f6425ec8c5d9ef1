/*
 * Checks the room's gift dialog: the order of its grid, the single chosen gift, the prices on its
 * send buttons and how the shipped catalogue fills a row. The tests set the static user and
 * categories first, then show the dialog and run a frame, and only then work its tabs and cells.
 * Both statics are reset in a finally block, so a failed assertion does not leave them to later
 * tests.
 */
using Engine.Widgets;
using Game.Room;

namespace Game.Tests.Room;

public sealed class RoomGiftDialogTests : StageTest
{
    private static PropEntity Gift(string id, float price, int sort) =>
        new() { Id = id, Type = nameof(PropType.GiftInRoom), Goods = new GoodsEntity { PaymentPrice = price, Sort = sort } };

    private static string PriceText(Button? button) => button!.Node.Find("Price")!.Get<Engine.Graphics.Label>()!.Text;

    [Fact]
    public void The_grid_lists_by_sort_then_price_keeps_one_gift_chosen_and_an_absent_category_clears_the_choice()
    {
        GlobalVariable.User = new UserEntity { Id = Rooms.Me };
        GlobalVariable.PropCategories =
            [new PropCategoryEntity { Id = "501", Props = [Gift("cheap", 100, 1), Gift("dear", 300, 1), Gift("first", 900, 2)] }];
        try
        {
            var dialog = Templates.Instantiate(RoomGiftDialog.Key, Scenes.Root)!.Get<RoomGiftDialog>()!;
            dialog.Show("b");
            Tick();
            // Sorting by ItemIndex makes cells[i] the cell of Data[i], which the checks below rely
            // on.
            var cells = dialog.ListRoot!.VisibleItems.OrderBy(cell => cell.ItemIndex).Select(cell => cell.Root.Get<Toggle>()!).ToList();
            // The higher Sort comes first whatever it costs, so "first" leads at 900; the two
            // gifts with Sort 1 follow from cheap to dear.
            Assert.Equal(["first", "cheap", "dear"], dialog.ListRoot.Data.Select(gift => gift.Id));
            Assert.Equal([true, false, false], cells.Select(cell => cell.IsOn));
            Assert.Equal("900", PriceText(dialog.SendBtn));

            cells[2].IsOn = true;
            Assert.Equal([false, false, true], cells.Select(cell => cell.IsOn));
            Assert.Equal("300", PriceText(dialog.SendBtn));
            // Switching off the chosen cell does not hold: it is on again at once, so a click
            // cannot leave the dialog without a choice.
            cells[2].IsOn = false;
            Assert.True(cells[2].IsOn);

            // Only category "501" exists, so this tab has none of its own. The three old gifts
            // stay listed, but no cell is chosen and both prices fall to 0.
            dialog.Toggle2!.IsOn = true;
            Assert.Equal(3, dialog.ListRoot.Data.Count);
            Assert.All(cells, cell => Assert.False(cell.IsOn));
            Assert.Equal(("0", "0"), (PriceText(dialog.SendBtn), PriceText(dialog.SendAllBtn)));
        }
        finally
        {
            GlobalVariable.User = null;
            GlobalVariable.PropCategories = [];
        }
    }

    /// <summary>Each tab of the shipped catalogue fills the one row that the dialog shows, with no empty cell beside its gifts.</summary>
    [Fact]
    public void Every_shipped_category_fills_the_row_whole()
    {
        GlobalVariable.User = new UserEntity { Id = Rooms.Me };
        // Brings in the shipped categories in place of handmade ones, and has to run before the
        // dialog is shown.
        GlobalVariable.RefreshClientConfig();
        try
        {
            var dialog = Templates.Instantiate(RoomGiftDialog.Key, Scenes.Root)!.Get<RoomGiftDialog>()!;
            dialog.Show("b");
            Tick();
            foreach (var tab in new[] { dialog.Toggle1, dialog.Toggle2, dialog.Toggle3, dialog.Toggle4 })
            {
                tab!.IsOn = true;
                Tick();
                // The gifts must number exactly one line of cells: fewer would leave a gap and
                // more would start a second row. Counting the active cells as well catches one
                // left over from the tab before.
                Assert.Equal(dialog.ListRoot!.CellsPerLine, dialog.ListRoot.Data.Count);
                Assert.Equal(dialog.ListRoot.Data.Count, dialog.ListRoot.VisibleItems.Count(cell => cell.Root.Active));
            }
        }
        finally
        {
            GlobalVariable.User = null;
            GlobalVariable.PropCategories = [];
        }
    }
}
