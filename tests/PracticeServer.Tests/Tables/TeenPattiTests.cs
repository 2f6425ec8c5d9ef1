/*
 * Plays Teen Patti rounds on the practice server with a stacked deck and checks the messages the
 * players receive. A test fixes hands and button through Script, seats players with Deal, sends
 * moves with Play and reads the latest reply with Last. Moves must keep their order, because a
 * reply depends on the table state left by the moves before it.
 */
using Game.Net.Constants;
using PracticeServer.Rooms;
using Protocol;
using Protocol.TeenPatti;

namespace PracticeServer.Tests;

public class TeenPattiTests : CardRoom
{
    [Fact]
    public void A_side_show_needs_consent_and_is_seen_only_by_its_two_players_and_a_show_by_all()
    {
        Script.StackDeck(people: "2c 7d 9h, As Ah Ad, Kc Kd 4h", button: 3);
        var players = Deal(ClassicPatti, people: 3);
        players[0].Play(Move.TeenPatti.See);
        players[0].Play(Move.TeenPatti.Bet(2));
        players[1].Play(Move.TeenPatti.See);
        players[1].Play(Move.TeenPatti.Compare());
        // Positions in messages count from 1 and the array from 0, so next player 1 is players[0],
        // who must answer the request.
        var request = players[2].Last<ActionResultRsp>(TeenpattiCmdType.ACTION);
        Assert.Equal((400, true, 1), (request.BetAmount, request.HasApplyCompare, request.NextPlayerAction.Player));

        players[0].Play(Move.TeenPatti.Answer(agree: true));
        var answer = players[0].Last<ActionResultRsp>(TeenpattiCmdType.ACTION);
        Assert.Equal((2, 3), (answer.Winner, answer.NextPlayerAction.Player));
        Assert.All(answer.CompareHandPiles, pile => Assert.Equal(3, pile.Cards.Count));
        // Has to run before the show below, whose end message brings card piles to this same
        // player.
        Assert.DoesNotContain(players[2].Inbox, message => message.Json!.Contains("trueValue"));

        players[2].Play(Move.TeenPatti.Compare());
        var end = players[2].Last<GameEndRsp>(TeenpattiCmdType.END);
        Assert.Equal([players[1].UserId], end.WinnerIds);
        // The loser of the side show has an empty pile; the two hands in the final show have three
        // cards.
        Assert.Equal([0, 3, 3], end.HandPiles.Select(pile => pile.Cards.Count));
        Assert.Null(end.ComparePlayerIds);
    }

    [Theory]
    [InlineData(ClassicPatti)]
    [InlineData(GoldPatti)]
    public void Endless_betting_meets_the_limit_and_illegal_moves_change_nothing(string game)
    {
        Script.StackDeck(people: "2c 7d 9h, As Ah Ad", button: 2);
        var players = Deal(game, people: 2);
        var before = JsonUtil.ToJson(Table(players[0]));
        // It is players[0]'s turn, so this bet is out of turn, while the moves on the next line
        // are in turn but carry bad values.
        players[1].Play(Move.TeenPatti.Bet());
        Array.ForEach([Move.TeenPatti.Bet(-1), Move.TeenPatti.Bet(0), Move.TeenPatti.Bet(11), Move.TeenPatti.Compare(5)], players[0].Play);
        Assert.Equal(before, JsonUtil.ToJson(Table(players[0])));

        // The cap of 200 turns makes the test fail rather than hang if the limit never ends the
        // round.
        for (var turn = 0; turn < 200 && Rounds.Count == 0; turn++)
            players[turn % 2].Play(Move.TeenPatti.Bet());
        var end = players[0].Last<GameEndRsp>(TeenpattiCmdType.END);
        Assert.Equal(game == GoldPatti ? 2200 : 25_600, end.TotalBetAmount);
        Assert.Equal(2, end.ComparePlayerIds.Count);
        Assert.Equal([players[1].UserId], end.WinnerIds);
    }
}
