using Engine.Widgets;
using Game.Room;
using static Game.Tests.Room.Rooms;

namespace Game.Tests.Room;

public sealed class PropPurchaseTests : StageTest
{
    private readonly PlayerViewGroup _seats;

    public PropPurchaseTests()
    {
        GlobalVariable.User = new UserEntity { Id = Me };
        _seats = RecordingHandler<HoldemRules>.SeatLayout(4).Node.Copy(Scenes.Root).Get<PlayerViewGroup>()!;
        _seats.Setup(1);
    }

    public override void Dispose()
    {
        GlobalVariable.User = null;
        base.Dispose();
    }

    private void SeatMe(long chips)
    {
        var me = Seated(Me, 1);
        me.Wallet = [new Wallet { Type = nameof(WalletType.Sub1), Amount = chips }];
        _seats.TotalPlayers[0].RefreshData(me, false);
    }

    [Theory]
    [InlineData(300, 0)]
    [InlineData(299, 1)]
    [InlineData(0, 300)]
    public void A_gift_is_checked_against_the_price_of_the_goods_that_are_sent(long chips, float missing)
    {
        SeatMe(chips);
        // The listing's first goods are cheaper than the goods the request carries.
        var gift = new PropEntity { Id = "cake", Goods = new GoodsEntity { PaymentPrice = 300 }, GoodsList = [new GoodsEntity { PaymentPrice = 100 }] };

        Assert.Equal(missing, PropPurchase.Shortfall(RoomGiftDialog.PriceOf(gift, receivers: 1)));
    }

    [Fact]
    public void A_gift_to_all_counts_every_seated_player_and_a_watcher_is_not_checked()
    {
        var gift = new PropEntity { Goods = new GoodsEntity { PaymentPrice = 100 } };
        Assert.Equal(0, PropPurchase.Shortfall(RoomGiftDialog.PriceOf(gift, 3)));

        SeatMe(250);
        _seats.TotalPlayers[1].RefreshData(Seated("b", 2), false);
        _seats.TotalPlayers[2].RefreshData(Seated("c", 3), false);
        var dialog = Templates.Instantiate(RoomGiftDialog.Key, Scenes.Root)!.Get<RoomGiftDialog>()!;
        GlobalVariable.PropCategories = [new PropCategoryEntity { Id = "501", Props = [gift] }];
        try
        {
            dialog.Show("b");
            Tick();
            Assert.Equal("300", dialog.SendAllBtn!.Node.Find("Price")!.Get<Engine.Graphics.Label>()!.Text);
            Assert.Equal(50, PropPurchase.Shortfall(RoomGiftDialog.PriceOf(gift, 3)));
        }
        finally
        {
            GlobalVariable.PropCategories = [];
        }
    }
}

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
            var cells = dialog.ListRoot!.VisibleItems.OrderBy(cell => cell.ItemIndex).Select(cell => cell.Root.Get<Toggle>()!).ToList();
            Assert.Equal(["first", "cheap", "dear"], dialog.ListRoot.Data.Select(gift => gift.Id));
            Assert.Equal([true, false, false], cells.Select(cell => cell.IsOn));
            Assert.Equal("900", PriceText(dialog.SendBtn));

            cells[2].IsOn = true;
            Assert.Equal([false, false, true], cells.Select(cell => cell.IsOn));
            Assert.Equal("300", PriceText(dialog.SendBtn));
            cells[2].IsOn = false;
            Assert.True(cells[2].IsOn);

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
}
