using Game.Net.Constants;
using Game.Net.Transmission;

namespace PracticeServer.Tests.Rooms;

public class RoomAnswerTests : CardRoom
{
    [Fact]
    public void A_rejoin_shows_the_same_gifts_as_the_live_pushes()
    {
        var players = Deal(Holdem, people: 2);
        var (giver, other) = (players[0], players[1]);
        var before = giver.Request(RoomCmdType.COMEBACK_ROOM).As<ComebackRoomRsp>();
        Assert.Equal("", before.SendAllGiftInRoomInfo.UserId);

        giver.Send(RoomCmdType.ITEM_COST, new ItemCostPara { Id = "5041", ToAllOtherUser = true, Buy = true });
        other.Send(RoomCmdType.ITEM_COST, new ItemCostPara { Id = "5011", TargetUserId = giver.UserId, Buy = true });
        var toAll = giver.Inbox.First(message => message.Name == RoomCmdType.ITEM_COST).As<ItemCostRsp>();
        var single = giver.Last<ItemCostRsp>(RoomCmdType.ITEM_COST);
        Assert.Equal(("5041", "5041", giver.UserId), (toAll.Players[0].PropGiftInRoom, toAll.Players[1].PropGiftInRoomFromOther,
            toAll.Players[1].PropGiftInRoomFromOtherUserId));
        Assert.Equal(("5011", other.UserId), (single.Players.Single().PropGiftInRoomFromOther, single.Players.Single().PropGiftInRoomFromOtherUserId));

        var room = giver.Request(RoomCmdType.COMEBACK_ROOM).As<ComebackRoomRsp>();
        Assert.Equal(Gifts(single.Players.Single()), Gifts(room.Players.Single(seat => seat.UserId == giver.UserId)));
        Assert.Equal(Gifts(toAll.Players[1]), Gifts(room.Players.Single(seat => seat.UserId == other.UserId)));
        Assert.Equal((giver.UserId, single.SendAllGiftInRoomInfo.EffectExpireTime),
            (room.SendAllGiftInRoomInfo.UserId, room.SendAllGiftInRoomInfo.EffectExpireTime));

        Clock.Advance(TimeSpan.FromMinutes(2));
        var later = giver.Request(RoomCmdType.COMEBACK_ROOM).As<ComebackRoomRsp>();
        Assert.All(later.Players, seat => Assert.Equal((null, null), (seat.PropGiftInRoom, seat.PropGiftInRoomFromOther)));
    }

    private static (string, long, string, string, long) Gifts(PlayerRsp seat) => (seat.PropGiftInRoom, seat.PropGiftInRoomExpireTime,
        seat.PropGiftInRoomFromOther, seat.PropGiftInRoomFromOtherUserId, seat.PropGiftInRoomFromOtherExpireTime);
}
