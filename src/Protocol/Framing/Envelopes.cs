#nullable disable

namespace Game.Net.Transmission.Common;

/// <summary>What every message from a client carries. A server reads <see cref="Data"/> with <c>JsonUtil.FromJson</c>.</summary>
/// <remarks>The keys go out in this order, but for a one-way message, which writes "seq" before "apiV".</remarks>
public class ClientEnvelope
{
    [JsonIgnore] public uint Sequence { get; set; }
    [JsonPropertyOrder(10)] public string P { get; set; }
    [JsonPropertyOrder(20)] public string V { get; set; }
    [JsonPropertyOrder(30)] public virtual string ApiV { get; set; }
    [JsonPropertyOrder(40)] public string Seq { get; set; }
    [JsonPropertyOrder(50)] public string Type { get; set; }
    [JsonPropertyOrder(60)] public string Timestamp { get; set; }
    [JsonPropertyOrder(70)] public object Data { get; set; }
    [JsonPropertyOrder(80)] public string RoomId { get; set; }
}

/// <summary>A request that waits for the typed response with its number.</summary>
public sealed class ClientToServerMessage : ClientEnvelope;

/// <summary>A one-way message, or a request that a legacy message answers.</summary>
public sealed class ClientToServerMessageNotify : ClientEnvelope
{
    [JsonPropertyOrder(45)] public override string ApiV { get; set; }
}

/// <summary>The typed envelope, whose data is the JSON text of a response or a notify.</summary>
public sealed class ServerToClientMessage
{
    public const int MSG_TYPE_RESPONSE = 1;
    public const int MSG_TYPE_NOTIFY = 2;

    public int Type { get; set; }
    public string Data { get; set; }
}

/// <summary>The answer to a numbered request.</summary>
public sealed class Response : IReply
{
    [JsonIgnore] public uint Sequence { get; set; }
    public string Seq { get; set; }
    public int Code { get; set; }
    public string Msg { get; set; }
    public string Data { get; set; }

    public bool IsSuccess() => Code == Transmission.Response.OK;
}

/// <summary>A typed push, whose data is JSON text.</summary>
public sealed class Notify
{
    public string Type { get; set; }
    public string Data { get; set; }
}

/// <summary>A legacy reply or push, named by its command, with its data in place.</summary>
public sealed class ServerToClientMessageOld
{
    public string Type { get; set; }
    public string Seq { get; set; }
    public JsonNode Data { get; set; }
}
