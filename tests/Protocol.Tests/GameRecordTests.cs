/*
 * Checks how cards compare and that game records survive a trip through JSON. The record cases are
 * read into their type, written again and handed to AssertContains, which walks the expected tree
 * and looks up the same place in the actual one. That helper is shared with the slot machine
 * tests, so a change to its strictness affects both.
 */
using System.Text.Json.Nodes;

namespace Protocol.Tests;

public class GameRecordTests
{
    [Fact]
    public void Cards_sort_with_aces_high_and_then_by_suit()
    {
        Card[] ascending =
        [
            new(), new(CardType.Spades, CardRank.Two), new(CardType.Hearts, CardRank.King), new(CardType.Diamonds, CardRank.Ace),
            new(CardType.Clubs, CardRank.Ace), new(CardType.Boss, CardRank.SmallJoker), new(CardType.Boss, CardRank.BigJoker),
        ];

        // Order is a stable sort, so two cards that compared as equal would stay in reversed order
        // and fail here. The static Reverse returns a new sequence and leaves the array as it is.
        Assert.Equal(ascending, Enumerable.Reverse(ascending).Order());
        // The ghost flag and the tile number take no part in equality.
        Assert.Equal(new Card(CardType.Clubs, CardRank.Ace, ghost: true) { Tile = 9 }, ascending[4]);
        Assert.Equal("aceclubs", ascending[4].GetAssetName());
    }

    [Fact]
    public void A_wild_card_stands_for_a_card_of_another_rank_only_and_none_clears_it()
    {
        var wild = new Card(CardType.Hearts, CardRank.Two, ghost: true);
        var king = new Card(CardType.Spades, CardRank.King);

        wild.RealCard = king;
        // This has the rank of the wild card itself, so the setter ignores it and the king stays.
        wild.RealCard = new Card(CardType.Clubs, CardRank.Two);
        Assert.Same(king, wild.RealCard);
        wild.RealCard = null;
        Assert.Null(wild.RealCard);
        Assert.Equal(0, new Card(CardType.Hearts, CardRank.Two) { Tile = 4, TrueValue = 9 }.CompareTo(wild));
    }

    /// <summary>
    /// The JSON goes to an object and back. Amounts such as 5000000000 do not fit in 32 bits, so
    /// narrowing such a property to int breaks the case. Key lookup is case-sensitive, so "EndTime"
    /// and "Doubled" must be written with their capitals.
    /// </summary>
    [Theory]
    [InlineData(typeof(Card), """{"tile":7,"rank":12,"suit":2,"trueValue":3}""")]
    [InlineData(typeof(TeenPatti.ActionPara), """{"actionType":2,"data":{"betAmount":4}}""")]
    [InlineData(typeof(TeenPatti.ActionResultRsp), """
        {"type":3,"betAmount":5000000000,"totalBetAmount":6000000000,"isShow":true,
         "nextPlayerAction":{"maxBetRate":2,"canCompareApply":true},
         "compareHandPiles":[{"userId":"7","position":2,"tiles":[{"rank":1}],"betRecords":[10],"type":100}]}
        """)]
    [InlineData(typeof(TeenPatti.TeenpattiPing), """
        {"first":true,"dealerPosition":3,"totalBetAmount":5000000000,"basicBetAmount":10,"betOptions":[1,2],
         "result":{"hasNextRound":true,"inGamePlayerIds":[7],"settlements":[{"userId":"7","actualScore":-5,"afterScore":9,"fee":1}]}}
        """)]
    [InlineData(typeof(Holdem.DezhouPokerPing), """
        {"dealerPosition":4,"commonTiles":[],"handPiles":[{"userId":"7","position":1,"tiles":[],"lastAction":110,"sameCard1":{"rank":2}}],
         "distributeResults":[{"tiles":[],"type":9,"pools":[{"totalAmount":8,"bets":[8],"winnersScore":[8]}]}]}
        """)]
    [InlineData(typeof(Holdem.ActionResultRsp), """{"playerAllinRateHigh":true,"type":5,"nextPlayerAction":{"minRaiseAmount":40}}""")]
    [InlineData(typeof(Blackjack.BlackjackPing), """
        {"EndTime":5,"progress":["Insure"],"shuffleResult":{"markCardPosition":50,"remainingTilesCount":156},
         "handPiles":[{"userId":"7","position":1,"handpile1":{"tiles":[],"Doubled":true,"standed":true},"handpile2":{"points":21}}]}
        """)]
    public void Game_records_keep_their_keys(Type type, string json) =>
        AssertContains(JsonNode.Parse(json), JsonNode.Parse(JsonUtil.ToJson(JsonUtil.FromJson(json, type))));

    /// <summary>Every key and value of <paramref name="expected"/> is in <paramref name="actual"/>.</summary>
    internal static void AssertContains(JsonNode? expected, JsonNode? actual)
    {
        // The message is built on every call, pass or fail, so the expected JSON must hold no null
        // values.
        Assert.True(actual is not null, $"{expected!.GetPath()} is missing");
        switch (expected)
        {
            case JsonObject members:
                // Only expected keys are looked up, so extra keys in the actual object pass. A
                // missing key gives null and fails the check above with its path.
                Assert.All(members, member => AssertContains(member.Value, actual[member.Key]));
                break;
            case JsonArray items:
                // Items are matched by index. A longer actual array passes, and an empty expected
                // one asks only that some value is there.
                Assert.All(items, (item, index) => AssertContains(item, actual[index]));
                break;
            default:
                // Comparing the JSON text keeps the number 7 apart from the string "7".
                Assert.Equal(expected.ToJsonString(), actual.ToJsonString());
                break;
        }
    }
}
