using System.Text.Json;
using System.Text.Json.Nodes;

namespace PracticeServer.Tests;

/// <summary>A message as it left the server: a typed response (no name, a code), a typed push or a legacy message.</summary>
public sealed record WireMessage(string Name, int? Code, string? Msg, JsonNode? Data, string Frame)
{
    /// <summary>Reads one frame's text by the envelope alone, without the project's records.</summary>
    public static WireMessage Read(string frame)
    {
        var root = JsonNode.Parse(frame)!.AsObject();
        switch (root["type"]?.ToString())
        {
            case "1":
                var response = JsonNode.Parse(root["data"]!.GetValue<string>())!;
                return new("", response["code"]!.GetValue<int>(), response["msg"]?.GetValue<string>(), Parse(response["data"]), frame);
            case "2":
                var push = JsonNode.Parse(root["data"]!.GetValue<string>())!;
                return new(push["type"]!.GetValue<string>(), null, null, Parse(push["data"]), frame);
            default:
                return new(root["type"]!.GetValue<string>(), null, null, root["data"]?.DeepClone(), frame);
        }
    }

    private static JsonNode? Parse(JsonNode? text) => text?.GetValue<string>() is { Length: > 0 } json ? JsonNode.Parse(json) : null;
}

/// <summary>A client that writes its envelopes as literal JSON and reads every frame it is sent, on a connection without a socket.</summary>
public sealed class Peer
{
    private readonly PracticeHost _host;
    private readonly Connection _connection;
    private readonly List<WireMessage> _inbox = [];
    private int _sequence;

    public Peer(PracticeHost host)
    {
        _host = host;
        _connection = host.Attach();
    }

    public string UserId { get; private set; } = "";

    public bool IsOpen => _host.Do(_ => _connection.IsOpen);

    /// <summary>Signs in as a guest whose device id is the name.</summary>
    public static Peer Guest(PracticeHost host, string name)
    {
        var peer = new Peer(host);
        var reply = peer.Login($$"""{"type":"guest","thirdPartyId":"{{name}}","nickname":"{{name}}"}""");
        Assert.Equal(1, reply.Code);
        peer.UserId = reply.Data!["userId"]!.GetValue<string>();
        return peer;
    }

    /// <summary>Sends the sign-in body, given as the JSON text that the login's "data" carries.</summary>
    public WireMessage Login(string body) => Request("Login", $$"""{"data":{{JsonSerializer.Serialize(body)}}}""");

    /// <summary>Sends one envelope; <paramref name="data"/> is literal JSON.</summary>
    public void Send(string type, string data = "{}", string? seq = null, string? roomId = null)
    {
        var room = roomId is null ? "" : $$""","roomId":"{{roomId}}" """;
        _host.Deliver(_connection, $$"""
            {"p":"test","v":"1.0.0","seq":"{{seq ?? $"{++_sequence}"}}","type":"{{type}}","timestamp":"2026-01-01T00:00:00.0000000Z","data":{{data}}{{room}}}
            """);
    }

    /// <summary>Sends and gives the first answer: the typed response, or a message of the command's name.</summary>
    public WireMessage Request(string type, string data = "{}", string? seq = null)
    {
        var earlier = Inbox.Count;
        Send(type, data, seq);
        return Inbox.Skip(earlier).First(message => message.Name == type || message.Code is not null);
    }

    /// <summary>Everything sent to this peer since the last <see cref="Take"/>.</summary>
    public IReadOnlyList<WireMessage> Inbox
    {
        get
        {
            _inbox.AddRange(_host.Do(_ => _connection.TakeQueued()).Select(WireMessage.Read));
            return _inbox;
        }
    }

    public List<WireMessage> Take()
    {
        var messages = Inbox.ToList();
        _inbox.Clear();
        return messages;
    }
}
