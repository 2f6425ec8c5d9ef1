/*
 * Follows a gift sent at the table, from the server's reply to the badge on a seat and the effect
 * around the giver. The constructor sets the current user, the catalogue and the room type, then
 * pushes a full table record through a recording handler, so later pushes meet a table in play.
 * Expiry times are built with In, and Tick moves the clock past them. Dispose resets the static
 * user, catalogue and room.
 */
using Game.Room;
using static Game.Tests.Room.Rooms;

namespace Game.Tests.Room;

public sealed class GiftTests : StageTest
{
    /// <summary>
    /// Costs 100 in Sub1, more than the 30 that the constructor puts in the user's wallet; the
    /// refusal test rests on that gap.
    /// </summary>
    private static readonly PropEntity Cake = new()
    {
        Id = "5011",
        Type = nameof(PropType.GiftInRoom),
        Goods = new GoodsEntity { PaymentList = [new PaymentEntity { WalletType = WalletType.Sub1, Amount = 100 }] },
    };

    private readonly RecordingHandler<HoldemRules> _handler;

    public GiftTests()
    {
        GlobalVariable.User = new UserEntity { Id = Me };
        GlobalVariable.Props = [Cake];
        RoomManager.Type = RoomTypes.Arrangement;
        Node.Create("Effects").Add(new RoomAnimationManager());
        _handler = Node.Create("Handler").Add(new RecordingHandler<HoldemRules>());
        Tick();
        var me = Seated(Me, 1);
        me.Wallet = [new Wallet { Type = nameof(WalletType.Sub1), Amount = 30 }];
        _handler.Push(Record(RoomTypes.Arrangement, RoomStatus.Playing, me, Seated("b", 2)));
        Tick();
    }

    public override void Dispose()
    {
        GlobalVariable.User = null;
        GlobalVariable.Props = [];
        RoomManager.Room = null;
        base.Dispose();
    }

    private PlayerView SeatOf(string id) => _handler.PlayerGroup!.GetPlayer(id, true)!;

    /// <summary>
    /// Counts from the engine's clock, not the system's, so ticking the stage is what brings a gift
    /// to its end.
    /// </summary>
    private static long In(double seconds) => Engine.Time.UtcNow.AddSeconds(seconds).ToUnixTimeMilliseconds();

    [Fact]
    public void A_gift_to_all_lands_on_every_badge_and_the_givers_effect_lasts_until_its_end()
    {
        var mine = Seated(Me, 1);
        (mine.PropGiftInRoom, mine.PropGiftInRoomExpireTime) = (Cake.Id, In(30));
        var theirs = Seated("b", 2);
        (theirs.PropGiftInRoomFromOther, theirs.PropGiftInRoomFromOtherUserId, theirs.PropGiftInRoomFromOtherExpireTime) = (Cake.Id, Me, In(20));

        _handler.Push(new ItemCostRsp
        {
            Code = 1,
            Id = Cake.Id,
            Type = nameof(PropType.GiftInRoom),
            UserId = Me,
            ToAllOtherUser = true,
            Players = [mine, theirs],
            SendAllGiftInRoomInfo = new SendAllGiftInRoomInfo { UserId = Me, EffectExpireTime = In(40) },
        });
        Assert.True(SeatOf(Me).CheckGiftEffect());
        Assert.False(SeatOf("b").CheckGiftEffect());
        // The badge is still hidden right after the push and appears within the second ticked
        // below.
        Assert.False(SeatOf("b").GiftBtn!.Node.Find("Gift")!.Active);
        Tick(30);
        Assert.All([SeatOf(Me), SeatOf("b")], seat => Assert.True(seat.GiftBtn!.Node.Find("Gift")!.Active));

        // The gift from another player ends first; the own one then ends, and the effect last.
        Tick(30 * 25);
        // About 26 s have passed: the gift on "b" ended at 20, the user's runs to 30 and the
        // effect to 40. The next two waits reach 36 s and 46 s and so pass those ends one by one.
        Assert.False(SeatOf("b").GiftBtn!.Node.Find("Gift")!.Active);
        Assert.True(SeatOf(Me).GiftBtn!.Node.Find("Gift")!.Active);
        Tick(30 * 10);
        Assert.False(SeatOf(Me).GiftBtn!.Node.Find("Gift")!.Active);
        Assert.True(SeatOf(Me).CheckGiftEffect());
        Tick(30 * 10);
        Assert.False(SeatOf(Me).CheckGiftEffect());
    }

    [Fact]
    public void A_rebuilt_table_shows_the_effect_of_a_gift_to_all_that_is_still_running_on_the_givers_seat_only()
    {
        var record = Record(RoomTypes.Arrangement, RoomStatus.Playing, Seated(Me, 1), Seated("b", 2));
        // The giver is "b", not the current user, so the effect has to follow the UserId in the
        // record. It arrives with the table itself, without an ItemCostRsp.
        record.SendAllGiftInRoomInfo = new SendAllGiftInRoomInfo { UserId = "b", EffectExpireTime = In(10) };
        _handler.Push(record);
        Tick();

        Assert.True(SeatOf("b").CheckGiftEffect());
        Assert.False(SeatOf(Me).CheckGiftEffect());
    }

    [Fact]
    public void A_refusal_offers_the_missing_chips_when_they_explain_it_and_otherwise_says_not_enough_balance()
    {
        // The cake's price of 100 against 30 chips accounts for the refusal, so no plain prompt
        // may appear. "unknown" is not in the catalogue and has no price to compare, which leaves
        // the balance message.
        _handler.Push(new ItemCostRsp { Code = Response.BalanceNotEnough, Id = Cake.Id, Type = nameof(PropType.GiftInRoom), UserId = Me });
        Tick();
        Assert.Empty(_handler.Prompts);

        _handler.Push(new ItemCostRsp { Code = Response.BalanceNotEnough, Id = "unknown", Type = nameof(PropType.GiftInRoom), UserId = Me });
        Assert.Equal([ConstMessage.NOT_ENOUGH_BALANCE], _handler.Prompts);
    }
}
