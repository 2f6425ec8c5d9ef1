/*
 * Follows tables through their whole life over the wire: joining, watching, private rooms, votes,
 * tournaments, purchases and invitations. Tests sign players in, send room commands and read the
 * typed replies, while the script opens tables, stacks decks and sets how robots play. Simulated
 * time passes through RunUntil, which waits for a state that no single reply announces. Private
 * rooms are mostly ordered with the settings of ChipsRoom, so the expected stakes and balances
 * depend on its values.
 */
using System.Text;
using Game.Common.Http;
using Game.Net.Constants;
using Game.Net.Transmission;
using PracticeServer.Rooms;
using PracticeServer.Testing;
using Protocol;
using Protocol.Holdem;

namespace PracticeServer.Tests;

public class RoomTests : CardRoom
{
    [Fact]
    public void A_full_table_is_watched_and_its_records_give_away_no_sign_in()
    {
        // Eight robots leave a single seat, which the first player takes, so the second can only
        // watch.
        var roomId = Script.OpenTable(Holdem, robots: 8);
        using var seated = SignIn("Ann");
        using var watcher = SignIn("Bob");
        seated.JoinMatch(Holdem, roomId);
        var reply = watcher.JoinMatch(Holdem, roomId);

        Assert.Equal(Response.RoomFull, reply.AutoWatchReason);
        Assert.All(reply.Room.Players, player => Assert.Empty(player.Raw.ThirdPartyInfos));
        Assert.Equal(Response.RoomFull, watcher.Request(RoomCmdType.SIT_DOWN).As<Response>().Code);
        // Dropping the connection is not leaving: the watcher hears that the player is offline,
        // and the seat can be claimed again after a new sign-in.
        seated.Dispose();
        Assert.True(watcher.Has(RoomCmdType.PLAYER_OFFLINE));
        using var ann = SignIn("Ann");
        Assert.Equal(roomId, ann.Request(RoomCmdType.COMEBACK_ROOM).As<ComebackRoomRsp>().RoomId);
    }

    [Fact]
    public void A_broke_player_sits_out_until_they_have_chips_again()
    {
        Script.StackDeck(people: "7c 2d, As Ah", rest: "Ks 9h 5d 4c Js", button: 1);
        // The stacks equal the whole opening balance of 110,000, so the losing all-in leaves
        // nothing to sit down with.
        var players = Deal(Holdem, people: 2, stacks: [110_000, 110_000]);
        Array.ForEach(players, player => player.Play(Move.Holdem.AllIn));
        // The server moves the broke player out of the seat by itself; only then does asking for
        // it back make sense.
        RunUntil(() => players[0].Has(RoomCmdType.LEAVE_HALFWAY));
        Assert.Equal(Response.BalanceNotEnough, players[0].Request(RoomCmdType.BACK_SEAT).As<Response>().Code);

        Host.Do(server => server.Accounts.Find(players[0].UserId)!.Credit(WalletType.Sub1, 3000));
        Assert.Equal(3000, players[0].Request(RoomCmdType.BACK_SEAT).As<BackSeatRsp>().Player.GetGameWalletAmount());
    }

    [Fact]
    public void A_player_short_of_chips_is_refused_a_table_of_the_servers_choosing_but_may_watch_one_asked_for_by_name()
    {
        var roomId = Script.OpenTable(Holdem, robots: 2);
        using var player = SignIn("Ann");
        Host.Do(server => server.Accounts.Find(player.UserId)!.SetBalance(WalletType.Sub1, 10));

        // Without a table named, the join fails outright and leaves the player in no room. With a
        // table named it succeeds as a watcher, and the shortage is given only as the reason for
        // watching.
        var quick = player.JoinMatch(Holdem);
        Assert.Equal(Response.BalanceNotEnough, quick.Code);
        Assert.Null(player.Request(RoomCmdType.PLAYER_STATUS).As<PlayerStatusRsp>().Room);

        var named = player.JoinMatch(Holdem, roomId);
        Assert.Equal((Response.OK, Response.BalanceNotEnough), (named.Code, named.AutoWatchReason));
    }

    /// <summary>
    /// The number asked for is held between 2 and the room's 6 seats: 0 becomes 2, 3 stays and 9
    /// becomes 6.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(3, 3)]
    [InlineData(9, 6)]
    public void A_private_rooms_rules_name_the_players_it_really_starts_with(int asked, int shown)
    {
        var order = ChipsRoom();
        // With two dollar signs only doubled braces are filled in, so the single ones stay as
        // JSON.
        order.Rules = Convert.ToBase64String(Encoding.UTF8.GetBytes($$"""{"startGameByHost":false,"beginPlayersCount":{{asked}}}"""));
        using var ann = SignIn("Ann");
        var room = ann.Request(RoomCmdType.CREATE_ROOM, order).As<CreateRoomRsp>().Room;

        Assert.Equal(shown, room.BeginPlayersCount);
        // The rules text sent back has to agree with the room's own field, so the corrected number
        // must be written into it too.
        Assert.Equal(shown, room.GetRules<ParameterPack>()!.BeginPlayersCount);
    }

    [Fact]
    public async Task A_private_room_runs_from_its_creation_through_a_vote_into_the_records()
    {
        using var host = SignIn("Ann");
        using var guest = SignIn("Bob");
        var room = host.Request(RoomCmdType.CREATE_ROOM, ChipsRoom()).As<CreateRoomRsp>().Room;
        Assert.Equal(Response.RoomInvalid, guest.JoinByCode("000000").Code);
        guest.JoinByCode(room.RoomCode);
        // The guest starts with 100 gems and pays 1 as a sixth of the room's price of 6, plus 2
        // for the points.
        Assert.Equal((100 - 1 - 2, 6), (Balance(guest, WalletType.Main), room.PaymentConfig.CurrencyAmount));
        InviteRobot(host, position: 3);
        InviteRobot(host, position: 4);
        // Invitations are sent without waiting for an answer, so the robots have to be seen seated
        // before the game starts.
        RunUntil(() => Table(host).Seats.Count == 4);

        Script.StackDeck(button: 1);
        Script.Robots = RobotStyle.Folding;
        host.Ready();
        guest.Ready();
        host.Send(RoomCmdType.START_GAME);
        RunUntil(() => Table(host).Round == 1);
        // All four pay an ante of 50; the next three seats add blinds of 50 and 100 and a straddle
        // of 200, giving 50, 100, 150 and 250.
        Assert.Equal([50, 100, 150, 250], Table(host).Seats.Select(seat => seat.Staked));

        // The first vote is turned down and the room plays on, so a second request must still be
        // possible.
        host.Send(RoomCmdType.DISMISS_ROOM);
        guest.Send(RoomCmdType.DISMISSING_VOTING, new DismissingVotingPara { Agreed = false });
        Assert.False(host.Last<DismissRoomRsp>(RoomCmdType.DISMISS_ROOM).Dismissed);
        host.Send(RoomCmdType.DISMISS_ROOM);
        guest.Send(RoomCmdType.DISMISSING_VOTING, new DismissingVotingPara { Agreed = true });
        RunUntil(() => Script.StateOf(host.UserId) is null);
        Assert.False(host.Last<GameEndRsp>(DezhouPokerCmdType.END).HasNextRound);
        // The 20,000 points were bought with gems and come back as chips, less the ante of 50 lost
        // in the only round.
        Assert.Equal(110_000 + 20_000 - 50, Balance(host));

        var rounds = await Post(host, ApiPaths.URI_ROOM_GAME_RESULT, new { roomId = room.RoomId, startRound = 1 });
        // Asked for by the host, the record shows the host's two cards and no cards of the other
        // three.
        Assert.Equal([2, 0, 0, 0], JsonUtil.FromJson<GameEndRsp[]>(rounds["data"])!.Single().HandPiles.Select(pile => pile.Cards.Count));
        // The range is a day in 2000 because records carry the simulated time, not the real one.
        var sessions = await Post(host, ApiPaths.URL_RECORD_LIST, new { startTime = "2000-01-01", endTime = "2000-01-02" });
        Assert.Equal((1, -50), ((int)sessions["extra"]!["gameCount"]!, (int)sessions["extra"]!["totalScore"]!));
    }

    [Fact]
    public void A_room_that_is_being_disbanded_or_is_gone_refuses_an_invitation_to_its_sender_and_the_friend_hears_nothing()
    {
        using var host = SignIn("Ann");
        using var guest = SignIn("Bob");
        using var friend = SignIn("Cid");
        var room = host.Request(RoomCmdType.CREATE_ROOM, ChipsRoom()).As<CreateRoomRsp>().Room;
        guest.JoinByCode(room.RoomCode);
        Script.StackDeck(button: 1);
        host.Ready();
        guest.Ready();
        host.Send(RoomCmdType.START_GAME);
        RunUntil(() => Table(host).Round == 1);

        // Asks again on each call, so the same invitation can be tried at each stage of the room's
        // end.
        int Invite()
        {
            var reply = host.Request(RoomCmdType.INVITE_FRIENDS, new InviteFriendsPara { UserId = friend.UserId, Position = 3 });
            return reply.As<Response>().Code;
        }
        // Three stages follow: a vote still open, a vote passed while the round is being played,
        // and a room that is gone. The first two give the same refusal, the last a different one.
        host.Send(RoomCmdType.DISMISS_ROOM);
        Assert.Equal(Response.RoomDismissing, Invite());
        guest.Send(RoomCmdType.DISMISSING_VOTING, new DismissingVotingPara { Agreed = true });
        Assert.True(host.Last<DismissRoomRsp>(RoomCmdType.DISMISS_ROOM).DismissOnRoundEnd);
        Assert.Equal(Response.RoomDismissing, Invite());
        // Either fold ends a round between two players, so both are sent without working out whose
        // turn it is.
        Array.ForEach([host, guest], player => player.Play(Move.Holdem.Fold));
        RunUntil(() => Script.StateOf(host.UserId) is null);
        Assert.Equal(Response.RoomInvalid, Invite());
        // The friend's inbox was never emptied, so this covers the whole test.
        Assert.DoesNotContain(friend.Inbox, message => message.Name == "Notify");
    }

    [Fact]
    public void A_private_room_ends_when_its_time_is_up_and_only_its_members_hear_its_chat()
    {
        var (host, stranger) = (SignIn("Ann"), SignIn("Bob"));
        var roomId = host.Request(RoomCmdType.CREATE_ROOM, ChipsRoom()).As<CreateRoomRsp>().RoomId;
        foreach (var person in new[] { host, stranger })
            person.Send(ChatCmdType.CHAT_JOIN_CHANNEL, new ChatJoinChannelPara { ChannelId = roomId });
        // Both claim to be user 1. The host's copy must carry the real sender's id, and the
        // stranger, who is not in the room, must not even get their own message back.
        foreach (var person in new[] { host, stranger })
            person.Send(ChatCmdType.CHAT_SEND_MESSAGE, new ChatSendMessagePara { ChannelId = roomId, UserId = "1", Content = "Hello" });
        Assert.Equal(host.UserId, host.Last<ChatSendMessageRsp>(ChatCmdType.CHAT_SEND_MESSAGE).UserId);
        Assert.False(stranger.Has(ChatCmdType.CHAT_SEND_MESSAGE));

        Script.AddRobots(host.UserId);
        host.Ready();
        host.Send(RoomCmdType.START_GAME);
        var start = Clock.GetUtcNow();
        // The room lasts 1800 seconds; the extra 300 leave time for a round still in play to
        // finish.
        RunUntil(() => Script.StateOf(host.UserId) is null, seconds: 2100);
        Assert.True((Clock.GetUtcNow() - start).TotalSeconds >= 1800);
    }

    /// <summary>
    /// Aces win the tournament and 50,000 chips; queens meet a robot's aces and finish sixth
    /// without a prize.
    /// </summary>
    [Theory]
    [InlineData("As Ah", "7c 2d, 8c 3d, 7d 2h, 8d 3h, 7h 2s", 1, 50_000)]
    [InlineData("Qs Qh", "Ac Ad, 8c 3d, 7d 2h, 8d 3h, 7h 2s", 6, 0)]
    public void A_tournament_runs_from_sign_up_to_its_prizes(string hand, string robots, int place, long prize)
    {
        using var player = SignIn("Ann");
        var request = new ReqTournamentSignUp { TournamentConfigId = Tournament };
        // Cancelling without having signed up is answered as a success.
        Assert.Equal(Response.OK, player.Request("TournamentCancelSignUp", request).Code);
        Script.Robots = RobotStyle.Passive;
        // Robots and cards are set before signing up, because the tournament then starts without a
        // further command.
        Script.StackDeck(hand, robots, rest: "Ks 9h 5d 4c Js", button: 4);
        player.Request("TournamentSignUp", request);
        RunUntil(() => Script.StateOf(player.UserId)?.Round == 1);
        Assert.Equal(2, player.Request("TournamentInfo", request).As<ResTournamentInfo>().LeftFreeTicketCount);

        player.Play(Move.Holdem.AllIn);
        RunUntil(() => player.Has(nameof(NotifyTournamentEnd)));
        var places = player.Last<NotifyTournamentEnd>(nameof(NotifyTournamentEnd)).Players;
        Assert.Equal([1, 2, 3, 4, 5, 6], places.Select(entry => entry.Ranking));
        // Signing up costs no chips, so the balance is the opening 110,000 plus the prize alone.
        // The list is in ranking order, which makes place - 1 the player's index.
        Assert.Equal((player.UserId, 110_000 + prize), (places[place - 1].UserId, Balance(player)));
    }

    [Fact]
    public void Props_sell_at_the_catalogue_price_to_the_room_and_a_refusal_reaches_only_the_buyer()
    {
        var players = Deal(Holdem, people: 2);
        var (giver, other) = (players[0], players[1]);
        var before = Balance(giver);
        // Clears what the deal sent, so later checks see only messages about the purchases.
        other.Take();
        giver.Send(RoomCmdType.ITEM_COST, new ItemCostPara { Id = "5041", Type = "GiftInRoom", ToAllOtherUser = true, Buy = true });
        var sale = other.Last<ItemCostRsp>(RoomCmdType.ITEM_COST);
        Assert.Equal((Response.OK, before - 2 * 200), (sale.Code, Balance(giver)));
        Assert.Equal([giver.UserId, other.UserId], sale.Players.Select(player => player.UserId));
        // The buyer's balance appears twice in the reply, and both must show the amount after
        // payment.
        Assert.Equal(sale.Players[0].Wallet.Single(wallet => wallet.Type == "Sub1").Amount, sale.PlayerWallet.Amount);
        Assert.Equal(giver.UserId, sale.SendAllGiftInRoomInfo.UserId);
        // Single also proves that the sale reached the other player as one message, and Take
        // leaves the inbox empty for the next check.
        Assert.Contains("\"itemId\":\"5041\"", other.Take().Single().Json);

        giver.Send(RoomCmdType.ITEM_COST, new ItemCostPara { Id = "6011:3", Buy = true });
        var emoticon = other.Take().Single().As<ItemCostRsp>();
        Assert.Equal("Emoji", emoticon.Type);
        Assert.Empty(emoticon.Players);

        giver.Take();
        // One request aims an item at the buyer and the other names an unknown item; both are
        // answered with the same code.
        foreach (var request in new[] { new ItemCostPara { Id = "1", TargetUserId = giver.UserId }, new ItemCostPara { Id = "999" } })
            giver.Send(RoomCmdType.ITEM_COST, request);
        Assert.Equal([Response.BalanceNotEnough, Response.BalanceNotEnough], giver.Take().Select(reply => reply.As<ItemCostRsp>().Code));
        Assert.Empty(other.Inbox);
        // Of the sums taken off, 400 is the gift and 100 the emoticon; the two refusals cost
        // nothing.
        Assert.Equal(before - 400 - 100, Balance(giver));
    }

    [Theory]
    [InlineData(Holdem, 50)]
    [InlineData(ClassicPatti, 100)]
    [InlineData(GoldPatti, 100)]
    public void Tipping_the_dealer_costs_the_tables_price(string game, long price)
    {
        var player = Deal(game, people: 2)[0];
        // Read after the deal, so blinds or antes already taken are not mistaken for the tip.
        var before = Balance(player);
        player.Send(RoomCmdType.REWARD_DEALER);
        Assert.Equal((Response.OK, price), (player.Last<RewardDealerRsp>(RoomCmdType.REWARD_DEALER).Code, before - Balance(player)));
    }

    [Fact]
    public void A_table_offers_only_a_matchmade_table_of_its_own_card_game()
    {
        using var player = SignIn("Ann");
        using var host = SignIn("Bob");
        player.JoinMatch(Holdem);
        var sameGame = Script.OpenTable("102", robots: 2);
        Script.InviteToTable(player.UserId, sameGame);
        // The short deck table is passed over without an exception, so the last invitation is
        // still the one to the first table. Other card games and private rooms throw instead.
        Script.SuggestMerge(player.UserId, Script.OpenTable(ShortDeck, robots: 2));
        Assert.Equal(sameGame, player.Last<InviteJoinMatchRoomRsp>(RoomCmdType.INVITE_JOIN_MATCH_ROOM).RoomId);

        var privateRoom = host.Request(RoomCmdType.CREATE_ROOM, ChipsRoom()).As<CreateRoomRsp>().RoomId;
        foreach (var elsewhere in new[] { Script.OpenTable(ClassicPatti, robots: 2), Script.OpenTable(Blackjack, robots: 2), privateRoom })
            Assert.Throws<ArgumentException>(() => Script.SuggestMerge(player.UserId, elsewhere));
    }

    [Theory]
    [InlineData("friend", RestCode.Ok)]
    [InlineData("self", RestCode.NotFound)]
    [InlineData("nobody", RestCode.NotFound)]
    public async Task A_seat_invitation_is_cleared_only_for_someone_else_whom_the_server_knows(string guest, int code)
    {
        using var host = SignIn("Ann");
        using var friend = SignIn("Bob");
        // The fallback is an id that belongs to nobody, which must get the same answer as inviting
        // oneself.
        var uid = guest switch { "friend" => friend.UserId, "self" => host.UserId, _ => "999999" };
        var reply = await Post(host, ApiPaths.URL_CHECK_USER_INVITE, new { uid, roomType = "Invitation" });
        Assert.Equal(code, (int)reply["code"]!);
    }

    /// <summary>
    /// Builds a new order on each call, so a test may overwrite the rules without affecting the
    /// others. Points are bought with gems, and the ante and straddle set here explain the stakes
    /// expected after the deal.
    /// </summary>
    private static CreateRoomPara ChipsRoom() => new()
    {
        RealGameId = "1019",
        MaxNumberOfPlayers = 6,
        TotalDuration = 1800,
        BasicPoint = 50,
        PaymentConfig = new PaymentConfig { Type = "AA" },
        RoomSession = new Session { InitScore = 20_000, MaxSupplyCount = 10, ScoreSourceCurrencyType = "Main" },
        Rules = Convert.ToBase64String(Encoding.UTF8.GetBytes("""{"startGameByHost":true,"ante":50,"straddleEnabled":true}""")),
    };

    private void InviteRobot(ProtocolClient host, int position)
    {
        // The position also picks the robot, so inviting to different positions brings different
        // robots.
        var robotId = Host.Do(server => server.Accounts.Robots.ElementAt(position).Id);
        host.Send(RoomCmdType.INVITE_FRIENDS, new InviteFriendsPara { UserId = robotId, Position = position });
    }
}
