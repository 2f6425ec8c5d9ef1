#pragma warning disable IDE0005 // Shared by test projects whose global usings differ.
using System.Net;
using System.Net.Sockets;
using Game.Common.Http;
using Game.Net.Constants;
using Game.Net.Transmission;
using Game.Net.Transmission.Common;
using PracticeServer.Rooms;
using Protocol;
#pragma warning restore IDE0005

namespace PracticeServer.Testing;

/// <summary>A message from the server in any of its forms. Code is set only for a typed response, whose name is empty.</summary>
public sealed record ServerMessage(string Name, string? Json, int Code = 0)
{
    public T As<T>() => JsonUtil.FromJson<T>(Json) ?? throw new InvalidDataException($"{Name} holds no {typeof(T).Name}: {Json}");
}

/// <summary>A player without a screen, on a real socket. It goes by the server's frame counts, so no test has to sleep.</summary>
public sealed class ProtocolClient : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly PracticeHost _host;
    private readonly TcpClient _socket = new() { NoDelay = true };
    private readonly Connection _connection;
    private readonly List<ServerMessage> _inbox = [];
    private long _sent;
    private long _read;

    /// <summary>Signs in as a guest; the same name gives the same account again.</summary>
    public ProtocolClient(PracticeHost host, string name)
    {
        _host = host;
        _socket.Connect(IPEndPoint.Parse(host.SocketAddress));
        var port = ((IPEndPoint)_socket.Client.LocalEndPoint!).Port;
        Await(() => host.Connections.Any(connection => connection.RemotePort == port));
        _connection = host.Connections.First(connection => connection.RemotePort == port);

        var login = JsonUtil.ToJson(new { type = LoginTypes.GUEST, thirdPartyId = name, nickname = name });
        UserId = Request(ClientCmdType.LOGIN, new ReqLogin { Data = login }).As<ResLogin>().UserId;
    }

    public string UserId { get; }

    /// <summary>Everything that the server has sent since the last <see cref="Take"/>.</summary>
    public IReadOnlyList<ServerMessage> Inbox
    {
        get
        {
            for (var sent = _host.Do(_ => _connection.FramesSent); _read < sent; _read++)
                _inbox.Add(Read());
            return _inbox;
        }
    }

    /// <summary>Sends a command and returns once the server has handled it.</summary>
    public void Send(string command, object? data = null, string? roomId = null)
    {
        var envelope = new ClientEnvelope { Type = command, Seq = $"{++_sent}", Data = data, RoomId = roomId };
        _socket.GetStream().Write(Frame.Encode(JsonUtil.ToJson(envelope)));
        Await(() => _connection.FramesHandled >= _sent);
    }

    /// <summary>Sends a command and returns its answer, typed or not.</summary>
    public ServerMessage Request(string command, object? data = null, string? roomId = null)
    {
        var earlier = Inbox.Count;
        Send(command, data, roomId);
        return Inbox.Skip(earlier).First(message => message.Name == command || message.Name == "");
    }

    public JoinMatchRoomRsp JoinMatch(string gameId, string? roomId = null) =>
        Request(RoomCmdType.JOIN_MATCH_ROOM, new JoinMatchRoomPara { RealGameId = gameId, RoomId = roomId, AutoWatch = true })
            .As<JoinMatchRoomRsp>();

    public JoinRoomRsp JoinByCode(string code) =>
        Request(RoomCmdType.JOIN_ROOM, new JoinRoomPara { RoomCode = code, AutoStandUp = true }).As<JoinRoomRsp>();

    public void Ready(long bet = 0) => Send(RoomCmdType.PLAYER_READY, new PlayerReadyPara { betAmount = bet });

    public void Play(Move move) => Send(move.Command, move.Data);

    public bool Has(string name) => Inbox.Any(message => message.Name == name);

    public T Last<T>(string name) => Inbox.Last(message => message.Name == name).As<T>();

    /// <summary>Empties the inbox and returns what it held.</summary>
    public List<ServerMessage> Take()
    {
        var messages = Inbox.ToList();
        _inbox.Clear();
        return messages;
    }

    /// <summary>Drops the connection and returns once the server has noticed.</summary>
    public void Dispose()
    {
        _socket.Dispose();
        Await(() => !_connection.IsOpen);
    }

    private void Await(Func<bool> done)
    {
        if (!SpinWait.SpinUntil(() => _host.Do(_ => done()), Patience))
            throw new TimeoutException("The practice server does not respond.");
    }

    private ServerMessage Read() =>
        ServerMessages.Parse(Frame.ReadAsync(_socket.GetStream()).WaitAsync(Patience).GetAwaiter().GetResult()) switch
        {
            Game.Net.Transmission.Common.Response response => new ServerMessage("", response.Data, response.Code),
            Notify notify => new ServerMessage(notify.Type, notify.Data),
            ServerToClientMessageOld legacy => new ServerMessage(legacy.Type, legacy.Data?.ToJsonString()),
            _ => throw new InvalidDataException("The server sent a frame that cannot be read."),
        };
}
