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
            dialog.DestroyOnClose = false;
            dialog.Show();
            Tick();
            Assert.Equal("100", dialog.TotalAmount!.Text);

            dialog.Close();
            seats.TotalPlayers[2].RefreshData(Rooms.Seated("c", 3), false);
            dialog.Show();
            Assert.Equal("200", dialog.TotalAmount.Text);
        }
        finally
        {
            GlobalVariable.User = null;
            GlobalVariable.Props = [];
        }
    }
}
