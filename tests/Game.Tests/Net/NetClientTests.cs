/*
 * Runs NetClient against an in-process practice server and watches how it connects, signs in,
 * loses the connection and recovers. Handlers on the client's static events count connects, drops,
 * failed attempts and logins; xUnit builds a new instance for each test, so the counts start at
 * zero and a second connect means one reconnection. A typical test calls Connect and SignIn, sets
 * a fault on the server, then runs frames until a counter or callback shows the reaction. Dispose
 * unhooks the handlers and fails the test if the server reported an error.
 */
using Game.Init;
using Game.Net;
using PracticeServer;
using SocketResponse = Game.Net.Transmission.Common.Response;

namespace Game.Tests.Net;

/// <summary>The game connection against the practice server over real loopback sockets.</summary>
public sealed class NetClientTests : ClientTest
{
    private readonly DirectoryInfo _serverData = Directory.CreateTempSubdirectory("zenthra-server-");
    private readonly List<Exception> _serverErrors = [];
    private readonly PracticeHost _server;
    /// <summary>
    /// Raised only by the handlers at the end of the class. Tests that care about one more drop
    /// read the count first and wait for it to grow.
    /// </summary>
    private int _connected, _disconnected, _failed, _logins;

    public NetClientTests()
    {
        // Server errors are collected here instead of being thrown on a server thread, and Dispose
        // checks that there were none.
        _server = PracticeHost.Start(new PracticeOptions(_serverData.FullName) { OnError = _serverErrors.Add, Announce = _ => { } });
        NetClient.OnConnected += CountConnected;
        NetClient.OnDisconnect += CountDisconnected;
        NetClient.OnConnectFail += CountFailed;
        NetClient.OnLogin += CountLogin;
        Client.Init(GlobalVariable.Channel, "1.0.0");
    }

    private static NetClient Client => NetClient.Instance;

    // The server counts what it handled and sent, so a frame waits exactly as long as something is on its way.
    protected override void AwaitWork() => Wire.AwaitQuiet(Stage, _server);

    [Fact]
    public void Requests_wait_for_the_login_which_the_heartbeat_then_keeps_alive()
    {
        Connect();
        object? refused = null;
        // The refusal is asserted before another frame runs, so Send has to call back at once when
        // nobody is signed in.
        Client.Send(RoomCmdType.JOIN_ROOM, new JoinRoomPara { RoomCode = "123456" }, reply => refused = reply, oldCallBack: true);
        Assert.Equal(Response.CodeNotConnected, Assert.IsType<SocketResponse>(refused).Code);

        SignIn("ana");
        Assert.True(Client.Logined);
        Assert.Equal(1, _logins);
        // The refused request is not kept for later: even after the login the server has received
        // no join.
        Assert.Empty(_server.Faults.Received(RoomCmdType.JOIN_ROOM));

        var pingsBefore = Pings();
        RunFor(16);
        // The range pins the heartbeat's pace loosely, since the sixteen seconds may begin at any
        // point between two pings.
        Assert.InRange(Pings() - pingsBefore, 2, 4);
        // Still the first connection on both sides, so the heartbeats were answered and nothing
        // reconnected.
        Assert.Equal((1, 1), (_connected, _server.Connections.Length));
    }

    /// <summary>
    /// An expired token, an unknown login type and a body that is not JSON. The body travels as a
    /// string inside the frame, so even the broken one reaches the server and is refused there.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"token","token":"expired-token"}""")]
    [InlineData("""{"type":"carrier-pigeon","thirdPartyId":"x"}""")]
    [InlineData("""{not json""")]
    public void A_refused_login_is_a_failed_reply_with_the_servers_reason_and_leaves_the_socket_signed_out(string body)
    {
        Connect();
        (int Code, string Message)? failure = null;
        var succeeded = false;
        Client.Login(body, _ => succeeded = true, (code, message) => failure = (code, message));
        RunUntil(() => failure is not null);

        Assert.False(succeeded);
        Assert.Equal(Response.CodeErr, failure!.Value.Code);
        Assert.False(string.IsNullOrEmpty(failure.Value.Message));
        Assert.False(Client.Logined);
        Assert.Equal(0, _logins);
    }

    [Fact]
    public void A_sign_in_elsewhere_closes_this_connection_raises_the_close_event_and_is_not_undone_by_the_reconnection()
    {
        var closes = 0;
        void CountClose() => closes++;
        NetClient.OnClientClose += CountClose;
        try
        {
            Connect();
            SignIn("ana");
            // Signs in to the same account from a second connection, which makes the server close
            // the first.
            using (new PracticeServer.Testing.ProtocolClient(_server, "ana"))
            {
                RunUntil(() => closes == 1);
                Assert.False(Client.Logined);
                Assert.True(Client.ClosedElsewhere);

                // The client connects again, as it always does, but it does not sign in and so take the account back.
                RunUntil(() => _connected == 2);
                // Three more seconds give an automatic login time to happen, if there were one.
                RunFor(3);
                // Only the other client's connection has an account; ours is open but signed out.
                Assert.Single(_server.Connections, connection => connection.Account is not null);
                Assert.Equal(1, _logins);
            }

            // An explicit login is what clears the closed-elsewhere state; reconnecting alone left
            // it set.
            SignIn("ana");
            Assert.True(Client.Logined);
            Assert.False(Client.ClosedElsewhere);
        }
        finally
        {
            NetClient.OnClientClose -= CountClose;
        }
    }

    [Fact]
    public void A_server_that_stops_answering_is_dropped_after_about_ten_seconds_and_reconnected()
    {
        Connect();
        SignIn("ben");
        // Only the ping replies stop. The socket stays open, so the missing answers are the
        // client's only sign of trouble.
        _server.Faults.Silence(ClientCmdType.PING_V2);

        var drops = _disconnected;
        var waited = RunUntil(() => _disconnected > drops, 20);
        // Brackets ten seconds: the upper bound leaves room for the time between the last answered
        // ping and the next check.
        Assert.InRange(waited, 9, 11.5f);
        _server.Faults.Clear();
        RunUntil(() => _connected == 2, 3);
    }

    [Fact]
    public void A_server_that_accepts_but_answers_nothing_is_never_shown_as_connected_counts_as_failing_and_flashes_once_it_answers()
    {
        Templates.Instantiate(ServerStatusBar.TemplateKey, Stage.Kept);
        var bar = ServerStatusBar.Instance;
        var shownUp = 0;
        _server.Faults.Silence();
        Client.Connect(_server.SocketAddress);
        var end = Stage.Elapsed + 25;
        // The condition doubles as a probe that runs as the frames pass: it counts the times the
        // bar showed a connection and ends the wait after 25 seconds, just inside the limit of 26.
        RunUntil(() =>
        {
            shownUp += bar.Connected!.Active ? 1 : 0;
            return Stage.Elapsed >= end;
        }, 26);
        // With a drop about every ten seconds, 25 seconds are enough for a second connection.
        Assert.True(_connected >= 2, "the silent server was not dropped and reconnected");
        Assert.Equal((0, false, true), (shownUp, Client.Answered, bar.Connecting!.Active));
        // Every connection dropped unanswered is a failed attempt, so the start-up's alert comes as it does without a server.
        Assert.InRange(_failed, Math.Max(_connected - 1, 2), _connected);

        _server.Faults.Clear();
        // Twelve seconds cover one more drop of about ten seconds, should the connection open at
        // the time not recover.
        RunUntil(() => Client.Answered, 12);
        var failed = _failed;
        Assert.True(bar.Connected!.Active);
        Assert.False(bar.Connecting.Active);
        // This connection had been answered, so closing it must not count as a failed attempt.
        Client.Disconnect();
        RunUntil(() => Client.Answered, 3);
        Assert.Equal(failed, _failed);
    }

    [Fact]
    public void A_garbage_frame_drops_the_connection_at_once_and_delivers_nothing()
    {
        Connect();
        SignIn("cai");
        _server.Faults.Garble(ClientCmdType.PING_V2);
        object? answer = null;
        // Sends a ping now instead of waiting for the heartbeat, so the garbled reply comes at
        // once.
        Client.SendPing(reply => answer = reply);

        var drops = _disconnected;
        // One second is far below the silence limit of about ten, so only the garbage can have
        // caused this drop.
        RunUntil(() => _disconnected > drops, 1);
        Assert.Null(answer);
        _server.Faults.Clear();
        RunUntil(() => _connected == 2, 3);
        // The reconnection brings back the socket, not the login.
        Assert.False(Client.Logined);
    }

    [Fact]
    public void A_stopped_server_is_reconnected_when_it_comes_back()
    {
        Connect();
        SignIn("dee");
        var drops = _disconnected;
        _server.StopListening();
        // One drop followed by at least two failed attempts: retries go on while the server is
        // away, and none of them raises another disconnect.
        RunUntil(() => _disconnected == drops + 1 && _failed >= 2, 5);
        Assert.False(Client.Logined);

        _server.Listen();
        RunUntil(() => _connected == 2, 3);
        Assert.Equal(drops + 1, _disconnected);
    }

    [Fact]
    public void Secrets_in_frames_are_masked_in_the_log()
    {
        Connect();
        SignIn("eve");
        // The login's data is itself JSON text, and the token in it is the real one the server
        // issued.
        var token = JsonUtil.FromJson<ResponseEntity<UserEntity>>(_lastLogin!.Data)!.Data.Token;
        Assert.NotEmpty(token);

        ResLogin? again = null;
        // Sends the token back, so that it appears in an outgoing frame as well as in the earlier
        // reply.
        Client.Login(JsonUtil.ToJson(new { type = LoginTypes.TOKEN, token }), reply => again = reply, null);
        RunUntil(() => again is not null);
        var byMail = false;
        // Either outcome ends the wait, because only the logged frame matters here and not whether
        // the login succeeds.
        Client.Login(
            JsonUtil.ToJson(new { type = LoginTypes.EMAIL, email = "eve@example.com", password = "hunter2-secret" }), _ => byMail = true, (_, _) => byMail = true);
        RunUntil(() => byMail);

        // Shows that the frames were logged at all; with an empty log the checks for secrets would
        // pass without proving anything.
        Assert.Contains(Lines, line => line.Message.Contains("send: ", StringComparison.Ordinal) && line.Message.Contains("Login", StringComparison.Ordinal));
        Assert.Contains(Lines, line => line.Message.Contains("eve@example.com", StringComparison.Ordinal));
        foreach (var secret in new[] { token, "hunter2-secret" })
            Assert.DoesNotContain(Lines, line => line.Message.Contains(secret, StringComparison.Ordinal));
    }

    /// <summary>
    /// The events are static, so the handlers must come off or they would keep this instance alive
    /// and counting. The server stops before its data folder is deleted, and its errors are checked
    /// last so that those from shutting down count too.
    /// </summary>
    public override void Dispose()
    {
        NetClient.OnConnected -= CountConnected;
        NetClient.OnDisconnect -= CountDisconnected;
        NetClient.OnConnectFail -= CountFailed;
        NetClient.OnLogin -= CountLogin;
        base.Dispose();
        _server.Dispose();
        _serverData.Delete(recursive: true);
        Assert.Empty(_serverErrors);
    }

    /// <summary>
    /// Null from the start of a SignIn until its login succeeds.
    /// </summary>
    private ResLogin? _lastLogin;

    private void Connect()
    {
        Client.Connect(_server.SocketAddress);
        // The server's own pace is not what these tests measure: a loaded machine may take a while to accept and sign in.
        RunUntil(() => Client.Connected);
    }

    /// <summary>
    /// The name serves as the third-party id, so the same name signs in to the same account. No
    /// error callback is passed: a refused login leaves the reply null and shows up as a wait that
    /// runs out.
    /// </summary>
    private void SignIn(string name)
    {
        _lastLogin = null;
        Client.Login(JsonUtil.ToJson(new { type = LoginTypes.GUEST, thirdPartyId = name, nickname = name }), reply => _lastLogin = reply, null);
        RunUntil(() => _lastLogin is not null);
    }

    /// <summary>
    /// Counts what the server received, not what the client believes it sent.
    /// </summary>
    private int Pings() => _server.Faults.Received(ClientCmdType.PING_V2).Length;

    private void CountConnected() => _connected++;

    private void CountDisconnected() => _disconnected++;

    private void CountFailed() => _failed++;

    private void CountLogin() => _logins++;
}
