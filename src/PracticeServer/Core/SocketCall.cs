using Game.Net.Transmission.Common;
using Response = Game.Net.Transmission.Response;

namespace PracticeServer;

/// <summary>One socket command, which knows the form and the sequence that its reply must have.</summary>
public sealed class SocketCall(Connection connection, ClientEnvelope envelope, bool typed)
{
    public Connection Connection => connection;

    public Account Account => connection.Account ?? throw new Refusal(Response.CodeErr, Refusal.SignInFirst);

    public string Name => envelope.Type;

    public string? Seq => envelope.Seq;

    public string? RoomId => envelope.RoomId;

    /// <summary>The command's record; absent data reads as an empty one.</summary>
    public T Read<T>() where T : class =>
        StrictJson.Read<T>(envelope.Data ?? new JsonObject()) ?? throw new Refusal(Response.CodeErr, Refusal.Malformed);

    /// <summary>Answers with success. In the legacy form the data must carry its own code.</summary>
    public void Reply(object? data) =>
        connection.Send(typed ? ServerMessages.TypedResponse(envelope.Seq, Response.OK, data) : ServerMessages.Legacy(Name, data, Seq));

    public void Refuse(int code, string? message = null) => connection.Send(typed
        ? ServerMessages.TypedResponse(envelope.Seq, code, msg: message)
        : ServerMessages.Legacy(Name, new Response { Code = code, Msg = message }, Seq));
}
