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
    private int _connected, _disconnected, _failed, _logins;

    public NetClientTests()
    {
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
        Client.Send(RoomCmdType.JOIN_ROOM, new JoinRoomPara { RoomCode = "123456" }, reply => refused = reply, oldCallBack: true);
        Assert.Equal(Response.CodeNotConnected, Assert.IsType<SocketResponse>(refused).Code);

        SignIn("ana");
        Assert.True(Client.Logined);
        Assert.Equal(1, _logins);
        Assert.Empty(_server.Faults.Received(RoomCmdType.JOIN_ROOM));

        var pingsBefore = Pings();
        RunFor(16);
        Assert.InRange(Pings() - pingsBefore, 2, 4);
        Assert.Equal((1, 1), (_connected, _server.Connections.Length));
    }

    [Fact]
    public void A_login_refused_inside_the_reply_leaves_the_socket_signed_out_and_shows_why()
    {
        Connect();
        ResLogin? reply = null;
        Client.Login(JsonUtil.ToJson(new { type = LoginTypes.TOKEN, token = "expired-token" }), answer => reply = answer, (_, _) => { });
        RunUntil(() => reply is not null);

        Assert.False(Client.Logined);
        Assert.Equal(0, _logins);
        Assert.False(JsonUtil.FromJson<ResponseEntity<UserEntity>>(reply!.Data)!.IsOk);
    }

    [Fact]
    public void A_server_that_stops_answering_is_dropped_after_about_ten_seconds_and_reconnected()
    {
        Connect();
        SignIn("ben");
        _server.Faults.Silence(ClientCmdType.PING_V2);

        var drops = _disconnected;
        var waited = RunUntil(() => _disconnected > drops, 20);
        Assert.InRange(waited, 9, 11.5f);
        _server.Faults.Clear();
        RunUntil(() => _connected == 2, 3);
    }

    [Fact]
    public void A_garbage_frame_drops_the_connection_at_once_and_delivers_nothing()
    {
        Connect();
        SignIn("cai");
        _server.Faults.Garble(ClientCmdType.PING_V2);
        object? answer = null;
        Client.SendPing(reply => answer = reply);

        var drops = _disconnected;
        RunUntil(() => _disconnected > drops, 1);
        Assert.Null(answer);
        _server.Faults.Clear();
        RunUntil(() => _connected == 2, 3);
        Assert.False(Client.Logined);
    }

    [Fact]
    public void A_stopped_server_is_reconnected_when_it_comes_back()
    {
        Connect();
        SignIn("dee");
        var drops = _disconnected;
        _server.StopListening();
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
        var token = JsonUtil.FromJson<ResponseEntity<UserEntity>>(_lastLogin!.Data)!.Data.Token;
        Assert.NotEmpty(token);

        ResLogin? again = null;
        Client.Login(JsonUtil.ToJson(new { type = LoginTypes.TOKEN, token }), reply => again = reply, null);
        RunUntil(() => again is not null);
        ResLogin? byMail = null;
        Client.Login(JsonUtil.ToJson(new { type = LoginTypes.EMAIL, email = "eve@example.com", password = "hunter2-secret" }), reply => byMail = reply, null);
        RunUntil(() => byMail is not null);

        Assert.Contains(Lines, line => line.Message.Contains("send: ", StringComparison.Ordinal) && line.Message.Contains("Login", StringComparison.Ordinal));
        Assert.Contains(Lines, line => line.Message.Contains("eve@example.com", StringComparison.Ordinal));
        foreach (var secret in new[] { token, "hunter2-secret" })
            Assert.DoesNotContain(Lines, line => line.Message.Contains(secret, StringComparison.Ordinal));
    }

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

    private ResLogin? _lastLogin;

    private void Connect()
    {
        Client.Connect(_server.SocketAddress);
        // The server's own pace is not what these tests measure: a loaded machine may take a while to accept and sign in.
        RunUntil(() => Client.Connected);
    }

    private void SignIn(string name)
    {
        _lastLogin = null;
        Client.Login(JsonUtil.ToJson(new { type = LoginTypes.GUEST, thirdPartyId = name, nickname = name }), reply => _lastLogin = reply, null);
        RunUntil(() => _lastLogin is not null);
    }

    private int Pings() => _server.Faults.Received(ClientCmdType.PING_V2).Length;

    private void CountConnected() => _connected++;

    private void CountDisconnected() => _disconnected++;

    private void CountFailed() => _failed++;

    private void CountLogin() => _logins++;
}
