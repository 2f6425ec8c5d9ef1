using System.Net;
using System.Net.Sockets;

namespace Game.Tests.Net;

/// <summary>The far end of the game connection, played by the test one frame at a time.</summary>
public sealed class ScriptedPeer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    // Only a hang trips this: loopback delivers within milliseconds.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly List<TcpClient> _accepted = [];
    private long _framesSent;
    private int? _clientPort;

    public ScriptedPeer() => _listener.Start();

    public string Address => $"127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    /// <summary>Whether a client waits to be taken on.</summary>
    public bool Pending => _listener.Pending();

    public NetworkStream Stream => _accepted[^1].GetStream();

    public void Accept()
    {
        _accepted.Add(_listener.AcceptTcpClient());
        (_framesSent, _clientPort) = (0, ((IPEndPoint)_accepted[^1].Client.RemoteEndPoint!).Port);
    }

    public void Write(byte[] bytes) => Stream.Write(bytes);

    public void Send(string json)
    {
        Write(Protocol.Frame.Encode(json));
        _framesSent++;
    }

    /// <summary>One frame written a few bytes at a time, as a slow network may hand it over.</summary>
    public void SendInPieces(string json, int bytes)
    {
        foreach (var piece in Protocol.Frame.Encode(json).Chunk(bytes))
            Write(piece);
        _framesSent++;
    }

    /// <summary>Waits until the client has closed the latest connection, as it must after a frame that no server sends.</summary>
    public void AwaitDropped(Stage stage)
    {
        var port = _clientPort;
        Assert.True(SpinWait.SpinUntil(() => Array.TrueForAll(stage.Traffic.Links, link => link.LocalPort != port), Patience), "The client kept the connection.");
    }

    /// <summary>
    /// Waits until the client has read every whole frame sent on the latest connection, so that a frame after it finds them posted
    /// however long a loaded machine takes to deliver them; a connection that the client has closed has nothing more to read.
    /// </summary>
    public void AwaitDelivered(Stage stage)
    {
        if (_clientPort is not { } port)
            return;
        bool Delivered() => Array.Find(stage.Traffic.Links, link => link.LocalPort == port) is not { } link || link.FramesReceived >= _framesSent;
        Assert.True(SpinWait.SpinUntil(Delivered, Patience), "The client never read what was sent to it.");
    }

    /// <summary>The next envelope from the client of that command; heartbeats and others on the way are passed over.</summary>
    public JsonObject Read(string type)
    {
        while (true)
        {
            var text = Protocol.Frame.ReadAsync(Stream).WaitAsync(TimeSpan.FromSeconds(10)).GetAwaiter().GetResult();
            if (JsonNode.Parse(text)!.AsObject() is var envelope && $"{envelope["type"]}" == type)
                return envelope;
        }
    }

    public void CloseLast() => _accepted[^1].Close();

    public void Dispose()
    {
        _accepted.ForEach(peer => peer.Dispose());
        _listener.Dispose();
    }
}
