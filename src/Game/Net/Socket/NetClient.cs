using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Engine.Transport;

namespace Game.Net;

/// <summary>The one connection to the game server: kept up, watched by a heartbeat and signed in.</summary>
[SuppressMessage("Reliability", "CA1001", Justification = "Close disposes the connector, and destroying the client closes it.")]
public sealed partial class NetClient : PersistentSingleton<NetClient>
{
    private const float ConnectTimeoutSeconds = 2;
    private const float ReconnectPauseSeconds = 1;
    private const float DelayProbeSeconds = 60;

    private static readonly TaggedLog Logger = new(nameof(NetClient));

    private readonly SocketCodec _codec = new();
    private TcpConnector? _connector;
    private Routine? _connectLoop;
    private string _address = "";
    private string? _platform;
    private string? _appVersion;
    private bool _autoConnect;
    private int _pauses;
    private int _connections;
    private (int Connection, long Read) _lastBeat = (-1, -1);
    private bool _heardOnConnection;
    private DelayPing _probe;
    private DelayedCall? _probeWatch;
    private readonly Action<object?> _probeAnswered;

    public NetClient() => _probeAnswered = _ => EndProbe();

    public static event Action? OnConnected;

    /// <summary>Raised when the server first answers on a connection: only then is it up for the player.</summary>
    public static event Action? OnAnswered;
    public static event Action? OnDisconnect;

    /// <summary>
    /// Raised when an attempt gives no connection, and when a connection is lost before the server ever answered on it: a frozen
    /// server accepts every connection and answers none, which is no more use to the player than one that refuses.
    /// </summary>
    public static event Action? OnConnectFail;
    public static event Action? OnLogin;

    /// <summary>The server closed this connection because the account signed in on another one.</summary>
    public static event Action? OnClientClose;

    /// <summary>Milliseconds without a frame read after which the heartbeat is sent.</summary>
    public int HeartBeatFrequency { get; } = 5000;

    public bool Initialized { get; private set; }
    public bool Connected { get; private set; }

    /// <summary>Connected, and the server has answered on the connection; a frozen server accepts but never answers.</summary>
    public bool Answered => _connector is { IsAnswered: true };
    public bool NeverConnected { get; private set; } = true;
    public bool Logined { get; private set; }

    /// <summary>The account was signed in elsewhere, which closed this connection; it stays signed out until the next deliberate sign-in.</summary>
    public bool ClosedElsewhere { get; private set; }

    public static void Log(string message) => Logger.Info(message);

    public static void LogWarning(string message) => Logger.Warning(message);

    public void Init(string platform, string appVersion)
    {
        if (Initialized)
            return;
        (Initialized, _platform, _appVersion) = (true, platform, appVersion);
        Commands.AddType(ClientCmdType.PONG, null);
        Commands.AddType(ClientCmdType.PING, null);
        Commands.AddType(ClientCmdType.CLOSE, null);
        Commands.AddListener(ClientCmdType.CLOSE, _ => ClosedByServer());
        NetManager.RegisterCommands();

        _connector = new(_codec) { IdleSeconds = HeartBeatFrequency / 1000f };
        _connector.ConnectionChanged += OnConnectionChanged;
        _connector.Pushed += OnMessageReceived;
        _connector.ReaderIdle += SendHeartbeat;
        _connector.Heard += () =>
        {
            _heardOnConnection = true;
            OnAnswered?.Invoke();
        };
        _probeWatch = Every(RequestTimeoutSeconds, ProbeTimedOut);
        CheckDelay(DelayProbeSeconds);
    }

    /// <summary>Connects to "host:port" from the next attempt on, and again whenever the connection is lost.</summary>
    public void Connect(string url)
    {
        (_address, _autoConnect) = (url, true);
        _connectLoop ??= Run(KeepConnected());
    }

    public void Disconnect() => _connector?.Disconnect();

    public void StopAutoConnect() => _autoConnect = false;

    /// <summary>Closes the client for good.</summary>
    public void Close()
    {
        _connector?.Dispose();
        _connector = null;
    }

    /// <summary>
    /// Signs the socket in. A refused sign-in is a failed reply, which goes to <paramref name="error"/> with the server's code and
    /// message; a refusal inside a successful reply, from a server that answers so, goes to <paramref name="success"/>.
    /// </summary>
    public void Login(string data, Action<ResLogin>? success, Action<int, string>? error)
    {
        ClosedElsewhere = false;
        Send(ClientCmdType.LOGIN, new ReqLogin { Data = data }, NetManager.Unwrap<ResLogin>(OnReply, error));

        void OnReply(ResLogin? reply)
        {
            var accepted = JsonUtil.FromJson<ResponseEntity<UserEntity>>(reply?.Data) is { IsOk: true };
            Logined = accepted;
            success?.Invoke(reply ?? new());
            if (accepted)
                OnLogin?.Invoke();
        }
    }

    private void ClosedByServer()
    {
        (ClosedElsewhere, Logined) = (true, false);
        OnClientClose?.Invoke();
    }

    public void Logout() => Send(ClientCmdType.LOGOUT, new ResLogout());

    public void SendPing(Action<object?>? response = null) => Send(ClientCmdType.PING_V2, new ResPing(), response);

    /// <summary>Reports the round trip to analytics now and every <paramref name="interval"/> seconds.</summary>
    public void CheckDelay(float interval)
    {
        Cancel(nameof(ProbeDelay));
        Every(interval, ProbeDelay, nameof(ProbeDelay), firstAfter: 0);
    }

    protected override void OnPause(bool paused) => _pauses += paused ? 1 : 0;

    protected override void OnDestroy()
    {
        Close();
        base.OnDestroy();
    }

    private IEnumerator KeepConnected()
    {
        while (true)
        {
            if (_autoConnect && _connector is { IsConnected: false })
                yield return Attempt(_connector, _address);
            yield return Wait.Seconds(ReconnectPauseSeconds);
        }
    }

    private static IEnumerator Attempt(TcpConnector connector, string address)
    {
        var start = Time.UnixMilliseconds;
        var outcome = new TaskCompletionSource<Exception?>();
        Log($"尝试连接{address}");
        connector.Connect(address, ConnectTimeoutSeconds, outcome.SetResult);
        yield return outcome.Task;

        if (outcome.Task.Result is { } failure)
        {
            LogWarning($"连接失败: {failure}");
            Logger.Guard(() => OnConnectFail?.Invoke());
        }
        GameEvent.FireTcpConnect(address, (int)(Time.UnixMilliseconds - start), connector.IsConnected);
    }

    private void OnConnectionChanged(bool up)
    {
        if (up)
        {
            (Connected, NeverConnected, _heardOnConnection) = (true, false, false);
            _connections++;
            // A ping at once, so that the server answers even on a screen that sends nothing of its own yet.
            _connector?.SendFrame(_codec.Encoder.EncodeHeartbeat(_platform, _appVersion, Time.UtcNow, reuse: false, out _));
            OnConnected?.Invoke();
        }
        else if (Connected || NeverConnected)
        {
            var wasConnected = Connected;
            (Connected, Logined) = (false, false);
            OnDisconnect?.Invoke();
            if (wasConnected && !_heardOnConnection)
            {
                LogWarning("连接失败: the server never answered on the connection");
                Logger.Guard(() => OnConnectFail?.Invoke());
            }
        }
    }

    /// <summary>
    /// Called after each quiet interval. The first sends a ping; a second with nothing read since means the server has gone. A beat
    /// runs every few seconds for as long as the game is open, so it makes nothing: its frame is written into reused memory and
    /// its reply, like anything read, just counts as a sign of life.
    /// </summary>
    private void SendHeartbeat()
    {
        if (_connector is not { IsConnected: true } connector)
            return;
        var beat = (_connections, connector.MessagesRead);
        if (beat == _lastBeat)
        {
            Log("心跳超时");
            Disconnect();
            GameEvent.FireTcpHeartBeatLose(_address);
            return;
        }

        _lastBeat = beat;
        connector.SendFrame(_codec.Encoder.EncodeHeartbeat(_platform, _appVersion, Time.UtcNow, reuse: !connector.IsSending, out _));
    }

    /// <summary>
    /// Times one ping. It runs for as long as the game is open, so, like the heartbeat, it makes nothing: the frame is the
    /// heartbeat's, the answer is one delegate kept for good, and one repeating call, made with the client and moved on by each
    /// ping, watches the time.
    /// </summary>
    private void ProbeDelay()
    {
        if (!Connected || _connector is not { IsConnected: true } connector)
            return;
        if (_probe.Sequence != 0)
            connector.Abandon(_probe.Sequence);
        var frame = _codec.Encoder.EncodeHeartbeat(_platform, _appVersion, Time.UtcNow, reuse: !connector.IsSending, out var sequence);
        _probe = new(sequence, Time.UnixMilliseconds, _pauses);
        connector.RequestFrame(frame, sequence, _probeAnswered);
        _probeWatch?.RestartIn(RequestTimeoutSeconds);
    }

    // An unanswered ping ends the probe as its time-out answer would.
    private void ProbeTimedOut()
    {
        if (_probe.Sequence == 0 || _connector?.Abandon(_probe.Sequence) == false)
            return;
        LogWarning($"发送异常：{ClientCmdType.PING_V2} timed out");
        EndProbe();
    }

    private void EndProbe()
    {
        var probe = _probe;
        _probe = default;
        // Time spent in the background says nothing about the line.
        if (probe.Sequence != 0 && probe.Pauses == _pauses)
            GameEvent.FireTcpDelay(_address, (int)(Time.UnixMilliseconds - probe.Start));
    }

    /// <summary>The delay probe's ping on its way: its number (0 for none), when it left, and how many pauses had come before.</summary>
    private readonly record struct DelayPing(uint Sequence, long Start, int Pauses);
}
