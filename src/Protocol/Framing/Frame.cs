using System.Buffers.Binary;
using System.Text;

namespace Protocol;

/// <summary>The socket's framing: a big-endian length that counts its own four bytes, then UTF-8 JSON.</summary>
public static class Frame
{
    public const int HeaderSize = sizeof(int);
    public const int MaxSize = 16 * 1024 * 1024;

    public static byte[] Encode(string json)
    {
        var frame = new byte[HeaderSize + Encoding.UTF8.GetByteCount(json)];
        BinaryPrimitives.WriteInt32BigEndian(frame, frame.Length);
        Encoding.UTF8.GetBytes(json, frame.AsSpan(HeaderSize));
        return frame;
    }

    /// <summary>Reads the text of the next frame.</summary>
    /// <exception cref="IOException">The length is impossible, or the stream ends early.</exception>
    public static async Task<string> ReadAsync(Stream stream, CancellationToken cancellation = default)
    {
        var header = new byte[HeaderSize];
        await stream.ReadExactlyAsync(header, cancellation).ConfigureAwait(false);
        var length = BinaryPrimitives.ReadInt32BigEndian(header);
        if (length is < HeaderSize or > MaxSize)
        {
            throw new IOException($"A frame cannot be {length} bytes long.");
        }

        var payload = new byte[length - HeaderSize];
        await stream.ReadExactlyAsync(payload, cancellation).ConfigureAwait(false);
        return Encoding.UTF8.GetString(payload);
    }
}
