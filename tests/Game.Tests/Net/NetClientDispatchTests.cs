/*
 * Plays both ends of the game connection: NetClient's single instance on one side and a
 * ScriptedPeer on the other, whose frames the test writes and reads by hand. The constructor
 * connects and accepts the socket, and tests that need a reply to a request first call SignIn,
 * which answers the login itself. A reply finds its callback by the seq copied from the client's
 * own envelope, while a push finds its listeners by its type. RunUntil and RunFor advance the
 * stage, and nothing is delivered unless frames run. Many tests send a second, recognisable
 * message as an end marker, because frames arrive in order.
 */
using Game.Net;
using Game.Net.Transmission.Common;
using Response = Game.Net.Transmission.Response;
using SocketResponse = Game.Net.Transmission.Common.Response;

namespace Game.Tests.Net;

/// <summary>How replies and pushes find their callbacks and listeners, with the test playing the server frame by frame.</summary>
public sealed class NetClientDispatchTests : ClientTest
{
    private readonly ScriptedPeer _peer = new();

    /// <summary>
    /// Accept blocks the thread that also runs the client's frames, so it is called only once a
    /// connection is pending. The client can count as connected before that, because the listener's
    /// backlog completes the handshake.
    /// </summary>
    public NetClientDispatchTests()
    {
        Client.Init(GlobalVariable.Channel, "1.0.0");
        Client.Connect(_peer.Address);
        RunUntil(() => Client.Connected && _peer.Pending, 5);
        _peer.Accept();
    }

    private static NetClient Client => NetClient.Instance;

    protected override void AwaitWork()
    {
        // Returns at once while nothing has been accepted, which lets the constructor run frames
        // before its call to Accept.
        _peer.AwaitDelivered(Stage);
        base.AwaitWork();
    }

    [Fact]
    public void One_way_sends_go_out_before_the_login_and_requests_after_it()
    {
        Client.Send(RoomCmdType.SIT_DOWN, new JsonObject());
        var sitDown = _peer.Read(RoomCmdType.SIT_DOWN);
        // Compares names and order together, so an extra member, such as an empty roomId, would
        // fail here too.
        Assert.Equal(["p", "v", "seq", "type", "timestamp", "data"], sitDown.Select(member => member.Key));
        Assert.Equal(("AndroidGooglePlay", "1.0.0", "SitDown"), ($"{sitDown["p"]}", $"{sitDown["v"]}", $"{sitDown["type"]}"));
        Assert.True(DateTimeOffset.TryParseExact($"{sitDown["timestamp"]}", "O", null, System.Globalization.DateTimeStyles.None, out _));

        SignIn();
        object? reply = null;
        // With oldCallBack set, the seq is a lowercase GUID; the numbered requests further down
        // carry digits only.
        Client.Send(RoomCmdType.JOIN_ROOM, new JoinRoomPara { RoomCode = "123456" }, answer => reply = answer, oldCallBack: true);
        var join = _peer.Read(RoomCmdType.JOIN_ROOM);
        Assert.Matches("^[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}$", $"{join["seq"]}");
        Assert.Equal("123456", $"{join["data"]!["roomCode"]}");
        // The peer has not answered, so a value here would mean that the client had made up a
        // reply of its own.
        Assert.Null(reply);
    }

    [Fact]
    public void Room_commands_carry_their_data_and_room_id_as_the_server_expects()
    {
        RoomNet.RefuseInviteFriends("R1");
        var refusal = _peer.Read(RoomCmdType.INVITE_FRIENDS);
        // The data is compared as raw text, so the zero position has to be written out and not
        // dropped as a default.
        Assert.Equal(("""{"position":0,"refuse":true}""", "R1"), (refusal["data"]!.ToJsonString(), $"{refusal["roomId"]}"));

        RoomNet.DismissRoom();
        // A dismissal still carries an empty data object, whereas the room query below must have
        // no data member at all.
        Assert.Equal("{}", _peer.Read(RoomCmdType.DISMISS_ROOM)["data"]!.ToJsonString());

        RoomNet.GetRoomInfo("R2");
        var info = _peer.Read(RoomCmdType.GET_ROOM_INFO);
        Assert.Equal((false, "R2"), (info.ContainsKey("data"), $"{info["roomId"]}"));
    }

    [Fact]
    public void A_legacy_reply_reaches_only_its_callback_and_a_repeat_goes_to_the_listeners()
    {
        SignIn();
        var (callbacks, heard) = (new List<object?>(), new List<object?>());
        Client.RegisterCmdCallback(RoomCmdType.JOIN_ROOM, heard.Add);
        Client.Send(RoomCmdType.JOIN_ROOM, new JoinRoomPara { RoomCode = "1" }, callbacks.Add, oldCallBack: true);
        var seq = $"{_peer.Read(RoomCmdType.JOIN_ROOM)["seq"]}";

        // A negative code still counts as the answer: it goes to the callback and uses up the seq.
        _peer.Send(ServerMessages.Legacy(RoomCmdType.JOIN_ROOM, new { code = -1, msg = "The room does not exist" }, seq));
        // The same seq again finds no callback waiting, so this one falls through to the listeners
        // registered for the command. Its different code, 1 against -1, tells the two apart.
        _peer.Send(ServerMessages.Legacy(RoomCmdType.JOIN_ROOM, new { code = 1 }, seq));
        RunUntil(() => heard.Count == 1, 3);

        Assert.Equal(-1, Assert.IsType<JoinRoomRsp>(Assert.Single(callbacks)).Code);
        Assert.Equal(1, Assert.IsType<JoinRoomRsp>(heard[0]).Code);
    }

    [Fact]
    public void A_listener_that_throws_does_not_keep_the_next_from_hearing_the_push()
    {
        var heard = new List<string>();
        // Registered first, so that its exception comes before the other two have heard the push.
        Client.RegisterCmdCallback("TestPush", _ => throw new InvalidOperationException("listener bug"));
        Client.RegisterCmdCallback("TestPush", record => heard.Add(((Notify)record!).Data));
        Client.RegisterCmdCallback("TestPush", record => heard.Add(((Notify)record!).Data));

        _peer.Send(ServerMessages.TypedNotify("TestPush", new { n = 1 }));
        // Differs from the listeners' name only in case, so nobody takes it and the client logs it
        // as unhandled. That log line also shows that the push before it has been dealt with.
        _peer.Send(ServerMessages.TypedNotify("testpush", new { n = 2 }));
        RunUntil(() => Lines.Any(line => line.Message.Contains("未处理的消息", StringComparison.Ordinal)), 3);

        // Two entries for one push, one from each working listener; an n of 2 would mean that
        // names were matched without regard to case.
        Assert.Equal(["""{"n":1}""", """{"n":1}"""], heard);
        Assert.Contains(Lines, line => line.Message.Contains("listener bug", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first two rows show that the member name is read in either case. The last two, no data
    /// and plain text, must not reach the listener, not even as a null record.
    /// </summary>
    [Theory]
    [InlineData("""{"tournamentConfigId":"t1","roomId":"r1"}""", "t1")]
    [InlineData("""{"TournamentConfigId":"t2"}""", "t2")]
    [InlineData(null, null)]
    [InlineData("not a record", null)]
    public void A_tournament_notification_reaches_its_listeners_only_with_a_readable_record(string? data, string? heardId)
    {
        var heard = new List<string>();
        void Started(NotifyTournamentStart? start) => heard.Add(start?.TournamentConfigId ?? "no record");
        TournamentNet.OnNotifyTournamentStart += Started;
        try
        {
            // Text that opens with a brace is sent as a JSON object; null and other text go out as
            // they are.
            object? payload = data is ['{', ..] ? JsonNode.Parse(data) : data;
            _peer.Send(ServerMessages.TypedNotify("NotifyTournamentStart", payload));
            // Readable in every row, so its arrival ends the wait even where the first
            // notification is dropped.
            _peer.Send(ServerMessages.TypedNotify("NotifyTournamentStart", new NotifyTournamentStart { TournamentConfigId = "last" }));
            RunUntil(() => heard.Contains("last"), 3);
        }
        finally
        {
            // The event is static and would go on calling this test's handler after it ended.
            TournamentNet.OnNotifyTournamentStart -= Started;
        }

        Assert.Equal(heardId is null ? ["last"] : [heardId, "last"], heard);
    }

    /// <summary>
    /// Each row holds the command's wire name, a call that takes only the error callback, and the
    /// exact data expected. Giving up names a tournamentId, the other tournament calls a
    /// tournamentConfigId.
    /// </summary>
    public static TheoryData<string, Action<Action<int, string>>, string> Requests() => new()
    {
        { "TournamentInfo", error => TournamentNet.Info("c1", null, error), """{"tournamentConfigId":"c1"}""" },
        { "TournamentSignUp", error => TournamentNet.SignUp("c1", null, error), """{"tournamentConfigId":"c1"}""" },
        { "TournamentCancelSignUp", error => TournamentNet.CancelSignUp("c1", null, error), """{"tournamentConfigId":"c1"}""" },
        { "TournamentGiveUp", error => TournamentNet.GiveUp("t1", null, error), """{"tournamentId":"t1"}""" },
        {
            "HttpProxyRequest",
            error => HttpProxyNet.Request("GET", "shop/list", "a=1", "", new() { ["x"] = "y" }, null, error),
            """{"method":"GET","uri":"shop/list","query":"a=1","body":"","headers":{"x":"y"}}"""
        },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Tournament_and_proxy_requests_go_out_numbered_under_their_names_and_hand_a_refusal_to_the_error(
        string command, Action<Action<int, string>> send, string data)
    {
        SignIn();
        var errors = new List<(int, string)>();
        send((code, message) => errors.Add((code, message)));
        var request = _peer.Read(command);
        Assert.Equal(data, request["data"]!.ToJsonString());
        Assert.Matches("^[0-9]+$", $"{request["seq"]}");

        // Echoes the request's seq with a code other than OK, which must end up in the error
        // callback along with its message.
        _peer.Send(ServerMessages.TypedResponse($"{request["seq"]}", Response.CodeContestJoined, msg: "joined"));
        RunUntil(() => errors.Count == 1, 3);
        Assert.Equal((Response.CodeContestJoined, "joined"), errors[0]);
    }

    [Fact]
    public void A_reply_after_the_five_second_time_out_reaches_nobody()
    {
        SignIn();
        var answers = new List<object?>();
        Client.Send("TestRequest", new JsonObject(), answers.Add);
        var seq = $"{_peer.Read("TestRequest")["seq"]}";

        // The peer answers no heartbeat either, so the whole wait has to stay below the ten
        // seconds or so after which a silent server is dropped.
        RunUntil(() => answers.Count == 1, 6);
        // The peer has sent nothing for this seq, so the client itself produced this answer.
        Assert.Equal(Response.CodeTimeout, Assert.IsType<SocketResponse>(answers[0]).Code);
        // The time-out has already used up the callback; the half second of frames gives a wrong
        // second call time to show.
        _peer.Send(ServerMessages.TypedResponse(seq, Response.OK, new { }));
        RunFor(0.5f);
        Assert.Single(answers);
        Assert.True(Client.Connected);
    }

    public override void Dispose()
    {
        base.Dispose();
        _peer.Dispose();
    }

    /// <summary>
    /// Must run before a request that expects a server reply. The credentials travel as a JSON
    /// string inside the envelope's data, and the answer has to repeat the login's seq to be
    /// matched.
    /// </summary>
    private void SignIn()
    {
        Client.Login("""{"type":"guest"}""", null, null);
        var login = _peer.Read(ClientCmdType.LOGIN);
        Assert.Equal("""{"type":"guest"}""", $"{login["data"]!["data"]}");
        _peer.Send(ServerMessages.TypedResponse($"{login["seq"]}", Response.OK, new ResLogin { UserId = "7", Data = """{"code":200}""" }));
        RunUntil(() => Client.Logined, 3);
    }
}
