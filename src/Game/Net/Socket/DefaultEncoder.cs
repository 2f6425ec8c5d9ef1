using System.Buffers;
using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using Game.Net.Transmission.Common;

namespace Game.Net;

/// <summary>Numbers and frames the envelopes of the game connection. Its counter runs on across reconnects.</summary>
[SuppressMessage("Reliability", "CA1001", Justification = "The beat writer writes into managed buffers only.")]
public sealed class DefaultEncoder
{
    private uint _sequence;
    private readonly Utf8JsonWriter _beatWriter;
    // Room for a ping and for what the JSON writer asks to have free, so that the memory never grows.
    private const int BeatCapacity = 1024;

    private ArrayBufferWriter<byte> _beat = new(BeatCapacity);
    // A second buffer for a ping written while the last one may still be on its way, as when the heartbeat and the delay probe
    // fall in one frame. It is known free once everything sent before it has gone.
    private ArrayBufferWriter<byte> _spare = new(BeatCapacity);
    private bool _spareFree = true;

    // Made up front, so that the first beat makes nothing either.
    public DefaultEncoder() => _beatWriter = new(_beat, new JsonWriterOptions { Encoder = JsonUtil.Options.Encoder });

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

    /// <summary>
    /// The frame of a ping request, numbered <paramref name="sequence"/>, written straight into memory that the next ping writes
    /// over, so that the heartbeat and the delay probe make nothing. While the last frame may still be on its way, pass false and
    /// it is written into the spare memory instead, or into new memory when that may be on its way too.
    /// </summary>
    public ReadOnlyMemory<byte> EncodeHeartbeat(string? platform, string? version, DateTimeOffset now, bool reuse, out uint sequence)
    {
        if (reuse)
            _spareFree = true;
        else if (_spareFree)
            (_beat, _spare, _spareFree) = (_spare, _beat, false);
        else
            _beat = new(BeatCapacity);
        _beat.ResetWrittenCount();
        _beat.Advance(Frame.HeaderSize);
        var json = _beatWriter;
        json.Reset(_beat);

        // The members as the serializer writes an envelope: in their order, camel-cased, without nulls.
        Span<char> text = stackalloc char[40];
        json.WriteStartObject();
        if (platform is not null)
            json.WriteString("p", platform);
        if (version is not null)
            json.WriteString("v", version);
        sequence = ++_sequence;
        sequence.TryFormat(text, out var length, provider: CultureInfo.InvariantCulture);
        json.WriteString("seq", text[..length]);
        json.WriteString("type", ClientCmdType.PING_V2);
        now.UtcDateTime.TryFormat(text, out length, "O", CultureInfo.InvariantCulture);
        json.WriteString("timestamp", text[..length]);
        json.WriteStartObject("data");
        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();

        var frame = _beat.WrittenMemory;
        BinaryPrimitives.WriteInt32BigEndian(MemoryMarshal.AsMemory(frame).Span, frame.Length);
        if (Debuger.EnableLog)
            NetClient.Log($"send: {Encoding.UTF8.GetString(frame.Span[Frame.HeaderSize..])}");
        return frame;
    }
}
