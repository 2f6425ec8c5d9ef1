using System.Text.Json.Nodes;
using Game.Common.Http;

namespace PracticeServer.Tests;

/// <summary>
/// Every frame that a seat is sent, read as JSON: until a hand is shown to the seat, neither its cards nor anything worked out from
/// them reaches it, and the Blackjack dealer's hole card and total stay hidden until the round's end.
/// </summary>
public abstract class HiddenCardTests : CardRoom
{
    private const int RoundsPerGame = 2000;
    private const int LongestRoundSeconds = 3600;

    // What a hidden hand may not carry besides its cards: the names and ranks of its combination.
    private static readonly string[] Derived = ["type", "biggestTiles", "maxCard", "sameCard1", "sameCard2", "sameRank", "singleRank", "minStraight"];

    private readonly Random _random = new(23);

    /// <summary>The game whose rounds are played; each game is a class of its own, so that the games play side by side.</summary>
    protected abstract string Game { get; }

    [Fact]
    public void No_frame_to_a_seat_reveals_a_card_that_the_seat_may_not_see()
    {
        Script.RobotCount = 1;
        Peer[] people = [Peer.Guest(Host, "Ann"), Peer.Guest(Host, "Bob"), Peer.Guest(Host, "Cy")];
        var frames = 0;
        while (Rounds.Count < RoundsPerGame)
        {
            var played = Rounds.Count;
            for (var seconds = 0; Rounds.Count == played; seconds += 5)
            {
                Assert.True(seconds < LongestRoundSeconds, $"Round {played + 1} never ended: {string.Join("; ", people.Select(person => Script.StateOf(person.UserId)).OfType<PracticeServer.Rooms.TableState>().Select(table => $"{table.RoomId} {table.Status} {string.Join(",", table.Seats)}"))}");
                foreach (var person in people)
                    frames += Step(person, Game);
                Host.Do(_ => Clock.Advance(TimeSpan.FromSeconds(5)));
            }
        }

        Assert.True(frames > 10 * RoundsPerGame, $"Only {frames} frames were read.");
    }

    private int Step(Peer person, string game)
    {
        var messages = person.Take();
        foreach (var message in messages)
            Check(message, person.UserId, game);

        if (Script.StateOf(person.UserId) is not { } table)
        {
            Host.Do(server =>
            {
                var account = server.Accounts.Find(person.UserId)!;
                account.Credit(WalletType.Sub1, account.Balance(WalletType.Sub1) < 10_000 ? 20_000 : 0);
            });
            person.Send("JoinMatchRoom", $$"""{"realGameId":"{{game}}","autoWatch":true}""", seq: Guid.NewGuid().ToString());
            return messages.Count;
        }

        if (_random.Next(60) == 0 || !table.Seats.Any(seat => seat.UserId == person.UserId))
            person.Send("LeaveRoom");
        else if (table.Status == global::Game.Net.Constants.RoomStatus.Preparing)
            person.Send("PlayerReady", $$"""{"betAmount":{{100 * _random.Next(1, 6)}}}""");
        else if (table.Awaited.Contains(person.UserId) || _random.Next(10) == 0)
            Play(person, game);
        return messages.Count;
    }

    private void Play(Peer person, string game)
    {
        (string Type, string Data)[] moves = game switch
        {
            Blackjack =>
            [
                ("Gaming", """{"actionType":1}"""), ("Gaming", """{"actionType":2}"""), ("Gaming", """{"actionType":3}"""),
                ("Gaming", """{"actionType":4}"""), ("Insure", """{"buy":true}"""), ("Insure", """{"buy":false}"""),
            ],
            Holdem or ShortDeck =>
            [
                ("Discard", "{}"), ("Check", "{}"), ("Call", "{}"), ("Call", "{}"), ("AllIn", "{}"), ("Showdown", "{}"),
                ("Raise", $$"""{"raiseAmount":{{_random.Next(1, 3000)}}}"""),
            ],
            _ =>
            [
                ("TeenpattiAction", """{"actionType":1}"""), ("TeenpattiWatch", """{"actionType":100}"""),
                ("TeenpattiAction", """{"actionType":2,"data":{"betAmount":1}}"""),
                ("TeenpattiAction", $$$"""{"actionType":2,"data":{"betAmount":{{{_random.Next(1, 3)}}}}}"""),
                ("TeenpattiAction", """{"actionType":3,"data":{"targetPlayer":0}}"""),
                ("TeenpattiAction", $$$"""{"actionType":4,"data":{"agree":{{{(_random.Next(2) == 0 ? "true" : "false")}}}}}"""),
            ],
        };
        var (type, data) = moves[_random.Next(moves.Length)];
        person.Send(type, data);
    }

    private static void Check(WireMessage message, string viewerId, string game)
    {
        if (message.Data is not { } data)
            return;

        if (game == Blackjack)
        {
            if (message.Name != "BlackjackEnd")
                foreach (var dealer in Find(data, "dealerHandPile"))
                    AssertDealerHidden(dealer, message);
            return;
        }

        var objects = Walk(data).ToList();
        var shown = Shown(objects, viewerId);
        foreach (var pile in Piles(objects))
        {
            var owner = $"{pile["userId"]}";
            if (owner == viewerId || owner == "" || shown.Contains(pile) || shown.Contains(owner))
                continue;

            Assert.True(Blank(pile["tiles"]), $"{message.Name} shows {viewerId} the cards of {owner}: {message.Frame}");
            foreach (var key in Derived)
                Assert.True(Blank(pile[key]), $"{message.Name} shows {viewerId} the {key} of {owner}: {message.Frame}");
        }
    }

    /// <summary>
    /// The hands, or their owners, that the viewer may see in this frame: shown by choice, compared at a showdown or a show, turned
    /// up with a street when no more bets can be made, or met in a side show of the viewer's own.
    /// </summary>
    private static HashSet<object> Shown(List<JsonObject> objects, string viewerId)
    {
        var positions = Piles(objects).GroupBy(pile => $"{pile["position"]}").ToDictionary(group => group.Key, group => $"{group.First()["userId"]}");
        var viewer = positions.FirstOrDefault(seat => seat.Value == viewerId).Key;
        HashSet<object> shown = [];
        foreach (var item in objects)
        {
            if ($"{item["hasShowdown"]}" == "true" || $"{item["hasCompare"]}" == "true")
                shown.Add(item);
            foreach (var street in item["distributeResults"]?.AsArray() ?? [])
                shown.UnionWith(street?["handPiles"]?.AsArray().OfType<JsonObject>() ?? []);
            if (item["comparePlayerIds"] is JsonArray endShows)
                shown.UnionWith(endShows.Select(id => $"{id}"));
            if (item["compareHandPiles"] is JsonArray compared
                && ($"{item["isShow"]}" == "true" || compared.Any(pile => $"{pile!["userId"]}" == viewerId)))
                shown.UnionWith(compared.OfType<JsonObject>());
            if (item.ContainsKey("targetPlayer") && item.ContainsKey("winner"))
            {
                var pair = new[] { $"{item["player"]}", $"{item["targetPlayer"]}" };
                if ($"{item["isShow"]}" == "true" || pair.Contains(viewer))
                    shown.UnionWith(pair.Where(positions.ContainsKey).Select(position => positions[position]));
            }
        }

        return shown;
    }

    private static void AssertDealerHidden(JsonNode dealer, WireMessage message)
    {
        if (dealer["handpile1"] is not { } hand)
            return;
        var cards = hand["tiles"]?.AsArray() ?? [];
        Assert.True(cards.Skip(1).All(Blank), $"{message.Name} shows the hole card: {message.Frame}");
        Assert.True($"{hand["points"]}" == $"{hand["firstPoints"]}", $"{message.Name} shows the dealer's total: {message.Frame}");
        Assert.True($"{hand["isBlackjack"]}" != "true", $"{message.Name} tells the dealer's blackjack: {message.Frame}");
    }

    /// <summary>The objects that hold a seat's hand.</summary>
    private static IEnumerable<JsonObject> Piles(List<JsonObject> objects) =>
        objects.Where(item => item.ContainsKey("userId") && (item.ContainsKey("tiles") || item.ContainsKey("type")));

    private static IEnumerable<JsonNode> Find(JsonNode node, string key) =>
        Walk(node).Select(item => item[key]).OfType<JsonNode>();

    /// <summary>Every object in the frame, also inside JSON carried as text.</summary>
    private static IEnumerable<JsonObject> Walk(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject item:
                yield return item;
                // A profile's records tell of rounds that are over.
                foreach (var (_, child) in item.Where(member => member.Key != "stat"))
                    foreach (var inner in Walk(child))
                        yield return inner;
                break;
            case JsonArray items:
                foreach (var child in items)
                    foreach (var inner in Walk(child))
                        yield return inner;
                break;
            case JsonValue value when value.TryGetValue<string>(out var text) && text.StartsWith('{'):
                foreach (var inner in Walk(JsonNode.Parse(text)))
                    yield return inner;
                break;
        }
    }

    // A card is blank when it names no rank; a list, when every card in it is blank; a number or flag, when it is zero or false.
    private static bool Blank(JsonNode? node) => node switch
    {
        null => true,
        JsonArray cards => cards.All(Blank),
        JsonObject card => $"{card["rank"]}" is "" or "0",
        _ => $"{node}" is "0" or "false" or "",
    };
}

public sealed class HoldemHiddenCardTests : HiddenCardTests
{
    protected override string Game => Holdem;
}

public sealed class ShortDeckHiddenCardTests : HiddenCardTests
{
    protected override string Game => ShortDeck;
}

public sealed class ClassicPattiHiddenCardTests : HiddenCardTests
{
    protected override string Game => ClassicPatti;
}

public sealed class GoldPattiHiddenCardTests : HiddenCardTests
{
    protected override string Game => GoldPatti;
}

public sealed class BlackjackHiddenCardTests : HiddenCardTests
{
    protected override string Game => Blackjack;
}
