using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace PracticeServer;

/// <summary>A running practice server: its two ports, and the handles by which tests arrange it. Safe on any thread.</summary>
public sealed class PracticeHost : IDisposable
{
    private readonly Server _server;
    private readonly SocketPort _socket;
    private readonly RestPort _rest;
    private IPEndPoint _socketEndPoint;
    private IPEndPoint _apiEndPoint;
    private KestrelServer? _kestrel;
    private Socket[] _held = [];

    private PracticeHost(PracticeOptions options)
    {
        _server = new Server(options);
        Faults = new Faults(_server);
        _socket = new SocketPort(_server, Faults);
        _rest = new RestPort(_server, Faults);
        _socketEndPoint = new IPEndPoint(options.Address, options.SocketPort);
        _apiEndPoint = new IPEndPoint(options.Address, options.ApiPort);
    }

    /// <summary>The game socket, as "host:port".</summary>
    public string SocketAddress => _socketEndPoint.ToString();

    public string ApiUrl => $"http://{_apiEndPoint}/";

    public Faults Faults { get; }

    public Connection[] Connections => Do(_ => _socket.Connections.ToArray());

    /// <summary>REST requests that a fault keeps unanswered.</summary>
    public int HeldRequests => Do(_ => _rest.HeldRequests);

    public static PracticeHost Start(PracticeOptions options)
    {
        var host = new PracticeHost(options);
        try
        {
            host.Listen();
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    /// <summary>Reads or changes the server's state as its one writer.</summary>
    public T Do<T>(Func<Server, T> action) => _server.Write(() => action(_server));

    public void Do(Action<Server> action) => _server.Write(() => action(_server));

    /// <summary>A peer without a socket, for tests that exchange many frames: <see cref="Deliver"/> feeds it, and what it is sent
    /// waits in <see cref="Connection.TakeQueued"/>.</summary>
    public Connection Attach() => _socket.Attach();

    public void Deliver(Connection connection, string text) => _socket.Deliver(connection, text);

    public void DropConnections() => Do(_ => Array.ForEach(Connections, _socket.Drop));

    /// <summary>Opens the ports; after <see cref="StopListening"/>, the same ones.</summary>
    public void Listen()
    {
        if (_kestrel is not null)
            return;

        ReleaseHeldPorts();
        ListenOptions socket = null!, api = null!;
        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Limits.MaxRequestBodySize = Frame.MaxSize;
        options.Listen(_socketEndPoint, listen => (socket = listen).Run(_socket.ServeAsync));
        options.Listen(_apiEndPoint, listen => (api = listen).Protocols = HttpProtocols.Http1);

        // Kestrel without the generic host, which would take longer to start than everything else together.
        var transport = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        var kestrel = _kestrel = new KestrelServer(Options.Create(options), transport, NullLoggerFactory.Instance);
        Task.Run(() => kestrel.StartAsync(_rest, CancellationToken.None)).GetAwaiter().GetResult();
        _socketEndPoint = socket.IPEndPoint!;
        _apiEndPoint = api.IPEndPoint!;
    }

    /// <summary>
    /// Closes both ports and every connection. Accounts and tables live on. Until <see cref="Listen"/> the ports stay this server's,
    /// refusing every connection as a closed port does: no other server or connection is given them meanwhile, so that a client
    /// finds nothing there and the server can open the same ones again.
    /// </summary>
    public void StopListening()
    {
        if (_kestrel is not { } kestrel)
            return;

        _kestrel = null;
        Task.Run(kestrel.Dispose).GetAwaiter().GetResult();
        DropConnections();
        _held = [.. new[] { _socketEndPoint, _apiEndPoint }.Select(Hold).OfType<Socket>()];
    }

    public void Dispose()
    {
        StopListening();
        _server.Dispose();
        ReleaseHeldPorts();
    }

    /// <summary>A socket bound to <paramref name="endPoint"/> that never listens; null when the port cannot be held.</summary>
    private static Socket? Hold(IPEndPoint endPoint)
    {
        var socket = new Socket(endPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(endPoint);
            return socket;
        }
        catch (SocketException)
        {
            socket.Dispose();
            return null;
        }
    }

    private void ReleaseHeldPorts()
    {
        foreach (var socket in _held)
            socket.Dispose();
        _held = [];
    }
}
