/*
 * Covers the dialog from which props are thrown at other players: the total price it shows, and
 * the name and picture on its rows. Both tests fill the static catalogue in GlobalVariable.Props,
 * open the dialog from its template and read its labels and images. The catalogue is emptied in a
 * finally block so that a failed assertion does not leak it into other tests.
 */
using Engine.Graphics;
using Game.Net;
using Game.Room;

namespace Game.Tests.Room;

public sealed class EmotionDialogTests : StageTest
{
    [Fact]
    public void The_items_total_counts_the_other_seated_players_as_they_are_at_each_showing()
    {
        GlobalVariable.User = new UserEntity { Id = Rooms.Me };
        GlobalVariable.Props = [new PropEntity { Id = "1", GoodsList = [new GoodsEntity { PaymentPrice = 100 }] }];
        try
        {
            var seats = RecordingHandler<HoldemRules>.SeatLayout(4).Node.Copy(Scenes.Root).Get<PlayerViewGroup>()!;
            seats.Setup(1);
            seats.TotalPlayers[0].RefreshData(Rooms.Seated(Rooms.Me, 1), false);
            seats.TotalPlayers[1].RefreshData(Rooms.Seated("b", 2), false);
            var dialog = Templates.Instantiate(EmotionDialog.Key, Scenes.Root)!.Get<EmotionDialog>()!;
            // Keeps the instance alive after Close, as the second half of the test shows the same
            // dialog again.
            dialog.DestroyOnClose = false;
            dialog.Show();
            Tick();
            // One other seated player at a price of 100 gives 100; the user's own seat is not
            // counted.
            Assert.Equal("100", dialog.TotalAmount!.Text);

            dialog.Close();
            seats.TotalPlayers[2].RefreshData(Rooms.Seated("c", 3), false);
            dialog.Show();
            // With "c" seated the total is 2 x 100. No tick runs in between, so Show itself has to
            // recount the seats.
            Assert.Equal("200", dialog.TotalAmount.Text);
        }
        finally
        {
            GlobalVariable.User = null;
            GlobalVariable.Props = [];
        }
    }

    /// <summary>A row stands for the prop of its id: it carries that prop's name and picture, whatever the row was built as.</summary>
    [Fact]
    public void Each_row_names_and_pictures_the_prop_that_is_thrown()
    {
        ItemsChatAdapterView.SampleCatalogue();
        try
        {
            var dialog = Templates.Instantiate(EmotionDialog.Key, Scenes.Root)!.Get<EmotionDialog>()!;
            dialog.Show();
            Tick();
            foreach (var (row, id) in new[] { (dialog.EmoticonTomato!, "1"), (dialog.EmoticonBomb!, "6") })
            {
                var prop = GlobalVariable.Props.Single(candidate => candidate.Id == id);
                Assert.Equal(prop.LocalizedName, row.Find("Button/Caption")!.Get<Label>()!.Text);
                // Guards the next assertion, which would also pass if the sprite lookup and the
                // row's image were both null.
                Assert.NotNull(Sprites.Find(prop.IconPath));
                Assert.Same(Sprites.Find(prop.IconPath), row.Find("Icon")!.Get<Image>()!.Sprite);
            }
        }
        finally
        {
            GlobalVariable.Props = [];
        }
    }
}
