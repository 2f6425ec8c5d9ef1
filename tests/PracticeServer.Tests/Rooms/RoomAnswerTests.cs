/*
 * Checks what players at a table, and their friends outside it, are told as gifts, purchases, held
 * seats and departures happen. Players send room commands and read the answers and pushes from
 * their inboxes; COMEBACK_ROOM fetches the whole room afresh, so it serves as the yardstick for
 * what the pushes said. Script and Clock set robots, forced stand-ups and time, and Host.Do
 * changes server state directly. Where a test needs to know that a push is new, it first empties
 * the inbox with Take or checks that no such push has come.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Common.Http;
using Game.Net.Constants;
using Game.Net.Transmission;
using PracticeServer.Friends;
using PracticeServer.Testing;
using Protocol;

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

        // The first gift goes to everyone else at the table, the second from the other player back
        // to the giver, so the giver ends up as both sender and receiver.
        giver.Send(RoomCmdType.ITEM_COST, new ItemCostPara { Id = "5041", ToAllOtherUser = true, Buy = true });
        other.Send(RoomCmdType.ITEM_COST, new ItemCostPara { Id = "5011", TargetUserId = giver.UserId, Buy = true });
        // Both gifts are announced under the same command, so the first message is the gift to all
        // and the last is the single one. In the first, Players[0] is the giver and Players[1] the
        // one who received it.
        var toAll = giver.Inbox.First(message => message.Name == RoomCmdType.ITEM_COST).As<ItemCostRsp>();
        var single = giver.Last<ItemCostRsp>(RoomCmdType.ITEM_COST);
        Assert.Equal(("5041", "5041", giver.UserId), (toAll.Players[0].PropGiftInRoom, toAll.Players[1].PropGiftInRoomFromOther,
            toAll.Players[1].PropGiftInRoomFromOtherUserId));
        Assert.Equal(("5011", other.UserId), (single.Players.Single().PropGiftInRoomFromOther, single.Players.Single().PropGiftInRoomFromOtherUserId));

        var room = giver.Request(RoomCmdType.COMEBACK_ROOM).As<ComebackRoomRsp>();
        // Each seat is compared with the last push that described it: the giver's with the second
        // gift, the other player's with the first.
        Assert.Equal(Gifts(single.Players.Single()), Gifts(room.Players.Single(seat => seat.UserId == giver.UserId)));
        Assert.Equal(Gifts(toAll.Players[1]), Gifts(room.Players.Single(seat => seat.UserId == other.UserId)));
        Assert.Equal((giver.UserId, single.SendAllGiftInRoomInfo.EffectExpireTime),
            (room.SendAllGiftInRoomInfo.UserId, room.SendAllGiftInRoomInfo.EffectExpireTime));

        // After two minutes the gifts have run out, and the room must show null for them and not
        // the old ids.
        Clock.Advance(TimeSpan.FromMinutes(2));
        var later = giver.Request(RoomCmdType.COMEBACK_ROOM).As<ComebackRoomRsp>();
        Assert.All(later.Players, seat => Assert.Equal((null, null), (seat.PropGiftInRoom, seat.PropGiftInRoomFromOther)));
    }

    [Fact]
    public void Chips_bought_at_a_table_reach_the_seat_record_so_that_an_item_can_be_paid_with_them()
    {
        var buyer = Deal(Holdem, people: 2)[0];
        // Reads the buyer's Sub1 wallet as the refresh push shows it for the seat, which is the
        // figure the purchase has to reach.
        long Spare(RefreshPlayerRsp refresh) =>
            refresh.Players.Single(seat => seat.UserId == buyer.UserId).Wallet.Single(wallet => wallet.Type == nameof(WalletType.Sub1)).Amount;
        var before = buyer.Request(RoomCmdType.COMEBACK_ROOM).As<ComebackRoomRsp>().Players.Single(seat => seat.UserId == buyer.UserId)
            .Wallet.Single(wallet => wallet.Type == nameof(WalletType.Sub1)).Amount;
        // No refresh may have come yet, or the one read after the purchase could be an older one.
        Assert.False(buyer.Has(RoomCmdType.REFRESH_PLAYER));

        Host.Do(server => server.Area<Shop.ShopArea>().BuyGoods(null, server.Accounts.Find(buyer.UserId)!, "73", "Main", null));
        Assert.Equal(before + 60_000, Spare(buyer.Last<RefreshPlayerRsp>(RoomCmdType.REFRESH_PLAYER)));
    }

    [Fact]
    public void A_seat_is_held_only_by_a_seated_player_and_an_invited_watcher_takes_it_until_it_lapses()
    {
        // Without robots the seats hold only the people of this test, which the closing list of
        // positions relies on.
        Script.RobotCount = 0;
        using var host = SignIn("Ann");
        using var watcher = SignIn("Bob");
        using var friend = SignIn("Cid");
        var roomId = host.JoinMatch(Holdem).RoomId;
        watcher.JoinMatch(Holdem, roomId);
        // Standing up leaves Bob in the room as a watcher without a seat, so his invitation must
        // do nothing while Ann's, from her seat, holds one.
        Script.StandUp(watcher.UserId, Response.BalanceNotEnough);
        host.Take();

        watcher.Send(RoomCmdType.INVITE_FRIENDS, new InviteFriendsPara { UserId = friend.UserId, Position = 4 });
        Assert.False(host.Has(RoomCmdType.INVITE_FRIENDS));

        host.Send(RoomCmdType.INVITE_FRIENDS, new InviteFriendsPara { UserId = watcher.UserId, Position = 5 });
        var held = watcher.Last<InviteFriendsRsp>(RoomCmdType.INVITE_FRIENDS).Player;
        Assert.Equal((5, watcher.UserId, host.UserId), (held.Position, held.UserId, held.Invited.InviteUserId));
        // Joining the same room again takes the seat held for him, position 5, and Ann is told by
        // a SIT_DOWN push.
        Assert.Equal(5, watcher.JoinMatch(Holdem, roomId).Room.Players.Single(seat => seat.UserId == watcher.UserId).Position);
        Assert.Equal(watcher.UserId, host.Last<SitDownRsp>(RoomCmdType.SIT_DOWN).Player.UserId);

        host.Send(RoomCmdType.INVITE_FRIENDS, new InviteFriendsPara { UserId = friend.UserId, Position = 3 });
        Assert.Contains(host.Request(RoomCmdType.COMEBACK_ROOM).As<ComebackRoomRsp>().Players, seat => seat.Invited?.UserId == friend.UserId);
        // Cid never comes. After a minute the hold on position 3 ends with a push marked Expired,
        // and only positions 1 and 5 remain.
        Clock.Advance(TimeSpan.FromMinutes(1));
        var lapsed = host.Last<InviteFriendsRsp>(RoomCmdType.INVITE_FRIENDS);
        Assert.Equal((true, friend.UserId), (lapsed.Expired, lapsed.Player.UserId));
        var room = host.Request(RoomCmdType.COMEBACK_ROOM).As<ComebackRoomRsp>();
        Assert.Equal([1, 5], room.Players.Select(seat => seat.Position).Order());
    }

    [Fact]
    public void Online_friends_learn_which_table_a_player_sits_at_and_that_they_left_it()
    {
        Script.RobotCount = 0;
        using var player = SignIn("Ann");
        using var friend = SignIn("Bob");
        using var stranger = SignIn("Cid");
        Host.Do(server =>
        {
            // The friendship is written into both books directly, without a request. Cid is left
            // out, so that he can show that strangers hear nothing.
            var friends = server.Area<FriendArea>();
            friends.Book(server.Accounts.Find(player.UserId)!).Friends.Add(new FriendLink { Id = friend.UserId });
            friends.Book(server.Accounts.Find(friend.UserId)!).Friends.Add(new FriendLink { Id = player.UserId });
        });
        friend.Take();

        var roomId = player.JoinMatch(Holdem).RoomId;
        // Single demands exactly one notice for joining and, after Take has emptied the inbox,
        // exactly one for leaving. Leaving clears the room id but keeps the player online.
        Assert.Equal((player.UserId, true, roomId), Status(friend.Take().Single()));
        player.Send(RoomCmdType.LEAVE_ROOM);
        Assert.Equal((player.UserId, true, null), Status(friend.Take().Single()));
        Assert.DoesNotContain(stranger.Inbox, message => message.Name == "Notify");
    }

    private static (string, bool, string?) Status(ServerMessage notice)
    {
        var node = JsonNode.Parse(notice.Json!)!;
        // The type reads "FriendOffline" even when the player is online; the Online field inside
        // the data is what tells.
        Assert.Equal("FriendOffline", (string?)node["type"]);
        var status = node["data"]!.Deserialize<RedisUserInfo>(JsonUtil.Options)!;
        return (status.UserId, status.Online, status.RoomInfo?.RoomId);
    }

    /// <summary>
    /// Gathers a seat's gift ids, sender and expiry times in one tuple, so that two seats compare
    /// by value and a differing expiry time fails as well.
    /// </summary>
    private static (string, long, string, string, long) Gifts(PlayerRsp seat) => (seat.PropGiftInRoom, seat.PropGiftInRoomExpireTime,
        seat.PropGiftInRoomFromOther, seat.PropGiftInRoomFromOtherUserId, seat.PropGiftInRoomFromOtherExpireTime);
}
