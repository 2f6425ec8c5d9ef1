/*
 * Plays scripted hold'em hands against the practice server and checks the messages, settlements
 * and wallets that come out. Most tests stack the deck or fix the button before dealing, since
 * both must be set by the time the cards go out, then send moves through the returned players and
 * read the replies from their inboxes. Players are listed by seat, so index 0 sits at position 1.
 */
using Game.Net.Constants;
using Game.Net.Transmission;
using PracticeServer.Rooms;
using Protocol;
using Protocol.Holdem;

namespace PracticeServer.Tests;

public class HoldemTests : CardRoom
{
    [Fact]
    public void All_ins_make_side_pots_split_ties_and_return_what_nobody_called()
    {
        // The pots follow from the stacks: 4 * 1000 = 4000 goes to the aces, 3 * 2000 = 6000 is
        // split by the two equal pairs of kings, and the last 5000 of the 8000 stack goes back
        // uncalled.
        Script.StackDeck(people: "As Ah, Kc Qd, Kd Qc, 7c 2d", rest: "Ks 9h 5d 4c 3s", button: 1);
        var players = Deal(Holdem, people: 4, stacks: [1000, 3000, 3000, 8000]);
        // With the button at position 1 and four players, position 4 acts first, so the moves must
        // come from index 3 and then 0, 1, 2; in another order they would be refused as out of
        // turn.
        foreach (var seat in new[] { 3, 0, 1, 2 })
            players[seat].Play(Move.Holdem.AllIn);

        var runOut = players[0].Last<ActionResultRsp>(DezhouPokerCmdType.ALL_IN);
        Assert.Equal([3, 1, 1], runOut.DistributeResults.Select(street => street.Cards.Count));
        Assert.Equal([4, 0, 0], runOut.DistributeResults.Select(street => street.HandPiles.Count));
        var end = players[0].Last<GameEndRsp>(DezhouPokerCmdType.END);
        Assert.Equal([[4000], [3000, 3000]], end.Pools.Select(pool => pool.WinnersScore));
        // The first player ends on 3940, not 4000: the missing 60 is 2% of the 3000 won, while
        // those who only get their own chips back lose nothing.
        Assert.Equal([3940, 3000, 3000, 5000], end.Settlements.Select(settlement => settlement.AfterScore));
    }

    [Fact]
    public void Illegal_actions_change_nothing_and_a_street_shows_each_player_only_their_own_hand()
    {
        Script.StackDeck(people: "As Ah, 7c 2d", rest: "Ks 9h 5d", button: 1);
        var players = Deal(Holdem, people: 2);
        var before = JsonUtil.ToJson(Table(players[0]));
        players[1].Take();

        players[1].Play(Move.Holdem.AllIn);
        players[1].Play(Move.Holdem.Fold);
        // Each of these must be refused, and 149 lies just below the 150 accepted further down.
        foreach (var move in new[] { -100L, 0, 149, 10_000, long.MaxValue }.Select(Move.Holdem.Raise).Append(Move.Holdem.Check))
            players[0].Play(move);
        players[0].Play(Move.Holdem.Show);
        Assert.Equal(before, JsonUtil.ToJson(Table(players[0])));
        // Only the two out-of-turn moves of players[1] are answered here, so the refusals sent to
        // players[0] stayed private.
        Assert.Equal([("", 0), ("", 0)], players[1].Inbox.Select(refusal => (refusal.Name, refusal.Code)));

        players[0].Play(Move.Holdem.Raise(150));
        players[1].Play(Move.Holdem.Call);
        Assert.Equal(TileType.Pair, players[0].Last<ActionResultRsp>(DezhouPokerCmdType.CALL).DistributeResults[0].Type);
        Assert.DoesNotContain(players[1].Inbox, message => message.Json?.Contains("\"rank\":1,") == true);
    }

    [Theory]
    [InlineData(2, new[] { 2 })]
    [InlineData(4, new[] { 1, 2, 3 })]
    public void The_seats_still_to_act_leave_out_the_one_on_the_clock(int people, int[] toAct)
    {
        // Heads-up the button acts first before the flop; at four the seat after the big blind does.
        Script.StackDeck(button: 1);
        var players = Deal(Holdem, people);
        var start = JsonUtil.FromJson<DezhouPokerPing>(players[0].Last<ComebackRoomRsp>(RoomCmdType.START_GAME).GameData)!;
        var acting = start.HandPiles.Single(hand => hand.PlayerId == start.CurrentPlayerAction!.PlayerId).PlayerPosition;
        Assert.Equal(people == 2 ? 1 : 4, acting);
        Assert.Equal(toAct, start.LeftActionPlayers);
    }

    [Fact]
    public void A_leaver_folds_before_the_seat_is_freed_and_a_silent_player_is_timed_out()
    {
        Script.StackDeck(button: 1);
        var players = Deal(Holdem, people: 3);
        players[0].Take();

        players[1].Send(RoomCmdType.LEAVE_ROOM);
        // Order matters here: the fold must reach the others while the leaver still has a seat.
        Assert.Equal([DezhouPokerCmdType.DISCARD, RoomCmdType.LEAVE_ROOM], players[0].Inbox.Select(message => message.Name));
        RunUntil(() => Rounds.Count == 1);
        Assert.Equal([0, -50, 49], Rounds[0].Players.Select(outcome => outcome.Net));
    }

    [Fact]
    public void A_server_restart_in_mid_round_ends_the_table_and_gives_back_what_was_staked()
    {
        Script.StackDeck(button: 1);
        var player = Deal(Holdem, people: 2)[0];
        // Read after the deal, so the small blind of 50 has already left the wallet.
        var before = Balance(player);
        player.Play(Move.Holdem.Raise(450));

        Restart();
        using var back = SignIn("Player1");
        Assert.Equal((110_000 - 50, 110_000), (before, Balance(back)));
        Assert.Null(back.Request(RoomCmdType.PLAYER_STATUS).As<PlayerStatusRsp>().Room);
    }
}
