/*
 * Plays Blackjack through the client protocol with stacked decks, checking payouts, turn lengths
 * and when a stake is taken. The first cards go to the people and the rest, in order, to the
 * dealer's two cards and then to the draws. Deal brings the table to its first round; the tests
 * then send moves and step the manual clock, because turns, pauses and the next betting depend on
 * it. A round runs from START_GAME through END to REFRESH_PLAYER, and only after the last is a new
 * stake accepted.
 */
using Game.Common.Http;
using Game.Net.Constants;
using Game.Net.Transmission;
using PracticeServer.Rooms;
using Protocol;
using Protocol.Blackjack;

namespace PracticeServer.Tests;

public class BlackjackTests : CardRoom
{
    /// <summary>
    /// One letter per move, so that a test case can write a whole round as a string such as "SIS".
    /// </summary>
    private static readonly Dictionary<char, Move> Moves = new()
    {
        ['H'] = Move.Blackjack.Hit,
        ['S'] = Move.Blackjack.Stand,
        ['D'] = Move.Blackjack.Double,
        ['P'] = Move.Blackjack.Split,
        ['I'] = Move.Blackjack.Insure(buy: true),
    };

    /// <summary>
    /// A blackjack pays three to two, 300 on 200, and ties with the dealer's. In "PS" on ten and
    /// eight the split is not possible and changes nothing, so 18 beats the dealer's soft 17. Split
    /// aces get one card each: 21 and 18 against 19 win and lose 200, and in "PH" the hit is
    /// ignored, leaving 13 and 14 to lose 400. Insurance costs half the bet and pays two to one:
    /// against a blackjack it wins 200 to offset the lost bet, while against 18 its 100 comes off
    /// the 200 won.
    /// </summary>
    [Theory]
    [InlineData("As Kd", "9c 8d", "", 300)]
    [InlineData("As Kd", "Tc Ad", "", 0)]
    [InlineData("Ts 6d", "6c Td 9h", "H", -200)]
    [InlineData("Ts 8d", "6c Ad", "PS", 200)]
    [InlineData("6s 5d", "6c Td 2h 9h", "D", 400)]
    [InlineData("As Ad", "Tc 9d Kh 7h", "PS", 0)]
    [InlineData("As Ad", "Tc 9d 2h 3h 8s", "PH", -400)]
    [InlineData("Ts 9d", "Ac Kd", "I", 0)]
    [InlineData("Ts 9d", "Ac 7d", "SIS", 100)]
    public void A_bet_of_200_pays_by_the_rules(string hand, string dealerAndDraws, string moves, long net)
    {
        Script.StackDeck(people: hand, rest: dealerAndDraws);
        var player = Deal(Blackjack, people: 1, bet: 200)[0];
        var start = JsonUtil.FromJson<BlackjackPing>(player.Last<ComebackRoomRsp>(RoomCmdType.START_GAME).GameData)!;
        // A default card stands in the hole card's place, so the client cannot read it from the
        // start message.
        Assert.Equal(new Card(), start.DealerHandPile.Handpile1.Cards[1]);
        // With the four dealt cards this makes 156, which is three packs of 52.
        Assert.Equal(152, start.ShuffleResult.RemainingTilesCount);

        foreach (var move in moves)
            player.Play(Moves[move]);
        Assert.Equal(net, player.Last<GameEndRsp>(BlackjackCmdType.END).Settlements[0].ActualScore);
        // A new player has 110,000 chips, so the wallet must have moved by exactly the net result.
        Assert.Equal(110_000 + net, Balance(player));

        RunUntil(() => player.Has(RoomCmdType.REFRESH_PLAYER));
        var seat = player.Last<RefreshPlayerRsp>(RoomCmdType.REFRESH_PLAYER).Players[0];
        // The new betting clears the ready mark but remembers the last bet.
        Assert.Equal((false, 200), (seat.Ready, seat.LastBetAmount));
    }

    [Fact]
    public void The_turn_after_a_bust_split_hand_lasts_its_full_time_from_when_the_table_has_shown_the_bust()
    {
        // Eights split against a dealer's 17: the first hand takes a nine and then busts on a king, the second waits with a two.
        Script.StackDeck(people: "8s 8d", rest: "Tc 7d 9c 2d Kh");
        var player = Deal(Blackjack, people: 1, bet: 200)[0];
        RunUntil(() => Table(player).Awaited.Contains(player.UserId));
        player.Play(Move.Blackjack.Split);
        player.Play(Move.Blackjack.Hit);

        // The hit is the player's answer to the split's turn; the table then spends over four seconds on the bust before it shows
        // the second hand's fifteen.
        const int TableSeconds = 4;
        const int TurnSeconds = 15;
        for (var second = 0; second < TableSeconds + TurnSeconds; second++)
            Clock.Advance(TimeSpan.FromSeconds(1));
        // After 19 seconds the turn must still be open, since the bust took a little over four of
        // them before the fifteen began.
        Assert.Contains(player.UserId, Table(player).Awaited);
        // The last two cards are the second hand, which has drawn nothing and so was not played on
        // by a timeout.
        Assert.Equal("8d 2d", string.Join(" ", Table(player)[player.UserId].Cards.Split(' ')[^2..]));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(18)]
    public void A_player_who_leaves_in_their_turn_hands_the_next_player_a_turn_of_full_length(int leftAfterSeconds)
    {
        // Two hard hands against a dealer's 17, so that nobody's turn ends by itself.
        Script.StackDeck(people: "Ts 6d, 9c 7h", rest: "Tc 7d");
        var players = Deal(Blackjack, people: 2, bet: 200);
        RunUntil(() => Table(players[0]).Awaited.Count == 1);
        // The test does not assume who acts first but asks the table.
        var leaver = players.First(player => Table(player).Awaited.Contains(player.UserId));
        var stayer = players.First(player => player != leaver);
        var cards = Table(stayer)[stayer.UserId].Cards;
        // Eighteen seconds use up most of the leaver's turn, so a next player who inherited the
        // running timer would soon be timed out.
        for (var second = 0; second < leftAfterSeconds; second++)
            Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal([leaver.UserId], Table(stayer).Awaited);

        leaver.Send(RoomCmdType.LEAVE_ROOM);
        const int TurnSeconds = 15;
        // The check comes before each step, so it covers the seconds from 0 to 14 of the new turn.
        for (var second = 0; second < TurnSeconds; second++)
        {
            Assert.Equal([stayer.UserId], Table(stayer).Awaited);
            Clock.Advance(TimeSpan.FromSeconds(1));
        }
        Assert.Equal((RoomStatus.Playing, cards), (Table(stayer).Status, Table(stayer)[stayer.UserId].Cards));
    }

    [Fact]
    public void Only_a_bet_within_the_limits_is_taken_and_leaving_before_the_deal_returns_it()
    {
        using var player = SignIn("Ann");
        player.JoinMatch(Blackjack);
        // Of these only 500 is taken: the first four lie outside the limits, and 700 comes when a
        // bet is already placed. That leaves 110,000 - 500 = 109,500.
        Array.ForEach([-100L, 0, 99, 2001, 500, 700], player.Ready);
        Assert.Equal(109_500, Balance(player));

        player.Send(RoomCmdType.LEAVE_ROOM);
        Assert.Equal(110_000, Balance(player));
    }

    [Fact]
    public void A_stake_that_arrives_after_the_deal_is_refused_with_the_chips_kept_and_the_next_round_takes_one()
    {
        // A hard seventeen against the dealer's seventeen: the player stands and the round ends even.
        Script.StackDeck(people: "Ts 7d", rest: "Tc 7h");
        var player = Deal(Blackjack, people: 1, bet: 200)[0];
        Assert.Equal(RoomStatus.Playing, Table(player).Status);
        var before = Balance(player);

        player.Ready(500);
        // The stake accepted before the deal can have left a message of the same name, so the wait
        // looks for one whose code is not OK.
        RunUntil(() => player.Inbox.Any(message => message.Name == RoomCmdType.PLAYER_READY && message.As<PlayerReadyRsp>().Code != Response.OK), 5);
        var refusal = player.Inbox.Last(message => message.Name == RoomCmdType.PLAYER_READY).As<PlayerReadyRsp>();
        Assert.Equal((Response.RoomPlaying, player.UserId, 500L, before), (refusal.Code, refusal.UserId, refusal.BetAmount, refusal.GameWallet.Amount));
        Assert.Equal(before, Balance(player));

        player.Play(Move.Blackjack.Stand);
        RunUntil(() => player.Has(RoomCmdType.REFRESH_PLAYER));
        var settled = Balance(player);
        player.Ready(300);
        RunUntil(() => Table(player).Round == 2);
        Assert.Equal(settled - 300, Balance(player));
    }

    [Fact]
    public void A_stake_that_arrives_while_the_last_round_is_shown_is_refused_and_the_next_betting_takes_one()
    {
        // The player's blackjack ends the round at the deal; the table then rests while the result is shown.
        Script.StackDeck(people: "As Kd", rest: "9c 8d");
        var player = Deal(Blackjack, people: 1, bet: 200)[0];
        RunUntil(() => player.Has(BlackjackCmdType.END));
        // The result is out but the betting has not reopened, which is the gap this test needs.
        Assert.False(player.Has(RoomCmdType.REFRESH_PLAYER));
        var settled = Balance(player);

        player.Ready(500);
        RunUntil(() => player.Inbox.Any(message => message.Name == RoomCmdType.PLAYER_READY && message.As<PlayerReadyRsp>().Code != Response.OK), 5);
        Assert.Equal((Response.RoomPlaying, settled), (player.Inbox.Last(message => message.Name == RoomCmdType.PLAYER_READY).As<PlayerReadyRsp>().Code, Balance(player)));

        RunUntil(() => player.Has(RoomCmdType.REFRESH_PLAYER));
        // The balance is unchanged once betting reopens, so the refused 500 was not held over for
        // the next round.
        Assert.Equal(settled, Balance(player));
        player.Ready(300);
        RunUntil(() => Table(player).Round == 2);
        Assert.Equal(settled - 300, Balance(player));
    }

    /// <summary>
    /// Code 1 means taken, 0 a stake the table does not allow, and -11 a stake above the player's
    /// stack, here 1500 out of 1000.
    /// </summary>
    [Theory]
    [InlineData(200, 1)]
    [InlineData(2000, 1)]
    [InlineData(150, 0)]
    [InlineData(50, 0)]
    [InlineData(2100, 0)]
    [InlineData(0, 0)]
    [InlineData(-100, 0)]
    [InlineData(1500, -11, 1000)]
    public void A_stake_is_made_of_the_tables_chips_within_its_limits_and_any_other_is_refused_to_the_bettor(long stake, int code, long stack = 5000)
    {
        Script.RobotCount = 0;
        var ann = Peer.Guest(Host, "Ann");
        ann.Send(RoomCmdType.JOIN_MATCH_ROOM, """{"realGameId":"501","autoWatch":true}""", Guid.NewGuid().ToString());
        Script.SetStack(ann.UserId, stack);
        // Read after the stack is set, so that only the stake can change the balance compared
        // below.
        var chips = Host.Do(server => server.Accounts.Find(ann.UserId)!.Balance(WalletType.Sub1));

        var reply = ann.Request(RoomCmdType.PLAYER_READY, $$"""{"betAmount":{{stake}}}""");

        Assert.Equal(code, (int)reply.Data!["code"]!);
        Assert.Equal(code == 1 ? chips - stake : chips, Host.Do(server => server.Accounts.Find(ann.UserId)!.Balance(WalletType.Sub1)));
    }
}
