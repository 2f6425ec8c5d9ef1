/*
 * Fixes the socket frame layout, the client's envelopes, the server's message forms and the REST
 * envelope. Client messages are compared as exact JSON, so key order matters. Server messages go
 * through ServerMessages.Parse, which picks a class from the type field, and the writing methods
 * are checked against the same forms. Unreadable input has two outcomes: an IOException for a
 * broken frame or response, and null for a broken push.
 */
using System.Text;
using Game.Common.Http;
using Game.Net.Transmission;
using Game.Net.Transmission.Common;
using SocketResponse = Game.Net.Transmission.Common.Response;

namespace Protocol.Tests.Wire;

/// <summary>The exact bytes and JSON that client and server exchange, written out by hand so that a renamed key cannot pass both sides.</summary>
public sealed class WireTests
{
    [Fact]
    public void A_frame_is_a_big_endian_length_that_counts_itself_then_utf8_json()
    {
        // The length is 4 bytes for itself plus 2 for the braces, which makes 6.
        Assert.Equal([0, 0, 0, 6, (byte)'{', (byte)'}'], Frame.Encode("{}"));
        // The length counts bytes, not characters: 4 for itself, 8 for the ASCII characters and 3
        // for each of the two wide ones, 18 in all.
        Assert.Equal([0, 0, 0, 18, .. Encoding.UTF8.GetBytes("{\"n\":\"牌桌\"}")], Frame.Encode("{\"n\":\"牌桌\"}"));
    }

    [Fact]
    public void Envelopes_leave_out_what_is_not_set_and_carry_their_data_in_place()
    {
        // Sequence is a number for the program only and stays out of the JSON; the server sees
        // Seq. RoomId is not set, so its key is missing as well.
        var request = new ClientToServerMessage
        {
            Sequence = 9,
            P = "AndroidGooglePlay",
            V = "1.0.0",
            Seq = "9",
            Type = "Login",
            Timestamp = "2026-12-28T18:00:00.0000000Z",
            Data = new ReqLogin { Data = "{\"type\":\"guest\"}" },
        };
        Assert.Equal(
            """{"p":"AndroidGooglePlay","v":"1.0.0","seq":"9","type":"Login","timestamp":"2026-12-28T18:00:00.0000000Z","data":{"data":"{\"type\":\"guest\"}"}}""",
            JsonUtil.ToJson(request));

        var oneWay = new ClientToServerMessageNotify { Seq = "3", Type = "GetRoomInfo", Data = new ResPing(), RoomId = "r1" };
        // An empty data object is still written as {}, since only null is left out.
        Assert.Equal("""{"seq":"3","type":"GetRoomInfo","data":{},"roomId":"r1"}""", JsonUtil.ToJson(oneWay));

        // An API version stands before the sequence in a request and after it in a one-way message.
        (request.ApiV, oneWay.ApiV, oneWay.P) = ("2", "2", "p");
        Assert.StartsWith("""{"p":"AndroidGooglePlay","v":"1.0.0","apiV":"2","seq":"9","type":"Login",""", JsonUtil.ToJson(request));
        Assert.Equal("""{"p":"p","seq":"3","apiV":"2","type":"GetRoomInfo","data":{},"roomId":"r1"}""", JsonUtil.ToJson(oneWay));
        // ClientEnvelope finds the version by key, so its different place in the two messages does
        // not matter to the reader.
        Assert.Equal("2", JsonUtil.FromJson<ClientEnvelope>(JsonUtil.ToJson(oneWay))!.ApiV);
    }

    [Fact]
    public void The_three_forms_of_a_server_message_are_told_apart_by_type()
    {
        // The JSON is nested as strings: data holds the response, whose own data is again a
        // string. The sequence "00017" is parsed as a number, so leading zeros vanish and it
        // becomes 17.
        var response = Assert.IsType<SocketResponse>(ServerMessages.Parse(
            """{"type":1,"data":"{\"seq\":\"00017\",\"code\":1,\"msg\":\"ok\",\"data\":\"{\\\"userId\\\":\\\"7\\\"}\"}"}"""));
        Assert.Equal((17u, 1, "ok", """{"userId":"7"}"""), (response.Sequence, response.Code, response.Msg, response.Data));
        Assert.True(response.IsSuccess());

        // The type may also be the string "2", which means the same as the number.
        var notify = Assert.IsType<Notify>(ServerMessages.Parse("""{"type":"2","data":"{\"type\":\"Notify\",\"data\":\"{}\"}"}"""));
        Assert.Equal(("Notify", "{}"), (notify.Type, notify.Data));

        // A type that is a name marks the older form, whose data is a plain JSON node and not a
        // string.
        var legacy = Assert.IsType<ServerToClientMessageOld>(ServerMessages.Parse(
            """{"type":"JoinRoom","seq":"4f1c2b8e-0a6d-4a55-9d1e-3f7c8b2a9e10","data":{"code":-1}}"""));
        Assert.Equal(("JoinRoom", "4f1c2b8e-0a6d-4a55-9d1e-3f7c8b2a9e10", """{"code":-1}"""),
            (legacy.Type, legacy.Seq, legacy.Data!.ToJsonString()));
        Assert.Equal("Pong", Assert.IsType<ServerToClientMessageOld>(ServerMessages.Parse("""{"type":"Pong"}""")).Type);
        // A missing type, or an unknown number inside a string as on the next line, also falls
        // back to the older form and is not an error.
        Assert.Null(Assert.IsType<ServerToClientMessageOld>(ServerMessages.Parse("""{"data":5}""")).Type);
        Assert.Equal("3", Assert.IsType<ServerToClientMessageOld>(ServerMessages.Parse("""{"type":"3"}""")).Type);
    }

    [Fact]
    public void The_server_writes_the_forms_that_the_client_reads()
    {
        // No data was given, so the inner JSON has no data key.
        Assert.Equal("""{"type":1,"data":"{\"seq\":\"5\",\"code\":-2,\"msg\":\"full\"}"}""", ServerMessages.TypedResponse("5", -2, msg: "full"));
        // The payload is serialized, put in the notice as a string and serialized again, hence the
        // double escaping; the older form below embeds its data directly.
        Assert.Equal("""{"type":2,"data":"{\"type\":\"Notify\",\"data\":\"{\\\"a\\\":1}\"}"}""", ServerMessages.TypedNotify("Notify", new { a = 1 }));
        Assert.Equal("""{"type":"JoinRoom","seq":"g","data":{"code":1}}""", ServerMessages.Legacy("JoinRoom", new { code = 1 }, "g"));
    }

    /// <summary>
    /// A response needs a sequence that fits a uint, so a missing one, -1 and 4294967296, one above
    /// the maximum, are refused. The number 0 as type is an error too, unlike the string "3", which
    /// is read as the older form.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("[1]")]
    [InlineData("""{"type":0,"data":"{}"}""")]
    [InlineData("""{"type":1,"data":"{\"code\":1}"}""")]
    [InlineData("""{"type":1,"data":"{\"seq\":\"-1\",\"code\":1}"}""")]
    [InlineData("""{"type":1,"data":"{\"seq\":\"4294967296\",\"code\":1}"}""")]
    [InlineData("""{"type":1,"data":"not json"}""")]
    public void A_frame_that_cannot_be_trusted_is_a_decoding_error(string json) =>
        Assert.Throws<IOException>(() => ServerMessages.Parse(json));

    [Fact]
    public void A_push_that_cannot_be_read_is_skipped_without_ending_the_connection() =>
        Assert.Null(ServerMessages.Parse("""{"type":2,"data":"not json"}"""));

    [Fact]
    public void The_rest_envelope_reads_any_code_and_keeps_extra_as_it_came()
    {
        var reply = JsonUtil.FromJson<ResponseEntity<UserEntity>>(
            """{"code":200,"msg":"","data":{"uid":"42","nickname":"Ana"},"extra":{"banTip":"x","notices":[]}}""")!;
        Assert.True(reply.IsOk);
        Assert.Equal(("42", "Ana"), (reply.Data.Id, reply.Data.Nickname));
        // Extra stays a JSON node, so its content needs no type of its own.
        Assert.Equal("""{"banTip":"x","notices":[]}""", reply.Extra.ToJsonString());
        Assert.False(JsonUtil.FromJson<ResponseEntity<UserEntity>>("""{"code":500,"msg":"boom"}""")!.IsOk);
        // The computed IsOk is written too, with its capital letters, while the unset data and
        // extra are left out.
        Assert.Equal("""{"code":200,"msg":"m","IsOk":true}""", JsonUtil.ToJson(new ResponseEntity<UserEntity> { Code = 200, Msg = "m" }));
    }
}
