/*
 * Converts between server messages and JSON text. Typed messages are serialized in layers: the
 * payload becomes text inside a response or notify, which becomes text inside the envelope. Legacy
 * messages keep their data in place. Parse reads the type to choose the form, then unwraps one
 * layer and leaves the payload as text for the caller.
 */
using System.Globalization;
using Game.Net.Transmission.Common;
using Response = Game.Net.Transmission.Common.Response;

namespace Protocol;

/// <summary>Writes and reads the JSON of the three forms in which a server speaks.</summary>
public static class ServerMessages
{
    public static string TypedResponse(string seq, int code, object? data = null, string? msg = null) =>
        Typed(ServerToClientMessage.MSG_TYPE_RESPONSE, new Response { Seq = seq, Code = code, Msg = msg, Data = TextOf(data) });

    public static string TypedNotify(string type, object? data) =>
        Typed(ServerToClientMessage.MSG_TYPE_NOTIFY, new Notify { Type = type, Data = TextOf(data) });

    public static string Legacy(string type, object? data, string? seq = null) => JsonUtil.ToJson(new { type, seq, data });

    /// <summary>Gives a response, a notify or a legacy message; null for a push that is to be skipped.</summary>
    /// <exception cref="IOException">The connection cannot be trusted any further.</exception>
    public static object? Parse(string json)
    {
        var root = JsonUtil.FromJson<JsonObject>(json) ?? throw new IOException("The frame is not a JSON object.");
        // Typed envelopes carry a number here and legacy messages a command name such as "End". A
        // 0 counts as typed so that it fails below instead of passing as a legacy command; a
        // missing type is read as legacy.
        if (root["type"]?.ToString() is not ("0" or "1" or "2"))
        {
            return JsonUtil.FromJson<ServerToClientMessageOld>(json);
        }

        var envelope = JsonUtil.FromJson<ServerToClientMessage>(json);
        return envelope?.Type switch
        {
            ServerToClientMessage.MSG_TYPE_RESPONSE => ParseResponse(envelope.Data),
            ServerToClientMessage.MSG_TYPE_NOTIFY => JsonUtil.FromJson<Notify>(envelope.Data),
            _ => throw new IOException("The envelope is neither a response nor a notify."),
        };
    }

    private static Response ParseResponse(string json)
    {
        var response = JsonUtil.FromJson<Response>(json);
        // Seq arrives as text and Sequence is not serialized, so it is filled here: "42" gives 42,
        // while a missing, negative or too large number throws, since no request could be matched
        // to it.
        if (response is null || !uint.TryParse(response.Seq, CultureInfo.InvariantCulture, out var sequence))
        {
            throw new IOException("The response has no sequence number.");
        }

        response.Sequence = sequence;
        return response;
    }

    /// <summary>
    /// Null stays null instead of becoming the text "null".
    /// </summary>
    private static string? TextOf(object? data) => data is null ? null : JsonUtil.ToJson(data);

    private static string Typed(int type, object inner) => JsonUtil.ToJson(new ServerToClientMessage { Type = type, Data = TextOf(inner) });
}
