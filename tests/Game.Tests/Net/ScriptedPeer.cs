using System.Net;
using System.Net.Sockets;

namespace Game.Tests.Net;

/// <summary>The far end of the game connection, played by the test one frame at a time.</summary>
public sealed class ScriptedPeer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly List<TcpClient> _accepted = [];

    public ScriptedPeer() => _listener.Start();

    public string Address => $"127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    /// <summary>Whether a client waits to be taken on.</summary>
    public bool Pending => _listener.Pending();

    public NetworkStream Stream => _accepted[^1].GetStream();

    public void Accept() => _accepted.Add(_listener.AcceptTcpClient());

    public void Write(byte[] bytes) => Stream.Write(bytes);

    public void Send(string json) => Write(Protocol.Frame.Encode(json));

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
