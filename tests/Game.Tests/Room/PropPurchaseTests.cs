/*
 * Checks what a gift in a room costs and how far the own player's chips fall short of it. The
 * tests seat players on a copied four-seat layout, and the shortfall is judged by the own seat's
 * wallet, so seating has to come before the check. One test compares the numbers directly, one
 * also reads the price on the button for a gift to all, and the last follows the events logged as
 * the dialog's buttons are pressed. The user, the categories, the game and the seat counter are
 * static, so they are cleared after use.
 */
using Game.Init;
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
        // The tests rely on TotalPlayers[0] standing for seat 1 after this call, since that is
        // where SeatMe puts the own player.
        _seats.Setup(1);
    }

    public override void Dispose()
    {
        GlobalVariable.User = null;
        base.Dispose();
    }

    /// <summary>
    /// The chips go in as a Sub1 wallet, the balance that the shortfall is measured against.
    /// Calling it again replaces the own player's data at the same seat.
    /// </summary>
    private void SeatMe(long chips)
    {
        var me = Seated(Me, 1);
        me.Wallet = [new Wallet { Type = nameof(WalletType.Sub1), Amount = chips }];
        _seats.TotalPlayers[0].RefreshData(me, false);
    }

    /// <summary>
    /// Exactly enough chips are enough: 300 against 300 leaves 0 missing, 299 leaves 1 and none
    /// leaves the whole 300. With the listing's price of 100 the second row would give 0, so it
    /// also tells the two prices apart.
    /// </summary>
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
        // Nobody is seated yet, so the price of 3 × 100 has no balance to be held against and
        // nothing is reported missing.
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
            // Three of the four seats are taken, the own one included, so a gift to all costs 3 ×
            // 100 = 300, and 250 chips leave 50 missing.
            Assert.Equal("300", dialog.SendAllBtn!.Node.Find("Price")!.Get<Engine.Graphics.Label>()!.Text);
            Assert.Equal(50, PropPurchase.Shortfall(RoomGiftDialog.PriceOf(gift, 3)));
        }
        finally
        {
            GlobalVariable.PropCategories = [];
        }
    }

    /// <summary>A gift reports its press before the balance is judged, and its refusal only when the balance is short.</summary>
    [Fact]
    public void A_gift_reports_each_press_and_a_short_balance_its_refusal()
    {
        SeatMe(250);
        _seats.TotalPlayers[1].RefreshData(Seated("b", 2), false);
        _seats.TotalPlayers[2].RefreshData(Seated("c", 3), false);
        var gift = new PropEntity { Id = "cake", Type = nameof(PropType.GiftInRoom), Goods = new GoodsEntity { PaymentPrice = 100 } };
        GlobalVariable.PropCategories = [new PropCategoryEntity { Id = "501", Props = [gift] }];
        RoomManager.Game = new GameEntity { Id = "g7" };
        // No room handler exists here, so the number of seated players, 3, is supplied from the
        // test's own seats.
        GameEvent.HoldemSeatedCount = () => _seats.GetInSeatPlayers().Count;
        // The events are read back from the log, so logging has to be on; the earlier setting is
        // kept for the finally block to restore.
        var logging = Debuger.EnableLog;
        Debuger.EnableLog = true;
        try
        {
            var dialog = Templates.Instantiate(RoomGiftDialog.Key, Scenes.Root)!.Get<RoomGiftDialog>()!;
            dialog.Show("b");
            Tick();
            dialog.SendAllBtn!.OnClick.Invoke();
            dialog.SendBtn!.OnClick.Invoke();

            const string Sent = "LogEvent c_prop_use_gift";
            // Adding 9 skips "LogEvent " with its space, and the split ends the name at the next
            // space, so only the event's name is left of each line.
            var sent = Logged(LogLevel.Info).Select(entry => entry.Message).Where(line => line.Contains(Sent, StringComparison.Ordinal))
                .Select(line => line[(line.IndexOf(Sent, StringComparison.Ordinal) + 9)..].Split(' ')[0]);
            // Showing the dialog logs the view. The gift to all costs 300 against 250 chips, so
            // its click is followed by a fail; the single gift costs 100 and logs its click alone.
            Assert.Equal(["c_prop_use_gift_in_room_screen_view", "c_prop_use_gift_in_room_click", "c_prop_use_gift_in_room_fail",
                "c_prop_use_gift_in_room_click"], sent);
        }
        finally
        {
            Debuger.EnableLog = logging;
            GameEvent.HoldemSeatedCount = null;
            RoomManager.Game = null;
            GlobalVariable.PropCategories = [];
        }
    }
}
