namespace Engine.Transport;

/// <summary>Turns the messages of one protocol into bytes and back.</summary>
public interface IMessageCodec
{
    /// <summary>Numbers the message if it needs a number, and gives its whole frame. Called on the main thread, in sending order.</summary>
    byte[] Encode(object message, out uint sequence);

    /// <summary>Reads one frame in the background. Null skips the frame, and an exception drops the connection.</summary>
    Task<object?> Decode(Stream stream, CancellationToken cancellation);

    /// <summary>The number of the request that a decoded message answers; null for a push.</summary>
    uint? ReplyNumber(object message);
}
