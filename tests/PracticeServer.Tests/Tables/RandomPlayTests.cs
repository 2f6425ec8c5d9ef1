/*
 * Soaks each card game in random play, legal and illegal, and checks that no chips appear or
 * vanish. The test lets both players take one step, moves the clock five seconds and repeats until
 * enough rounds are recorded; each step also inspects the messages received since the last one for
 * cards the player should not see. Chips handed to broke players are added to the expected
 * balances, which are compared with the wallets after everybody has left.
 */
using System.Text.Json.Nodes;
using Game.Common.Http;
using Game.Net.Constants;
using PracticeServer.Rooms;
using PracticeServer.Testing;
using Tests.Worlds;

namespace PracticeServer.Tests;

[IndependentTests]
public class RandomPlayTests : CardRoom
{
    private const int RoundsPerGame = 1000;
    /// <summary>
    /// Simulated seconds allowed for a single round, and again for the rooms to empty at the end.
    /// </summary>
    private const int LongestRoundSeconds = 3600;

    private readonly Random _random = new(11);

    [Theory]
    [InlineData(Holdem)]
    [InlineData(ShortDeck)]
    [InlineData(ClassicPatti)]
    [InlineData(GoldPatti)]
    [InlineData(Blackjack)]
    public void Chips_are_conserved_and_rounds_end_while_players_blunder_leave_and_time_out(string game)
    {
        using var ann = SignIn("Ann");
        using var bob = SignIn("Bob");
        ProtocolClient[] people = [ann, bob];
        // The chips each player should have before results are counted: the opening balance plus
        // each later gift.
        var granted = people.ToDictionary(person => person, person => Balance(person));
        while (Rounds.Count < RoundsPerGame)
        {
            var played = Rounds.Count;
            // Counts in fives to match the clock, which gives a round at most 720 steps to finish.
            for (var seconds = 0; Rounds.Count == played; seconds += 5)
            {
                Assert.True(seconds < LongestRoundSeconds, $"Round {played + 1} never ended.");
                foreach (var person in people)
                    granted[person] += Step(person, game);
                Host.Do(_ => Clock.Advance(TimeSpan.FromSeconds(5)));
            }
        }

        Array.ForEach(people, person => person.Send(RoomCmdType.LEAVE_ROOM));
        // Chips staked in a running round are out of the wallet, so balances can be compared only
        // when no room is left.
        RunUntil(() => Host.Do(server => server.Area<RoomArea>().Rooms.Count == 0), LongestRoundSeconds);

        var outcomes = Rounds.SelectMany(round => round.Players).ToList();
        // Nobody may lose more than they put in.
        Assert.All(outcomes, outcome => Assert.True(outcome.Net >= -outcome.Staked));
        Assert.All(people, person => Assert.Equal(
            granted[person] + outcomes.Where(outcome => outcome.Account.Id == person.UserId).Sum(outcome => outcome.Net), Balance(person)));
        // Players win from each other here, so a round sums to zero once fees are added back: 49
        // net with a fee of 1 cancels a loss of 50. Blackjack is left out because its players do
        // not play against one another.
        if (game != Blackjack)
            Assert.All(Rounds, round => Assert.Equal(0, round.Players.Sum(outcome => outcome.Net + outcome.Fee)));
    }

    /// <summary>Does something at random, legal or not, and returns the chips that a broke player had to be given.</summary>
    private long Step(ProtocolClient person, string game)
    {
        // Take empties the inbox, so each message is checked once. Blackjack messages are drained
        // as well, only not checked.
        foreach (var message in person.Take().Where(_ => game != Blackjack))
            AssertHidesCards(JsonNode.Parse(message.Json ?? "{}"), person.UserId, message.Name);

        if (Script.StateOf(person.UserId) is not { } table)
        {
            // The gift is returned to the caller, which adds it to the expected balance; otherwise
            // it would look like chips from nowhere.
            var gift = Balance(person) < 10_000 ? 20_000 : 0;
            Host.Do(server => server.Accounts.Find(person.UserId)!.Credit(WalletType.Sub1, gift));
            person.JoinMatch(game);
            return gift;
        }

        Assert.All(table.Seats, seat => Assert.True(seat.Stack >= 0));
        // One step in sixty leaves, even in mid-round. Between rounds the stake offered runs from
        // -100 to 2200, so bad values are tried too, and one time in ten a player acts out of
        // turn.
        if (_random.Next(60) == 0)
            person.Send(RoomCmdType.LEAVE_ROOM);
        else if (table.Status == RoomStatus.Preparing)
            person.Ready(100 * _random.Next(-1, 23));
        // A stake that comes too late, after the deal, is refused and costs nothing.
        else if (game == Blackjack && _random.Next(8) == 0)
            person.Ready(100 * _random.Next(1, 23));
        else if (table.Awaited.Contains(person.UserId) || _random.Next(10) == 0)
            person.Play(RandomMove(game));
        return 0;
    }

    private Move RandomMove(string game)
    {
        // The whole list is built before one entry is picked, so its random arguments are drawn on
        // each call. Adding or removing one shifts the sequence for all later steps.
        Move[] moves = game switch
        {
            Blackjack =>
                [Move.Blackjack.Hit, Move.Blackjack.Stand, Move.Blackjack.Double, Move.Blackjack.Split, Move.Blackjack.Insure(true)],
            Holdem or ShortDeck =>
            [
                Move.Holdem.Fold, Move.Holdem.Check, Move.Holdem.Call, Move.Holdem.Call, Move.Holdem.AllIn, Move.Holdem.Show,
                Move.Holdem.Raise(_random.Next(-500, 3000)),
            ],
            _ =>
            [
                Move.TeenPatti.Fold, Move.TeenPatti.See, Move.TeenPatti.Bet(), Move.TeenPatti.Bet(_random.Next(-1, 12)),
                Move.TeenPatti.Compare(), Move.TeenPatti.Compare(_random.Next(8)), Move.TeenPatti.Answer(_random.Next(2) == 0),
            ],
        };
        return moves[_random.Next(moves.Length)];
    }

    // Until hands are compared or shown, no message may carry another player's cards or their type. A peek, a forced see and a new
    // street show the viewer only their own hand, a side show is seen by its two players alone, and a hand is shown by choice to all.
    private static void AssertHidesCards(JsonNode? record, string viewerId, string name)
    {
        // Collects the hand of each street and the one at the top of the message; missing ones are
        // null and are dropped by OfType.
        var ownPiles = (record?["distributeResults"]?.AsArray() ?? []).Select(street => street!["handPile"]).Append(record?["handPile"]);
        Assert.All(ownPiles.OfType<JsonNode>(), pile => AssertHidden(pile, viewerId));
        var compared = record?["compareHandPiles"]?.AsArray() ?? [];
        // Turning nodes into text lets a missing field pass as empty, so it counts as neither true
        // nor the viewer.
        if ($"{record?["isShow"]}" != "true" && !compared.Any(pile => $"{pile!["userId"]}" == viewerId))
            Assert.All(compared.OfType<JsonNode>(), pile => AssertHidden(pile, viewerId));

        if (name is not (RoomCmdType.START_GAME or RoomCmdType.JOIN_MATCH_ROOM or DezhouPokerCmdType.END))
            return;

        // The round may be JSON text inside the room, the same text at the top level, or the
        // message itself.
        var round = (record!["room"] ?? record)["gameData"] is { } text ? JsonNode.Parse($"{text}")! : record;
        var others = (round["handPiles"]?.AsArray() ?? []).Where(pile => $"{pile!["userId"]}" != viewerId);
        // The type must be zero as well, since it would give the hand away even without the cards.
        foreach (var pile in others.Where(pile => $"{pile!["hasCompare"]}" != "true" && $"{pile["hasShowdown"]}" != "true"))
            Assert.Equal((0, 0), (pile!["tiles"]!.AsArray().Count, (int)pile["type"]!));
    }

    private static void AssertHidden(JsonNode pile, string viewerId)
    {
        if ($"{pile["userId"]}" != viewerId && $"{pile["hasShowdown"]}" != "true")
            Assert.Empty(pile["tiles"]?.AsArray() ?? []);
    }
}
