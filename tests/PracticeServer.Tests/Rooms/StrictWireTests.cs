/*
 * Sends hand-written JSON as a test player and checks two things: the refusal that comes back, and
 * that the state behind it did not move. Table tests begin with SeatAt, which puts a guest at a
 * game without robots, and then read the server through Table and Balance. Prop use goes through
 * Post instead, and the last test covers request ids that are sent twice rather than malformed
 * values.
 */
using System.Text.Json.Nodes;
using Game.Net.Constants;
using PracticeServer.Player;

namespace PracticeServer.Tests;

/// <summary>Requests written as literal JSON: a value of the wrong kind, or a move that the table does not take, is answered and changes nothing.</summary>
public sealed class StrictWireTests : CardRoom
{
    [Theory]
    [InlineData("""{"betAmount":"200"}""")]
    [InlineData("""{"betAmount":200.5}""")]
    [InlineData("""{"betAmount":true}""")]
    [InlineData("""[200]""")]
    public void A_stake_of_the_wrong_kind_is_refused_as_malformed_and_stakes_nothing(string data)
    {
        var ann = SeatAt(Blackjack);
        var chips = Balance(ann);

        var reply = ann.Request("PlayerReady", data);

        Assert.Equal("""{"code":0,"msg":"Malformed request"}""", reply.Data!.ToJsonString());
        Assert.Equal(chips, Balance(ann));
        // An unchanged balance would not reveal a round that began without a debit, so the inbox
        // is checked for StartGame as well.
        Assert.DoesNotContain(ann.Inbox, message => message.Name == "StartGame");
    }

    /// <summary>
    /// Each case spoils one member and leaves the other right: first realGameId is a number, then
    /// autoWatch is text.
    /// </summary>
    [Theory]
    [InlineData("""{"realGameId":501,"autoWatch":true}""")]
    [InlineData("""{"realGameId":"501","autoWatch":"yes"}""")]
    public void A_join_with_a_number_for_text_or_text_for_a_flag_joins_nothing(string data)
    {
        var ann = Peer.Guest(Host, "Ann");
        var seq = Guid.NewGuid().ToString();

        var reply = ann.Request("JoinMatchRoom", data, seq);

        // The refusal must carry the seq of its request, or a client could not pair the two.
        Assert.Contains($"\"seq\":\"{seq}\"", reply.Frame);
        Assert.Equal((0, "Malformed request"), ((int)reply.Data!["code"]!, (string)reply.Data["msg"]!));
        Assert.Null(Script.StateOf(ann.UserId));
    }

    [Theory]
    [InlineData("""{"propId":"1","amount":"2"}""")]
    [InlineData("""{"propId":1,"amount":2}""")]
    [InlineData("""{"propId":"1","amount":2.5}""")]
    public async Task A_rest_member_of_the_wrong_kind_is_refused_and_uses_nothing(string body)
    {
        using var ann = SignIn("Ann");
        // A lambda, so that each call reads the server anew. Single throws unless the player holds
        // prop 1 exactly once, so a new player must start with it.
        var props = () => Host.Do(server => server.Accounts.Find(ann.UserId)!.Data<HeldProps>().Props.Single(held => held.PropId == "1").Amount);
        var before = props();

        var reply = await Post(ann, PropArea.ConsumePath, JsonNode.Parse(body)!);

        Assert.Equal(400, (int)reply["code"]!);
        Assert.Equal(before, props());
        // The same use with the right kinds succeeds, which shows that the refusal came from the
        // kinds and not from a missing prop.
        Assert.Equal(200, (int)(await Post(ann, PropArea.ConsumePath, JsonNode.Parse("""{"propId":"1","amount":2}""")!))["code"]!);
    }

    [Theory]
    [InlineData("Gaming", """{"actionType":2}""")]
    [InlineData("Insure", """{"buy":true}""")]
    [InlineData("Raise", """{"raiseAmount":500}""")]
    [InlineData("TeenpattiAction", """{"actionType":1}""")]
    public void A_move_before_the_deal_or_of_another_game_gets_a_refusal_of_its_own(string command, string data)
    {
        var ann = SeatAt(Blackjack);
        var reply = ann.Request(command, data, seq: "41");

        Assert.Equal((0, "Not your move"), (reply.Code, reply.Msg));
        Assert.StartsWith("""{"type":1,""", reply.Frame);
        // No PlayerReady was sent, so the table must still be waiting for stakes after the
        // refusal.
        Assert.Equal(RoomStatus.Preparing, Table(ann).Status);
    }

    /// <summary>
    /// A wrong kind inside the object, such as "2" for 2, is answered as a bad move here; the body
    /// that is an array and no object is the one called malformed.
    /// </summary>
    [Theory]
    [InlineData("Gaming", """{"actionType":"2"}""", "Not your move")]
    [InlineData("Gaming", """{"actionType":9}""", "Not your move")]
    [InlineData("Gaming", """{"actionType":4}""", "Not your move")]
    [InlineData("Gaming", """[]""", "Malformed request")]
    [InlineData("Insure", """{"buy":true}""", "Not your move")]
    public void A_move_in_turn_that_is_out_of_range_or_of_the_wrong_kind_is_refused_and_the_turn_stays(string command, string data, string reason)
    {
        // Ten and seven make 17, neither a blackjack nor a bust, so the round stops and waits for
        // the player. The deck must be stacked before PlayerReady starts the deal.
        Script.StackDeck(people: "Ts 7d", rest: "9c 8d");
        var ann = SeatAt(Blackjack);
        ann.Send("PlayerReady", """{"betAmount":200}""");
        RunUntil(() => Table(ann).Awaited.Contains(ann.UserId));
        var before = Table(ann)[ann.UserId];
        ann.Take();

        var reply = ann.Request(command, data);

        Assert.Equal((0, reason), (reply.Code, reply.Msg));
        Assert.Equal(before, Table(ann)[ann.UserId]);
        // An accepted move is announced under its command's name, as the last assertion shows, so
        // no such message may follow a refusal.
        Assert.DoesNotContain(ann.Inbox, message => message.Name is "Gaming" or "Insure");
        // A legal move still goes through, which proves that the refusal did not use up the turn.
        ann.Send("Gaming", """{"actionType":2}""");
        Assert.Contains(ann.Inbox, message => message.Name == "Gaming");
    }

    [Fact]
    public void A_legacy_request_sent_again_under_its_id_is_answered_once_also_on_a_new_connection()
    {
        const string Order = """
            {"realGameId":"1019","maxNumberOfPlayers":6,"totalDuration":1800,"basicPoint":50,"paymentConfig":{"type":"AA"},
             "roomSession":{"initScore":20000,"maxSupplyCount":10,"scoreSourceCurrencyType":"Main"},"rules":"eyJzdGFydEdhbWVCeUhvc3QiOnRydWV9"}
            """;
        var ann = Peer.Guest(Host, "Ann");
        var seq = Guid.NewGuid().ToString();
        var rooms = () => Host.Do(server => server.Area<PracticeServer.Rooms.RoomArea>().Rooms.Count);

        Assert.Equal(1, (int)ann.Request("CreateRoom", Order, seq).Data!["code"]!);
        ann.Send("CreateRoom", Order, seq);
        // A second connection for the same player repeats the id, so remembering ids per
        // connection would create a second room here.
        Peer.Guest(Host, "Ann").Send("CreateRoom", Order, seq);

        // Counts all rooms in the area, so the test also relies on there being none at the start.
        Assert.Equal(1, rooms());
        Assert.Single(ann.Inbox, message => message.Name == "CreateRoom");
    }

    /// <summary>
    /// Asserts the seat itself, so that a failed join shows up here and not as a puzzling refusal
    /// later in the test.
    /// </summary>
    private Peer SeatAt(string game)
    {
        Script.RobotCount = 0;
        var ann = Peer.Guest(Host, "Ann");
        ann.Send("JoinMatchRoom", $$"""{"realGameId":"{{game}}","autoWatch":true}""", Guid.NewGuid().ToString());
        Assert.Contains(Table(ann).Seats, seat => seat.UserId == ann.UserId);
        return ann;
    }

    /// <summary>
    /// StateOf gives null for a player at no table, so call this after SeatAt.
    /// </summary>
    private PracticeServer.Rooms.TableState Table(Peer peer) => Script.StateOf(peer.UserId)!;

    private long Balance(Peer peer) => Host.Do(server => server.Accounts.Find(peer.UserId)!.Balance(Game.Common.Http.WalletType.Sub1));
}
