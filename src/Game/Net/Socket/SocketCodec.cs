using Engine.Transport;
using Game.Net.Transmission.Common;
using SocketResponse = Game.Net.Transmission.Common.Response;

namespace Game.Net;

/// <summary>The game connection's codec. Its counter runs on across reconnects.</summary>
public sealed class SocketCodec : IMessageCodec
{
    private uint _sequence;

    public byte[] Encode(object message, out uint sequence)
    {
        var envelope = message as ClientEnvelope ?? throw new IOException("Only envelopes can be sent.");
        if (envelope is ClientToServerMessage || string.IsNullOrEmpty(envelope.Seq))
        {
            envelope.Sequence = ++_sequence;
            envelope.Seq = $"{_sequence}";
        }

        sequence = envelope.Sequence;
        var json = JsonUtil.ToJson(envelope);
        if (Debuger.EnableLog)
            NetClient.Log($"send: {Secrets.Mask(json)}");
        return Frame.Encode(json);
    }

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
            NetClient.LogWarning($"异常:{e}");
            throw;
        }
    }

    public uint? ReplyNumber(object message) => (message as SocketResponse)?.Sequence;
}
