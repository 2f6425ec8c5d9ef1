/*
 * The message half of the client: it sends commands and routes what arrives. Send picks one of
 * three ways: one-way, a numbered request whose reply the connector matches, or a legacy request
 * matched here by its Seq. Pushed messages come in through OnMessageReceived, which gives a legacy
 * reply to its waiting callback and publishes the rest to the command's listeners. Both kinds of
 * receiver are called through Deliver.
 */
using Game.Net.Transmission.Common;
using Response = Game.Net.Transmission.Response;
using SocketResponse = Game.Net.Transmission.Common.Response;

namespace Game.Net;

public sealed partial class NetClient
{
    private const float RequestTimeoutSeconds = 5;
    private const string Unhandled = "未处理的消息";

    /// <summary>
    /// Callbacks of legacy requests by the Seq they were sent with; each is removed when its reply
    /// arrives, so it runs at most once.
    /// </summary>
    private readonly Dictionary<string, Action<object?>> _legacyRequests = [];

    public CommandTable Commands { get; } = new();

    public void RegisterCmdCallback(string type, Action<object?> callback) => Commands.AddListener(type, callback);

    /// <summary>
    /// Without a callback the command goes one way. With one it is a numbered request that times out or, with
    /// <paramref name="oldCallBack"/>, a legacy request that waits for as long as it takes.
    /// </summary>
    public void Send(
        string type, object? data, Action<object?>? callback = null, string? roomId = null, bool oldCallBack = false, string? apiVersion = null)
    {
        if (_connector is null)
            return;
        // Only commands with a callback are checked, and a refused one is answered at once, before
        // Send returns.
        if (callback is not null && RefusalOf(type) is { } refusal)
        {
            LogWarning(refusal);
            Deliver(callback, new SocketResponse { Code = Response.CodeNotConnected });
            return;
        }

        // The envelope class matters to the encoder: it numbers every ClientToServerMessage, but a
        // notify only when its Seq is empty.
        ClientEnvelope envelope = callback is null || oldCallBack ? new ClientToServerMessageNotify() : new ClientToServerMessage();
        (envelope.P, envelope.V, envelope.ApiV) = (_platform, _appVersion, apiVersion);
        (envelope.Type, envelope.Data, envelope.RoomId) = (type, data, roomId);
        envelope.Timestamp = Time.UtcNow.UtcDateTime.ToString("O");
        if (callback is not null && oldCallBack)
        {
            // Being non-empty, this Seq is left alone by the encoder and comes back as the key to
            // the callback, which is stored before sending so that it is there for the reply.
            envelope.Seq = Guid.NewGuid().ToString();
            _legacyRequests[envelope.Seq] = callback;
        }

        try
        {
            // A null reply from the connector is turned into a time-out response, so the callback
            // of a numbered request never gets null.
            if (callback is null || oldCallBack)
                _connector.Send(envelope);
            else
                _connector.Request(envelope, RequestTimeoutSeconds, reply => Deliver(callback, reply ?? TimedOut(type)));
        }
        catch (IOException e)
        {
            LogWarning($"发送异常：{e}");
        }
    }

    private static SocketResponse TimedOut(string type)
    {
        LogWarning($"发送异常：{type} timed out");
        return new() { Code = Response.CodeTimeout };
    }

    private static void Deliver(Action<object?> receiver, object? record) => Logger.Guard(() => receiver(record));

    private string? RefusalOf(string type)
    {
        if (!Connected)
            return "未连接";
        // Signing in and pinging must work before sign-in; other requests wait for Logined, which
        // is cleared when the connection drops.
        return Logined || type is ClientCmdType.LOGIN or ClientCmdType.PING_V2 ? null : "未登录";
    }

    private void OnMessageReceived(object message)
    {
        // Notifies reach listeners whole, without the command table's conversion, while legacy
        // data is first read into the type registered for its command.
        if (message is Notify notify)
            Publish(notify.Type, notify);
        else if (message is not ServerToClientMessageOld legacy || !Commands.TryRead(legacy.Type, legacy.Data, out var record))
            LogWarning(Unhandled);
        else if (_legacyRequests.Remove(legacy.Seq ?? "", out var callback))
            Deliver(callback, record);
        else
            Publish(legacy.Type, record);
    }

    private void Publish(string? command, object? record)
    {
        var listeners = Commands.ListenersOf(command);
        if (listeners.Count == 0)
            LogWarning(Unhandled);
        foreach (var listener in listeners)
            Deliver(listener, record);
    }
}
