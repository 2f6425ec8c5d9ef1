using Engine.Transport;

namespace Game.Net;

/// <summary>The game connection's encoder and decoder, as its connector takes them.</summary>
public sealed class SocketCodec : IMessageCodec
{
    public DefaultEncoder Encoder { get; } = new();
    public DefaultDecoder Decoder { get; } = new();

    public byte[] Encode(object message, out uint sequence) => Encoder.Encode(message, out sequence);

    public Task<object?> Decode(Stream stream, CancellationToken cancellation) => Decoder.Decode(stream, cancellation);

    public uint? ReplyNumber(object message) => Decoder.ReplyNumber(message);
}
