/*
 * Turns each frame into a message object and tells numbered replies from everything else.
 */
using SocketResponse = Game.Net.Transmission.Common.Response;

namespace Game.Net;

/// <summary>Reads the frames of the game connection into responses, notifies and legacy messages.</summary>
public sealed class DefaultDecoder
{
    public async Task<object?> Decode(Stream stream, CancellationToken cancellation)
    {
        try
        {
            var json = await Frame.ReadAsync(stream, cancellation);
            if (Debuger.EnableLog)
                NetClient.Log($"recv: {System.Text.Encoding.UTF8.GetByteCount(json)} {Secrets.Mask(json)}");
            return ServerMessages.Parse(json);
        }
        catch (Exception e) when (!cancellation.IsCancellationRequested)
        {
            // Failures are logged and rethrown for the caller to handle; once cancellation is
            // requested, exceptions pass through unlogged.
            NetClient.LogWarning($"异常:{e}");
            throw;
        }
    }

    /// <summary>
    /// Null for notifies and legacy messages, which answer no numbered request.
    /// </summary>
    public uint? ReplyNumber(object message) => (message as SocketResponse)?.Sequence;
}
